using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.World.Movables;
using BattleRoyale = Pitmaw.Modes.battleroyalegame.GameManager;
using Pitmaw.Harness;

namespace Pitmaw.Bench;

/// <summary>
/// One real battle-royale frame, headless: from the run's first scene through the home screen into a battle royale
/// with the scripted player, played a few seconds so the twenty holes have spread, then the median time of a whole
/// frame (updates, bots, physics, triggers, traffic). Movers are the people and cars walking or driving their paths.
/// </summary>
public sealed class BattleRoyaleBench : IBenchmark
{
    public const float PLAYED_SECONDS = 6f;

    public string Name => "br";

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        DataPaths.Use(Directory.CreateTempSubdirectory("pitmaw-br").FullName);
        // A first match, thrown away, lets the JIT settle: measured cold, the frame reads up to twice as slow and
        // jumps from run to run. Played on in one match instead, holes would be swallowed before it is measured.
        if (Play(host => Measure.SettledMedianMs(host.Step, samples: 10)) == null) return;
        Play(host => Measure.MedianMs(host.Step, warmup: 60, samples: 600), report: true, profile: args.Contains(FrameProfileReport.OPTION));
    }

    /// <summary>Starts a battle royale from the home screen, plays it a few seconds, then measures its frames.</summary>
    private static double? Play(Func<HeadlessHost, double> measure, bool report = false, bool profile = false)
    {
        using var host = new HeadlessHost(seed: 11);
        host.Runtime.SetService(new LaunchOptions { Autoplay = true, Mode = GameModeIds.BATTLE_ROYALE });
        HarnessWiring.Wire(host.Runtime);
        SceneLoading.Load(StartScene.NAME);
        if (!host.RunUntil(() => BattleRoyale.InstanceMode is { HasGameStarted: true }, 30_000) || BattleRoyale.InstanceMode is not { } match)
        {
            Console.Error.WriteLine("br: no battle royale started from the home screen");
            Environment.ExitCode = 1;
            return null;
        }
        host.RunSeconds(PLAYED_SECONDS);
        var median = measure(host);
        if (!report) return median;
        var movers = host.Runtime.AllObjects()
            .Count(o => o.ActiveInHierarchy && o.GetComponent<MovableSplineAdapter>() is { IsOnPath: true });
        var (holes, objects) = (match.CurrentHoles.Count, match.CurrentFallingObjects.Count);
        // The thrown-away first match has let the JIT settle already.
        var allocated = Measure.AllocatedBytesPerCall(host.Step, settleSeconds: 0);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"br-frame-ms median={median:0.000} holes={holes} objects={objects} movers={movers} alloc-bytes-per-frame={allocated}"));
        if (match._hasGameEnded) Console.WriteLine("br: the match ended while measured; the figure is of a finished match");
        if (profile) FrameProfileReport.Print("br", host, frames: 600);
        return median;
    }
}
