/*
 * Checks that MeshTiles cuts a ground mesh into square tiles without losing or doubling surface,
 * and that triangles come out highest first, in the tiles as in the uncut copy. Town supplies
 * three thin layers, with a road and paint turned so that their edges cross the tile borders at a
 * slant. The comparisons rest on integrals over the surface: Sum walks the triangles, while Area
 * and Shade decide what each corner adds. This makes them independent of how the cutting divides a
 * triangle.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Rendering;

public class MeshTilesTests
{
    private static readonly Color Grass = new(0.3f, 0.7f, 0.3f);
    private static readonly Color Road = new(0.3f, 0.3f, 0.35f);
    private static readonly Color Paint = new(1f, 1f, 1f);

    // A floor with a long road across it and a dash of paint on the road: three layers, long strips crossing tiles.
    private static Mesh Town() => MeshBuilder.Combine("Town",
        new MeshPart(MeshBuilder.Plane(100, 60), new Vector3(10, 0, 0), Quaternion.Identity, Vector3.One, Grass),
        new MeshPart(MeshBuilder.Plane(90, 8), new Vector3(10, 0.03f, 3), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f),
            Vector3.One, Road),
        new MeshPart(MeshBuilder.Plane(30, 0.5f), new Vector3(5, 0.06f, 2), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f),
            Vector3.One, Paint));

    [Theory]
    [InlineData(40f)]
    [InlineData(17f)]
    [InlineData(1000f)]
    public void TilesCoverTheSameGroundInEveryColourAndStayInsideTheirSquares(float size)
    {
        var town = Town();
        var tiles = MeshTiles.Split(town, size);
        // Equal area in each colour, to two decimals, means nothing was lost and nothing covered
        // twice: 6000 for the grass, 720 for the road and 15 for the paint.
        foreach (var colour in new[] { Grass, Road, Paint })
            Assert.Equal(Area(town, colour), tiles.Sum(t => Area(t.Mesh, colour)), 2);
        foreach (var tile in tiles)
        {
            Assert.True(tile.Max.X - tile.Min.X <= size + 1e-3f && tile.Max.Z - tile.Min.Z <= size + 1e-3f, $"{tile.Min} {tile.Max}");
            // Min is the corner of what the tile really holds, not of the square it was cut from.
            Assert.Equal(tile.Mesh.BoundsMin, tile.Min);
        }
        // The floor runs from x = -40 to 60, so a single tile also shows that no cut is forced at
        // x = 0.
        if (size >= 1000f) Assert.Single(tiles);
    }

    [Fact]
    public void EveryTileAndTheWholeCopyDrawTheirHighestLayerFirst()
    {
        var town = Town();
        foreach (var mesh in MeshTiles.Split(town, 40f).Select(t => t.Mesh).Append(MeshTiles.HighestFirst(town)))
        {
            var tops = Tops(mesh);
            // Compares neighbours in drawing order: a triangle's highest corner may equal the one
            // before it but not rise above it, apart from rounding.
            for (var i = 1; i < tops.Count; i++) Assert.True(tops[i] <= tops[i - 1] + 1e-6f, $"{mesh.Name}: triangle {i} above the one before");
        }
    }

    [Fact]
    public void ClippedCornersCarryTheColourAndFacingOfTheirTriangle()
    {
        // One triangle shaded from black to white along x, cut in three: the shade integrated over the pieces is the whole's.
        var shaded = new Mesh("Shaded", [new(0, 0, 0), new(0, 0, 30), new(30, 0, 0)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [0, 1, 2], [Color.Black, Color.Black, Color.White]);
        var tiles = MeshTiles.Split(shaded, 10f);
        // The long side runs along x + z = 30, so squares of 10 hold 3, 2 and 1 pieces in the
        // successive columns, six in all.
        Assert.Equal(6, tiles.Count);
        // The whole has an area of 450 and a mean red of one third, which makes 150.
        Assert.Equal(Shade(shaded), tiles.Sum(t => Shade(t.Mesh)), 2);
        foreach (var tile in tiles)
            for (var i = 0; i < tile.Mesh.VertexCount; i++)
            {
                // Red grows evenly from 0 at x = 0 to 1 at x = 30, so a new corner cut at x = 10
                // must carry one third.
                Assert.Equal(tile.Mesh.Vertices[i].X / 30f, tile.Mesh.Colors[i].R, 3);
                Assert.Equal(Vector3.UnitY, tile.Mesh.Normals[i]);
            }
        // The expected facing is built from the first triangle's own edges and comes to (0, 900,
        // 0), straight up. Normals alone would not reveal a piece whose winding was reversed by
        // the clipping.
        foreach (var tile in tiles) AssertFacing(tile.Mesh, Vector3.Cross(new Vector3(0, 0, 30), new Vector3(30, 0, 0)));
    }

    private static void AssertFacing(Mesh mesh, Vector3 facing)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
            Assert.True(Vector3.Dot(Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]), facing) > 0, $"{v[idx[i]]} {v[idx[i + 1]]} {v[idx[i + 2]]}");
    }

    /// <summary>
    /// Lists the highest corner of each triangle in index order, which is the order of drawing.
    /// </summary>
    private static List<float> Tops(Mesh mesh)
    {
        var tops = new List<float>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            tops.Add(MathF.Max(mesh.Vertices[mesh.Indices[i]].Y, MathF.Max(mesh.Vertices[mesh.Indices[i + 1]].Y, mesh.Vertices[mesh.Indices[i + 2]].Y)));
        return tops;
    }

    /// <summary>
    /// The colour must match exactly, and each matching corner brings a third of its triangle. A
    /// clipped corner whose colour drifted would therefore show up as missing area.
    /// </summary>
    private static double Area(Mesh mesh, Color colour) => Sum(mesh, (i, area) => mesh.Colors[i] == colour ? area : 0);

    // The red shade integrated over the surface (area times the mean of the corners, exact for a linear shade).
    private static double Shade(Mesh mesh) => Sum(mesh, (i, area) => area * mesh.Colors[i].R);

    /// <summary>
    /// The callback receives a vertex index and the full area of its triangle; the division by 3
    /// happens here, so callbacks must not divide again.
    /// </summary>
    private static double Sum(Mesh mesh, Func<int, double, double> perCorner)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        var total = 0.0;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var area = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]).Length() * 0.5;
            for (var k = 0; k < 3; k++) total += perCorner(idx[t + k], area) / 3.0;
        }
        return total;
    }
}
