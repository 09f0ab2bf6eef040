/*
 * Tests how SkinManager unlocks skins from total mass, looks them up, locks and unlocks them in
 * bulk and counts their use. A SkinRun supplies the data folder, currency settings and total mass,
 * and these must be in place before StartManager, because the mass unlocks happen during the frame
 * it steps. Results are read from the manager, from PlayerData and from the achievement log that
 * SkinRun records.
 */
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;

namespace Pitmaw.Game.Tests.Progression;

public class SkinManagerTests
{
    // Catalogue order of the skins locked at first (the free ones are 0–12).
    private const int FIRST_LOCKED = 13;

    /// <summary>
    /// Each threshold is compared with the whole total mass, which is not spent. With 100, 250, 600
    /// and a mass of 300, the first two lie below 300, so two skins unlock, the next price is 600
    /// and the previous 250. With no list, a mass of 150 passes the threshold of 100 again and
    /// again and still ends at 17 unlocks.
    /// </summary>
    [Theory]
    [InlineData("100,250,600", 300, 2, 600, 250)]
    [InlineData("100,250,600", 250, 1, 250, 100)]   // equal to the price: not above it, no unlock
    [InlineData("100,250,600", 100, 0, 100, 0)]
    [InlineData("100,250,600", 99999, 17, 100, 0)]  // past the list every threshold is 100
    [InlineData("", 150, 17, 100, 0)]               // no list: every threshold is 100
    [InlineData("", 100, 0, 100, 0)]
    public void StartingWithTheCurrencyOn_UnlocksOneSkinPerThresholdStrictlyBelowTheTotalMass(
        string prices, double mass, int unlocked, double next, double previous)
    {
        using var run = new SkinRun(prices, useCurrency: true, totalMass: mass);
        var manager = run.StartManager();

        Assert.Equal(unlocked, manager.CurrentUnlockedIndex);
        Assert.Equal(next, manager.CurrentSkinPrice());
        Assert.Equal(previous, manager.PreviousSkinPrice());
        // Mass unlocks go in catalogue order from the first locked skin: after two of them, 13 and
        // 14 are open and the locked list must begin at 15.
        var expectedLocked = manager.Skins.Select(s => s.skinIndex).Where(i => i >= FIRST_LOCKED + unlocked).ToArray();
        Assert.Equal(expectedLocked, SkinRun.LockedIndices(manager));
    }

    [Fact]
    public void WithTheCurrencyOff_MassUnlocksNothing()
    {
        using var run = new SkinRun("100", useCurrency: false, totalMass: 5000);
        var manager = run.StartManager();

        Assert.Equal(0, manager.CurrentUnlockedIndex);
        Assert.Equal(FIRST_LOCKED, SkinRun.LockedIndices(manager)[0]);
    }

    /// <summary>
    /// The first run, at mass 300, passes 100 and 250. The second, at 700, also passes 600, which
    /// makes three unlocks in total, leaves 1000 as the next price and makes 13 + 3 = 16 the first
    /// locked skin.
    /// </summary>
    [Fact]
    public void TheMassSequenceIsKeptAcrossRuns_AndTheNextStartGoesOnFromIt()
    {
        using var run = new SkinRun("100,250,600,1000", useCurrency: true, totalMass: 300);
        run.StartManager();
        run.NextRun("100,250,600,1000", useCurrency: true, totalMass: 700);

        var manager = run.StartManager();

        Assert.Equal(3, manager.CurrentUnlockedIndex);
        Assert.Equal(1000, manager.CurrentSkinPrice());
        Assert.Equal(16, SkinRun.LockedIndices(manager)[0]);
    }

    [Fact]
    public void Lookups_FindByIndexAndStoreId_AndMissOnUnknownOnes()
    {
        using var run = new SkinRun();
        var manager = run.StartManager();
        var bought = manager.Skins.First(s => s.storeID != "");

        Assert.Same(bought, manager.GetSkinWithStoreID(bought.storeID));
        Assert.Null(manager.GetSkinWithStoreID("com.quessly.pitmaw.iap.skin999"));
        Assert.Null(manager.GetSkinWithStoreID(""));
        Assert.Equal(7, manager.GetSkinWithIndex(7)!.skinIndex);
        Assert.Null(manager.GetSkinWithIndex(-1));
        Assert.Equal(FIRST_LOCKED, manager.GetNextSkin()!.skinIndex);
    }

    [Fact]
    public void LockAll_KeepsTheFreeSkins_AndUnlockAll_LeavesNoNextSkin()
    {
        using var run = new SkinRun();
        var manager = run.StartManager();
        // Everything is unlocked and a non-zero sequence index stored first, so that LockAllSkins
        // has something to undo; on a fresh run the checks on the reset would pass without it.
        manager.UnlockAllSkins();
        Assert.Null(manager.GetNextSkin());
        Stores.Files.Set(SkinManager.CURRENT_UNLOCKED_INDEX_KEY, 4);

        manager.LockAllSkins();

        Assert.Equal(0, manager.CurrentUnlockedIndex);
        Assert.All(manager.Skins, s => Assert.Equal(s.skinIndex <= PlayerData.ALWAYS_UNLOCKED_SKIN_MAX,
            PlayerData.Instance.IsSkinUnlocked(s.skinIndex)));
    }

    [Fact]
    public void RegisterSkinUse_CountsDifferentSkins_ButNotTheDefaultOne()
    {
        using var run = new SkinRun();
        var manager = run.StartManager();

        manager.RegisterSkinUse(0);
        manager.RegisterSkinUse(0);
        manager.RegisterSkinUse(5);
        manager.RegisterSkinUse(5);
        manager.RegisterSkinUse(9);

        // The log gets an entry on every call, not only when the count changes. Skin 0 leaves it
        // at 0 twice, skin 5 raises it to 1 and its repeat adds nothing, and skin 9 makes it 2.
        Assert.Equal(["skins used 0", "skins used 0", "skins used 1", "skins used 1", "skins used 2"],
            run.Recorded.Log.Where(l => l.StartsWith("skins")));
        // The default skin is left out of the count of different skins, yet its own use counter
        // still rises with both calls.
        Assert.Equal(2, Stores.Settings.GetInt(PlayerData.PLAYER_PREFS_SKIN_USE_COUNT + "0", 0));
    }
}
