/*
 * Loads small language tables from a temporary folder and checks lookup, language switching,
 * culture matching and the handling of bad or clashing files. The constructor prepares an English
 * and a Japanese table for every test, and tests that need more add their own. The current
 * language and its change event are static, so a test sets the language it relies on and takes its
 * handler off again.
 */
using System.Globalization;

namespace Pitmaw.Engine.Tests;

public class LocalizationTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly HeadlessHost _host;

    public LocalizationTests()
    {
        _host = _folder.Host();
        var tables = Path.Combine(_folder.Root, "localisation");
        Directory.CreateDirectory(tables);
        File.WriteAllText(Path.Combine(tables, "English.json"), """{ "TXT_YES": "Yes", "TXT_GAME_POINTS": "Points" }""");
        // Leaves out TXT_GAME_POINTS on purpose, which makes it the missing key in the lookup
        // test.
        File.WriteAllText(Path.Combine(tables, "Japanese.json"), """{ "TXT_YES": "はい" }""");
        // Load returns the number of languages, here one per file.
        Assert.Equal(2, Localization.Load(tables));
    }

    public void Dispose()
    {
        // The host goes first, since it was created on the folder that is deleted next.
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void MissingKeyShowsTheKeyAndIsLoggedOncePerLanguage()
    {
        Localization.CurrentLanguage = "Japanese";
        using var log = Log.Capture();

        Assert.Equal("はい", Localization.Get("TXT_YES"));
        Assert.Equal("TXT_GAME_POINTS", Localization.Get("TXT_GAME_POINTS"));
        // The repeated lookup must give the same answer without adding a second log line.
        Assert.Equal("TXT_GAME_POINTS", Localization.Get("TXT_GAME_POINTS"));

        Assert.Single(log.Lines, l => l.Message.Contains("TXT_GAME_POINTS"));
    }

    [Fact]
    public void ChangingLanguageNotifiesAndIsRemembered()
    {
        var heard = new List<string>();
        Localization.LanguageChanged += heard.Add;
        try
        {
            Localization.CurrentLanguage = "English";
            Localization.CurrentLanguage = "Japanese";
            Localization.CurrentLanguage = "Japanese";
            // There is no such table, so this must neither change the language nor notify anyone.
            Localization.CurrentLanguage = "Klingon";
        }
        finally
        {
            // The event is static and would otherwise keep calling into this list from later
            // tests. Removal works because two delegates for the same method and object are equal.
            Localization.LanguageChanged -= heard.Add;
        }

        Assert.Equal("Japanese", Localization.CurrentLanguage);
        Assert.Equal("Japanese", heard.Last());
        // Exactly one notice, although Japanese was set twice. English is not counted, as it may
        // already have been the current language.
        Assert.Single(heard, "Japanese");
        // A new store reads the file again, which proves that the choice reached the disk and not
        // only memory.
        Assert.Equal("Japanese", new SettingsStore(Path.Combine(_folder.Root, "settings.json")).GetString(Localization.LANGUAGE_SETTING_KEY));
    }

    [Theory]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("en-GB", "English")]
    [InlineData("de-DE", null)]
    public void SystemCultureChoosesTheMatchingTable(string culture, string? expected) =>
        Assert.Equal(expected, Localization.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void BrokenTableIsLoggedAndSkipped()
    {
        using var log = Log.Capture();
        // Valid JSON but an array, where a table has to be an object of keys and texts.
        Assert.False(Localization.LoadTable("French", "[1, 2]"));
        Assert.DoesNotContain("French", Localization.Languages);
        Assert.True(log.Contains(LogLevel.Error, "'French'"));
    }

    [Fact]
    public void AreaFilesOfALanguageFolderAreMergedAndAClashIsLogged()
    {
        var spanish = Path.Combine(_folder.Root, "localisation", "Spanish");
        Directory.CreateDirectory(spanish);
        File.WriteAllText(Path.Combine(spanish, "hud.json"), """{ "TXT_GAME_GO": "¡Ya!", "TXT_YES": "Sí" }""");
        File.WriteAllText(Path.Combine(spanish, "settings.json"), """{ "TXT_NO": "No", "TXT_YES": "Vale" }""");
        File.WriteAllText(Path.Combine(spanish, "broken.json"), "not json");
        using var log = Log.Capture();

        // English, Japanese and the Spanish folder make three; the unreadable file does not cost
        // Spanish its other texts.
        Assert.Equal(3, Localization.Load(Path.Combine(_folder.Root, "localisation")));
        Localization.CurrentLanguage = "Spanish";

        // TXT_YES is in both area files, and the text from hud.json is the one kept.
        Assert.Equal(["¡Ya!", "Sí", "No"], new[] { "TXT_GAME_GO", "TXT_YES", "TXT_NO" }.Select(Localization.Get));
        Assert.True(log.Contains(LogLevel.Warning, "'TXT_YES'"));
        Assert.True(log.Contains(LogLevel.Error, "broken.json"));
    }
}
