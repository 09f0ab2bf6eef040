/*
 * Reads the main camera and screen size afresh on each call, so a switched camera or resized
 * window needs no notice.
 */
using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>Projects through the runtime's main camera at the canvas system's screen size (the default projector).</summary>
public sealed class MainCameraProjector : IWorldProjector
{
    private readonly CanvasSystem _system;

    public MainCameraProjector(CanvasSystem system) => _system = system;

    public bool TryProject(Vector3 world, out Vector2 screen, out float pixelsPerUnit)
    {
        screen = default;
        pixelsPerUnit = 0;
        if (Camera.Main is not { } camera) return false;
        var size = _system.ScreenSize;
        var p = camera.WorldToScreenPoint(world, size.X, size.Y);
        if (p.Z <= MathF.Max(1e-4f, camera.Near)) return false;
        screen = new Vector2(p.X, p.Y);
        // At depth z the view is 2·z·tan(fov/2) units high: 60 degrees, depth 10 and 1080 pixels
        // give 1080 / 11.55, about 93.5.
        pixelsPerUnit = size.Y / (2f * p.Z * MathF.Tan(camera.FieldOfView * GameMath.DEG2_RAD * 0.5f));
        return true;
    }
}
