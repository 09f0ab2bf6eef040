/*
 * Forwards the home screen's advert requests and reports to Mardrel, keeping no state of its own.
 */
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Home;

/// <summary>The adverts the home screen asks for.</summary>
public static class HomeAds
{
    public const string RV_PLAY_BIGGER = "PlayBigger";

    public static bool IsRewardedVideoAvailable() => Mardrel.IsRewardedVideoAvailable();
    /// <summary>
    /// The arguments swap places here: Mardrel takes the callback first, then the placement.
    /// </summary>
    public static void ShowRV(string placement, Action<bool> completed) => Mardrel.ShowRewardedVideo(completed, placement);
    /// <summary>
    /// Derived at each call, not stored: true when Mardrel reports no banner available, false when
    /// it reports one.
    /// </summary>
    public static bool IsPremium() => !Mardrel.IsBannerAvailable();
    public static void ShowBanner() => Mardrel.ShowBanner(null);
    public static void ShowGDPRBanner() => Mardrel.ShowGDPRBanner();
    public static void ShowCrossPromo() => Mardrel.ShowCrossPromo();
    public static void HideCrossPromo() => Mardrel.HideCrossPromo();
}

/// <summary>The home screen's reports.</summary>
public static class GameServicesAnalytics
{
    /// <summary>
    /// Sends both the new mode and the one it replaces, so the event describes the switch.
    /// </summary>
    public static void GameModeClicked(string mode, string previous) =>
        Mardrel.TrackCustomEvent("game_mode_clicked", new Dictionary<string, object> { ["game_mode"] = mode, ["previous_game_mode"] = previous });

    public static void MainView() => Mardrel.TrackCustomEvent("mainview");

    public static void RVButtonDisplayed(string placement) => Mardrel.OnRewardedVideoButtonShown(placement);
}
