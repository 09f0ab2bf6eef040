using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>Growing vertex and index lists the mesh builders write into.</summary>
internal sealed class MeshSheet
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _indices = new();

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) => Triangle(a, b, c, normal, Color.White);

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        var first = Add(a, normal, color);
        Add(b, normal, color);
        Add(c, normal, color);
        _indices.AddRange([first, first + 1, first + 2]);
    }

    /// <summary>Corners in order around the face, winding the same way as a triangle.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var first = Add(a, normal);
        Add(b, normal);
        Add(c, normal);
        Add(d, normal);
        _indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    /// <summary>Triangles (centre, rim[i], rim[i + 1]) sharing their corners, closed round to rim[0].</summary>
    public void Fan(Vector3 centre, IReadOnlyList<Vector3> rim, Vector3 normal)
    {
        var first = Add(centre, normal);
        foreach (var p in rim) Add(p, normal);
        for (var i = 0; i < rim.Count; i++)
            _indices.AddRange([first, first + 1 + i, first + 1 + (i + 1) % rim.Count]);
    }

    public void Append(MeshPart part)
    {
        var placement = part.Placement;
        // Normals follow the inverse transpose so that stretched parts keep their faces' normals.
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = placement.GetDeterminant() < 0;
        var first = _vertices.Count;
        var mesh = part.Mesh;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            _vertices.Add(Vector3.Transform(mesh.Vertices[i], placement));
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : n);
            _colors.Add(mesh.Colors[i] * part.Tint);
        }
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            // A mirroring scale turns faces inside out unless the winding is swapped too.
            _indices.Add(first + indices[i]);
            _indices.Add(first + indices[mirrored ? i + 2 : i + 1]);
            _indices.Add(first + indices[mirrored ? i + 1 : i + 2]);
        }
    }

    private int Add(Vector3 position, Vector3 normal) => Add(position, normal, Color.White);

    private int Add(Vector3 position, Vector3 normal, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    public Mesh ToMesh(string name) =>
        new(name, _vertices.ToArray(), _normals.ToArray(), _indices.ToArray(), _colors.ToArray());
}
