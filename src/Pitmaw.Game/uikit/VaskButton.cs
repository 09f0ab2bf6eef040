using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A button with press feedback in place of the button's own darkening, and (unless
/// <see cref="overridePixelPerfect"/>) snapped to whole, even pixel sizes so its sprite stays crisp.
/// </summary>
public class VaskButton : VaskPressable
{
    public bool overridePixelPerfect;

    protected UIImage? Image { get; private set; }

    public override void Init()
    {
        base.Init();
        Image = GetComponent<UIImage>();
        if (Button != null) Button.TintWhilePressed = false;
        if (!overridePixelPerfect) MakePixelPerfect();
    }

    /// <summary>
    /// At least the sprite's native size each way, odd sizes raised to the next even number, position floored
    /// to whole units.
    /// </summary>
    public void MakePixelPerfect()
    {
        var rect = RectTransform;
        var size = rect.Size;
        if (Image?.Sprite is { IsProcedural: false } sprite) size = Vector2.Max(size, sprite.NativeSize);
        rect.Size = new Vector2(EvenCeiling(size.X), EvenCeiling(size.Y));
        var p = rect.AnchoredPosition;
        rect.AnchoredPosition = new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y));
    }

    private static float EvenCeiling(float v)
    {
        var whole = MathF.Ceiling(v - 1e-3f);
        return whole % 2 == 0 ? whole : whole + 1;
    }
}
