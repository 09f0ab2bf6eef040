using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A bar that shows a share by its width, shrinking towards its left (or right) edge. Requests closer than
/// 0.01 to where the bar is heading are ignored, so a value that jitters does not restart the animation every frame.
/// </summary>
public sealed class VaskSlider : Component
{
    private const float MIN_CHANGE = 0.01f;

    public bool leftToRight = true;
    public bool initOnAwake = true;
    public float slideDuration = 0.7f;
    public Ease easeType = Ease.OutCirc;
    /// <summary>Authored with the others; a slide starts at once whatever it says.</summary>
    public float slideDelay = 0.3f;

    private float _fill = 1f;
    private float _slideTarget;
    private Vector2 _initialSize;
    private float _initialWidth;
    private bool _initialised;
    private Tween? _slide;

    public UIGraphic? Graphic { get; private set; }
    public UIRect Rect => UIRect.Ensure(SceneObject);

    /// <summary>The share shown now, 0..1 (mid-animation, the animated value).</summary>
    public float CurrentFill => _fill;

    /// <summary>The shown share; setting it resizes the bar at once.</summary>
    public float fill
    {
        get => _fill;
        set
        {
            _fill = value;
            ApplyWidth();
        }
    }

    protected override void OnWake() => Graphic = GetComponent<UIGraphic>();

    protected override void OnStart()
    {
        if (initOnAwake && !_initialised) Init();
    }

    /// <summary>Moves the pivot to the growing edge without moving the bar, and remembers its full size.</summary>
    public void Init()
    {
        var rect = Rect;
        var width = rect.Width;
        var pivot = new Vector2(leftToRight ? 0 : 1, 0.5f);
        var shift = new Vector2(width * (pivot.X - rect.Pivot.X), rect.Height * (pivot.Y - rect.Pivot.Y));
        rect.Pivot = pivot;
        rect.AnchoredPosition += shift * rect.Scale;
        _initialSize = rect.Size;
        _initialWidth = width;
        _initialised = true;
        ApplyWidth();
    }

    public void SetFill(float value) => SetFill(value, false);

    public void SetAnimatedFill(float value) => SetFill(value, true);

    public void SetFill(float value, bool animated)
    {
        var target = GameMath.Clamp01(value);
        if (MathF.Abs(target - Heading) < MIN_CHANGE) return;
        ClearTween();
        if (!animated)
        {
            fill = target;
            return;
        }
        _slideTarget = target;
        _slide = Tweens.To(() => fill, f => fill = f, target, slideDuration).SetEase(easeType).SetTarget(this);
    }

    // The share shown once the running slide ends; anything else that moved the fill (a health bar's hit) is
    // seen in the fill itself.
    private float Heading => _slide is { IsActive: true } ? _slideTarget : _fill;

    public void ClearTween()
    {
        _slide?.Kill();
        _slide = null;
    }

    private void ApplyWidth()
    {
        if (!_initialised) return;
        Rect.Size = _initialSize with { X = _initialSize.X - _initialWidth * (1 - _fill) };
    }

    protected override void OnRemoved() => ClearTween();
}
