using System.Numerics;

namespace Pitmaw.Engine.Tests.Rendering;

public class LevelOfDetailTests
{
    private static readonly Mesh Round = MeshBuilder.Sphere(1f, 12, 6);

    [Theory]
    [InlineData(200f, "full")]
    [InlineData(LevelOfDetail.CoarseBelowPixels, "full")]
    [InlineData(LevelOfDetail.CoarseBelowPixels - 0.1f, "coarse")]
    [InlineData(LevelOfDetail.BoxBelowPixels, "coarse")]
    [InlineData(LevelOfDetail.BoxBelowPixels - 0.1f, "box")]
    [InlineData(LevelOfDetail.HiddenBelowPixels, "box")]
    public void SmallerOnScreenDrawsFewerTriangles(float pixels, string copy)
    {
        var drawn = new LevelOfDetail().For(Round, pixels);

        Assert.NotNull(drawn);
        switch (copy)
        {
            case "full": Assert.Same(Round, drawn); break;
            case "coarse": Assert.InRange(drawn.TriangleCount, 13, Round.TriangleCount / 2); break;
            default: Assert.Equal(12, drawn.TriangleCount); break;
        }
    }

    [Fact]
    public void BelowAFewPixelsNothingIsDrawn() =>
        Assert.Null(new LevelOfDetail().For(Round, LevelOfDetail.HiddenBelowPixels - 0.1f));

    [Theory]
    [InlineData(LevelOfDetail.CoarseBelowPixels - 1)]
    [InlineData(LevelOfDetail.BoxBelowPixels - 1)]
    public void MeshesAlreadyAsLightAsTheirCopiesAreDrawnAsTheyAre(float pixels)
    {
        var box = MeshBuilder.Box(Vector3.One);
        Assert.Same(box, new LevelOfDetail().For(box, pixels));
    }

    [Fact]
    public void CopiesAreMadeOncePerMesh()
    {
        var detail = new LevelOfDetail();
        Assert.Same(detail.For(Round, 5f), detail.For(Round, 4f));
        Assert.Same(detail.For(Round, 15f), detail.For(Round, 14f));
    }
}
