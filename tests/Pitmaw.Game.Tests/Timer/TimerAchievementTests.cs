/*
 * Feeds captures, kills, a level change and a match end straight into a running timer match and
 * reads back the achievement counters they leave. Counters live in two layers: a temporary store
 * for the current match and the values GetData or the stored settings return. A test builds a
 * fixture, starts the match, calls ProcessCapture, ProcessKill or GameEnd itself, then asks
 * AchievementManager.Instance. The manager is taken from its static instance, so it is read only
 * once the fixture has built the match.
 */
using System.Numerics;
using Pitmaw.Match;
using Pitmaw.Progression.Achievements;
using Pitmaw.Services.Settings;
using static Pitmaw.Progression.Achievements.AchievementKeys;

namespace Pitmaw.Game.Tests.Timer;

/// <summary>What the timer match writes into the achievement counters.</summary>
public class TimerAchievementTests
{
    private static void NoHalfTime(ABTestLoader s) => s.halfTimeConfig.UseHalfTime = false;

    /// <summary>
    /// Reads the per-match layer only. A key that was not written shows as 0, so the text looks the
    /// same for an absent counter and a zero one.
    /// </summary>
    private static string Temporary(AchievementManager m, params AchievementKeys[] keys) =>
        string.Join(", ", keys.Select(k => $"{k} {m.TemporaryDataStore.GetValueOrDefault(k)}"));

    /// <summary>
    /// The type and the labels count separately: an officer has the type People, which raises
    /// EatPeople, and its label raises EatCop on top.
    /// </summary>
    public static TheoryData<string, FallingObjectType, string[], string> Captures => new()
    {
        // what the player swallows, its type, its labels, the per-match counters afterwards
        { "a prop", FallingObjectType.InanimateObject, [], "EatAnything 1, EatPeople 0, EatCar 0, EatBuilding 0, EatCop 0" },
        { "a passer-by", FallingObjectType.People, [], "EatAnything 1, EatPeople 1, EatCar 0, EatBuilding 0, EatCop 0" },
        { "a police officer", FallingObjectType.People, ["PEOPLE_COP"], "EatAnything 1, EatPeople 1, EatCar 0, EatBuilding 0, EatCop 1" },
        { "a car", FallingObjectType.Vehicle, [], "EatAnything 1, EatPeople 0, EatCar 1, EatBuilding 0, EatCop 0" },
        { "a house", FallingObjectType.Building, [], "EatAnything 1, EatPeople 0, EatCar 0, EatBuilding 1, EatCop 0" },
    };

    [Theory]
    [MemberData(nameof(Captures))]
    public void APlayerCapture_CountsByWhatWasSwallowed(string what, FallingObjectType type, string[] tags, string counters)
    {
        using var f = new TimerFixture(NoHalfTime);
        f.Start();
        var thing = f.Thing(3, new Vector3(0, 0, 90), tags);
        thing.FallingObject!.ObjectType = type;
        f.Match.ProcessCapture(thing, f.Player);
        var m = AchievementManager.Instance!;
        Assert.True(counters == Temporary(m, EatAnything, EatPeople, EatCar, EatBuilding, EatCop), what);
        Assert.Equal(f.Player.Points, m.GetData(Score));
    }

    [Fact]
    public void ABotCapture_CountsNothing()
    {
        using var f = new TimerFixture(NoHalfTime);
        f.Start();
        f.Match.ProcessCapture(f.Thing(3, new Vector3(0, 0, 90)), f.Bots.First());
        Assert.Empty(AchievementManager.Instance!.TemporaryDataStore);
    }

    [Fact]
    public void AnAnimal_CountsTheZooOfTheAnimalsCaughtBefore()
    {
        using var f = new TimerFixture(NoHalfTime);
        f.Start();
        TestServices.Profile();
        // The second cow adds nothing: Cow, Cat, Cow holds two different animals, so the zoo
        // stands at 2.
        foreach (var id in new[] { "Cow", "Cat", "Cow" })
        {
            var animal = f.Thing(3, new Vector3(0, 0, 90), id, id.ToUpperInvariant());
            animal.FallingObject!.ObjectType = FallingObjectType.Animal;
            f.Match.ProcessCapture(animal, f.Player);
        }
        Assert.Equal(2, AchievementManager.Instance!.GetData(Zoo));
    }

    [Fact]
    public void MoreThanSixKills_MakeASerialKiller()
    {
        using var f = new TimerFixture(s => { NoHalfTime(s); s.blackHoleConfig.FrenzyModeEnabled = false; });
        f.Start();
        var m = AchievementManager.Instance!;
        var bots = f.Bots.ToList();
        // The check comes before the kill, so the counter is still 0 with six kills made and turns
        // to 1 on the seventh. With six bots, i = 6 wraps round to the first one again.
        for (var i = 0; i < 7; i++)
        {
            Assert.Equal(0, m.GetData(SerialKiller));
            f.Match.ProcessKill(f.Player.PlayerId, bots[i % bots.Count].PlayerId);
            // Outlasts the victim's death, so a bot is alive again when its turn comes round.
            f.Host.RunSeconds(Hole.DEATH_DURATION + 0.2f);
        }
        Assert.Equal("Kills 7, SerialKiller 1", Temporary(m, Kills, SerialKiller));
        Assert.Equal(f.Player.Points, m.GetData(Score));
    }

    [Fact]
    public void TheBiggestSize_CountsInBothLayers()
    {
        using var f = new TimerFixture(NoHalfTime);
        f.Start();
        f.Player.SetLevel(Hole.HOLE_LEVEL_MAX, false, 0);
        var m = AchievementManager.Instance!;
        Assert.Equal(1, m.TemporaryDataStore[MaxSize]);
        // Once the per-match value is deleted, the 1 read next has to come from the other layer.
        m.DeleteTemporaryData(MaxSize);
        Assert.Equal(1, m.GetData(MaxSize));
    }

    [Theory]
    [InlineData(false, true, 1, 1)]
    [InlineData(false, false, 1, 0)]
    [InlineData(true, true, 0, 0)]
    public void TheEnd_CountsTheGameAndFirstPlace_UnlessTheCurrencyIsOn(bool currency, bool first, int games, int firstPlace)
    {
        using var f = new TimerFixture(s => { NoHalfTime(s); s.currencyConfig.UseCurrency = currency; });
        f.Start();
        // Nobody has scored yet, and the player leads a scoreless ranking; 50 points put a bot
        // ahead and cost the player first place.
        if (!first) f.Bots.First().AddPoints(50);
        f.Match.GameEnd(false, -1);
        var m = AchievementManager.Instance!;
        // The game is counted twice, in the per-match layer and in the stored settings, and the
        // currency setting stops both.
        Assert.Equal((games, games), (m.TemporaryDataStore.GetValueOrDefault(Games), Pitmaw.Engine.Stores.Settings.GetInt(nameof(Games))));
        Assert.Equal(firstPlace, m.TemporaryDataStore.GetValueOrDefault(FirstPlace));
        // First place earns the gold skin, unless achievements are off.
        Assert.Equal(first && !currency, Pitmaw.Progression.PlayerData.Instance.IsSkinUnlocked(17));
    }
}
