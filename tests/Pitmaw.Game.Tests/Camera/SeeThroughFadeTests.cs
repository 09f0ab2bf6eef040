using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Camera;

public class SeeThroughFadeTests
{
    [Theory]
    // gap, camera's distance to the hole, share kept
    [InlineData(0f, 50f, SeeThroughFade.NEAREST_SHARE)] // touching or inside
    [InlineData(10f, 50f, 0.575f)] // half way to the close reach (20): half the fade, eased
    [InlineData(20f, 50f, 1f)] // at the close reach
    [InlineData(120f, 50f, 1f)] // far off
    [InlineData(10f, 200f, 0.18652f)] // the same gap is close for a far-out camera
    [InlineData(3f, 0f, 1f)] // no distance to the hole: nothing to fade for
    public void TheNearerTheCameraTheLessSeeThroughIsLeft(float gap, float reach, float share) =>
        Assert.Equal(share, SeeThroughFade.Share(gap, reach), 3);

    [Fact]
    public void TheShareNeverDropsAsTheGapGrows()
    {
        var last = 0f;
        for (var gap = 0f; gap <= 40f; gap += 0.5f)
        {
            var share = SeeThroughFade.Share(gap, 60f);
            Assert.InRange(share, last, 1f);
            last = share;
        }
    }

    // A 2 x 4 x 2 box standing on the ground, moved 10 along x and turned a quarter round.
    private static readonly Mesh Box = MeshBuilder.Box(new Vector3(2f, 4f, 2f));
    private static readonly Matrix4x4 Placed = Matrix4x4.CreateTranslation(0f, 2f, 0f) *
        Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

    [Theory]
    [InlineData(10f, 1f, 0f, 0f)] // inside
    [InlineData(10f, 9f, 0f, 5f)] // above the roof
    [InlineData(4f, 2f, 0f, 5f)] // beside it, along x
    [InlineData(10f, 2f, -3f, 2f)] // in front of it, along z
    [InlineData(13f, 7f, 4f, 4.690f)] // off its top corner: 2, 3 and 3 apart along the axes
    public void TheGapIsTheDistanceToTheNearestPointOfThePlacedBounds(float x, float y, float z, float gap) =>
        Assert.Equal(gap, SeeThroughFade.Gap(new Vector3(x, y, z), Box, Placed), 3);
}
