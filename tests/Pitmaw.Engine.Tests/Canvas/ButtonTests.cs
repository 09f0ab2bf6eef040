/*
 * Checks when a UIButton raises PointerDown, PointerUp and Clicked, by pressing a simulated
 * pointer on a 1080×1920 screen. Setup builds a canvas with one centred button and attaches a
 * Counts object to its three events. The tests then press, move and release through the fixture,
 * whose helpers step a frame after each action, and compare the counts. Other cases put something
 * between pointer and button: a disabled group, an overlay or the button's own label.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

public class ButtonTests
{
    private static readonly Vector2 Centre = new(540, 960);

    private sealed class Counts
    {
        public int Down, Up, Click;
        public void Watch(UIButton b)
        {
            b.PointerDown += () => Down++;
            b.PointerUp += () => Up++;
            b.Clicked += () => Click++;
        }
    }

    /// <summary>
    /// The button is 300×120 around the centre, so it covers x 390 to 690 and y 900 to 1020, and a
    /// point 400 pixels lower is well outside. The caller owns the returned fixture and must
    /// dispose it.
    /// </summary>
    private static (CanvasFixture, UIButton, Counts) Setup()
    {
        var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        var button = UI.CreateButton(canvas.SceneObject, "Play", Color.Green, "Play").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120));
        var counts = new Counts();
        counts.Watch(button);
        return (f, button, counts);
    }

    [Fact]
    public void TapGivesDownUpAndOneClick()
    {
        var (f, button, c) = Setup();
        using var _ = f;
        f.Down(Centre);
        Assert.True(button.IsPressed);
        Assert.Equal((1, 0, 0), (c.Down, c.Up, c.Click));
        f.Up(Centre);
        Assert.Equal((1, 1, 1), (c.Down, c.Up, c.Click));
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void PressAndReleaseInOneFrameStillClicks()
    {
        var (f, _, c) = Setup();
        using var __ = f;
        // Both actions go straight to the input before a single step, so they fall in the same
        // frame; the fixture's Down and Up would step between them.
        f.Input.PointerDown(Centre);
        f.Input.PointerUp(Centre);
        f.Host.Step();
        Assert.Equal((1, 1, 1), (c.Down, c.Up, c.Click));
    }

    [Fact]
    public void ReleasingOutsideTheButtonDoesNotClick()
    {
        var (f, _, c) = Setup();
        using var __ = f;
        f.Down(Centre);
        // The button that took the press still gets the release, wherever the pointer is, but no
        // click.
        f.Up(Centre + new Vector2(0, 400));
        Assert.Equal((1, 1, 0), (c.Down, c.Up, c.Click));
    }

    [Fact]
    public void PressStartedElsewhereDoesNotClickOnRelease()
    {
        var (f, _, c) = Setup();
        using var __ = f;
        f.Down(Centre + new Vector2(0, 400));
        f.MoveTo(Centre);
        f.Up(Centre);
        Assert.Equal((0, 0, 0), (c.Down, c.Up, c.Click));
    }

    [Theory]
    [InlineData(false, true)]  // button switched off
    [InlineData(true, false)]  // a fading group above is not interactable
    public void NonInteractableButtonsDoNotReact(bool buttonInteractable, bool groupInteractable)
    {
        var (f, button, c) = Setup();
        using var __ = f;
        button.Interactable = buttonInteractable;
        // The group sits on the canvas object above the button, so its setting has to be
        // inherited. Calling Click from code must be refused as well.
        button.SceneObject.Parent!.AddComponent<FadingGroup>().Interactable = groupInteractable;
        f.Tap(Centre);
        button.Click();
        Assert.Equal((0, 0, 0), (c.Down, c.Up, c.Click));
    }

    [Fact]
    public void AnOverlayThatBlocksInputTakesThePressInstead()
    {
        var (f, button, c) = Setup();
        using var __ = f;
        // Order 5 puts the popup above the root canvas. Its half-transparent image takes the press
        // until the group stops blocking input, so just the second tap counts.
        var popup = UI.CreateCanvas("Popup", 5);
        UI.CreateImage(popup.SceneObject, "Dim", new Color(0, 0, 0, 0.5f)).Rect.Stretch();
        f.Tap(Centre);
        Assert.Equal(0, c.Click);
        popup.SceneObject.AddComponent<FadingGroup>().BlocksInput = false;
        f.Tap(Centre);
        Assert.Equal(1, c.Click);
    }

    [Fact]
    public void ClickingAChildTextClicksItsButton()
    {
        var (f, button, c) = Setup();
        using var __ = f;
        // Makes the label itself the target of the press, which must then be passed up to the
        // button.
        button.SceneObject.Find("Label")!.GetComponent<UIText>()!.TakesInput = true;
        f.Tap(Centre);
        Assert.Equal(1, c.Click);
    }
}
