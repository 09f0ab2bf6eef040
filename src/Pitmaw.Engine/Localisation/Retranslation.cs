using System.Text;
using System.Text.RegularExpressions;

namespace Pitmaw.Engine;

/// <summary>
/// A text already on screen, carried from one language into another: the text of a key becomes that key's text
/// in the new language, and a text made from a key's pattern ("{0} swallowed") is made again from the new
/// language's pattern with the same pieces. Texts of no key (names, numbers) are left as they are.
/// </summary>
public sealed class Retranslation
{
    private readonly Dictionary<string, string> _plain = new(StringComparer.Ordinal);
    private readonly List<(Regex Pattern, string To, int Literal)> _patterns = new();

    /// <param name="from">The old language's table, key → text.</param>
    /// <param name="to">The new language's table.</param>
    public Retranslation(IReadOnlyDictionary<string, string> from, IReadOnlyDictionary<string, string> to)
    {
        foreach (var (key, old) in from)
        {
            if (!to.TryGetValue(key, out var now) || old.Length == 0) continue;
            if (PatternOf(old) is { } pattern) _patterns.Add((pattern, now, LiteralLength(old)));
            else _plain.TryAdd(old, now);
        }
        // The most specific pattern first: "{0} swallowed" before "{0}".
        _patterns.Sort((a, b) => b.Literal.CompareTo(a.Literal));
    }

    /// <summary>The text in the new language, or null when it is no key's text.</summary>
    public string? Carry(string text)
    {
        if (text.Length == 0) return null;
        if (_plain.TryGetValue(text, out var now)) return now;
        foreach (var (pattern, to, literal) in _patterns)
        {
            if (literal == 0) continue;
            var match = pattern.Match(text);
            if (!match.Success) continue;
            var pieces = Enumerable.Range(0, 10).Select(i => match.Groups["a" + i] is { Success: true } g ? g.Value : "").ToArray();
            return Regex.Replace(to, @"\{(\d)\}", m => pieces[m.Groups[1].Value[0] - '0']);
        }
        return null;
    }

    // "{0} swallowed" → ^(?<a0>.*?) swallowed$; a text with no placeholder has no pattern.
    private static Regex? PatternOf(string text)
    {
        if (!Regex.IsMatch(text, @"\{\d\}")) return null;
        var built = new StringBuilder("^");
        var seen = new HashSet<char>();
        var at = 0;
        foreach (Match m in Regex.Matches(text, @"\{(\d)\}"))
        {
            built.Append(Regex.Escape(text[at..m.Index]));
            var index = m.Groups[1].Value[0];
            built.Append(seen.Add(index) ? $"(?<a{index}>.*?)" : $@"\k<a{index}>");
            at = m.Index + m.Length;
        }
        built.Append(Regex.Escape(text[at..])).Append('$');
        return new Regex(built.ToString(), RegexOptions.Singleline | RegexOptions.CultureInvariant);
    }

    private static int LiteralLength(string text) => Regex.Replace(text, @"\{\d\}", "").Trim().Length;
}
