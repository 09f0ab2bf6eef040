/*
 * Plays a speed run and a battle royale up to their result screens and measures the pieces there.
 * The test builds the mode's own fixture, shows the banner, sets the window size and brings the
 * match to its end; Check then does the measuring for both modes, so a new result screen needs
 * only a branch that leads up to it.
 */
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.BattleRoyale;
using Pitmaw.Game.Tests.SpeedRun;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Layout;

/// <summary>
/// The speed run's and the battle royale's result screens at every likely window size, with the advert banner up:
/// the title, the card and the ways home stand whole above the banner, none over another.
/// </summary>
public sealed class ResultScreenLayoutTests
{
    public enum Result { SpeedRun, BattleRoyale }

    public static TheoryData<Result, int, int> Cases()
    {
        var cases = new TheoryData<Result, int, int>();
        foreach (var result in Enum.GetValues<Result>())
            foreach (var (w, h) in ScreenRects.Windows) cases.Add(result, w, h);
        return cases;
    }

    /// <summary>
    /// Expects a match that has just ended. The root needs a Title directly under its Header, while
    /// the Card may lie at another depth, hence FindDeep.
    /// </summary>
    private static void Check(HeadlessHost host, SceneObject root, string name, int width, int height)
    {
        host.RunSeconds(4f);
        var free = new RectF(0, 0, width, height - BannerSpace.Pixels(host.Runtime));
        var pieces = ScreenRects.Pressables(root, width, height);
        // Pressables skips inactive objects, so this also fails when the result screen never came
        // up. It stands before the title and card are added, since those would fill the list
        // anyway.
        Assert.NotEmpty(pieces);
        pieces.Add(("the title", ScreenRects.Of(root.Find("Header")!.Find("Title")!)));
        pieces.Add(("the card", ScreenRects.Of(root.FindDeep("Card")!)));
        foreach (var (piece, rect) in pieces) ScreenRects.Inside(name, piece, rect, free, "the window above the banner");
        ScreenRects.ApartFromEachOther(name, pieces);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTitleTheCardAndTheWaysHomeStandWholeAboveTheBanner_NoneOverAnother(Result result, int width, int height)
    {
        var name = $"{result} result at {width}x{height}";
        if (result == Result.SpeedRun)
        {
            using var f = new SpeedRunFixture();
            new PanelScreens(new MardrelOptions()).SetBannerVisible(true);
            CanvasSystem.Of(f.Host.Runtime).ScreenSize = new(width, height);
            // The thing is made before the start, and its capture by the player is what leads to
            // the result screen.
            var thing = f.Thing(3);
            f.Start();
            f.Match.ProcessCapture(thing, f.Player);
            Check(f.Host, f.Hud.references.gameOverRoot!, name, width, height);
            return;
        }
        using var b = new BattleRoyaleFixture();
        new PanelScreens(new MardrelOptions()).SetBannerVisible(true);
        CanvasSystem.Of(b.Host.Runtime).ScreenSize = new(width, height);
        b.Start();
        b.Swallow(b.Bots[^1], b.Player);
        Check(b.Host, b.Hud.references.gameOverRoot!, name, width, height);
    }
}
