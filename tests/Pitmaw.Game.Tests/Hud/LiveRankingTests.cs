/*
 * Checks the live ranking shown during play: which rows are on, how far each slides, and what it
 * says in which colours. The tests build a list of holes through the fixture, hand it to the
 * ranking and read the resulting rows back; two go straight to the row conversion and the contrast
 * helper instead. The order of the list sets the places, and the name "me" marks the local player.
 * xUnit makes a new instance for each case, so no HUD is carried over from one to the next.
 */
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Modes.defaultgame;

namespace Pitmaw.Game.Tests.Hud;

public sealed class LiveRankingTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    private UIRealTimeRanking Ranking => _hud.Ui.RankingComponent!;

    /// <summary>Holes best first; the one named "me" is the player's.</summary>
    private List<Hole> Holes(params (string Name, int Points)[] holes) =>
        holes.Select((h, i) => _hud.Hole(h.Name, h.Points, local: h.Name == "me", id: i)).ToList();

    private static float Offset(UIRealTimeRankingElement row) => row.content!.AnchoredPosition.X;

    /// <summary>
    /// Points in order of place, then the expected X of each visible row. The values run from -30
    /// to -60 and fit -30 - 30 * max(0, share - 0.1 * index): 50 of 100 points in second place
    /// gives 0.5 - 0.1 = 0.4, so -42.
    /// </summary>
    public static TheoryData<int[], float[]> Slides => new()
    {
        // Nobody has scored: max becomes 1 and every row sits at the low end.
        { [0, 0, 0, 0, 0], [-30, -30, -30, -30] },
        // The leader slides furthest; each place lower gives up a tenth of the range before its share is added.
        { [100, 50, 0, 0], [-60, -42, -30, -30] },
        { [10, 10, 10, 10], [-60, -57, -54, -51] },
        { [40, 40], [-60, -57] },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void RowsSlideByTheirShareOfTheLeadersPoints(int[] points, float[] offsets)
    {
        // The player leads in each case, so five holes still fill just four rows.
        var holes = Holes(points.Select((p, i) => (i == 0 ? "me" : $"bot{i}", p)).ToArray());

        Ranking.UpdateRanking(holes);

        var shown = Ranking.rankingElements.Where(r => r.SceneObject.ActiveSelf).Select(Offset).ToArray();
        Assert.Equal(offsets.Length, shown.Length);
        for (var i = 0; i < offsets.Length; i++) Assert.Equal(offsets[i], shown[i], 3);
    }

    [Theory]
    [InlineData(new[] { "a", "b", "c", "d", "me", "e" }, 4, "5 - ")]
    [InlineData(new[] { "a", "b", "c", "d", "e", "f", "me" }, 4, "7 - ")]
    public void APlayerBelowTheShownRowsGetsTheExtraRowWithItsPlace(string[] order, int rows, string prefix)
    {
        // With four rows, index 4 is the first place that falls outside them. There "me" has 100 -
        // 4 * 10 = 60 points and place 5.
        Assert.Equal(rows, Ranking.rankingElements.Length);
        Ranking.UpdateRanking(Holes(order.Select((n, i) => (n, 100 - i * 10)).ToArray()));

        var extra = Ranking.localPlayerElement!;
        Assert.True(extra.SceneObject.ActiveSelf);
        Assert.StartsWith(prefix, extra.scoreText!.Text);
        Assert.EndsWith(" me", extra.scoreText.Text);
    }

    [Fact]
    public void APlayerAmongTheRowsHasNoExtraRow_AndRowsBeyondTheHolesAreOff()
    {
        // The first update lights three rows, so the second, with two holes, has to switch the
        // third off again.
        Ranking.UpdateRanking(Holes(("a", 5), ("b", 3), ("c", 9)));
        Ranking.UpdateRanking(Holes(("me", 5), ("b", 3)));

        Assert.False(Ranking.localPlayerElement!.SceneObject.ActiveSelf);
        Assert.Equal([true, true, false, false], Ranking.rankingElements.Select(r => r.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0, "1 - 0 pts me")]
    [InlineData(1, "1 - 1 pt me")]
    [InlineData(2, "1 - 2 pts me")]
    [InlineData(37, "1 - 37 pts me")]
    public void ARowReadsPlacePointsAndName_SingularOnlyForOne_AsTheGameOverBoardReads(int points, string text)
    {
        Ranking.UpdateRanking(Holes(("me", points)));

        Assert.Equal(text, Ranking.rankingElements[0].scoreText!.Text);
        // Ties the row to the formatter of the game over board, so that a change to one wording
        // alone fails here.
        Assert.Equal(text, $"1 - {UIGameOverTimer.ScoreText(points, useCurrency: false)} me");
    }

    [Fact]
    public void ThePlayersRowWearsItsSkinColours_RivalsSitOnTranslucentBlack()
    {
        var holes = Holes(("bot", 9), ("me", 4));
        var ranks = Ranking.ConvertToRanking(holes);

        Assert.Equal(UIRealTimeRanking.BotBackground, ranks[0].backgroundColor);
        Assert.Equal(150f / 255f, ranks[0].backgroundColor.A, 4);
        Assert.True(ranks[1].isLocalPlayer);
        Assert.Equal(holes[1].CurrentSkinParameters?.mainColor ?? Pitmaw.Engine.Color.White, ranks[1].backgroundColor);
    }

    [Theory]
    // The player's skin colour on itself, a light colour on itself, a dark rival colour on the translucent black:
    // each is moved until it reads; colours that already read are left alone.
    [InlineData("#2E9BFF", "#2E9BFF", 1f, true)]
    [InlineData("#FFD23F", "#FFD23F", 1f, true)]
    [InlineData("#8B1E1E", "#000000", 0.59f, true)]
    [InlineData("#FFFFFF", "#2E9BFF", 1f, false)]
    [InlineData("#42D17A", "#000000", 0.59f, false)]
    public void ARowsTextStaysReadableOnItsBackground(string text, string background, float alpha, bool moved)
    {
        var original = Pitmaw.Engine.Color.FromHex(text);
        var bg = Pitmaw.Engine.Color.FromHex(background) with { A = alpha };

        var shown = UIRealTimeRankingElement.Legible(original, bg);

        Assert.Equal(moved, shown != original);
        // A translucent background lets the scene through, taken here as luminance 0.45. Black at
        // alpha 0.59 thus counts as 0.45 * 0.41, about 0.18, and the dark red at about 0.21 is too
        // close to it.
        var behind = Luminance(bg) * alpha + 0.45f * (1 - alpha);
        Assert.True(MathF.Abs(Luminance(shown) - behind) >= UIRealTimeRankingElement.MIN_CONTRAST, shown.ToHex());
    }

    private static float Luminance(Pitmaw.Engine.Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
