/*
 * Checks how a ScrollList moves its content by drag, inertia, wheel and normalised position, and
 * how it shares the pointer with a button inside it. Setup builds a horizontal list of 1000 by 400
 * units with content 3000 wide; the upright tests build their own. The screen is 1080 by 1920,
 * where units and pixels match, so a pointer move of 300 is a content move of 300. ContentPosition
 * is 0 at the content's starting place.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

public class ScrollListTests
{
    /// <summary>
    /// The caller owns the returned fixture and has to dispose it.
    /// </summary>
    private static (CanvasFixture, ScrollList, UIButton) Setup()
    {
        var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        var view = UI.CreateRect(canvas.SceneObject, "List").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 400));
        var list = view.SceneObject.AddComponent<ScrollList>();
        var content = UI.CreateRect(view.SceneObject, "Content").Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(3000, 400));
        list.Content = content;
        var card = UI.CreateButton(content.SceneObject, "Card0", Color.White).At(new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(300, 300));
        return (f, list, card);
    }

    [Fact]
    public void HorizontalDragMovesTheContentAndReportsTheSteps()
    {
        var (f, list, _) = Setup();
        using var __ = f;
        var steps = new List<string>();
        list.DragBegan += _ => steps.Add("begin");
        // Repeated drag events are folded into one entry. Reading the last entry also demands that
        // DragBegan came first, since the index throws on an empty list.
        list.Dragged += _ => { if (steps[^1] != "drag") steps.Add("drag"); };
        list.DragEnded += _ => steps.Add("end");
        // Five steps of 60 pixels left and 8 down. The content ends at the full -300, so the
        // travel that started the drag is not lost.
        f.Drag(new Vector2(800, 960), new Vector2(500, 1000));
        Assert.Equal(new[] { "begin", "drag", "end" }, steps);
        Assert.Equal(-300, list.ContentPosition.X, 2); // vertical movement ignored
        Assert.Equal(0, list.ContentPosition.Y, 2);
        Assert.False(list.IsDragging);
    }

    [Fact]
    public void DraggingFromACardScrollsAndCancelsTheCardClick()
    {
        var (f, list, card) = Setup();
        using var __ = f;
        var clicks = 0;
        var ups = 0;
        card.Clicked += () => clicks++;
        card.PointerUp += () => ups++;
        // The card's centre is taken from its live rect because scrolling moves it; the last tap
        // reads it anew.
        var onCard = new Vector2(card.Rect.ScreenRect.Center.X, 960);
        f.Down(onCard);
        Assert.True(card.IsPressed);
        f.MoveTo(onCard + new Vector2(-100, 0));
        Assert.False(card.IsPressed); // the card lets go as soon as the list drags
        f.MoveTo(onCard + new Vector2(-200, 0));
        f.Up(onCard + new Vector2(-200, 0));
        Assert.Equal(0, clicks);
        // Cancelling the press raises PointerUp without Clicked, and the real release does not
        // raise it a second time.
        Assert.Equal(1, ups);
        Assert.Equal(-200, list.ContentPosition.X, 2);
        // A plain tap still clicks, so the cancelled press leaves nothing behind.
        f.Tap(new Vector2(card.Rect.ScreenRect.Center.X, 960));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SmallMovesBelowTheThresholdAreNotADrag()
    {
        var (f, list, _) = Setup();
        using var __ = f;
        var began = false;
        list.DragBegan += _ => began = true;
        // Ten pixels in total, two per frame, stay under the drag threshold.
        f.Drag(new Vector2(800, 960), new Vector2(790, 960));
        Assert.False(began);
        Assert.Equal(0, list.ContentPosition.X);
    }

    [Fact]
    public void ClampedContentCannotLeaveTheViewport()
    {
        var (f, list, _) = Setup();
        using var __ = f;
        list.ClampToBounds = true;
        // Dragging right would pull the content's left edge into the view, so the clamp holds it
        // at 0.
        f.Drag(new Vector2(300, 960), new Vector2(900, 960));
        Assert.Equal(0, list.ContentPosition.X, 2);
        list.HorizontalNormalizedPosition = 1;
        // The far end is the view's width less the content's: 1000 - 3000 = -2000.
        Assert.Equal(-2000, list.ContentPosition.X, 2);
        Assert.Equal(1, list.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void WithInertiaTheContentGlidesOnAndComesToRest()
    {
        var (f, list, _) = Setup();
        using var __ = f;
        list.Inertia = true;
        f.Drag(new Vector2(900, 960), new Vector2(600, 960), steps: 3);
        var released = list.ContentPosition.X;
        f.Host.RunFrames(10);
        Assert.True(list.ContentPosition.X < released - 10, "keeps moving the way it was dragged");
        f.Host.RunSeconds(5);
        // The glide has to end in exactly zero, not fade for ever; the comparison of positions
        // below is exact as well.
        Assert.Equal(Vector2.Zero, list.Velocity);
        var rest = list.ContentPosition.X;
        f.Host.RunFrames(5);
        Assert.Equal(rest, list.ContentPosition.X);
    }

    /// <summary>
    /// The content is anchored at the bottom and the range is 400 - 2000 = -1600, so 0.25 gives
    /// -400. A position of 1.5 is cut to 1 and reads back as 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)] // bottoms meet: the content sits as high as it goes
    [InlineData(1f, -1600f)] // tops meet
    [InlineData(0.25f, -400f)]
    [InlineData(1.5f, -1600f)] // clamped
    public void AVerticalListIsPlacedByItsNormalisedPosition(float normalised, float contentY)
    {
        using var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        var view = UI.CreateRect(canvas.SceneObject, "List").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        var list = view.SceneObject.AddComponent<ScrollList>();
        list.Horizontal = false;
        list.Vertical = true;
        list.Content = UI.CreateRect(view.SceneObject, "Content").Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(400, 2000));

        list.VerticalNormalizedPosition = normalised;

        Assert.Equal(contentY, list.ContentPosition.Y, 2);
        Assert.Equal(Math.Clamp(normalised, 0, 1), list.VerticalNormalizedPosition, 3);
        Assert.Equal(0, list.HorizontalNormalizedPosition);
    }

    [Fact]
    public void TheWheelOverAnUprightListScrollsIt_WithinItsBounds_AndNothingElse()
    {
        using var f = new CanvasFixture(1080, 1920);
        var canvas = UI.CreateCanvas("Root");
        var view = UI.CreateImage(canvas.SceneObject, "List", Color.Clear).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
        var list = view.SceneObject.AddComponent<ScrollList>();
        var content = UI.CreateRect(view.SceneObject, "Content").Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(600, 1000));
        content.Pivot = new Vector2(0.5f, 1);
        (list.Content, list.Horizontal, list.Vertical, list.ClampToBounds) = (content, false, true, true);
        // The pointer is placed before the wheel turns, because the list under it is the one to
        // scroll.
        void Wheel(float notches, Vector2 at)
        {
            f.Input.PointerPosition = at;
            f.Input.Wheel(notches);
            f.Host.Step();
        }

        // Negative notches scroll down, which moves the top-anchored content up, so its Y grows.
        Wheel(-2, new Vector2(540, 960));
        Assert.Equal(2 * list.WheelStep, list.ContentPosition.Y, 2);
        Wheel(1, new Vector2(540, 960));
        Assert.Equal(list.WheelStep, list.ContentPosition.Y, 2);
        // Twenty more notches run into the clamp at 1000 - 400 = 600.
        Wheel(-20, new Vector2(540, 960));
        Assert.Equal(600, list.ContentPosition.Y, 2); // the rows' foot at the list's foot
        // The point (20, 20) lies outside the centred 600 by 400 view; five notches there would
        // otherwise lower the 600.
        Wheel(5, new Vector2(20, 20));
        Assert.Equal(600, list.ContentPosition.Y, 2); // the wheel away from the list
    }
}
