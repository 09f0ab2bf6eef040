using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>Short builders for interface trees in code (scene builders, tests).</summary>
public static class UI
{
    /// <summary>A new root screen canvas.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element under <paramref name="parent"/>.</summary>
    public static UIRect CreateRect(SceneObject parent, string name) =>
        new SceneObject(name, parent).AddComponent<UIRect>();

    public static UIImage CreateImage(SceneObject parent, string name, Color color, Sprite? sprite = null)
    {
        var rect = CreateRect(parent, name);
        var image = rect.SceneObject.AddComponent<UIImage>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static UIText CreateText(SceneObject parent, string name, string text, float fontSize = 40)
    {
        var rect = CreateRect(parent, name);
        var label = rect.SceneObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>A button with a background image and, when <paramref name="label"/> is given, a centred text.</summary>
    public static UIButton CreateButton(SceneObject parent, string name, Color color, string? label = null, Sprite? sprite = null)
    {
        var image = CreateImage(parent, name, color, sprite ?? Sprite.Procedural(SpriteShape.RoundedRect));
        var button = image.SceneObject.AddComponent<UIButton>();
        if (label != null)
        {
            var text = CreateText(image.SceneObject, "Label", label);
            text.Rect.Stretch(8);
            text.AutoSize = true;
            text.MaxSize = 56;
        }
        return button;
    }

    /// <summary>Places the component's element (anchors, pivot, position, size in one go) and returns the component.</summary>
    public static T At<T>(this T component, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        UIRect.Ensure(component.SceneObject).Place(anchor, position, size);
        return component;
    }
}
