using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>The six planes of a view-projection (row vectors, depth −w..w); tests bounding spheres against them.</summary>
public readonly struct ViewFrustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Normalise(w + x);
        _right = Normalise(w - x);
        _bottom = Normalise(w + y);
        _top = Normalise(w - y);
        _near = Normalise(w + z);
        _far = Normalise(w - z);
    }

    /// <summary>Whether any part of the sphere may be in view (spheres near a corner can pass while just outside).</summary>
    public bool Touches(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius) &&
        Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    /// <summary>Whether any part of the axis-aligned box may be in view (boxes near a corner can pass while just outside).</summary>
    public bool TouchesBox(Vector3 min, Vector3 max) =>
        InsideBox(_left, min, max) && InsideBox(_right, min, max) && InsideBox(_bottom, min, max) &&
        InsideBox(_top, min, max) && InsideBox(_near, min, max) && InsideBox(_far, min, max);

    // The box's corner farthest along the plane's normal is inside.
    private static bool InsideBox(Vector4 plane, Vector3 min, Vector3 max) =>
        plane.X * (plane.X >= 0 ? max.X : min.X) + plane.Y * (plane.Y >= 0 ? max.Y : min.Y) + plane.Z * (plane.Z >= 0 ? max.Z : min.Z) +
        plane.W >= 0;

    private static bool Inside(Vector4 plane, Vector3 c, float r) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;

    private static Vector4 Normalise(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();
}
