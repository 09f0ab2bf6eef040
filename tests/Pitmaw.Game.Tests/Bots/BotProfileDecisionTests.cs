/*
 * Puts a bot of a chosen difficulty at the origin with food, chests or a rival at known spots,
 * steps a few frames, and checks which target it took and for how long. The tests queue a draw
 * before the first frame, since that frame is when a bot without a target chooses. Later frames
 * then show whether a rival or the bot's death changes that choice. RangeShare stays 0, so drawn
 * durations come out at their minimum and can be compared exactly.
 */
using System.Numerics;
using Pitmaw.Bots;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Bots;

/// <summary>Each timer profile's distinctive choices, as situations and the choice the profile makes in them.</summary>
public class BotProfileDecisionTests
{
    /// <summary>
    /// The chest, 30 units away, lies between the near food at 3 and the far food at 60, so picking
    /// it cannot be mistaken for a nearest or furthest choice.
    /// </summary>
    private static readonly Vector3 Near = new(3, 0, 0);
    private static readonly Vector3 Far = new(60, 0, 0);
    private static readonly Vector3 ChestSpot = new(0, 0, 30);

    /// <summary>
    /// A name outside the four listed gives the event bot. The over-aggressive flag reaches the
    /// medium and extreme bots and is ignored for the rest.
    /// </summary>
    private static BotHoleController Make(BotFixture f, string profile, bool overAggressive)
    {
        BotHoleController bot = profile switch
        {
            "Easy" => f.Bot<BotTimerEasy>(Vector3.Zero),
            "Medium" => f.Bot<BotTimerMedium>(Vector3.Zero),
            "Hard" => f.Bot<BotTimerHard>(Vector3.Zero),
            "Extreme" => f.Bot<BotTimerExtreme>(Vector3.Zero),
            _ => f.Bot<BotTimerEvent>(Vector3.Zero),
        };
        if (bot is BotTimerMedium medium) medium.isOverAgressive = overAggressive;
        if (bot is BotTimerExtreme extreme) extreme.isOverAgressive = overAggressive;
        return bot;
    }

    /// <summary>
    /// Rows for one profile lie on both sides of its threshold. Easy takes near food at 0.2 and far
    /// food at 0.7, while extreme still takes near at 0.6 and goes far at 0.8. The over-aggressive
    /// rows use 0.9 to show that even a high draw then stays near.
    /// </summary>
    [Theory]
    // profile, over-aggressive, the food draw, what it takes, the shortest hold (draws at the minimum)
    [InlineData("Easy", false, 0.2f, "near", 5f)]
    [InlineData("Easy", false, 0.7f, "far", 10f)]
    [InlineData("Medium", false, 0.2f, "near", 5f)]
    [InlineData("Medium", false, 0.7f, "far", 5f)]
    [InlineData("Medium", true, 0.9f, "near", 5f)]
    [InlineData("Hard", false, 0.9f, "near", 5f)]
    [InlineData("Extreme", false, 0.6f, "near", 5f)]
    [InlineData("Extreme", false, 0.8f, "far", 3f)]
    [InlineData("Extreme", true, 0.9f, "near", 5f)]
    [InlineData("Event", false, 0.7f, "chest", 5f)]
    [InlineData("Event", false, 0.5f, "near", 5f)]
    public void WithNoTargetAProfileTakesItsKindOfFoodForItsTime(string profile, bool overAggressive, float draw,
        string expected, float hold)
    {
        using var f = new BotFixture();
        var targets = new Dictionary<string, FallingObjectBehaviour>
        {
            ["near"] = f.Food(Near),
            ["far"] = f.Food(Far),
            ["chest"] = f.Chest(ChestSpot),
        };
        var bot = Make(f, profile, overAggressive);
        f.Random.Values.Enqueue(draw);

        f.Frame();

        Assert.Same(targets[expected], bot.CurrentTarget);
        // The timer is an absolute game time, not a countdown, so the expected hold is added to
        // the current time.
        Assert.Equal(f.Now + hold, bot.ChangeTargetTimer, 3);
    }

    /// <summary>
    /// The first frame settles the bot on the near food although the rival is already 4 units away;
    /// the second frame is where fleeing shows. Flight 0 in the rows that do not flee is a filler
    /// and is not compared.
    /// </summary>
    [Theory]
    // profile, whether it runs from a rival of another size within 5 units, the shortest flight
    [InlineData("Easy", true, 5f)]
    [InlineData("Medium", true, 2f)]
    [InlineData("Extreme", true, 2f)]
    [InlineData("Hard", false, 0f)]
    [InlineData("Event", false, 0f)]
    public void ARivalOfAnotherSizeCloseByMakesTheFleeingProfilesRunToFarFood(string profile, bool flees, float flight)
    {
        using var f = new BotFixture();
        var near = f.Food(Near);
        var far = f.Food(Far);
        var bot = Make(f, profile, overAggressive: true);
        // Extreme bots hunt smaller holes first: the rival is bigger, so nobody hunts here.
        f.Hole(new Vector3(-4, 0, 0), level: 3);
        f.Random.Values.Enqueue(0.2f);
        f.Frame();
        Assert.Same(near, bot.CurrentTarget);

        f.Frame();

        Assert.Same(flees ? far : near, bot.CurrentTarget);
        if (flees) Assert.Equal(f.Now + flight, bot.ChangeTargetTimer, 3);
    }

    [Fact]
    public void AFleeingBotHoldsItsFlightWhileTheRivalStaysNear()
    {
        using var f = new BotFixture();
        f.Food(Near);
        var far = f.Food(Far);
        // With food at 60 and at -70, the bot may flee either way; the test accepts both and then
        // requires that the choice is kept.
        var further = f.Food(new Vector3(-70, 0, 0));
        var bot = f.Bot<BotTimerEasy>(Vector3.Zero);
        var rival = f.Hole(new Vector3(0, 0, 4), level: 2);
        f.Random.Values.Enqueue(0.2f);
        f.Frame();
        f.Frame();
        var flight = bot.CurrentTarget;
        Assert.True(flight == far || flight == further);

        for (var i = 0; i < 30; i++)
        {
            // The bot moves towards its food, so the rival is put back 4 units from it before each
            // frame, inside the 5-unit range that keeps the flight going.
            rival.SceneObject.Position = bot.SteeredHole!.CurrentPosition + new Vector3(0, 0, 4);
            f.Frame();
        }

        Assert.Same(flight, bot.CurrentTarget);
        Assert.True(((BotTimerEasy)bot).runAway);
    }

    [Theory]
    // profile, whether a dead bot drifts to far food (else it keeps steering to its target)
    [InlineData("Easy", true)]
    [InlineData("Medium", true)]
    [InlineData("Extreme", true)]
    [InlineData("Hard", false)]
    [InlineData("Event", false)]
    public void WhileDeadSomeProfilesDriftToFarFoodAndOthersKeepSteering(string profile, bool drifts)
    {
        using var f = new BotFixture();
        // The target at -10 and the far food at +60 lie on opposite sides, so the sign of the
        // movement along X tells which one a dead bot heads for.
        f.Food(new Vector3(-10, 0, 0));
        f.Food(Far);
        var bot = Make(f, profile, overAggressive: true);
        f.Random.Values.Enqueue(0.2f);
        f.Frame();
        // The bot must have its target before it dies, and the start position is read after death,
        // so the three frames measure movement while dead.
        bot.SteeredHole!.Die(respawn: true);
        var before = bot.SteeredHole.CurrentPosition;

        for (var i = 0; i < 3; i++) f.Frame();

        var moved = bot.SteeredHole.CurrentPosition.X - before.X;
        if (drifts) Assert.True(moved > 0, $"drifted {moved} towards the far food");
        else Assert.True(moved < 0, $"moved {moved} towards its target");
    }
}
