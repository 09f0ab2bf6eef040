/*
 * Checks the translations LocalizationManager gives for a chosen language, ordinary and accented
 * texts as well as unknown and empty keys. The loaded texts are static state, so they are cleared
 * before and after each case.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Localisation;

public class LocalizationManagerTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public LocalizationManagerTests() => Localization.Clear();

    public void Dispose()
    {
        // Cleared while the data folder run still exists, and only then is that run disposed.
        Localization.Clear();
        _run.Dispose();
    }

    [Theory]
    [InlineData("English", "TXT_SETTINGS", "Settings")]
    [InlineData("Japanese", "TXT_SETTINGS", "設定")]
    [InlineData("Spanish", "TXT_MODE_TIMER", "Clásico")]
    [InlineData("Chinese", "TXT_NOT_A_KEY", "TXT_NOT_A_KEY")]
    [InlineData("English", "", "")]
    public void TranslationComesFromTheShippedTablesAndAMissingKeyShowsItself(string language, string key, string expected)
    {
        LocalizationManager.SetLanguage(language);

        Assert.Equal(language, LocalizationManager.GetLanguage());
        Assert.Equal(expected, LocalizationManager.GetTranslation(key));
    }
}
