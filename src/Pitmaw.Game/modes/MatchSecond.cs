using System.Collections;

namespace Pitmaw.Modes;

/// <summary>
/// One second of the match clock, on game time: a held match (the pause, a lost network) stops game time, so a
/// second spent held is not played.
/// </summary>
public static class MatchSecond
{
    /// <summary>Waits a played second, then resumes after the frame's ordinary updates.</summary>
    public static IEnumerator Played() => MatchCountdown.LateSeconds(1f);
}
