using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>Maps world points to window pixels through the camera the host draws with.</summary>
public interface IWorldProjector
{
    /// <summary>
    /// Screen pixel (y down) of a world point, and how many pixels one world unit spans at that depth.
    /// False when the point is behind the camera.
    /// </summary>
    bool TryProject(Vector3 world, out Vector2 screen, out float pixelsPerUnit);
}
