using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Kit = Pitmaw.Engine.UI;

namespace Pitmaw.Hud.Layout;

/// <summary>
/// The look of the match interface: bold white lettering with a dark rim and a soft shadow over the town, deep-blue rounded
/// pills and cards, warm orange and fresh green for what the player can press.
/// </summary>
public static class HudStyle
{
    public static readonly Color Ink = Color.White;
    public static readonly Color Shadow = new(0.05f, 0.06f, 0.16f, 0.55f);
    public static readonly Color Pill = new(0.09f, 0.11f, 0.24f, 0.72f);
    public static readonly Color Card = Color.FromHex("#232A4A");
    public static readonly Color CardEdge = Color.FromHex("#3B4677");
    public static readonly Color Accent = Color.FromHex("#FFB22E");
    public static readonly Color Confirm = Color.FromHex("#3FC46A");
    public static readonly Color Video = Color.FromHex("#9B5CFF");
    public static readonly Color Quiet = Color.FromHex("#5A6388");
    public static readonly Color Alarm = Color.FromHex("#FF4D5E");
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color Dim = new(0.03f, 0.04f, 0.1f, 0.62f);

    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopCentre = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0);

    public static readonly Sprite Rounded = Sprite.Procedural(SpriteShape.RoundedRect, 0.5f, 0.22f);
    public static readonly Sprite CardShape = Sprite.Procedural(SpriteShape.RoundedRect, 0.09f, 0.22f);

    public static UIRect Group(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Kit.CreateRect(parent, name).Place(anchor, position, size);

    /// <summary>A bold shadowed label with the dark rim that keeps it readable over the town.</summary>
    public static UIText Label(SceneObject parent, string name, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        string text = "")
    {
        var label = Kit.CreateText(parent, name, text, fontSize);
        label.Bold = true;
        label.Color = Ink;
        label.ShadowColor = Shadow;
        label.OutlineColor = LabelRim.Colour;
        label.TakesInput = false;
        label.Rect.Place(anchor, position, size);
        return label;
    }

    /// <summary>A label filling its parent, shrinking to fit.</summary>
    public static UIText FillLabel(SceneObject parent, string name, float maxSize, float inset = 12)
    {
        var label = Label(parent, name, maxSize, Centre, Vector2.Zero, Vector2.Zero);
        label.Rect.Stretch(inset);
        label.AutoSize = true;
        label.MaxSize = maxSize;
        label.Wrap = false;
        return label;
    }

    /// <summary>A translucent rounded pill that lets presses through to the stick.</summary>
    public static UIImage PillBox(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var pill = Kit.CreateImage(parent, name, Pill, Rounded);
        pill.TakesInput = false;
        pill.Rect.Place(anchor, position, size);
        return pill;
    }

    /// <summary>A card for panels: solid, with a lighter rim; it bounces in each time its panel shows.</summary>
    public static UIImage CardBox(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rim = Kit.CreateImage(parent, name, CardEdge, CardShape);
        rim.Rect.Place(anchor, position, size);
        rim.SceneObject.AddComponent<VaskPanel>();
        var face = Kit.CreateImage(rim.SceneObject, "Face", Card, CardShape);
        face.Rect.Stretch(6);
        face.TakesInput = false;
        return rim;
    }

    public static UIImage Icon(SceneObject parent, string name, SpriteShape shape, Color color, Vector2 anchor, Vector2 position,
        float size)
    {
        var icon = Kit.CreateImage(parent, name, color, Sprite.Procedural(shape));
        icon.TakesInput = false;
        icon.PreserveAspect = true;
        icon.Rect.Place(anchor, position, new Vector2(size, size));
        return icon;
    }

    /// <summary>A chunky button: a darker lip under a coloured face and a shadowed label (also returned).</summary>
    public static (UIButton Button, UIText Label) Button(SceneObject parent, string name, Color color, Vector2 anchor,
        Vector2 position, Vector2 size, string text, float fontSize = 54)
    {
        var rect = Group(parent, name, anchor, position, size);
        var button = rect.SceneObject.AddComponent<UIButton>();
        // The kit's press feedback (a quick squash) instead of darkening; sizes are the layout's own.
        rect.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        var lip = Kit.CreateImage(rect.SceneObject, "Lip", color * new Color(0.6f, 0.6f, 0.6f), Rounded);
        lip.Rect.Stretch();
        lip.Rect.AnchoredPosition = new Vector2(0, -10);
        var face = Kit.CreateImage(rect.SceneObject, "Face", color, Rounded);
        face.Rect.Stretch();
        var label = FillLabel(face.SceneObject, "Label", fontSize, 18);
        label.Text = text;
        return (button, label);
    }

    /// <summary>A full-screen shade.</summary>
    public static UIImage Backdrop(SceneObject parent, string name, Color color, bool takesInput)
    {
        var shade = Kit.CreateImage(parent, name, color);
        shade.Rect.Stretch();
        shade.TakesInput = takesInput;
        return shade;
    }
}
