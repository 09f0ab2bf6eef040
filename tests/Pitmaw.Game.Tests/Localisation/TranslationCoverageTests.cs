/*
 * Compares the keys found in the game's sources and content with the shipped string tables, and
 * the tables with one another. UsedKeys scans the files with two regular expressions, one for
 * whole keys and one for stems that code completes at run time, and the first test looks both up
 * in a language's table. The other two tests read only the tables: one compares their keys, the
 * other the numbered placeholders in their texts.
 */
using System.Text.RegularExpressions;
using Pitmaw.Game.Tests.Modes;

namespace Pitmaw.Game.Tests.Localisation;

/// <summary>
/// Every key the game's code and content use has a text in every language, and no language lacks a key
/// another one has. Keys built from a stem and a number ("TXT_GAME_KILL_" + n) are checked over their range when
/// it is known, else by at least one key with that stem.
/// </summary>
public partial class TranslationCoverageTests
{
    /// <summary>
    /// Range takes a start and a count, so these stand for 0 to 5, 0 to 10 and 1 to 20. Widen a
    /// range here when the code starts using higher numbers.
    /// </summary>
    private static readonly Dictionary<string, int[]> KnownRanges = new(StringComparer.Ordinal)
    {
        ["TXT_GAME_KILL_"] = Enumerable.Range(0, 6).ToArray(),
        ["TXT_LOADING_TIPS_"] = Enumerable.Range(0, 11).ToArray(),
        ["TXT_GAME_POSITION_"] = Enumerable.Range(1, 20).ToArray(),
    };

    /// <summary>
    /// The last character before the closing quote must be a letter or digit, so "TXT_SETTINGS"
    /// matches while "TXT_GAME_KILL_" does not and is left to KeyStem.
    /// </summary>
    [GeneratedRegex("\"(TXT_[A-Z0-9_]*[A-Z0-9])\"")]
    private static partial Regex WholeKey();

    // "TXT_GAME_KILL_{0}", $"TXT_MODE_{id}", "TXT_ANIMAL_" + id
    [GeneratedRegex("\"(TXT_[A-Z0-9_]*_)(?:\\{|\"\\s*\\+)")]
    private static partial Regex KeyStem();

    public static TheoryData<string> Languages() => new(ShippedTables.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryKeyUsedInCodeAndContentIsTranslated(string language)
    {
        var table = ShippedTables.Table(language);
        var (keys, stems) = UsedKeys();

        // An absent key gives null, so absent and blank texts are both reported.
        var missing = keys.Where(k => string.IsNullOrWhiteSpace(table.GetValueOrDefault(k))).ToList();
        foreach (var stem in stems)
        {
            // Looks only for the key's presence; a blank text under it is reported by
            // NoLanguageLacksAKeyAnotherOneHas.
            if (KnownRanges.TryGetValue(stem, out var range)) missing.AddRange(range.Select(i => stem + i).Where(k => !table.ContainsKey(k)));
            else if (!table.Keys.Any(k => k.StartsWith(stem, StringComparison.Ordinal))) missing.Add(stem + "…");
        }

        Assert.True(missing.Count == 0, $"{language} lacks: {string.Join(", ", missing.Distinct())}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void NoLanguageLacksAKeyAnotherOneHas(string language)
    {
        var table = ShippedTables.Table(language);
        // The language's own keys are in the union too, so a key it holds with a blank text is
        // also reported.
        var missing = ShippedTables.Languages.SelectMany(l => ShippedTables.Table(l).Keys).Distinct()
            .Where(k => string.IsNullOrWhiteSpace(table.GetValueOrDefault(k))).Order().ToList();
        Assert.True(missing.Count == 0, $"{language} lacks: {string.Join(", ", missing)}");
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTranslationKeepsTheEnglishPlaceholders(string language)
    {
        var english = ShippedTables.Table("English");
        var table = ShippedTables.Table(language);
        // Distinct and sorted, so a translation may reorder or repeat its placeholders: "{1} of
        // {0}" and "{0}, {1}, {0}" both give "{0} {1}".
        string Holes(string text) => string.Join(" ", Placeholder().Matches(text).Select(m => m.Value).Distinct().Order());
        // Keys missing from the language are passed over here, since the test above reports them.
        var wrong = english.Where(e => table.TryGetValue(e.Key, out var t) && Holes(t) != Holes(e.Value))
            .Select(e => $"{e.Key} ({Holes(e.Value)} → {Holes(table[e.Key])})").ToList();
        Assert.True(wrong.Count == 0, $"{language}: {string.Join(", ", wrong)}");
    }

    private static (HashSet<string> Keys, HashSet<string> Stems) UsedKeys()
    {
        var root = ShippedTables.RepositoryRoot();
        var game = Path.Combine(root, "src", "Pitmaw.Game");
        var tables = Path.Combine(game, "content", "localisation");
        var keys = new HashSet<string>(CatalogueTextsTests.Keys(), StringComparer.Ordinal);
        var stems = new HashSet<string>(StringComparer.Ordinal);
        // The harness's scenes show the game's texts too.
        var harness = Path.Combine(root, "src", "Pitmaw.Harness");
        // The tables are left out because their own quoted keys would match WholeKey, and every
        // key in them would then count as used.
        var sources = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(harness, "*.cs", SearchOption.AllDirectories))
            .Concat(Directory.EnumerateFiles(Path.Combine(game, "content"), "*.json", SearchOption.AllDirectories))
            .Where(f => !f.StartsWith(tables, StringComparison.Ordinal) && !IsBuildOutput(f));
        foreach (var file in sources)
        {
            var text = File.ReadAllText(file);
            keys.UnionWith(WholeKey().Matches(text).Select(m => m.Groups[1].Value));
            stems.UnionWith(KeyStem().Matches(text).Select(m => m.Groups[1].Value));
        }
        return (keys, stems);
    }

    /// <summary>
    /// The separators on both sides make this match whole folder names only: a folder called
    /// "robin" is kept.
    /// </summary>
    private static bool IsBuildOutput(string path) =>
        path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") ||
        path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}");
}
