/*
 * Checks that prompts name the device used last and the buttons now bound. One test follows a
 * whole sequence through a single match, where each step depends on the device left by the one
 * before: pad, key, pad, mouse, then a rebound pad. The other shows the half-time hint by itself
 * and checks which button it picks. Both set English first, because the texts are compared word
 * for word.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Hud;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>A first timer match played from a pad, then from the keys: every prompt names what was used last.</summary>
public sealed class PadPromptsTests
{
    [Fact]
    public void TheFirstMatchsHintsAndThePauseNameThePadAfterPadInput_AndTheKeysAgainAfterAKey()
    {
        // Half time is off so that its panel cannot come up in the middle of the sequence.
        using var f = new TimerFixture(s => s.halfTimeConfig.UseHalfTime = false);
        using var play = new PlayScript(f.Host);
        LocalizationManager.SetLanguage("English");
        var input = f.Host.Runtime.Input;
        var tutorial = f.Hud.references.tutorial!;
        var pause = f.Hud.pausePanel!;
        void Tap(PadButton button)
        {
            // Press and release each get a frame of their own; both within one frame might not be
            // seen as a press.
            input.PadDown(button);
            f.Host.Step();
            input.PadUp(button);
            f.Host.Step();
        }
        void Press(Key key)
        {
            input.KeyDown(key);
            f.Host.Step();
            input.KeyUp(key);
            f.Host.Step();
        }

        // The D-pad is used because it tells the game a pad is in hand without triggering pause or
        // another command.
        play.Step("a pad's D-pad is touched before the match", () => Tap(PadButton.DpadLeft));
        play.Step("the match starts", f.Start);
        play.Expect("the first match's keys line names the stick and Start",
            () => tutorial.keysText!.Text == "L Stick / D-pad to move  ·  Start to pause", () => tutorial.keysText!.Text);
        play.Expect("the steering line names the stick", () => tutorial.hintText!.Text == "Tilt the left stick to steer your hole",
            () => tutorial.hintText!.Text);

        play.Step("a key is pressed", () => Press(Key.Left));
        play.Expect("both lines name the keys again within a frame",
            () => tutorial.keysText!.Text == "W A S D / Up Left Down Right to move  ·  Esc / P to pause" &&
                  tutorial.hintText!.Text == "Drag anywhere to steer your hole", () => $"{tutorial.keysText!.Text} | {tutorial.hintText!.Text}");

        play.Until("the match runs", () => f.Match.HasGameStarted, 6);
        play.Step("Start pauses", () => Tap(PadButton.Start));
        play.Expect("the pause names Start", () => pause.IsOpen && pause.hintText!.Text == "Start to resume", () => pause.hintText!.Text);
        // The mouse counts with the keyboard: a click after pad input turns the hint back to the
        // keys. The point lies near the corner, and the pause has to stay open for the next check.
        play.Step("the mouse is pressed on the open pause", () =>
        {
            input.PointerDown(new System.Numerics.Vector2(5, 5));
            f.Host.Step();
            input.PointerUp(new System.Numerics.Vector2(5, 5));
            f.Host.Step();
        });
        play.Expect("the pause names the keys", () => pause.hintText!.Text == "Esc / P to resume", () => pause.hintText!.Text);

        // The binding changes while the panel is open, so the hint must be built again from the
        // current bindings. The tap on the D-pad is needed as well, since the mouse was used last
        // and the hint would otherwise name keys.
        play.Step("the player binds pause to Select on the pad and uses the pad", () =>
        {
            ControlBindings.Instance.SetPad(ControlCatalogue.PAUSE, PadButton.Select);
            Tap(PadButton.DpadDown);
        });
        play.Expect("the pause names the new button", () => pause.hintText!.Text == "Select to resume", () => pause.hintText!.Text);
    }

    /// <summary>
    /// Y is the first choice. Once pause sits on North, the button labelled Y, naming it would
    /// promise two actions for one press, so the hint moves on to X.
    /// </summary>
    [Theory]
    // a pad button the player took for pause, the button the half-time hint then names
    [InlineData(PadButton.None, "Press Y to continue")]
    [InlineData(PadButton.North, "Press X to continue")]
    public void TheHalfTimeHintNamesAButtonThatDoesNothingElse(PadButton pauseOn, string hint)
    {
        using var f = new TimerFixture();
        LocalizationManager.SetLanguage("English");
        if (pauseOn != PadButton.None) ControlBindings.Instance.SetPad(ControlCatalogue.PAUSE, pauseOn);
        var half = f.Hud.references.HalfTime!;
        // Both objects are switched on by hand, which brings the hint up without playing a match
        // to half time.
        half.SceneObject.SetActive(true);
        half.ClickToContinueText!.SceneObject.SetActive(true);
        f.Host.Step();
        Assert.Equal("Click or press any key to continue", half.ClickToContinueText.Text);

        // Reports the pad without a button press, as a press could itself dismiss the panel before
        // its text is read.
        f.Host.Runtime.Input.NoteDevice(InputDevice.Pad);
        f.Host.Step();

        Assert.Equal(hint, half.ClickToContinueText.Text);
    }
}
