namespace Pitmaw.Services.Ads;

/// <summary>Adverts requested by placement name.</summary>
public interface IAdverts
{
    /// <summary>Shows an interstitial; <paramref name="closed"/> runs when it is over (or was not shown).</summary>
    void ShowInterstitial(string placement, Action closed);

    /// <summary>Shows a rewarded video; <paramref name="completed"/> tells whether it was watched to the end.</summary>
    void ShowRewarded(string placement, Action<bool> completed);
}
