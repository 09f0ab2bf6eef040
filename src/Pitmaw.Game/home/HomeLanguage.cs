using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>The languages the home screen treats apart.</summary>
public static class HomeLanguage
{
    public const string CHINESE = "Chinese";
    public const string JAPANESE = "Japanese";

    public static bool IsChinese => LocalizationManager.GetLanguage() == CHINESE;
}
