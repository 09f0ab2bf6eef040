/*
 * Flips the two options held by LookOptions and shows each as a lit or unlit button over a
 * translated yes or no; a toggle writes the option first, then redraws both switches from
 * LookOptions.
 */
using Pitmaw.Engine;
using Pitmaw.Services.Accessibility;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>The look options' row: colour-blind colours and reduced motion, each a switch kept in the profile.</summary>
public sealed partial class HomeSettings
{
    public UIImage? colourBlindButton;
    public UIText? colourBlindText;
    public UIImage? reducedMotionButton;
    public UIText? reducedMotionText;

    public void CALLBACK_BUTTON_ToggleColourBlind()
    {
        if (LookOptions.Instance is not { } options) return;
        options.SetColourBlindPalette(!options.ColourBlindPalette);
        DrawLookOptions();
    }

    public void CALLBACK_BUTTON_ToggleReducedMotion()
    {
        if (LookOptions.Instance is not { } options) return;
        options.SetReducedMotion(!options.ReducedMotion);
        DrawLookOptions();
    }

    /// <summary>
    /// Runs at start and after a language change too, because both lines of each label are
    /// translated; without a LookOptions instance the row stays as it was.
    /// </summary>
    private void DrawLookOptions()
    {
        if (LookOptions.Instance is not { } options) return;
        DrawSwitch(colourBlindButton, colourBlindText, "TXT_SETTINGS_COLOUR_BLIND", options.ColourBlindPalette);
        DrawSwitch(reducedMotionButton, reducedMotionText, "TXT_SETTINGS_REDUCED_MOTION", options.ReducedMotion);
    }

    private void DrawSwitch(UIImage? button, UIText? text, string key, bool on)
    {
        DrawChoice(button, on);
        // Set apart from DrawChoice, which only recolours, so a missing button still gets its
        // answer.
        if (text != null) text.Text = $"{LocalizationManager.GetTranslation(key)}\n{Answer(on)}";
    }
}
