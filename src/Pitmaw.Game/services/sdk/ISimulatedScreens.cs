namespace Pitmaw.Services.Sdk;

public enum AdvertKind { Interstitial, RewardedVideo }

/// <summary>
/// What the player sees of the publisher layer on a desktop: simulated adverts, the store and the consent
/// screens. Each callback is called exactly once.
/// </summary>
public interface ISimulatedScreens
{
    /// <summary>Shows an advert; <paramref name="finished"/> gets whether it ran to its end.</summary>
    void ShowAdvert(AdvertKind kind, string placement, Action<bool> finished);

    /// <summary>Offers a product; <paramref name="finished"/> gets how the offer ended.</summary>
    void ShowStore(string productId, Action<StoreOutcome> finished);

    /// <summary>Runs <paramref name="work"/> once the store has had the time it takes to answer.</summary>
    void AfterStoreWork(Action work);

    void SetBannerVisible(bool visible);
    void SetCrossPromoVisible(bool visible);

    /// <summary>Asks for consent; <paramref name="answered"/> gets whether personalised adverts are allowed.</summary>
    void ShowConsentBanner(Action<bool> answered);

    /// <summary>Lets the player change the consent; <paramref name="closed"/> gets the new choice.</summary>
    void ShowConsentSettings(bool personalisedAds, Action<bool> closed);
}
