namespace Pitmaw.Replays;

/// <summary>
/// One recorded match: the build that played it, where it started from (<see cref="ReplayStart"/>), what the player
/// did frame by frame, and how it ended: the player's score, the result line and the match's fingerprint.
/// </summary>
public sealed record Replay(
    string BuildVersion,
    ReplayStart Start,
    IReadOnlyList<ReplayFrame> Frames,
    int Score,
    string ResultLine,
    ulong Fingerprint)
{
    public string Mode => Start.Mode;
    public string Map => Start.Map;
}
