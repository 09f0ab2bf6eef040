using Korvane.UI;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Services.Sdk;

/// <summary>
/// The publisher layer's screens drawn as plain panels over the game: adverts with a countdown and a close
/// button (a rewarded video pays only when it ran to its end), the store with buy and cancel, the consent
/// screens, and the banner and cross-promotion strips.
/// </summary>
public sealed class PanelScreens(MardrelOptions options) : ISimulatedScreens
{
    public const int SORTING_ORDER = 1000;
    // The tile sits on the game's base screen (sorting 0) but under the game's own popups (sorting 10 and up).
    public const int CROSS_PROMO_SORTING_ORDER = 5;
    public const string NO_ADS_PRODUCT = "com.quessly.pitmaw.iap.noads";

    private static string T(string key) => LocalizationManager.GetTranslation(key);

    private UIImage? _banner;
    private UIImage? _crossPromo;

    public void ShowAdvert(AdvertKind kind, string placement, Action<bool> finished)
    {
        var rewarded = kind == AdvertKind.RewardedVideo;
        var layer = SdkPanelKit.Layer("[ADVERT]", SORTING_ORDER);
        SdkPanelKit.Backdrop(layer.SceneObject, "Shade");
        var card = SdkPanelKit.Card(layer.SceneObject, new Vector2(900, 1300)).SceneObject;
        SdkPanelKit.Label(card, "Title", rewarded ? T("TXT_SDK_REWARDED_VIDEO") : T("TXT_SDK_ADVERT"), 540, 60);
        var art = UI.CreateImage(card, "Art", SdkPanelKit.AccentColor, SdkPanelKit.PanelShape);
        art.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(760, 760));
        SdkPanelKit.Label(art.SceneObject, "Name", "<b>PITMAW</b>", 80, 110, 160);
        SdkPanelKit.Label(art.SceneObject, "Pitch", T("TXT_SDK_PITCH"), -70, 52);
        var countdown = SdkPanelKit.Label(card, "Countdown", "", -480, 52);
        var close = VaskNavigable.Back(UI.CreateButton(card, "Close", SdkPanelKit.QuietColor, "X"));
        close.Rect.Place(Vector2.One, new Vector2(-30, -30), new Vector2(110, 110));
        layer.SceneObject.AddComponent<SimulatedAdvertPanel>().Begin(
            rewarded ? options.RewardedVideoSeconds : options.InterstitialSeconds,
            rewarded ? T("TXT_SDK_REWARD_IN") : T("TXT_SDK_ENDS_IN"),
            countdown, close, finished, rewarded ? 0 : options.InterstitialClosableAfter);
    }

    /// <summary>
    /// The store's offer: buy or cancel, and for testers a payment that fails. Buying and failing take the store
    /// <see cref="MardrelOptions.StoreProcessingSeconds"/> to answer, with the panel gone (the game shows its own
    /// waiting screen meanwhile); cancelling answers at once.
    /// </summary>
    public void ShowStore(string productId, Action<StoreOutcome> finished)
    {
        var layer = SdkPanelKit.Layer(STORE_LAYER, SORTING_ORDER);
        SdkPanelKit.Backdrop(layer.SceneObject, "Shade");
        var card = SdkPanelKit.Card(layer.SceneObject, new Vector2(900, 900)).SceneObject;
        SdkPanelKit.Label(card, "Title", T("TXT_SDK_STORE"), 340, 64);
        SdkPanelKit.Label(card, "Product", ProductTitle(productId), 210, 56);
        SdkPanelKit.Label(card, "ProductId", productId, 150, 30, 50).Color = SdkPanelKit.QuietTextColor;
        SdkPanelKit.Label(card, "Price", StorePrice.Text(StorePrice.SIMULATED_DOLLARS), 80, 52);
        SdkPanelKit.Label(card, "Note", T("TXT_SDK_STORE_NOTE"), 10, 36).Color = SdkPanelKit.QuietTextColor;
        var answer = SdkPanelKit.ClosingOnce(layer.SceneObject, (StoreOutcome outcome) =>
        {
            if (outcome == StoreOutcome.Cancelled) finished(outcome);
            else AfterStoreWork(() => finished(outcome));
        });
        SdkPanelKit.Button(card, STORE_BUY, T("TXT_SDK_BUY"), SdkPanelKit.ConfirmColor, new Vector2(200, 200), () => answer(StoreOutcome.Bought));
        // The keys start on Cancel, never on a purchase.
        VaskNavigable.Default(VaskNavigable.Back(SdkPanelKit.Button(card, STORE_CANCEL, T("TXT_SDK_CANCEL"), SdkPanelKit.QuietColor, new Vector2(-200, 200), () => answer(StoreOutcome.Cancelled))));
        var fail = SdkPanelKit.Button(card, STORE_FAIL, T("TXT_SDK_TESTER_FAIL"), SdkPanelKit.QuietColor with { A = 0.35f }, new Vector2(0, 50),
            () => answer(StoreOutcome.Failed));
        fail.Rect.Size = new Vector2(560, 100);
        fail.SceneObject.GetComponentInChildren<UIText>()!.Color = SdkPanelKit.QuietTextColor;
    }

    public const string STORE_LAYER = "[STORE]";
    public const string STORE_BUY = "Buy";
    public const string STORE_CANCEL = "Cancel";
    public const string STORE_FAIL = "FailPayment";

    public void AfterStoreWork(Action work) => MardrelHost.Instance.RunAfter(work, options.StoreProcessingSeconds);

    private static string ProductTitle(string productId) => T(productId == NO_ADS_PRODUCT ? "TXT_SDK_PRODUCT_NO_ADS" : "TXT_SDK_PRODUCT_SKIN");

    /// <summary>The advert banner's screen layer (a screenshot leaves it out).</summary>
    public const string BANNER_LAYER = "[BANNER]";

    public void SetBannerVisible(bool visible)
    {
        if (visible && _banner is not { IsDestroyed: false })
        {
            var layer = SdkPanelKit.Layer(BANNER_LAYER, ScreenLayers.BANNER);
            // The advert network's banner does not grow with the game's interface scale (screens laid out clear of
            // it at 100 % stay clear of it when they shrink).
            layer.Scaling = InterfaceScaling.ShrinksOnly;
            _banner = UI.CreateImage(layer.SceneObject, "Banner", SdkPanelKit.CardColor);
            _banner.Rect.AnchorMin = Vector2.Zero;
            _banner.Rect.AnchorMax = new Vector2(1, 0);
            _banner.Rect.Pivot = new Vector2(0.5f, 0);
            _banner.Rect.Size = new Vector2(0, options.BannerHeight);
            var text = UI.CreateText(_banner.SceneObject, "Text", T("TXT_SDK_BANNER"), 40);
            text.Color = SdkPanelKit.TextColor;
            text.Rect.Stretch(10);
            BannerSpace.Set(layer.SceneObject.Runtime, _banner.Rect);
        }
        else if (!visible && _banner is { IsDestroyed: false })
        {
            BannerSpace.Set(_banner.SceneObject.Runtime, null);
            SceneObject.Destroy(_banner!.Rect.Canvas!.SceneObject);
        }
    }

    public void SetCrossPromoVisible(bool visible)
    {
        if (visible && _crossPromo is not { IsDestroyed: false })
        {
            var layer = SdkPanelKit.Layer("[CROSS_PROMO]", CROSS_PROMO_SORTING_ORDER);
            _crossPromo = UI.CreateImage(layer.SceneObject, "CrossPromo", SdkPanelKit.AccentColor, Sprite.Procedural(SpriteShape.RoundedRect));
            _crossPromo.Rect.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(220, 220));
            var text = UI.CreateText(_crossPromo.SceneObject, "Text", T("TXT_SDK_MORE_GAMES"), 44);
            text.Color = SdkPanelKit.TextColor;
            text.Rect.Stretch(12);
            _crossPromo.SceneObject.AddComponent<UIButton>().Clicked += ShowMoreGames;
        }
        else if (!visible && _crossPromo is { IsDestroyed: false }) SceneObject.Destroy(_crossPromo!.Rect.Canvas!.SceneObject);
    }

    public const string MORE_GAMES_LAYER = "[MORE_GAMES]";

    // What the publisher's cross-promotion would open; this build has no other games to show, and says so.
    private static void ShowMoreGames()
    {
        var layer = SdkPanelKit.Layer(MORE_GAMES_LAYER, SORTING_ORDER);
        SdkPanelKit.Backdrop(layer.SceneObject, "Shade");
        var card = SdkPanelKit.Card(layer.SceneObject, new Vector2(900, 620)).SceneObject;
        SdkPanelKit.Label(card, "Title", T("TXT_SDK_MORE_GAMES_TITLE"), 200, 64);
        SdkPanelKit.Label(card, "Text", T("TXT_SDK_MORE_GAMES_TEXT"), 30, 40, 200);
        var close = SdkPanelKit.ClosingOnce(layer.SceneObject, (bool _) => { });
        VaskNavigable.Default(VaskNavigable.Back(SdkPanelKit.Button(card, "Close", T("TXT_SDK_CLOSE"), SdkPanelKit.QuietColor, new Vector2(0, 60), () => close(true))));
    }

    public const string CONSENT_LAYER = "[CONSENT]";
    public const int CONSENT_SORTING_ORDER = ScreenLayers.MODAL + 5;
    public const string CONSENT_ACCEPT = "Accept";

    public void ShowConsentBanner(Action<bool> answered)
    {
        // Over the banner but under the game's popups: an opened popup (today's prize, a rank-up) is never drawn over.
        var layer = SdkPanelKit.Layer(CONSENT_LAYER, CONSENT_SORTING_ORDER);
        var card = SdkPanelKit.Card(layer.SceneObject, new Vector2(1000, 520)).SceneObject;
        layer.SceneObject.AddComponent<ConsentCardPlacement>().card = UIRect.Ensure(card);
        SdkPanelKit.Label(card, "Text", T("TXT_SDK_CONSENT"), 90, 44, 220);
        var answer = SdkPanelKit.ClosingOnce(layer.SceneObject, answered);
        VaskNavigable.Default(SdkPanelKit.Button(card, CONSENT_ACCEPT, T("TXT_SDK_ACCEPT"), SdkPanelKit.ConfirmColor, new Vector2(220, 60), () => answer(true)));
        SdkPanelKit.Button(card, "Necessary", T("TXT_SDK_ONLY_NEEDED"), SdkPanelKit.QuietColor, new Vector2(-220, 60), () => answer(false));
    }

    public void ShowConsentSettings(bool personalisedAds, Action<bool> closed)
    {
        var layer = SdkPanelKit.Layer("[PRIVACY]", SORTING_ORDER);
        SdkPanelKit.Backdrop(layer.SceneObject, "Shade");
        var card = SdkPanelKit.Card(layer.SceneObject, new Vector2(900, 700)).SceneObject;
        SdkPanelKit.Label(card, "Title", T("TXT_SDK_PRIVACY"), 250, 64);
        var choice = personalisedAds;
        var toggle = UI.CreateButton(card, "Personalised", SdkPanelKit.AccentColor, ToggleText(choice));
        toggle.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(760, 140));
        toggle.Clicked += () =>
        {
            choice = !choice;
            toggle.SceneObject.GetComponentInChildren<UIText>()!.Text = ToggleText(choice);
        };
        var close = SdkPanelKit.ClosingOnce(layer.SceneObject, closed);
        VaskNavigable.Back(SdkPanelKit.Button(card, "Close", T("TXT_SDK_CLOSE"), SdkPanelKit.QuietColor, new Vector2(0, 70), () => close(choice)));
    }

    private static string ToggleText(bool personalised) => T(personalised ? "TXT_SDK_PERSONALISED_ON" : "TXT_SDK_PERSONALISED_OFF");

}
