/*
 * Checks by screen rectangles that panels and clocks shown during play do not overlap the local
 * player's ranking row. ShowRanking sizes the window and fills a seven-hole ranking with the
 * player at a chosen place; a test then raises an alert or the half-time card, runs the HUD for a
 * moment and compares rectangles as they stand. The last test checks the other half of the
 * bargain: a clock moved aside returns to its own position when hidden.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Labels;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>What comes up over play (the half-time card and its ways on, the last seconds' clock) leaves the player's own ranking row in sight.</summary>
public sealed class PlayerRowClearTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so window size, ranking and moved panels do not
    /// carry over from one case to the next.
    /// </summary>
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    /// <summary>
    /// Four windows by three places give twelve cases, with the player's row at the top, in the
    /// middle and near the end of the seven.
    /// </summary>
    public static TheoryData<int, int, int> WindowsAndPlaces()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (540, 960), (1280, 720), (1920, 1080), (800, 600) })
            foreach (var place in new[] { 1, 4, 6 })
                data.Add(w, h, place);
        return data;
    }

    /// <summary>
    /// The holes go in already ordered by a falling 100 - p. With place 4, "me" gets 96, between
    /// bot3 at 97 and bot5 at 95. A frame runs before the row is read, so the ranking has been laid
    /// out.
    /// </summary>
    private RectF ShowRanking(int w, int h, int place)
    {
        CanvasSystem.Of(_hud.Runtime).ScreenSize = new Vector2(w, h);
        var holes = Enumerable.Range(1, 7)
            .Select(p => _hud.Hole(p == place ? "me" : $"bot{p}", 100 - p, local: p == place, id: p)).ToList();
        _hud.Ui.RankingComponent!.UpdateRanking(holes);
        _hud.Host.Step();
        var row = _hud.Ui.RankingComponent.PlayerRow!;
        Assert.True(row.SceneObject.ActiveInHierarchy);
        return UIRect.Ensure(row.SceneObject).ScreenRect;
    }

    [Theory]
    [MemberData(nameof(WindowsAndPlaces))]
    public void TheHalfTimePanelNeverCoversThePlayersRow(int w, int h, int place)
    {
        ShowRanking(w, h, place);
        var half = _hud.Ui.HalfTime!;
        _hud.Ui.ShowHalfTime(0);
        _hud.Run(0.5f);

        // Read after the half second has run, so the row and the pieces are compared as they stand
        // in the same frame.
        var row = UIRect.Ensure(_hud.Ui.RankingComponent!.PlayerRow!.SceneObject).ScreenRect;
        var card = half.SceneObject.Find("Card")!;
        var pieces = new[] { UIRect.Ensure(card), half.HalfTimeGetBigger!.Rect, half.ClickToContinueText!.Rect };
        Assert.All(pieces, p => Assert.True(p.SceneObject.ActiveInHierarchy, p.SceneObject.Name + " is not up"));
        foreach (var piece in pieces)
            Assert.False(LabelPlacement.Overlap(piece.ScreenRect, row), $"{piece.SceneObject.Name} {piece.ScreenRect} covers the row {row}");
        // The ways on still do not cover each other or the card.
        Assert.False(LabelPlacement.Overlap(pieces[1].ScreenRect, pieces[2].ScreenRect));
        Assert.False(LabelPlacement.Overlap(pieces[0].ScreenRect, pieces[1].ScreenRect));
    }

    [Theory]
    [MemberData(nameof(WindowsAndPlaces))]
    public void TheSecondsLeftAlertAndTheLastSecondsClockNeverCoverThePlayersRow(int w, int h, int place)
    {
        ShowRanking(w, h, place);
        var refs = _hud.Ui.references;

        _hud.Ui.AlertRemainingTime(30);
        _hud.Run(0.6f);
        var alert = UIRect.Ensure(refs.remainingTimeAlert!.content!);
        // This one reading of the row serves both the alert's check and the later clock's.
        var row = UIRect.Ensure(_hud.Ui.RankingComponent!.PlayerRow!.SceneObject).ScreenRect;
        Assert.True(alert.SceneObject.ActiveInHierarchy);
        Assert.False(LabelPlacement.Overlap(alert.ScreenRect, row), $"the alert {alert.ScreenRect} covers the row {row}");

        _hud.Ui.AlertRemainingTime(5);
        _hud.Run(0.6f);
        var clock = refs.finalRemainingTimeAlert!.timeText!.Rect;
        Assert.True(clock.SceneObject.ActiveInHierarchy);
        Assert.False(LabelPlacement.Overlap(clock.ScreenRect, row), $"the clock {clock.ScreenRect} covers the row {row}");
    }

    [Fact]
    public void AMovedPanelGoesBackToItsOwnPlaceWhenItGoes()
    {
        ShowRanking(540, 960, 6);
        var clock = _hud.Ui.references.finalRemainingTimeAlert!.timeText!.Rect;
        // Noted before the alert; the NotEqual below proves that the clock really moved in this
        // window, without which the final check would pass on a clock that stayed put.
        var own = clock.AnchoredPosition;
        _hud.Ui.AlertRemainingTime(5);
        _hud.Run(0.3f);
        Assert.NotEqual(own, clock.AnchoredPosition);

        _hud.Ui.HideAlerts();

        // No frame runs after HideAlerts, so the position must be restored within that call.
        Assert.Equal(own, clock.AnchoredPosition);
    }
}
