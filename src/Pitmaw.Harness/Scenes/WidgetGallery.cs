/*
 * Lays out nine labelled cards under one canvas and wires them to the component that animates
 * them. Build makes the canvas, then the driver, then the cards: Card returns a holder with only a
 * caption, and the matching WidgetGalleryCards method fills it and stores in the driver what has
 * to be prompted later. After Build the driver's timers take over. The colours are internal
 * because the cards read them through a static using.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene: every widget of the kit live on one screen, each on a labelled card, kept moving by
/// <see cref="WidgetGalleryDriver"/> (presses, flashes, hits, fades, snaps, bursts). Open it with
/// <c>--scene WidgetGallery</c>.
/// </summary>
public sealed class WidgetGallery : ISceneBuilder
{
    public const string NAME = "WidgetGallery";

    internal static readonly Color Backdrop = Color.FromHex("#151A2B");
    internal static readonly Color CardColor = Color.FromHex("#232B45");
    internal static readonly Color Gold = Color.FromHex("#FFC83D");
    internal static readonly Color Sky = Color.FromHex("#5AD1FF");
    internal static readonly Color Mint = Color.FromHex("#34C759");
    internal static readonly Color Rose = Color.FromHex("#FF6B8A");

    public string Name => NAME;
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var canvas = UI.CreateCanvas("GalleryCanvas");
        var root = canvas.SceneObject;
        // Created first so that it lies behind the title and cards, and closed to input so that it
        // takes no presses.
        var backdrop = UI.CreateImage(root, "Backdrop", Backdrop);
        backdrop.Rect.Stretch();
        backdrop.TakesInput = false;
        var title = UI.CreateText(root, "Title", "<b>Widget kit</b>", 72).At(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(1000, 100));
        title.Color = Color.White;

        // Must exist before the cards are built, since their methods write straight into its
        // fields.
        var driver = new SceneObject("GalleryDriver").AddComponent<WidgetGalleryDriver>();
        var cards = new WidgetGalleryCards(root, driver);
        cards.Buttons(Card(root, "VaskButton · VaskSelectable", 0, 0));
        cards.Flash(Card(root, "VaskFlash", 1, 0));
        cards.Pulse(Card(root, "VaskPulse", 0, 1));
        cards.Slider(Card(root, "VaskSlider", 1, 1));
        cards.HealthBar(Card(root, "VaskHealthBar", 0, 2));
        cards.LoadingPanel(Card(root, "VaskLoadingPanel", 1, 2));
        cards.TextFlashAndTimer(Card(root, "VaskTextFlash · VaskTimer", 0, 3));
        cards.CurrencyExplosion(Card(root, "VaskCurrencyExplosion", 1, 3));
        cards.SnapList(Card(root, "VaskSnapScrollRect · VaskNavigationButtonBar", 0, 4, wide: true));
    }

    /// <summary>A labelled card in a two-column grid; it bounces in as a <see cref="VaskPanel"/>.</summary>
    private static SceneObject Card(SceneObject root, string label, int column, int row, bool wide = false)
    {
        var size = wide ? new Vector2(1040, 330) : new Vector2(510, 330);
        // Columns are 510 wide, centred 265 either side of the middle: the left spans -520 to -10,
        // the right 10 to 520, leaving a gap of 20. A wide card's 1040 covers both. Rows step by
        // 350 for a height of 330, the same gap.
        var x = wide ? 0 : column == 0 ? -265 : 265;
        var card = UI.CreateImage(root, label, CardColor, Sprite.Procedural(SpriteShape.RoundedRect))
            .At(new Vector2(0.5f, 1), new Vector2(x, -160 - row * 350), size);
        card.Rect.Pivot = new Vector2(0.5f, 1);
        card.TakesInput = false;
        var caption = UI.CreateText(card.SceneObject, "Caption", label, 30).At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(size.X - 30, 44));
        caption.Color = new Color(0.75f, 0.8f, 0.95f);
        // Lets a long label shrink to the card's width, while short ones stay at 30.
        caption.AutoSize = true;
        caption.MaxSize = 30;
        card.SceneObject.AddComponent<VaskPanel>();
        return card.SceneObject;
    }
}
