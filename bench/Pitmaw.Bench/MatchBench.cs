using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Harness.Soak;

namespace Pitmaw.Bench;

/// <summary>
/// One headless frame (logic and a physics step, 1/60 s each) of the timer match on its first map: seven holes, the
/// scripted player at the controls, measured once the countdown is over.
/// </summary>
public sealed class MatchBench : IBenchmark
{
    private const float FRAME = 1f / 60f;

    public string Name => "match";

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        using var session = new TimerMatchRun.Session(new TimerMatchRun.Options(Seed: 11, FrameTime: FRAME));
        var match = session.Match;
        if (match == null || !session.Host.RunUntil(() => match.HasGameStarted, 5_000))
        {
            Console.Error.WriteLine("match: the timer match did not start");
            Environment.ExitCode = 1;
            return;
        }
        var median = Measure.MedianMs(session.Host.Step, warmup: 120, samples: 1200);
        var (holes, objects) = (match.CurrentHoles.Count, match.CurrentFallingObjects.Count);
        var allocated = Measure.AllocatedBytesPerCall(session.Host.Step);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"match-frame-ms median={median:0.000} holes={holes} objects={objects} alloc-bytes-per-frame={allocated}"));
        if (match._hasGameEnded) Console.WriteLine("match: the match ended while measured; the figures are of a finished match");
        if (args.Contains(FrameProfileReport.OPTION)) FrameProfileReport.Print(Name, session.Host, frames: 600);
    }
}
