using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>The few pieces every simulated screen is made of, in the game's own colours.</summary>
internal static class SdkPanelKit
{
    public static readonly Color Shade = new(0.04f, 0.05f, 0.1f, 0.82f);
    public static readonly Color CardColor = Color.FromHex("#232A4A");
    public static readonly Color AccentColor = Color.FromHex("#FFB22E");
    public static readonly Color ConfirmColor = Color.FromHex("#3FC46A");
    public static readonly Color QuietColor = Color.FromHex("#5A6388");
    public static readonly Color TextColor = Color.White;
    public static readonly Color QuietTextColor = new(0.72f, 0.76f, 0.9f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A full-screen dimmed backdrop that takes every press, so the game below cannot be touched.</summary>
    public static UIImage Backdrop(SceneObject parent, string name)
    {
        var shade = UI.CreateImage(parent, name, Shade);
        shade.Rect.Stretch();
        return shade;
    }

    /// <summary>Gently rounded corners for large panels (the default rounding suits buttons).</summary>
    public static readonly Sprite PanelShape = Sprite.Procedural(SpriteShape.RoundedRect, 0.08f, 0.22f);

    public static UIImage Card(SceneObject parent, Vector2 size, float y = 0)
    {
        var card = UI.CreateImage(parent, "Card", CardColor, PanelShape);
        card.Rect.Place(Centre, new Vector2(0, y), size);
        return card;
    }

    /// <summary>A text across the card at a height measured from its centre.</summary>
    public static UIText Label(SceneObject card, string name, string text, float y, float fontSize, float height = 120)
    {
        var label = UI.CreateText(card, name, text, fontSize);
        label.Color = TextColor;
        label.Rect.Place(Centre, new Vector2(0, y), new Vector2(card.GetComponent<UIRect>()!.Size.X - 80, height));
        return label;
    }

    public static UIButton Button(SceneObject card, string name, string text, Color color, Vector2 position, Action clicked)
    {
        var button = UI.CreateButton(card, name, color, text);
        button.Rect.Place(Bottom, position, new Vector2(340, 130));
        button.Clicked += clicked;
        return button;
    }

    /// <summary>An answer that closes its screen and is passed on once, however often the player presses.</summary>
    public static Action<T> ClosingOnce<T>(SceneObject layer, Action<T> then)
    {
        var done = false;
        return value =>
        {
            if (done) return;
            done = true;
            SceneObject.Destroy(layer);
            then(value);
        };
    }

    /// <summary>A kept screen-wide layer above the whole game.</summary>
    public static Canvas Layer(string name, int sortingOrder)
    {
        var canvas = UI.CreateCanvas(name, sortingOrder);
        canvas.SceneObject.KeepAlive();
        return canvas;
    }
}
