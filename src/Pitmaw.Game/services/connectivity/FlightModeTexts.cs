using Pitmaw.Services.Texts;

namespace Pitmaw.Services.Connectivity;

/// <summary>What the connectivity pop-up says: why a start is held, or why the match stands still.</summary>
internal readonly record struct FlightModeTexts(string Title, string Body)
{
    public const string TXT_OFFLINE_TITLE = "TXT_OFFLINE_TITLE";
    public const string TXT_OFFLINE_BODY = "TXT_OFFLINE_BODY";
    public const string TXT_OFFLINE_INGAME_TITLE = "TXT_OFFLINE_INGAME_TITLE";
    public const string TXT_OFFLINE_INGAME_BODY = "TXT_OFFLINE_INGAME_BODY";
    public const string TXT_OFFLINE_OK = "TXT_OFFLINE_OK";
    public const string TXT_OFFLINE_NO_ADS = "TXT_OFFLINE_NO_ADS";

    /// <summary>The start pop-up; a remote text replaces the built-in one.</summary>
    public static FlightModeTexts Start(string remoteText) => new(T(TXT_OFFLINE_TITLE),
        string.IsNullOrEmpty(remoteText) ? T(TXT_OFFLINE_BODY) : remoteText);

    public static FlightModeTexts InGame => new(T(TXT_OFFLINE_INGAME_TITLE), T(TXT_OFFLINE_INGAME_BODY));

    public static string T(string key) => LocalizationManager.GetTranslation(key);
}
