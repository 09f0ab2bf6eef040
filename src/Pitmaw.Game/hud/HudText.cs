using Pitmaw.Services.Texts;

namespace Pitmaw.Hud;

/// <summary>Texts of the match interface, looked up by key; a missing translation shows the key.</summary>
public static class HudText
{
    public const string JAPANESE = "Japanese";

    public static string Translate(string key) => LocalizationManager.GetTranslation(key);

    /// <summary>Points with their translated unit: singular for exactly one, plural otherwise (0 included).</summary>
    public static string Points(int points) => $"{points}{Translate(points == 1 ? "TXT_GAME_POINT" : "TXT_GAME_POINTS")}";

    public static bool IsJapanese => LocalizationManager.GetLanguage() == JAPANESE;
}
