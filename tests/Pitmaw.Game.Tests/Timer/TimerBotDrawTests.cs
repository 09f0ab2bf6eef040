using Pitmaw.Bots;
using Pitmaw.Modes.defaultgame;

namespace Pitmaw.Game.Tests.Timer;

/// <summary>How a timer match picks each bot's rank and profile from the size of the rank table.</summary>
public class TimerBotDrawTests
{
    [Theory]
    // event match, drawn rank, ranks in the table, the 70/30 draw, the profile
    [InlineData(true, 5, 12, 0.1f, BotProfile.Event)]
    [InlineData(false, 3, 12, 0.7f, BotProfile.Easy)]
    [InlineData(false, 3, 12, 0.71f, BotProfile.Hard)]
    [InlineData(false, 4, 12, 0.7f, BotProfile.Hard)]
    [InlineData(false, 4, 12, 0.9f, BotProfile.Extreme)]
    [InlineData(false, 0, 2, 0.5f, BotProfile.Medium)]
    [InlineData(false, 0, 2, 0.8f, BotProfile.Hard)]
    [InlineData(false, 0, 0, 0.5f, BotProfile.Medium)]
    public void TheProfileFollowsTheDrawnRanksBandAndTheSeventyThirtyDraw(bool eventMode, int rank, int ranks, float v,
        BotProfile profile) =>
        Assert.Equal(profile, TimerBotDraw.Profile(eventMode, rank, ranks, v));

    [Theory]
    // ranks in the table, the highest rank a bot can draw
    [InlineData(12, 5)]
    [InlineData(3, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void ABotsRankIsDrawnFromTheLowerHalfOfTheTable(int ranks, int highest)
    {
        var bounds = new List<(int Min, int Max)>();
        var drawn = TimerBotDraw.Rank(ranks, (min, max) =>
        {
            bounds.Add((min, max));
            return Math.Max(min, max - 1);
        });

        Assert.Equal(highest, drawn);
        Assert.Equal([(0, ranks / 2)], bounds);
    }

    [Theory]
    // the player's match number (from 1), whether its bots are gentle
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(int.MaxValue, false)]
    public void ANewcomersFirstFiveMatchesHaveGentleBots(int match, bool gentle) =>
        Assert.Equal(gentle, TimerBotDraw.IsGentle(match));

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.95f)]
    public void GentleBotsAreEasyOnesOfTheLowestRankWhateverTheDrawsButForMediumPacers(float v)
    {
        var rank = TimerBotDraw.Rank(12, (_, max) => max - 1, gentle: true);
        var profiles = Enumerable.Range(0, 6)
            .Select(i => TimerBotDraw.Profile(false, rank, 12, v, gentle: true, TimerBotDraw.IsPacer(i))).ToList();

        Assert.Equal(0, rank);
        Assert.Equal([BotProfile.Medium, BotProfile.Medium, BotProfile.Easy, BotProfile.Easy, BotProfile.Easy, BotProfile.Easy], profiles);
        Assert.Equal(BotProfile.Event, TimerBotDraw.Profile(true, rank, 12, v, gentle: true, pacer: true));
    }
}
