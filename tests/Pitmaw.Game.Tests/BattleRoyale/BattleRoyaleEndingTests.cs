/*
 * Plays whole battle-royale matches on BattleRoyaleFixture and checks how they end: the outcome,
 * the player's place, the stars paid and what the interface shows. A match test starts the match,
 * then causes deaths through the fixture's Swallow, or growth through ProcessCapture, and reads
 * the result from the match manager. The ranking order alone is tested on bare holes, without a
 * match.
 */
using Pitmaw.Game.Tests.Match;
using Pitmaw.Match;
using Pitmaw.Modes.battleroyalegame;
using Ending = Pitmaw.Modes.battleroyalegame.GameManager.Ending;

namespace Pitmaw.Game.Tests.BattleRoyale;

/// <summary>Twenty holes, out for good when swallowed, and the three ways the match ends.</summary>
public class BattleRoyaleEndingTests
{
    [Fact]
    public void TwentyHolesStartAndASwallowedBotIsOutForGood()
    {
        using var f = new BattleRoyaleFixture();
        f.Start();
        Assert.Equal(20, f.Match.CurrentHoles.Count);
        Assert.Equal(19, f.Bots.Count(b => b.GetComponent<Pitmaw.Bots.BotBattleRoyale>() != null));
        var victim = f.Bots[3];

        f.Swallow(f.Player, victim);
        // Runs a second past the death's duration, so a hole that was going to come back would
        // have done so before the checks. The victim leaves CurrentHoles but can still be found by
        // its id.
        f.Host.RunSeconds(Hole.DEATH_DURATION + 1f);

        Assert.True(victim.IsDead);
        Assert.DoesNotContain(victim, f.Match.CurrentHoles);
        Assert.Same(victim, f.Match.GetHole(victim.PlayerId));
        Assert.Equal(19, f.Match.CurrentHoles.Count);
        Assert.False(f.Match._hasGameEnded);
    }

    /// <summary>
    /// Places count from zero, the winner being 0. With 9 bots out, 11 holes are in play and the
    /// player gets 10; with 18 out, only the hunter and the player remain and the player gets 1.
    /// </summary>
    [Theory]
    // bots swallowed by others before the player is swallowed, place shown, stars
    [InlineData(0, 19, 0)]
    [InlineData(9, 10, 0)]
    [InlineData(10, 9, 1)]
    [InlineData(17, 2, 15)]
    [InlineData(18, 1, 20)]
    public void ThePlayerSwallowedIsPlacedByTheHolesStillInPlay(int botsOut, int place, int stars)
    {
        using var f = new BattleRoyaleFixture();
        f.Start();
        var bots = f.Bots;
        // The hunter is the last of the 19 bots and victims are taken from the front, at most 18
        // of them, so it never swallows itself.
        var hunter = bots[^1];
        for (var i = 0; i < botsOut; i++) f.Swallow(hunter, bots[i]);
        Assert.False(f.Match._hasGameEnded);

        f.Swallow(hunter, f.Player);

        Assert.True(f.Match._hasGameEnded);
        Assert.Equal(Ending.Eaten, f.Match.Outcome);
        Assert.Equal(place, f.Match.FinalPlace);
        // Comparing with a one-element list also checks that stars are paid exactly once, and that
        // a payment of zero is still made.
        Assert.Equal([stars], f.Stars.Paid);
        Assert.Same(hunter, f.Match.Killer);
        Assert.True(f.Hud.references.gameOverRoot!.ActiveSelf);
    }

    [Fact]
    public void TheLastHoleStandingWinsThirtyStars()
    {
        using var f = new BattleRoyaleFixture();
        f.Start();

        // Bots returns a fresh list, so the holes leaving CurrentHoles during the loop do not
        // disturb it.
        foreach (var bot in f.Bots) f.Swallow(f.Player, bot);

        Assert.Equal(Ending.LastHoleStanding, f.Match.Outcome);
        Assert.Equal(0, f.Match.FinalPlace);
        Assert.Equal([30], f.Stars.Paid);
        Assert.Single(f.Match.CurrentHoles);
    }

    [Theory]
    // holes left in play besides the player, their level
    [InlineData(19, 19)]
    [InlineData(3, 19)]
    [InlineData(3, 20)]
    public void WhenEveryHoleInPlayHasStoppedGrowingThePlayerWinsThoughBotsRemain(int botsLeft, int botLevel)
    {
        using var f = new BattleRoyaleFixture();
        f.Start();
        var bots = f.Bots;
        // Brings the bots down to botsLeft; the last bot does the swallowing and so stays in play.
        foreach (var bot in bots.Take(19 - botsLeft)) f.Swallow(bots[^1], bot);
        foreach (var hole in f.Match.CurrentHoles.Where(h => h != f.Player)) hole.SetLevel(botLevel, false, 0);
        // One level short of the top, the player is the only hole still growing and alone keeps
        // the match open. The bots stand at 19 or 20, so a level above the top must count as
        // finished too.
        f.Player.SetLevel(18, false, 0);
        var food = MatchFixture.MakeCapturable(19);
        f.Match.ProcessCapture(food, f.Player);
        Assert.False(f.Match._hasGameEnded);

        // Big swallows take the player to the last level experience reaches (19); that level change ends the match.
        for (var i = 0; i < 10 && f.Player.Level < 19; i++) f.Match.ProcessCapture(food, f.Player);

        Assert.Equal(19, GameManager.TOP_GROWN_LEVEL);
        Assert.Equal(Ending.AllAtTopLevel, f.Match.Outcome);
        Assert.Equal(0, f.Match.FinalPlace);
        Assert.Equal([30], f.Stars.Paid);
        Assert.Equal(botsLeft + 1, f.Match.CurrentHoles.Count);
    }

    [Fact]
    public void TwoKillsThreeSecondsApartReportOneKillWhileTheCounterShowsTwo()
    {
        using var f = new BattleRoyaleFixture();
        f.Start();
        f.Host.RunSeconds(6f);
        var bots = f.Bots;

        f.Swallow(f.Player, bots[0]);
        f.Host.RunSeconds(3f);
        f.Swallow(f.Player, bots[1]);

        // The same two kills leave the counters apart: _killCount stands at 1 and
        // ConsecutiveKillCount at 2, and the interface text has to agree with the second.
        Assert.Equal(1, f.Match._killCount);
        Assert.Equal(2, f.Match.ConsecutiveKillCount);
        Assert.Contains("2", f.Hud.references.killCounter!.countText!.Text);
    }

    [Fact]
    public void BeforeAnyoneScoresThePlayerLeadsAndNoPlaceIsWritten()
    {
        using var f = new BattleRoyaleFixture();
        f.Start();
        // Presetting -1 makes any place written by UpdateRanking visible, while the first row must
        // still name the player.
        foreach (var hole in f.Match.CurrentHoles) hole.RankingPlace = -1;

        f.Match.UpdateRanking();

        Assert.All(f.Match.CurrentHoles, h => Assert.Equal(-1, h.RankingPlace));
        var rows = f.Hud.references.ranking!.rankingElements;
        Assert.Contains(f.Player.Pseudo, rows[0].scoreText!.Text);
    }

    [Fact]
    public void TheRankingGoesByLevelThenPoints()
    {
        // Not used by name again: it provides the run in which MakeHole creates its scene objects.
        using var run = new MatchFixture();
        var holes = new[] { (3, 50), (5, 1), (3, 60), (5, 2) };
        var order = GameManager.SortByLevelThenPoints(holes.Select(MakeHole)).Select(h => (h.Level, h.Points));

        Assert.Equal([(5, 2), (5, 1), (3, 60), (3, 50)], order);
    }

    private static Hole MakeHole((int Level, int Points) h)
    {
        var hole = new Pitmaw.Engine.SceneObject("Hole").AddComponent<Hole>();
        hole.SetLevel(h.Level, false, 0);
        hole.Points = h.Points;
        return hole;
    }
}
