/*
 * Drives a hole with HoleJoystickController in a headless host and checks its step, its heading,
 * what may stop it, and auto-run. SteeringFixture hands over a started hole of speed 1; a test
 * then sets the stick axes, which stay as set until changed, and steps frames. Expected distances
 * rest on 12.5 units a second at full stick and speed 1, times the frame time.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Game.Tests.Steering;

public class HoleJoystickControllerTests
{
    [Fact]
    public void FullStickUpMovesOneSensitivityStepAlongZAndFacesZero()
    {
        using var f = new SteeringFixture(frameTime: 1f / 60f);
        var (hole, _) = f.MakeSteeredHole<HoleJoystickController>();
        f.Stick(0f, 1f);
        var before = hole.CurrentPosition;
        f.Host.Step();
        var moved = hole.CurrentPosition - before;
        // At 60 frames a second one step is 12.5 / 60, about 0.208 units.
        Assert.Equal(12.5f / 60f, moved.Z, 5);
        Assert.Equal(0f, moved.X, 5);
        Assert.Equal(0f, SteeringFixture.Heading(hole), 2);
    }

    /// <summary>
    /// Headings run clockwise seen from above: 0 is +z, 90 is +x. The distance is normalised away,
    /// so only the direction of travel counts here.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    public void StickTurnsTheHeadingAndMovesThatWay(float h, float v, float heading)
    {
        using var f = new SteeringFixture();
        var (hole, _) = f.MakeSteeredHole<HoleJoystickController>();
        f.Stick(h, v);
        var before = hole.CurrentPosition;
        f.Host.RunFrames(3);
        Assert.Equal(heading, SteeringFixture.Heading(hole), 2);
        var direction = Vector3.Normalize(hole.CurrentPosition - before);
        Assert.Equal(new Vector3(h, 0f, v), direction);
    }

    [Fact]
    public void SpeedScalesTheStep()
    {
        using var f = new SteeringFixture(frameTime: 0.1f);
        var (hole, _) = f.MakeSteeredHole<HoleJoystickController>();
        // Set after the hole is made, because the fixture gives it a speed of 1. The last
        // assertion makes sure the level really raised the speed; with a factor of 1 the scaling
        // would go untested.
        hole.SetLevel(10, false, 0f);
        f.Stick(1f, 0f);
        var before = hole.CurrentPosition.X;
        f.Host.Step();
        // 12.5 units a second over a frame of 0.1 s is 1.25, before the hole's own speed is
        // applied.
        Assert.Equal(1.25f * hole.Speed, hole.CurrentPosition.X - before, 4);
        Assert.True(hole.Speed > 1.5f);
    }

    [Fact]
    public void PausedMatchTurnsTheHoleButDoesNotMoveIt()
    {
        using var f = new SteeringFixture();
        var match = new SceneObject("Match").AddComponent<SandboxGameManager>();
        var (hole, _) = f.MakeSteeredHole<HoleJoystickController>();
        // Pausing blocks the movement but not the turning. The stick stays pushed throughout, so
        // one frame after the pause ends is enough to move the hole.
        match.GameIsPaused = true;
        f.Stick(1f, 0f);
        var before = hole.CurrentPosition;
        f.Host.RunFrames(5);
        Assert.Equal(before, hole.CurrentPosition);
        Assert.Equal(90f, SteeringFixture.Heading(hole), 2);

        match.GameIsPaused = false;
        f.Host.Step();
        Assert.True(hole.CurrentPosition.X > before.X);
    }

    [Fact]
    public void ClosedControllerTurnsButStays()
    {
        using var f = new SteeringFixture();
        var (hole, _) = f.MakeSteeredHole<HoleJoystickController>(canMove: false);
        f.Stick(0f, -1f);
        f.Host.RunFrames(5);
        Assert.Equal(Vector3.Zero, hole.CurrentPosition);
        Assert.Equal(180f, SteeringFixture.Heading(hole), 2);
    }

    /// <summary>
    /// A centred stick has no direction, so the last heading must be kept instead of falling back
    /// to 0.
    /// </summary>
    [Fact]
    public void WithoutInputTheHeadingStays()
    {
        using var f = new SteeringFixture();
        var (hole, _) = f.MakeSteeredHole<HoleJoystickController>();
        f.Stick(1f, 0f);
        f.Host.Step();
        f.Stick(0f, 0f);
        f.Host.RunFrames(3);
        Assert.Equal(90f, SteeringFixture.Heading(hole), 2);
    }

    [Fact]
    public void AutoRunKeepsTheHoleGoingAfterTheFingerLifts()
    {
        using var f = new SteeringFixture();
        f.Match.Settings.generalConfig.AutoRunControls = true;
        var (hole, controller) = f.MakeSteeredHole<HoleJoystickController>();
        f.Input.PointerDown(Vector2.Zero);
        f.Stick(0f, 1f);
        f.Host.RunFrames(30);
        // The stick is centred and the pointer lifted before the same step, so the controller
        // meets both in one frame. Without the lift, the hole glides to a stop, as the next test
        // shows.
        f.Stick(0f, 0f);
        f.Input.PointerUp(Vector2.Zero);
        f.Host.Step();
        Assert.True(controller.AutoRunning);

        var step = 12.5f * f.FrameTime;
        for (var i = 0; i < 10; i++)
        {
            var before = hole.CurrentPosition.Z;
            f.Host.Step();
            // Checked frame by frame, so that a slow decay cannot hide in a total.
            Assert.Equal(step, hole.CurrentPosition.Z - before, 4);
        }
    }

    [Fact]
    public void WithoutAReleaseAutoRunGlidesToAStop()
    {
        using var f = new SteeringFixture();
        f.Match.Settings.generalConfig.AutoRunControls = true;
        var (hole, controller) = f.MakeSteeredHole<HoleJoystickController>();
        f.Stick(0f, 1f);
        f.Host.RunFrames(30);
        // No pointer is pressed or lifted here, which is what keeps auto-run from starting.
        f.Stick(0f, 0f);
        var steps = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            var before = hole.CurrentPosition.Z;
            f.Host.Step();
            steps.Add(hole.CurrentPosition.Z - before);
        }
        Assert.False(controller.AutoRunning);
        // Each step is half the one before: 0.1 would be followed by 0.05, 0.025 and 0.0125.
        for (var i = 1; i < steps.Count; i++) Assert.Equal(steps[i - 1] * 0.5f, steps[i], 5);
        // Needed because four steps of zero would pass the halving check too.
        Assert.True(steps[^1] > 0f);
    }

    [Fact]
    public void AutoRunIsIgnoredWhenSwitchedOff()
    {
        using var f = new SteeringFixture();
        var (hole, controller) = f.MakeSteeredHole<HoleJoystickController>();
        f.Input.PointerDown(Vector2.Zero);
        f.Stick(0f, 1f);
        f.Host.Step();
        f.Stick(0f, 0f);
        f.Input.PointerUp(Vector2.Zero);
        f.Host.Step();
        // Taken one frame after the release; from then on the position must match exactly, so
        // there is no glide either.
        var stopped = hole.CurrentPosition;
        f.Host.RunFrames(3);
        Assert.Equal(stopped, hole.CurrentPosition);
        Assert.False(controller.AutoRunning);
    }

    /// <summary>
    /// The factor rises with level / 20 between the two modifiers: level 1 gives 1 + 0.5 × 1/20 =
    /// 1.025, level 10 gives 1.25 and level 20 reaches 1.5. Switched off, it is 1.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1f)]
    [InlineData(true, 1, 1.025f)]
    [InlineData(true, 10, 1.25f)]
    [InlineData(true, 20, 1.5f)]
    public void SpeedFactorGrowsWithTheLevelWhenSwitchedOn(bool modify, int level, float expected)
    {
        using var f = new SteeringFixture();
        var config = f.Match.Settings.generalConfig;
        config.ModifySpeed = modify;
        config.StartSpeedModifier = 1f;
        config.EndSpeedModifier = 1.5f;
        Assert.Equal(expected, HoleJoystickController.SpeedFactor(level), 4);
    }
}
