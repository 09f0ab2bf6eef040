using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes;
using Pitmaw.Services;

namespace Pitmaw.Hud;

/// <summary>The reports the match panels send, through the run's analytics service (none: nothing is sent).</summary>
public static class HudAnalytics
{
    /// <summary>A rewarded-video button was put in front of the player.</summary>
    public static void RVButtonDisplayed(string placement) => KorvaneServiceLocator.Analytics?.RVButtonDisplayed(placement);

    /// <summary>The extra-time offer was made: the player's size, kills, rank and the mode.</summary>
    public static void ExtraTimeTriggered(BaseGameManager? match)
    {
        if (match == null) return;
        KorvaneServiceLocator.Analytics?.ExtraTimeTriggered(match.CurrentHole?.Size ?? 0, match._killCount, Rank, match.GameModeId);
    }

    /// <summary>The revenge rematch was taken: the player's points, kills, rank and the mode.</summary>
    public static void RevengeUsed(BaseGameManager? match)
    {
        if (match == null) return;
        KorvaneServiceLocator.Analytics?.RevengeUsed(match.CurrentHole?.Points ?? 0, match._killCount, Rank, match.GameModeId);
    }

    private static int Rank => RankManager.Instance?.CachedRank ?? 0;
}
