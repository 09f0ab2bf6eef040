using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Hud;

/// <summary>The reports the match panels send.</summary>
public static class HudAnalytics
{
    /// <summary>A rewarded-video button was put in front of the player.</summary>
    public static void RVButtonDisplayed(string placement)
    {
    }

    /// <summary>The extra-time offer was made, with the player's size and kills.</summary>
    public static void ExtraTimeTriggered(BaseGameManager? match)
    {
    }

    /// <summary>The revenge rematch was taken.</summary>
    public static void RevengeUsed(BaseGameManager? match)
    {
    }
}
