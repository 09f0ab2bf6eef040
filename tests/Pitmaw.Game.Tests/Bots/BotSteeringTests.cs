/*
 * Checks the movement and search code that bots share, mostly through the hard profile. Some tests
 * call a finder or a direction method directly on a freshly placed scene, while those about
 * movement step a frame first so that the bot has a target. Distances are chosen just inside or
 * outside a limit, so a changed limit or unit of measure fails the test.
 */
using System.Numerics;
using Pitmaw.Bots;
using Pitmaw.Engine;

namespace Pitmaw.Game.Tests.Bots;

/// <summary>What every bot shares: heading, the step towards a goal, the food bands, rivals nearby, lost targets.</summary>
public class BotSteeringTests
{
    /// <summary>
    /// Yaw is counted from +Z towards +X: (1, 0) gives 90 and (-1, 0) gives 270.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 270f)]
    public void SetDirectionFacesTheHoleAlongTheDirection(float x, float z, float yaw)
    {
        using var f = new BotFixture();
        var bot = f.Bot<BotTimerHard>(Vector3.Zero);

        bot.SetDirection(new Vector3(x, 0, z));

        var heading = GameMath.Yaw(bot.SteeredHole!.references.directionMarker!.Rotation);
        // Comparing by the angle between them lets 270 and -90 count as the same heading.
        Assert.Equal(0f, GameMath.DeltaAngle(heading, yaw), 2);
    }

    /// <summary>
    /// The foods are 10, about 15.8 and 20 units away, or 100, 250 and 400 squared. A margin of 200
    /// on plain distances would let in all three, and the last would win instead of the second.
    /// </summary>
    [Fact]
    public void TheClosestBandIsMeasuredOnSquaredDistances()
    {
        using var f = new BotFixture();
        f.Food(new Vector3(10, 0, 0));
        var second = f.Food(new Vector3(0, 0, MathF.Sqrt(250)));
        f.Food(new Vector3(-20, 0, 0));
        var bot = f.Bot<BotTimerHard>(Vector3.Zero);
        // Margin 200 over the nearest (100): 250 is in the band, 400 is not; the draw takes the band's last.
        f.Random.Ints.Enqueue(200);
        // ScriptedRandom clamps 99 to one below the upper bound, so a band of two yields index 1.
        f.Random.Ints.Enqueue(99);

        Assert.Same(second, bot.FindClosestTarget());
    }

    [Fact]
    public void WithNothingValidBothFindersGiveNoneAndTheBotStandsStill()
    {
        using var f = new BotFixture();
        var big = f.Food(new Vector3(5, 0, 0));
        // A level 1 bot has size 2, too small for food that requires 4, which leaves nothing to
        // chase.
        big.FallingObject!.BotSizeRequired = 4;
        var bot = f.Bot<BotTimerHard>(Vector3.Zero);

        f.Frame();

        Assert.Null(bot.FindClosestTarget());
        Assert.Null(bot.FindFurthestTarget());
        Assert.Equal(Vector3.Zero, bot.SteeredHole!.CurrentPosition);
    }

    /// <summary>
    /// The first row puts a rival of equal size at distance 0, so size alone rules it out. The
    /// other two differ in size and lie on either side of 5 units.
    /// </summary>
    [Theory]
    // rival level (size 2 × level), distance, whether it counts as around
    [InlineData(1, 0f, false)]
    [InlineData(2, 4.9f, true)]
    [InlineData(2, 5.1f, false)]
    public void ARivalCountsAsAroundWhenItsSizeDiffersAndItIsWithinFiveUnits(int level, float distance, bool around)
    {
        using var f = new BotFixture();
        var bot = f.Bot<BotTimerHard>(Vector3.Zero);
        f.Hole(new Vector3(distance, 0, 0), level);

        Assert.Equal(around, bot.AreHoleAround());
    }

    [Fact]
    public void ATargetFallenOutOfTheWorldIsDisabledAndDroppedWithoutAStep()
    {
        using var f = new BotFixture();
        var food = f.Food(new Vector3(10, 0, 0));
        var bot = f.Bot<BotTimerHard>(Vector3.Zero);
        f.Frame();
        Assert.Same(food, bot.CurrentTarget);
        var at = bot.SteeredHole!.CurrentPosition;
        // Height is the sole change, so the loss of the target comes from the fall and not from
        // distance along the ground.
        food.SceneObject.Position = new Vector3(10, -301, 0);

        f.Frame();

        Assert.Null(bot.CurrentTarget);
        Assert.Equal(at, bot.SteeredHole.CurrentPosition);
        Assert.True(food.IsCaptured || !food.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ABotMovesAtHoleSpeedTimesNinePerSecondKeepingItsHeight()
    {
        using var f = new BotFixture();
        f.Food(new Vector3(0, 2, 100));
        var bot = f.Bot<BotTimerHard>(Vector3.Zero);
        // The first frame gives the bot its target; measuring starts after it so that the full
        // second is spent moving.
        f.Frame();
        var start = bot.SteeredHole!.CurrentPosition;

        f.Host.RunSeconds(1f);

        var travelled = bot.SteeredHole.CurrentPosition - start;
        Assert.Equal(0f, travelled.Y);
        // The goal lies a little above: part of each step goes into the height it does not climb.
        var expected = bot.SteeredHole.Speed * BotHoleController.DEFAULT_SENSITIVITY * 100f / new Vector3(0, 2, 100).Length();
        Assert.Equal(expected, travelled.Z, 1);
    }
}
