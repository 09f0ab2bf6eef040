using Pitmaw.Engine;
using Pitmaw.Services.Accessibility;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>The steering rows: the mouse stick held or by clicks, and the sticks' dead zone, kept in the profile.</summary>
public sealed partial class HomeSettings
{
    public UIImage? steerHeldButton;
    public UIImage? steerByClicksButton;
    public UIText? steeringHint;
    public UIText? deadZoneText;

    public void CALLBACK_BUTTON_SteerWhileHeld() => SetClickToSteer(false);

    public void CALLBACK_BUTTON_SteerByClicks() => SetClickToSteer(true);

    /// <summary>One step of the dead zone up (+1) or down (−1).</summary>
    public void StepDeadZone(int steps)
    {
        SteeringSettings.StepDeadZone(steps);
        DrawSteering();
    }

    private void SetClickToSteer(bool on)
    {
        SteeringSettings.SetClickToSteer(on);
        DrawSteering();
    }

    private void DrawSteering()
    {
        var clicks = SteeringSettings.ClickToSteer;
        DrawChoice(steerHeldButton, !clicks);
        DrawChoice(steerByClicksButton, clicks);
        if (steeringHint != null)
            steeringHint.Text = LocalizationManager.GetTranslation(clicks ? "TXT_SETTINGS_STEERING_TOGGLE_HINT" : "TXT_SETTINGS_STEERING_HOLD_HINT");
        if (deadZoneText != null) deadZoneText.Text = $"{SteeringSettings.DeadZonePercent} %";
    }
}
