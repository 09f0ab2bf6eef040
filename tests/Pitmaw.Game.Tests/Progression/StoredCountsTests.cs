/*
 * Checks that stored counts outside their range are pulled back in when read, and that adding to a
 * count at the top does not wrap round. The first two tests write a raw value, save it and
 * relaunch, so the game meets it as it would at start-up. The last one sets the values in the
 * running settings and adds to them through three separate owners: the profile, the mission
 * progress and the achievement manager.
 */
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Missions;

namespace Pitmaw.Game.Tests.Progression;

/// <summary>Counts stored in settings.json as a player or a damaged disk may leave them, read by the game that uses them.</summary>
public sealed class StoredCountsTests : IDisposable
{
    private readonly AchievementRun _run = new();

    public void Dispose() => _run.Dispose();

    private void StoreAndRelaunch(string key, int value)
    {
        // The save must come before the relaunch, because the next run has only the data folder to
        // read from.
        Stores.Settings.SetInt(key, value);
        Stores.Settings.Save();
        _run.NextRun();
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void AStoredMissionBelowTheFirstStartsTheFirstMission(int stored)
    {
        StoreAndRelaunch(MissionsPanel.MISSION_INDEX_KEY, stored);
        var panel = new SceneObject("Missions").AddComponent<MissionsPanel>();

        panel.StartNewMission();

        Assert.Equal(0, panel.CurrentIndex);
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void AStoredGameCountReadsInsideItsDomainAndCountsOnFromThere(int stored, int read)
    {
        StoreAndRelaunch(nameof(AchievementKeys.Games), stored);

        Assert.Equal(read, _run.Manager.GetData(AchievementKeys.Games));
        _run.Manager.IncrementPersistentData(AchievementKeys.Games, 1);
        // A stored -5 reads as 0, so one more game stores 1 and not -4.
        Assert.Equal(StoredNumber.Add(read, 1), Stores.Settings.GetInt(nameof(AchievementKeys.Games)));
    }

    [Fact]
    public void EveryCountThatGrowsStopsAtTheTop()
    {
        var profile = TestServices.Profile();
        Stores.Settings.SetInt("Ach_Cat", int.MaxValue);
        Stores.Settings.SetInt(MissionProgress.KeyFor(AchievementKeys.EatCar), int.MaxValue - 1);
        Stores.Settings.SetInt(nameof(AchievementKeys.Kills), int.MaxValue);

        profile.AddCapturedAnimal("Cat");
        // Plain int addition of 5 to int.MaxValue - 1 would wrap to -2147483645; the count has to
        // stop at int.MaxValue.
        MissionProgress.Add(AchievementKeys.EatCar, 5);
        _run.Manager.IncrementPersistentData(AchievementKeys.Kills, 3);

        Assert.Equal([int.MaxValue, int.MaxValue, int.MaxValue],
            new[] { "Ach_Cat", MissionProgress.KeyFor(AchievementKeys.EatCar), nameof(AchievementKeys.Kills) }.Select(k => Stores.Settings.GetInt(k)));
    }
}
