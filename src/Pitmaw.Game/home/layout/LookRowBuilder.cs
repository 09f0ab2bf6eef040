using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Home.Layout;

/// <summary>The settings popup's look row: a heading and the colour-blind and reduced-motion switches side by side.</summary>
public static class LookRowBuilder
{
    /// <summary>Height the row takes in the popup, heading included.</summary>
    public const float HEIGHT = 175;
    private const float SWITCH_WIDTH = 246;
    private const float SWITCH_HEIGHT = 92;

    /// <summary>Builds the row with its heading at <paramref name="y"/> (from the panel's top).</summary>
    public static void Build(SceneObject panel, HomeSettings s, float y, Action<string, float> heading)
    {
        heading("TXT_SETTINGS_LOOK", y);
        (s.colourBlindButton, s.colourBlindText) = Switch(panel, "ColourBlind", -SWITCH_WIDTH / 2 - 4, y - 60, s.CALLBACK_BUTTON_ToggleColourBlind);
        (s.reducedMotionButton, s.reducedMotionText) = Switch(panel, "ReducedMotion", SWITCH_WIDTH / 2 + 4, y - 60, s.CALLBACK_BUTTON_ToggleReducedMotion);
    }

    private static (UIImage Button, UIText Text) Switch(SceneObject panel, string name, float x, float y, Action toggle)
    {
        var button = HomeWidgets.Button(panel, name, HomeLook.PanelLight).At(new Vector2(0.5f, 1), new Vector2(x, y), new Vector2(SWITCH_WIDTH, SWITCH_HEIGHT));
        var label = HomeWidgets.Text(button.SceneObject, "Label", "", 26, HomeLook.Ink, bold: true)
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SWITCH_WIDTH - 16, SWITCH_HEIGHT - 8));
        label.AutoSize = true;
        label.MaxSize = 26;
        button.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        button.Clicked += toggle;
        return (button.GetComponent<UIImage>()!, label);
    }
}
