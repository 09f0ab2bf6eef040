/*
 * Builds one canvas by hand, with texts, fills, buttons, a card list, a text field and a joystick,
 * to show the interface elements together. Build lays the sections out from top to bottom through
 * one helper each. The click counter made with the buttons is handed on to the card list, so both
 * write to the same text. After that, CanvasDemoMotion on the fills' box rewrites the four fill
 * amounts and the percentage each frame, while the buttons and cards respond through their Clicked
 * handlers.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene that shows every interface element: texts in Latin, Chinese and Japanese with rich-text
/// runs, buttons, radial and horizontal fills, a scroll list of cards, a text field, a faded panel and the
/// floating joystick. Open it with <c>--scene CanvasDemo</c>.
/// </summary>
public sealed class CanvasDemo : ISceneBuilder
{
    private static readonly Color Panel = new(0.12f, 0.14f, 0.22f, 0.92f);
    private static readonly Color Accent = Color.FromHex("#FFC83D");

    public string Name => "CanvasDemo";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var canvas = UI.CreateCanvas("DemoCanvas");
        var root = canvas.SceneObject;
        var backdrop = UI.CreateImage(root, "Backdrop", new Color(0.07f, 0.08f, 0.13f));
        backdrop.Rect.Stretch();
        backdrop.TakesInput = false; // presses on the background steer the joystick

        // Most elements are anchored to the top centre, (0.5, 1), and placed by a negative Y that
        // counts down from there, so a new row has to fit between its neighbours' offsets.
        var title = UI.CreateText(root, "Title", "<b>Pitmaw</b> interface", 84).At(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1000, 110));
        title.Color = Color.White;
        UI.CreateText(root, "Rich", "Latin <b>bold</b>, <color=#FFC83D>gold</color> and <color=#5AD1FF>blue</color> runs", 48)
            .At(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(1000, 70));
        UI.CreateText(root, "Chinese", "你好，世界", 64).At(new Vector2(0.5f, 1), new Vector2(-250, -280), new Vector2(480, 90));
        UI.CreateText(root, "Japanese", "こんにちは", 64).At(new Vector2(0.5f, 1), new Vector2(250, -280), new Vector2(480, 90));

        BuildFills(root);
        // Must run before the card list, whose click handlers write to the text returned here.
        var counter = BuildButtons(root);
        BuildScrollList(root, counter);
        BuildField(root);

        // Anchored to the bottom edge, unlike the rows above, so the gap between them changes with
        // the canvas height.
        var faded = UI.CreateImage(root, "FadedPanel", Panel, Sprite.Procedural(SpriteShape.RoundedRect))
            .At(new Vector2(0.5f, 0), new Vector2(0, 90), new Vector2(900, 150));
        // The fade is set on the panel's object and the hint is made as its child, so that the
        // group covers both.
        faded.SceneObject.AddComponent<FadingGroup>().Alpha = 0.5f;
        UI.CreateText(faded.SceneObject, "Hint", "Half-faded group · drag anywhere else to steer", 40).Rect.Stretch(20);

        new SceneObject("Joystick").AddComponent<FloatingJoystick>();
    }

    private static void BuildFills(SceneObject root)
    {
        var box = UI.CreateImage(root, "Fills", Panel, Sprite.Procedural(SpriteShape.RoundedRect))
            .At(new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(1000, 420)).SceneObject;
        // The fill amounts given in this method are only starting values; the motion component
        // replaces them once it runs.
        var ring = UI.CreateImage(box, "XpRing", Accent, Sprite.Procedural(SpriteShape.Ring)).At(new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(300, 300));
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.7f;
        var percent = UI.CreateText(ring.SceneObject, "Percent", "70%", 64);
        percent.Rect.Stretch();
        var pie = UI.CreateImage(box, "Pie", Color.FromHex("#5AD1FF"), Sprite.Procedural(SpriteShape.Circle)).At(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(260, 260));
        pie.FillMethod = FillMethod.Radial;
        pie.FillAmount = 0.4f;
        var square = UI.CreateImage(box, "Square", Color.FromHex("#FF6B8A")).At(new Vector2(1, 0.5f), new Vector2(-110, 60), new Vector2(200, 200));
        square.FillMethod = FillMethod.Radial;
        square.FillAmount = 0.6f;
        var bar = UI.CreateImage(box, "Bar", Color.FromHex("#7CFC8A"), Sprite.Procedural(SpriteShape.RoundedRect)).At(new Vector2(1, 0.5f), new Vector2(-60, -130), new Vector2(300, 44));
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.65f;
        // The ring has to stay first in the list, because the percentage text inside it is
        // computed from the first fill.
        box.AddComponent<CanvasDemoMotion>().Watch([ring, pie, square, bar], percent);
    }

    private static UIText BuildButtons(SceneObject root)
    {
        var counter = UI.CreateText(root, "Clicks", "Clicks: 0", 44).At(new Vector2(0.5f, 1), new Vector2(0, -1070), new Vector2(800, 60));
        // The handler captures this local, so the count lives as long as the button's handler and
        // starts at 0 with each build. The increment comes before the text is made, so the first
        // press shows 1.
        var clicks = 0;
        var play = UI.CreateButton(root, "Play", Color.FromHex("#34C759"), "<b>PLAY</b>").At(new Vector2(0.5f, 1), new Vector2(-220, -900), new Vector2(380, 130));
        play.Clicked += () => counter.Text = $"Clicks: {++clicks}";
        var off = UI.CreateButton(root, "Locked", Color.Gray, "Locked").At(new Vector2(0.5f, 1), new Vector2(220, -900), new Vector2(380, 130));
        off.Interactable = false;
        return counter;
    }

    private static void BuildScrollList(SceneObject root, UIText counter)
    {
        var view = UI.CreateImage(root, "List", Panel, Sprite.Procedural(SpriteShape.RoundedRect))
            .At(new Vector2(0.5f, 1), new Vector2(0, -1160), new Vector2(1000, 300));
        var list = view.SceneObject.AddComponent<ScrollList>();
        // Room for eight cards at a pitch of 240 plus a margin of 20, 1940 in all. The last card
        // starts at 20 + 7 * 240 = 1700 and ends at 1920, leaving 20 free on the right. The 8 is
        // written out, so it must change with the number of shapes below.
        var content = UI.CreateRect(view.SceneObject, "Content").Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(8 * 240 + 20, 300));
        list.Content = content;
        list.ClampToBounds = true;
        list.Inertia = true;
        SpriteShape[] shapes = [SpriteShape.Star, SpriteShape.Chest, SpriteShape.Crown, SpriteShape.Arrow, SpriteShape.Check, SpriteShape.Cross, SpriteShape.Circle, SpriteShape.Triangle];
        for (var i = 0; i < shapes.Length; i++)
        {
            // Declared inside the loop so that each click handler keeps its own shape. Reading
            // shapes[i] in the handler would use the shared counter, which is 8 after the loop and
            // out of range.
            var shape = shapes[i];
            var card = UI.CreateButton(content.SceneObject, $"Card{i}", new Color(0.22f, 0.25f, 0.36f))
                .At(new Vector2(0, 0.5f), new Vector2(20 + i * 240, 0), new Vector2(220, 260));
            // With the pivot on the left edge, the offset above is where the card begins; pivoted
            // at its middle, the first card would reach from -90 to 130 and stick out of the
            // content.
            card.Rect.Pivot = new Vector2(0, 0.5f);
            UI.CreateImage(card.SceneObject, "Icon", i % 2 == 0 ? Accent : Color.FromHex("#5AD1FF"), Sprite.Procedural(shape))
                .At(new Vector2(0.5f, 0.5f), new Vector2(0, 25), new Vector2(130, 130));
            UI.CreateText(card.SceneObject, "Name", shape.ToString(), 34).At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(200, 50));
            card.Clicked += () => counter.Text = $"Picked {shape}";
        }
    }

    private static void BuildField(SceneObject root)
    {
        var field = UI.CreateImage(root, "NameField", new Color(1, 1, 1, 0.12f), Sprite.Procedural(SpriteShape.RoundedRect))
            .At(new Vector2(0.5f, 1), new Vector2(0, -1500), new Vector2(700, 110));
        var input = field.SceneObject.AddComponent<UITextInput>();
        input.Placeholder = "Your name";
        input.MaxLength = 16;
        // Relies on the input having its display text as soon as it is added; a null here would
        // throw.
        input.Display!.FontSize = 48;
    }
}

/// <summary>Keeps the demo's fills moving so drawing of every fill amount can be watched.</summary>
public sealed class CanvasDemoMotion : Component
{
    /// <summary>
    /// Starts empty, so a frame that runs before Watch changes nothing.
    /// </summary>
    private List<UIImage> _fills = new();
    private UIText? _percent;

    public void Watch(List<UIImage> fills, UIText percent)
    {
        // Keeps the caller's list itself, not a copy, and a second call replaces the earlier set.
        _fills = fills;
        _percent = percent;
    }

    protected override void OnFrame()
    {
        var t = Time.UnscaledTime;
        // Each fill swings between 0.15 and 0.95, so it never gets quite empty or full, and takes
        // about 7.9 seconds per cycle. The 1.3 per index staggers them: at time 0 the first is at
        // 0.55 and the second near 0.94.
        for (var i = 0; i < _fills.Count; i++)
            _fills[i].FillAmount = 0.55f + 0.4f * MathF.Sin(t * 0.8f + i * 1.3f);
        // Runs after the loop so that the text shows this frame's value, rounded to a whole
        // number; the count check guards the index on an empty list.
        if (_percent != null && _fills.Count > 0) _percent.Text = $"{_fills[0].FillAmount * 100:0}%";
    }
}
