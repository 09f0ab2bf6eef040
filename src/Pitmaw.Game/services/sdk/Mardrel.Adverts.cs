using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

public static partial class Mardrel
{
    public static bool IsRewardedVideoAvailable() => Host.Options.RewardedVideoAvailable;

    /// <summary>Whether an interstitial at <paramref name="placement"/> would show now (see <see cref="InterstitialPacing"/>).</summary>
    public static bool IsInterstitialAvailable(string placement = "") => InterstitialHeldBack(placement) == null;

    private static string? InterstitialHeldBack(string placement) =>
        Host.Interstitials.HoldBack(placement, Time.UnscaledTime, Host.State, Host.Options);

    public static bool IsBannerAvailable() => !Host.State.Premium;

    /// <summary>
    /// Shows an interstitial when the layer's own conditions allow (or always, when asked to ignore them);
    /// <paramref name="onComplete"/> runs once, shown or not.
    /// </summary>
    public static void ShowInterstitial(Action? onComplete, bool ignoreConditions = false, string placement = "")
    {
        var host = Host;
        if (!ignoreConditions && InterstitialHeldBack(placement) is { } reason)
        {
            Log.Info($"Mardrel: interstitial '{placement}' held back ({reason})");
            host.Interstitials.HeldBack(placement);
            onComplete?.Invoke();
            return;
        }
        Log.Info($"Mardrel: interstitial '{placement}'");
        host.Screens.ShowAdvert(AdvertKind.Interstitial, placement, _ =>
        {
            host.Interstitials.Shown(placement, Time.UnscaledTime);
            onComplete?.Invoke();
        });
    }

    /// <summary>Shows a rewarded video; <paramref name="onComplete"/> runs once, with true only when the reward is earned.</summary>
    public static void ShowRewardedVideo(Action<bool>? onComplete, string placement)
    {
        if (!IsRewardedVideoAvailable())
        {
            onComplete?.Invoke(false);
            return;
        }
        Log.Info($"Mardrel: rewarded video '{placement}'");
        Host.Screens.ShowAdvert(AdvertKind.RewardedVideo, placement, earned => onComplete?.Invoke(earned));
    }

    /// <summary>Shows the banner; <paramref name="onComplete"/> receives its height.</summary>
    public static void ShowBanner(Action<float>? onComplete)
    {
        var shown = IsBannerAvailable();
        if (shown) Host.Screens.SetBannerVisible(true);
        onComplete?.Invoke(shown ? Host.Options.BannerHeight : 0);
    }

    public static void HideBanner(Action<float>? onComplete = null)
    {
        Host.Screens.SetBannerVisible(false);
        onComplete?.Invoke(0);
    }

    public static void ShowCrossPromo() => Host.Screens.SetCrossPromoVisible(true);
    public static void HideCrossPromo() => Host.Screens.SetCrossPromoVisible(false);

    public static void OnRewardedVideoButtonShown(string placement) =>
        MardrelAnalytics.Append(new() { ["event"] = "rewarded_video_button_shown", ["placement"] = placement });
}
