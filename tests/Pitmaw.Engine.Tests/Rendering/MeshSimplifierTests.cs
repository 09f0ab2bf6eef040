/*
 * Checks MeshSimplifier on small meshes whose right answer is known: Simplify must cut triangles
 * while keeping outline, facing, separate pieces and colours, and Blockout must reduce a mesh to
 * one painted box. Most of the inputs are put together with MeshBuilder.Combine, where each part
 * brings its own colour, and the colours of the resulting vertices then show which part survived.
 * The helpers at the end read the colour of one side of a box and compare colours with a small
 * tolerance.
 */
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
        // Four triangles are the fewest that can close a solid, so the lower limit rules out a
        // shape that has collapsed flat.
        Assert.InRange(coarse.TriangleCount, 4, sphere.TriangleCount / 4);
        var v = coarse.Vertices;
        var idx = coarse.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            // The cross product of two edges gives the side a triangle faces by its winding. The
            // sphere is convex, so that direction must agree with the one from the centre of the
            // bounds to the middle of the triangle; a flipped or flat triangle gives zero or less.
            var face = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            Assert.True(Vector3.Dot(face, (v[idx[i]] + v[idx[i + 1]] + v[idx[i + 2]]) / 3f - coarse.BoundsCenter) > 0);
        }
    }

    [Fact]
    public void SeparatePiecesOfOneColourEachKeepTheirShape()
    {
        // Four wheels of one colour under a long body: cut as one part they would merge and vanish.
        var black = new Color(0.1f, 0.1f, 0.1f);
        var wheel = MeshBuilder.Cylinder(0.3f, 0.2f, 12);
        var body = MeshBuilder.Box(new Vector3(4, 1, 2));
        var car = MeshBuilder.Combine("Car",
            new MeshPart(body, new Vector3(0, 1, 0), Color.White),
            new MeshPart(wheel, new Vector3(-1.5f, 0.3f, -1f), black), new MeshPart(wheel, new Vector3(1.5f, 0.3f, -1f), black),
            new MeshPart(wheel, new Vector3(-1.5f, 0.3f, 1f), black), new MeshPart(wheel, new Vector3(1.5f, 0.3f, 1f), black));

        var coarse = MeshSimplifier.Simplify(car, 2);

        // Simplified vertices are told apart by exact colour, so this also fails if the black of
        // the wheels is blended with the white of the body.
        var wheelCorners = coarse.Vertices.ToArray().Where((_, i) => coarse.Colors[i] == black).ToList();
        // A wheel has a radius of 0.3, so each must leave a corner within 0.31 of its own centre.
        // The centres lie 3 apart in x and 2 in z, so no corner can stand in for two wheels.
        foreach (var x in new[] { -1.5f, 1.5f })
            foreach (var z in new[] { -1f, 1f })
                Assert.Contains(wheelCorners, v => MathF.Abs(v.X - x) < 0.31f && MathF.Abs(v.Z - z) < 0.31f);
        Assert.True(coarse.TriangleCount < car.TriangleCount);
    }

    [Theory]
    // share of the mesh's longest side under which a piece is left out, whether the eyes stay
    [InlineData(0f, true)]
    [InlineData(0.08f, false)]
    public void ACoarseCopyMayLeaveOutPiecesFarSmallerThanTheWhole(float share, bool eyesStay)
    {
        var dark = new Color(0.1f, 0.1f, 0.1f);
        var eye = MeshBuilder.Box(new Vector3(0.05f));
        var head = MeshBuilder.Combine("Head", new MeshPart(MeshBuilder.Box(new Vector3(0.4f, 1.8f, 0.3f)), Vector3.Zero, Color.White),
            new MeshPart(eye, new Vector3(-0.06f, 0.7f, 0.16f), dark), new MeshPart(eye, new Vector3(0.06f, 0.7f, 0.16f), dark));

        // The head is 1.8 tall, so a share of 0.08 sets the limit at 0.144: the eyes, 0.05 wide,
        // go and the head stays. A share of 0 gives a limit of 0 and drops nothing.
        var coarse = MeshSimplifier.Simplify(head, 2, share);

        Assert.Equal(eyesStay, coarse.Colors.ToArray().Contains(dark));
        Assert.Contains(Color.White, coarse.Colors.ToArray());
    }

    [Fact]
    public void PaintedPartsKeepTheirOwnColours()
    {
        var red = new Color(1, 0, 0);
        var green = new Color(0, 1, 0);
        var cube = MeshBuilder.Box(Vector3.One);
        // The cubes meet at y = 0.5, where corners of both colours coincide. Merging across the
        // parts would mix red with green or lose triangles, so two whole boxes of 12 are expected.
        var tree = MeshBuilder.Combine("Tree", new MeshPart(cube, Vector3.Zero, red), new MeshPart(cube, new Vector3(0, 1, 0), green));

        var coarse = MeshSimplifier.Simplify(tree, 2);

        Assert.Equal(new[] { red, green }.ToHashSet(), coarse.Colors.ToArray().ToHashSet());
        Assert.Equal(24, coarse.TriangleCount);
    }

    [Fact]
    public void BlockoutIsOneBoxOverTheBoundsPaintedByWhatEachSideShows()
    {
        var trunk = new Color(0.5f, 0.3f, 0.1f);
        var leaves = new Color(0.1f, 0.8f, 0.2f);
        var tree = MeshBuilder.Combine("Tree",
            new MeshPart(MeshBuilder.Cylinder(0.2f, 2f, 8), new Vector3(0, 1, 0), trunk),
            new MeshPart(MeshBuilder.Sphere(1f, 10, 5), new Vector3(0, 3, 0), leaves));

        var box = MeshSimplifier.Blockout(tree);

        Assert.Equal(12, box.TriangleCount);
        // The box must match the bounds of the whole tree, crown and trunk together, from y = 0 up
        // to about 4.
        Assert.True(Vector3.Distance(tree.BoundsMin, box.BoundsMin) < 1e-5f);
        Assert.True(Vector3.Distance(tree.BoundsMax, box.BoundsMax) < 1e-5f);
        // Deeper surface counts as hidden: from above only the crown shows, from below only the trunk's foot.
        AssertClose(leaves, ColourFacing(box, Vector3.UnitY));
        AssertClose(trunk, ColourFacing(box, -Vector3.UnitY));
        // Seen from the side, both trunk and crown are in view, but the crown reaches out to about
        // x = 1 and the trunk only to 0.2, so the trunk is the deeper surface and adds nothing to
        // the colour.
        AssertClose(leaves, ColourFacing(box, Vector3.UnitX));
    }

    /// <summary>
    /// The differences of red, green and blue are added up and must stay under 0.0001 together;
    /// alpha is not compared.
    /// </summary>
    private static void AssertClose(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) + MathF.Abs(expected.G - actual.G) + MathF.Abs(expected.B - actual.B) < 1e-4f,
            $"expected {expected}, got {actual}");

    private static Color ColourFacing(Mesh mesh, Vector3 direction)
    {
        // Returns the colour of the first vertex whose normal lies within about 8 degrees of the
        // direction. That one vertex speaks for the whole side, which suits a box with one colour
        // on each side; the direction must have length 1.
        for (var i = 0; i < mesh.VertexCount; i++)
            if (Vector3.Dot(mesh.Normals[i], direction) > 0.99f) return mesh.Colors[i];
        throw new InvalidOperationException($"No face looks along {direction}.");
    }
}
