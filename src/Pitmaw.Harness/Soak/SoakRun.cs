using System.Diagnostics;
using Pitmaw.Replays;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Harness.Soak;

/// <summary>
/// Plays one sandbox scene headless the way a tester would, with <see cref="SoakStick"/> on the player's stick,
/// and reports what <see cref="SoakWatch"/> saw, the log's errors, memory and frame times.
/// </summary>
public static class SoakRun
{
    /// <summary>Walls are the invisible-wall pieces near the ground (the fallback floor lies far below).</summary>
    private const float WALL_MIN_HEIGHT = -20f;
    private const int KEPT_LOG_LINES = 3;

    /// <summary>Settings of one run: the scene, how long, how coarse, and the seed of both the game and the stick.</summary>
    public sealed record Options(string Scene, int Frames, float FrameTime = 1f / 30f, float PhysicsStep = 1f / 30f, int Seed = 1);

    public static SoakFigures Play(Options o)
    {
        using var log = Log.Capture();
        using var host = new HeadlessHost(o.Seed, o.FrameTime, o.PhysicsStep);
        HarnessWiring.Wire(host.Runtime);
        SceneLoading.Load(o.Scene);
        host.Step();
        if (BaseGameManager.Instance is not SandboxGameManager manager)
            return new SoakFigures { Scene = o.Scene, Errors = 1, Notes = new[] { $"'{o.Scene}' has no sandbox match" } };

        var watch = new SoakWatch(manager, WallBound(host.Runtime));
        var stick = new SoakStick(o.Seed);
        var times = new double[o.Frames];
        var tenth = Math.Max(1, o.Frames / 10);
        var memoryBefore = 0L;
        var clock = new Stopwatch();
        var startSeconds = host.Runtime.Time.GameTime;
        for (var i = 0; i < o.Frames; i++)
        {
            // Measured once the match has warmed up, so the figure compares play with play.
            if (i == tenth) memoryBefore = GC.GetTotalMemory(forceFullCollection: true);
            stick.Drive(host.Runtime.Input, manager.CurrentHole, manager.CurrentFallingObjects, o.FrameTime);
            clock.Restart();
            host.Step();
            times[i] = clock.Elapsed.TotalMilliseconds;
            watch.Observe(host.Runtime);
        }
        var memoryAfter = GC.GetTotalMemory(forceFullCollection: true);
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        var warnings = log.Lines.Where(l => l.Level == LogLevel.Warning).ToList();
        return new SoakFigures
        {
            Scene = o.Scene,
            Frames = o.Frames,
            GameSeconds = host.Runtime.Time.GameTime - startSeconds,
            Captures = manager.CaptureCount,
            PlayerLevel = manager.CurrentHole?.Level ?? 0,
            MaxLevel = watch.MaxLevel,
            Kills = manager.KillReports,
            Errors = errors.Count,
            Warnings = warnings.Count,
            DoubleCounted = watch.DoubleCounted,
            Uncounted = watch.Uncounted,
            Unpaid = manager.UnpaidCaptures,
            Sank = watch.SankThroughGround,
            FallingForever = watch.FallingForever,
            EscapedHoles = watch.EscapedHoles,
            MemoryBeforeBytes = memoryBefore,
            MemoryAfterBytes = memoryAfter,
            FirstMsPerFrame = times.Take(tenth).DefaultIfEmpty().Average(),
            LastMsPerFrame = times.Skip(o.Frames - tenth).DefaultIfEmpty().Average(),
            MeanMsPerFrame = times.DefaultIfEmpty().Average(),
            Fingerprint = MatchFingerprint.Of(host.Runtime, manager),
            Notes = watch.Notes.Concat(errors.Concat(warnings).Select(e => $"[{e.Level}] {e.Message}").Distinct().Take(KEPT_LOG_LINES))
                .ToList(),
        };
    }

    /// <summary>Half the side of the square the walls close.</summary>
    public static float WallBound(Runtime runtime)
    {
        var bound = 0f;
        foreach (var o in runtime.AllObjects())
        {
            if (o.Layer != HoleLayers.INVISIBLE_WALL_LAYER || o.GetComponent<Collider>() == null) continue;
            var p = o.Position;
            if (p.Y > WALL_MIN_HEIGHT) bound = MathF.Max(bound, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)));
        }
        return bound;
    }
}
