/*
 * Checks how experience turns into a rank and how payments, debug changes and table lookups act on
 * it. RankFromXp is tested as a pure function; the other tests wake a RankManager through the
 * Manager helper, on a SkinRun opened first. PlayerData holds the total experience, while
 * CachedRank and CachedXp are worked out from it on waking, on cashing in and when a rank is
 * raised or reduced. AddXpReward raises the total but leaves the cached rank as it was.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Progression;
using Pitmaw.Modes;
using Pitmaw.Progression;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Modes;

public class RankManagerTests
{
    /// <summary>
    /// Each number is the cost of one rank on its own, not a running total: 100, 200 and 300
    /// together take 600 experience.
    /// </summary>
    private static RankManager.RankParameters[] Table(params int[] requirements) =>
        requirements.Select(r => new RankManager.RankParameters { xpRequired = r }).ToArray();

    /// <summary>
    /// For 250, the first 100 is paid and the 150 left falls short of 200, giving rank 1 with 150
    /// inside. For 1000, the table takes 600 for rank 3, and the 400 left buys one more rank at
    /// 300, giving rank 4 with 100 inside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(99, 0, 99)]
    [InlineData(100, 1, 0)]
    [InlineData(250, 1, 150)]
    [InlineData(299, 1, 199)]
    [InlineData(300, 2, 0)]
    [InlineData(599, 2, 299)]
    [InlineData(600, 3, 0)]
    [InlineData(899, 3, 299)]
    [InlineData(900, 4, 0)]     // every further 300 past the table is one more rank
    [InlineData(1000, 4, 100)]
    [InlineData(1500, 6, 0)]
    public void RankFromExperience_AtTheBoundaries(int xp, int rank, int inside)
    {
        Assert.Equal((rank, inside), RankManager.RankFromXp(xp, Table(100, 200, 300)));
    }

    [Fact]
    public void AnEntryTooDearIsSkipped_AndTheNextOnesAreStillTested()
    {
        // 200: the first 100 passes, 500 is skipped, 50 passes; the 50 left is one more rank past the table.
        Assert.Equal((4, 0), RankManager.RankFromXp(200, Table(100, 500, 50)));
    }

    private static RankManager Manager(SkinRun run, int storedXp)
    {
        PlayerData.Instance.Xp = storedXp;
        var holder = new SceneObject("Ranks");
        // While the holder is inactive the added component does not wake. The table and the stored
        // experience are therefore both in place when the activation below makes it compute the
        // rank.
        holder.SetActive(false);
        var manager = holder.AddComponent<RankManager>();
        manager.references.ranks = Table(100, 200, 300);
        holder.SetActive(true);
        return manager;
    }

    [Fact]
    public void Waking_ComputesTheRankFromTheStoredExperience_AndSetsTheRankAchievement()
    {
        using var run = new SkinRun();
        var manager = Manager(run, 250);

        Assert.Equal((1, 150), (manager.CachedRank, manager.CachedXp));
        Assert.Contains("rank 1", run.Recorded.Log);
        Assert.Same(manager, RankManager.Instance);
    }

    /// <summary>
    /// The payment takes the total from 90 to 110 and stores it at once, yet the rank stays 0 and
    /// the 20 waits as a reward. Cashing in clears the reward and gives rank 1 with 110 - 100 = 10
    /// inside.
    /// </summary>
    [Fact]
    public void PaidStars_CountInTheRankOnlyWhenCashedIn()
    {
        using var run = new SkinRun();
        var manager = Manager(run, 90);

        manager.AddXpReward(20);
        Assert.Equal((0, 20, 110), (manager.CachedRank, manager.XpReward, PlayerData.Instance.Xp));
        Assert.Equal(110, Stores.Settings.GetInt(PlayerData.PLAYER_PREFS_XP, 0));

        manager.CashInXpReward();
        Assert.Equal((1, 10, 0), (manager.CachedRank, manager.CachedXp, manager.XpReward));
    }

    /// <summary>
    /// The start is 47 below int.MaxValue: the first 40 fits and leaves 7, and the second must stop
    /// at the maximum instead of turning negative.
    /// </summary>
    [Fact]
    public void ExperienceNearTheTopStopsThereInsteadOfWrapping_AndReadsBackSo()
    {
        using var run = new SkinRun();
        var manager = Manager(run, 2147483600);

        manager.AddXpReward(40);
        manager.AddXpReward(40);

        Assert.Equal(int.MaxValue, PlayerData.Instance.Xp);
        Assert.Equal(int.MaxValue, Stores.Settings.GetInt(PlayerData.PLAYER_PREFS_XP, 0));
    }

    [Fact]
    public void WithRanksOff_PayingChangesNothing()
    {
        using var run = new SkinRun();
        // Set before the manager wakes, so ranks are off for its whole life; the payment must then
        // touch neither the reward nor the total.
        ABTestLoader.Instance.generalConfig.DisableRank = true;
        var manager = Manager(run, 40);

        manager.AddXpReward(20);

        Assert.Equal((0, 40), (manager.XpReward, PlayerData.Instance.Xp));
    }

    /// <summary>
    /// From 150, in rank 1, the next rank starts at 100 + 200 = 300. From 1000, rank 4 lies past
    /// the table, so the player is put at its total of 600 and the rank goes down to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 1)]      // increase from rank 0: the start of rank 1
    [InlineData(150, 1, 300, 2)]
    [InlineData(1000, 4, 600, 3)]   // from beyond the table: back to its end
    public void IncreaseRank_PutsThePlayerAtTheStartOfTheNextRank(int xp, int before, int xpAfter, int after)
    {
        using var run = new SkinRun();
        var manager = Manager(run, xp);
        Assert.Equal(before, manager.CachedRank);

        manager.IncreaseRank();

        Assert.Equal((xpAfter, after, 0), (PlayerData.Instance.Xp, manager.CachedRank, manager.CachedXp));
    }

    /// <summary>
    /// Despite the name, 250 keeps rank 1 and loses only the 150 inside it. From 1000 the result is
    /// the table's end at 600, not rank 4's own start at 900.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 0)]         // rank 0: untouched
    [InlineData(250, 100, 1)]       // back to the start of rank 1
    [InlineData(1000, 600, 3)]
    public void ReduceRank_DropsTheProgressInsideTheRank(int xp, int xpAfter, int after)
    {
        using var run = new SkinRun();
        var manager = Manager(run, xp);

        manager.ReduceRank();

        Assert.Equal((xpAfter, after), (PlayerData.Instance.Xp, manager.CachedRank));
    }

    /// <summary>
    /// The table has entries 0 to 2, so -1 gives the first and 9 the last. IsMaxRank is true for
    /// the last index, 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    public void RankParameters_AreClampedIntoTheTable(int rank, int entry)
    {
        using var run = new SkinRun();
        var manager = Manager(run, 0);

        Assert.Same(manager.references.ranks[entry], manager.GetRankParameters(rank));
        Assert.True(manager.IsMaxRank(2));
        Assert.False(manager.IsMaxRank(1));
    }
}
