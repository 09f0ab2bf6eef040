using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A bar whose texture keeps scrolling while its length (<see cref="fillAmount"/>) changes: the element is
/// scaled along x and the texture region narrowed to match, so the picture is cut, never squeezed. Under reduced
/// motion the texture holds still.
/// </summary>
public sealed class UIRawImageTextureOffsetAnim : Component
{
    private const float MIN_REGION = 0.0001f;

    /// <summary>Texture units per second.</summary>
    public Vector2 uvAnimationRate;
    public Vector2 whRatio = Vector2.One;
    public float fillAmount = 1f;

    private UIImage? _image;

    protected override void OnWake() => _image = GetComponent<UIImage>();

    protected override void OnFrame()
    {
        if (_image == null) return;
        var region = _image.UVRect;
        var offset = new Vector2(region.X, region.Y) + (Tweens.Calm ? Vector2.Zero : uvAnimationRate * Time.DeltaTime);
        var scale = SceneObject.LocalScale;
        _image.UVRect = new RectF(offset.X, offset.Y,
            GameMath.Clamp(fillAmount * whRatio.X, MIN_REGION, 1), GameMath.Clamp(scale.Y * whRatio.Y, MIN_REGION, 1));
        SceneObject.LocalScale = scale with { X = fillAmount };
    }
}
