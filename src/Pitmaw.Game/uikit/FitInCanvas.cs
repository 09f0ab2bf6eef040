using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// Keeps an element of a fixed design size whole on its canvas at any window and interface scale: it is shrunk
/// (never grown) about its pivot until its rectangle stands inside the canvas with a margin.
/// </summary>
public sealed class FitInCanvas : Component
{
    /// <summary>Canvas units kept free between the element and the canvas's edges.</summary>
    public const float MARGIN = 16f;

    protected override void OnStart() => Apply();

    protected override void OnFrame() => Apply();

    public void Apply()
    {
        var rect = UIRect.Ensure(SceneObject);
        if (rect.Canvas?.RootCanvas is not { } canvas) return;
        rect.Scale = Vector2.One;
        var box = rect.CanvasRect;
        var pivot = box.Min + box.Size * rect.Pivot;
        var room = canvas.Size - new Vector2(MARGIN);
        var s = MathF.Min(
            MathF.Min(Share(pivot.X - MARGIN, pivot.X - box.X), Share(room.X - pivot.X, box.Max.X - pivot.X)),
            MathF.Min(Share(pivot.Y - MARGIN, pivot.Y - box.Y), Share(room.Y - pivot.Y, box.Max.Y - pivot.Y)));
        rect.Scale = new Vector2(s, s);
    }

    // How far the element may stand out on one side of its pivot as a share of how far it does (1 when it fits).
    private static float Share(float room, float extent) => extent <= room || extent <= 0 ? 1f : MathF.Max(0.1f, room / extent);

    /// <summary>Adds the fit to an element.</summary>
    public static FitInCanvas On(UIRect rect) => rect.SceneObject.AddComponent<FitInCanvas>();
}
