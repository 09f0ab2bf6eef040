/*
 * Tables the adverts by placement name, with interstitials and rewarded videos in separate lists
 * that Find searches as one. AdManager.ShowRewarded looks a name up here and uses DirectSdkCall to
 * choose between the publisher layer and its own ShowRV, which honours the debug switch.
 */
using Pitmaw.Services.Analytics;

namespace Pitmaw.Services.Ads;

/// <summary>Every advert the game shows, in one table, so the rules of each stay in one place.</summary>
public static class AdPlacements
{
    public const string GAME_OVER = "GameOver";
    public const string BEFORE_REVENGE = "before_revenge";
    public const string HALF_TIME = "half_time";

    /// <summary>
    /// Success and failure read the same in each row because the game moves on either way once an
    /// interstitial closes.
    /// </summary>
    public static readonly IReadOnlyList<AdPlacement> Interstitials =
    [
        new(GAME_OVER, false, "the plain exit of a game-over screen", "the home scene loads", "the home scene loads"),
        new(BEFORE_REVENGE, false, "timer game over, when the start-bigger offer follows an interstitial", "the offer shows", "the offer shows"),
        new(HALF_TIME, false, "closing the half-time panel", "the half-time panel hides", "the half-time panel hides"),
    ];

    /// <summary>
    /// The names are the analytics constants, so the advert and its reports cannot drift apart.
    /// Setting DirectSdkCall on a row takes that video out of reach of the debug switch.
    /// </summary>
    public static readonly IReadOnlyList<AdPlacement> RewardedVideos =
    [
        new(AnalyticsController.RV_Extra_Time, true, "extra-time panel", "extra seconds on the clock", "no seconds added", DirectSdkCall: true),
        new(AnalyticsController.RV_Half_Time_Boost, true, "half-time panel", "the player's hole gains one level", "nothing; the panel closes", DirectSdkCall: true),
        new(AnalyticsController.RV_Revive_Bigger, true, "death panel", "the hole gains two levels and respawns", "the match ends with the player eaten", DirectSdkCall: true),
        new(AnalyticsController.RV_Double_XP, true, "game-over screens", "the match's stars are paid again", "nothing; home loads"),
        new(AnalyticsController.RV_Get_Revenge, true, "timer revenge offer", "the next match starts bigger", "nothing; the match scene reloads"),
        new(AnalyticsController.RV_Get_Game_Mode, true, "game-over event offer", "an event match starts", "the home scene loads"),
        new(AnalyticsController.RV_Play_Bigger, true, "home start-bigger button", "the match starts bigger", "nothing"),
        new(AnalyticsController.RV_Fill_Daily_Reward, true, "missed-day panel", "the missed day is collected", "the daily streak restarts at day 1"),
        new(AnalyticsController.RV_Double_Daily_Reward, true, "daily claim panel", "the shown reward is doubled", "nothing"),
        new(AnalyticsController.RV_SkipMission, true, "missions panel", "the next mission starts", "nothing"),
        new(AnalyticsController.RV_Double_Gold, true, "reward screen after a match", "the collected mass is added again", "the screen goes on to the unlock check", DirectSdkCall: true),
    ];

    /// <summary>The placement with that name, or null for a name no screen offers.</summary>
    public static AdPlacement? Find(string name) =>
        Interstitials.Concat(RewardedVideos).FirstOrDefault(p => p.Name == name);
}
