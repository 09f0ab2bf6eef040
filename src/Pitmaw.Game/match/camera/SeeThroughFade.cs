using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// How much of its usual see-through a faded object keeps by how close it is to the camera. One the camera stands
/// in or right behind fills the picture with its tinted faces and outlines, layer over layer, and hides the very
/// hole it was faded for; so the nearer it is, the fainter it is drawn.
/// </summary>
public static class SeeThroughFade
{
    /// <summary>Share of the usual see-through left when the camera touches the object or stands inside it.</summary>
    public const float NEAREST_SHARE = 0.15f;
    /// <summary>Gap between the camera and the object, as a share of the camera's distance to the hole, from which it keeps its usual see-through.</summary>
    public const float CLOSE_RATIO = 0.4f;

    /// <summary>The share for an object <paramref name="gap"/> from the camera, the camera <paramref name="reach"/> from the hole.</summary>
    public static float Share(float gap, float reach)
    {
        var close = CLOSE_RATIO * reach;
        if (close <= 0f) return 1f;
        var t = GameMath.Clamp01(gap / close);
        // Eased, so the fade neither starts nor ends with a visible step as the camera moves.
        return NEAREST_SHARE + (1f - NEAREST_SHARE) * t * t * (3f - 2f * t);
    }

    /// <summary>Distance from <paramref name="eye"/> to the mesh's bounds placed by <paramref name="world"/>; 0 inside them.</summary>
    public static float Gap(Vector3 eye, Mesh mesh, in Matrix4x4 world)
    {
        if (!Matrix4x4.Invert(world, out var toLocal)) return 0f;
        var local = Vector3.Transform(eye, toLocal);
        var nearest = Vector3.Clamp(local, mesh.BoundsMin, mesh.BoundsMax);
        return Vector3.Distance(eye, Vector3.Transform(nearest, world));
    }
}
