using Pitmaw.Engine;

namespace Pitmaw.Services.Texts;

/// <summary>
/// The fixed string tables: the bot name lists (one file per script under "content/names", one name a line,
/// joined here by ",") and the loading-tip keys in the order a new player first sees them.
/// </summary>
public static class StringDatabase
{
    public const char SEPARATOR = ',';
    public const int TIPS_COUNT = 11;
    public static readonly string NamesFolder = Path.Combine(AppContext.BaseDirectory, "content", "names");

    /// <summary>Names in Latin letters, offered in every language.</summary>
    public static readonly string LIST_NAME = Load("Latin");
    /// <summary>Further names, mostly in Chinese characters, added when the game is in Chinese.</summary>
    public static readonly string LIST_NAME_CHINESE = Load("Chinese");
    /// <summary>Further names, mostly in kana, added when the game is in Japanese.</summary>
    public static readonly string LIST_NAME_JAPANESE = Load("Japanese");

    public static readonly IReadOnlyList<string> LIST_TIPS =
        Enumerable.Range(0, TIPS_COUNT).Select(i => $"TXT_LOADING_TIPS_{i}").ToImmutableArray();

    /// <summary>The bot name pool of a language: the Latin names, plus that script's names in Chinese or Japanese.</summary>
    public static string[] BotNames(string language) => (language switch
    {
        "Chinese" => string.Join(SEPARATOR, LIST_NAME, LIST_NAME_CHINESE),
        "Japanese" => string.Join(SEPARATOR, LIST_NAME, LIST_NAME_JAPANESE),
        _ => LIST_NAME,
    }).Split(SEPARATOR, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A list file's names joined by commas; blank lines and stray commas are dropped, a missing file is logged.</summary>
    public static string Load(string list) => Read(Path.Combine(NamesFolder, list + ".txt"));

    public static string Read(string path)
    {
        try
        {
            var names = File.ReadAllLines(path)
                .Select(l => l.Replace(SEPARATOR, ' ').Trim())
                .Where(l => l.Length > 0);
            return string.Join(SEPARATOR, names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Bot name list '{path}' could not be read: {e.Message}");
            return "";
        }
    }
}
