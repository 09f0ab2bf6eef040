using Pitmaw.Engine;
using Pitmaw.Harness.Autoplay;

namespace Pitmaw.Desktop;

/// <summary>The host core with no window (the engine's headless host): fixed frame time, sound only recorded.</summary>
internal static class HeadlessRun
{
    public static int Run(HostOptions options)
    {
        if (options.Screenshot != null) Log.Warning("No screenshot without a window (--headless).");
        if (options.Game.Replay is { } replay) return HeadlessReplay.Play(replay, QuietWriter.Out, QuietWriter.Error);
        using var host = new HeadlessHost(options.Seed);
        host.StopOnInterrupt();
        SceneStarter.Start(host.Runtime, options);
        if (options.Frames is { } frames)
        {
            host.RunUntil(() => host.StopRequested, frames);
            return 0;
        }
        // Unattended: as fast as the CPU allows, until the scripted player has played a match and is home again,
        // or the connectivity gate has held its start a few times.
        if (options.Game.Autoplay)
        {
            host.RunUntil(() => host.StopRequested || (AutoPlayer.MatchesOverIn(host.Runtime) > 0 && AutoPlayer.HomeVisitsIn(host.Runtime) > 1) ||
                                AutoPlayer.StartsHeldIn(host.Runtime) >= AutoPlayer.HELD_STARTS_TO_GIVE_UP,
                int.MaxValue);
            if (AutoPlayer.StartsHeldIn(host.Runtime) >= AutoPlayer.HELD_STARTS_TO_GIVE_UP)
                Log.Info($"Autoplay: the start was held offline {AutoPlayer.HELD_STARTS_TO_GIVE_UP} times; ending the run");
            return 0;
        }
        // Unbounded: keep real time so timers mean seconds, until interrupted.
        var frameMs = (int)(host.FrameTime * 1000);
        while (!host.StopRequested)
        {
            host.Step();
            Thread.Sleep(frameMs);
        }
        return 0;
    }
}
