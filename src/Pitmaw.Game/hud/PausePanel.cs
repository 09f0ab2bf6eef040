using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Controls;

namespace Pitmaw.Hud;

/// <summary>
/// The pause a desktop player reaches with the pause key (Escape or P, Start on a pad) or by leaving the window:
/// the whole match holds (clock, countdowns, every hole and body) until Resume or the pause key again; Settings
/// opens the home's settings popup over it; Leave goes home by the match's own exit. Its hint names the pad's
/// button after pad input.
/// </summary>
public sealed class PausePanel : Component
{
    /// <summary>The shade and card; hidden while playing.</summary>
    public SceneObject? content;
    public UIButton? resumeButton;
    public UIButton? leaveButton;
    public UIButton? settingsButton;
    /// <summary>The line naming the key that resumes, written from the bindings each time the panel opens.</summary>
    public UIText? hintText;
    /// <summary>The home's settings popup, on its own layer above the panel.</summary>
    public HomeSettings? settings;
    /// <summary>The home exit, given by the mode's interface (through its fade).</summary>
    public Action? leave;

    public bool IsOpen => content is { ActiveSelf: true };

    protected override void OnStart()
    {
        if (resumeButton != null) resumeButton.Clicked += CALLBACK_BUTTON_Resume;
        if (leaveButton != null) leaveButton.Clicked += CALLBACK_BUTTON_Leave;
        if (settingsButton != null) settingsButton.Clicked += CALLBACK_BUTTON_Settings;
    }

    private InputDevice _hintFor;

    // Under the settings popup the pause key is the popup's to answer (Escape closes it).
    protected override void OnFrame()
    {
        if (IsOpen && ControlPrompts.Device != _hintFor) DrawHint();
        if (settings is { IsOpen: true } || !ControlBindings.WasPressed(ControlCatalogue.PAUSE)) return;
        if (IsOpen) CALLBACK_BUTTON_Resume();
        else Open();
    }

    // Losing the window mid-match must not cost the player seconds; the stores write themselves then.
    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) Open();
    }

    /// <summary>
    /// Opens only over live play: not before the countdown's end, not over the game over, not over a panel that
    /// already holds the match (half time, the extra-time offer), whose own close would resume it under us, and
    /// not just before half time holds it, or both cards would show.
    /// </summary>
    public bool Open()
    {
        if (IsOpen || content == null || BaseGameManager.Instance is not { } match) return false;
        if (!match.HasGameStarted || match._hasGameEnded || match.GameIsPaused || match.HalfTimeIsNear) return false;
        match.GameIsPaused = true;
        match.Hold(BaseGameManager.HOLD_PAUSE);
        DrawHint();
        content.SetActive(true);
        return true;
    }

    /// <summary>The key (or, after pad input, the pad button) that resumes, as bound now.</summary>
    private void DrawHint()
    {
        _hintFor = ControlPrompts.Device;
        if (hintText != null)
            hintText.Text = string.Format(HudText.Translate("TXT_CONTROLS_RESUME_HINT"), ControlPrompts.Of(ControlBindings.Instance, ControlCatalogue.PAUSE));
    }

    public void CALLBACK_BUTTON_Settings()
    {
        if (IsOpen) settings?.CALLBACK_BUTTON_OpenSettings();
    }

    public void CALLBACK_BUTTON_Resume()
    {
        if (!IsOpen || settings is { IsOpen: true }) return;
        Close();
    }

    /// <summary>Takes the panel down and lets the match go, whatever is over it (the match's end closes it so).</summary>
    public void Close()
    {
        if (!IsOpen) return;
        content!.SetActive(false);
        if (BaseGameManager.Instance is not { } match) return;
        match.GameIsPaused = false;
        match.Release(BaseGameManager.HOLD_PAUSE);
    }

    public void CALLBACK_BUTTON_Leave()
    {
        if (!IsOpen) return;
        // The panel stays up under the fade, so the match stays held until the scene goes.
        leaveButton!.Interactable = false;
        resumeButton!.Interactable = false;
        if (settingsButton != null) settingsButton.Interactable = false;
        leave?.Invoke();
    }
}
