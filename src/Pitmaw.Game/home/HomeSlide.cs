using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>
/// The sideways slide every home control makes when a popup opens (out) or closes (in). A new slide cancels the
/// running one, so quick open-close presses never leave a control half-way.
/// </summary>
public static class HomeSlide
{
    public const float DURATION = 0.2f;

    /// <summary>Slides <paramref name="rect"/> to <paramref name="inX"/> or <paramref name="outX"/>; returns the new slide.</summary>
    public static Tween? Slide(UIRect? rect, Tween? running, bool state, float inX, float outX)
    {
        running?.Kill();
        if (rect == null) return null;
        var slide = rect.TweenAnchoredX(state ? inX : outX, DURATION);
        return state ? slide.SetEase(Ease.OutBack) : slide;
    }
}
