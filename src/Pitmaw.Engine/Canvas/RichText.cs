/*
 * Turns marked-up text into runs of one style each in a single pass. Parse collects characters in
 * a buffer and, at each '<', has TryTag cut out a candidate tag and Apply act on it. The open
 * styles are a stack of colours and a count of bold tags. Flush closes the buffer into a run with
 * the styles in force, so it has to run before a tag changes them.
 */
using System.Text;

namespace Pitmaw.Engine;

/// <summary>
/// Parses the interface's rich text: <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> (also #RRGGBBAA, quotes allowed)
/// and <c>&lt;b&gt;…&lt;/b&gt;</c>, nestable. Anything else in angle brackets — unknown tags, bad colours,
/// closing tags with nothing open, a '&lt;' never closed — is kept as literal text. Tags left open run to the end.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;
        var colors = new Stack<Color>();
        var bold = 0;
        var current = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var tag, out var end))
            {
                // The lambda reads bold when it is called, not when it is made, so text before the
                // tag keeps its old style as long as Apply flushes first.
                var handled = Apply(tag, colors, ref bold, () => Flush(runs, current, colors, bold));
                if (handled)
                {
                    i = end + 1;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush(runs, current, colors, bold);
        return runs;
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string Strip(string? text) => string.Concat(Parse(text).Select(r => r.Text));

    private static bool TryTag(string text, int start, out string tag, out int end)
    {
        end = text.IndexOf('>', start + 1);
        var nextOpen = text.IndexOf('<', start + 1);
        // A second '<' before the '>' makes the first one literal: in "1 < 2 <b>x</b>" the scan
        // moves on and still finds the bold tag.
        if (end < 0 || (nextOpen >= 0 && nextOpen < end))
        {
            tag = "";
            return false;
        }
        tag = text.Substring(start + 1, end - start - 1).Trim();
        return true;
    }

    private static bool Apply(string tag, Stack<Color> colors, ref int bold, Action flush)
    {
        var lower = tag.ToLowerInvariant();
        if (lower == "b")
        {
            flush();
            bold++;
            return true;
        }
        if (lower == "/b")
        {
            // Bold is counted apart from the colours, so the two may close in either order, and an
            // inner close leaves the outer bold on.
            if (bold == 0) return false;
            flush();
            bold--;
            return true;
        }
        if (lower == "/color")
        {
            if (colors.Count == 0) return false;
            flush();
            colors.Pop();
            return true;
        }
        if (lower.StartsWith("color=", StringComparison.Ordinal))
        {
            var value = tag[6..].Trim().Trim('"', '\'');
            if (!value.StartsWith('#') || !Color.TryParseHex(value, out var c)) return false;
            flush();
            colors.Push(c);
            return true;
        }
        return false;
    }

    private static void Flush(List<TextRun> runs, StringBuilder current, Stack<Color> colors, int bold)
    {
        if (current.Length == 0) return;
        Color? color = colors.Count > 0 ? colors.Peek() : null;
        var run = new TextRun(current.ToString(), color, bold > 0);
        current.Clear();
        // Joins neighbours of equal style, so "a<b></b>c" yields one run "ac" rather than two.
        if (runs.Count > 0 && runs[^1].Color == run.Color && runs[^1].Bold == run.Bold)
            runs[^1] = runs[^1] with { Text = runs[^1].Text + run.Text };
        else runs.Add(run);
    }
}
