/*
 * Assembles the junkyard screen in code: yard, pile, hole, header, buttons and unlock popup, all
 * under one canvas root. Build creates the root inactive, adds JunkyardUI and lets the helpers
 * fill its references object, which later steps read back. The order matters: the animator exists
 * before the piles take it, the header's skin icon before the popup lists it, and every direct
 * child of the root before JunkyardLandscape.Split gives it a landscape place. Only then is the
 * root switched on. Child names are part of the layout, since Split picks a piece's column by
 * name.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Progression.Junkyard;
using Pitmaw.Progression.Skins;
using Pitmaw.Scenes;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The junkyard between a match with the currency on and the home screen: a yard under the sky with the pile of
/// the town just played, the player's hole below it, the total and the bar to the next skin above.
/// </summary>
public sealed class JunkyardScene : ISceneBuilder
{
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// PileAt and HoleAt are both offsets from the canvas middle, and their difference, (0, -300),
    /// is the hole as seen from the pile. Split moves both pieces by the same amount, so that
    /// difference also holds in landscape.
    /// </summary>
    private static readonly Vector2 PileAt = new(0, 50);
    private static readonly Vector2 HoleAt = new(0, -250);
    private static readonly Color Sky = Color.FromHex("#8ED2F4");
    private static readonly Color Yard = Color.FromHex("#CDB387");
    private static readonly Color Fence = Color.FromHex("#7A5C3E");

    public string Name => JunkyardUI.SCENE_NAME;
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new SceneObject("[PRELOAD_CHECK]").AddComponent<PreloadCheck>();
        // The skin manager starts first, so the mass thresholds already passed are unlocked before the bar reads them.
        SkinManager.AddToScene();
        var root = HomeWidgets.Canvas("JunkyardCanvas", 0, JunkyardLandscape.Reference);
        // Inactive while components are added and references filled, so the screen is not shown
        // half built.
        root.SetActive(false);
        root.AddComponent<SceneLoadMarker>();
        BuildYard(root);
        var ui = root.AddComponent<JunkyardUI>();
        // The helpers write into this same object, which reaches ui only as long as
        // EditorReferences is a reference type.
        var r = ui.references;
        r.pileAnimator = root.AddComponent<Animator>();
        r.pileAnimator.Graph = JunkPileGraph.Create();

        // The big heap's bottom row reaches roughly 300 either side of the middle, so it fits the
        // 640 width; a wider spread or base needs a wider area.
        var pileArea = UI.CreateRect(root, "Pile").Place(Middle, PileAt, new Vector2(640, 520)).SceneObject;
        r.playerHole = HolePicture(root);
        (r.city, r.sciFi, r.pirates) = JunkPileBuilder.Build(pileArea, r.pileAnimator, HoleAt - PileAt);
        BuildHeader(root, r);
        BuildButtons(root, ui);
        BuildUnlockPopup(root, r);
        // Last, and a layer above the popup's, so it stays pressable over the unlock popup.
        r.continueButton = VaskNavigable.Back(Button(root, "Continue", HomeLook.PlayGreen, "TXT_JUNK_CONTINUE", new Vector2(0, 130), new Vector2(380, 100), ui.CALLBACK_LoadGame));
        Layer(r.continueButton.SceneObject, UNLOCK_POPUP_SORTING + 1);
        // Works from the upright anchors and positions already set, and visits only the root's
        // present children. A piece added after this call would keep its upright place in
        // landscape, and a new piece whose name is not in the left column's set goes right with
        // the yard.
        JunkyardLandscape.Split(root);
        root.SetActive(true);
    }

    private static void BuildYard(SceneObject root)
    {
        UI.CreateImage(root, JunkyardLandscape.SKY, Sky).Rect.Stretch(-4);
        // Anchored pieces are placed by the edge on their anchor's side.
        var yard = UI.CreateImage(root, "Yard", Yard).At(Bottom, new Vector2(0, -4), new Vector2(760, 760));
        yard.TakesInput = false;
        // Thirteen planks 55 apart run from -330 to 330; at 40 wide they leave gaps of 15 and stay
        // inside the yard's 760. Their feet at 740 sit below the yard's top edge at 756, so no sky
        // shows between fence and ground.
        for (var i = 0; i < 13; i++)
        {
            var plank = UI.CreateImage(root, $"Plank{i}", Fence, HomeLook.Rounded).At(Bottom, new Vector2(-330 + i * 55, 740), new Vector2(40, 150));
            plank.TakesInput = false;
        }
        UI.CreateImage(root, "Rail", Fence).At(Bottom, new Vector2(0, 840), new Vector2(760, 18)).TakesInput = false;
    }

    private static UIImage HolePicture(SceneObject root)
    {
        // 30 wider than the hole, so the shadow shows 15 past it on either side.
        var rim = UI.CreateImage(root, "HoleShadow", new Color(0, 0, 0, 0.18f), HomeLook.Circle).At(Middle, HoleAt + new Vector2(0, -12), new Vector2(300, 120));
        rim.TakesInput = false;
        var hole = UI.CreateImage(root, "Hole", Color.White, HomeLook.Circle).At(Middle, HoleAt, new Vector2(270, 270));
        hole.PreserveAspect = true;
        hole.TakesInput = false;
        return hole;
    }

    private static void BuildHeader(SceneObject root, JunkyardUI.EditorReferences r)
    {
        HomeWidgets.ShadowedText(root, "Title", LocalizationManager.GetTranslation("TXT_JUNK_TITLE"), 84, HomeLook.Gold,
            Top, new Vector2(0, -100), new Vector2(660, 110));
        var counter = UI.CreateImage(root, "Counter", HomeLook.Chip, HomeLook.Rounded).At(Top, new Vector2(0, -210), new Vector2(320, 84));
        counter.TakesInput = false;
        UI.CreateImage(counter.SceneObject, "Coin", HomeLook.Gold, HomeLook.Circle).At(new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(58, 58)).TakesInput = false;
        r.currencyCounter = HomeWidgets.Text(counter.SceneObject, "Amount", "0K", 52, HomeLook.Ink, bold: true).At(Middle, new Vector2(30, 0), new Vector2(220, 70));

        // Built hidden; the reference is what lets it be shown later. The track spans -240 to 160
        // and the badge starts at 153, so the badge overlaps the track's end.
        var bar = UI.CreateRect(root, "UnlockBar").Place(Top, new Vector2(-30, -320), new Vector2(500, 100)).SceneObject;
        r.unlockBar = bar;
        bar.SetActive(false);
        var caption = HomeWidgets.Text(bar, "Caption", LocalizationManager.GetTranslation("TXT_JUNK_NEXT_SKIN"), 28, HomeLook.Ink, bold: true)
            .At(Middle, new Vector2(-40, 36), new Vector2(360, 36));
        // Auto-sizing shrinks a long translation to fit the box, while MaxSize keeps a short one
        // from growing past the designed size.
        caption.AutoSize = true;
        caption.MaxSize = 28;
        var track = UI.CreateImage(bar, "Track", HomeLook.Chip, HomeLook.Rounded).At(Middle, new Vector2(-40, -10), new Vector2(400, 44));
        track.TakesInput = false;
        // Smaller than the track by 12 each way, leaving an even border of 6. Progress shows
        // through the horizontal fill, so the rectangle keeps its size.
        r.barFill = UI.CreateImage(track.SceneObject, "Fill", HomeLook.Gold, HomeLook.Rounded).At(Middle, Vector2.Zero, new Vector2(388, 32));
        r.barFill.FillMethod = FillMethod.Horizontal;
        r.barFill.TakesInput = false;
        var badge = UI.CreateImage(bar, "SkinBadge", HomeLook.Panel, HomeLook.Circle).At(Middle, new Vector2(205, -10), new Vector2(104, 104));
        badge.TakesInput = false;
        r.nextSkinIcon = UI.CreateImage(badge.SceneObject, "NextSkin", Color.White).At(Middle, Vector2.Zero, new Vector2(84, 84));
        r.nextSkinIcon.PreserveAspect = true;
        r.nextSkinIcon.TakesInput = false;
    }

    /// <summary>
    /// The buttons share the bottom of the screen and cannot all be shown together: Smash covers
    /// heights 150 to 270 and Double 190 to 294. Double and NoThanks, which ends at 150, do fit as
    /// a pair.
    /// </summary>
    private static void BuildButtons(SceneObject root, JunkyardUI ui)
    {
        var r = ui.references;
        r.smashButton = Button(root, "Smash", HomeLook.Gold, "TXT_JUNK_SMASH", new Vector2(0, 150), new Vector2(440, 120), ui.CALLBACK_SmashItClick);
        r.smashButton.SceneObject.AddComponent<VaskPulse>().moveEnabled = false;
        r.duplicateButton = Button(root, "Double", HomeLook.VideoPurple, "TXT_JUNK_DOUBLE", new Vector2(0, 190), new Vector2(420, 104), ui.CALLBACK_DoubleGold);
        var play = UI.CreateImage(r.duplicateButton.SceneObject, "Video", HomeLook.Ink, Sprite.Procedural(SpriteShape.Triangle))
            .At(new Vector2(0, 0.5f), new Vector2(56, 0), new Vector2(40, 40));
        // Turns the triangle to point right, like a play sign.
        play.Rect.Rotation = -90;
        play.TakesInput = false;
        r.noThanksButton = VaskNavigable.Back(Button(root, "NoThanks", HomeLook.Backdrop, "TXT_JUNK_NO_THANKS", new Vector2(0, 86), new Vector2(300, 64), ui.CALLBACK_NoThanks));
    }

    private static void BuildUnlockPopup(SceneObject root, JunkyardUI.EditorReferences r)
    {
        // Split treats the popup apart from the other children: it stays in place so its shade
        // still covers the window, and only the child named by UNLOCK_PANEL moves to the left
        // column.
        var popup = UI.CreateRect(root, JunkyardLandscape.UNLOCK_POPUP).Stretch().SceneObject;
        r.unlockPopup = popup;
        // Its shade takes the whole screen, so it covers the advert banner too.
        Layer(popup, UNLOCK_POPUP_SORTING);
        HomeWidgets.Backdrop(popup, 0.6f);
        var panel = UI.CreateImage(popup, JunkyardLandscape.UNLOCK_PANEL, HomeLook.Panel, Sprite.Procedural(SpriteShape.RoundedRect, 0.08f, 0))
            .At(Middle, new Vector2(0, 110), new Vector2(560, 600));
        var p = panel.SceneObject;
        var title = HomeWidgets.Text(p, "Title", LocalizationManager.GetTranslation("TXT_JUNK_UNLOCKED"), 46, HomeLook.Gold, bold: true)
            .At(Top, new Vector2(0, -70), new Vector2(500, 70));
        title.AutoSize = true;
        title.MaxSize = 46;
        var shine = UI.CreateImage(p, "Shine", HomeLook.Gold with { A = 0.25f }, Sprite.Procedural(SpriteShape.Star)).At(Middle, new Vector2(0, -30), new Vector2(420, 420));
        shine.TakesInput = false;
        shine.SceneObject.AddComponent<VaskPulse>().moveEnabled = false;
        var icon = UI.CreateImage(p, "Skin", Color.White).At(Middle, new Vector2(0, -30), new Vector2(280, 280));
        icon.PreserveAspect = true;
        icon.TakesInput = false;
        r.unlockPopupImages.Add(icon);
        // The header's icon joins the popup's list so both can be given the same skin picture.
        // This needs BuildHeader to have run first; otherwise the icon is null and is left out
        // without an error.
        if (r.nextSkinIcon != null) r.unlockPopupImages.Add(r.nextSkinIcon);
    }

    private const int UNLOCK_POPUP_SORTING = ScreenLayers.MODAL + 10;

    /// <summary>
    /// Gives the piece a canvas of its own, so its sorting order counts rather than its place among
    /// the root's children.
    /// </summary>
    private static void Layer(SceneObject piece, int sortingOrder)
    {
        var layer = piece.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = sortingOrder;
    }

    /// <summary>
    /// Creates a bottom-anchored button with a translated label and returns it switched off, so
    /// whoever holds the reference has to show it. The text is at most 0.42 of the button's height,
    /// for example 42 on the 100-high Continue, and shrinks when a translation is too long for the
    /// box.
    /// </summary>
    private static UIButton Button(SceneObject root, string name, Color colour, string key, Vector2 at, Vector2 size, Action pressed)
    {
        var button = HomeWidgets.Button(root, name, colour).At(Bottom, at, size);
        var label = HomeWidgets.Text(button.SceneObject, "Label", LocalizationManager.GetTranslation(key), size.Y * 0.42f, HomeLook.Ink, bold: true)
            .At(Middle, Vector2.Zero, size - new Vector2(60, 12));
        label.AutoSize = true;
        label.MaxSize = size.Y * 0.42f;
        button.SceneObject.AddComponent<VaskButton>();
        button.Clicked += pressed;
        // Each button shows when its moment comes, never on the screen's first frame.
        button.SceneObject.SetActive(false);
        return button;
    }
}
