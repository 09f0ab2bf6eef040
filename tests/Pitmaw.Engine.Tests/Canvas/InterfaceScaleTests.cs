/*
 * Checks how CanvasSystem.InterfaceScale changes the pixels per unit of screen canvases and the
 * size of world labels. The tests set the scale on the fixture's system and read the result
 * straight back, without stepping a frame. On the 540 by 960 screen a canvas has 0.5 pixels per
 * unit at scale 1, so 1080 by 1920 units fit, and the expected numbers start from that.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

public class InterfaceScaleTests
{
    /// <summary>
    /// Units across are 540 divided by pixels per unit: Follows at 0.8 gives 0.5 * 0.8 = 0.4, so
    /// 1350 units. ShrinksOnly drops the growth to 2 but keeps the 0.8.
    /// </summary>
    [Theory]
    [InlineData(InterfaceScaling.Follows, 2f, 1f, 540, 960)]
    [InlineData(InterfaceScaling.Follows, 0.8f, 0.4f, 1350, 2400)]
    [InlineData(InterfaceScaling.ShrinksOnly, 2f, 0.5f, 1080, 1920)]
    [InlineData(InterfaceScaling.ShrinksOnly, 0.8f, 0.4f, 1350, 2400)]
    [InlineData(InterfaceScaling.Ignores, 2f, 0.5f, 1080, 1920)]
    public void AScreenCanvasDrawsLargerByTheScale_WithFewerUnitsAcross_AsItsScalingSays(InterfaceScaling scaling, float scale,
        float pixelsPerUnit, float unitsAcross, float unitsUp)
    {
        using var f = new CanvasFixture(540, 960);
        var canvas = UI.CreateCanvas("Root");
        canvas.Scaling = scaling;
        var corner = UI.CreateRect(canvas.SceneObject, "Badge").Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(100, 100));
        f.System.InterfaceScale = scale;

        Assert.Equal(pixelsPerUnit, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(unitsAcross, unitsUp), canvas.Size);
        // The badge hangs from the top right corner, so its 20-unit margin scales too: at 0.4 the
        // right edge is at 532 and the width is 40.
        Assert.Equal(540 - 20 * pixelsPerUnit, corner.ScreenRect.Max.X, 3);
        Assert.Equal(100 * pixelsPerUnit, corner.ScreenRect.Width, 3);
    }

    [Theory]
    [InlineData(2f, 600, 1.8f)]   // 1080 units across at 1: 600 allow 1.8
    [InlineData(1.5f, 600, 1.5f)]
    [InlineData(2f, 1200, 1f)]    // more than the reference: never below 1 for it
    [InlineData(0.8f, 1200, 0.8f)] // it still shrinks
    public void ALeastSizeCapsTheGrowthWhereTheLayoutWouldRunOutOfRoom(float scale, float leastAcross, float drawn)
    {
        using var f = new CanvasFixture(540, 960);
        var canvas = UI.CreateCanvas("Root");
        canvas.LeastSize = new Vector2(leastAcross, 0);
        f.System.InterfaceScale = scale;
        // With 600 least units the scale 2 is cut to 1080 / 600 = 1.8, so 0.9 pixels per unit. For
        // 1200 the quotient is 0.9, but the cap stops at 1.
        Assert.Equal(0.5f * drawn, canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AScaleThatIsNoSizeReadsAsOne(float scale)
    {
        using var f = new CanvasFixture();
        f.System.InterfaceScale = scale;
        Assert.Equal(1f, f.System.InterfaceScale);
    }

    [Fact]
    public void ANameTagOfAFixedScreenSizeGrowsWithTheScale_OneOfAWorldHeightDoesNot()
    {
        using var f = new CanvasFixture(540, 960);
        new SceneObject("Camera") { Tag = Camera.MAIN_TAG }.AddComponent<Camera>();
        var screenSized = new SceneObject("Tag") { Position = new Vector3(0, -1.5f, 10) }.AddComponent<WorldLabel>();
        // A world height of 0 makes the label take its size from FontSize: 40 units are 20 pixels
        // at scale 1 and 30 at 1.5.
        screenSized.WorldHeight = 0;
        screenSized.FontSize = 40;
        var worldSized = new SceneObject("Sign") { Position = new Vector3(0, -1.5f, 10) }.AddComponent<WorldLabel>();
        screenSized.TryGetProjectedPlacement(out _, out var before);
        worldSized.TryGetProjectedPlacement(out _, out var worldBefore);
        f.System.InterfaceScale = 1.5f;
        screenSized.TryGetProjectedPlacement(out _, out var after);
        worldSized.TryGetProjectedPlacement(out _, out var worldAfter);

        Assert.Equal(40 * 0.5f, before, 3);
        Assert.Equal(before * 1.5f, after, 3);
        Assert.Equal(worldBefore, worldAfter, 3);
    }
}
