using Pitmaw.Engine;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The settings popup's steering rows: the mouse stick held or by clicks (a pair of choices and a line saying what
/// the chosen one does), and the sticks' dead zone between a minus and a plus.
/// </summary>
public static class SteeringRowsBuilder
{
    /// <summary>Builds both rows with the first heading's top <paramref name="top"/> under the rows' top; returns their height.</summary>
    public static float Build(SceneObject rows, HomeSettings s, float top)
    {
        SettingsRowKit.Heading(s, rows, "TXT_SETTINGS_MOUSE_STEERING", top);
        var under = top + SettingsRowKit.UNDER_HEADING;
        var (hold, _) = SettingsRowKit.LabelledButton(s, rows, "SteerHeld", "TXT_SETTINGS_STEERING_HOLD", 30, s.CALLBACK_BUTTON_SteerWhileHeld);
        var (clicks, _) = SettingsRowKit.LabelledButton(s, rows, "SteerByClicks", "TXT_SETTINGS_STEERING_TOGGLE", 30, s.CALLBACK_BUTTON_SteerByClicks);
        s.steerHeldButton = SettingsRowKit.Across(hold, 0, 0.5f, under, 70).GetComponent<UIImage>();
        s.steerByClicksButton = SettingsRowKit.Across(clicks, 0.5f, 1, under, 70).GetComponent<UIImage>();
        s.steeringHint = SettingsRowKit.Across(HomeWidgets.Text(rows, "SteeringHint", "", 24, SettingsRowKit.Muted), 0, 1, top + 130, 36);
        SettingsRowKit.FitOneLine(s.steeringHint, 24);

        var deadZone = top + 184;
        SettingsRowKit.Heading(s, rows, "TXT_SETTINGS_DEAD_ZONE", deadZone);
        s.deadZoneText = SettingsRowKit.Stepper(s, rows, "DeadZone", deadZone + SettingsRowKit.UNDER_HEADING, s.StepDeadZone);
        return 184 + 144;
    }
}
