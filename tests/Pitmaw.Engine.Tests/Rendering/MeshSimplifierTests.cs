using System.Numerics;

namespace Pitmaw.Engine.Tests.Rendering;

public class MeshSimplifierTests
{
    [Fact]
    public void BoxSurvivesUnchangedInShape()
    {
        var box = MeshBuilder.Box(new Vector3(2, 3, 4));
        var coarse = MeshSimplifier.Simplify(box, 2);
        Assert.Equal(12, coarse.TriangleCount);
        Assert.Equal(box.BoundsMin, coarse.BoundsMin);
        Assert.Equal(box.BoundsMax, coarse.BoundsMax);
    }

    [Fact]
    public void RoundShapeLosesTrianglesButKeepsFacingOut()
    {
        var sphere = MeshBuilder.Sphere(1f, 12, 6);
        var coarse = MeshSimplifier.Simplify(sphere, 2);
        Assert.InRange(coarse.TriangleCount, 4, sphere.TriangleCount / 4);
        var v = coarse.Vertices;
        var idx = coarse.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var face = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            Assert.True(Vector3.Dot(face, (v[idx[i]] + v[idx[i + 1]] + v[idx[i + 2]]) / 3f - coarse.BoundsCenter) > 0);
        }
    }

    [Fact]
    public void PaintedPartsKeepTheirOwnColours()
    {
        var red = new Color(1, 0, 0);
        var green = new Color(0, 1, 0);
        var cube = MeshBuilder.Box(Vector3.One);
        var tree = MeshBuilder.Combine("Tree", new MeshPart(cube, Vector3.Zero, red), new MeshPart(cube, new Vector3(0, 1, 0), green));

        var coarse = MeshSimplifier.Simplify(tree, 2);

        Assert.Equal(new[] { red, green }.ToHashSet(), coarse.Colors.ToArray().ToHashSet());
        Assert.Equal(24, coarse.TriangleCount);
    }
}
