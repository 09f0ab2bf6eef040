using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineColor = Pitmaw.Engine.Color;
using EngineMesh = Pitmaw.Engine.Mesh;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// One mesh on the GPU and the instances collected for it this frame (placement and colour each), drawn with
/// one instanced call. The instance buffer is kept and refilled every frame, grown by doubling.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector4 Color;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Instance
    {
        public Matrix4x4 Model;
        public Vector4 Tint;
    }

    private readonly LitShader _shader;
    private readonly uint _vao;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly int _vertexCount;
    private readonly int _indexCount;
    private readonly bool _indexed;
    private uint _instanceBuffer;
    private int _capacity;
    private Instance[] _instances = new Instance[16];
    private float[] _depths = new float[16];

    public MeshBatch(EngineMesh mesh, LitShader shader)
    {
        _shader = shader;
        // Indexed where 16-bit indices reach (raylib draws elements as 16-bit); shared corners are shaded once.
        _indexed = mesh.VertexCount <= ushort.MaxValue;
        var vertices = _indexed ? Vertices(mesh) : Unrolled(mesh);
        _vertexCount = vertices.Length;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vertex* data = vertices)
            _vertexBuffer = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(Vertex), false);
        if (_indexed)
        {
            var indices = FlippedIndices(mesh);
            _indexCount = indices.Length;
            fixed (ushort* data = indices)
                _indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
        }
        var stride = sizeof(Vertex);
        Attribute(shader.Position, 3, stride, 0, divisor: 0);
        Attribute(shader.Normal, 3, stride, 12, divisor: 0);
        Attribute(shader.Color, 4, stride, 24, divisor: 0);
        GrowInstanceBuffer(64);
        Rlgl.DisableVertexArray();
    }

    public int Count { get; private set; }

    /// <summary>Triangles one instance draws.</summary>
    public int Triangles => (_indexed ? _indexCount : _vertexCount) / 3;

    public void Clear() => Count = 0;

    /// <summary>Adds one instance; <paramref name="depth"/> orders <see cref="SortNearestFirst"/>.</summary>
    public void Add(in Matrix4x4 model, EngineColor color, float depth = 0f)
    {
        if (Count == _instances.Length)
        {
            Array.Resize(ref _instances, _instances.Length * 2);
            Array.Resize(ref _depths, _instances.Length);
        }
        _depths[Count] = depth;
        _instances[Count++] = new Instance { Model = model, Tint = new Vector4(color.R, color.G, color.B, color.A) };
    }

    /// <summary>Nearest first, so hidden surfaces fail the depth test before they are shaded.</summary>
    public void SortNearestFirst() => Array.Sort(_depths, _instances, 0, Count);

    /// <summary>Draws instances [start, start + count) with the shader already in use.</summary>
    public void Draw(int start, int count)
    {
        if (count <= 0 || (_indexed ? _indexCount : _vertexCount) == 0) return;
        Rlgl.EnableVertexArray(_vao);
        if (count > _capacity) GrowInstanceBuffer(Math.Max(count, _capacity * 2));
        fixed (Instance* data = &_instances[start])
            Rlgl.UpdateVertexBuffer(_instanceBuffer, data, count * sizeof(Instance), 0);
        if (_indexed) Rlgl.DrawVertexArrayElementsInstanced(0, _indexCount, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, _vertexCount, count);
        Rlgl.DisableVertexArray();
    }

    public void DrawAll() => Draw(0, Count);

    private void GrowInstanceBuffer(int capacity)
    {
        if (_instanceBuffer != 0) Rlgl.UnloadVertexBuffer(_instanceBuffer);
        _capacity = capacity;
        _instanceBuffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Instance), true);
        var stride = sizeof(Instance);
        for (uint column = 0; column < 4; column++)
            Attribute(_shader.Model + column, 4, stride, (int)column * 16, divisor: 1);
        Attribute(_shader.Tint, 4, stride, 64, divisor: 1);
    }

    private static void Attribute(uint location, int size, int stride, int offset, int divisor)
    {
        // An input the shader variant never reads has no location.
        if (location == uint.MaxValue) return;
        Rlgl.SetVertexAttribute(location, size, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, divisor);
    }

    // Our meshes wind outward faces the way GL calls back faces once the view is left-handed, so every
    // triangle is flipped on the way to the GPU.

    private static ushort[] FlippedIndices(EngineMesh mesh)
    {
        var idx = mesh.Indices;
        var result = new ushort[idx.Length];
        for (var i = 0; i < idx.Length; i += 3)
        {
            result[i] = (ushort)idx[i];
            result[i + 1] = (ushort)idx[i + 2];
            result[i + 2] = (ushort)idx[i + 1];
        }
        return result;
    }

    private static Vertex[] Vertices(EngineMesh mesh)
    {
        var result = new Vertex[mesh.VertexCount];
        for (var i = 0; i < result.Length; i++) Put(mesh, i, ref result[i]);
        return result;
    }

    /// <summary>One vertex per index, for meshes too big for 16-bit indices.</summary>
    private static Vertex[] Unrolled(EngineMesh mesh)
    {
        var idx = mesh.Indices;
        var result = new Vertex[idx.Length];
        for (var i = 0; i < idx.Length; i += 3)
        {
            Put(mesh, idx[i], ref result[i]);
            Put(mesh, idx[i + 2], ref result[i + 1]);
            Put(mesh, idx[i + 1], ref result[i + 2]);
        }
        return result;
    }

    private static void Put(EngineMesh mesh, int index, ref Vertex v)
    {
        var c = mesh.Colors[index];
        v.Position = mesh.Vertices[index];
        v.Normal = mesh.Normals[index];
        v.Color = new Vector4(c.R, c.G, c.B, c.A);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(_instanceBuffer);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        if (_indexBuffer != 0) Rlgl.UnloadVertexBuffer(_indexBuffer);
        Rlgl.UnloadVertexArray(_vao);
    }
}
