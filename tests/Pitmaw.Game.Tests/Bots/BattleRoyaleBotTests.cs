using System.Numerics;
using Pitmaw.Bots;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Bots;

/// <summary>The battle-royale bot's prey: the player first early on, but never by more than two bots at once.</summary>
public class BattleRoyaleBotTests
{
    [Theory]
    // bots already hunting the player, priority asked, where the other smaller hole stands (x), who is picked
    [InlineData(0, true, 5f, "player")]
    [InlineData(1, true, 5f, "player")]
    [InlineData(2, true, 5f, "other")]
    [InlineData(0, false, 5f, "other")]
    [InlineData(2, true, 15f, "player")]
    [InlineData(0, true, 40f, "player")]
    public void WithTwoBotsHuntingThePlayerAThirdTakesTheNearestSmallerHole(int hunters, bool priority, float otherAt, string picked)
    {
        using var f = new BotFixture();
        BotBattleRoyale.ResetCount();
        var player = f.Hole(new Vector3(0, 0, 10), level: 1, local: true);
        var bot = f.Bot<BotBattleRoyale>(Vector3.Zero, level: 4);
        var other = f.Hole(new Vector3(otherAt, 0, 0), level: 2);
        f.Hole(new Vector3(1, 0, 0), level: 4);
        BotBattleRoyale.nbTargetPlayer = hunters;

        var prey = bot.FindClosestHole(priority, distanceMax: 0f);

        Assert.Same(picked == "player" ? player : other, prey);
    }

    [Theory]
    // squared range, whether the player 10 units away is found
    [InlineData(99f, false)]
    [InlineData(100f, true)]
    [InlineData(0f, true)]
    public void TheSearchKeepsToItsSquaredRange(float distanceMax, bool found)
    {
        using var f = new BotFixture();
        BotBattleRoyale.ResetCount();
        var player = f.Hole(new Vector3(0, 0, 10), level: 1, local: true);
        var bot = f.Bot<BotBattleRoyale>(Vector3.Zero, level: 4);

        Assert.Equal(found ? player : null, bot.FindClosestHole(true, distanceMax));
    }

    [Fact]
    public void HuntsOfThePlayerAreCountedAcrossBotsAndAHunterThatIsOutReleasesItsCount()
    {
        using var f = new BotFixture();
        BotBattleRoyale.ResetCount();
        var player = f.Hole(new Vector3(0, 0, 10), level: 1, local: true);
        var hunters = new[] { f.Bot<BotBattleRoyale>(new Vector3(3, 0, 0), 4), f.Bot<BotBattleRoyale>(new Vector3(-3, 0, 0), 4) };
        // The widest range and the highest priority draw; the first attempt comes 10 s after the first look.
        f.Random.RangeShare = 1f;
        f.Frame();
        f.Host.RunSeconds(10.2f);

        Assert.All(hunters, h => Assert.Same(player, h.targetHole));
        Assert.Equal(2, BotBattleRoyale.nbTargetPlayer);

        hunters[0].SteeredHole!.Die(false);
        f.Frame();

        Assert.Null(hunters[0].targetHole);
        Assert.Equal(1, BotBattleRoyale.nbTargetPlayer);
    }

    [Fact]
    public void ABotNeverHuntsAHoleOfItsOwnSize()
    {
        using var f = new BotFixture();
        f.Hole(new Vector3(0, 0, 5), level: 4, local: true);
        var bot = f.Bot<BotBattleRoyale>(Vector3.Zero, level: 4);

        Assert.Null(bot.FindClosestHole(true, 0f));
    }

    [Theory]
    // seconds since the bot woke, ratio
    [InlineData(0f, 0f)]
    [InlineData(45f, 0.5f)]
    [InlineData(120f, 1f)]
    public void AggressivenessClimbsOverNinetySeconds(float seconds, float ratio)
    {
        using var f = new BotFixture();
        var bot = f.Bot<BotBattleRoyale>(Vector3.Zero, level: 4);
        f.Host.RunSeconds(seconds);

        Assert.Equal(ratio, bot.GetAggressivityRatio(), 1);
    }
}
