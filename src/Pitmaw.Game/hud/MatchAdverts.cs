using Pitmaw.Services;
using Pitmaw.Services.Ads;

namespace Pitmaw.Hud;

/// <summary>The adverts the match panels ask for. Without an ads service a video counts as not watched.</summary>
public static class MatchAdverts
{
    private static IAdverts? Ads => GameServices.Get<IAdverts>();

    public static bool IsRewardedAvailable => Ads != null;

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
