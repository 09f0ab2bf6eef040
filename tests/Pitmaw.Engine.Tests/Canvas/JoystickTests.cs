/*
 * Checks that FloatingJoystick turns a drag into the Horizontal and Vertical input axes. A press
 * on free screen space sets the stick's origin, and later pointer positions are measured from that
 * point. The release puts the axes back to zero. A press that begins on an interface element, or
 * while the stick's object is inactive, must leave the axes alone.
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
        // Screen y grows downwards, so moving up subtracts from y and must give +1 on the vertical
        // axis. At this screen size the canvas scale is 1, so Radius can be used as pixels.
        f.MoveTo(origin + new Vector2(0, -stick.Radius)); // straight up on screen
        Assert.Equal(0, f.Input.GetAxis("Horizontal"), 3);
        Assert.Equal(1, f.Input.GetAxis("Vertical"), 3);
        // The offset counts from the origin and not from the last position, so half a radius to
        // the right gives 0.5 and clears the vertical axis.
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
        // The pointer ends about 1414 pixels down and to the left, far beyond the radius. The axes
        // must keep that direction with a length of 1, and the knob must stay on the circle,
        // measured with ScreenRadius because this screen is scaled.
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
        var onButton = new Vector2(1080 - 100, 100);
        f.Down(onButton);
        // Sliding off the button does not hand the press to the stick: where it began decides.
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
}
