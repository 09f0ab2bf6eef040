using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// Tweens of interface values. Each targets the element's scene object, so <c>Tweens.Kill(obj)</c> stops them
/// together with the object's scale, move and rotate tweens.
/// </summary>
public static class CanvasTweens
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this UIRect rect, Vector2 to, float duration) =>
        Tweens.Vector2(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, duration).SetTarget(rect.SceneObject);

    public static ValueTween<float> TweenAnchoredX(this UIRect rect, float to, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, to, duration)
            .SetTarget(rect.SceneObject);

    public static ValueTween<float> TweenAnchoredY(this UIRect rect, float to, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, to, duration)
            .SetTarget(rect.SceneObject);

    public static ValueTween<Vector2> TweenSize(this UIRect rect, Vector2 to, float duration) =>
        Tweens.Vector2(() => rect.Size, v => rect.Size = v, to, duration).SetTarget(rect.SceneObject);

    /// <summary>The group's alpha.</summary>
    public static ValueTween<float> TweenFade(this FadingGroup group, float to, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, to, duration).SetTarget(group.SceneObject);

    /// <summary>The alpha of an image's or a text's colour.</summary>
    public static ValueTween<float> TweenFade(this UIGraphic graphic, float to, float duration) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, to, duration)
            .SetTarget(graphic.SceneObject);

    public static ValueTween<Color> TweenColor(this UIGraphic graphic, Color to, float duration) =>
        Tweens.Color(() => graphic.Color, c => graphic.Color = c, to, duration).SetTarget(graphic.SceneObject);

    public static ValueTween<float> TweenFill(this UIImage image, float to, float duration) =>
        Tweens.To(() => image.FillAmount, f => image.FillAmount = f, to, duration).SetTarget(image.SceneObject);

    /// <summary>The scroll list's content position (as a snapping list glides to a card).</summary>
    public static ValueTween<Vector2> TweenContentPosition(this ScrollList list, Vector2 to, float duration) =>
        Tweens.Vector2(() => list.ContentPosition, v => list.ContentPosition = v, to, duration)
            .SetTarget(list.Content?.SceneObject ?? list.SceneObject);
}
