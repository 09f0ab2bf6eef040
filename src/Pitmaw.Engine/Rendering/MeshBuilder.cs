using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// Low-poly primitives, centred on the origin (a cone stands on its base), plus <see cref="Combine"/> to assemble them.
/// Round shapes have Y as their axis. Faces are flat-shaded so the facets read.
/// </summary>
public static class MeshBuilder
{
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var sheet = new MeshSheet();
        // Each face: normal, then two axes along the face whose cross product is the normal.
        Face(sheet, h, Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(sheet, h, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(sheet, h, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX);
        Face(sheet, h, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(sheet, h, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(sheet, h, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX);
        return sheet.ToMesh("Box");
    }

    private static void Face(MeshSheet sheet, Vector3 half, Vector3 normal, Vector3 u, Vector3 v)
    {
        // Multiplying an axis by the half size keeps only that extent, signed. For size (2, 4, 6)
        // the +X face gets c = (1, 0, 0), du = (0, 0, -3), dv = (0, 2, 0).
        var c = normal * half;
        var du = u * half;
        var dv = v * half;
        sheet.Quad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, normal);
    }

    /// <summary>A flat rectangle at y = 0 facing up (ground tiles, roads).</summary>
    public static Mesh Plane(float width, float depth)
    {
        var sheet = new MeshSheet();
        float x = width * 0.5f, z = depth * 0.5f;
        // Going along +Z before +X winds the face upwards, since Z × X = Y.
        sheet.Quad(new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z), Vector3.UnitY);
        return sheet.ToMesh("Plane");
    }

    public static Mesh Cylinder(float radius, float height, int segments = 12)
    {
        // Fewer than three rim points would enclose no area.
        segments = Math.Max(3, segments);
        var sheet = new MeshSheet();
        var top = height * 0.5f;
        var rim = new List<Vector3>();
        for (var i = 0; i < segments; i++)
        {
            var (a, b) = (Rim(radius, i, segments), Rim(radius, i + 1, segments));
            // The half step aims the normal at the middle of the facet: with 4 segments, facet 0
            // spans 0° to 90° and faces 45°.
            var normal = Vector3.Normalize(Rim(1, i + 0.5f, segments));
            sheet.Quad(a with { Y = -top }, b with { Y = -top }, b with { Y = top }, a with { Y = top }, normal);
            rim.Add(a);
        }
        sheet.Fan(new Vector3(0, top, 0), rim.Select(p => p with { Y = top }).ToList(), Vector3.UnitY);
        // Rim order winds upwards, so the bottom cap needs it reversed to face down.
        sheet.Fan(new Vector3(0, -top, 0), rim.Select(p => p with { Y = -top }).Reverse().ToList(), -Vector3.UnitY);
        return sheet.ToMesh("Cylinder");
    }

    public static Mesh Cone(float radius, float height, int segments = 12)
    {
        segments = Math.Max(3, segments);
        var sheet = new MeshSheet();
        // The origin lies at half height: the apex is height / 2 above it and the base as far
        // below.
        var apex = new Vector3(0, height * 0.5f, 0);
        var baseY = -height * 0.5f;
        var rim = new List<Vector3>();
        for (var i = 0; i < segments; i++)
        {
            var a = Rim(radius, i, segments) with { Y = baseY };
            var b = Rim(radius, i + 1, segments) with { Y = baseY };
            sheet.Triangle(a, b, apex, FlatNormal(a, b, apex));
            rim.Add(a);
        }
        rim.Reverse();
        sheet.Fan(new Vector3(0, baseY, 0), rim, -Vector3.UnitY);
        return sheet.ToMesh("Cone");
    }

    public static Mesh Sphere(float radius, int segments = 12, int rings = 6)
    {
        segments = Math.Max(3, segments);
        // With a single ring the band would run from pole to pole and have no area.
        rings = Math.Max(2, rings);
        var sheet = new MeshSheet();
        for (var r = 0; r < rings; r++)
        {
            // Latitude is measured from the top pole: 0 at +Y, π at -Y.
            float lat0 = MathF.PI * r / rings, lat1 = MathF.PI * (r + 1) / rings;
            for (var s = 0; s < segments; s++)
            {
                float lon0 = 2 * MathF.PI * s / segments, lon1 = 2 * MathF.PI * (s + 1) / segments;
                var a = OnSphere(radius, lat0, lon0);
                var b = OnSphere(radius, lat0, lon1);
                var c = OnSphere(radius, lat1, lon1);
                var d = OnSphere(radius, lat1, lon0);
                // The first and last rings close on a pole: one triangle each.
                if (r == 0) sheet.Triangle(b, d, c, FlatNormal(b, d, c));
                else if (r == rings - 1) sheet.Triangle(a, d, b, FlatNormal(a, d, b));
                else sheet.Quad(a, d, c, b, Vector3.Normalize(FlatNormal(a, d, c) + FlatNormal(a, c, b)));
            }
        }
        return sheet.ToMesh("Sphere");
    }

    /// <summary>
    /// The upper half of a sphere of that radius, stretched to that height, on a flat base; centred like the other
    /// shapes (the base at -height/2). A dome drawn whole hid its lower half under the ground, to show it falling.
    /// </summary>
    public static Mesh Dome(float radius, float height, int segments = 12, int rings = 3)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(1, rings);
        var sheet = new MeshSheet();
        var stretch = new Vector3(1f, height / radius, 1f);
        var down = new Vector3(0, -height * 0.5f, 0);
        Vector3 At(float lat, float lon) => OnSphere(radius, lat, lon) * stretch + down;
        for (var r = 0; r < rings; r++)
        {
            float lat0 = MathF.PI * 0.5f * r / rings, lat1 = MathF.PI * 0.5f * (r + 1) / rings;
            for (var s = 0; s < segments; s++)
            {
                float lon0 = 2 * MathF.PI * s / segments, lon1 = 2 * MathF.PI * (s + 1) / segments;
                var (a, b, c, d) = (At(lat0, lon0), At(lat0, lon1), At(lat1, lon1), At(lat1, lon0));
                if (r == 0) sheet.Triangle(b, d, c, FlatNormal(b, d, c));
                else sheet.Quad(a, d, c, b, Vector3.Normalize(FlatNormal(a, d, c) + FlatNormal(a, c, b)));
            }
        }
        var rim = Enumerable.Range(0, segments).Select(s => At(MathF.PI * 0.5f, 2 * MathF.PI * s / segments)).Reverse().ToList();
        sheet.Fan(down, rim, -Vector3.UnitY);
        return sheet.ToMesh("Dome");
    }

    /// <summary>One mesh holding every part at its placement, each painted with its tint.</summary>
    public static Mesh Combine(string name, IEnumerable<MeshPart> parts)
    {
        var sheet = new MeshSheet();
        foreach (var part in parts) sheet.Append(part);
        return sheet.ToMesh(name);
    }

    /// <summary>
    /// Without the cast this overload would call itself forever.
    /// </summary>
    public static Mesh Combine(string name, params MeshPart[] parts) => Combine(name, (IEnumerable<MeshPart>)parts);

    private static Vector3 Rim(float radius, float step, int segments)
    {
        // Step may be fractional. Growing angles run from +X towards -Z, anticlockwise seen from
        // above.
        var angle = 2 * MathF.PI * step / segments;
        return new Vector3(MathF.Cos(angle) * radius, 0, -MathF.Sin(angle) * radius);
    }

    private static Vector3 OnSphere(float radius, float lat, float lon) =>
        new(MathF.Sin(lat) * MathF.Cos(lon) * radius, MathF.Cos(lat) * radius, -MathF.Sin(lat) * MathF.Sin(lon) * radius);

    /// <summary>
    /// The corners must span an area, because normalizing a zero cross product gives NaN.
    /// </summary>
    private static Vector3 FlatNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Normalize(Vector3.Cross(b - a, c - a));
}
