using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Bench;

/// <summary>One headless frame with 1,000 active objects, each with an updating component and a running tween.
/// Options: <c>--idle N</c> (0) adds N objects whose component has no per-frame callback, as most props have;
/// <c>--details</c> adds a line on standard error with the bytes allocated per frame.</summary>
public sealed class EngineBench : IBenchmark
{
    private const int OBJECTS = 1000;

    public string Name => "engine";

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        var idle = ReadIdle(args);
        using var host = new HeadlessHost(seed: 1);
        for (var i = 0; i < idle; i++) new SceneObject($"prop {i}").AddComponent<Idler>();
        for (var i = 0; i < OBJECTS; i++)
        {
            var obj = new SceneObject($"spinner {i}") { LocalPosition = new Vector3(i, 0, 0) };
            obj.AddComponent<Drifter>();
            Tweens.Scale(obj, new Vector3(2f), 1f + i % 7 * 0.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        // Run long enough for the JIT to finish optimising the frame loop before measuring.
        var warm = System.Diagnostics.Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1500) host.Step();
        var median = Measure.MedianMs(host.Step, warmup: 60, samples: 600);
        if (args.Contains("--details"))
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(100);
            Console.Error.WriteLine($"bytes/frame={(GC.GetAllocatedBytesForCurrentThread() - allocated) / 100}");
        }
        Console.WriteLine($"engine-frame-ms median={median.ToString("0.000", CultureInfo.InvariantCulture)} objects={OBJECTS} idle={idle}");
    }

    private static int ReadIdle(string[] args)
    {
        var at = Array.IndexOf(args, "--idle");
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var n) && n > 0 ? n : 0;
    }

    /// <summary>Reacts to its start only, like a prop that waits to be swallowed.</summary>
    private sealed class Idler : Component
    {
        public bool Ready { get; private set; }

        protected override void OnStart() => Ready = true;
    }

    /// <summary>Moves its object a little every frame, as a typical game component does.</summary>
    private sealed class Drifter : Component
    {
        private float _phase;

        protected override void OnFrame()
        {
            _phase += Time.DeltaTime;
            SceneObject.LocalPosition += new Vector3(0f, MathF.Sin(_phase) * 0.001f, 0f);
        }
    }
}
