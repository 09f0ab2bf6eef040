/*
 * Exercises VaskButton on a canvas in two roles: as press feedback that scales a button while a
 * pointer holds it, and as a snap of size and position on the element it sits on. Both tests add
 * the component, step a frame and then read the element's scale or rect.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Engine.Tests.Canvas;

namespace Pitmaw.Game.Tests.UIKit;

public class PressFeedbackTests
{
    [Theory]
    [InlineData(true, true, 0.95f)]
    [InlineData(false, true, 1f)]
    [InlineData(true, false, 1f)]
    public void APressShrinksOnlyAnInteractableEnabledButtonAndTheReleaseBringsItBack(bool interactable, bool vaskEnabled, float heldScale)
    {
        using var f = new CanvasFixture(1080, 1920);
        var canvas = Pitmaw.Engine.UI.CreateCanvas("Root");
        var button = Pitmaw.Engine.UI.CreateButton(canvas.SceneObject, "Play", Color.White).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120));
        var press = button.SceneObject.AddComponent<VaskButton>();
        f.Host.Step();
        button.Interactable = interactable;
        press.VaskEnabled = vaskEnabled;
        // The button is anchored at the middle of the 1080 × 1920 screen, so this pixel hits it.
        var centre = new Vector2(540, 960);

        f.Down(centre);
        f.Host.RunSeconds(0.1f);
        Assert.Equal(heldScale, button.SceneObject.LocalScale.X, 3);

        f.Up(centre);
        f.Host.RunSeconds(0.2f);
        Assert.Equal(1f, button.SceneObject.LocalScale.X, 3);
        Assert.False(button.TintWhilePressed);
    }

    /// <summary>
    /// Sizes go up to the next even whole number: 99.5 becomes 100 and 33 becomes 34, while 120
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(101f, 60f, 102f, 60f)]
    [InlineData(99.5f, 33f, 100f, 34f)]
    [InlineData(120f, 80f, 120f, 80f)]
    public void PixelPerfectSizesAreWholeAndEven(float width, float height, float expectedWidth, float expectedHeight)
    {
        using var f = new CanvasFixture();
        var canvas = Pitmaw.Engine.UI.CreateCanvas("Root");
        var image = Pitmaw.Engine.UI.CreateImage(canvas.SceneObject, "Icon", Color.White)
            .At(new Vector2(0.5f, 0.5f), new Vector2(10.7f, -3.2f), new Vector2(width, height));
        image.SceneObject.AddComponent<VaskButton>();
        f.Host.Step();

        Assert.Equal(new Vector2(expectedWidth, expectedHeight), image.Rect.Size);
        // Positions go down, not towards zero: 10.7 gives 10 and -3.2 gives -4.
        Assert.Equal(new Vector2(10, -4), image.Rect.AnchoredPosition);
    }
}
