/*
 * Checks how RectTransform-style anchors, pivots, sizes, scale and rotation become rectangles on
 * the canvas and on the screen. Canvas units have y pointing up and refer to a 1080×1920 area,
 * while screen pixels have y pointing down. The canvas scale is the smaller of width / 1080 and
 * height / 1920, and the canvas grows along the other side to fill the screen. Expected values are
 * worked out by hand from these rules and read without stepping the host.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

public class LayoutTests
{
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// For 1280×720 the ratios are about 1.185 and 0.375. The smaller one is the scale, and 1280 /
    /// 0.375 gives the canvas width of 3413.333.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080, 1920)]     // portrait, same shape as the reference
    [InlineData(1280, 720, 0.375f, 3413.333f, 1920)] // landscape: height fits, width grows
    [InlineData(1080, 1080, 0.5625f, 1920, 1920)]
    public void ScreenCanvasFitsTheReferenceArea(float w, float h, float scale, float canvasW, float canvasH)
    {
        using var f = new CanvasFixture(w, h);
        var canvas = UI.CreateCanvas("Root");
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Near(new Vector2(canvasW, canvasH), canvas.Size);
    }

    [Fact]
    public void CentredElementScalesAroundTheScreenCentre()
    {
        using var f = new CanvasFixture(540, 960);
        var canvas = UI.CreateCanvas("Root");
        var rect = UI.CreateRect(canvas.SceneObject, "Box");
        // At scale 0.5 the box is 100×50 pixels around the screen centre (270, 480), so its corner
        // is at (220, 455).
        rect.Size = new Vector2(200, 100);
        Assert.Equal(new RectF(220, 455, 100, 50), rect.ScreenRect);
    }

    [Fact]
    public void TopRightCornerElementStaysInTheCornerInLandscape()
    {
        using var f = new CanvasFixture(1280, 720);
        var canvas = UI.CreateCanvas("Root");
        // The scale is 0.375, so the margin of 20 becomes 7.5 pixels and the side of 100 becomes
        // 37.5.
        var rect = UI.CreateRect(canvas.SceneObject, "Badge").Place(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(100, 100));
        var s = rect.ScreenRect;
        Assert.Equal(1280 - 20 * 0.375f, s.X + s.Width, 3);
        Assert.Equal(20 * 0.375f, s.Y, 3);
        Assert.Equal(100 * 0.375f, s.Width, 3);
    }

    [Fact]
    public void StretchedAnchorsFollowTheParentWithTheSizeAsInset()
    {
        using var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        var panel = UI.CreateRect(canvas.SceneObject, "Panel").Place(new Vector2(0, 0), new Vector2(100, 200), new Vector2(400, 300));
        // The panel spans x 100 to 500 and y 200 to 500, and an inset of 10 on every side leaves
        // 380×280 at (110, 210). Its top edge is at canvas y 490, which becomes the screen y of
        // 1920 - 490.
        var inner = UI.CreateRect(panel.SceneObject, "Inner").Stretch(10);
        Assert.Equal(new RectF(110, 210, 380, 280), inner.CanvasRect);
        // Screen pixels have y down: the canvas bottom edge is the last screen row.
        Assert.Equal(new RectF(110, 1920 - 490, 380, 280), inner.ScreenRect);
    }

    [Fact]
    public void ScaleAndRotationTurnAboutThePivot()
    {
        using var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        var rect = UI.CreateRect(canvas.SceneObject, "Bar").Place(new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 50));
        // Place has put the pivot at the bottom-left corner, so that corner stays at (100, 100)
        // while the size doubles. Turned by 90 degrees, the 200×50 bar lies to the left of the
        // pivot: x 50 to 100, y 100 to 300.
        rect.Scale = new Vector2(2, 2);
        Assert.Equal(new RectF(100, 100, 400, 100), rect.CanvasRect);
        rect.Scale = Vector2.One;
        rect.Rotation = 90;
        Assert.Equal(90, rect.Rotation, 3);
        var r = rect.CanvasRect;
        Assert.Equal(50, r.X, 3);   // turned counter-clockwise about the bottom-left pivot
        Assert.Equal(100, r.Y, 3);
        Assert.Equal(50, r.Width, 3);
        Assert.Equal(200, r.Height, 3);
    }

    [Fact]
    public void PivotDecidesWhichPointSitsOnTheAnchor()
    {
        using var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        var rect = UI.CreateRect(canvas.SceneObject, "Title");
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        // The pivot is the middle of the top edge, so that edge sits 50 below the canvas top, at
        // 1870. The bottom is then 1870 - 120 = 1750, and the left side 540 - 300 = 240.
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -50);
        rect.Size = new Vector2(600, 120);
        Assert.Equal(new RectF(240, 1750, 600, 120), rect.CanvasRect);
    }

    [Fact]
    public void ResizingTheWindowRelaysOutEveryElement()
    {
        using var f = new CanvasFixture(540, 960);
        var canvas = UI.CreateCanvas("Root");
        var bottom = UI.CreateRect(canvas.SceneObject, "Bottom");
        bottom.AnchorMin = new Vector2(0, 0);
        bottom.AnchorMax = new Vector2(1, 0);
        bottom.Pivot = new Vector2(0.5f, 0);
        // Where the anchors are apart, the size is added to the distance between them, so a width
        // of 0 means the full canvas width. The height of 200 becomes 100 pixels at scale 0.5 and
        // 75 at scale 0.375.
        bottom.Size = new Vector2(0, 200);
        Assert.Equal(new RectF(0, 860, 540, 100), bottom.ScreenRect);
        // No step follows, so the rectangle has to reflect the new screen size as soon as it is
        // read.
        f.System.ScreenSize = new Vector2(1280, 720);
        Assert.Equal(new RectF(0, 720 - 75, 1280, 75), bottom.ScreenRect);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void ScreenPixelsMapBackToCanvasPoints(float w, float h)
    {
        using var f = new CanvasFixture(w, h);
        var canvas = UI.CreateCanvas("Root");
        // The bottom-left pixel corner has the largest screen y but must map to the canvas origin,
        // and the top-right corner to the full canvas size.
        Assert.True(canvas.TryScreenToCanvas(new Vector2(0, h), out var bottomLeft));
        Near(Vector2.Zero, bottomLeft);
        Assert.True(canvas.TryScreenToCanvas(new Vector2(w, 0), out var topRight));
        Near(canvas.Size, topRight);
    }
}
