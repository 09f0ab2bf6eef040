/*
 * Exercises a hole's experience, points and mass directly, without a manager or physics. AddXp
 * receives the cost of the current level and of the next one from the caller, so the tests choose
 * the level table themselves. AddPoints applies the catch-up multiplier and, for the local player,
 * also feeds MassCollected.
 */
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Match;

public class HoleProgressTests
{
    [Fact]
    public void AddXp_CarriesTheSurplusOver_AndFillsTowardsTheNextLevel()
    {
        using var f = new MatchFixture();
        var hole = f.MakeHole();
        // 8 is short of 10, so nothing happens yet; 5 more makes 13, which pays 10 for level 2 and
        // leaves 3 towards the next cost of 17.
        hole.AddXp(8, 10, 17);
        hole.AddXp(5, 10, 17);
        Assert.Equal(2, hole.Level);
        Assert.Equal(3, hole.Xp);
        Assert.Equal(3f / 17f, hole.XpBarFill, 4);
    }

    [Fact]
    public void AddXp_GainsOneLevelPerCall_WhateverTheSurplus()
    {
        using var f = new MatchFixture();
        var hole = f.MakeHole();
        hole.AddXp(100, 10, 17);
        Assert.Equal(2, hole.Level);
        Assert.Equal(90, hole.Xp);
        Assert.Equal(1f, hole.XpBarFill);
        // Adding zero still triggers the check: the 90 left over pays 17 for level 3 and leaves
        // 73. Until then the bar stays capped at 1, although 90 / 17 is far more.
        hole.AddXp(0, 17, 24);
        Assert.Equal(3, hole.Level);
        Assert.Equal(73, hole.Xp);
    }

    /// <summary>
    /// A next cost of -1 marks the end of the table, so even 500 XP against a cost of 136 must not
    /// raise the level.
    /// </summary>
    [Theory]
    [InlineData(136, -1)]
    [InlineData(-1, -1)]
    public void AddXp_AtTheEndOfTheTable_NeverLevelsUp(int required, int next)
    {
        using var f = new MatchFixture();
        var hole = f.MakeHole(level: 19);
        hole.AddXp(500, required, next);
        Assert.Equal(19, hole.Level);
        Assert.Equal(1f, hole.XpBarFill);
    }

    [Fact]
    public void DeadHole_IgnoresXp_ButNotPoints()
    {
        using var f = new MatchFixture();
        var hole = f.MakeHole();
        hole.Die(respawn: false);
        hole.AddXp(50, 10, 17);
        hole.AddPoints(7);
        Assert.Equal(0, hole.Xp);
        Assert.Equal(1, hole.Level);
        Assert.Equal(7, hole.Points);
    }

    /// <summary>
    /// RankingPlace is a zero-based index into the multiplier list, so place 1 turns 10 points into
    /// 15. Place 3 lies past the three entries and leaves the points as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 15)]
    [InlineData(2, 20)]
    [InlineData(3, 10)]
    public void CatchUp_MultipliesPlacesBehindTheLeader(int position, int expected)
    {
        using var f = new MatchFixture();
        f.Settings.catchUpConfig.UseCatchUp = true;
        f.Settings.catchUpConfig.Mutlipliers = "1,1.5,2";
        f.Settings.catchUpConfig.SetMultiplier();
        var hole = f.MakeHole();
        hole.RankingPlace = position;
        hole.AddPoints(10);
        Assert.Equal(expected, hole.Points);
    }

    [Fact]
    public void CatchUp_RoundsHalvesToEven()
    {
        using var f = new MatchFixture();
        f.Settings.catchUpConfig.UseCatchUp = true;
        f.Settings.catchUpConfig.Mutlipliers = "1,1.5";
        f.Settings.catchUpConfig.SetMultiplier();
        var hole = f.MakeHole();
        hole.RankingPlace = 1;
        // Rounding happens per award, before adding: 5 becomes 7.5 and counts as 8, then 1 becomes
        // 1.5 and counts as 2, which gives 10. Truncating would give 8 in total.
        hole.AddPoints(5);
        Assert.Equal(8, hole.Points);
        hole.AddPoints(1);
        Assert.Equal(10, hole.Points);
    }

    [Fact]
    public void LocalPlayer_CollectsATenthOfItsPointsAsMass()
    {
        using var f = new MatchFixture();
        var hole = f.MakeHole(playerId: 0, local: true);
        var bot = f.MakeHole();
        hole.AddPoints(30);
        bot.AddPoints(30);
        Assert.Equal(3.0, hole.MassCollected, 5);
        Assert.Equal(0.0, bot.MassCollected);
    }
}
