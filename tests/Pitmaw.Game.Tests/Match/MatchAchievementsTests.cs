/*
 * Follows what a match reports to the profile and the achievement counters, and how it reacts to a
 * lost connection. Setup registers recording services and builds a manager with a dressed local
 * player; the tests call the manager's checks and compare the log line by line. As the log keeps
 * the order of calls, reordering the reports in the manager breaks these tests too.
 */
using Pitmaw.Engine;
using Pitmaw.Harness.Sandbox;
using Pitmaw.Match.Content;
using Pitmaw.Progression;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Connectivity;

namespace Pitmaw.Game.Tests.Match;

public class MatchAchievementsTests
{
    private sealed class Profile : IMatchProfile
    {
        public readonly HashSet<string> Animals = new();
        public double CollectedMass { get; set; }
        public DateTime? LastPlayTime { get; set; }
        /// <summary>
        /// Twelve animals in total make the first capture 1 / 12, logged as 0.08, and the second 2
        /// / 12, logged as 0.17.
        /// </summary>
        public int AnimalCount => 12;
        public int CapturedAnimalCount => Animals.Count;
        public bool HasCapturedAnimal(string animalId) => Animals.Contains(animalId);
        public void AddCapturedAnimal(string animalId) => Animals.Add(animalId);
        public void SaveData() { }
    }

    /// <summary>
    /// One object serves as both services, so skin use and achievement counts land in a single log
    /// and their relative order can be checked.
    /// </summary>
    private sealed class Counters : IMatchAchievements, ISkinUse
    {
        public readonly List<string> Log = new();
        public void SetZoo(int capturedAnimals) => Log.Add($"zoo {capturedAnimals}");
        public void CountGamePlayed() => Log.Add("game");
        public void AddDayPlayed() => Log.Add("day+");
        public void ResetDaysPlayed() => Log.Add("day0");
        public void SetTemporaryData(AchievementKeys key, int value) => Log.Add($"{key} = {value}");
        public void IncrementTemporaryData(AchievementKeys key, int n) => Log.Add($"{key} + {n}");
        public void IncrementPersistentData(AchievementKeys key, int n) => Log.Add($"stored {key} + {n}");
        public void RegisterSkinUse(int skinIndex) => Log.Add($"skin {skinIndex}");
        public void ShowAnimalNotification(string animalName, float fraction) => Log.Add($"new {animalName} {fraction:0.00}");
    }

    /// <summary>
    /// Keeps the two callbacks instead of watching a network, so a test can play the loss and the
    /// return by calling them.
    /// </summary>
    private sealed class Network : IInGameConnectivity
    {
        public Action? Lost, Back;
        public void RegisterToInGameDisconnection(Action onDisconnect, Action onReconnect) => (Lost, Back) = (onDisconnect, onReconnect);
    }

    private static (SandboxGameManager, Profile, Counters) Setup(MatchFixture f)
    {
        var profile = new Profile();
        var counters = new Counters();
        GameServices.Register<IMatchProfile>(profile);
        GameServices.Register<IMatchAchievements>(counters);
        GameServices.Register<ISkinUse>(counters);
        var manager = new SceneObject("Manager").AddComponent<SandboxGameManager>();
        var player = f.MakeHole(playerId: 0, local: true);
        var skin = DefaultSkinBuilder.Build();
        // An index other than the default 0 makes the logged skin 4 traceable to this player's
        // skin.
        skin.skinIndex = 4;
        player.SetSkin(skin);
        manager.AddParticipant(player);
        return (manager, profile, counters);
    }

    [Fact]
    public void NewAnimal_IsAnnounced_AndTheZooCountsTheOnesBefore()
    {
        using var f = new MatchFixture();
        var (manager, profile, counters) = Setup(f);
        // The first cow is announced and counted as zoo 0, the number held before it. The second
        // cow is known, so it gives zoo 1 alone; the pig is announced with itself included in the
        // fraction, yet still reports zoo 1.
        manager.CheckAnimalsAchievement("cow", "Cow");
        manager.CheckAnimalsAchievement("cow", "Cow");
        manager.CheckAnimalsAchievement("pig", "Pig");
        Assert.Equal(new[] { "new Cow 0.08", "zoo 0", "zoo 1", "new Pig 0.17", "zoo 1" }, counters.Log);
        Assert.Equal(2, profile.CapturedAnimalCount);
    }

    [Fact]
    public void EndOfMatch_CountsTheGame_TheDayStreak_AndTheSkin()
    {
        using var f = new MatchFixture();
        var (manager, profile, counters) = Setup(f);
        // 13 hours lie between the two times, but the calendar day changes, and that is what adds
        // a day. The second match, an hour later on the same day, neither adds to the streak nor
        // resets it.
        profile.LastPlayTime = new DateTime(2026, 12, 22, 20, 0, 0, DateTimeKind.Utc);
        var now = new DateTime(2026, 12, 23, 9, 0, 0, DateTimeKind.Utc);
        manager.CheckEndGameAchievements(now);
        manager.CheckEndGameAchievements(now.AddHours(1));
        Assert.Equal(new[] { "game", "day+", "skin 4", "game", "skin 4" }, counters.Log);
        Assert.Equal(now.AddHours(1), profile.LastPlayTime);
    }

    [Fact]
    public void WithCurrencyOn_AchievementsArePaused()
    {
        using var f = new MatchFixture();
        f.Settings.currencyConfig.UseCurrency = true;
        var (manager, _, counters) = Setup(f);
        manager.CheckAnimalsAchievement("cow", "Cow");
        manager.CheckEndGameAchievements();
        Assert.Empty(counters.Log);
    }

    [Fact]
    public void LostNetwork_FreezesTheGame_UntilItIsBack()
    {
        using var f = new MatchFixture();
        var network = new Network();
        GameServices.Register<IInGameConnectivity>(network);
        Setup(f);
        // The callbacks are still null until the manager has registered, which this first step
        // lets it do; calling Lost earlier would throw.
        f.Host.Step();
        network.Lost!();
        Assert.Equal(0f, Time.TimeScale);
        network.Back!();
        Assert.Equal(1f, Time.TimeScale);
    }
}
