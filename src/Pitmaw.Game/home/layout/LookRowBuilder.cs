using Pitmaw.Engine;

namespace Pitmaw.Home.Layout;

/// <summary>The settings popup's look row: a heading and the colour-blind and reduced-motion switches side by side.</summary>
public static class LookRowBuilder
{
    /// <summary>Height the row takes in the popup, heading included.</summary>
    public const float HEIGHT = 175;
    private const float SWITCH_HEIGHT = 92;

    /// <summary>Builds the row with its heading's top <paramref name="top"/> under the rows' top; returns the row's height.</summary>
    public static float Build(SceneObject rows, HomeSettings s, float top)
    {
        SettingsRowKit.Heading(s, rows, "TXT_SETTINGS_LOOK", top);
        (s.colourBlindButton, s.colourBlindText) = Switch(s, rows, "ColourBlind", 0, 0.5f, top + 60, s.CALLBACK_BUTTON_ToggleColourBlind);
        (s.reducedMotionButton, s.reducedMotionText) = Switch(s, rows, "ReducedMotion", 0.5f, 1, top + 60, s.CALLBACK_BUTTON_ToggleReducedMotion);
        return HEIGHT;
    }

    private static (UIImage Button, UIText Text) Switch(HomeSettings s, SceneObject rows, string name, float from, float to, float top, Action toggle)
    {
        var (button, label) = SettingsRowKit.LabelledButton(s, rows, name, null, 26, toggle);
        SettingsRowKit.Across(button, from, to, top, SWITCH_HEIGHT);
        return (button.GetComponent<UIImage>()!, label);
    }
}
