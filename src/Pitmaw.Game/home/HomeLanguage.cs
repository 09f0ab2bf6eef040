using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>The current language and translated texts as the home screen reads them.</summary>
public static class HomeLanguage
{
    public const string CHINESE = "Chinese";
    public const string JAPANESE = "Japanese";

    public static string Current => Localization.CurrentLanguage;

    public static bool IsChinese => Current == CHINESE;

    public static string T(string key) => Localization.Get(key);
}
