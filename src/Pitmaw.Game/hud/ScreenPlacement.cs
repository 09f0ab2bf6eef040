using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>Puts an element whose parent covers the canvas at a screen pixel.</summary>
public static class ScreenPlacement
{
    /// <summary>Anchors the element at the pixel (y from the top) as a share of the canvas.</summary>
    public static void PlaceAtPixel(UIRect rect, Canvas canvas, Vector2 pixel)
    {
        if (!canvas.TryScreenToCanvas(pixel, out var point)) return;
        var size = canvas.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        rect.AnchorMin = rect.AnchorMax = point / size;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
