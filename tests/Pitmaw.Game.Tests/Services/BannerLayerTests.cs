/*
 * Checks where the advertising banner sits in the drawing order by comparing canvas sorting
 * orders, without drawing a picture. The first test puts up the home screen, match HUD, purchase
 * and consent layers in one run and sorts them into those under and those over the banner. The
 * second does the same for the junkyard, where the yard and its popup belong on opposite sides.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Home;
using Pitmaw.Game.Tests.Progression;
using Pitmaw.Hud.Layout;
using Pitmaw.Modes.defaultgame;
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
        // Throws when no canvas has the name, so renaming a layer fails the test instead of
        // dropping it from the comparison.
        int Order(string name) => canvases.First(c => c.SceneObject.Name == name).SortingOrder;
        var banner = Order("[BANNER]");

        var (under, over) = (new[] { "HomeCanvas", "[CROSS_PROMO]", "Match HUD" },
            new[] { "HomePopups", "HomeLoadingCanvas", "Match Panels", "Black Screen", "SettingsCanvas", PurchaseWaitingScreen.OBJECT_NAME, PanelScreens.CONSENT_LAYER });
        // Strict on both sides: a layer that shares the banner's order fails too, because a tie
        // does not settle which is drawn on top.
        Assert.All(under, name => Assert.True(Order(name) < banner, $"{name} ({Order(name)}) should draw under the banner ({banner})"));
        Assert.All(over, name => Assert.True(Order(name) > banner, $"{name} ({Order(name)}) should draw over the banner ({banner})"));
    }

    [Fact]
    public void InTheJunkyard_TheUnlockPopupAndItsContinueButtonDrawOverTheBanner_TheYardUnderIt()
    {
        // The junkyard brings a run of its own, and the canvases are read from its runtime; the
        // home run in the field is never started here.
        using var junkyard = new JunkyardRun("200,500,1000", total: 300, collected: 600);
        new PanelScreens(new MardrelOptions()).SetBannerVisible(true);
        junkyard.Host.Step();
        var banner = CanvasSystem.Of(junkyard.Host.Runtime).Canvases.First(c => c.SceneObject.Name == "[BANNER]").SortingOrder;
        // Inactive parents are searched as well, so the layer is found whether or not the popup is
        // showing.
        Canvas LayerOf(SceneObject o) => o.GetComponentInParent<Canvas>(includeInactive: true)!;

        var yard = LayerOf(junkyard.R.smashButton!.SceneObject);
        // The yard is judged by its root canvas, while the popup and the button must each sit in a
        // layer with its own order. From bottom to top that gives yard, banner, popup, continue
        // button.
        Assert.True(yard.RootCanvas.SortingOrder < banner);
        foreach (var piece in new[] { junkyard.R.unlockPopup!, junkyard.R.continueButton!.SceneObject })
        {
            var layer = LayerOf(piece);
            Assert.True(layer.IsLayer && layer.SortingOrder > banner, $"{piece.Name} should draw over the banner");
        }
        Assert.True(LayerOf(junkyard.R.continueButton.SceneObject).SortingOrder > LayerOf(junkyard.R.unlockPopup!).SortingOrder,
            "continue stays pressable over the popup");
    }
}
