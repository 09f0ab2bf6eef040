using Pitmaw.Services;

namespace Pitmaw.Hud;

/// <summary>The adverts the match panels ask for, through the run's ads service. Without one a video counts as not watched.</summary>
public static class MatchAdverts
{
    public static bool IsRewardedAvailable => KorvaneServiceLocator.Ads?.IsRewardedVideoAvailable() ?? false;

    public static void ShowRewarded(string placement, Action<bool> completed)
    {
        if (KorvaneServiceLocator.Ads is { } ads) ads.ShowRV(completed, placement);
        else completed(false);
    }

    public static void ShowInterstitial(string placement, Action closed)
    {
        if (KorvaneServiceLocator.Ads is { } ads) ads.ShowFS(closed, placement);
        else closed();
    }
}
