/*
 * Walks through the pause and its settings popup without a mouse, checking after each input what
 * is open, whether the match is held and where the focus sits. Inputs go through a key pad helper
 * to the game's host, and the runtime's navigator tells which control has the focus. The steps
 * form one chain, so a step that fails leaves the later ones without their starting point. A
 * second test rebinds the pause key and checks that the old one is dead.
 */
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Game.Tests.UIKit;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>The pause panel and the settings popup over it, driven by keys and a pad only.</summary>
public sealed class PauseKeysTests
{
    [Fact]
    public void KeysPauseOpenTheSettingsOverThePauseBackOutAndResume()
    {
        using var f = new TimerFixture(s => s.startBiggerGameOver.StartBigger = false);
        using var play = new PlayScript(f.Host);
        LocalizationManager.SetLanguage("English");
        var keys = new KeyPad(f.Host);
        var pause = f.Hud.pausePanel!;
        var navigator = VaskNavigator.Of(f.Host.Runtime);
        // Returns a word even when nothing has the focus, so that it can serve both the comparison
        // and the failure message.
        string Focused() => navigator.Focused?.Name ?? "nothing";

        play.Until("the match runs", () => f.Match.HasGameStarted, 6);
        play.Step("press Escape", () => keys.Tap(Key.Escape));
        play.Expect("the pause shows and holds the match", () => pause.IsOpen && f.Match.GameIsPaused);
        // The first Down only reveals the focus on Resume. It takes a second one to move to
        // Settings.
        play.Step("press Down", () => keys.Tap(Key.Down));
        play.Expect("the first key shows the focus on Resume", () => Focused() == "Resume", Focused);
        play.Step("press Down", () => keys.Tap(Key.Down));
        play.Expect("the focus moved to Settings", () => Focused() == "Settings", Focused);
        play.Step("press Enter", () => keys.Tap(Key.Enter));
        // Being open is not enough: the popup must also be ready to close, or the Escape below
        // could come too early and be ignored.
        play.Until("the settings popup settles over the pause", () => pause.settings!.IsOpen && pause.settings.CanClosePopup, 2);
        // Compares canvases instead of names, so the check holds whichever control of the popup
        // takes the focus first.
        play.Expect("the focus is in the popup", () => navigator.Focused?.GetComponentInParent<Pitmaw.Engine.Canvas>() ==
            pause.settings!.popupPanel!.Canvas, Focused);
        // Escape serves both layers and must close just the upper one. If it reached the pause as
        // well, the match would resume behind the popup.
        play.Step("press Escape", () => keys.Tap(Key.Escape));
        play.Until("the popup closes", () => !pause.settings!.IsOpen, 2);
        play.Expect("the pause is still up, the focus back on Settings", () => pause.IsOpen && f.Match.GameIsPaused && Focused() == "Settings", Focused);
        play.Step("press B on the pad", () => keys.Tap(PadButton.East));
        play.Expect("B resumes", () => !pause.IsOpen && !f.Match.GameIsPaused);
        play.Wait("a moment of play", 1.5f);
        play.Step("press Start on the pad", () => keys.Tap(PadButton.Start));
        // The focus was on Settings when the panel closed, so finding it on Resume shows that each
        // opening starts afresh. No Down is needed this time before Enter works.
        play.Expect("Start pauses, the focus on Resume again", () => pause.IsOpen && Focused() == "Resume", Focused);
        play.Step("press Enter", () => keys.Tap(Key.Enter));
        play.Expect("Enter on the focused Resume resumes", () => !pause.IsOpen && !f.Match.GameIsPaused);
    }

    [Fact]
    public void ARebindedPauseKeyPausesAndTheOldOneNoLonger()
    {
        using var f = new TimerFixture(s => s.startBiggerGameOver.StartBigger = false);
        using var play = new PlayScript(f.Host);
        LocalizationManager.SetLanguage("English");
        var keys = new KeyPad(f.Host);
        var pause = f.Hud.pausePanel!;

        play.Until("the match runs", () => f.Match.HasGameStarted, 6);
        play.Step("bind pause to K and nothing else", () =>
        {
            ControlBindings.Instance.SetKey(ControlCatalogue.PAUSE, 0, Key.K);
            // Pause has two key slots. Without clearing the second, a default key would remain
            // bound next to K and the hint would name both.
            ControlBindings.Instance.SetKey(ControlCatalogue.PAUSE, 1, Key.None);
        });
        play.Step("press P", () => keys.Tap(Key.P));
        play.Expect("P no longer pauses", () => !pause.IsOpen);
        play.Step("press K", () => keys.Tap(Key.K));
        play.Expect("K pauses, and the panel names K", () => pause.IsOpen && f.Match.GameIsPaused && pause.hintText!.Text == "K to resume",
            () => pause.hintText!.Text);
        // The same key closes the panel, so the rebinding has to reach the open pause too and not
        // just the running match.
        play.Step("press K again", () => keys.Tap(Key.K));
        play.Expect("K again resumes", () => !pause.IsOpen && !f.Match.GameIsPaused);
    }
}
