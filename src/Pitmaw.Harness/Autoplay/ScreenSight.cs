using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Harness.Autoplay;

/// <summary>Whether a point of the town is in the picture the match camera frames, at the screen's own shape.</summary>
public static class ScreenSight
{
    /// <summary>True when <paramref name="point"/> lies in front of the main camera and inside the screen; false without a camera.</summary>
    public static bool Sees(Runtime runtime, Vector3 point)
    {
        if (Camera.Main is not { } camera) return false;
        var screen = CanvasSystem.Of(runtime).ScreenSize;
        if (screen.X <= 0f || screen.Y <= 0f) return false;
        var p = camera.WorldToViewportPoint(point, screen.X, screen.Y);
        return p.Z > 0f && p.X is >= 0f and <= 1f && p.Y is >= 0f and <= 1f;
    }
}
