namespace Pitmaw.Replays.Playback;

/// <summary>How a played-back match ended, against how its recording did.</summary>
public sealed record ReplayOutcome(string ResultLine, ulong Fingerprint, Replay Recorded)
{
    public bool AsRecorded => ResultLine == Recorded.ResultLine && Fingerprint == Recorded.Fingerprint;

    /// <summary>The result line a headless match prints, with the fingerprint.</summary>
    public string Line => $"{ResultLine} | fingerprint {Fingerprint:x16}";

    /// <summary>Whether the replay ended as recorded, in one line.</summary>
    public string Verdict => AsRecorded
        ? "Replay: the match ended as it was recorded."
        : $"Replay: the match ended differently from its recording, which ended: {Recorded.ResultLine} | fingerprint {Recorded.Fingerprint:x16}";
}
