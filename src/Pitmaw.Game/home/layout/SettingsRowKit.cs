using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The pieces the settings popup's rows are made of. A row spans the width of the popup's rows (which follows the
/// window and the interface scale): each piece takes a share of it, so the rows reflow in a narrow popup.
/// </summary>
public static class SettingsRowKit
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Color Muted = new(0.72f, 0.76f, 0.9f);
    /// <summary>Canvas units between two pieces side by side.</summary>
    public const float GAP = 8f;
    public const float HEADING_HEIGHT = 44f;
    /// <summary>From a heading's top to the top of the pieces under it.</summary>
    public const float UNDER_HEADING = 52f;
    public const float STEPPER_HEIGHT = 70f;

    /// <summary>Places <paramref name="piece"/> over the share <paramref name="from"/>..<paramref name="to"/> of the row, its top <paramref name="top"/> under the rows' top.</summary>
    public static T Across<T>(T piece, float from, float to, float top, float height) where T : Component
    {
        var rect = UIRect.Ensure(piece.SceneObject);
        var left = from > 0 ? GAP / 2 : 0;
        var right = to < 1 ? GAP / 2 : 0;
        rect.AnchorMin = new Vector2(from, 1);
        rect.AnchorMax = new Vector2(to, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.Size = new Vector2(-(left + right), height);
        rect.AnchoredPosition = new Vector2((left - right) / 2, -top);
        return piece;
    }

    /// <summary>A text looked up in the tables, set again when the popup changes the language.</summary>
    public static UIText Translated(HomeSettings s, SceneObject parent, string name, string key, float size, Color color, bool bold = false)
    {
        var text = HomeWidgets.Text(parent, name, LocalizationManager.GetTranslation(key), size, color, bold);
        s.translatedTexts.Add((text, key));
        return text;
    }

    /// <summary>A row's heading on the left of the row (it shrinks to one line in a narrow popup); <paramref name="share"/> of the row is its.</summary>
    public static UIText Heading(HomeSettings s, SceneObject rows, string key, float top, float share = 1f)
    {
        var label = Across(Translated(s, rows, "Label_" + key, key, 30, HomeLook.Ink, bold: true), 0, share, top, HEADING_HEIGHT);
        label.Alignment = TextAlignment.Left;
        FitOneLine(label, 30);
        return label;
    }

    /// <summary>A text kept to its lines (no wrapping) that shrinks, to a readable floor, rather than leave its box.</summary>
    public static void FitOneLine(UIText text, float size)
    {
        text.Wrap = false;
        text.AutoSize = true;
        text.MaxSize = size;
        text.MinSize = 14;
    }

    /// <summary>A button filling its piece with a bold label in the middle.</summary>
    public static (UIButton Button, UIText Label) LabelledButton(HomeSettings s, SceneObject parent, string name, string? key, float size, Action press)
    {
        var button = HomeWidgets.Button(parent, name, HomeLook.PanelLight);
        var label = key == null ? HomeWidgets.Text(button.SceneObject, "Label", "", size, HomeLook.Ink, bold: true)
            : Translated(s, button.SceneObject, "Label", key, size, HomeLook.Ink, bold: true);
        label.Rect.Stretch();
        label.Rect.Size = new Vector2(-16, -8);
        FitOneLine(label, size);
        Press(button, press);
        return (button, label);
    }

    /// <summary>
    /// A value between a minus and a plus button: the buttons step it down and up, and the left and right keys step
    /// it while the value has the keys' focus. Returns the value's text.
    /// </summary>
    public static UIText Stepper(HomeSettings s, SceneObject rows, string name, float top, Action<int> step)
    {
        var minus = Across(HomeWidgets.Button(rows, name + "Down", HomeLook.PanelLight), 0, 0.24f, top, STEPPER_HEIGHT);
        Icon(minus.SceneObject, SpriteShape.Square, HomeLook.Gold, 30, Vector2.Zero).Rect.Size = new Vector2(30, 8);
        Press(minus, () => step(-1));
        var value = Across(HomeWidgets.Button(rows, name, new Color(0, 0, 0, 0.45f)), 0.24f, 0.76f, top, STEPPER_HEIGHT);
        value.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        VaskNavigable.Of(value.SceneObject).adjust = step;
        var text = HomeWidgets.Text(value.SceneObject, "Value", "", 34, HomeLook.Ink, bold: true);
        text.Rect.Stretch();
        FitOneLine(text, 34);
        var plus = Across(HomeWidgets.Button(rows, name + "Up", HomeLook.PanelLight), 0.76f, 1, top, STEPPER_HEIGHT);
        Icon(plus.SceneObject, SpriteShape.Square, HomeLook.Gold, 30, Vector2.Zero).Rect.Size = new Vector2(30, 8);
        Icon(plus.SceneObject, SpriteShape.Square, HomeLook.Gold, 30, Vector2.Zero).Rect.Size = new Vector2(8, 30);
        Press(plus, () => step(1));
        return text;
    }

    public static UIImage Icon(SceneObject parent, SpriteShape shape, Color color, float size, Vector2 at)
    {
        var icon = UI.CreateImage(parent, "Icon", color, Sprite.Procedural(shape)).At(Middle, at, new Vector2(size, size));
        icon.TakesInput = false;
        return icon;
    }

    /// <summary>An arrow at a button's right end, saying it leads on or steps through a list.</summary>
    public static void Arrow(UIButton button)
    {
        var arrow = Icon(button.SceneObject, SpriteShape.Triangle, HomeLook.Gold, 30, Vector2.Zero);
        arrow.Rect.AnchorMin = arrow.Rect.AnchorMax = new Vector2(1, 0.5f);
        arrow.Rect.AnchoredPosition = new Vector2(-40, 0);
        arrow.Rect.Rotation = -90;
    }

    public static void Press(UIButton button, Action action)
    {
        button.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        button.Clicked += action;
    }
}
