using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A bar in four layers: health on top, a yellow highlight and a damage bar behind it that catch up later, and
/// a white flash. <see cref="Animate"/> plays a hit: the bar pops, the highlights fade, health drops, then the
/// damage bar follows; the label counts along.
/// </summary>
public sealed class VaskHealthBar : Component
{
    /// <summary>One part of the hit animation.</summary>
    public sealed class AnimationSettings
    {
        public bool Animate = true;
        public float Duration = 0.5f;
        public Ease EaseType = Ease.Linear;
        public float Delay;
    }

    public VaskSlider? health;
    public VaskSlider? damage;
    public VaskSlider? highlightYellow;
    public VaskSlider? highlightWhite;
    public UIRect? innerRect;
    public UIText? label;

    public float maxScale = 1.5f;
    public float whiteStartAlpha = 1f;
    public float yellowStartAlpha = 1f;
    public string labelFormat = "{0}";

    public AnimationSettings scaleSettings = new();
    public AnimationSettings whiteSettings = new();
    public AnimationSettings yellowSettings = new();
    public AnimationSettings healthSettings = new();
    public AnimationSettings damageSettings = new();

    private int _max = 1;
    private Sequence? _hit;

    /// <summary>The value the label shows (follows the count-down while animating).</summary>
    public float ShownValue { get; private set; }

    protected override void OnStart()
    {
        SetAlpha(highlightWhite, 0);
        SetAlpha(highlightYellow, 0);
    }

    public void SetLabel(float current)
    {
        ShownValue = current;
        if (label != null) label.Text = string.Format(labelFormat, Rounded(current), _max);
    }

    public void Set(int max, int current)
    {
        // A hit still playing would carry the layers on past the value set here.
        Stop();
        _max = max;
        SetAlpha(highlightWhite, 0);
        SetAlpha(highlightYellow, 0);
        var share = Share(max, current);
        health?.SetFill(share);
        damage?.SetFill(share);
        highlightYellow?.SetFill(share);
        SetLabel(current);
    }

    public void Animate(int max, int current)
    {
        Stop();
        _max = max;
        SetAlpha(highlightWhite, whiteStartAlpha);
        SetAlpha(highlightYellow, yellowStartAlpha);
        var share = Share(max, current);
        _hit = Tweens.Sequence().SetTarget(this);
        if (innerRect != null)
        {
            var rest = innerRect.SceneObject.LocalScale;
            innerRect.SceneObject.LocalScale = new Vector3(maxScale, maxScale, rest.Z);
            Place(scaleSettings, Tweens.Scale(innerRect.SceneObject, rest, Length(scaleSettings)));
        }
        if (highlightWhite?.Graphic is { } white) Place(whiteSettings, white.TweenFade(0, Length(whiteSettings)));
        if (highlightYellow?.Graphic is { } yellow) Place(yellowSettings, yellow.TweenFade(0, Length(yellowSettings)));
        if (health != null) Place(healthSettings, FillTween(health, share, Length(healthSettings)));
        Place(healthSettings, Tweens.To(() => ShownValue, SetLabel, current, Length(healthSettings)));
        if (damage != null) Place(damageSettings, FillTween(damage, share, Length(damageSettings)));
        if (highlightYellow != null) Place(damageSettings, FillTween(highlightYellow, share, Length(damageSettings)));
    }

    public void Stop()
    {
        _hit?.Kill();
        _hit = null;
    }

    // A part that does not animate jumps to its end when the hit starts.
    private void Place(AnimationSettings settings, Tween tween) =>
        _hit!.Insert(settings.Animate ? settings.Delay : 0, tween.SetEase(settings.EaseType));

    private static float Length(AnimationSettings settings) => settings.Animate ? settings.Duration : 0;

    // The slider's own 0.01 guard is for jittering requests; an animation always goes to its target.
    private static ValueTween<float> FillTween(VaskSlider slider, float to, float duration)
    {
        slider.ClearTween();
        return Tweens.To(() => slider.fill, f => slider.fill = f, to, duration);
    }

    private static float Share(int max, int current) => max <= 0 ? 0 : GameMath.Clamp01(current / (float)max);

    private static int Rounded(float v) => (int)MathF.Round(v);

    private static void SetAlpha(VaskSlider? slider, float alpha)
    {
        if (slider?.Graphic is { } g) g.Color = g.Color with { A = alpha };
    }

    protected override void OnRemoved() => Stop();
}
