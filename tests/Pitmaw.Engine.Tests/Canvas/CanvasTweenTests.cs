/*
 * Checks that tweens started on interface elements reach their targets in time and can be killed
 * through the scene object they belong to. Each test builds a canvas, starts tweens and runs the
 * host for a number of seconds.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

public class CanvasTweenTests
{
    [Fact]
    public void InterfaceTweensReachTheirTargetsOverTheirDuration()
    {
        using var f = new CanvasFixture();
        var canvas = UI.CreateCanvas("Root");
        var image = UI.CreateImage(canvas.SceneObject, "Bar", Color.White);
        var group = image.SceneObject.AddComponent<FadingGroup>();
        image.FillAmount = 0;
        image.TweenFill(0.8f, 0.5f).SetEase(Ease.Linear);
        image.Rect.TweenAnchoredPosition(new Vector2(100, -40), 0.5f);
        group.TweenFade(0, 0.5f);
        image.TweenColor(Color.Red, 0.5f);
        // Halfway through, a linear fill towards 0.8 is near 0.4, and the range allows for frame
        // steps. The next 0.5 s runs past the end, so the values must stop at their targets.
        f.Host.RunSeconds(0.25f);
        Assert.InRange(image.FillAmount, 0.3f, 0.5f);
        f.Host.RunSeconds(0.5f);
        Assert.Equal(0.8f, image.FillAmount, 3);
        Assert.Equal(new Vector2(100, -40), image.Rect.AnchoredPosition);
        Assert.Equal(0, group.Alpha);
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void KillingTheObjectsTweensStopsInterfaceTweensToo()
    {
        using var f = new CanvasFixture();
        var canvas = UI.CreateCanvas("Root");
        var label = UI.CreateText(canvas.SceneObject, "Reward", "+10");
        label.TweenFade(0, 1f);
        f.Host.RunSeconds(0.2f);
        // Kill returns how many tweens it stopped. The alpha read afterwards must stay put, and
        // lying between 0 and 1 proves that the fade was under way.
        Assert.Equal(1, Tweens.Kill(label.SceneObject));
        var alpha = label.Color.A;
        f.Host.RunSeconds(1f);
        Assert.Equal(alpha, label.Color.A);
        Assert.True(alpha is > 0 and < 1);
    }
}
