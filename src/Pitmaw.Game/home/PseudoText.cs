using System.Globalization;
using System.Text;

namespace Pitmaw.Home;

/// <summary>
/// What a typed player name may hold. The name is shown on the hole's tag (which reads style tags) and stored in
/// the profile, so it keeps only printable text: no control or invisible formatting characters, no tag brackets,
/// no broken surrogate halves, one space between words, at most <see cref="MAX_LENGTH"/> letters.
/// </summary>
public static class PseudoText
{
    /// <summary>Letters (as the reader counts them, so an accented letter or an emoji is one).</summary>
    public const int MAX_LENGTH = 16;

    /// <summary>The name as it may be stored; empty when nothing printable was typed.</summary>
    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return "";
        var kept = new StringBuilder(typed.Length);
        var pendingSpace = false;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
                {
                    AppendWord(kept, ref pendingSpace, typed.AsSpan(i, 2));
                    i++;
                }
                continue;
            }
            if (char.IsWhiteSpace(c))
            {
                pendingSpace = kept.Length > 0;
                continue;
            }
            if (IsRefused(c)) continue;
            AppendWord(kept, ref pendingSpace, [c]);
        }
        return Shorten(kept.ToString());
    }

    private static void AppendWord(StringBuilder kept, ref bool pendingSpace, ReadOnlySpan<char> piece)
    {
        if (pendingSpace) kept.Append(' ');
        pendingSpace = false;
        kept.Append(piece);
    }

    private static bool IsRefused(char c) =>
        c is '<' or '>' || char.IsControl(c) || char.IsLowSurrogate(c) ||
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.PrivateUse
            or UnicodeCategory.OtherNotAssigned;

    // Cut by whole letters, so an accent or the second half of an emoji is never left dangling.
    private static string Shorten(string name)
    {
        var letters = StringInfo.GetTextElementEnumerator(name);
        var count = 0;
        while (letters.MoveNext())
            if (++count > MAX_LENGTH) return name[..letters.ElementIndex].TrimEnd();
        return name;
    }
}
