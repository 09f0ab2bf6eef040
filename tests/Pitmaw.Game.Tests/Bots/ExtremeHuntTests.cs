/*
 * Follows the extreme bot through choosing a prey, giving it up and waiting before the next hunt.
 * Hunter supplies a level 6 over-aggressive bot with its own fixture; each test adds holes or
 * food, steps a frame so the bot decides, and reads targetHole, CurrentTarget or agressiveTimer.
 */
using System.Numerics;
using Pitmaw.Bots;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Bots;

/// <summary>The extreme bot's hunt of smaller holes and the cool-downs between hunts.</summary>
public class ExtremeHuntTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which the tests do through a using
    /// variable.
    /// </summary>
    private static (BotFixture F, BotTimerExtreme Bot) Hunter()
    {
        var f = new BotFixture();
        var bot = f.Bot<BotTimerExtreme>(Vector3.Zero, level: 6);
        bot.isOverAgressive = true;
        return (f, bot);
    }

    [Fact]
    public void ItHuntsTheNearestSmallerHoleAndIgnoresBiggerAndEqualOnes()
    {
        var (f, bot) = Hunter();
        using var _ = f;
        // The equal and the bigger hole are both nearer than any valid prey, so choosing by
        // distance alone would fail.
        f.Hole(new Vector3(10, 0, 0), level: 6);
        f.Hole(new Vector3(12, 0, 0), level: 9);
        var far = f.Hole(new Vector3(0, 0, 80), level: 2);
        var near = f.Hole(new Vector3(0, 0, 40), level: 3);

        f.Frame();

        Assert.Same(near, bot.targetHole);
        Assert.NotSame(far, bot.targetHole);
    }

    [Theory]
    // how the hunt ends, whether the prey is the player, the shortest cool-down after it
    [InlineData("time up", true, 10f)]
    [InlineData("time up", false, 3f)]
    [InlineData("prey grew", false, 3f)]
    [InlineData("prey died", false, 2f)]
    public void AHuntEndsWithItsCoolDown(string ending, bool player, float coolDown)
    {
        var (f, bot) = Hunter();
        using var _ = f;
        var prey = f.Hole(new Vector3(0, 0, 60), level: 2, local: player);
        // The hunt has to be under way before it can be ended, hence this frame and the check
        // after it.
        f.Frame();
        Assert.Same(prey, bot.targetHole);

        switch (ending)
        {
            case "time up":
                // The wait stops as soon as the target is dropped, so the cool-down is compared
                // with the moment the hunt ended.
                f.Host.RunUntil(() => bot.targetHole == null, 400);
                break;
            case "prey grew":
                // Level 6 is the bot's own level, so the prey is no longer smaller.
                prey.SetLevel(6, false, 0);
                f.Frame();
                break;
            default:
                prey.Die(respawn: true);
                f.Frame();
                break;
        }

        Assert.Null(bot.targetHole);
        // Scripted durations fall on their minimum, which makes the cool-down exact: 10 seconds
        // after hunting the player, 3 after a bot when time runs out.
        Assert.Equal(f.Now + coolDown, bot.agressiveTimer, 2);
    }

    [Fact]
    public void NearerFoodReplacesAHuntOfABotButNeverOfThePlayer()
    {
        var (f, bot) = Hunter();
        using var _ = f;
        var food = f.Food(new Vector3(3, 0, 0));
        var botPrey = f.Hole(new Vector3(0, 0, 50), level: 2);
        f.Frame();
        Assert.Null(bot.targetHole);
        Assert.Same(food, bot.CurrentTarget);

        // The same layout in a second match, where only the prey's being the player differs: food
        // 3 units away no longer beats a prey at 50.
        var (g, other) = Hunter();
        using var __ = g;
        g.Food(new Vector3(3, 0, 0));
        var player = g.Hole(new Vector3(0, 0, 50), level: 2, local: true);
        g.Frame();
        Assert.Same(player, other.targetHole);
        Assert.NotSame(botPrey, other.targetHole);
    }

    [Fact]
    public void DuringTheCoolDownItEatsInsteadOfHunting()
    {
        var (f, bot) = Hunter();
        using var _ = f;
        var food = f.Food(new Vector3(0, 0, -8));
        f.Hole(new Vector3(0, 0, 60), level: 2);
        // The timer is a point in game time; set 5 seconds ahead, it bars the hunt in the next
        // frame although a smaller hole is there.
        bot.agressiveTimer = f.Now + 5f;

        f.Frame();

        Assert.Null(bot.targetHole);
        Assert.Same(food, bot.CurrentTarget);
    }
}
