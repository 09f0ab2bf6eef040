/*
 * Checks the drawing order of the cross-promotion tile against three home canvases, by starting
 * the home screen, showing the tile and comparing sorting orders.
 */
using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Home;

public sealed class HomeLayerOrderTests : IDisposable
{
    private readonly HomeRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("HomeCanvas", false)]
    [InlineData("HomePopups", true)]
    [InlineData("HomeLoadingCanvas", true)]
    public void TheMoreGamesTileSitsOnTheHomeScreenButUnderItsPopups(string layer, bool drawsAboveTheTile)
    {
        _run.Start();
        _run.Host.RunSeconds(0.5f);
        // HomeRun starts with ShowPanels off, so the test raises the tile itself; its canvas must
        // exist before the list is read.
        new PanelScreens(new MardrelOptions()).SetCrossPromoVisible(true);
        var canvases = CanvasSystem.Of(_run.Host.Runtime).Canvases;
        var tile = Assert.Single(canvases, c => c.SceneObject.Name == "[CROSS_PROMO]");
        var home = Assert.Single(canvases, c => c.SceneObject.Name == layer);
        Assert.Equal(drawsAboveTheTile, home.SortingOrder > tile.SortingOrder);
    }
}
