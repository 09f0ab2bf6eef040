/*
 * Checks which copy of a mesh LevelOfDetail picks for a given size on screen in pixels: the mesh
 * itself, a medium copy, a coarse one, a box, or null for nothing. The rows sit on and just under
 * each threshold, using the class's own constants, so the limits can be tuned without editing
 * them. One sphere is shared by the tests, and identity checks tell the mesh itself or a reused
 * copy from a new one.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Rendering;

public class LevelOfDetailTests
{
    private static readonly Mesh Round = MeshBuilder.Sphere(1f, 12, 6);

    [Theory]
    [InlineData(200f, "full")]
    [InlineData(LevelOfDetail.MEDIUM_BELOW_PIXELS, "full")]
    [InlineData(LevelOfDetail.MEDIUM_BELOW_PIXELS - 0.1f, "medium")]
    [InlineData(LevelOfDetail.COARSE_BELOW_PIXELS, "medium")]
    [InlineData(LevelOfDetail.COARSE_BELOW_PIXELS - 0.1f, "coarse")]
    [InlineData(LevelOfDetail.BOX_BELOW_PIXELS, "coarse")]
    [InlineData(LevelOfDetail.BOX_BELOW_PIXELS - 0.1f, "box")]
    [InlineData(LevelOfDetail.HIDDEN_BELOW_PIXELS, "box")]
    public void SmallerOnScreenDrawsFewerTriangles(float pixels, string copy)
    {
        // A size exactly on a threshold still gets the finer copy; only 0.1 pixel less moves it to
        // the next one.
        var drawn = new LevelOfDetail().For(Round, pixels);

        Assert.NotNull(drawn);
        var medium = MeshSimplifier.Simplify(Round, 3).TriangleCount;
        switch (copy)
        {
            case "full": Assert.Same(Round, drawn); break;
            case "medium": Assert.Equal(medium, drawn.TriangleCount); break;
            // A box has 12 triangles, so 13 is the least that proves the coarse copy is not yet
            // the box.
            case "coarse": Assert.InRange(drawn.TriangleCount, 13, medium - 1); break;
            default: Assert.Equal(12, drawn.TriangleCount); break;
        }
        Assert.True(medium < Round.TriangleCount / 2, $"medium copy keeps {medium} of {Round.TriangleCount} triangles");
    }

    [Fact]
    public void BelowAFewPixelsNothingIsDrawn() =>
        Assert.Null(new LevelOfDetail().For(Round, LevelOfDetail.HIDDEN_BELOW_PIXELS - 0.1f));

    [Theory]
    [InlineData(LevelOfDetail.MEDIUM_BELOW_PIXELS - 1)]
    [InlineData(LevelOfDetail.COARSE_BELOW_PIXELS - 1)]
    [InlineData(LevelOfDetail.BOX_BELOW_PIXELS - 1)]
    public void MeshesAlreadyAsLightAsTheirCopiesAreDrawnAsTheyAre(float pixels)
    {
        var box = MeshBuilder.Box(Vector3.One);
        // A box already has the 12 triangles of the lightest copy, so the very same object must
        // come back at each of these sizes.
        Assert.Same(box, new LevelOfDetail().For(box, pixels));
    }

    [Fact]
    public void CopiesAreMadeOncePerMesh()
    {
        var detail = new LevelOfDetail();
        // Each pair of sizes must fall between the same two thresholds; moving a threshold between
        // 4 and 5, say, would give two different copies and fail here.
        Assert.Same(detail.For(Round, 5f), detail.For(Round, 4f));
        Assert.Same(detail.For(Round, 11f), detail.For(Round, 10f));
        Assert.Same(detail.For(Round, 20f), detail.For(Round, 19f));
    }
}
