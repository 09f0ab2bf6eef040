using System.Globalization;
using System.Text.Json;

namespace Pitmaw.Engine;

/// <summary>
/// Translated texts: one string table per language, the current language, and lookup by key. A language's
/// table is either one JSON object of key → text named after it ("English.json") or a folder named after it
/// whose JSON files (one per area of the game, "English/hud.json") are merged. The current language is kept in the
/// settings store under <see cref="LanguageSettingKey"/>; until one is chosen it follows the system culture,
/// else English, else the first table loaded. A key a table lacks is shown as the key itself (logged once).
/// </summary>
public static class Localization
{
    public const string LanguageSettingKey = "Language";
    private const string FallbackLanguage = "English";

    private static readonly Dictionary<string, Dictionary<string, string>> Tables = new(StringComparer.Ordinal);
    private static readonly List<string> Order = new();
    private static readonly HashSet<(string Language, string Key)> ReportedMissing = new();
    private static string? _current;

    /// <summary>Raised with the new language after it changes (per-language fonts listen).</summary>
    public static event Action<string>? LanguageChanged;

    /// <summary>Languages with a table, in load order.</summary>
    public static IReadOnlyList<string> Languages => Order;

    public static string CurrentLanguage
    {
        get => _current ??= InitialLanguage();
        set
        {
            if (!Tables.ContainsKey(value))
            {
                Log.Warning($"Language '{value}' has no string table; staying with '{CurrentLanguage}'.");
                return;
            }
            if (value == CurrentLanguage) return;
            _current = value;
            Stores.Settings.SetString(LanguageSettingKey, value);
            Stores.Settings.Save();
            LanguageChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Loads every language in <paramref name="folder"/>: each "*.json" file and each sub-folder of area files.
    /// Returns how many languages loaded.
    /// </summary>
    public static int Load(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Error($"Localisation folder '{folder}' not found; texts show their keys.");
            return 0;
        }
        var loaded = 0;
        foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
            if (ReadTable(file) is { } entries)
            {
                AddTable(Path.GetFileNameWithoutExtension(file), entries);
                loaded++;
            }
        foreach (var languageFolder in Directory.GetDirectories(folder).OrderBy(f => f, StringComparer.Ordinal))
            if (LoadAreas(languageFolder)) loaded++;
        return loaded;
    }

    /// <summary>Merges the area files of one language folder into its table; false when none could be read.</summary>
    private static bool LoadAreas(string languageFolder)
    {
        var language = Path.GetFileName(languageFolder);
        var merged = new Dictionary<string, string>(StringComparer.Ordinal);
        var areas = 0;
        foreach (var file in Directory.GetFiles(languageFolder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            if (ReadTable(file) is not { } entries) continue;
            areas++;
            foreach (var (key, text) in entries)
                // Two areas claiming one key is an authoring slip: the first file (by name) keeps it.
                if (!merged.TryAdd(key, text))
                    Log.Warning($"'{key}' appears in more than one area of '{language}'; '{Path.GetFileName(file)}' is ignored for it.");
        }
        if (areas == 0) return false;
        AddTable(language, merged);
        return true;
    }

    private static Dictionary<string, string>? ReadTable(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"String table '{file}' could not be read: {e.Message}");
            return null;
        }
        return Parse(file, text);
    }

    private static Dictionary<string, string>? Parse(string name, string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? new Dictionary<string, string>();
        }
        catch (JsonException e)
        {
            Log.Error($"String table '{name}' is not a JSON object of texts: {e.Message}");
            return null;
        }
    }

    /// <summary>Adds or replaces one language's table from its JSON text; false (logged) when it is not a table.</summary>
    public static bool LoadTable(string language, string json)
    {
        if (Parse(language, json) is not { } entries) return false;
        AddTable(language, entries);
        return true;
    }

    public static void AddTable(string language, IReadOnlyDictionary<string, string> entries)
    {
        if (!Tables.ContainsKey(language)) Order.Add(language);
        Tables[language] = new Dictionary<string, string>(entries, StringComparer.Ordinal);
        // A language resolved before its table arrived is chosen again.
        if (_current != null && !Tables.ContainsKey(_current)) _current = null;
    }

    /// <summary>The text of <paramref name="key"/> in the current language, or the key itself.</summary>
    public static string Get(string key)
    {
        if (TryGet(key, out var text)) return text;
        var language = CurrentLanguage;
        if (ReportedMissing.Add((language, key))) Log.Warning($"No translation of '{key}' in '{language}'.");
        return key;
    }

    /// <summary>The text of <paramref name="key"/> in the current language; false (text = key) when there is none.</summary>
    public static bool TryGet(string key, out string text)
    {
        if (Tables.TryGetValue(CurrentLanguage, out var table) && table.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        text = key;
        return false;
    }

    /// <summary>Forgets every table and the resolved language (tests, reloads).</summary>
    public static void Clear()
    {
        Tables.Clear();
        Order.Clear();
        ReportedMissing.Clear();
        _current = null;
    }

    private static string InitialLanguage()
    {
        var saved = Stores.Settings.GetString(LanguageSettingKey);
        if (Tables.ContainsKey(saved)) return saved;
        return FromCulture(CultureInfo.CurrentUICulture) ??
               (Tables.ContainsKey(FallbackLanguage) || Order.Count == 0 ? FallbackLanguage : Order[0]);
    }

    /// <summary>The table matching the culture or one of its parents, by English name ("Japanese") or code ("ja").</summary>
    internal static string? FromCulture(CultureInfo culture)
    {
        for (var c = culture; !Equals(c, CultureInfo.InvariantCulture); c = c.Parent)
            foreach (var language in Order)
                if (string.Equals(language, c.EnglishName, StringComparison.OrdinalIgnoreCase) ||
                    string.Equals(language, c.Name, StringComparison.OrdinalIgnoreCase))
                    return language;
        return null;
    }
}
