using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Ads;
using Pitmaw.Services.Analytics;

namespace Pitmaw.Match;

/// <summary>The one place a dead player's hole is revived by a rewarded video.</summary>
public static class HoleRevive
{
    public const string PLACEMENT = AnalyticsController.RV_Revive_Bigger;
    public const int LEVELS_GAINED = 2;

    /// <summary>
    /// Holds the death countdown and asks for the video: watched, the hole comes back two levels bigger;
    /// not watched (or no adverts at all), the match ends with the player eaten.
    /// </summary>
    public static void WatchVideoToRevive(Hole hole)
    {
        hole.WatchingRV();
        var ads = GameServices.Get<IAdverts>();
        if (ads == null) Finish(hole, watched: false);
        else ads.ShowRewarded(PLACEMENT, watched => Finish(hole, watched));
    }

    private static void Finish(Hole hole, bool watched)
    {
        if (!watched)
        {
            BaseGameManager.Instance?.GameEnd(true, -1);
            return;
        }
        hole.SetLevel(hole.Level + LEVELS_GAINED, false, 0);
        hole.Respawn();
    }
}
