using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>One square of a mesh cut by <see cref="MeshTiles.Split"/>: its own mesh and where it lies (mesh space).</summary>
public sealed record MeshTile(Mesh Mesh, Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) * 0.5f;
    public float Radius => (Max - Min).Length() * 0.5f;
}

/// <summary>
/// A wide, flat mesh (a town's floor and its paint) cut into squares on the ground plane, so a view draws only the
/// squares it sees. Triangles crossing a square's edge are clipped at it, their colours and normals carried along.
/// In every piece the higher layers come first: paint drawn before the floor under it makes the floor fail the depth
/// test before it is shaded.
/// </summary>
public static class MeshTiles
{
    // A triangle this close past a square's edge is counted inside it, so edges on a grid line make no slivers.
    private const float EDGE_SLACK = 1e-4f;

    /// <summary>The mesh in squares of <paramref name="tileSize"/>, from its bounds' lowest corner; empty squares left out.</summary>
    public static IReadOnlyList<MeshTile> Split(Mesh mesh, float tileSize)
    {
        var origin = mesh.BoundsMin;
        var columns = Math.Max(1, (int)MathF.Ceiling(mesh.BoundsSize.X / tileSize));
        var sheets = new Dictionary<int, List<Corner[]>>();
        var indices = mesh.Indices;
        Span<Corner> triangle = stackalloc Corner[3];
        for (var t = 0; t < indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++) triangle[k] = Corner.Of(mesh, indices[t + k]);
            var (lo, hi) = Extent(triangle);
            int x0 = Cell(lo.X + EDGE_SLACK, origin.X, tileSize), x1 = Cell(hi.X - EDGE_SLACK, origin.X, tileSize);
            int z0 = Cell(lo.Z + EDGE_SLACK, origin.Z, tileSize), z1 = Cell(hi.Z - EDGE_SLACK, origin.Z, tileSize);
            for (var z = z0; z <= Math.Max(z0, z1); z++)
                for (var x = x0; x <= Math.Max(x0, x1); x++)
                {
                    var polygon = x0 >= x1 && z0 >= z1
                        ? triangle.ToArray()
                        : Clip(triangle, origin.X + x * tileSize, origin.X + (x + 1) * tileSize, origin.Z + z * tileSize,
                            origin.Z + (z + 1) * tileSize);
                    if (!HasArea(polygon)) continue;
                    var key = z * columns + x;
                    if (!sheets.TryGetValue(key, out var list)) sheets[key] = list = new List<Corner[]>();
                    list.Add(polygon);
                }
        }
        return sheets.OrderBy(s => s.Key).Select(s => Tile(mesh.Name, s.Value)).ToList();
    }

    /// <summary>The whole mesh with its higher layers first (for drawing it in one call).</summary>
    public static Mesh HighestFirst(Mesh mesh)
    {
        var polygons = new List<Corner[]>();
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
            polygons.Add([Corner.Of(mesh, indices[t]), Corner.Of(mesh, indices[t + 1]), Corner.Of(mesh, indices[t + 2])]);
        return Tile(mesh.Name, polygons).Mesh;
    }

    private static MeshTile Tile(string name, List<Corner[]> polygons)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        // Corners alike are shared, so each is shaded once.
        var shared = new Dictionary<Corner, int>();
        int IndexOf(Corner c)
        {
            if (shared.TryGetValue(c, out var i)) return i;
            shared[c] = i = vertices.Count;
            vertices.Add(c.Position);
            normals.Add(c.Normal);
            colors.Add(c.Color);
            return i;
        }
        // Stable: polygons at one height keep their order, so layers that overlap at equal height draw as before.
        foreach (var polygon in polygons.OrderByDescending(Top))
            for (var k = 1; k + 1 < polygon.Length; k++)
            {
                int a = IndexOf(polygon[0]), b = IndexOf(polygon[k]), c = IndexOf(polygon[k + 1]);
                // A corner clipped onto another, or onto the line through two others, leaves nothing to draw.
                if (a != b && b != c && a != c && HasArea([polygon[0], polygon[k], polygon[k + 1]])) indices.AddRange([a, b, c]);
            }
        var mesh = new Mesh(name + " (tile)", vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray());
        return new MeshTile(mesh, mesh.BoundsMin, mesh.BoundsMax);
    }

    // A triangle touching a square at a corner or along its edge leaves a flat polygon there.
    private static bool HasArea(Corner[] polygon)
    {
        if (polygon.Length < 3) return false;
        var twice = Vector3.Zero;
        for (var k = 1; k + 1 < polygon.Length; k++)
            twice += Vector3.Cross(polygon[k].Position - polygon[0].Position, polygon[k + 1].Position - polygon[0].Position);
        return twice.LengthSquared() > 1e-10f;
    }

    private static float Top(Corner[] polygon)
    {
        var top = float.MinValue;
        foreach (var c in polygon) top = MathF.Max(top, c.Position.Y);
        return top;
    }

    private static int Cell(float at, float origin, float size) => Math.Max(0, (int)MathF.Floor((at - origin) / size));

    private static (Vector3 Lo, Vector3 Hi) Extent(ReadOnlySpan<Corner> corners)
    {
        var (lo, hi) = (corners[0].Position, corners[0].Position);
        foreach (var c in corners)
        {
            lo = Vector3.Min(lo, c.Position);
            hi = Vector3.Max(hi, c.Position);
        }
        return (lo, hi);
    }

    // The triangle cut to the square [x0, x1] × [z0, z1], one side at a time; a convex polygon in the same winding.
    private static Corner[] Clip(ReadOnlySpan<Corner> triangle, float x0, float x1, float z0, float z1)
    {
        var polygon = triangle.ToArray().ToList();
        polygon = Keep(polygon, alongX: true, x0, 1f);
        polygon = Keep(polygon, alongX: true, x1, -1f);
        polygon = Keep(polygon, alongX: false, z0, 1f);
        polygon = Keep(polygon, alongX: false, z1, -1f);
        return polygon.ToArray();
    }

    // The part of the polygon on the kept side of the line x = at (or z = at); new corners lie on it exactly, so
    // neighbouring tiles meet without a crack.
    private static List<Corner> Keep(List<Corner> polygon, bool alongX, float at, float side)
    {
        float Inside(Corner c) => ((alongX ? c.Position.X : c.Position.Z) - at) * side;
        var kept = new List<Corner>(polygon.Count + 2);
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            float da = Inside(a), db = Inside(b);
            if (da >= 0) kept.Add(a);
            if ((da > 0 && db < 0) || (da < 0 && db > 0))
            {
                var c = Corner.Lerp(a, b, da / (da - db));
                var p = c.Position;
                kept.Add(c with { Position = alongX ? p with { X = at } : p with { Z = at } });
            }
        }
        return kept;
    }

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Color Color)
    {
        public static Corner Of(Mesh mesh, int i) => new(mesh.Vertices[i], mesh.Normals[i], mesh.Colors[i]);

        public static Corner Lerp(Corner a, Corner b, float t)
        {
            var normal = Vector3.Lerp(a.Normal, b.Normal, t);
            return new Corner(Vector3.Lerp(a.Position, b.Position, t),
                normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : a.Normal,
                new Color(a.Color.R + (b.Color.R - a.Color.R) * t, a.Color.G + (b.Color.G - a.Color.G) * t,
                    a.Color.B + (b.Color.B - a.Color.B) * t, a.Color.A + (b.Color.A - a.Color.A) * t));
        }
    }
}
