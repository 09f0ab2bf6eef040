/*
 * Writes a count into a label by looking up countLocalizationLabel and filling its placeholder
 * through Format, which is static and needs no label.
 */
using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>A count shown through a translated format with one placeholder (the kill counter).</summary>
public sealed class UICounter : Component
{
    public UIText? countText;
    public string countLocalizationLabel = "";

    public void SetCount(int count)
    {
        if (countText != null) countText.Text = Format(countLocalizationLabel, count);
    }

    public static string Format(string key, int count)
    {
        var format = HudText.Translate(key);
        try
        {
            // With "Kills: {0}" and 3 this gives "Kills: 3". A translation asking for {1} throws,
            // and the fallback appends the count to the raw text, so a bad translation costs a
            // warning and not the display.
            return string.Format(format, count);
        }
        catch (FormatException)
        {
            Log.Warning($"Counter text '{key}' is not a format with one placeholder.");
            return $"{format} {count}";
        }
    }
}
