/*
 * Builds each of the timer match's four panels in a live scene and measures where its pieces land
 * on the window. A case first makes a Match, which sets up the hud, the game manager, one local
 * hole, the banner and the window size. Show then drives that Match until the wanted panel is up
 * and hands back its root and pieces, which ScreenRects checks against the window less the
 * banner's height. The Match has to come first, because its constructor sets the size that the
 * measured rectangles are compared with.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Hud;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;
using Pitmaw.Services.Sdk;
using Korvane.UI;

namespace Pitmaw.Game.Tests.Layout;

/// <summary>
/// The timer match's panels at every likely window size, with the advert banner up: every button and panel stands
/// whole in the window above the banner and no two cover each other; half time keeps its card, offer and way on together.
/// </summary>
public sealed class MatchPanelLayoutTests
{
    public enum Panel { HalfTime, ExtraTime, Death, GameOver }

    /// <summary>
    /// Crosses the four panels with the four sizes in ScreenRects.Windows, which gives 16 cases; a
    /// new panel or size joins in by itself, though a new panel also needs its own branch in Show.
    /// </summary>
    public static TheoryData<Panel, int, int> Cases()
    {
        var cases = new TheoryData<Panel, int, int>();
        foreach (var panel in Enum.GetValues<Panel>())
            foreach (var (w, h) in ScreenRects.Windows) cases.Add(panel, w, h);
        return cases;
    }

    private sealed class Match : IDisposable
    {
        /// <summary>
        /// A field initialiser runs before the constructor's body, so the hud's host is already
        /// there when the body creates scene objects.
        /// </summary>
        public readonly HudFixture Hud = new();
        public readonly SandboxGameManager Game;
        public readonly Hole Player;

        public Match(int width, int height)
        {
            Game = new SceneObject("Match").AddComponent<SandboxGameManager>();
            Player = MatchFixture.NewHole(0, local: true, level: 3);
            Game.AddParticipant(Player);
            new PanelScreens(new MardrelOptions()).SetBannerVisible(true);
            CanvasSystem.Of(Hud.Runtime).ScreenSize = new(width, height);
            // Lets a few frames pass with the banner and the window size in place before a panel
            // is opened.
            Hud.Host.RunFrames(3);
        }

        public void Dispose() => Hud.Dispose();
    }

    // Brings the panel up as the match would, and returns its root and the pieces that must stay apart.
    private static (SceneObject Root, List<(string, RectF)> Pieces) Show(Match m, Panel panel, int width, int height)
    {
        var ui = m.Hud.Ui;
        SceneObject root;
        switch (panel)
        {
            case Panel.HalfTime:
                m.Game.GameIsPaused = true;
                // Half time is shown with 5 and a second later with 0, so what gets measured is
                // the state the panel reaches after the second call.
                ui.ShowHalfTime(5);
                m.Hud.Run(1f);
                ui.ShowHalfTime(0);
                m.Hud.Run(1f);
                root = ui.HalfTime!.SceneObject;
                break;
            case Panel.ExtraTime:
                // The callback does nothing with its answer; the test only looks at the panel and
                // never chooses.
                ui.ShowExtraTime(_ => { });
                m.Hud.Run(1.5f);
                root = ui.extraTimeUI!.SceneObject;
                break;
            case Panel.Death:
                // Set before the hole dies, so that the death panel comes up with this setting
                // already on.
                m.Hud.Settings.generalConfig.ReviveWithRV = true;
                m.Player.Die(respawn: true);
                m.Hud.Run(0.5f);
                root = ui.DeathComponent!.SceneObject;
                break;
            default:
                ui.OnGameEnd(false, 2);
                m.Hud.Run(4f);
                root = ui.references.gameOverRoot!;
                break;
        }
        var pieces = ScreenRects.Pressables(root, width, height);
        if (panel == Panel.HalfTime)
        {
            // Pressables gathers only buttons and text inputs, so these two are added by name.
            // Neither may be in the list already: a piece listed twice would overlap itself and
            // fail the check.
            pieces.Add(("the card", ScreenRects.Of(root.Find("Card")!)));
            pieces.Add(("the way on", ScreenRects.Of(root.Find("Continue")!)));
        }
        return (root, pieces);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryButtonAndPanelStandsWholeAboveTheBanner_AndNoTwoCoverEachOther(Panel panel, int width, int height)
    {
        using var m = new Match(width, height);
        var (root, pieces) = Show(m, panel, width, height);
        var name = $"{panel} at {width}x{height}";
        var free = new RectF(0, 0, width, height - BannerSpace.Pixels(m.Hud.Runtime));

        Assert.True(root.ActiveInHierarchy, $"{name}: the panel shows");
        // Without this an empty list would pass, as both checks below only loop over the pieces.
        Assert.NotEmpty(pieces);
        foreach (var (piece, rect) in pieces) ScreenRects.Inside(name, piece, rect, free, "the window above the banner");
        ScreenRects.ApartFromEachOther(name, pieces);
    }

    /// <summary>
    /// Takes only sizes wider than high; the upright 540x960 window is not held to this column.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void InAWideWindow_HalfTimesOfferAndWayOnStandUnderItsCard_InItsColumn(int width, int height)
    {
        using var m = new Match(width, height);
        var (root, _) = Show(m, Panel.HalfTime, width, height);
        var card = ScreenRects.Of(root.Find("Card")!);
        var offer = ScreenRects.Of(m.Hud.Ui.HalfTime!.HalfTimeGetBigger!.SceneObject);
        var hint = ScreenRects.Of(root.Find("Continue")!);

        foreach (var (name, piece) in new[] { ("the offer", offer), ("the way on", hint) })
        {
            Assert.True(piece.X >= card.X - ScreenRects.SLACK && piece.Max.X <= card.Max.X + ScreenRects.SLACK,
                $"{name} {piece} should stand in the card's column {card}");
            // Y grows downwards, so a piece under the card starts at or past the card's Max.Y.
            Assert.True(piece.Y >= card.Max.Y, $"{name} {piece} should stand under the card {card}");
        }
        Assert.True(hint.Y >= offer.Max.Y, "the way on comes under the offer");
        // At 1280 wide the card's right edge has to stay short of 640, at 800 short of 400.
        Assert.True(card.Max.X < width / 2f, "the column stands left of the hole in the middle");
    }
}
