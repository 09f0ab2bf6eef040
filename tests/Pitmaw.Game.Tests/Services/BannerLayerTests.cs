using Pitmaw.Engine;
using Pitmaw.Game.Tests.Home;
using Pitmaw.Hud.Layout;
using Pitmaw.Services.Purchases;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services;

public sealed class BannerLayerTests : IDisposable
{
    private readonly HomeRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheBanner_DrawsOverOrdinaryScreens_AndUnderEveryLayerThatTakesTheWholeScreen()
    {
        _run.Start();
        _run.Host.RunSeconds(0.5f);
        var screens = new PanelScreens(new MardrelOptions());
        screens.SetBannerVisible(true);
        screens.SetCrossPromoVisible(true);
        screens.ShowConsentBanner(_ => { });
        TimerHudBuilder.Build(joystick: null);
        PurchaseWaitingScreen.Build(new SceneObject("Purchases")).SetActive(true);
        _run.Host.RunFrames(1);
        var canvases = CanvasSystem.Of(_run.Host.Runtime).Canvases;
        int Order(string name) => canvases.First(c => c.SceneObject.Name == name).SortingOrder;
        var banner = Order("[BANNER]");

        var (under, over) = (new[] { "HomeCanvas", "[CROSS_PROMO]", "Match HUD" },
            new[] { "HomePopups", "HomeLoadingCanvas", "Match Panels", "Black Screen", "SettingsCanvas", PurchaseWaitingScreen.OBJECT_NAME, PanelScreens.CONSENT_LAYER });
        Assert.All(under, name => Assert.True(Order(name) < banner, $"{name} ({Order(name)}) should draw under the banner ({banner})"));
        Assert.All(over, name => Assert.True(Order(name) > banner, $"{name} ({Order(name)}) should draw over the banner ({banner})"));
    }
}
