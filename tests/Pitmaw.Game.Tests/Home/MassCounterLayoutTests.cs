/*
 * Checks that the gold counter's amount fits its chip on the started home scene, for strings from
 * two characters up to seven.
 */
using Pitmaw.Engine;

namespace Pitmaw.Game.Tests.Home;

public sealed class MassCounterLayoutTests : IDisposable
{
    private readonly HomeRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("0K")]
    [InlineData("999K")]
    [InlineData("999.99K")]
    [InlineData("1.50T")]
    public void TheAmountIsDrawnInsideTheChipRightOfTheCoin(string amount)
    {
        _run.Start();
        var r = _run.Home.references;
        var text = r.goldCounterText!;
        text.Text = amount;
        var chip = r.goldCounter!.GetComponent<UIRect>()!.CanvasRect;
        var coin = r.goldCounter.FindDeep("Coin")!.GetComponent<UIRect>()!.CanvasRect;
        var box = text.Rect.CanvasRect;
        // The laid-out width is measured apart from the box, because a box in the right place can
        // still hold text that overflows it. The width check allows half a unit for rounding.
        var drawn = text.Layout().Width;

        Assert.True(box.X >= coin.Max.X && box.Max.X <= chip.Max.X, $"amount box {box} leaves the chip {chip} or covers the coin {coin}");
        Assert.True(drawn <= box.Width + 0.5f, $"'{amount}' is {drawn} wide in a {box.Width} box");
    }
}
