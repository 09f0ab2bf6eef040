using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Sandbox;

namespace Pitmaw.Bench;

/// <summary>One headless frame (logic and a physics step) of a sandbox block with 7 wandering holes over 2,000 props.</summary>
public sealed class MatchBench : IBenchmark
{
    private const int HOLES = 7;
    private const int OBJECTS = 2000;
    private const float SIDE = 400f;
    private const float FRAME = 1f / 60f;

    public string Name => "match";

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        using var host = new HeadlessHost(seed: 11, frameTime: FRAME, physicsStep: FRAME);
        var spawns = Enumerable.Range(0, HOLES)
            .Select(i => new SandboxGameManager.Spawn(SpawnPoint(i), 1 + i))
            .ToList();
        SandboxScene.BuildMatch(SIDE, SandboxTown.ScaledMix(OBJECTS), spawns, playerDrives: false, withCamera: false);
        host.RunFrames(30);
        var median = Measure.MedianMs(host.Step, warmup: 60, samples: 300);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"match-frame-ms median={median:0.000} holes={HOLES} objects={OBJECTS}"));
    }

    private static Vector3 SpawnPoint(int i)
    {
        var angle = MathF.Tau * i / HOLES;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (SIDE * 0.3f);
    }
}
