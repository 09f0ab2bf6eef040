using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Home;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Home;

namespace Pitmaw.Game.Tests.UIKit;

/// <summary>The home screen and its popups driven by keys and a pad only, as labelled steps.</summary>
public sealed class KeyNavigationTests
{
    [Fact]
    public void KeysReachTheHomeScreenAndTheSettingsPopupAndBackOut()
    {
        using var run = new HomeRun().Start();
        using var play = new PlayScript(run.Host);
        var keys = new KeyPad(run.Host);
        var navigator = VaskNavigator.Of(run.Host.Runtime);
        var settings = run.Home.references.settings!;
        string Focused() => navigator.Focused?.Name ?? "nothing";

        play.Wait("the home screen settles", 1.5f);
        play.Expect("no focus shows before a key is used", () => navigator.Focused == null);
        play.Step("press Down", () => keys.Tap(Key.Down));
        play.Expect("the first key shows the focus on Play", () => Focused() == "PlayButton", Focused);
        var visited = new List<string>();
        play.Step("Tab through the screen to the gear", () =>
        {
            for (var i = 0; i < 20 && Focused() != "SettingsButton"; i++)
            {
                keys.Tap(Key.Tab);
                visited.Add(Focused());
            }
        });
        play.Expect("the gear holds the focus, each Tab on a new button", () => Focused() == "SettingsButton" &&
            visited.Distinct().Count() == visited.Count, () => string.Join(", ", visited));
        play.Step("press Enter", () => keys.Tap(Key.Enter));
        play.Until("the settings popup is open and settled", () => settings.IsOpen && settings.CanClosePopup, 2);
        play.Expect("the focus moved into the popup", () => navigator.Focused?.GetComponentInParent<Pitmaw.Engine.Canvas>() ==
            settings.popupPanel!.Canvas, Focused);
        play.Step("press Escape", () => keys.Tap(Key.Escape));
        play.Until("the popup closes", () => !settings.IsOpen, 2);
        play.Wait("the home controls slide back", 0.5f);
        play.Expect("the focus is back on the gear", () => Focused() == "SettingsButton", Focused);
    }
}
