/*
 * Plays two keyboard journeys through the home screen, the settings popup and the controls screen,
 * checking the focus after the steps that matter. PlayScript runs the labelled steps and waits on
 * the run's host, KeyPad taps the keys, and VaskNavigator reports which element holds the focus.
 * The steps build on one another: a tap acts on whatever the previous step left focused, so
 * inserting or dropping one shifts all that follow. Waits stand between steps where a screen has
 * to settle before it can take the next key.
 */
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Home;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Home;
using Pitmaw.Progression;
using Pitmaw.Services.Controls;

namespace Pitmaw.Game.Tests.UIKit;

/// <summary>The home screen and its popups driven by keys and a pad only, as labelled steps.</summary>
public sealed class KeyNavigationTests
{
    [Fact]
    public void KeysReachTheHomeScreenAndTheSettingsPopupAndBackOut()
    {
        using var run = new HomeRun().Start();
        using var play = new PlayScript(run.Host);
        // A pad that can rumble is connected: the popup shows both switches above the volume.
        run.Host.Runtime.Input.RumblePadConnected = true;
        var keys = new KeyPad(run.Host);
        var navigator = VaskNavigator.Of(run.Host.Runtime);
        var settings = run.Home.references.settings!;
        // Falls back to a word when nothing is focused, so comparisons and failure messages need
        // no null check.
        string Focused() => navigator.Focused?.Name ?? "nothing";

        play.Wait("the home screen settles", 1.5f);
        play.Expect("no focus shows before a key is used", () => navigator.Focused == null);
        // This first key only brings the focus into view on the default button; it doesn't also
        // move it down.
        play.Step("press Down", () => keys.Tap(Key.Down));
        play.Expect("the first key shows the focus on Play", () => Focused() == "PlayButton", Focused);
        var visited = new List<string>();
        play.Step("Tab through the screen to the gear", () =>
        {
            // The limit of 20 taps ends the loop if the gear can't be reached; the expectation
            // after it then fails and lists the names visited.
            for (var i = 0; i < 20 && Focused() != "SettingsButton"; i++)
            {
                keys.Tap(Key.Tab);
                visited.Add(Focused());
            }
        });
        // Equal counts mean no name came up twice, so Tab reached the gear without going round the
        // screen or getting stuck on a button.
        play.Expect("the gear holds the focus, each Tab on a new button", () => Focused() == "SettingsButton" &&
            visited.Distinct().Count() == visited.Count, () => string.Join(", ", visited));
        // Read before Enter is pressed, so that a press leaking through to the vibrations switch
        // in the popup would show as a changed value.
        var vibrations = PlayerData.Instance.Vibrations;
        play.Step("press Enter", () => keys.Tap(Key.Enter));
        play.Until("the settings popup is open and settled", () => settings.IsOpen && settings.CanClosePopup, 2);
        play.Expect("the Enter that opened it pressed nothing inside", () => PlayerData.Instance.Vibrations == vibrations);
        play.Step("press Down, then Left twice", () =>
        {
            keys.Tap(Key.Down);
            keys.Tap(Key.Left);
            keys.Tap(Key.Left);
        });
        // Down moves to the track, and each Left takes off a tenth: 1.0 to 0.9 to 0.8. The
        // tolerance is there because steps of 0.1 are not exact in floats.
        play.Expect("the volume track took the focus and stepped down two tenths", () => Focused() == "VolumeTrack" &&
            Math.Abs(PlayerData.Instance.EffectsVolume - 0.8f) < 1e-4f, () => $"{Focused()} at {PlayerData.Instance.EffectsVolume}");
        // This key changes the volume through its own binding and not through the focused track;
        // 0.8 less a tenth shows as 70 %.
        play.Step("press the volume-down key", () => keys.Tap(Key.Minus));
        play.Expect("the open popup follows the volume key", () => settings.effectsVolumeText!.Text == "70 %", () => settings.effectsVolumeText!.Text);
        // Compares canvases and not names, so it holds whichever of the popup's controls has the
        // focus.
        play.Expect("the focus moved into the popup", () => navigator.Focused?.GetComponentInParent<Pitmaw.Engine.Canvas>() ==
            settings.popupPanel!.Canvas, Focused);
        play.Step("press Escape", () => keys.Tap(Key.Escape));
        play.Until("the popup closes", () => !settings.IsOpen, 2);
        play.Wait("the home controls slide back", 0.5f);
        play.Expect("the focus is back on the gear", () => Focused() == "SettingsButton", Focused);
    }

    [Fact]
    public void KeysRebindAStepFromTheControlsScreenCancelClearAndReset()
    {
        using var run = new HomeRun().Start();
        using var play = new PlayScript(run.Host);
        var keys = new KeyPad(run.Host);
        var navigator = VaskNavigator.Of(run.Host.Runtime);
        var settings = run.Home.references.settings!;
        var controls = settings.controlsPanel!;
        var bindings = ControlBindings.Instance;
        string Focused() => navigator.Focused?.Name ?? "nothing";
        void TabTo(string name) => play.Step($"Tab to {name}", () =>
        {
            // Up to 60 taps, then a throw inside the step, so that a missing target is reported
            // under its own name and not by some later check.
            for (var i = 0; i < 60 && Focused() != name; i++) keys.Tap(Key.Tab);
            if (Focused() != name) throw new InvalidOperationException($"Tab never reached {name}");
        });
        // Single throws unless exactly one chip matches, so a missing or doubled chip for an
        // action and slot fails here.
        string Chip(string action, int slot) => controls.chips.Single(c => c.Action == action && c.Slot == slot).Text.Text;

        play.Wait("the home screen settles", 1.5f);
        play.Step("press Down", () => keys.Tap(Key.Down));
        TabTo("SettingsButton");
        play.Step("press Enter", () => keys.Tap(Key.Enter));
        play.Until("the settings popup settles", () => settings.CanClosePopup, 2);
        TabTo("Controls");
        play.Step("press Enter", () => keys.Tap(Key.Enter));
        play.Expect("the controls screen shows, its first chip focused", () => controls.IsOpen && Focused() == "MoveUp_0", Focused);

        // Enter starts a wait on the focused chip; the next key becomes the binding and is not
        // handled as navigation.
        play.Step("press Enter on the chip", () => keys.Tap(Key.Enter));
        play.Expect("the chip waits for a key", () => controls.Waiting?.Action == InputActions.MOVE_UP && Chip(InputActions.MOVE_UP, 0) == "…");
        play.Step("press I", () => keys.Tap(Key.I));
        play.Expect("move up is on I, shown on the chip", () => bindings.KeyOf(InputActions.MOVE_UP, 0) == Key.I &&
            Chip(InputActions.MOVE_UP, 0) == "I" && controls.Waiting == null, () => Chip(InputActions.MOVE_UP, 0));
        play.Step("press I again", () => keys.Tap(Key.I));
        play.Expect("I is a plain key again: the focus stayed", () => Focused() == "MoveUp_0", Focused);

        // Right goes from slot 0 to slot 1 of the same action. Escape is used up by the waiting
        // chip, so both the controls screen and the popup stay open.
        play.Step("press Right, Enter, then Escape", () =>
        {
            keys.Tap(Key.Right);
            keys.Tap(Key.Enter);
            keys.Tap(Key.Escape);
        });
        play.Expect("Escape cancelled the wait and kept Up", () => bindings.KeyOf(InputActions.MOVE_UP, 1) == Key.Up &&
            controls.IsOpen && settings.IsOpen && Focused() == "MoveUp_1", Focused);
        play.Step("press Enter, then Delete", () =>
        {
            keys.Tap(Key.Enter);
            keys.Tap(Key.Delete);
        });
        play.Expect("Delete cleared the slot", () => bindings.KeyOf(InputActions.MOVE_UP, 1) == Key.None && Chip(InputActions.MOVE_UP, 1) == "—");

        TabTo("Reset");
        play.Step("press Enter", () => keys.Tap(Key.Enter));
        play.Expect("Reset brought W and Up back", () => bindings.KeyOf(InputActions.MOVE_UP, 0) == Key.W &&
            bindings.KeyOf(InputActions.MOVE_UP, 1) == Key.Up && Chip(InputActions.MOVE_UP, 0) == "W");
        // With no chip waiting, Escape closes one layer per press and hands the focus back to the
        // button that opened it.
        play.Step("press Escape", () => keys.Tap(Key.Escape));
        play.Expect("Escape closed the controls screen only", () => !controls.IsOpen && settings.IsOpen && Focused() == "Controls", Focused);
        play.Step("press Escape", () => keys.Tap(Key.Escape));
        play.Until("the settings popup closes", () => !settings.IsOpen, 2);
    }
}
