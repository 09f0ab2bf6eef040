/*
 * Samples the scale of a panel after it is switched on, with and without reduced motion. The panel
 * is made inactive before VaskPanel is added, so that the later SetActive(true) is what starts the
 * bounce and time zero is known.
 */
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Engine.Tests.Canvas;

namespace Pitmaw.Game.Tests.UIKit;

public class PanelBounceTests
{
    /// <summary>
    /// The scale swings past 1 by less at each turn: 1.02, 0.986, 1.004, 0.9972, then rest.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f)]
    [InlineData(0.1f, 1.02f)]
    [InlineData(0.2f, 0.986f)]
    [InlineData(0.3f, 1.004f)]
    [InlineData(0.4f, 0.9972f)]
    [InlineData(0.6f, 1f)]
    public void APanelSwitchedOnBouncesFromEightTenthsToRestInHalfASecond(float seconds, float scale)
    {
        using var f = new CanvasFixture();
        f.Host.FrameTime = 0.01f;
        var canvas = Pitmaw.Engine.UI.CreateCanvas("Root");
        var panel = Pitmaw.Engine.UI.CreateRect(canvas.SceneObject, "Panel");
        panel.SceneObject.SetActive(false);
        panel.SceneObject.AddComponent<VaskPanel>();

        panel.SceneObject.SetActive(true);
        // Frames last 0.01 seconds, so 0.3 seconds is 30 frames. Rounding guards against a float
        // quotient just under a whole number, which the cast would cut down by one.
        f.Host.RunFrames((int)MathF.Round(seconds / 0.01f));

        Assert.Equal(scale, panel.Scale.X, 3);
        Assert.Equal(scale, panel.Scale.Y, 3);
    }

    [Fact]
    public void UnderReducedMotionAPanelIsAtRestAsSoonAsItShows()
    {
        using var f = new CanvasFixture();
        Tweens.Runner.Calm = true;
        var canvas = Pitmaw.Engine.UI.CreateCanvas("Root");
        var panel = Pitmaw.Engine.UI.CreateRect(canvas.SceneObject, "Panel");
        panel.SceneObject.SetActive(false);
        panel.SceneObject.AddComponent<VaskPanel>();

        panel.SceneObject.SetActive(true);
        // Checked before any frame has run, so not even the first one may show the panel small.
        Assert.Equal(1f, panel.Scale.X);
        f.Host.RunFrames(3);

        Assert.Equal(1f, panel.Scale.X);
        Assert.Equal(1f, panel.Scale.Y);
    }
}
