using System.Globalization;
using System.Text.Json;

namespace Pitmaw.Engine;

/// <summary>
/// Translated texts: one string table per language (a JSON object of key → text, one file per language named
/// after it, e.g. "English.json"), the current language, and lookup by key. The current language is kept in the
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

    /// <summary>Loads every "*.json" table in <paramref name="folder"/>; returns how many loaded.</summary>
    public static int Load(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Error($"Localisation folder '{folder}' not found; texts show their keys.");
            return 0;
        }
        var loaded = 0;
        foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"String table '{file}' could not be read: {e.Message}");
                continue;
            }
            if (LoadTable(Path.GetFileNameWithoutExtension(file), text)) loaded++;
        }
        return loaded;
    }

    /// <summary>Adds or replaces one language's table from its JSON text; false (logged) when it is not a table.</summary>
    public static bool LoadTable(string language, string json)
    {
        Dictionary<string, string>? entries;
        try
        {
            entries = JsonSerializer.Deserialize<Dictionary<string, string>>(json);
        }
        catch (JsonException e)
        {
            Log.Error($"String table '{language}' is not a JSON object of texts: {e.Message}");
            return false;
        }
        AddTable(language, entries ?? new Dictionary<string, string>());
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
