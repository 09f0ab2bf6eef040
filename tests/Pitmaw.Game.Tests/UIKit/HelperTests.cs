/*
 * Tests small interface helpers: conversions between colours and numbers or text, and a list
 * shuffle. There are two classes named ColorUtils, so one is reached through the alias HexColors
 * and the other by its full name. The colour tests are plain calls, while the shuffle tests first
 * create a headless host with a fixed seed.
 */
using Korvane.UI;
using Pitmaw.Engine;
using HexColors = Korvane.ColorUtils;

namespace Pitmaw.Game.Tests.UIKit;

public class HelperTests
{
    /// <summary>
    /// Each channel is its byte divided by 255: 0x80 is 128, and 128 / 255 = 0.50196. Alpha comes
    /// from the argument alone.
    /// </summary>
    [Theory]
    [InlineData(0xFF8000, 1f, 1f, 0.50196f, 0f, 1f)]
    [InlineData(0x000000, 0.5f, 0f, 0f, 0f, 0.5f)]
    [InlineData(0x12AB34, 1f, 0.07059f, 0.67059f, 0.20392f, 1f)]
    [InlineData(0x7FFF00FF, 1f, 1f, 0f, 1f, 1f)] // bits above 23 are ignored
    public void HexToColorReadsEightBitsPerChannel(int hex, float alpha, float r, float g, float b, float a)
    {
        var c = HexColors.HexToColor(hex, alpha);
        Assert.Equal(new[] { r, g, b, a }, new[] { c.R, c.G, c.B, c.A }, new Near(1e-4f));
    }

    /// <summary>
    /// The leading zero of 0A0B0C must survive, as the text has two digits for each channel.
    /// </summary>
    [Theory]
    [InlineData(0xFF8000, "FF8000")]
    [InlineData(0x0A0B0C, "0A0B0C")]
    public void ColorToHexGivesSixUpperCaseDigits(int hex, string text) =>
        Assert.Equal(text, HexColors.ColorToHex(HexColors.HexToColor(hex)));

    /// <summary>
    /// A proportion of 0 gives the first colour and 1 the second.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128, 64, 0)] // 127.5 and 63.75 round to the nearest
    [InlineData(0f, 255, 128, 0)]
    [InlineData(1f, 0, 0, 0)]
    public void AProportionalColourIsEightBitAndOpaque(float p, byte r, byte g, byte b)
    {
        var c = Korvane.UI.ColorUtils.GetProportionalColor(new Color(1, 0.5f, 0), new Color(0, 0, 0), p);
        Assert.Equal(new Color32(r, g, b, 255), c);
    }

    /// <summary>
    /// Three or five values take the fallback alpha of 0.7, and four values supply their own.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0.1f, 0.2f, 0.3f }, 0.7f)]
    [InlineData(new float[] { 0.1f, 0.2f, 0.3f, 0.4f }, 0.4f)]
    [InlineData(new float[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f }, 0.7f)]
    public void FromArrayTakesAlphaOnlyFromExactlyFourValues(float[] values, float alpha) =>
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, alpha), Korvane.UI.ColorUtils.FromArray(values, 0.7f));

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 7 })]
    public void ShufflingNoneOrOneElementLeavesTheListAsItIs(int[] items)
    {
        using var host = new HeadlessHost(seed: 3);
        var list = items.ToList();
        Assert.Same(list, FisherYatesRandom.Shuffle_Fisher_Yates(list));
        Assert.Equal(items, list);
    }

    [Fact]
    public void ShufflingKeepsEveryElementAndMovesSomeWithTheRunSeed()
    {
        using var host = new HeadlessHost(seed: 3);
        var list = Enumerable.Range(0, 20).ToList();
        FisherYatesRandom.Shuffle_Fisher_Yates(list);
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        // This relies on the seed, since a random shuffle could by chance return the starting
        // order.
        Assert.NotEqual(Enumerable.Range(0, 20), list);
    }

    /// <summary>
    /// The hash is constant because values that count as equal within the tolerance must also share
    /// a hash.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        public int GetHashCode(float obj) => 0;
    }
}
