using Pitmaw.Services.Texts;

namespace Pitmaw.Hud;

/// <summary>Texts of the match interface, looked up by key; a missing translation shows the key.</summary>
public static class HudText
{
    public const string JAPANESE = "Japanese";

    public static string Translate(string key) => LocalizationManager.GetTranslation(key);

    public static bool IsJapanese => LocalizationManager.GetLanguage() == JAPANESE;
}
