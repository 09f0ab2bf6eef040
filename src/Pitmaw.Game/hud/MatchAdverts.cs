using Pitmaw.Services;
using Pitmaw.Services.Ads;

namespace Pitmaw.Hud;

/// <summary>
/// The adverts the match panels ask for, through the same advert service the match manager leaves by. Without
/// one a video counts as not watched.
/// </summary>
public static class MatchAdverts
{
    private static IAdverts? Ads => GameServices.Get<IAdverts>();

    /// <summary>Whether a rewarded video can be offered: the ads service says so, or any advert service is there.</summary>
    public static bool IsRewardedAvailable => KorvaneServiceLocator.Ads?.IsRewardedVideoAvailable() ?? Ads != null;

    public static void ShowRewarded(string placement, Action<bool> completed)
    {
        if (Ads is { } ads) ads.ShowRewarded(placement, completed);
        else completed(false);
    }

    public static void ShowInterstitial(string placement, Action closed)
    {
        if (Ads is { } ads) ads.ShowInterstitial(placement, closed);
        else closed();
    }
}
