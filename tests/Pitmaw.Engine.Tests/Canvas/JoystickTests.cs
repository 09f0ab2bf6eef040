/*
 * Drives a FloatingJoystick with simulated presses and reads what it writes to the Horizontal and
 * Vertical input axes. The fixture steps one frame after a press, move or release, so the axes can
 * be read right after the call. Plain sticks are held from press to release; latching ones stay
 * out after the release until the next press. Most positions are on a 1080 by 1920 screen, where
 * the stick's Radius can be used as pixels.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

public class JoystickTests
{
    private static FloatingJoystick AddJoystick() => new SceneObject("Joystick").AddComponent<FloatingJoystick>();

    [Fact]
    public void DragFromAnywhereSteersTheAxes()
    {
        using var f = new CanvasFixture(1080, 1920);
        var stick = AddJoystick();
        var origin = new Vector2(300, 1400);
        f.Down(origin);
        Assert.True(stick.IsHeld);
        Assert.Equal(origin, stick.Origin);
        // Screen Y grows downwards while the Vertical axis grows upwards, so a move of minus one
        // radius reads as +1.
        f.MoveTo(origin + new Vector2(0, -stick.Radius)); // straight up on screen
        Assert.Equal(0, f.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(1, f.Input.GetAxis("Vertical"), 3);
        f.MoveTo(origin + new Vector2(stick.Radius * 0.5f, 0));
        Assert.Equal(0.5f, f.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(0, f.Input.GetAxis("Vertical"), 3);
    }

    [Fact]
    public void DeflectionIsCappedAtTheRadiusAndReleaseCentres()
    {
        using var f = new CanvasFixture(540, 960);
        var stick = AddJoystick();
        f.Down(new Vector2(100, 500));
        // The pointer goes 1000 pixels left and down, far past the radius. The direction is kept
        // and the length is cut to 1, about -0.71 on both axes, with the knob drawn on the rim.
        f.MoveTo(new Vector2(100 - 1000, 500 + 1000));
        var v = new Vector2(f.Input.GetAxis("Horizontal"), f.Input.GetAxis("Vertical"));
        Assert.Equal(1, v.Length(), 3);
        Assert.True(v.X < 0 && v.Y < 0);
        Assert.Equal(stick.ScreenRadius, Vector2.Distance(stick.Origin, stick.KnobPosition), 2);
        f.Up(new Vector2(100, 500));
        Assert.False(stick.IsHeld);
        Assert.Equal(0, f.Input.GetAxis("Horizontal"));
        Assert.Equal(0, f.Input.GetAxis("Vertical"));
    }

    [Fact]
    public void PressesOnInterfaceElementsDoNotMoveTheStick()
    {
        using var f = new CanvasFixture(1080, 1920);
        var stick = AddJoystick();
        var canvas = UI.CreateCanvas("Hud");
        UI.CreateButton(canvas.SceneObject, "Pause", Color.White).At(new Vector2(1, 1), new Vector2(-100, -100), new Vector2(150, 150));
        // The button hangs from the top right corner, 100 units in both ways, which is (980, 100)
        // in screen pixels with Y down.
        var onButton = new Vector2(1080 - 100, 100);
        f.Down(onButton);
        // The pointer leaves the button with the press still down; where the press began decides,
        // so the stick stays put.
        f.MoveTo(onButton + new Vector2(-200, 0));
        Assert.False(stick.IsHeld);
        Assert.Equal(0, f.Input.GetAxis("Horizontal"));
        f.Up(onButton);
    }

    [Fact]
    public void SwitchedOffStickWritesNothing()
    {
        using var f = new CanvasFixture(1080, 1920);
        var stick = AddJoystick();
        stick.SceneObject.SetActive(false);
        f.Down(new Vector2(500, 500));
        f.MoveTo(new Vector2(700, 500));
        Assert.Equal(0, f.Input.GetAxis("Horizontal"));
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void ALatchingStickStaysOutAfterTheClick_FollowsThePointer_AndTheNextPressAnywherePutsItAway()
    {
        using var f = new CanvasFixture(1080, 1920);
        var stick = AddJoystick();
        stick.Latching = true;
        var canvas = UI.CreateCanvas("Hud");
        UI.CreateButton(canvas.SceneObject, "Pause", Color.White).At(new Vector2(1, 1), new Vector2(-100, -100), new Vector2(150, 150));
        var origin = new Vector2(300, 1400);
        // Reads the vertical axis; f.Up below is the pointer's release.
        float Up() => f.Input.GetAxis("Vertical");

        f.Tap(origin);
        Assert.True(stick.IsHeld && stick.IsLatched, "a click put the stick out");
        f.MoveTo(origin + new Vector2(0, -stick.Radius));
        Assert.Equal(1, Up(), 3);
        // The press itself puts the stick away, before the release, and the axis drops to 0 in the
        // same step.
        f.Down(origin + new Vector2(0, -stick.Radius));
        Assert.False(stick.IsHeld, "the next press put it away");
        Assert.Equal(0, Up());
        // The same press is dragged on and let go. It has already been spent on closing the stick,
        // so neither the move nor the release may bring it out again.
        f.MoveTo(origin + new Vector2(0, -2 * stick.Radius));
        f.Up(origin + new Vector2(0, -2 * stick.Radius));
        Assert.False(stick.IsHeld, "its release did not put it out again");
        Assert.Equal(0, Up());

        f.Tap(origin);
        f.MoveTo(origin + new Vector2(0, -stick.Radius));
        f.Tap(new Vector2(1080 - 100, 100));
        Assert.False(stick.IsHeld, "a press on a button put it away too");
        Assert.Equal(0, Up());
    }

    /// <summary>
    /// The dead zone is a share of the radius and only cuts; it does not rescale what lies past it.
    /// With 0.3, a share of 0.2 reads 0 and 0.4 reads 0.4, not a value counted from the zone's
    /// edge.
    /// </summary>
    [Theory]
    [InlineData(0.08f, 0.1f, 0.1f)]
    [InlineData(0.3f, 0.2f, 0f)]
    [InlineData(0.3f, 0.4f, 0.4f)]
    [InlineData(0f, 0.02f, 0.02f)]
    public void ADeflectionInsideTheDeadZoneReadsAsZero_OnePastItAsItIs(float deadZone, float share, float read)
    {
        using var f = new CanvasFixture(1080, 1920);
        var stick = AddJoystick();
        stick.DeadZone = deadZone;
        var origin = new Vector2(500, 1000);
        f.Down(origin);
        f.MoveTo(origin + new Vector2(stick.ScreenRadius * share, 0));
        Assert.Equal(read, f.Input.GetAxis("Horizontal"), 3);
        f.Up(origin);
    }

    [Fact]
    public void AHoldingStickThatBecomesLatchingStaysHeld_ALatchedOneThatStopsLatchingIsPutAway()
    {
        using var f = new CanvasFixture(1080, 1920);
        var stick = AddJoystick();
        stick.Latching = true;
        f.Tap(new Vector2(500, 1000));
        // Switching the mode off acts at once, without a frame in between.
        stick.Latching = false;
        Assert.False(stick.IsHeld);
        f.Down(new Vector2(500, 1000));
        // Switching the mode on during a press leaves the stick held but not yet latched; the
        // release that follows is what latches it.
        stick.Latching = true;
        Assert.True(stick.IsHeld && !stick.IsLatched);
        f.Up(new Vector2(500, 1000));
        Assert.True(stick.IsLatched, "let go while latching: it stays out");
    }
}
