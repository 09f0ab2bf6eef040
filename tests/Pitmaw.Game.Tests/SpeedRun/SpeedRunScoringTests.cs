/*
 * Checks how the points swallowed, as a share of all points on the map, decide the end of the run,
 * the stars and the stored best. The tests that play a run place their things through
 * SpeedRunFixture, then call ProcessCapture directly, with no steering or physics involved. The
 * threshold and percentage tests call static methods of GameManager and need no scene.
 */
using Pitmaw.Modes.speedrungame;
using Pitmaw.Progression;

namespace Pitmaw.Game.Tests.SpeedRun;

/// <summary>The share of the map swallowed: the 100 % end, the stars of each threshold, the best share kept.</summary>
public class SpeedRunScoringTests
{
    [Fact]
    public void SwallowingTheLastObjectEndsTheRunAtOnceWithAHundredStarsAndABestOfAHundred()
    {
        using var f = new SpeedRunFixture();
        // Worth 20 together: the first two captures reach 8 of 20, a share of 0.4, and only the
        // third completes it.
        var things = new[] { f.Thing(3), f.Thing(5), f.Thing(12) };
        f.Start();

        f.Match.ProcessCapture(things[0], f.Player);
        f.Match.ProcessCapture(things[1], f.Player);
        Assert.False(f.Match._hasGameEnded);
        f.Match.ProcessCapture(things[2], f.Player);

        // No frame is stepped after the last capture, so the ending, the stars and the best score
        // must all happen inside that call.
        Assert.True(f.Match._hasGameEnded);
        Assert.Equal(1f, f.Match.FinalScore);
        Assert.Equal([100], f.Stars.Paid);
        Assert.Equal(100f, PlayerData.Instance.GetBestScore("SpeedRun"));
        Assert.True(f.Hud.references.gameOverRoot!.ActiveSelf);
        Assert.True(f.Match.Clock!.SecondsLeft > 100, "the clock had most of its time left");
    }

    /// <summary>
    /// Thresholds are inclusive: 0.95 pays 50, while 0.949 falls to the next entry and pays 30.
    /// </summary>
    [Theory]
    // share, stars
    [InlineData(1f, 100)]
    [InlineData(0.99f, 100)]
    [InlineData(0.989f, 50)]
    [InlineData(0.95f, 50)]
    [InlineData(0.949f, 30)]
    [InlineData(0.9f, 30)]
    [InlineData(0.8f, 20)]
    [InlineData(0.7f, 8)]
    [InlineData(0.5f, 5)]
    [InlineData(0.2f, 1)]
    [InlineData(0.19f, 0)]
    [InlineData(0f, 0)]
    public void StarsArePaidByTheHighestThresholdTheShareReaches(float share, int stars)
    {
        Assert.Equal(stars, GameManager.STAR_REWARD_TABLE[GameManager.RewardIndex(share)]);
    }

    /// <summary>
    /// 87659 of 100000 is 87.659 %, kept as 87.65 where rounding would give 87.66. By the same rule
    /// 0.009 % becomes 0, and an empty map gives 0 rather than a division by zero.
    /// </summary>
    [Theory]
    // swallowed, total, percentage kept
    [InlineData(87659, 100000, 87.65f)]
    [InlineData(7, 20, 35f)]
    [InlineData(9, 100000, 0f)]
    [InlineData(20, 20, 100f)]
    [InlineData(0, 0, 0f)]
    public void TheBestShareIsAPercentageFlooredToTwoDecimals(int swallowed, int total, float best)
    {
        Assert.Equal(best, GameManager.BestPercentage(swallowed, total));
    }

    [Theory]
    // stored best, share reached (swallowed of 20), best afterwards
    [InlineData(0f, 7, 35f)]
    [InlineData(35f, 7, 35f)]
    [InlineData(60f, 7, 60f)]
    public void TheBestShareOfTheModeOnlyEverGrows(float stored, int swallowed, float after)
    {
        using var f = new SpeedRunFixture();
        PlayerData.Instance.SetBestScore("SpeedRun", stored);
        var eaten = f.Thing(swallowed);
        // Never swallowed; it only fills the total up to 20, so that 7 points make 35 %.
        f.Thing(20 - swallowed);
        f.Start();

        f.Match.ProcessCapture(eaten, f.Player);
        // Ended by hand, because a share below 1 does not finish the run by itself.
        f.Match.GameEnd(false, -1);

        Assert.Equal(after, PlayerData.Instance.GetBestScore("SpeedRun"));
    }

    [Theory]
    // what happens to the 4-point object, total afterwards (of 4 + 6)
    [InlineData("switched off before the start", 6)]
    [InlineData("switched off during the run", 6)]
    [InlineData("swallowed, then switched off", 10)]
    public void AnObjectLeavingLowersTheTotalUnlessItWasSwallowed(string what, int total)
    {
        using var f = new SpeedRunFixture();
        var thing = f.Thing(4);
        f.Thing(6);
        // The first case never starts the run, so the total has to be kept up to date before the
        // start as well.
        if (what != "switched off before the start") f.Start();
        if (what.StartsWith("swallowed")) f.Match.ProcessCapture(thing, f.Player);

        thing.SceneObject.SetActive(false);

        Assert.Equal(total, f.Match.TotalPoints);
    }

    /// <summary>
    /// A capture with no hole named still goes to the player: 4 of 8 points, a share of 0.5. The
    /// kill that follows changes neither the points nor the player's life.
    /// </summary>
    [Fact]
    public void EveryCaptureCountsForThePlayerAndKillsDoNothing()
    {
        using var f = new SpeedRunFixture();
        var thing = f.Thing(4);
        f.Thing(4);
        f.Start();

        f.Match.ProcessCapture(thing, null);
        f.Match.ProcessKill(5, 0);

        Assert.Equal(4, f.Player.Points);
        Assert.False(f.Player.IsDead);
        Assert.Equal(0.5f, f.Match.Share);
    }
}
