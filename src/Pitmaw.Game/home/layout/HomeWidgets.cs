using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Hud.Layout;

namespace Pitmaw.Home.Layout;

/// <summary>Small pieces the home builders share.</summary>
public static class HomeWidgets
{
    /// <summary>The home canvas is laid out against this size (a phone held upright).</summary>
    public static readonly Vector2 Reference = new(720, 1280);

    /// <summary>
    /// A wide window keeps only the height the upright stack (title, name, play) really needs, so its
    /// controls read at the size they do upright instead of shrinking to fit all 1280 units.
    /// </summary>
    public static readonly Vector2 LandscapeReference = new(1280, 960);

    /// <summary>
    /// A root canvas laid out against the home's upright reference, or a wide one in a landscape window (the
    /// home's own unless a screen needs more width than a 4:3 window gives it).
    /// </summary>
    public static SceneObject Canvas(string name, int sortingOrder, Vector2? landscape = null)
    {
        var canvas = UI.CreateCanvas(name, sortingOrder);
        canvas.ReferenceResolution = Reference;
        var fit = canvas.SceneObject.AddComponent<HudCanvasFit>();
        fit.canvas = canvas;
        fit.portrait = Reference;
        fit.landscape = landscape ?? LandscapeReference;
        return canvas.SceneObject;
    }

    public static UIText Text(SceneObject parent, string name, string text, float size, Color color, bool bold = false)
    {
        var label = UI.CreateText(parent, name, text, size);
        label.Color = color;
        label.Bold = bold;
        label.TakesInput = false;
        return label;
    }

    /// <summary>A text with a dark copy a little below it, so it reads over the sky and the town.</summary>
    public static UIText ShadowedText(SceneObject parent, string name, string text, float size, Color color,
        Vector2 anchor, Vector2 position, Vector2 box)
    {
        var holder = UI.CreateRect(parent, name).Place(anchor, position, box).SceneObject;
        var shadow = Text(holder, "Shadow", text, size, new Color(0, 0, 0, 0.35f), bold: true);
        shadow.Rect.Stretch();
        shadow.Rect.AnchoredPosition = new Vector2(0, -size * 0.07f);
        var label = Text(holder, "Text", text, size, color, bold: true);
        label.Rect.Stretch();
        return label;
    }

    public static UIButton Button(SceneObject parent, string name, Color color, Sprite? sprite = null)
    {
        var image = UI.CreateImage(parent, name, color, sprite ?? HomeLook.Rounded);
        return image.SceneObject.AddComponent<UIButton>();
    }

    /// <summary>A round button with an icon and a small caption under it.</summary>
    /// <summary>Largest font size of an icon button's caption.</summary>
    public const float CAPTION_SIZE = 28;

    public static UIButton IconButton(SceneObject parent, string name, Sprite icon, Color iconColor, string caption)
    {
        var button = Button(parent, name, HomeLook.Chip, HomeLook.Circle);
        UI.CreateImage(button.SceneObject, "Icon", iconColor, icon).At(new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(54, 54))
            .TakesInput = false;
        Caption(button.SceneObject, caption);
        return button;
    }

    /// <summary>
    /// A round button's caption: under the circle, not on its rim, and large enough for Chinese and Japanese to read.
    /// </summary>
    public static UIText Caption(SceneObject button, string caption)
    {
        var label = Text(button, "Caption", caption, CAPTION_SIZE, HomeLook.Ink, bold: true)
            .At(new Vector2(0.5f, 0), new Vector2(0, -24), new Vector2(170, 36));
        label.AutoSize = true;
        label.MaxSize = CAPTION_SIZE;
        return label;
    }

    /// <summary>A full-screen dark layer that takes every press, under a popup's panel.</summary>
    public static UIImage Backdrop(SceneObject parent, float alpha)
    {
        var backdrop = UI.CreateImage(parent, "Backdrop", new Color(0, 0, 0, alpha));
        backdrop.Rect.Stretch(-4);
        return backdrop;
    }

    private static readonly Color CloseRed = Color.FromHex("#FF4D5E");

    /// <summary>
    /// A page over the home, closed: the dark backdrop, a panel of <paramref name="size"/> fitted to the window, its
    /// gold title and the round close button (also the Back of keys and pad) calling <paramref name="close"/>.
    /// </summary>
    public static (SceneObject Popup, UIImage Panel) TitledPopup(SceneObject popups, string name, string title, Vector2 size, Action close)
    {
        var popup = UI.CreateRect(popups, name).Stretch().SceneObject;
        Backdrop(popup, 0.6f);
        var middle = new Vector2(0.5f, 0.5f);
        var panel = UI.CreateImage(popup, "Panel", HomeLook.Panel, Sprite.Procedural(SpriteShape.RoundedRect, 0.06f, 0))
            .At(middle, new Vector2(0, 10), size);
        PopupArea.Fit(panel.Rect);
        var p = panel.SceneObject;
        ShadowedText(p, "Title", title, 48, HomeLook.Gold, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(520, 70));
        var button = Button(p, "Close", CloseRed, HomeLook.Circle).At(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(76, 76));
        button.Rect.Pivot = new Vector2(1, 1);
        UI.CreateImage(button.SceneObject, "Icon", Color.White, Sprite.Procedural(SpriteShape.Cross)).At(middle, Vector2.Zero, new Vector2(34, 34)).TakesInput = false;
        button.Clicked += close;
        VaskNavigable.Back(button);
        return (popup, panel);
    }
}
