/*
 * Drives a hole with HoleKeyboardController: arrow keys turn and move it, keypad plus and minus
 * change its level. Keys stay down in the fixture's input until released, so a test presses them,
 * steps frames and reads the hole.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Game.Tests.Steering;

public class HoleKeyboardControllerTests
{
    /// <summary>
    /// Opposite arrows do not cancel. Each axis moves a full 1.25 in the 0.1 s frame, so up with
    /// right goes (1.25, 0, 1.25), a longer way than one arrow alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Up }, 0f, 1f, 0f)]
    [InlineData(new[] { Key.Right }, 1f, 0f, 90f)]
    [InlineData(new[] { Key.Down }, 0f, -1f, 180f)]
    [InlineData(new[] { Key.Left, Key.Right }, -1f, 0f, 270f)] // left wins over right
    [InlineData(new[] { Key.Up, Key.Down, Key.Right }, 1f, 1f, 45f)] // up wins over down
    public void ArrowsTurnAndMoveTheHole(Key[] keys, float x, float z, float heading)
    {
        using var f = new SteeringFixture(frameTime: 0.1f);
        var (hole, _) = f.MakeSteeredHole<HoleKeyboardController>();
        foreach (var key in keys) f.Input.KeyDown(key);
        f.Host.Step();
        Assert.Equal(new Vector3(x, 0f, z) * 1.25f, hole.CurrentPosition);
        Assert.Equal(heading, SteeringFixture.Heading(hole), 2);
    }

    [Fact]
    public void KeypadChangesTheLevelAndSaysSo()
    {
        using var f = new SteeringFixture();
        var (hole, _) = f.MakeSteeredHole<HoleKeyboardController>(level: 3);
        using var log = Log.Capture();
        f.Input.KeyDown(Key.KeypadPlus);
        f.Host.Step();
        f.Host.Step(); // held, not pressed again
        Assert.Equal(4, hole.Level);
        Assert.True(log.Contains("Set level 4"));

        f.Input.KeyUp(Key.KeypadPlus);
        f.Input.KeyDown(Key.KeypadMinus);
        f.Host.Step();
        Assert.Equal(3, hole.Level);
        Assert.True(log.Contains("Set level 3"));
    }

    /// <summary>
    /// The pause that holds a joystick hole does not hold this one; only CanMove does. The key
    /// stays down throughout, so the standstill comes from the switch and not from missing input.
    /// </summary>
    [Fact]
    public void IgnoresThePauseButNotTheSwitch()
    {
        using var f = new SteeringFixture();
        var match = new SceneObject("Match").AddComponent<SandboxGameManager>();
        var (hole, controller) = f.MakeSteeredHole<HoleKeyboardController>();
        match.GameIsPaused = true;
        f.Input.KeyDown(Key.Up);
        f.Host.Step();
        Assert.True(hole.CurrentPosition.Z > 0f);

        controller.CanMove = false;
        var stopped = hole.CurrentPosition;
        f.Host.RunFrames(3);
        Assert.Equal(stopped, hole.CurrentPosition);
    }
}
