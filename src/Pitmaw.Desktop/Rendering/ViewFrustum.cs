/*
 * Reads six clip planes from a view-projection matrix and rejects a sphere once it lies wholly
 * behind one of them; Bound supplies the centre and radius that Touches takes.
 */
using System.Numerics;

namespace Pitmaw.Desktop.Rendering;

/// <summary>The six planes of a view-projection (row vectors, depth −w..w); tests bounding spheres against them.</summary>
internal readonly struct ViewFrustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public ViewFrustum(Matrix4x4 m)
    {
        // With row vectors, each clip coordinate is the point dotted with a matrix column.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // Clip rule −w ≤ x gives w + x ≥ 0, so planes face inward.
        _left = Normalise(w + x);
        _right = Normalise(w - x);
        _bottom = Normalise(w + y);
        _top = Normalise(w - y);
        _near = Normalise(w + z);
        _far = Normalise(w - z);
    }

    /// <summary>
    /// Conservative: a sphere outside near a corner can still pass.
    /// </summary>
    public bool Touches(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius) &&
        Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    /// <summary>Sphere around a mesh's bounds placed by a world matrix (largest axis scale).</summary>
    public static (Vector3 Centre, float Radius) Bound(Vector3 boundsCentre, Vector3 boundsSize, in Matrix4x4 world)
    {
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(),
                new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        // Half the box diagonal: size (2, 2, 1) at scale 3 gives 1.5 × 3 = 4.5.
        return (Vector3.Transform(boundsCentre, world), boundsSize.Length() * 0.5f * scale);
    }

    private static bool Inside(Vector4 plane, Vector3 c, float r) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;

    /// <summary>
    /// Dividing W too makes Inside's sum a true distance, comparable with the radius.
    /// </summary>
    private static Vector4 Normalise(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();
}
