using System.Numerics;

namespace Pitmaw.Match;

/// <summary>Heading and movement helpers shared by every hole controller.</summary>
public static class MathUtils
{
    /// <summary>
    /// Heading in degrees, 0..360, for a planar direction (a, b). Controllers pass (−x, z) of their input,
    /// so stick up is 0° (world +z), right 90° (+x), down 180° and left 270°.
    /// </summary>
    public static float Vector2ToAngle(Vector2 v) => (MathF.Atan2(v.Y, v.X) * 57.29578f - 90f + 360f) % 360f;

    /// <summary>The part of <paramref name="v"/> that lies in the plane with that normal.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        var lengthSquared = normal.LengthSquared();
        if (lengthSquared < float.Epsilon) return v;
        return v - normal * (Vector3.Dot(v, normal) / lengthSquared);
    }
}
