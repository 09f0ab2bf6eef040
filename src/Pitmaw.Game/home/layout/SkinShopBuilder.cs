/*
 * Lays out the skin shop's controls in code and hands them to one HomeSkins component, which
 * receives their clicks and keeps the references set here. Build is the way in: it makes that
 * component on an inactive holder, has BuildButton and BuildPopup fill its fields, then turns the
 * holder on. BuildPopup calls BuildList for the scrolling cards and BuildChoice for the plates
 * under them. Nothing here picks a skin or decides which plate shows. StatisticsButtonBuilder
 * takes its margin and height from the constants here, so changing them moves both buttons.
 */
using System.Globalization;
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Purchases;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The skin button on the left edge and the skin shop it opens: a snapping list of skin cards over the use or buy button.</summary>
public static class SkinShopBuilder
{
    /// <summary>A card's slot on the list, its width being the step between two cards.</summary>
    public static readonly Vector2 CardSlot = new(250, 560);
    /// <summary>
    /// Canvas units kept free at the screen's side. The statistics button uses the same margin, so
    /// the two stay in one column.
    /// </summary>
    public const float EDGE_MARGIN = 18f;
    /// <summary>
    /// Height above the middle of the left edge. The statistics button adds 135 to it and so sits
    /// at 305.
    /// </summary>
    public const float BUTTON_Y = 170f;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Red = Color.FromHex("#F2545B");
    private static readonly Color Muted = new(0.72f, 0.76f, 0.9f);

    public static HomeSkins Build(SceneObject canvas, SceneObject popups)
    {
        var holder = new SceneObject("[SKINS_SHOP]", canvas);
        // Inactive while its component is added and wired, so HomeSkins does not become active
        // with its button, popup or labels still unset. Keep both build calls before the holder is
        // turned on again.
        holder.SetActive(false);
        var shop = holder.AddComponent<HomeSkins>();
        BuildButton(canvas, shop);
        BuildPopup(popups, shop);
        holder.SetActive(true);
        return shop;
    }

    private static void BuildButton(SceneObject canvas, HomeSkins shop)
    {
        // The left edge less a margin: the button slides relative to it, mirroring the mode button.
        var edge = UI.CreateRect(canvas, "LeftEdge").Stretch();
        // On a stretched rect the size is added to the parent's, so -36 takes 18 units off the
        // left and 18 off the right.
        edge.Size = new Vector2(-2 * EDGE_MARGIN, 0);
        var button = HomeWidgets.IconButton(edge.SceneObject, "SkinsButton", Sprite.Procedural(SpriteShape.Ring), Color.FromHex("#FF6FB5"),
            LocalizationManager.GetTranslation("TXT_SKINS_BUTTON"));
        button.At(new Vector2(0, 0.5f), new Vector2(HomeSkins.IN_X, BUTTON_Y), new Vector2(110, 110));
        button.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        button.Clicked += shop.CALLBACK_BUTTON_OpenSkins;
        shop.buttonTransfrom = button.Rect;
        // Stays null when the button has no child named "Icon".
        shop.buttonIcon = button.SceneObject.Find("Icon")?.GetComponent<UIImage>();
        var badge = UI.CreateImage(button.SceneObject, "NewSkin", Red, HomeLook.Circle).At(new Vector2(1, 1), new Vector2(6, 6), new Vector2(38, 38));
        // The badge covers a corner of the button; without this it could take presses meant for
        // the button under it.
        badge.TakesInput = false;
        HomeWidgets.Text(badge.SceneObject, "Mark", "!", 28, Color.White, bold: true).At(Middle, Vector2.Zero, new Vector2(38, 38));
        shop.newSkinNotificationObject = badge.SceneObject;
    }

    private static void BuildPopup(SceneObject popups, HomeSkins shop)
    {
        var popup = UI.CreateRect(popups, "SkinsPopup").Stretch().SceneObject;
        HomeWidgets.Backdrop(popup, 0.6f);
        var panel = UI.CreateImage(popup, "Panel", HomeLook.Panel, Sprite.Procedural(SpriteShape.RoundedRect, 0.06f, 0))
            .At(Middle, new Vector2(0, 10), new Vector2(680, 1000));
        PopupArea.Fit(panel.Rect);
        var p = panel.SceneObject;
        HomeWidgets.ShadowedText(p, "Title", LocalizationManager.GetTranslation("TXT_SKINS_TITLE"), 48, HomeLook.Gold,
            new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(540, 70));
        var close = HomeWidgets.Button(p, "Close", Red, HomeLook.Circle).At(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(76, 76));
        UI.CreateImage(close.SceneObject, "Cross", Color.White, Sprite.Procedural(SpriteShape.Cross))
            .At(Middle, Vector2.Zero, new Vector2(36, 36)).TakesInput = false;
        close.Clicked += shop.CALLBACK_BUTTON_CloseSkins;
        // Escape and B close the shop as this button does.
        VaskNavigable.Back(close);

        shop.skinsPopupObject = popup;
        shop.popupPanel = panel.Rect;
        // The list and its template card come from one call, as the card has to be built inside
        // the list's content.
        shop.scrollView = BuildList(p, out var template);
        shop.template = template;
        BuildChoice(p, shop);
    }

    private static ScrollList BuildList(SceneObject panel, out HomeSkinSlot template)
    {
        // At alpha 0.001 the image cannot be seen, yet it gives the list a surface of its own, 680
        // by 580: the panel's full width, and 20 units more than a card's height.
        var view = UI.CreateImage(panel, "List", new Color(0, 0, 0, 0.001f)).At(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(680, CardSlot.Y + 20));
        var list = view.SceneObject.AddComponent<ScrollList>();
        view.SceneObject.AddComponent<SnapScrollView>();
        // The content starts as one card slot in the middle of the view. The slot is 250 wide in a
        // view of 680, which leaves 215 units on either side for the neighbouring cards.
        var content = UI.CreateRect(view.SceneObject, "Content").Place(Middle, Vector2.Zero, CardSlot);
        list.Content = content;
        template = SkinCardBuilder.Build(content.SceneObject, CardSlot);
        return list;
    }

    // Under the list: use, buy, or the locked plate, and the store's restore link at the bottom.
    private static void BuildChoice(SceneObject panel, HomeSkins shop)
    {
        // The use button, the buy button and the locked plate share this spot and would cover one
        // another if shown together. Their objects go to HomeSkins so that it can switch between
        // them.
        var at = new Vector2(0, 170);
        var bottom = new Vector2(0.5f, 0);
        var size = new Vector2(340, 110);

        var use = HomeWidgets.Button(panel, "UseSkin", HomeLook.PlayGreen).At(bottom, at, size);
        // With the pivot in the middle, the 170 is the button's centre: it reaches from 115 to 225
        // above the panel's bottom, clear of the restore link, which ends at 80.
        use.Rect.Pivot = Middle;
        use.SceneObject.AddComponent<VaskButton>();
        use.Clicked += shop.CALLBACK_BUTTON_SelectSkin;
        shop.selectSkinLabel = Label(use.SceneObject, LocalizationManager.GetTranslation("TXT_SKIN_USE"), Color.White);
        shop.selectSkinButton = use.SceneObject;

        var buy = HomeWidgets.Button(panel, "BuySkin", HomeLook.VideoPurple).At(bottom, at, size);
        buy.Rect.Pivot = Middle;
        buy.SceneObject.AddComponent<VaskButton>();
        buy.SceneObject.AddComponent<UIInApp>();
        // The price is written into the label once, from the one SKIN_PRICE constant, so the label
        // is not kept for later changes as the use and locked labels are.
        Label(buy.SceneObject, string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetTranslation("TXT_SKIN_BUY"),
            StorePrice.Text(IAPManager.SKIN_PRICE)), Color.White);
        shop.buySkinButton = buy.SceneObject;

        // The locked plate is wider than the buttons: it says how the skin is earned.
        var plate = new Vector2(620, size.Y);
        var locked = UI.CreateImage(panel, "Locked", HomeLook.PanelLight, HomeLook.Rounded).At(bottom, at, plate);
        locked.Rect.Pivot = Middle;
        var lockIcon = SkinCardBuilder.Lock(locked.SceneObject, 0.6f);
        // Puts the lock 60 units in from the plate's left end: -620 / 2 + 60 = -250 from its
        // middle.
        lockIcon.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(-plate.X / 2 + 60, 0);
        var lockedLabel = Label(locked.SceneObject, LocalizationManager.GetTranslation("TXT_SKIN_LOCKED"), Muted);
        lockedLabel.Rect.AnchoredPosition = new Vector2(45, 0);
        // Moved right by 45 and 470 wide, the text runs from -190 to 280, between the lock and the
        // plate's right end at 310.
        lockedLabel.Rect.Size = new Vector2(plate.X - 150, 70);
        // Must come after Label, which sets the limit to 44.
        lockedLabel.MaxSize = 38;
        shop.lockedLabel = lockedLabel;
        shop.lockedObject = locked.SceneObject;

        var restore = HomeWidgets.Button(panel, "Restore", new Color(0, 0, 0, 0.001f)).At(bottom, new Vector2(0, 50), new Vector2(420, 60));
        restore.Rect.Pivot = Middle;
        // Restoring goes through the same component as buying, told apart by this product id, so
        // no click handler is added here.
        restore.SceneObject.AddComponent<UIInApp>().ProductId = IAPManager.RESTORE_PURCHASES;
        var link = HomeWidgets.Text(restore.SceneObject, "Label", LocalizationManager.GetTranslation("TXT_RESTORE_PURCHASES"), 28, Muted);
        link.Rect.Stretch();
        link.AutoSize = true;
        link.MaxSize = 28;
    }

    private static UIText Label(SceneObject button, string text, Color color)
    {
        // The box leaves 20 units free at either side of a 340 wide button. A long translation
        // shrinks to fit it on one line, since wrapping is off and the size is automatic, with 44
        // as the upper limit.
        var label = HomeWidgets.Text(button, "Label", text, 44, color, bold: true).At(Middle, Vector2.Zero, new Vector2(300, 70));
        label.AutoSize = true;
        label.MaxSize = 44;
        label.Wrap = false;
        return label;
    }
}
