/*
 * Answers each screen request synchronously, so the callback has already run when the method
 * returns; callers must set up their state before calling. Banner and cross-promo calls only
 * record the requested visibility.
 */
namespace Pitmaw.Services.Sdk;

/// <summary>No window: every screen answers at once with the configured outcome.</summary>
public sealed class InstantScreens(MardrelOptions options) : ISimulatedScreens
{
    public bool BannerVisible { get; private set; }
    public bool CrossPromoVisible { get; private set; }

    public void ShowAdvert(AdvertKind kind, string placement, Action<bool> finished) => finished(options.InstantAdvertsComplete);
    public void ShowStore(string productId, Action<StoreOutcome> finished) => finished(options.InstantStoreAnswer);
    public void AfterStoreWork(Action work) => work();
    public void SetBannerVisible(bool visible) => BannerVisible = visible;
    public void SetCrossPromoVisible(bool visible) => CrossPromoVisible = visible;
    public void ShowConsentBanner(Action<bool> answered) => answered(true);
    /// <summary>
    /// Hands the current choice straight back, as if the player closed the settings unchanged.
    /// </summary>
    public void ShowConsentSettings(bool personalisedAds, Action<bool> closed) => closed(personalisedAds);
}
