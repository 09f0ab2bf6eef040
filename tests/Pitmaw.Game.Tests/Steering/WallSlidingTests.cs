using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Steering;

/// <summary>A hole of size 2 (probe radius 0.8) steered against an invisible wall whose face is at x = 4.5.</summary>
public class WallSlidingTests
{
    private const float WALL_FACE_X = 4.5f;

    private static void AddWall(float faceX = WALL_FACE_X)
    {
        var wall = new SceneObject("InvisibleWall") { Layer = HoleLayers.INVISIBLE_WALL_LAYER };
        wall.Position = new Vector3(faceX + 0.5f, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 10f, 200f);
    }

    [Fact]
    public void HolePushedStraightIntoAWallStopsAtItAndStaysPut()
    {
        using var f = new SteeringFixture();
        AddWall();
        var (hole, _) = f.MakeSteeredHole<HoleJoystickController>();
        f.Stick(1f, 0f);
        f.Host.RunFrames(60);
        var stopped = hole.CurrentPosition;
        // It may creep until the forward ray meets the wall, never through it.
        Assert.InRange(stopped.X, WALL_FACE_X - 0.8f - 0.21f, WALL_FACE_X - 0.8f + 0.21f);

        f.Host.RunFrames(60);
        Assert.Equal(stopped, hole.CurrentPosition);
    }

    [Fact]
    public void DiagonalPushSlidesAlongTheWall()
    {
        using var f = new SteeringFixture();
        AddWall();
        var (hole, _) = f.MakeSteeredHole<HoleJoystickController>();
        f.Stick(1f, 1f);
        f.Host.RunFrames(60);
        var atWall = hole.CurrentPosition;
        Assert.True(atWall.X < WALL_FACE_X - 0.5f);

        f.Host.RunFrames(30);
        var moved = hole.CurrentPosition - atWall;
        Assert.Equal(0f, moved.X, 4);
        Assert.Equal(30 * 12.5f / 60f, moved.Z, 2); // the full z part of the diagonal step, every frame
    }

    [Fact]
    public void WithoutWallsTheSameDiagonalKeepsBothParts()
    {
        using var f = new SteeringFixture();
        var (hole, _) = f.MakeSteeredHole<HoleJoystickController>();
        f.Stick(1f, 1f);
        f.Host.RunFrames(60);
        Assert.Equal(hole.CurrentPosition.X, hole.CurrentPosition.Z, 4);
        Assert.True(hole.CurrentPosition.X > WALL_FACE_X);
    }

    [Fact]
    public void HoleOverlappingAWallCreepsAwayByTheRawStep()
    {
        using var f = new SteeringFixture(frameTime: 0.05f);
        AddWall();
        var (hole, _) = f.MakeSteeredHole<HoleJoystickController>();
        hole.SetSpeed(2f);
        hole.SceneObject.Position = new Vector3(WALL_FACE_X - 0.5f, 0f, 0f); // probe reaches 0.3 into the wall
        f.Stick(-1f, 0f);
        f.Host.Step();
        // The cast starts inside the wall, which cancels the move; nothing is ahead, so the raw step applies.
        Assert.Equal(WALL_FACE_X - 0.5f - 12.5f * 0.05f, hole.CurrentPosition.X, 4);

        f.Host.Step();
        Assert.Equal(WALL_FACE_X - 0.5f - 12.5f * 0.05f * 3f, hole.CurrentPosition.X, 4); // free again: speed 2
    }

    [Fact]
    public void KeyboardHoleIsHeldByTheWallsToo()
    {
        using var f = new SteeringFixture();
        AddWall();
        var (hole, _) = f.MakeSteeredHole<HoleKeyboardController>();
        f.Input.KeyDown(Key.Right);
        f.Host.RunFrames(120);
        Assert.True(hole.CurrentPosition.X < WALL_FACE_X);
    }

    [Theory]
    [InlineData(5, false, 4f)]
    [InlineData(5, true, 3.2f)]
    [InlineData(1, true, 0f)]
    public void ProbeRadiusIsFourTenthsOfTheOpening(int level, bool dead, float radius)
    {
        using var f = new SteeringFixture();
        var hole = f.Match.MakeHole(level: level);
        if (dead) hole.Die(respawn: false);
        Assert.Equal(radius, WallSlider.ProbeRadius(hole), 4);
    }
}
