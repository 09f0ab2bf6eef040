using System.Numerics;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Steering;

public class MathUtilsTests
{
    // Controllers pass (−h, v) of the stick.
    [Theory]
    [InlineData(0f, 1f, 0f)]      // up → world +z
    [InlineData(1f, 0f, 90f)]     // right → world +x
    [InlineData(0f, -1f, 180f)]   // down
    [InlineData(-1f, 0f, 270f)]   // left
    [InlineData(1f, 1f, 45f)]
    [InlineData(-1f, -1f, 225f)]
    [InlineData(-0.5f, 0.5f, 315f)]
    public void StickDirectionGivesHeading(float h, float v, float expected)
    {
        var angle = MathUtils.Vector2ToAngle(new Vector2(-h, v));
        Assert.Equal(expected, angle, 3);
        Assert.InRange(angle, 0f, 360f);
    }

    [Fact]
    public void HeadingTurnsForwardTowardsTheStick()
    {
        // Right on the stick must point the hole along world +x once turned into a rotation about Y.
        var rotation = Pitmaw.Engine.GameMath.Euler(0f, MathUtils.Vector2ToAngle(new Vector2(-1f, 0f)), 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Assert.Equal(1f, forward.X, 4);
        Assert.Equal(0f, forward.Z, 4);
    }

    [Theory]
    [InlineData(1f, 0f, 1f, -1f, 0f, 0f, 0f, 0f, 1f)]   // diagonal into a wall facing −x keeps only the z part
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 0f, 0f, 0f)]   // straight into the wall cancels
    [InlineData(0f, 0f, 1f, -2f, 0f, 0f, 0f, 0f, 1f)]   // along the wall: unchanged, normal need not be unit
    public void ProjectOnPlaneRemovesTheNormalPart(float x, float y, float z, float nx, float ny, float nz,
        float ex, float ey, float ez)
    {
        var p = MathUtils.ProjectOnPlane(new Vector3(x, y, z), new Vector3(nx, ny, nz));
        Assert.Equal(new Vector3(ex, ey, ez), p);
    }
}
