using System.Globalization;
using System.Text.Json;

namespace Pitmaw.Engine;

/// <summary>
/// Translated texts: one string table per language, the current language, and lookup by key. A language's
/// table is either one JSON object of key → text named after it ("English.json") or a folder named after it
/// whose JSON files (one per area of the game, "English/hud.json") are merged. The current language is kept in the
/// settings store under <see cref="LanguageSettingKey"/>; until one is chosen it follows the system culture,
/// else English, else the first table loaded. A key a table lacks is shown as the key itself (logged once).
/// Tables and language belong to the current run (its registry), as the choice is kept in its settings store.
/// </summary>
public static class Localization
{
    public const string LANGUAGE_SETTING_KEY = "Language";
    private const string FALLBACK_LANGUAGE = "English";

    private sealed class RunTables
    {
        public readonly Dictionary<string, Dictionary<string, string>> Tables = new(StringComparer.Ordinal);
        public readonly List<string> Order = new();
        public readonly HashSet<(string Language, string Key)> ReportedMissing = new();
        public string? Current;
        public Action<string>? LanguageChanged;
    }

    private static RunTables State => Runtime.RequireCurrent().Registry.GetOrAdd(static () => new RunTables());
    private static Dictionary<string, Dictionary<string, string>> Tables => State.Tables;
    private static List<string> Order => State.Order;

    /// <summary>Raised with the new language after it changes (per-language fonts listen).</summary>
    public static event Action<string>? LanguageChanged
    {
        add => State.LanguageChanged += value;
        remove => State.LanguageChanged -= value;
    }

    /// <summary>Languages with a table, in load order.</summary>
    public static IReadOnlyList<string> Languages => Order;

    public static string CurrentLanguage
    {
        get
        {
            var state = State;
            return state.Current ??= InitialLanguage();
        }
        set
        {
            if (!Tables.ContainsKey(value))
            {
                Log.Warning($"Language '{value}' has no string table; staying with '{CurrentLanguage}'.");
                return;
            }
            if (value == CurrentLanguage) return;
            var state = State;
            state.Current = value;
            Stores.Settings.SetString(LANGUAGE_SETTING_KEY, value);
            Stores.Settings.Save();
            state.LanguageChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Loads every language in <paramref name="folder"/>: each "*.json" file and each sub-folder of area files.
    /// Returns how many languages loaded.
    /// </summary>
    public static int Load(string folder) => Load(ReadFolder(folder));

    /// <summary>Adds tables read before (<see cref="ReadFolder"/>); returns how many.</summary>
    public static int Load(IReadOnlyList<KeyValuePair<string, IReadOnlyDictionary<string, string>>> tables)
    {
        foreach (var (language, entries) in tables) AddTable(language, entries);
        return tables.Count;
    }

    /// <summary>
    /// The tables of every language in <paramref name="folder"/>, in load order, without adding them (content read
    /// once can be given to many runs).
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, IReadOnlyDictionary<string, string>>> ReadFolder(string folder)
    {
        var tables = new List<KeyValuePair<string, IReadOnlyDictionary<string, string>>>();
        if (!Directory.Exists(folder))
        {
            Log.Error($"Localisation folder '{folder}' not found; texts show their keys.");
            return tables;
        }
        foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
            if (ReadTable(file) is { } entries)
                tables.Add(new(Path.GetFileNameWithoutExtension(file), entries));
        foreach (var languageFolder in Directory.GetDirectories(folder).OrderBy(f => f, StringComparer.Ordinal))
            if (ReadAreas(languageFolder) is { } merged)
                tables.Add(new(Path.GetFileName(languageFolder), merged));
        return tables;
    }

    /// <summary>The area files of one language folder merged into one table; null when none could be read.</summary>
    private static Dictionary<string, string>? ReadAreas(string languageFolder)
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
        return areas == 0 ? null : merged;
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
        var state = State;
        if (!state.Tables.ContainsKey(language)) state.Order.Add(language);
        state.Tables[language] = new Dictionary<string, string>(entries, StringComparer.Ordinal);
        // A language resolved before its table arrived is chosen again.
        if (state.Current != null && !state.Tables.ContainsKey(state.Current)) state.Current = null;
    }

    /// <summary>The table of <paramref name="language"/>, key → text; empty when it has none.</summary>
    public static IReadOnlyDictionary<string, string> TableOf(string language) =>
        Tables.TryGetValue(language, out var table) ? table : new Dictionary<string, string>();

    /// <summary>The text of <paramref name="key"/> in the current language, or the key itself.</summary>
    public static string Get(string key)
    {
        if (TryGet(key, out var text)) return text;
        var language = CurrentLanguage;
        if (State.ReportedMissing.Add((language, key))) Log.Warning($"No translation of '{key}' in '{language}'.");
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
        var state = State;
        state.Tables.Clear();
        state.Order.Clear();
        state.ReportedMissing.Clear();
        state.Current = null;
    }

    private static string InitialLanguage()
    {
        var saved = Stores.Settings.GetString(LANGUAGE_SETTING_KEY);
        if (Tables.ContainsKey(saved)) return saved;
        return FromCulture(CultureInfo.CurrentUICulture) ??
               (Tables.ContainsKey(FALLBACK_LANGUAGE) || Order.Count == 0 ? FALLBACK_LANGUAGE : Order[0]);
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
