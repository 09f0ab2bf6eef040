using System.Numerics;
using System.Runtime.CompilerServices;
using Pitmaw.Engine;
using Color = Pitmaw.Engine.Color;
using Mesh = Pitmaw.Engine.Mesh;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The ground's share of a frame. Each ground mesh is cut into tiles (<see cref="MeshTiles"/>) and only the tiles in
/// view are drawn. A tile no opening touches goes through the plain surface shader, with no test against the openings
/// for every pixel; the others through the ground shader with only the openings that touch them. A view over many tiles
/// of one mesh draws the whole mesh in one call instead, as one call per tile would cost more than the tiles it saves.
/// </summary>
/// <param name="plainShader">A surface variant, <paramref name="cutShader"/> a ground one: the batches' inputs follow them.</param>
internal sealed class GroundPass(LitShader plainShader, LitShader cutShader) : IDisposable
{
    /// <summary>Side of a tile in mesh units: a level-1 match view holds a dozen or so.</summary>
    public const float TILE_SIZE = 40f;
    /// <summary>
    /// More tiles of one mesh in view than this, or tiles holding more than this share of its triangles, and the whole
    /// mesh is drawn in one call.
    /// </summary>
    public const int MOST_TILES = 40;
    public const float WHOLE_ABOVE_SHARE = 0.6f;

    private readonly ConditionalWeakTable<Mesh, Tiling> _tilings = new();
    private readonly MeshGroups _plain = new(plainShader);
    private readonly MeshGroups _cut = new(cutShader);
    private readonly List<Cut> _cuts = new();
    private readonly List<Vector3> _cutCircles = new();
    private readonly List<MeshTile> _inView = new();
    private List<Vector3> _openings = [];

    /// <summary>Triangles added this frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Starts a frame whose ground has these openings (centre x, centre z, radius) cut out.</summary>
    public void BeginFrame(List<Vector3> openings)
    {
        _openings = openings;
        _plain.BeginFrame();
        _cut.BeginFrame();
        _cuts.Clear();
        _cutCircles.Clear();
        Triangles = 0;
    }

    /// <summary>One ground renderer: its tiles in view are queued for <see cref="Draw"/>.</summary>
    public void Add(Mesh mesh, in Matrix4x4 world, Color color, in ViewFrustum frustum)
    {
        var tiling = _tilings.GetValue(mesh, static m => new Tiling(m));
        _inView.Clear();
        var triangles = 0;
        foreach (var tile in tiling.Tiles)
        {
            var (min, max) = WorldBox(tile, world);
            if (!frustum.TouchesBox(min, max)) continue;
            _inView.Add(tile);
            triangles += tile.Mesh.TriangleCount;
        }
        if (_inView.Count > 1 && (_inView.Count > MOST_TILES || triangles > mesh.TriangleCount * WHOLE_ABOVE_SHARE))
        {
            _inView.Clear();
            _inView.Add(tiling.Whole);
        }
        foreach (var tile in _inView)
        {
            Triangles += tile.Mesh.TriangleCount;
            var first = _cutCircles.Count;
            var (min, max) = WorldBox(tile, world);
            foreach (var o in _openings)
                if (CircleTouches(o, min, max))
                    _cutCircles.Add(o);
            if (_cutCircles.Count == first) _plain.For(tile.Mesh).Add(world, color);
            else _cuts.Add(new Cut(_cut.For(tile.Mesh), world, color, first, _cutCircles.Count - first));
        }
    }

    /// <summary>
    /// Draws the queued tiles: those no opening touches with the surface shader in use (the sun's map bound where the
    /// picture has one), then the others with <paramref name="cutShader"/> and <paramref name="sun"/>'s map, if any.
    /// </summary>
    public void Draw(LitShader cutShader, Matrix4x4 viewProjection, SunShadowMap? sun)
    {
        _plain.DrawAll(0);
        if (_cuts.Count == 0) return;
        cutShader.Use(viewProjection);
        sun?.Bind(cutShader);
        var circles = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_cutCircles);
        foreach (var cut in _cuts)
        {
            cutShader.SetOpenings(circles.Slice(cut.FirstCircle, cut.Circles));
            var start = cut.Batch.Count;
            cut.Batch.Add(cut.World, cut.Color);
            cut.Batch.Draw(start, 1);
        }
    }

    public void EvictIdle(int frames)
    {
        _plain.EvictIdle(frames);
        _cut.EvictIdle(frames);
    }

    public void Dispose()
    {
        _plain.Dispose();
        _cut.Dispose();
    }

    // The world box round a tile's box.
    private static (Vector3 Min, Vector3 Max) WorldBox(MeshTile tile, in Matrix4x4 m)
    {
        var centre = Vector3.Transform(tile.Centre, m);
        var h = (tile.Max - tile.Min) * 0.5f;
        var reach = new Vector3(
            MathF.Abs(h.X * m.M11) + MathF.Abs(h.Y * m.M21) + MathF.Abs(h.Z * m.M31),
            MathF.Abs(h.X * m.M12) + MathF.Abs(h.Y * m.M22) + MathF.Abs(h.Z * m.M32),
            MathF.Abs(h.X * m.M13) + MathF.Abs(h.Y * m.M23) + MathF.Abs(h.Z * m.M33));
        return (centre - reach, centre + reach);
    }

    /// <summary>Whether an opening (centre x, centre z, radius) reaches into a world box seen from above.</summary>
    public static bool CircleTouches(Vector3 opening, Vector3 min, Vector3 max)
    {
        var dx = opening.X - Math.Clamp(opening.X, min.X, max.X);
        var dz = opening.Y - Math.Clamp(opening.Y, min.Z, max.Z);
        return dx * dx + dz * dz < opening.Z * opening.Z;
    }

    private sealed class Tiling(Mesh mesh)
    {
        private MeshTile? _whole;

        public MeshTile[] Tiles { get; } = MeshTiles.Split(mesh, TILE_SIZE).ToArray();

        public MeshTile Whole => _whole ??= Tiles.Length == 1 ? Tiles[0] : new MeshTile(MeshTiles.HighestFirst(mesh), mesh.BoundsMin, mesh.BoundsMax);
    }

    private readonly record struct Cut(MeshBatch Batch, Matrix4x4 World, Color Color, int FirstCircle, int Circles);
}
