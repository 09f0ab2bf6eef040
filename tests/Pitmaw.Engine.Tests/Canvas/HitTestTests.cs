/*
 * Checks which element CanvasSystem.HitTest returns for a screen point. The result follows the
 * draw order from the top down: a higher canvas order wins first, then the later sibling. Elements
 * that are inactive, clipped by a list or told not to block input are passed over, and the search
 * goes on below them. The screen matches the reference size, so canvas units equal pixels and the
 * Screen helper has just the y axis to flip.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

public class HitTestTests
{
    // 1080×1920 screen: canvas units are pixels with y flipped.
    private static Vector2 Screen(float x, float y) => new(x, 1920 - y);

    [Fact]
    public void TopmostElementTakesThePress()
    {
        using var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        // Both images cover (150, 150), where the later sibling must win. Just the larger one
        // reaches (300, 300), and neither reaches (700, 700).
        var back = UI.CreateImage(canvas.SceneObject, "Back", Color.Gray).At(Vector2.Zero, new Vector2(0, 0), new Vector2(500, 500));
        var front = UI.CreateImage(canvas.SceneObject, "Front", Color.Red).At(Vector2.Zero, new Vector2(100, 100), new Vector2(100, 100));
        Assert.Same(front.Rect, f.System.HitTest(Screen(150, 150)));
        Assert.Same(back.Rect, f.System.HitTest(Screen(300, 300)));
        Assert.Null(f.System.HitTest(Screen(700, 700)));
    }

    [Fact]
    public void HigherSortingOrderWinsOverHierarchy()
    {
        using var f = new CanvasFixture(1080, 1920);
        // The popup is created first, so if creation order decided, the later HUD would be on top.
        // Layers lists the canvases from the lowest order to the highest.
        var popup = UI.CreateCanvas("Popup", sortingOrder: 10);
        var hud = UI.CreateCanvas("Hud", sortingOrder: 0);
        var top = UI.CreateImage(popup.SceneObject, "Dim", Color.Black);
        top.Rect.Stretch();
        UI.CreateImage(hud.SceneObject, "Button", Color.White);
        Assert.Same(top.Rect, f.System.HitTest(Screen(540, 960)));
        Assert.Equal(new[] { hud, popup }, f.System.Layers());
    }

    [Fact]
    public void TextsAndGroupsThatDoNotBlockLetPressesThrough()
    {
        using var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        var under = UI.CreateImage(canvas.SceneObject, "Under", Color.Gray);
        under.Rect.Stretch();
        // A text does not take input by default, so this caption never stops a press, although it
        // covers the whole screen.
        UI.CreateText(canvas.SceneObject, "Caption", "hello").Rect.Stretch();
        var overlay = UI.CreateImage(canvas.SceneObject, "Overlay", Color.Black);
        overlay.Rect.Stretch();
        var group = overlay.SceneObject.AddComponent<FadingGroup>();
        Assert.Same(overlay.Rect, f.System.HitTest(Screen(540, 960)));
        // With the overlay no longer blocking, the search passes both it and the caption and ends
        // at the image underneath.
        group.BlocksInput = false;
        Assert.Same(under.Rect, f.System.HitTest(Screen(540, 960)));
    }

    [Fact]
    public void InactiveObjectsAndClippedListContentTakeNothing()
    {
        using var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        // The list's viewport is 400 wide, so x = 350 lies inside it and x = 500 outside. The
        // negative checks use NotSame because they leave open whether something else is hit there.
        var list = UI.CreateRect(canvas.SceneObject, "List").Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 200)).SceneObject.AddComponent<ScrollList>();
        var item = UI.CreateImage(list.SceneObject, "Item", Color.White).At(Vector2.Zero, new Vector2(300, 0), new Vector2(300, 200));
        Assert.Same(item.Rect, f.System.HitTest(Screen(350, 100)));
        Assert.NotSame(item.Rect, f.System.HitTest(Screen(500, 100))); // outside the list's viewport
        item.SceneObject.SetActive(false);
        Assert.NotSame(item.Rect, f.System.HitTest(Screen(350, 100)));
    }

    [Fact]
    public void RotatedElementsAreHitInsideTheirTurnedShape()
    {
        using var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        var bar = UI.CreateImage(canvas.SceneObject, "Bar", Color.White);
        bar.Rect.Size = new Vector2(400, 40);
        bar.Rect.Rotation = 90;
        // Turned by 90 degrees, the 400×40 bar reaches 200 units up and down from the centre but
        // just 20 to each side. A point 150 away is therefore inside vertically and outside
        // horizontally, the reverse of the unturned shape.
        Assert.Same(bar.Rect, f.System.HitTest(Screen(540, 960 + 150)));
        Assert.Null(f.System.HitTest(Screen(540 + 150, 960)));
    }
}
