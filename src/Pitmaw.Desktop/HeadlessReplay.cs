using Pitmaw.Engine;
using Pitmaw.Replays;
using Pitmaw.Replays.Playback;

namespace Pitmaw.Desktop;

/// <summary>
/// <c>--headless --replay f</c>: plays the replay to its end and prints its result line with the fingerprint, then
/// whether it ended as recorded. A file that cannot be played is refused in one line; no match is started then.
/// </summary>
public static class HeadlessReplay
{
    /// <summary>0 when the match ended as recorded; 1 when the file was refused or the match ended otherwise.</summary>
    public static int Play(string path, TextWriter output, TextWriter error)
    {
        var replay = ReplayFile.TryRead(path, out var refusal);
        if (replay == null)
        {
            Log.Warning(refusal);
            error.WriteLine(refusal);
            return 1;
        }
        using var run = new ReplayRun(replay);
        var outcome = run.PlayToEnd();
        if (outcome == null)
        {
            var line = run.Playback.State == ReplayState.RanOut
                ? $"Replay '{Path.GetFileName(path)}': its frames ran out before the match ended; it was not played as recorded."
                : $"Replay '{Path.GetFileName(path)}': its match did not start.";
            Log.Warning(line);
            error.WriteLine(line);
            return 1;
        }
        Log.Info(outcome.Line);
        Log.Info(outcome.Verdict);
        output.WriteLine(outcome.Line);
        output.WriteLine(outcome.Verdict);
        return outcome.AsRecorded ? 0 : 1;
    }
}
