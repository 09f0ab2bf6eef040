/*
 * Checks how the settings records turn comma-separated text into numbers, and which values a new
 * ABTestLoader holds before any remote file is read. The two parsers differ on a bad piece:
 * multipliers keep its place as 1, while skin prices drop it. They also differ in lifetime:
 * SetMultiplier adds to its list on each call, while SkinPricesList is built at the first read and
 * kept.
 */
using Pitmaw.Engine;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Services;

public class TunableRecordsTests
{
    [Fact]
    public void Multipliers_UnreadablePieceCountsAsOne_AndListIsNotCleared()
    {
        var config = new CatchUpConfig { Mutlipliers = "1,1.5,x" };
        config.SetMultiplier();
        Assert.Equal(new[] { 1f, 1.5f, 1f }, config.RealMultipliers);
        // The second call appends the same three values again, giving six, so a caller that wants
        // a fresh list must not call it twice.
        config.SetMultiplier();
        Assert.Equal(6, config.RealMultipliers.Count);
    }

    /// <summary>
    /// Empty text still counts as one unreadable piece, hence a single 1. Exponents such as 1e1 and
    /// numbers too large for a float also become 1, -0.5 is raised to 0, and 50 is cut to
    /// MAX_MULTIPLIER.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 1f })]
    [InlineData("NaN,Infinity,-Infinity,∞,1e1,2", new[] { 1f, 1f, 1f, 1f, 1f, 2f })]
    [InlineData("1,1000000000000000000000000000000000000000000", new[] { 1f, 1f })]
    [InlineData("-0.5, 3", new[] { 0f, 3f })] // a place never loses points for being behind
    [InlineData("50, 3", new[] { CatchUpConfig.MAX_MULTIPLIER, 3f })]
    public void Multipliers_OnlyFiniteDecimalsCount(string text, float[] expected)
    {
        var config = new CatchUpConfig { Mutlipliers = text };
        config.SetMultiplier();
        Assert.Equal(expected, config.RealMultipliers);
    }

    [Theory]
    [InlineData("100,abc,300", new[] { 100.0, 300.0 })]
    [InlineData("", new double[0])]
    [InlineData("2.5, 10", new[] { 2.5, 10.0 })]
    [InlineData("NaN,5,Infinity,-Infinity,1e1", new[] { 5.0 })]
    public void SkinPrices_SkipUnreadablePieces(string text, double[] expected)
    {
        using var log = Log.Capture();
        var config = new CurrencyConfig { SkinPricesString = text };
        Assert.Equal(expected, config.SkinPricesList);
        // One line is logged for each price accepted, none for a skipped piece.
        Assert.Equal(expected.Length, log.Lines.Count(l => l.Message.StartsWith("Added + ")));
    }

    [Fact]
    public void SkinPrices_AreParsedOnceAndKept()
    {
        var config = new CurrencyConfig { SkinPricesString = "5" };
        var first = config.SkinPricesList;
        config.SkinPricesString = "7,8";
        Assert.Same(first, config.SkinPricesList);
    }

    [Fact]
    public void FreshHolder_HasTheCompiledInDefaults()
    {
        var holder = new ABTestLoader();
        var general = holder.generalConfig;
        Assert.False(general.IsSoundsEnabled);
        Assert.False(general.IsDailyRewardEnabled);
        Assert.False(general.IsMissionsEnabled);
        Assert.False(general.IsMapSelectionEnabled);
        Assert.False(general.DisableRank);
        Assert.True(general.ReviveWithRV);
        Assert.True(holder.extraTimeConfig.ExtraTimeEnabled);
        Assert.Equal(30, holder.extraTimeConfig.ExtraTime);
        Assert.Equal("1,1,1,1,1,1,1", holder.catchUpConfig.Mutlipliers);
        Assert.Equal(1.0, holder.currencyConfig.sizeMultiplier);
        Assert.Equal(3f, holder.blackHoleConfig.FrenzyModeMinSizeMult);
        Assert.Equal(7f, holder.blackHoleConfig.ChaseModeTime);
        Assert.Equal(3, holder.startBiggerGameOver.BadGamePositionTrigger);
        // Each place's default score is its own number, counted from 1: ScoreFor(3) gives 3.
        for (var k = 1; k <= ScoreConfig.SCORE_COUNT; k++) Assert.Equal(k, holder.scoreConfig.ScoreFor(k));
    }
}
