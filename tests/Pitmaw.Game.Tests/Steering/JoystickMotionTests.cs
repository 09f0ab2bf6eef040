/*
 * Steers a JoystickMotion frame by frame with plain vectors, so no host or scene is needed. Next
 * returns the frame's movement and remembers it, and with auto-run on the following call averages
 * its input with that result. The flags decide which rule applies: pass through, glide to a stop,
 * or keep going once a release has been seen. Each test therefore depends on the order of its
 * calls and starts from a new instance.
 */
using System.Numerics;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Steering;

public class JoystickMotionTests
{
    private static readonly Vector3 Step = new(0f, 0f, 0.2f);

    [Fact]
    public void WithoutAutoRunTheMovementPassesThrough()
    {
        var motion = new JoystickMotion();
        Assert.Equal(Step, motion.Next(Step, autoRunControls: false, pointerReleased: false));
        Assert.Equal(Vector3.Zero, motion.Next(Vector3.Zero, autoRunControls: false, pointerReleased: true));
        Assert.False(motion.AutoRunning);
    }

    [Fact]
    public void BeforeAnyReleaseTheHoleGlidesToAStopHalvingEachFrame()
    {
        var motion = new JoystickMotion();
        var first = motion.Next(Step, true, false);
        Assert.Equal(Step * 0.5f, first); // mean with the zero of the frame before
        Assert.Equal(Step * 0.25f, motion.Next(Vector3.Zero, true, false));
        Assert.Equal(Step * 0.125f, motion.Next(Vector3.Zero, true, false));
    }

    [Fact]
    public void AfterAReleaseTheHoleKeepsItsLastMovement()
    {
        var motion = new JoystickMotion();
        motion.Next(Step, true, false);
        // Step averaged with the first frame's half gives 0.75 of Step, a z of 0.15, and that is
        // the value held through the ten idle frames.
        var last = motion.Next(Step, true, false);
        motion.Next(Vector3.Zero, true, pointerReleased: true);
        Assert.True(motion.AutoRunning);
        for (var i = 0; i < 10; i++) Assert.Equal(last, motion.Next(Vector3.Zero, true, false));
    }

    [Fact]
    public void SteeringAgainAveragesWithThePreviousFrame()
    {
        var motion = new JoystickMotion();
        motion.Next(Vector3.Zero, true, pointerReleased: true);
        var sideways = new Vector3(0.2f, 0f, 0f);
        var previous = motion.Next(sideways, true, false);
        Assert.Equal((sideways + previous) * 0.5f, motion.Next(sideways, true, false));
    }
}
