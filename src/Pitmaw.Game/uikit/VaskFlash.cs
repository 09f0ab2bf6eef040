using Korvane.Rendering;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A light that flashes over its image: an additive copy of the image on top, faded up and back down.
/// </summary>
public sealed class VaskFlash : Component
{
    public float flashUp = 0.2f;
    public float flashDown = 0.7f;
    public float maxAlpha = 0.4f;

    private UIImage? _template;
    private UIImage? _highlight;
    private Sequence? _flash;

    /// <summary>The additive copy drawn over the image.</summary>
    public UIImage? HighlightImage => _highlight;

    protected override void OnWake()
    {
        _template = GetComponent<UIImage>();
        if (_template == null)
        {
            Log.Warning($"VaskFlash '{SceneObject.Name}': no image to flash");
            return;
        }
        _highlight = KorvaneShaders.CreateHighlight(_template, KorvaneShaders.ADDITIVE);
    }

    /// <summary>
    /// Flashes up (in-quadratic), calls <paramref name="onFlashInComplete"/> at the peak, then fades (out-quadratic).
    /// Under reduced motion there is no flash: the callback comes at once.
    /// </summary>
    public void Highlight(Action? onFlashInComplete = null)
    {
        if (_highlight?.Material is not { } material) return;
        _flash?.Kill();
        material.SetFloat(ShaderPropertyIds.Alpha, 0);
        if (Tweens.Calm)
        {
            onFlashInComplete?.Invoke();
            return;
        }
        _flash = Tweens.Sequence().SetTarget(this)
            .Append(AlphaTween(material, maxAlpha, flashUp).SetEase(Ease.InQuad))
            .AppendCallback(() => onFlashInComplete?.Invoke())
            .Append(AlphaTween(material, 0, flashDown).SetEase(Ease.OutQuad));
    }

    public void ChangeImageColor(Color color)
    {
        if (_template != null) _template.Color = color;
    }

    internal static ValueTween<float> AlphaTween(UIMaterial material, float to, float duration) =>
        Tweens.To(() => material.GetFloat(ShaderPropertyIds.Alpha), a => material.SetFloat(ShaderPropertyIds.Alpha, a), to, duration);

    protected override void OnRemoved() => _flash?.Kill();
}
