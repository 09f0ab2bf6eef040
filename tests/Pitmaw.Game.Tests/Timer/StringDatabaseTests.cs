/*
 * Checks the three joined name lists, the pool of names a bot draws from per language, the reader
 * for a list file and the loading tip keys. A list is one string of names joined by a separator,
 * so the tests split it through a shared helper before counting or comparing. The sizes are exact:
 * adding a name to a list means changing its number in the list test and in the pool theory.
 */
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Timer;

/// <summary>The bot name lists and the loading tips.</summary>
public class StringDatabaseTests
{
    private static string[] Names(string list) => list.Split(StringDatabase.SEPARATOR);

    [Fact]
    public void TheThreeNameListsHoldTheirNumbersOfDistinctNames()
    {
        Assert.Equal(1182, Names(StringDatabase.LIST_NAME).Length);
        Assert.Equal(432, Names(StringDatabase.LIST_NAME_CHINESE).Length);
        Assert.Equal(574, Names(StringDatabase.LIST_NAME_JAPANESE).Length);
        var all = Names(StringDatabase.LIST_NAME).Concat(Names(StringDatabase.LIST_NAME_CHINESE))
            .Concat(Names(StringDatabase.LIST_NAME_JAPANESE)).ToList();
        // Distinctness is checked over the joined lists, 1182 + 432 + 574 = 2188 names, so a name
        // repeated across two lists fails as well.
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.All(all, n => Assert.True(n.Length is > 0 and <= 18 && n.Trim() == n, $"'{n}'"));
    }

    [Theory]
    // language, how many names the bots draw from
    [InlineData("English", 1182)]
    [InlineData("Spanish", 1182)]
    [InlineData("Chinese", 1182 + 432)]
    [InlineData("Japanese", 1182 + 574)]
    public void TheBotNamePoolAddsTheScriptOfChineseAndJapanese(string language, int count) =>
        Assert.Equal(count, StringDatabase.BotNames(language).Length);

    [Fact]
    public void AMissingListIsLoggedAndGivesNoNames()
    {
        using var log = Pitmaw.Engine.Log.Capture();

        Assert.Equal("", StringDatabase.Read(Path.Combine(Path.GetTempPath(), "no-such-list.txt")));
        Assert.Contains(log.Lines, l => l.Level == Pitmaw.Engine.LogLevel.Error && l.Message.Contains("no-such-list"));
    }

    [Fact]
    public void BlankLinesAndCommasInAListFileNeverMakeEmptyOrSplitNames()
    {
        var file = Path.GetTempFileName();
        File.WriteAllLines(file, ["Wheels", "", "  Nacho  ", "Big,Vortex"]);

        // Four lines give three names: the blank one is dropped, the padding is trimmed and the
        // comma becomes a space, which keeps its line a single name.
        Assert.Equal(["Wheels", "Nacho", "Big Vortex"], Names(StringDatabase.Read(file)));
        File.Delete(file);
    }

    [Fact]
    public void TheElevenTipKeysComeInOrder() =>
        Assert.Equal(Enumerable.Range(0, 11).Select(i => $"TXT_LOADING_TIPS_{i}"), StringDatabase.LIST_TIPS);
}
