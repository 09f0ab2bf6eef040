using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>A mesh to paint into a portrait: where it sits and its colour (vertex colours multiply it).</summary>
public readonly record struct PortraitItem(Mesh Mesh, Matrix4x4 World, Color Color);

/// <summary>
/// Paints meshes into a small picture in code, with no GPU: an orthographic view tilted down by
/// <see cref="TiltDegrees"/> from the horizontal, looking north, flat-shaded by one light, depth-tested, and
/// smoothed by drawing at twice the size. Used for icons drawn from the models themselves.
/// </summary>
public sealed class PortraitPainter
{
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.7f));
    private const float AMBIENT = 0.5f;
    private const int SUPERSAMPLE = 2;

    public float TiltDegrees { get; init; } = 55f;
    /// <summary>The view's centre in picture units (x across, y up the picture).</summary>
    public Vector2 Centre { get; init; }
    /// <summary>Half the side of the square of view, in world units.</summary>
    public float HalfExtent { get; init; } = 1f;
    public int Size { get; init; } = 96;

    /// <summary>Every mesh renderer of a tree (switched off or not), placed relative to its root.</summary>
    public static IEnumerable<PortraitItem> ItemsOf(SceneObject root)
    {
        Matrix4x4.Invert(root.LocalToWorld, out var toRoot);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.Mesh != null && r.Visible)
                yield return new PortraitItem(r.Mesh, r.SceneObject.LocalToWorld * toRoot, r.ColorOverride ?? r.SharedMaterial?.Color ?? Color.White);
    }

    /// <summary>
    /// The portrait of <paramref name="items"/> as they stand now; the pixels are painted when the sprite is first
    /// drawn or read.
    /// </summary>
    public Sprite Paint(string name, IEnumerable<PortraitItem> items)
    {
        var placed = items.ToArray();
        return Sprite.Painted(name, Size, Size, () => Render(placed));
    }

    private byte[] Render(PortraitItem[] items)
    {
        var side = Size * SUPERSAMPLE;
        var color = new Color[side * side];
        var depth = new float[side * side];
        Array.Fill(depth, float.PositiveInfinity);
        var tilt = TiltDegrees * GameMath.DEG2_RAD;
        var up = new Vector3(0, MathF.Cos(tilt), MathF.Sin(tilt));
        var forward = new Vector3(0, -MathF.Sin(tilt), MathF.Cos(tilt));
        var scale = side / (2f * HalfExtent);
        Vector3 Project(Vector3 p) => new(
            (p.X - Centre.X + HalfExtent) * scale,
            (HalfExtent - (Vector3.Dot(p, up) - Centre.Y)) * scale,
            Vector3.Dot(p, forward));
        foreach (var item in items)
        {
            var mesh = item.Mesh;
            var vertices = mesh.Vertices;
            var colors = mesh.Colors;
            var indices = mesh.Indices;
            for (var t = 0; t < indices.Length; t += 3)
            {
                var (ia, ib, ic) = (indices[t], indices[t + 1], indices[t + 2]);
                var a = Vector3.Transform(vertices[ia], item.World);
                var b = Vector3.Transform(vertices[ib], item.World);
                var c = Vector3.Transform(vertices[ic], item.World);
                var normal = Vector3.Cross(b - a, c - a);
                if (normal.LengthSquared() < 1e-14f) continue;
                var light = AMBIENT + (1 - AMBIENT) * MathF.Max(0, Vector3.Dot(Vector3.Normalize(normal), LightDirection));
                var tint = (colors[ia] + colors[ib] + colors[ic]) * (1f / 3f) * item.Color;
                Fill(color, depth, side, Project(a), Project(b), Project(c), new Color(tint.R * light, tint.G * light, tint.B * light));
            }
        }
        return Downsample(color, side);
    }

    private static void Fill(Color[] color, float[] depth, int side, Vector3 a, Vector3 b, Vector3 c, Color paint)
    {
        var area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-6f) return;
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(side - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(side - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
            for (var x = minX; x <= maxX; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                var w0 = Edge(b, c, px, py) / area;
                var w1 = Edge(c, a, px, py) / area;
                var w2 = 1 - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                var z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                var i = y * side + x;
                if (z >= depth[i]) continue;
                depth[i] = z;
                color[i] = paint;
            }
    }

    private static float Edge(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);

    /// <summary>Averages each block of samples; empty samples count as transparent.</summary>
    private byte[] Downsample(Color[] color, int side)
    {
        var bytes = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var sum = Color.Clear;
                for (var dy = 0; dy < SUPERSAMPLE; dy++)
                    for (var dx = 0; dx < SUPERSAMPLE; dx++)
                    {
                        var c = color[(y * SUPERSAMPLE + dy) * side + x * SUPERSAMPLE + dx];
                        sum = new Color(sum.R + c.R * c.A, sum.G + c.G * c.A, sum.B + c.B * c.A, sum.A + c.A);
                    }
                var o = (y * Size + x) * 4;
                var alpha = sum.A / (SUPERSAMPLE * SUPERSAMPLE);
                var k = sum.A > 0 ? 1f / sum.A : 0;
                bytes[o] = Byte(sum.R * k);
                bytes[o + 1] = Byte(sum.G * k);
                bytes[o + 2] = Byte(sum.B * k);
                bytes[o + 3] = Byte(alpha);
            }
        return bytes;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
