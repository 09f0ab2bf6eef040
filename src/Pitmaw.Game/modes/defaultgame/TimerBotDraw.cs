using Pitmaw.Bots;

namespace Pitmaw.Modes.defaultgame;

/// <summary>How the timer match picks a bot's rank and profile from the size of the rank table.</summary>
public static class TimerBotDraw
{
    /// <summary>The share of bots that keep the first profile of their band.</summary>
    public const float FIRST_PROFILE_SHARE = 0.7f;
    /// <summary>
    /// Matches a player has started before the bots stop going easy on them: a newcomer learning the keys meets only
    /// the gentlest profile, at the lowest rank.
    /// </summary>
    public const int GENTLE_MATCHES = 5;

    /// <summary>Whether a match that is the player's <paramref name="gamesStarted"/>th (counted from 1) still has gentle bots.</summary>
    public static bool IsGentle(int gamesStarted) => gamesStarted <= GENTLE_MATCHES;

    /// <summary>
    /// Bots of a gentle match that play the medium profile: among easy bots alone a newcomer who finds their feet wins
    /// by a mile, and a race is more fun than a walkover.
    /// </summary>
    public const int PACER_BOTS = 2;

    /// <summary>Whether the bot at <paramref name="botIndex"/> of a gentle match is one of its pacers.</summary>
    public static bool IsPacer(int botIndex) => botIndex < PACER_BOTS;

    /// <summary>A bot's rank: uniform among 0 .. n/2 − 1 (0 when n/2 is 0); 0 for a newcomer's bots.</summary>
    public static int Rank(int rankCount, Func<int, int, int> range, bool gentle = false) => gentle ? 0 : range(0, rankCount / 2);

    /// <summary>
    /// The profile for a drawn rank and a draw <paramref name="v"/> in [0, 1]: low ranks are easy (some hard), high
    /// ranks hard (some extreme); the medium band only exists for tables of fewer than three ranks. A newcomer's
    /// bots are easy but for its pacers, which are medium.
    /// </summary>
    public static BotProfile Profile(bool eventMode, int rank, int rankCount, float v, bool gentle = false, bool pacer = false)
    {
        if (eventMode) return BotProfile.Event;
        if (gentle) return pacer ? BotProfile.Medium : BotProfile.Easy;
        var first = v <= FIRST_PROFILE_SHARE;
        if (rank < rankCount / 3) return first ? BotProfile.Easy : BotProfile.Hard;
        if (rank > rankCount / 6) return first ? BotProfile.Hard : BotProfile.Extreme;
        return first ? BotProfile.Medium : BotProfile.Hard;
    }
}
