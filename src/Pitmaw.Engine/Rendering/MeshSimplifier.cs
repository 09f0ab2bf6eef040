using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// Coarse copies of meshes for drawing far away, by vertex clustering. Each piece (the corners of one colour that
/// touch one another: a wheel, a window, a wall) is cut into its own grid, so no piece flattens away and boxes keep
/// their shape exactly; the corners in one cell merge into their average and the triangles that still span three
/// corners are kept, flat-shaded.
/// </summary>
public static class MeshSimplifier
{
    /// <param name="dropBelowShare">Pieces whose longest side is under this share of the mesh's longest side are left
    /// out (eyes, lamps, handles: not seen at the distance the copy is for); 0 keeps every piece.</param>
    public static Mesh Simplify(Mesh mesh, int cellsPerAxis, float dropBelowShare = 0f)
    {
        cellsPerAxis = Math.Max(1, cellsPerAxis);
        var clusters = new Dictionary<(int, int, int, int), int>();
        var sums = new List<(Vector3 Position, int Count, Color Color)>();
        var clusterOf = new int[mesh.VertexCount];
        var pieceOf = Pieces(mesh);
        var pieces = PieceBounds(mesh, pieceOf);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.Vertices[i];
            var (min, max) = pieces[pieceOf[i]];
            var size = max - min;
            var key = (Cell(v.X, min.X, size.X, cellsPerAxis), Cell(v.Y, min.Y, size.Y, cellsPerAxis),
                Cell(v.Z, min.Z, size.Z, cellsPerAxis), pieceOf[i]);
            if (!clusters.TryGetValue(key, out var id))
            {
                id = sums.Count;
                clusters[key] = id;
                sums.Add((Vector3.Zero, 0, mesh.Colors[i]));
            }
            var s = sums[id];
            sums[id] = (s.Position + v, s.Count + 1, s.Color);
            clusterOf[i] = id;
        }

        var longest = Longest(mesh.BoundsSize);
        var tiny = pieces.Select(p => Longest(p.Max - p.Min) < longest * dropBelowShare).ToArray();
        if (tiny.All(t => t)) Array.Clear(tiny);
        var sheet = new MeshSheet();
        var kept = new HashSet<(int, int, int)>();
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            if (tiny[pieceOf[indices[i]]]) continue;
            int a = clusterOf[indices[i]], b = clusterOf[indices[i + 1]], c = clusterOf[indices[i + 2]];
            if (a == b || b == c || a == c || !kept.Add(Canonical(a, b, c))) continue;
            var (pa, pb, pc) = (Centre(sums[a]), Centre(sums[b]), Centre(sums[c]));
            var normal = Vector3.Cross(pb - pa, pc - pa);
            if (normal.LengthSquared() < 1e-12f) continue;
            sheet.Triangle(pa, pb, pc, Vector3.Normalize(normal), sums[a].Color);
        }
        return sheet.ToMesh(mesh.Name + " (coarse)");
    }

    /// <summary>
    /// The mesh as one box over its bounds, each face painted with the colours its side shows: the surface facing
    /// that way in the outer part of the mesh (what lies deeper is taken as hidden), weighted by area. Enough for
    /// things a few pixels across.
    /// </summary>
    public static Mesh Blockout(Mesh mesh)
    {
        var box = MeshBuilder.Box(mesh.BoundsSize);
        var centre = mesh.BoundsCenter;
        var vertices = box.Vertices.ToArray();
        for (var i = 0; i < vertices.Length; i++) vertices[i] += centre;
        var colors = new Color[vertices.Length];
        for (var i = 0; i < colors.Length; i++) colors[i] = SeenFrom(mesh, box.Normals[i]);
        return new Mesh(mesh.Name + " (box)", vertices, box.Normals.ToArray(), box.Indices.ToArray(), colors);
    }

    // Surface deeper than this share of the mesh's depth along the view is taken as hidden behind the rest.
    private const float SEEN_DEPTH = 0.4f;

    private static Color SeenFrom(Mesh mesh, Vector3 direction)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        var nearest = Vector3.Dot(mesh.BoundsMax * Vector3.Max(direction, Vector3.Zero) + mesh.BoundsMin * Vector3.Max(-direction, Vector3.Zero), direction);
        var depth = Vector3.Dot(mesh.BoundsSize, Vector3.Abs(direction));
        var (r, g, b, a, weight) = (0f, 0f, 0f, 0f, 0f);
        for (var pass = 0; pass < 2 && weight <= 0; pass++)
            for (var i = 0; i < idx.Length; i += 3)
            {
                // Twice the area the triangle shows from this side.
                var w = Vector3.Dot(Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]), direction);
                if (w <= 0) continue;
                var centroid = (v[idx[i]] + v[idx[i + 1]] + v[idx[i + 2]]) / 3f;
                // The second pass, for meshes with nothing in the outer part, takes every face.
                if (pass == 0 && nearest - Vector3.Dot(centroid, direction) > depth * SEEN_DEPTH) continue;
                for (var k = 0; k < 3; k++)
                {
                    var c = mesh.Colors[idx[i + k]];
                    (r, g, b, a) = (r + c.R * w, g + c.G * w, b + c.B * w, a + c.A * w);
                }
                weight += 3 * w;
            }
        return weight > 0 ? new Color(r / weight, g / weight, b / weight, a / weight) : Color.White;
    }

    // Corners closer than this count as one point when telling pieces apart (faces of a box share no indices).
    private const float WELD = 1e-4f;

    /// <summary>A piece number per vertex: vertices of one colour joined by triangles or by sharing a position.</summary>
    private static int[] Pieces(Mesh mesh)
    {
        var parent = new int[mesh.VertexCount];
        for (var i = 0; i < parent.Length; i++) parent[i] = i;
        int Find(int i)
        {
            while (parent[i] != i) i = parent[i] = parent[parent[i]];
            return i;
        }
        void Join(int a, int b)
        {
            if (mesh.Colors[a] == mesh.Colors[b]) parent[Find(a)] = Find(b);
        }
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            Join(indices[i], indices[i + 1]);
            Join(indices[i], indices[i + 2]);
        }
        var first = new Dictionary<(long, long, long, Color), int>();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.Vertices[i];
            var key = ((long)MathF.Round(v.X / WELD), (long)MathF.Round(v.Y / WELD), (long)MathF.Round(v.Z / WELD), mesh.Colors[i]);
            if (first.TryGetValue(key, out var other)) Join(i, other);
            else first[key] = i;
        }
        var number = new Dictionary<int, int>();
        var pieceOf = new int[mesh.VertexCount];
        for (var i = 0; i < pieceOf.Length; i++)
        {
            var root = Find(i);
            if (!number.TryGetValue(root, out var n)) number[root] = n = number.Count;
            pieceOf[i] = n;
        }
        return pieceOf;
    }

    private static float Longest(Vector3 size) => MathF.Max(size.X, MathF.Max(size.Y, size.Z));

    private static (Vector3 Min, Vector3 Max)[] PieceBounds(Mesh mesh, int[] pieceOf)
    {
        var count = pieceOf.Length == 0 ? 0 : pieceOf.Max() + 1;
        var bounds = new (Vector3 Min, Vector3 Max)[count];
        var seen = new bool[count];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.Vertices[i];
            var p = pieceOf[i];
            bounds[p] = seen[p] ? (Vector3.Min(bounds[p].Min, v), Vector3.Max(bounds[p].Max, v)) : (v, v);
            seen[p] = true;
        }
        return bounds;
    }

    private static int Cell(float value, float min, float extent, int cells) =>
        extent <= 0 ? 0 : Math.Clamp((int)((value - min) / extent * cells), 0, cells - 1);

    private static Vector3 Centre((Vector3 Position, int Count, Color Color) sum) => sum.Position / sum.Count;

    /// <summary>The same triangle whichever corner it starts at (winding kept).</summary>
    private static (int, int, int) Canonical(int a, int b, int c) =>
        a < b && a < c ? (a, b, c) : b < c ? (b, c, a) : (c, a, b);
}
