using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Harness.Soak;
using Pitmaw.Harness;

namespace Pitmaw.Bench;

/// <summary>
/// Long headless play: the sandbox match, then a sandbox match on each town, with a scripted wandering stick,
/// several minutes of game time each at twice the usual frame step (physics steps 1/30 s); then the sandbox played
/// twice from one seed must end in the same state. Usage: soak [minutes per scene] [frame step s].
/// </summary>
public sealed class SoakBench : IBenchmark
{
    private static readonly string[] Scenes = { "Sandbox", "SandboxCity", "SandboxPirates", "SandboxMars" };

    public string Name => "soak";

    public void Run(string[] args)
    {
        var minutes = args.Length > 0 ? float.Parse(args[0], CultureInfo.InvariantCulture) : 5f;
        var frameTime = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 1f / 30f;
        var frames = (int)MathF.Ceiling(minutes * 60f / frameTime);
        Log.ToConsole = false;
        DataPaths.Use(Directory.CreateTempSubdirectory("pitmaw-soak").FullName);

        var lines = Scenes.Select(scene => SoakRun.Play(new SoakRun.Options(scene, frames, frameTime)))
            .Select(f => f + (f.Notes.Count > 0 ? " notes: " + string.Join(" | ", f.Notes) : ""))
            .ToList();
        var again = new SoakRun.Options("Sandbox", frames, frameTime, Seed: 7);
        var first = SoakRun.Play(again).Fingerprint;
        var second = SoakRun.Play(again).Fingerprint;
        if (first != second) Environment.ExitCode = 1;
        lines.Add($"determinism Sandbox x2 seed 7: {(first == second ? "same" : "DIFFERENT")} ({first:x16} / {second:x16})");
        lines.Add(AcrossProcesses());
        lines.Add(Reloads("SandboxCity", times: 8));
        Console.WriteLine(string.Join("; ", lines));
    }

    /// <summary>The same seeded soak in two fresh processes: nothing process-wide may change how it plays.</summary>
    private static string AcrossProcesses()
    {
        var results = Enumerable.Range(0, 2).Select(_ => SelfRun.Run(typeof(SoakBench).Assembly.Location, "soak-hash")).ToList();
        var verdict = SelfRun.Verdict(results);
        if (verdict != "same") Environment.ExitCode = 1;
        return $"determinism Sandbox in 2 processes: {verdict} ({string.Join(" / ", results.Select(r => r.Output))})";
    }

    /// <summary>
    /// Loads one scene again and again in one runtime: memory, components and objects after each load must stay level.
    /// </summary>
    private static string Reloads(string scene, int times)
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 30f, physicsStep: 1f / 30f);
        HarnessWiring.Wire(host.Runtime);
        var megabytes = new List<string>();
        for (var i = 0; i < times; i++)
        {
            SceneLoading.Load(scene);
            host.RunFrames(60);
            megabytes.Add((GC.GetTotalMemory(forceFullCollection: true) / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture)
                + $" ({host.Runtime.AllComponents<Component>().Count()} components, {host.Runtime.AllObjects().Count()} objects)");
        }
        return $"reloads {scene} x{times} mem_mb={string.Join(",", megabytes)}";
    }
}
