using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>
/// Where the consent question stands: low in the middle of an upright window, above the banner; in a wide one in
/// the bottom-left corner above the banner, where the home screen's middle (the town, play) stays in sight.
/// </summary>
public sealed class ConsentCardPlacement : Component
{
    /// <summary>Canvas units between the card and the window's edges (and the banner).</summary>
    public const float MARGIN = 40f;
    /// <summary>Upright: the card's centre under the window's centre.</summary>
    public const float UPRIGHT_Y = -520f;
    /// <summary>Wide: the most of the window's width the card takes, so it stays left of the play button.</summary>
    public const float WIDE_SHARE = 0.3f;

    public UIRect? card;

    protected override void OnStart() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        if (card?.Canvas is not { } canvas) return;
        var screen = CanvasSystem.Of(SceneObject.Runtime).ScreenSize;
        var banner = BannerSpace.Pixels(SceneObject.Runtime) / MathF.Max(canvas.ScaleFactor, 1e-6f);
        if (screen.X > screen.Y)
        {
            var scale = MathF.Min(1f, WIDE_SHARE * canvas.Size.X / card.Size.X);
            card.Scale = new Vector2(scale, scale);
            card.AnchorMin = card.AnchorMax = card.Pivot = Vector2.Zero;
            card.AnchoredPosition = new Vector2(MARGIN, banner + MARGIN);
            return;
        }
        card.Scale = Vector2.One;
        card.AnchorMin = card.AnchorMax = card.Pivot = new Vector2(0.5f, 0.5f);
        // Never lower than the banner's top.
        var lowest = banner + MARGIN + card.Size.Y / 2 - canvas.Size.Y / 2;
        card.AnchoredPosition = new Vector2(0, MathF.Max(UPRIGHT_Y, lowest));
    }
}
