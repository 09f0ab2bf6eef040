/*
 * Builds the mode button at the right edge of the home screen and the popup in which a mode is
 * picked. Build puts HomeModes on the button itself, connects the open and close clicks to it, and
 * fills in its references to the button, popup, panel and list. BuildList makes the scrolling area
 * and calls BuildCard for a single inactive card, which travels back through an out parameter to
 * become HomeModes' template. The real modes are not listed here, only the look that a card starts
 * from.
 */
using Pitmaw.Match.Lifecycle;
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The mode button on the right edge and its picker popup: a snapping list of mode cards.</summary>
public static class ModePickerBuilder
{
    /// <summary>
    /// WIDE_WIDTH repeats this width as a literal 300, because a const cannot read a static
    /// readonly field. Change the two together.
    /// </summary>
    public static readonly Vector2 CardSize = new(300, 400);
    public const float EDGE_MARGIN = 18f;
    /// <summary>Wide windows: room for the three modes' cards side by side.</summary>
    public const float WIDE_WIDTH = 3 * 300 + 140;

    /// <summary>
    /// Returns the HomeModes component with its references filled in. The component is created
    /// before the popup because the close button's click needs it.
    /// </summary>
    public static HomeModes Build(SceneObject canvas, SceneObject popups)
    {
        // The right edge less a margin: the button slides relative to it.
        var edge = UI.CreateRect(canvas, "RightEdge").Stretch();
        // The size of a stretched rect is added to its parent's, so -36 takes 18 off each side. On
        // a canvas 720 wide the holder is 684 wide and its right edge lies 18 in from the
        // screen's.
        edge.Size = new Vector2(-2 * EDGE_MARGIN, 0);
        var button = HomeWidgets.IconButton(edge.SceneObject, "ModesButton", Sprite.Procedural(SpriteShape.Star), HomeLook.Gold,
            LocalizationManager.GetTranslation("TXT_MODES"));
        button.At(new Vector2(1, 0.5f), new Vector2(HomeModes.IN_X, -40), new Vector2(110, 110));
        // The pivot is on the right edge, so the x offset measures from the button's own right
        // side to the holder's, whatever the button's width.
        button.Rect.Pivot = new Vector2(1, 0.5f);
        var modes = button.SceneObject.AddComponent<HomeModes>();
        modes.buttonTransfrom = button.Rect;
        // Both lookups give null instead of throwing when there is no Icon child or it has no
        // image, and buttonIcon is then null.
        modes.buttonIcon = button.SceneObject.Find("Icon")?.GetComponent<UIImage>();
        button.Clicked += modes.CALLBACK_BUTTON_OpenGameModes;

        var popup = UI.CreateRect(popups, "ModePopup").Stretch().SceneObject;
        HomeWidgets.Backdrop(popup, 0.6f);
        var panel = UI.CreateImage(popup, "Panel", HomeLook.Panel, HomeLook.Rounded)
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(680, 680));
        // A wide window shows every mode side by side; an upright one a carousel of them.
        OrientationPlacement.On(panel.Rect, new(new Vector2(0.5f, 0.5f), new Vector2(0, 20), Size: new Vector2(680, 680)),
            new(new Vector2(0.5f, 0.5f), new Vector2(0, 20), Size: new Vector2(WIDE_WIDTH, 680)));
        PopupArea.Fit(panel.Rect);
        HomeWidgets.ShadowedText(panel.SceneObject, "Title", LocalizationManager.GetTranslation("TXT_CHOOSE_MODE"), 48, HomeLook.Gold,
            new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(560, 70));
        var close = HomeWidgets.Button(panel.SceneObject, "Close", Color.FromHex("#F2545B"), HomeLook.Circle);
        close.At(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(76, 76));
        // With the pivot in the top-right corner, the -14 offsets leave 14 units between the
        // button and the panel's edges.
        close.Rect.Pivot = new Vector2(1, 1);
        UI.CreateImage(close.SceneObject, "Cross", Color.White, Sprite.Procedural(SpriteShape.Cross))
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36)).TakesInput = false;
        close.Clicked += modes.CALLBACK_BUTTON_CloseGameModes;
        // Escape and B close the picker as this button does (and, like it, not while it opens).
        VaskNavigable.Back(close);

        modes.modePopupObject = popup;
        modes.popupPanel = panel.Rect;
        // BuildList yields two results: the list is returned and the card comes out through the
        // parameter, as HomeModes needs both.
        modes.scrollView = BuildList(panel.SceneObject, out var template);
        modes.template = template;
        return modes;
    }

    /// <summary>
    /// Makes the scrolling area near the panel's bottom, its content holder and the one template
    /// card.
    /// </summary>
    private static ScrollList BuildList(SceneObject panel, out HomeModeSlot template)
    {
        // Almost fully transparent, so it is not seen, yet still an image that can take the drags
        // over the gaps between cards.
        var view = UI.CreateImage(panel, "List", new Color(0, 0, 0, 0.001f))
            .At(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(680, 470));
        OrientationPlacement.On(view.Rect, new(new Vector2(0.5f, 0), new Vector2(0, 50), Size: new Vector2(680, 470)),
            new(new Vector2(0.5f, 0), new Vector2(0, 50), Size: new Vector2(WIDE_WIDTH - 40, 470)));
        view.Rect.Pivot = new Vector2(0.5f, 0);
        var list = view.SceneObject.AddComponent<ScrollList>();
        view.SceneObject.AddComponent<SnapScrollView>();
        // The content starts as wide as one card and centred in the view, with the view's full
        // height of 470.
        var content = UI.CreateRect(view.SceneObject, "Content").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardSize.X, 470));
        list.Content = content;
        template = BuildCard(content.SceneObject);
        return list;
    }

    /// <summary>
    /// Makes the card with its slot component and leaves title and description empty for the slot's
    /// owner to fill. No click handler is attached here.
    /// </summary>
    private static HomeModeSlot BuildCard(SceneObject content)
    {
        var card = HomeWidgets.Button(content, "ModeCard", Color.Black);
        card.At(new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        var slot = card.SceneObject.AddComponent<HomeModeSlot>();
        // The button's own image serves as the card's background, so recolouring it through the
        // slot changes the whole card.
        slot.backgroundImage = card.GetComponent<UIImage>();
        var badge = UI.CreateImage(card.SceneObject, "Selected", HomeLook.Gold, HomeLook.Circle)
            .At(new Vector2(1, 1), new Vector2(10, 10), new Vector2(64, 64));
        // Pivot and anchor are both the top-right corner, so the offset of 10 makes the badge
        // stick out 10 units beyond the card on both sides.
        badge.Rect.Pivot = new Vector2(1, 1);
        badge.TakesInput = false;
        UI.CreateImage(badge.SceneObject, "Check", Color.White, Sprite.Procedural(SpriteShape.Check))
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36)).TakesInput = false;
        slot.selectedObject = badge.SceneObject;
        slot.iconImage = UI.CreateImage(card.SceneObject, "Icon", Color.White, Sprite.Procedural(SpriteShape.Star))
            .At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(130, 130));
        // Hung from its top edge, the icon covers 40 to 170 units below the card's top, which
        // leaves 20 before the title's offset of 190.
        slot.iconImage.Rect.Pivot = new Vector2(0.5f, 1);
        slot.iconImage.TakesInput = false;
        slot.titleText = HomeWidgets.Text(card.SceneObject, "Title", "", 44, Color.White, bold: true)
            .At(new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(270, 56));
        slot.titleText.AutoSize = true;
        slot.titleText.MaxSize = 44;
        slot.descriptionText = HomeWidgets.Text(card.SceneObject, "Description", "", 26, Color.White)
            .At(new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(260, 110));
        slot.descriptionText.AutoSize = true;
        slot.descriptionText.MaxSize = 26;
        // Inactive because it is the template and not a mode to show. What is made from it has to
        // be activated to be seen.
        card.SceneObject.SetActive(false);
        return slot;
    }
}
