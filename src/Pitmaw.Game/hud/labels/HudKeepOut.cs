using Pitmaw.Engine;

namespace Pitmaw.Hud.Labels;

/// <summary>
/// Where labels over the field must not go: every image and text the interface shows on screen (ranking, clock,
/// counters, hints, panels, buttons, the banner), apart from the labels themselves, the texts floating over the
/// hole and screen-wide shades.
/// </summary>
public static class HudKeepOut
{
    /// <summary>An element covering more than this share of the screen is a shade, not a panel.</summary>
    public const float SHADE_SHARE = 0.4f;
    /// <summary>Elements fainter than this do not count.</summary>
    public const float MIN_ALPHA = 0.05f;

    /// <summary>Clears <paramref name="into"/> and fills it with the screen rectangles (pixels, y down) labels keep out of.</summary>
    public static void Collect(CanvasSystem system, List<RectF> into)
    {
        into.Clear();
        var screen = system.ScreenSize;
        var shade = screen.X * screen.Y * SHADE_SHARE;
        var nodes = system.DrawList();
        // By index: an enumerator of the read-only list would be allocated every frame.
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (node.Canvas.RootCanvas.Space == CanvasSpace.World) continue;
            var obj = node.Rect.SceneObject;
            if (obj.GetComponent<UIGraphic>() is not { } graphic || graphic.Color.A * node.Alpha < MIN_ALPHA) continue;
            if (graphic is UIText { Text.Length: 0 }) continue;
            if (IsLabelLayer(obj)) continue;
            var rect = node.Rect.ScreenRect;
            if (rect.Width <= 0 || rect.Height <= 0 || rect.Width * rect.Height > shade) continue;
            into.Add(rect);
        }
    }

    // The arrows and the floating texts are what gets placed (or float over the hole), not what labels avoid.
    private static bool IsLabelLayer(SceneObject obj) =>
        obj.GetComponentInParent<UIIndicatorManager>() != null || obj.GetComponentInParent<UIFloatingText>() != null;
}
