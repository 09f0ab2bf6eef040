using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Harness.Sandbox;
using Pitmaw.World.Movables;
using Pitmaw.World.Towns;

namespace Pitmaw.Bench;

/// <summary>
/// A long match in the city, with its holes roaming and with none, the traffic's bound lifted or as authored: how
/// many movers are out and what a frame costs as the minutes go by. <c>traffic [--minutes N]</c>, 8 by default.
/// </summary>
public sealed class TrafficGrowthBench : IBenchmark
{
    private const float FRAME = 1f / 30f;

    public string Name => "traffic";

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        var at = Array.IndexOf(args, "--minutes");
        var minutes = at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : 8;
        foreach (var (bounded, holes) in new[] { (true, true), (false, true), (false, false), (true, false) })
            Console.WriteLine($"{(bounded ? "bounded" : "unbounded")}, {(holes ? "7 holes" : "no holes")}: " + Play(minutes, bounded, holes));
    }

    /// <summary>A match running in the city with nobody swallowing anything: the traffic only ever grows.</summary>
    private sealed class CityWithoutHoles : ISceneBuilder
    {
        public string Name => "CityWithoutHoles";
        public int BuildIndex => -1;

        public void Build(Scene scene)
        {
            SandboxScene.BuildManager(new List<SandboxGameManager.Spawn>(), playerDrives: true, withCamera: false);
            new CityMapScene().Build(scene);
        }
    }

    private static string Play(int minutes, bool bounded, bool holes)
    {
        using var host = new HeadlessHost(seed: 4, frameTime: FRAME, physicsStep: FRAME);
        ISceneBuilder scene = holes ? new CitySandboxScene() : new CityWithoutHoles();
        SceneLoading.Register(scene);
        SceneLoading.Load(scene.Name);
        host.RunFrames(2);
        var manager = host.Runtime.FindComponent<MovableManager>()!;
        if (!bounded)
            foreach (var set in manager.Sets) set.maxPerPath = 0;
        var figures = new List<string>();
        for (var minute = 1; minute <= minutes; minute++)
        {
            host.RunSeconds(60f - 4f);
            var ms = Measure.MedianMs(host.Step, warmup: 0, samples: 120);
            figures.Add(string.Create(CultureInfo.InvariantCulture, $"{minute} min {manager.ActiveMovers} movers {ms:0.00} ms"));
        }
        return string.Join(", ", figures);
    }
}
