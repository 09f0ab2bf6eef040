using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Ads;

/// <summary>
/// The game's one door to the publisher layer's adverts, consent screens and rating prompt, reached through
/// <see cref="KorvaneServiceLocator.Ads"/>. With the debug switch <c>ShowAds</c> off, interstitials, rewarded
/// videos and the banner complete at once (every reward granted); the placements the screens call the layer for
/// directly always go to it. Keeps no state of its own.
/// </summary>
public sealed class AdManager : RunWideManager<AdManager>, IAdverts
{
    /// <summary>The run's AdManager; null when the run has none or it was removed.</summary>
    public static AdManager? Instance => Live;

    public const string OBJECT_NAME = "[ADS]";
    /// <summary>Banner height reported when adverts are off.</summary>
    public const float DEBUG_BANNER_HEIGHT = 50f;

    /// <summary>Authored, not read.</summary>
    public SceneObject? adCamera;
    public SceneObject? crossPromoArea;

    private static bool AdsShown => App.Instance?.DebugParameters.ShowAds ?? true;

    protected override void OnWake()
    {
        base.OnWake();
        if (Instance != this) return;
        GameServices.Register<IAdverts>(this);
    }

    public bool IsPremium() => Mardrel.IsPremium();

    public void RequestGdprApplicability(Action<bool> callback) => Mardrel.RequestGdprApplicability(callback);

    public void ShowGDPRSettings()
    {
        HideCrossPromo();
        Mardrel.ShowGDPRSettings(ShowCrossPromo);
    }

    public void ShowGDPRBanner() => Mardrel.ShowGDPRBanner();

    public bool IsRewardedVideoAvailable() => Mardrel.IsRewardedVideoAvailable();

    public bool IsInterstitialAvailable(string placement = "") => Mardrel.IsInterstitialAvailable(placement);

    /// <summary>Interstitial with placement <paramref name="type"/>; <paramref name="onComplete"/> runs once when it is over.</summary>
    public void ShowFS(Action? onComplete, string type)
    {
        if (!AdsShown)
        {
            onComplete?.Invoke();
            return;
        }
        Mardrel.ShowInterstitial(onComplete, false, type);
    }

    /// <summary>Rewarded video with placement <paramref name="type"/>; true only when the reward is earned.</summary>
    public void ShowRV(Action<bool>? onComplete, string type)
    {
        if (!AdsShown)
        {
            onComplete?.Invoke(true);
            return;
        }
        Mardrel.ShowRewardedVideo(onComplete, type);
    }

    public void ShowBanner(Action<float>? onComplete)
    {
        if (!AdsShown)
        {
            onComplete?.Invoke(DEBUG_BANNER_HEIGHT);
            return;
        }
        Mardrel.ShowBanner(onComplete);
    }

    public void HideBanner() => Mardrel.HideBanner();

    public void ShowCrossPromo() => Mardrel.ShowCrossPromo();

    public void HideCrossPromo() => Mardrel.HideCrossPromo();

    public void ShowRater() => Mardrel.TryToShowAppRater();

    void IAdverts.ShowInterstitial(string placement, Action closed) => ShowFS(closed, placement);

    /// <summary>
    /// A rewarded video for a screen's placement: those the screens ask the publisher layer for directly
    /// (extra time, half-time boost, revive, double gold) go to it whatever the debug switch says; the rest
    /// through <see cref="ShowRV"/>.
    /// </summary>
    public void ShowRewarded(string placement, Action<bool> completed)
    {
        if (AdPlacements.Find(placement)?.DirectSdkCall == true) Mardrel.ShowRewardedVideo(completed, placement);
        else ShowRV(completed, placement);
    }
}
