using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A button that glows when released: a fresh additive copy of its image fades to <see cref="AlphaTarget"/> and
/// back, following the button's scale, and is removed at the end.
/// </summary>
public sealed class VaskSelectable : VaskButton
{
    public float flashUp = 0.2f;
    public float flashDown = 0.7f;

    private UIImage? _highlight;
    private Sequence? _glow;

    /// <summary>How bright the glow gets (0 unless code sets it).</summary>
    public float AlphaTarget { get; set; }

    public UIImage? HighlightImage => _highlight;

    public override void OnPointerDown()
    {
        base.OnPointerDown();
        ResetHighlight();
        if (Image != null) _highlight = KorvaneShaders.CreateHighlight(Image, KorvaneShaders.SELECTABLE_ADDITIVE);
    }

    public override void OnPointerUp()
    {
        base.OnPointerUp();
        if (_highlight?.Material is not { } material) return;
        // The glow is the button's child, so it follows the button's scale as it bounces back.
        _glow = Tweens.Sequence().SetTarget(this)
            .Append(VaskFlash.AlphaTween(material, AlphaTarget, flashUp).SetEase(Ease.Linear))
            .Append(VaskFlash.AlphaTween(material, 0, flashDown).SetEase(Ease.Linear))
            .OnComplete(ResetHighlight);
    }

    /// <summary>Removes the glow now (its image, material and animation).</summary>
    public void ResetHighlight()
    {
        _glow?.Kill();
        _glow = null;
        if (_highlight != null && !_highlight.SceneObject.IsDestroyed) SceneObject.Destroy(_highlight.SceneObject);
        _highlight = null;
    }

    protected override void OnDisabled()
    {
        ResetHighlight();
        base.OnDisabled();
    }

    protected override void OnRemoved()
    {
        ResetHighlight();
        base.OnRemoved();
    }
}
