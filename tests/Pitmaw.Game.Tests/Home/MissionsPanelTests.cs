/*
 * Runs the mission card and its award panel in a hosted home scene, with no real match or video.
 * Open writes the remote config and the stored settings, then starts the scene. PlayAMatchCounting
 * stands in for a match, and BackHome reloads the home scene so the card picks up the new counts.
 * The tests share state through Stores.Settings (mission index and stars) and MissionProgress (a
 * count per achievement key), and Shows folds the visible card into one string to compare.
 */
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Missions;
using Pitmaw.Scenes;
using static Pitmaw.Progression.Achievements.AchievementKeys;

namespace Pitmaw.Game.Tests.Home;

/// <summary>The mission card on the home screen and its award panel, over the authored cyclic list.</summary>
public sealed class MissionsPanelTests : IDisposable
{
    private readonly HomeRun _home = new();

    public void Dispose() => _home.Dispose();

    private static Mission[] Authored => MissionList.Create();

    /// <summary>
    /// Finds the mission by its key, so the tests survive a reordering of the list. The first match
    /// wins, and a key that is not in the list gives -1.
    /// </summary>
    private static int IndexOf(AchievementKeys key) => Array.FindIndex(Authored, m => m.achievementKey == key);

    /// <summary>
    /// Everything is stored before the scene starts, so the panel finds it when it wakes. A null
    /// mission leaves the index key unwritten, which is the state of a first start.
    /// </summary>
    private MissionsPanel Open(int? mission = null, bool enabled = true, int stars = 0)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay literal
        // JSON. The flag is spelled out by hand because a C# bool prints as "True", which JSON
        // does not accept.
        File.WriteAllText(_home.Data.PathOf("remote_config.json"),
            $$"""{ "GeneralConfig": { "IsMissionsEnabled": {{(enabled ? "true" : "false")}} } }""");
        if (mission is { } index) Stores.Settings.SetInt(MissionsPanel.MISSION_INDEX_KEY, index);
        Stores.Settings.SetInt(PlayerData.PLAYER_PREFS_XP, stars);
        _home.Start();
        return Panel;
    }

    private MissionsPanel Panel => _home.Home.references.missions!.GetComponent<MissionsPanel>()!;

    /// <summary>A match scene that counted <paramref name="amount"/> on <paramref name="key"/> goes away.</summary>
    private void PlayAMatchCounting(AchievementKeys key, int amount)
    {
        // The count goes in as temporary data of this manager only. It reaches MissionProgress
        // when the manager is destroyed and a frame has run, so both steps are needed before any
        // check.
        var match = new SceneObject("Match").AddComponent<AchievementManager>();
        match.IncrementTemporaryData(key, amount);
        SceneObject.Destroy(match.SceneObject);
        _home.Host.Step();
    }

    private MissionsPanel BackHome()
    {
        // A single-mode load replaces the home scene, so the panel is looked up again after four
        // frames instead of reusing one held from before.
        SceneLoader.LoadScene(1, SceneLoadMode.Single);
        for (var i = 0; i < 4; i++) _home.Host.Step();
        return Panel;
    }

    /// <summary>
    /// Gives for example "0: Swallow 100 things 0/100 bar 0.00 skip". The button word comes from
    /// which button is active, so a card showing both would read "claimskip" and fail the
    /// comparison.
    /// </summary>
    private static string Shows(MissionsPanel p) =>
        $"{p.CurrentIndex}: {p.descriptionLabel!.Text} {p.progressLabel!.Text} bar {p.progressBar!.FillAmount:0.00} " +
        (p.claimButton!.SceneObject.ActiveSelf ? "claim" : "") + (p.skipButton!.SceneObject.ActiveSelf ? "skip" : "");

    [Fact]
    public void TheFirstStartEver_StartsMissionZero_WithNoProgress()
    {
        // Counted before any mission was stored: starting mission zero has to clear it, or the
        // card would open already finished.
        MissionProgress.Add(Authored[0].achievementKey, 999);
        var panel = Open();
        Assert.Equal("0: Swallow 100 things 0/100 bar 0.00 skip", Shows(panel));
        Assert.True(panel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void CarsOfTwoMatches_AddUpToFinishTheCarMission()
    {
        var cars = IndexOf(EatCar);
        Open(mission: cars);
        PlayAMatchCounting(EatCar, 20);
        Assert.Equal($"{cars}: Swallow 30 cars 20/30 bar 0.67 skip", Shows(BackHome()));
        // 20 + 15 makes 35, which the card caps at 30/30, while the stored count keeps the full
        // 35. The 40 people go to another key and must not move the car mission.
        PlayAMatchCounting(EatCar, 15);
        PlayAMatchCounting(EatPeople, 40);
        Assert.Equal($"{cars}: Swallow 30 cars 30/30 bar 1.00 claim", Shows(BackHome()));
        Assert.Equal(35, MissionProgress.Get(EatCar));
    }

    [Fact]
    public void ClaimingPaysTheStarsOnce_AndStartsTheNextMission()
    {
        var cars = IndexOf(EatCar);
        // Added before the start, and kept this time: a mission index is already stored, so the
        // mission resumes instead of starting afresh and the claim is on offer at once.
        MissionProgress.Add(EatCar, 30);
        var panel = Open(mission: cars, stars: 5);
        var award = panel.awardPanel!;
        Assert.False(award.SceneObject.ActiveSelf);

        panel.claimButton!.Click();
        Assert.True(award.IsShowing);
        Assert.False(panel.SceneObject.ActiveInHierarchy);
        Assert.Equal("Swallow 30 cars", award.descriptionLabel!.Text);
        Assert.Equal($"+{Authored[cars].awardedXp} stars", award.rewardLabel!.Text);
        // Lets the award panel finish growing in before its button is clicked.
        _home.Host.RunSeconds(MissionAwardPanel.ANIMATION_DURATION);

        award.claimButton!.Click();
        // A second click in the same frame must not pay again or move on two missions.
        award.claimButton.Click();
        Assert.Equal(5 + Authored[cars].awardedXp, PlayerData.Instance.Xp);
        Assert.Equal(cars + 1, panel.CurrentIndex);
        _home.Host.RunSeconds(MissionAwardPanel.ANIMATION_DURATION + 0.1f);
        Assert.False(award.SceneObject.ActiveSelf);
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        // Checked again after the closing animation, so a second payment made at its end would
        // show up too.
        Assert.Equal(5 + Authored[cars].awardedXp, PlayerData.Instance.Xp);
        Assert.Contains("skip", Shows(panel));
    }

    /// <summary>
    /// The last index is Length - 1, and one step on wraps to 0. The stored index Length + 4 is
    /// paired with a failed video, so the 0 there comes from loading the index and not from the
    /// skip.
    /// </summary>
    public static TheoryData<string, int?, bool, int> Skips => new()
    {
        // case, stored mission, video watched, mission afterwards
        { "a watched video skips to the next", 3, true, 4 },
        { "a failed video leaves it", 3, false, 3 },
        { "the last mission is followed by the first", Authored.Length - 1, true, 0 },
        { "a stored mission past the list starts the list again", Authored.Length + 4, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Skips))]
    public void SkippingByVideo(string skip, int? stored, bool watched, int after)
    {
        // Decides how the simulated video ends, so it is set before the skip button is clicked.
        _home.Sdk.InstantAdvertsComplete = watched;
        var panel = Open(mission: stored);
        panel.skipButton!.Click();
        // Gives the video's outcome time to come back before the index is read.
        _home.Host.RunSeconds(0.2f);
        Assert.True(after == panel.CurrentIndex, $"{skip}: {panel.CurrentIndex}");
        Assert.Equal(0, MissionProgress.Get(Authored[after].achievementKey));
    }

    [Fact]
    public void WithMissionsOff_NeitherTheCardNorTheAwardShows_AndNoMissionStarts()
    {
        var panel = Open(enabled: false);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.False(panel.awardPanel!.SceneObject.ActiveSelf);
        // The missing key proves that no mission was started behind the hidden card.
        Assert.False(Stores.Settings.HasKey(MissionsPanel.MISSION_INDEX_KEY));
        // Showing the home UI again must not bring the card back while missions are off.
        _home.Home.DisplayHomeUI(true);
        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
