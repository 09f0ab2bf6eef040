/*
 * Guards the texts of the game modes and town animals against gaps in translation. Keys gathers
 * them from the catalogue and the town themes, and Table loads one language's modes.json from
 * beside the test binaries.
 */
using System.Text.Json;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.Modes;

public class CatalogueTextsTests
{
    private static Dictionary<string, string> Table(string language) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "localisation", language, "modes.json")))!;

    /// <summary>
    /// An animal's second tag serves as its text key, so an animal prop needs at least two tags.
    /// </summary>
    internal static IEnumerable<string> Keys() =>
        GameModeCatalogue.Create().SelectMany(m => new[] { m.title, m.description, m.loadingTitle, m.loadingDescription })
            .Concat(TownThemes.All().SelectMany(t => t.Props).Where(p => p.Type == FallingObjectType.Animal).Select(p => p.Tags[1]))
            .Distinct();

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    [InlineData("Japanese")]
    [InlineData("Spanish")]
    public void EveryModeAndAnimalTextIsTranslated(string language)
    {
        var table = Table(language);
        Assert.All(Keys(), key => Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(key)), $"{language} lacks {key}"));
    }
}
