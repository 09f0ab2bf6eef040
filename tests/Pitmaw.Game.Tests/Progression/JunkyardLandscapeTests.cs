/*
 * Checks the junkyard screen's layout in upright and landscape windows by comparing the screen
 * rectangles of five of its pieces. Layout plays a fresh JunkyardRun up to the smash button for
 * each window size, and the tests compare the results.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Game.Tests.Progression;

public class JunkyardLandscapeTests
{
    private static (RectF Title, RectF Counter, RectF Smash, RectF Yard, RectF Hole) Layout(Vector2 window)
    {
        using var run = new JunkyardRun("200,500,1000", total: 300, collected: 600);
        // The window size is set before the run is stepped, so the screen settles into that size
        // before anything is measured.
        CanvasSystem.Of(run.Host.Runtime).ScreenSize = window;
        Assert.True(run.Host.RunUntil(() => JunkyardRun.Shown(run.R.smashButton), 600), "the smash button never showed");
        // One more frame after the button first shows, so the rectangles are read from a finished
        // layout.
        run.Host.Step();
        RectF On(string name) => UIRect.Ensure(run.Host.Runtime.Find(name)!).ScreenRect;
        return (On("Title"), On("Counter"), run.R.smashButton!.Rect.ScreenRect, On("Yard"), On("Hole"));
    }

    [Fact]
    public void InALandscapeWindow_TheJunkyardReadsAtItsUprightSize()
    {
        var upright = Layout(new Vector2(540, 960));
        var wide = Layout(new Vector2(1280, 720));

        // Sizes are compared within half a unit, which lets rounding between the two window shapes
        // pass.
        Assert.Equal(upright.Counter.Height, wide.Counter.Height, 0.5f);
        Assert.Equal(upright.Smash.Size.X, wide.Smash.Size.X, 0.5f);
    }

    [Fact]
    public void InALandscapeWindow_TheHeaderAndButtonsStandLeftOfTheYard_AndNothingLeavesTheScreen()
    {
        var wide = Layout(new Vector2(1280, 720));

        foreach (var (name, piece) in new[] { ("title", wide.Title), ("counter", wide.Counter), ("smash", wide.Smash) })
        {
            Assert.True(piece.Max.X <= wide.Yard.X, $"the {name} ({piece}) should stand left of the yard ({wide.Yard})");
            Assert.True(piece.X >= 0 && piece.Y >= 0 && piece.Max.Y <= 720, $"the {name} ({piece}) should be on screen");
        }
        // Y grows downwards, so starting at or past the counter's Max.Y means below it.
        Assert.True(wide.Smash.Y >= wide.Counter.Max.Y, "the buttons sit under the header");
        Assert.True(wide.Yard.Max.X <= 1280, "the yard stays on screen");
        Assert.True(wide.Hole.X >= wide.Yard.X && wide.Hole.Max.X <= wide.Yard.Max.X, "the hole stays in the yard");
    }
}
