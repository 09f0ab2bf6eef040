using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Connectivity;

/// <summary>
/// The connectivity gate as the first scene holds it: the controller on a kept object with its pop-up, a card over a
/// dimmed screen with a crossed-out signal mark, the reason, and OK (plus the no-ads offer when the rules want it).
/// </summary>
public static class FlightModePopup
{
    public const string POPUP_NAME = "[OFFLINE_POPUP]";
    /// <summary>Above the match interface and the save notice, below the publisher's own screens.</summary>
    public const int SORTING_ORDER = 950;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private const float CARD_WIDTH = 900;
    private const float CARD_HEIGHT = 820;
    /// <summary>Height the card loses when it shows no button (the in-game pop-up cannot be dismissed).</summary>
    private const float BUTTON_ROW = 180;

    public static FlightModeController Add()
    {
        var holder = new SceneObject(FlightModeController.OBJECT_NAME);
        holder.SetActive(false);
        var controller = holder.AddComponent<FlightModeController>();
        Build(holder, controller);
        holder.SetActive(true);
        return controller;
    }

    private static void Build(SceneObject holder, FlightModeController controller)
    {
        var r = controller.references;
        var layer = UI.CreateCanvas(POPUP_NAME, SORTING_ORDER);
        layer.SceneObject.SetParent(holder, keepWorldPlacement: false);
        r.popUpBlocker = layer.SceneObject;
        SdkPanelKit.Backdrop(layer.SceneObject, "Shade");
        var card = SdkPanelKit.Card(layer.SceneObject, new Vector2(CARD_WIDTH, CARD_HEIGHT), y: 40);
        SignalMark(card.SceneObject);
        // Placed by their top edges, so the card can drop its button row and keep its texts in place.
        r.popUpTitle = SdkPanelKit.Label(card.SceneObject, "Title", "", 0, 60, 90);
        r.popUpTitle.Rect.Place(Top, new Vector2(0, -260), new Vector2(CARD_WIDTH - 80, 90));
        r.popUpTitle.Bold = true;
        // Longer languages shrink to the card instead of running over it.
        r.popUpTitle.AutoSize = true;
        r.popUpTitle.MaxSize = 60;
        r.popUpTitle.Color = SdkPanelKit.AccentColor;
        r.popUpText = SdkPanelKit.Label(card.SceneObject, "Body", FlightModeTexts.T(FlightModeTexts.TXT_OFFLINE_BODY), 0, 42);
        r.popUpText.Rect.Place(Top, new Vector2(0, -370), new Vector2(CARD_WIDTH - 80, 200));
        r.popUpText.Wrap = true;
        r.popUpText.AutoSize = true;
        r.popUpText.MaxSize = 42;
        r.popUpText.LineSpacing = 1.2f;
        r.closeButton = SdkPanelKit.Button(card.SceneObject, "Close", FlightModeTexts.T(FlightModeTexts.TXT_OFFLINE_OK),
            SdkPanelKit.ConfirmColor, new Vector2(0, 90), controller.CALLBACK_BUTTON_Close).SceneObject;
        var noAds = SdkPanelKit.Button(card.SceneObject, "NoAds", FlightModeTexts.T(FlightModeTexts.TXT_OFFLINE_NO_ADS),
            SdkPanelKit.QuietColor, new Vector2(0, 90), controller.CALLBACK_BUTTON_NoAds);
        r.noAdsButton = noAds.SceneObject;
    }

    /// <summary>Side by side when both buttons show; one alone stands in the middle.</summary>
    internal static void ArrangeButtons(FlightModeController.EditorReferences r)
    {
        var both = r.noAdsButton?.ActiveSelf == true && r.closeButton?.ActiveSelf == true;
        if (r.noAdsButton?.GetComponent<UIRect>() is { } noAds) noAds.AnchoredPosition = new Vector2(both ? -190 : 0, 90);
        if (r.closeButton?.GetComponent<UIRect>() is { } close) close.AnchoredPosition = new Vector2(both ? 190 : 0, 90);
        var none = r.noAdsButton?.ActiveSelf != true && r.closeButton?.ActiveSelf != true;
        // Its contents hang from the top edge, so the card only grows or shrinks.
        if (r.closeButton?.Parent?.GetComponent<UIRect>() is { } card)
            card.Size = new Vector2(CARD_WIDTH, none ? CARD_HEIGHT - BUTTON_ROW : CARD_HEIGHT);
    }

    // Three rising signal bars, greyed, struck through: the network is gone.
    private static void SignalMark(SceneObject card)
    {
        var mark = UI.CreateImage(card, "Mark", SdkPanelKit.AccentColor, Sprite.Procedural(SpriteShape.Circle));
        mark.Rect.Place(Top, new Vector2(0, -60), new Vector2(180, 180));
        for (var i = 0; i < 3; i++)
        {
            var height = 40 + i * 30;
            var bar = UI.CreateImage(mark.SceneObject, $"Bar{i}", SdkPanelKit.CardColor, Sprite.Procedural(SpriteShape.RoundedRect));
            bar.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(-36 + i * 36, height / 2f - 45), new Vector2(24, height));
        }
        var cross = UI.CreateImage(mark.SceneObject, "Cross", Color.FromHex("#E8453C"), Sprite.Procedural(SpriteShape.Cross));
        cross.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(50, -50), new Vector2(70, 70));
    }
}
