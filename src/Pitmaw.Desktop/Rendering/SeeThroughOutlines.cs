using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;
using Mesh = Pitmaw.Engine.Mesh;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// Dark lines along the creases and open borders of every see-through mesh, so a faded building keeps its outline
/// instead of turning into a tinted blur. A mesh's lines are worked out once, the first time it is drawn see-through.
/// </summary>
internal sealed class SeeThroughOutlines
{
    // Faces meeting at more than about 25 degrees make a crease worth drawing; flatter joins are one surface.
    private const float CREASE_COSINE = 0.9f;
    // Corners closer than this are one corner: flat-shaded meshes repeat each corner for every face.
    private const float WELD = 1e-3f;
    private static readonly Raylib_cs.Color LineColour = new(28, 30, 42, 150);
    // Fainter lines than this are not worth their draw.
    private const byte MIN_LINE_ALPHA = 6;

    private readonly Dictionary<Mesh, Vector3[]> _lines = new(ReferenceEqualityComparer.Instance);

    /// <summary>Draws the outlines of <paramref name="renderers"/> over the picture, hidden where something solid is nearer.</summary>
    public void Draw(List<(float Distance, MeshRenderer Renderer)> renderers, Matrix4x4 view, Matrix4x4 projection)
    {
        if (renderers.Count == 0) return;
        ImmediateView.Begin(view, projection);
        Rlgl.DisableDepthMask();
        foreach (var (_, r) in renderers)
        {
            // The game fades a copy close to the camera through its colour's alpha; its lines fade faster still,
            // so one the camera stands in leaves no web of lines over the hole.
            var fade = r.ColorOverride?.A ?? 1f;
            var alpha = (byte)(LineColour.A * GameMath.Clamp01(fade * fade));
            if (alpha < MIN_LINE_ALPHA) continue;
            var lines = LinesOf(r.Mesh!);
            if (lines.Length == 0) continue;
            Rlgl.PushMatrix();
            ImmediateView.Multiply(r.SceneObject.LocalToWorld);
            Rlgl.Begin(DrawMode.Lines);
            Rlgl.Color4ub(LineColour.R, LineColour.G, LineColour.B, alpha);
            foreach (var p in lines) Rlgl.Vertex3f(p.X, p.Y, p.Z);
            Rlgl.End();
            Rlgl.PopMatrix();
        }
        Rlgl.EnableDepthMask();
        ImmediateView.End();
    }

    private Vector3[] LinesOf(Mesh mesh)
    {
        if (_lines.TryGetValue(mesh, out var lines)) return lines;
        lines = Creases(mesh);
        _lines[mesh] = lines;
        return lines;
    }

    /// <summary>End points, in pairs, of the edges where faces fold or where a surface stops.</summary>
    public static Vector3[] Creases(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var corners = new Dictionary<(int, int, int), int>();
        var welded = new int[vertices.Length];
        var positions = new List<Vector3>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var key = ((int)MathF.Round(v.X / WELD), (int)MathF.Round(v.Y / WELD), (int)MathF.Round(v.Z / WELD));
            if (!corners.TryGetValue(key, out var id))
            {
                id = positions.Count;
                corners[key] = id;
                positions.Add(v);
            }
            welded[i] = id;
        }
        // Each edge: the normal of the first face met, how many faces share it, and whether two of them fold.
        var edges = new Dictionary<(int, int), (Vector3 Normal, int Faces, bool Folds)>();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = welded[indices[t]], b = welded[indices[t + 1]], c = welded[indices[t + 2]];
            var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (normal.LengthSquared() < 1e-12f) continue;
            normal = Vector3.Normalize(normal);
            AddEdge(edges, a, b, normal);
            AddEdge(edges, b, c, normal);
            AddEdge(edges, c, a, normal);
        }
        var lines = new List<Vector3>();
        foreach (var ((a, b), edge) in edges)
        {
            if (edge.Faces != 1 && !edge.Folds) continue;
            lines.Add(positions[a]);
            lines.Add(positions[b]);
        }
        return lines.ToArray();
    }

    private static void AddEdge(Dictionary<(int, int), (Vector3 Normal, int Faces, bool Folds)> edges, int a, int b, Vector3 normal)
    {
        var key = a < b ? (a, b) : (b, a);
        if (!edges.TryGetValue(key, out var edge))
        {
            edges[key] = (normal, 1, false);
            return;
        }
        edges[key] = (edge.Normal, edge.Faces + 1, edge.Folds || Vector3.Dot(edge.Normal, normal) < CREASE_COSINE);
    }
}
