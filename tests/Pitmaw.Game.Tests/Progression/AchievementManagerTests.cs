/*
 * Drives the achievement manager through its temporary and persistent counters and checks what it
 * unlocks, saves and reports. Tests build an AchievementRun, write counters through its Manager,
 * then read back the manager, the settings store, PlayerData or MissionProgress. Stepping the host
 * ends a frame, which is when persistent writes can reach the disk. NextRun relaunches on the same
 * data folder with a new manager, so achievements fetched before it have to be fetched again. The
 * second class checks the day count kept at a match's end, with the clock set by hand.
 */
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Missions;
using Pitmaw.Progression.Skins;
using Pitmaw.Progression.Skins.Catalogue;
using static Pitmaw.Progression.Achievements.AchievementKeys;

namespace Pitmaw.Game.Tests.Progression;

public class AchievementManagerTests
{
    [Fact]
    public void TheTemporaryLayerHidesThePersistentOne_UntilItIsEmptied()
    {
        using var run = new AchievementRun();
        var m = run.Manager;
        m.IncrementPersistentData(EatCar, 4);
        m.IncrementPersistentData(EatCar, 3);
        Assert.Equal(7, m.GetData(EatCar));
        // The temporary value replaces the persistent 7 instead of adding to it, so the read gives
        // 2 and not 9.
        m.IncrementTemporaryData(EatCar, 2);
        Assert.Equal(2, m.GetData(EatCar));
        m.SetTemporaryData(EatCar, 5);
        Assert.Equal(5, m.GetData(EatCar));
        m.DeleteTemporaryData(EatCar);
        Assert.Equal(7, m.GetData(EatCar));
        // EatCar's temporary entry is already gone, so Kills gives the reset something to clear.
        m.IncrementTemporaryData(Kills, 1);
        m.ResetTemporaryData();
        Assert.Empty(m.TemporaryDataStore);
        m.DeletePersistentData(EatCar);
        Assert.Equal(0, m.GetData(EatCar));
        // A key that was never written reads as 0 and does not throw.
        Assert.Equal(0, m.GetData(EatGhost));
    }

    [Fact]
    public void PersistentWrites_ReachTheDiskAtTheEndOfTheFrame_NotAtOnce()
    {
        using var run = new AchievementRun();
        run.Manager.IncrementPersistentData(Games, 1);
        Assert.True(run.Manager.IsDirty);
        Assert.True(Stores.Settings.HasUnsavedChanges);
        run.Run.Host.Step();
        Assert.False(run.Manager.IsDirty);
        Assert.False(Stores.Settings.HasUnsavedChanges);
        // The relaunch makes the count come from the data folder and not from the old manager's
        // memory.
        run.NextRun();
        Assert.Equal(1, run.Manager.GetData(Games));
    }

    /// <summary>
    /// What happens while a second write is being held back; the theory below pairs each case with
    /// whether the write is then saved.
    /// </summary>
    public enum AfterAHeldWrite { NextFrame, IntervalPassed, FocusLost, ClockSetBack }

    [Theory]
    [InlineData(AfterAHeldWrite.NextFrame, false)]
    [InlineData(AfterAHeldWrite.IntervalPassed, true)]
    [InlineData(AfterAHeldWrite.FocusLost, true)]
    [InlineData(AfterAHeldWrite.ClockSetBack, true)]
    public void AWriteSoonAfterASave_WaitsForTheSaveInterval_UnlessTheRunMayEnd(AfterAHeldWrite then, bool saved)
    {
        // The first write and step make a save, so the second write falls inside SaveInterval and
        // the step after it leaves the manager dirty.
        using var run = new AchievementRun();
        run.Manager.IncrementPersistentData(Games, 1);
        run.Run.Host.Step();
        run.Manager.IncrementPersistentData(Games, 1);
        run.Run.Host.Step();
        Assert.True(run.Manager.IsDirty);

        if (then == AfterAHeldWrite.IntervalPassed) run.Clock.Advance(AchievementManager.SaveInterval);
        // The last save now lies an hour ahead of the clock. Waiting for the elapsed time to reach
        // the interval would hold the write for more than an hour, so a clock that went back has
        // to count as due.
        if (then == AfterAHeldWrite.ClockSetBack) run.Clock.Advance(TimeSpan.FromHours(-1));
        // Losing focus has to save by itself, so this case runs no frame; the else gives the other
        // three cases their step.
        if (then == AfterAHeldWrite.FocusLost) run.Run.Runtime.SendFocus(false);
        else run.Run.Host.Step();

        // The store and the manager's own flag have to agree, or a later frame would skip a needed
        // save or repeat one.
        Assert.Equal(saved, !Stores.Settings.HasUnsavedChanges);
        Assert.Equal(saved, !run.Manager.IsDirty);
        // Quitting saves whatever still waits.
        run.NextRun();
        Assert.Equal(2, run.Manager.GetData(Games));
    }

    /// <summary>
    /// Goals do not rise with the rank: 4 asks for 50 games but 6 for only 25. Ranks 1 and 99 lie
    /// outside the other rows, and both give 50.
    /// </summary>
    public static TheoryData<int, int> RankGoals => new()
    {
        // authored rank, games to play
        { 3, 10 }, { 4, 50 }, { 6, 25 }, { 12, 100 }, { 15, 250 }, { 17, 500 }, { 1, 50 }, { 99, 50 },
    };

    /// <summary>
    /// A design keyed on Rank is built into an achievement that watches Games alone, with the rank
    /// turned into a number of games. The id joins that goal and the design's first argument: rank
    /// 12 gives 100 games and "GenericHoleAchievement10020".
    /// </summary>
    [Theory]
    [MemberData(nameof(RankGoals))]
    public void ARankGoal_IsAGoalOfGamesPlayed(int rank, int games)
    {
        using var run = new AchievementRun();
        var a = AchievementCatalogue.Build(new AchievementDesign(20, Rank, rank, "TXT_ACH_PLAY_GAMES"));
        // This achievement is built here and not fetched from the manager, so the test wakes it by
        // hand before reading its state.
        a.Wake(run.Manager);
        Assert.Equal(Games, a.CurrentStateKey);
        Assert.Equal([Games], a.keysToUse);
        Assert.Equal(games, a.GetObjective());
        Assert.Equal($"GenericHoleAchievement{games}20", a.AchievementId);
    }

    [Fact]
    public void TheAuthoredRankAchievement_UnlocksItsSkinAfterAHundredGames()
    {
        using var run = new AchievementRun();
        var royal = run.ForSkin(22);
        // Writes the count straight to the settings, past the manager, which saves playing 98
        // games. It works because the manager keeps the counter under the constant's own name: the
        // next increment reads 98 and makes 99.
        Stores.Settings.SetInt(nameof(Games), 98);
        run.Manager.IncrementPersistentData(Games, 1);
        Assert.False(PlayerData.Instance.IsSkinUnlocked(22));
        Assert.Equal("99/100", $"{royal.GetCurrentState()}/{royal.GetObjective()}");
        // 99 + 1 meets the goal of 100 exactly, and meeting it is enough.
        run.Manager.IncrementPersistentData(Games, 1);
        Assert.True(PlayerData.Instance.IsSkinUnlocked(22));
        Assert.True(royal.IsValidated());
        Assert.Equal("Play 100 games", royal.GetDescription());
    }

    [Fact]
    public void ReachingAGoal_UnlocksTheSkinOnce_AndIsRememberedAcrossRuns()
    {
        using var run = new AchievementRun();
        // The banner has to be in the scene before the unlock, because its condition text is
        // checked straight after it.
        var banner = SkinNotificationBanner.Build();
        run.Run.Host.Step();
        var gold = run.ForSkin(17);
        Assert.False(gold.IsValid());
        run.Manager.SetTemporaryData(FirstPlace, 1);
        Assert.True(PlayerData.Instance.IsSkinUnlocked(17));
        Assert.Equal("Finish a game in first place", banner.references.condition!.Text);
        // The notification may still be queued or already be on show, so both are counted: 1 + 0
        // and 0 + 1 both mean a single notification.
        Assert.Equal(1, UISkinNotification.PendingCount + (SkinNotificationShowing() ? 1 : 0));
        Assert.True(Stores.Settings.HasKey(gold.AchievementId + "_v"));
        // Writing the same value again runs the check again, which must not queue a second
        // notification.
        run.Manager.SetTemporaryData(FirstPlace, 1);
        Assert.Equal(1, UISkinNotification.PendingCount + (SkinNotificationShowing() ? 1 : 0));

        run.Run.Host.Step();
        run.NextRun();
        gold = run.ForSkin(17);
        Assert.True(gold.IsValidated());
        // FirstPlace is not set in this run, so a validated achievement has to report its full
        // goal as its state.
        Assert.Equal(gold.GetObjective(), gold.GetCurrentState());
    }

    /// <summary>
    /// False both when the component is absent and when it has nothing on show.
    /// </summary>
    private static bool SkinNotificationShowing() => Runtime.Current!.FindComponent<UISkinNotification>()?.Showing != null;

    [Fact]
    public void ASkinLockedAgainAfterValidation_UnlocksAgainAtTheNextCheck()
    {
        using var run = new AchievementRun();
        run.Manager.SetTemporaryData(FirstPlace, 1);
        // Locks the skin but leaves the achievement validated, so the next check has to unlock
        // again and not pass over an achievement that is already done.
        PlayerData.Instance.SetLocked(17);
        run.Manager.SetTemporaryData(FirstPlace, 1);
        Assert.True(PlayerData.Instance.IsSkinUnlocked(17));
    }

    [Fact]
    public void ABestScore_IsKeptAboveLaterLowerOnes()
    {
        using var run = new AchievementRun();
        var lava = run.ForSkin(13);
        run.Manager.SetTemporaryData(Score, 800);
        // The current score drops to 300, but the best stays at 800, still short of the goal.
        run.Manager.SetTemporaryData(Score, 300);
        Assert.Equal(800, lava.GetBest());
        Assert.False(lava.IsValidated());
        run.Run.Host.Step();
        run.NextRun();
        Assert.Equal(800, run.ForSkin(13).GetBest());
        run.Manager.SetTemporaryData(Score, 1500);
        Assert.True(PlayerData.Instance.IsSkinUnlocked(13));
    }

    [Fact]
    public void WithTheCurrencyOn_NoAchievementListens_OrValidates()
    {
        // Without the currency, these same two writes would unlock skins 17 and 22, as the tests
        // above show.
        using var run = new AchievementRun(useCurrency: true);
        run.Manager.SetTemporaryData(FirstPlace, 1);
        run.Manager.IncrementPersistentData(Games, 500);
        Assert.All(run.Manager.Achievements, a => Assert.False(a.IsValidated()));
        Assert.False(PlayerData.Instance.IsSkinUnlocked(17));
        Assert.False(PlayerData.Instance.IsSkinUnlocked(22));
    }

    [Fact]
    public void EverySkinAfterTheFreeOnesThatPlayCanEarn_HasOneAchievement()
    {
        using var run = new AchievementRun();
        // Skins unlocked by mass are included, because with the currency off an achievement is
        // their way to unlock.
        var earned = SkinCatalogue.Designs.Where(d => d.Unlock is SkinUnlock.Mass or SkinUnlock.Achievement).Select(d => d.Index);
        foreach (var skin in earned) Assert.True(run.Manager.GetAchievementForSkin(skin) != null, $"skin {skin} has no achievement");
        var skins = run.Manager.Achievements.Select(a => a.unlockableSkinId).ToList();
        Assert.Equal(skins.Count, skins.Distinct().Count());
        // Skins without an achievement give null, so callers have to expect it.
        Assert.Null(run.Manager.GetAchievementForSkin(0));
        Assert.Null(run.Manager.GetAchievementForSkin(23));
        // A description that still holds "TXT_" is a text key that was never replaced by its text.
        Assert.All(run.Manager.Achievements, a => Assert.DoesNotContain("TXT_", a.GetDescription()));
    }

    /// <summary>
    /// Grouping starts at four digits: 250 stays whole, while 1500 is split after the 1.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(250, "250")]
    [InlineData(1500, "1 500")]
    [InlineData(25000, "25 000")]
    public void Objectives_ReadWithTheThousandsSetApart(int objective, string text) =>
        Assert.Equal(text, GenericHoleAchievement.FormatObjective(objective));

    /// <summary>
    /// With missions on, the match's temporary counts are added to the stored progress: 15 + 20 =
    /// 35 cars and 0 + 2 = 2 kills. With missions off, the stored 15 and 0 stay as they were.
    /// </summary>
    [Theory]
    [InlineData(true, 35, 2)]
    [InlineData(false, 15, 0)]
    public void AMatchSceneGoingAway_AddsItsCountsToTheMissionProgress_WhenMissionsAreOn(bool missions, int cars, int kills)
    {
        using var run = new AchievementRun(missions: missions);
        MissionProgress.Add(EatCar, 15);
        run.Manager.IncrementTemporaryData(EatCar, 20);
        run.Manager.SetTemporaryData(Kills, 2);
        SceneObject.Destroy(run.Manager.SceneObject);
        run.Run.Host.Step();
        Assert.Equal((cars, kills), (MissionProgress.Get(EatCar), MissionProgress.Get(Kills)));
        // The hand-over has to save as well as add, so nothing is left waiting once the scene has
        // gone.
        if (missions) Assert.False(Stores.Settings.HasUnsavedChanges);
    }
}

public class DaysPlayedTests
{
    /// <summary>
    /// The count follows UTC dates and not elapsed hours: two minutes across midnight make 3 into
    /// 4, while almost 24 hours within one date leave it at 3. A skipped day or a clock set back
    /// gives 0, not 1.
    /// </summary>
    public static TheoryData<string, string, string, int> Matches => new()
    {
        // case, previous match end (UTC), this match end (UTC), DaysPlayed after (3 before)
        { "the next UTC day", "2026-03-09 20:00", "2026-03-10 09:00", 4 },
        { "a minute across UTC midnight", "2026-03-09 23:59", "2026-03-10 00:01", 4 },
        { "the same UTC day", "2026-03-10 00:01", "2026-03-10 23:59", 3 },
        { "a day skipped", "2026-03-08 12:00", "2026-03-10 12:00", 0 },
        { "a week later", "2026-03-03 12:00", "2026-03-10 12:00", 0 },
        { "1 January after 31 December", "2025-12-31 22:00", "2026-01-01 08:00", 4 },
        { "clock set back a day", "2026-03-11 12:00", "2026-03-10 12:00", 0 },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void TheMatchEnd_CountsDaysPlayedInARow_ByTheGameClock(string match, string previous, string now, int days)
    {
        using var run = new AchievementRun();
        var profile = (IMatchProfile)PlayerData.Instance;
        profile.LastPlayTime = DateTime.SpecifyKind(DateTime.Parse(previous, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        run.Manager.SetPersistentData(DaysPlayed, 3);
        var utc = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        // The test clock takes local time, two hours ahead of UTC. That tells the two kinds of
        // date apart: 23:59 and 00:01 UTC are 01:59 and 02:01 on the same local day, so counting
        // local dates would miss the new day.
        run.Clock.Set(utc.AddHours(2));
        var game = new SceneObject("Match").AddComponent<Pitmaw.Harness.Sandbox.SandboxGameManager>();

        game.CheckEndGameAchievements();

        Assert.True(days == run.Manager.GetData(DaysPlayed), $"{match}: {run.Manager.GetData(DaysPlayed)}");
        Assert.Equal(1, run.Manager.GetData(Games));
        // The stored time moves to this match's end even when that is earlier than the previous
        // one, as in the row with the clock set back.
        Assert.Equal(DateTime.SpecifyKind(utc, DateTimeKind.Utc), profile.LastPlayTime);
    }
}
