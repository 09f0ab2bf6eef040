/*
 * Pins down the rounding and units of two short display texts.
 */
using Pitmaw.Hud;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Home;

public class HomeFormatsTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999.6 is still below a thousand and reads 1000K, not
    /// 1.00T.
    /// </summary>
    [Theory]
    [InlineData(0, "0K")]
    [InlineData(999, "999K")]
    [InlineData(999.6, "1000K")]
    [InlineData(1000, "1.00T")]
    [InlineData(1500, "1.50T")]
    public void TheMassCounterReadsKBelowAThousandAndTFromThere(double mass, string text) =>
        Assert.Equal(text, MassText.Format(mass));

    /// <summary>
    /// Percents are rounded, not cut: 0.456 gives 46.
    /// </summary>
    [Theory]
    [InlineData(0f, "Loading... 0%")]
    [InlineData(0.456f, "Loading... 46%")]
    [InlineData(1f, "Loading... 100%")]
    public void TheLoadingTextShowsWholePercents(float progress, string text) =>
        Assert.Equal(text, UILoading.LoadingText("Loading", progress));
}
