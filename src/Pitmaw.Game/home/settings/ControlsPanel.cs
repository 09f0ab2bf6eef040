using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>
/// The controls screen behind the settings popup: every action with its two keys and its pad button. Pressing a
/// chip waits for the next key (or pad button) and binds it; Escape cancels the wait, Delete clears the slot.
/// Reset brings the game's own keys back. Every change is saved in the profile at once. Idle, its hint names the
/// keys (or after pad input the pad's buttons) that press and go back.
/// </summary>
public sealed class ControlsPanel : VaskPopup
{
    /// <summary>One chip: which action, which slot (0, 1 keys; <see cref="PAD_SLOT"/> the pad), its text.</summary>
    public sealed record Chip(string Action, int Slot, UIButton Button, UIText Text);

    public const int PAD_SLOT = ControlBindings.KEY_SLOTS;

    public readonly List<Chip> chips = new();
    public UIText? hintText;
    public UIButton? resetButton;
    /// <summary>The settings panel under it, hidden while it is open (the two are fitted to the window apart, so one could show past the other).</summary>
    public SceneObject? covered;

    private Chip? _waiting;
    private int _waitingSince;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>The chip waiting for a key, or null.</summary>
    public Chip? Waiting => _waiting;

    protected override void OnWake() => SceneObject.SetActive(false);

    protected override void OnStart()
    {
        foreach (var chip in chips) chip.Button.Clicked += () => CALLBACK_BUTTON_Chip(chip);
        if (resetButton != null) resetButton.Clicked += CALLBACK_BUTTON_Reset;
        ControlBindings.Instance.Changed += Draw;
        Draw();
    }

    protected override void OnRemoved()
    {
        if (Runtime.Current?.GetService<ControlBindings>() is { } bindings) bindings.Changed -= Draw;
    }

    public override void Open(object? data)
    {
        if (IsOpen) return;
        RaisePopupOpening();
        SceneObject.SetActive(true);
        covered?.SetActive(false);
        Draw();
        RaisePopupOpened();
    }

    public override void Close()
    {
        if (!IsOpen) return;
        StopWaiting();
        RaisePopupClosing();
        SceneObject.SetActive(false);
        covered?.SetActive(true);
        RaisePopupClosed();
    }

    public override void CloseInstant() => Close();

    public void CALLBACK_BUTTON_Close() => Close();

    public void CALLBACK_BUTTON_Reset()
    {
        StopWaiting();
        ControlBindings.Instance.Reset();
    }

    /// <summary>Starts waiting for a key for this chip (pressing the waiting chip again stops).</summary>
    public void CALLBACK_BUTTON_Chip(Chip chip)
    {
        if (_waiting == chip)
        {
            StopWaiting();
            return;
        }
        _waiting = chip;
        // The key that pressed the chip is not the one being bound.
        _waitingSince = Time.FrameCount;
        VaskNavigator.Of(SceneObject.Runtime).Suspended = true;
        Draw();
    }

    private InputDevice _drawnFor;

    protected override void OnFrame()
    {
        if (ControlPrompts.Device != _drawnFor) Draw();
        if (_waiting is not { } chip || Time.FrameCount <= _waitingSince) return;
        var input = SceneObject.Runtime.Input;
        if (chip.Slot == PAD_SLOT)
        {
            if (input.WasPressed(Key.Escape)) StopWaiting();
            else if (input.WasPressed(Key.Delete)) Bind(chip, Key.None, PadButton.None);
            else if (input.PadButtonsPressed.FirstOrDefault() is var pad and not PadButton.None) Bind(chip, Key.None, pad);
            return;
        }
        if (input.WasPressed(Key.Escape)) StopWaiting();
        else if (input.WasPressed(Key.Delete)) Bind(chip, Key.None, PadButton.None);
        else if (input.KeysPressed.FirstOrDefault() is var key and not Key.None) Bind(chip, key, PadButton.None);
    }

    private void Bind(Chip chip, Key key, PadButton pad)
    {
        StopWaiting();
        var bindings = ControlBindings.Instance;
        if (chip.Slot == PAD_SLOT) bindings.SetPad(chip.Action, pad);
        else bindings.SetKey(chip.Action, chip.Slot, key);
        Log.Info($"Controls: {chip.Action} now on {(chip.Slot == PAD_SLOT ? ControlNames.Of(pad) : ControlNames.Of(key))}");
    }

    private void StopWaiting()
    {
        if (_waiting == null) return;
        _waiting = null;
        // Let go a frame later, so the key that ended the wait does not also act on the screen.
        StartRoutine(ReleaseNavigator());
        Draw();
    }

    private System.Collections.IEnumerator ReleaseNavigator()
    {
        yield return null;
        if (_waiting == null) VaskNavigator.Of(SceneObject.Runtime).Suspended = false;
    }

    private void Draw()
    {
        var bindings = ControlBindings.Instance;
        foreach (var chip in chips)
            chip.Text.Text = chip == _waiting ? "…"
                : chip.Slot == PAD_SLOT ? ControlNames.Of(bindings.PadOf(chip.Action)) : ControlNames.Of(bindings.KeyOf(chip.Action, chip.Slot));
        _drawnFor = ControlPrompts.Device;
        if (hintText != null)
            hintText.Text = _waiting == null
                ? string.Format(LocalizationManager.GetTranslation("TXT_CONTROLS_IDLE_HINT"),
                    ControlPrompts.Of(bindings, VaskNavigation.ACTION_CONFIRM), ControlPrompts.Of(bindings, VaskNavigation.ACTION_BACK))
                : $"{LocalizationManager.GetTranslation(_waiting.Slot == PAD_SLOT ? "TXT_CONTROLS_WAITING_PAD" : "TXT_CONTROLS_WAITING")}  {LocalizationManager.GetTranslation("TXT_CONTROLS_CAPTURE_HINT")}";
    }
}
