/*
 * Pins down the scoring rules of the timer match: what captures and kills pay, when streaks and
 * phases begin and end, how holes are ranked and which stars the final place earns. Most tests
 * start a match through one helper and call its capture, kill, ranking or end methods directly, so
 * no hole has to be steered. Timed rules are then checked by running the host past their limits.
 * The bots, the player and the phase state belong to one match, which the fixture disposes with
 * its data folder.
 */
using System.Numerics;
using Pitmaw.Match;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Services.Settings;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.Timer;

/// <summary>Points and experience, kills and streaks, the frenzy and chase phases, the ranking and the stars.</summary>
public class TimerScoringTests
{
    private static void Phases(ABTestLoader s)
    {
        s.halfTimeConfig.UseHalfTime = false;
        s.blackHoleConfig.FrenzyModeEnabled = true;
        s.blackHoleConfig.ChaseModeEnabled = true;
    }

    /// <summary>
    /// A test's own settings replace Phases and are not added to it, so such a test has to turn
    /// half time off itself if its run may reach 60.
    /// </summary>
    private static TimerFixture Started(Action<ABTestLoader>? tune = null, bool eventMode = false)
    {
        var f = new TimerFixture(tune ?? Phases, eventMode);
        f.Start();
        return f;
    }

    [Fact]
    public void ASizeClassNineteenCapturePaysTwentyEightAndGainsOneLevelOnly()
    {
        using var f = Started();
        var thing = f.Thing(19, new Vector3(0, 0, 90));

        f.Match.ProcessCapture(thing, f.Player);

        Assert.Equal(28, f.Player.Points);
        Assert.Equal(2, f.Player.Level);
        // The 18 experience left over stays with the hole; it is not spent on a further level
        // within the same capture.
        Assert.Equal(18, f.Player.Xp);
    }

    [Theory]
    // why the capture is not paid
    [InlineData("no hole")]
    [InlineData("after the end")]
    public void CapturesWithoutAHoleOrAfterTheEndPayNothing(string why)
    {
        using var f = Started();
        var thing = f.Thing(5, new Vector3(0, 0, 90));
        // The player is a valid hole in this row, so the ended match alone is what stops the
        // payment.
        if (why == "after the end") f.Match.GameEnd(false, -1);

        f.Match.ProcessCapture(thing, why == "no hole" ? null : f.Player);

        Assert.Equal(0, f.Player.Points);
    }

    [Fact]
    public void EatingALevelSevenHolePaysThirtyFiveAndTheVictimRespawns()
    {
        using var f = Started();
        var victim = f.Bots.First();
        victim.SetLevel(7, false, 0);

        f.Match.ProcessKill(f.Player.PlayerId, victim.PlayerId);

        // Five points for each level of the victim: 7 × 5 = 35.
        Assert.Equal(35, f.Player.Points);
        Assert.True(victim.IsDead);
        Assert.Equal(1, f.Match._killCount);
        f.Host.RunSeconds(Hole.DEATH_DURATION + 0.2f);
        Assert.False(victim.IsDead);
    }

    [Fact]
    public void KillStreakNumbersRestartWithinFiveSecondsAndGrowAfter()
    {
        using var f = Started(s => s.halfTimeConfig.UseHalfTime = false);
        var bots = f.Bots.ToList();
        var numbers = new List<int>();
        var start = f.Now;
        // The kill at 12 s comes 2 s after the one before, so the number stays 1. The kill at 20 s
        // comes 8 s after, beyond the five seconds, and moves it to 2.
        foreach (var (at, bot) in new[] { (10f, bots[0]), (12f, bots[1]), (20f, bots[2]) })
        {
            f.Host.RunUntil(() => f.Now - start >= at, 2_000);
            f.Match.ProcessKill(f.Player.PlayerId, bot.PlayerId);
            numbers.Add(f.Match.KillStreakNumber);
        }

        Assert.Equal([1, 1, 2], numbers);
    }

    [Fact]
    public void ThreeKillsStartAFrenzyOfSixSecondsAndKillsDuringItDoNotCount()
    {
        using var f = Started();
        var bots = f.Bots.ToList();
        for (var i = 0; i < 2; i++) f.Match.ProcessKill(f.Player.PlayerId, bots[i].PlayerId);
        Assert.Equal(HoleModeEnum.NormalMode, f.Player.HoleMode);
        Assert.Equal(2, f.Match._frenzyKillStreak);

        f.Match.ProcessKill(f.Player.PlayerId, bots[2].PlayerId);
        // Lets one frame pass before the player's mode is read.
        f.Host.Step();
        Assert.Equal(HoleModeEnum.FrenzyMode, f.Player.HoleMode);
        Assert.Equal(0, f.Match._frenzyKillStreak);
        // A fourth kill inside the frenzy leaves the streak at 0, so it does not work towards the
        // next frenzy.
        f.Match.ProcessKill(f.Player.PlayerId, bots[3].PlayerId);
        Assert.Equal(0, f.Match._frenzyKillStreak);

        // With the step above, 5.85 s have passed, just short of the six; the next 0.4 s bring it
        // to 6.25 s, past the end.
        f.Host.RunSeconds(5.8f);
        Assert.Equal(HoleModeEnum.FrenzyMode, f.Player.HoleMode);
        f.Host.RunSeconds(0.4f);
        Assert.Equal(HoleModeEnum.NormalMode, f.Player.HoleMode);
    }

    /// <summary>
    /// Halves round to the even number: 9 gives 4.5 and so 4, while 11 gives 5.5 and so 6. Level 1
    /// would round to 0, but the result does not go below 1.
    /// </summary>
    [Theory]
    // player level, the level every rival is weakened to
    [InlineData(9, 4)]
    [InlineData(1, 1)]
    [InlineData(11, 6)]
    [InlineData(20, 10)]
    public void AChaseWeakensRivalsToHalfThePlayersLevelHalvesToEven(int player, int weak) =>
        Assert.Equal(weak, GameManager.WeakLevel(player));

    [Fact]
    public void ThePowerUpStartsAChaseAndEveryRivalGetsItsLevelBackAfterSevenSeconds()
    {
        using var f = Started();
        f.Player.SetLevel(9, false, 0);
        var bots = f.Bots.ToList();
        for (var i = 0; i < bots.Count; i++) bots[i].SetLevel(2 + i, false, 0);

        f.Match.ProcessCapture(f.Thing(1, new Vector3(0, 0, 90), GameManager.BLACK_HOLE_POWER_UP_TAG), f.Player);
        f.Host.Step();

        Assert.Equal(HoleModeEnum.ChaseMode, f.Player.HoleMode);
        // Half of 9 gives 4 for the whole field, so the bots of levels 2 and 3 are lifted to 4
        // while the stronger ones drop.
        Assert.All(bots, b => Assert.Equal((HoleModeEnum.WeakOpponentMode, 4), (b.HoleMode, b.Level)));
        f.Host.RunSeconds(7.1f);
        Assert.Equal(HoleModeEnum.NormalMode, f.Player.HoleMode);
        // The levels return as 2, 3, 4 and so on, in bot order, so each bot gets back its own
        // level and not a common one.
        Assert.Equal(Enumerable.Range(2, bots.Count), bots.Select(b => b.Level));
    }

    [Fact]
    public void BeforeAnyoneScoresThePlayerLeadsTheRankingWithNoCrown()
    {
        using var f = Started();
        f.Match.UpdateRanking();
        // A hole without a crown object counts as one whose crown is not shown.
        Assert.All(f.Match.CurrentHoles, h => Assert.False(h.references.crownObject?.ActiveSelf ?? false));

        // Taking the last bot shows that the crown follows the points and not the order of the
        // holes.
        var leader = f.Bots.Last();
        leader.Points = 3;
        f.Match.UpdateRanking();
        Assert.True(leader.references.crownObject!.ActiveSelf);
        Assert.Equal(1, f.Match.CurrentHoles.Count(h => h.references.crownObject!.ActiveSelf));
    }

    [Theory]
    // the player's final place, the stars paid
    [InlineData(0, 20)]
    [InlineData(1, 10)]
    [InlineData(2, 5)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(6, 1)]
    public void AtTheEndTheStarsOfThePlayersPlaceArePaid(int place, int stars)
    {
        using var f = Started();
        var bots = f.Bots.ToList();
        // Six bots get 60, 50, 40, 30, 20 and 10 points, and the player is put between two of
        // them. For place 2 it gets (6 - 2) × 10 + 5 = 45, behind 60 and 50. Places count from 0.
        for (var i = 0; i < bots.Count; i++) bots[i].Points = (bots.Count - i) * 10;
        f.Player.Points = place == 0 ? 100 : (bots.Count - place) * 10 + 5;

        f.Match.GameEnd(false, -1);

        Assert.Equal(place, f.Match.FinalPlace);
        // Comparing the whole list also proves that the stars are paid just once.
        Assert.Equal([stars], f.Stars.Paid);
        Assert.Equal(stars, f.Match.Reward);
        Assert.Equal(f.Match.FinalRanking.Select(h => h.Points).OrderDescending(), f.Match.FinalRanking.Select(h => h.Points));
    }

    /// <summary>
    /// A place below 0 is paid like the first, 20 stars, and one past the last place, 6, like the
    /// last, 1 star.
    /// </summary>
    [Theory]
    [InlineData(-1, 20)]
    [InlineData(7, 1)]
    public void TheStarTableClampsPlacesOutsideIt(int place, int stars) =>
        Assert.Equal(stars, GameManager.GetStarRewardByRank(place));

    [Fact]
    public void TheEventMatchEndsWhenTheFifthChestIsSwallowedByAnyone()
    {
        using var f = Started(s => s.halfTimeConfig.UseHalfTime = false, eventMode: true);
        var bot = f.Bots.First();
        // The bot takes chests 0 and 2, the player 1 and 3. All four count towards the end, but
        // only the player's two give spins.
        for (var i = 0; i < 4; i++)
            f.Match.ProcessCapture(f.Thing(2, new Vector3(0, 0, 90), EventChest.LABEL), i % 2 == 0 ? bot : f.Player);
        Assert.False(f.Match._hasGameEnded);
        Assert.Equal(2, f.Match.Spins);
        Assert.True(Pitmaw.Match.Lifecycle.GameModeManager.Instance!.IsModeEvent);

        f.Match.ProcessCapture(f.Thing(2, new Vector3(0, 0, 90), EventChest.LABEL), bot);

        Assert.True(f.Match._hasGameEnded);
        // The clock still has more than 100 seconds, so it was the fifth chest that ended the
        // match and not the time.
        Assert.True(f.Match.Clock!.SecondsLeft > 100);
        Assert.Equal(0, f.Match.Spins);
        // The event is over: the catalogue is back on the mode played before it.
        Assert.True(Pitmaw.Match.Lifecycle.GameModeManager.Instance!.IsModeTimer);
    }

    [Fact]
    public void AnEventMatchSpreadsTheChestsOverItsSpotsWithAnIndicatorEachAndDropsTheSpares()
    {
        using var f = Started(s => s.halfTimeConfig.UseHalfTime = false, eventMode: true);
        var runtime = f.Host.Runtime;
        var spots = runtime.FindWithTag(Pitmaw.Match.Lifecycle.BaseGameManager.EVENT_POSITIONS_TAG)!.Children.ToList();
        var chests = runtime.FindWithTag(Pitmaw.Match.Lifecycle.BaseGameManager.EVENT_ITEMS_TAG)!.Children.ToList();

        // The test map has four chests for three spots, so one chest is removed.
        Assert.Equal(TimerFixture.EVENT_SPOTS, chests.Count);
        Assert.All(spots, spot => Assert.False(spot.ActiveSelf));
        // Sorting both sides by X leaves open which chest goes to which spot. A chest sits 0.1
        // above its spot.
        Assert.Equal(spots.Select(p => p.Position + new Vector3(0, 0.1f, 0)).OrderBy(p => p.X),
            chests.Select(c => c.Position).OrderBy(p => p.X));
        Assert.All(chests, c => Assert.NotNull(c.GetComponent<Pitmaw.Hud.ChestIndicator>()?.Icon));
    }

    [Fact]
    public void OutsideTheEventTheChestsAndTheirSpotsAreHidden()
    {
        using var f = Started();
        var runtime = f.Host.Runtime;

        Assert.DoesNotContain(runtime.FindWithTag(Pitmaw.Match.Lifecycle.BaseGameManager.EVENT_ITEMS_TAG)!.Children, c => c.ActiveSelf);
        Assert.DoesNotContain(runtime.FindWithTag(Pitmaw.Match.Lifecycle.BaseGameManager.EVENT_POSITIONS_TAG)!.Children, c => c.ActiveSelf);
    }
}
