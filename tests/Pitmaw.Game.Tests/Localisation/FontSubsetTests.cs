using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Localisation;

/// <summary>The shipped CJK fonts were cut after the last change to the texts (tools/fonts/subset.sh).</summary>
public class FontSubsetTests
{
    [Fact]
    public void EveryWideCharacterOfTheTablesAndNameListsIsInTheFontSubset()
    {
        var root = ShippedTables.RepositoryRoot();
        var cut = File.ReadAllText(Path.Combine(root, "tools", "fonts", "characters.txt")).ToHashSet();
        var content = Path.GetDirectoryName(LocalizationManager.TablesFolder)!;
        var texts = ShippedTables.Languages.SelectMany(l => ShippedTables.Table(l).Values)
            .Concat(Directory.GetFiles(Path.Combine(content, "names"), "*.txt").Select(File.ReadAllText));

        var missing = texts.SelectMany(t => t).Where(IsWide).Distinct().Where(c => !cut.Contains(c)).ToList();

        Assert.True(missing.Count == 0, $"run tools/fonts/subset.sh: the fonts lack {string.Concat(missing)}");
    }

    // The same rule the script cuts by: everything from the CJK blocks up, plus full-width forms.
    private static bool IsWide(char c) => c > '\u2E7F' || c is >= '\uFF00' and <= '\uFFEF';
}
