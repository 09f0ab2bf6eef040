using Pitmaw.Services.Settings;

namespace Pitmaw.Modes;

/// <summary>
/// The seconds a clocked match counts down to half time with its card on screen, before half time holds it: a
/// pause opened then would leave the pause's card and half time's on screen together.
/// </summary>
public static class HalfTimeGuard
{
    /// <summary>True when half time is on and <paramref name="secondsLeft"/> is in its lead, before the hold at 60.</summary>
    public static bool IsNear(int secondsLeft) =>
        ABTestLoader.Instance.halfTimeConfig.UseHalfTime &&
        secondsLeft > MatchClock.HALF_TIME_AT && secondsLeft <= MatchClock.HALF_TIME_AT + MatchClock.HALF_TIME_LEAD;
}
