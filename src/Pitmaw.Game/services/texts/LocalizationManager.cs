using Pitmaw.Engine;

namespace Pitmaw.Services.Texts;

/// <summary>
/// The game's one way to its texts: the current language and lookup by key, over the engine's string tables.
/// The tables are the game's content (one folder per language, one file per area), read once per process on
/// first use and given to each run that asks.
/// </summary>
public static class LocalizationManager
{
    private static readonly Lazy<IReadOnlyList<KeyValuePair<string, IReadOnlyDictionary<string, string>>>> Shipped =
        new(() => Localization.ReadFolder(TablesFolder));

    /// <summary>
    /// Reads the shipped tables now rather than on first use: files and JSON only, no run touched, so a host may
    /// call it on a worker while its window opens.
    /// </summary>
    public static void Preload() => _ = Shipped.Value;

    /// <summary>Where the shipped tables live.</summary>
    public static string TablesFolder => Path.Combine(AppContext.BaseDirectory, "content", "localisation");

    /// <summary>The current language's name ("English", "Chinese", "Japanese", "Spanish").</summary>
    public static string GetLanguage()
    {
        EnsureLoaded();
        return Localization.CurrentLanguage;
    }

    /// <summary>The translation of <paramref name="key"/> in the current language, or the key itself when it has none.</summary>
    public static string GetTranslation(string key)
    {
        EnsureLoaded();
        return Localization.Get(key);
    }

    /// <summary>Languages with a table, in load order.</summary>
    public static IReadOnlyList<string> GetLanguages()
    {
        EnsureLoaded();
        return Localization.Languages;
    }

    /// <summary>Switches the language (remembered in the settings store); an unknown one is logged and ignored.</summary>
    public static void SetLanguage(string language)
    {
        EnsureLoaded();
        Localization.CurrentLanguage = language;
    }

    /// <summary>Reads the shipped tables unless some are loaded already (tests may load their own).</summary>
    public static void EnsureLoaded()
    {
        if (Localization.Languages.Count > 0) return;
        // A missing folder was logged when it was read, not on every lookup.
        if (Shipped.Value.Count == 0) return;
        var count = Localization.Load(Shipped.Value);
        Log.Info($"Localisation: {count} languages loaded from '{TablesFolder}'");
    }
}
