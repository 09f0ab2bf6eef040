/*
 * Checks the contrast arithmetic: ratios run from 1 for equal colours to 21 for black on white and
 * do not depend on which colour comes first, and laying one colour over another gives an opaque
 * blend.
 */
namespace Pitmaw.Engine.Tests;

public class ContrastTests
{
    [Theory]
    // the web guidelines' own reference values
    [InlineData("#000000", "#FFFFFF", 21f)]
    [InlineData("#FFFFFF", "#FFFFFF", 1f)]
    [InlineData("#777777", "#FFFFFF", 4.48f)]
    [InlineData("#FFFFFF", "#767676", 4.54f)]
    [InlineData("#0000FF", "#FFFFFF", 8.59f)]
    public void RatiosMatchTheGuidelinesReferenceValues_InEitherOrder(string a, string b, float ratio)
    {
        Assert.Equal(ratio, Contrast.Ratio(Color.FromHex(a), Color.FromHex(b)), 2);
        Assert.Equal(ratio, Contrast.Ratio(Color.FromHex(b), Color.FromHex(a)), 2);
    }

    [Fact]
    public void ATranslucentPlateIsSeenAsLaidOverWhatIsUnderIt()
    {
        // Black at alpha 0.5 over white leaves 0 × 0.5 + 1 × 0.5 = 0.5 in each channel.
        var half = Contrast.Over(new Color(0, 0, 0, 0.5f), Color.White);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), half);
        Assert.Equal(Color.Black, Contrast.Over(Color.Black, Color.White));
        Assert.Equal(Color.White, Contrast.Over(Color.Clear, Color.White));
    }
}
