using Pitmaw.Engine;

namespace Pitmaw.Home.Layout;

/// <summary>The settings popup's interface-scale row: a heading and the scale between a minus and a plus.</summary>
public static class InterfaceScaleRowBuilder
{
    /// <summary>Builds the row with its heading's top <paramref name="top"/> under the rows' top; returns the row's height.</summary>
    public static float Build(SceneObject rows, HomeSettings s, float top)
    {
        SettingsRowKit.Heading(s, rows, "TXT_SETTINGS_INTERFACE_SCALE", top);
        s.interfaceScaleText = SettingsRowKit.Stepper(s, rows, "InterfaceScale", top + SettingsRowKit.UNDER_HEADING, s.StepInterfaceScale);
        return 144;
    }
}
