/*
 * Turns a text request into positioned, styled pieces that can be drawn without measuring again.
 * Build gets the style runs and picks the font size, and Place does one complete layout at a given
 * size. Place pulls tokens from Tokens, gathers them into lines as it measures them, then aligns
 * each line and has Pieces join its tokens again by run. With auto-size, Place runs once per size
 * tried. No state is kept between calls; the result depends on the request and the measurer.
 */
using System.Text;

namespace Pitmaw.Engine;

/// <summary>A styled piece of one line; <see cref="X"/> from the rectangle's left edge.</summary>
public readonly record struct TextPiece(string Text, Color Color, bool Bold, float X, float Width);

/// <summary>One laid-out line; <see cref="Top"/> is measured down from the rectangle's top edge.</summary>
public sealed record TextLine(IReadOnlyList<TextPiece> Pieces, float Width, float Top);

/// <summary>Text placed in a rectangle: the font size used (after auto-size) and its lines.</summary>
public sealed record TextLayoutResult(float FontSize, float LineHeight, IReadOnlyList<TextLine> Lines, float Width, float Height);

/// <summary>What a text layout depends on.</summary>
public readonly record struct TextLayoutRequest(
    string Text, Color Color, float FontSize, string? Font, bool Bold, TextAlignment Alignment,
    float Width, float Height, bool Wrap, float LineSpacing, bool AutoSize, float MinSize, float MaxSize,
    bool Rich = true);

/// <summary>Breaks rich text into lines inside a rectangle: word wrap (CJK wraps per character), alignment, auto-size.</summary>
public static class TextLayout
{
    public static TextLayoutResult Build(TextLayoutRequest request, ITextMeasurer measurer)
    {
        var runs = request.Rich ? RichText.Parse(request.Text) : [new TextRun(request.Text)];
        // Keeps at least one run, so empty text still passes through Place and gives one empty
        // line with a height.
        if (runs.Count == 0) runs.Add(new TextRun(""));
        if (!request.AutoSize) return Place(runs, request, request.FontSize, measurer);

        // Only whole sizes are tried, and swapped limits are put in order. Limits of 10.2 and 10.8
        // give lo = 11 and hi = 10, so hi is raised to 11.
        var lo = (int)MathF.Ceiling(MathF.Max(1, MathF.Min(request.MinSize, request.MaxSize)));
        var hi = (int)MathF.Floor(MathF.Max(request.MinSize, request.MaxSize));
        if (hi < lo) hi = lo;
        // Laid out before the search so there is a result even when nothing fits; the text then
        // overflows at the smallest size.
        var best = Place(runs, request, lo, measurer);
        // Largest whole size that fits; sizes below the minimum are never used.
        while (lo <= hi)
        {
            // Halving relies on larger sizes failing once a smaller one fails. From 10..20: 15
            // fits, leaving 16..20; 18 fails, leaving 16..17; 16 fits, and 17 decides.
            var mid = (lo + hi) / 2;
            var attempt = Place(runs, request, mid, measurer);
            if (Fits(attempt, request))
            {
                best = attempt;
                lo = mid + 1;
            }
            else hi = mid - 1;
        }
        return best;
    }

    /// <summary>
    /// The 0.01 slack keeps float rounding from rejecting text that fills the rectangle exactly;
    /// the wrap test in Place uses the same slack.
    /// </summary>
    private static bool Fits(TextLayoutResult r, TextLayoutRequest q) =>
        r.Width <= q.Width + 0.01f && r.Height <= q.Height + 0.01f;

    /// <summary>
    /// A token lies within one run, so the index Run is enough to find its style later.
    /// </summary>
    private readonly record struct Token(string Text, int Run, bool IsSpace, bool IsBreak);

    private static TextLayoutResult Place(List<TextRun> runs, TextLayoutRequest q, float size, ITextMeasurer m)
    {
        // The floor of 0.1 keeps lines advancing downwards when the spacing is zero or negative.
        var lineHeight = m.LineHeight(size, q.Font) * MathF.Max(0.1f, q.LineSpacing);
        var rawLines = new List<List<(Token Token, float Width)>> { new() };
        var x = 0f;
        foreach (var token in Tokens(runs))
        {
            if (token.IsBreak)
            {
                // A break opens a line even after an empty one, so "a\n\nb" gives three lines.
                rawLines.Add(new());
                x = 0;
                continue;
            }
            var bold = q.Bold || runs[token.Run].Bold;
            var w = m.MeasureWidth(token.Text, size, bold, q.Font);
            var line = rawLines[^1];
            // Spaces never start a new line, and a word wider than the rectangle stays whole on
            // its own line, because an empty line is never wrapped. With width 100, x = 70 and w =
            // 40, 110 is too wide and the word moves down.
            if (q.Wrap && !token.IsSpace && line.Count > 0 && x + w > q.Width + 0.01f)
            {
                TrimTrailingSpaces(line);
                line = new();
                rawLines.Add(line);
                x = 0;
            }
            // A wrapped line receives its word at once, so this meets only spaces after an
            // explicit break. The first line keeps its indent.
            if (token.IsSpace && line.Count == 0 && rawLines.Count > 1 && q.Wrap) continue;
            line.Add((token, w));
            x += w;
        }

        var lines = new List<TextLine>();
        var maxWidth = 0f;
        var total = rawLines.Count * lineHeight;
        // Three lines of 20 in a height of 100 start at 0, 20 or 40. Text taller than the
        // rectangle gets a negative top when centred or bottom-aligned.
        var top = Vertical(q.Alignment) switch
        {
            0 => 0f,
            1 => (q.Height - total) / 2,
            _ => q.Height - total,
        };
        foreach (var raw in rawLines)
        {
            // Spaces left at the end of a line stay in its pieces but don't count here, so they
            // neither shift the alignment nor make auto-size shrink the text.
            var width = raw.Sum(t => t.Width) - TrailingSpaceWidth(raw);
            maxWidth = MathF.Max(maxWidth, width);
            var left = Horizontal(q.Alignment) switch
            {
                0 => 0f,
                1 => (q.Width - width) / 2,
                _ => q.Width - width,
            };
            lines.Add(new TextLine(Pieces(raw, runs, q, left), width, top));
            top += lineHeight;
        }
        return new TextLayoutResult(size, lineHeight, lines, maxWidth, total);
    }

    private static List<TextPiece> Pieces(List<(Token Token, float Width)> raw, List<TextRun> runs, TextLayoutRequest q, float left)
    {
        var pieces = new List<TextPiece>();
        var x = left;
        var sb = new StringBuilder();
        var start = x;
        var width = 0f;
        var run = -1;
        foreach (var (token, w) in raw)
        {
            // A change of run closes the piece. The run index of -1 is never looked up, since the
            // builder is still empty at the first token.
            if (token.Run != run && sb.Length > 0)
            {
                pieces.Add(Piece(sb.ToString(), runs[run], q, start, width));
                sb.Clear();
                start = x;
                width = 0;
            }
            run = token.Run;
            sb.Append(token.Text);
            width += w;
            x += w;
        }
        if (sb.Length > 0) pieces.Add(Piece(sb.ToString(), runs[run], q, start, width));
        return pieces;
    }

    private static TextPiece Piece(string text, TextRun run, TextLayoutRequest q, float x, float width) =>
        new(text, run.Color ?? q.Color, run.Bold || q.Bold, x, width);

    private static void TrimTrailingSpaces(List<(Token Token, float Width)> line)
    {
        while (line.Count > 0 && line[^1].Token.IsSpace) line.RemoveAt(line.Count - 1);
    }

    private static float TrailingSpaceWidth(List<(Token Token, float Width)> line)
    {
        var w = 0f;
        for (var i = line.Count - 1; i >= 0 && line[i].Token.IsSpace; i--) w += line[i].Width;
        return w;
    }

    /// <summary>
    /// The alignment's value is read as row × 3 + column, so the enum's order matters: 5 is row 1
    /// (middle), column 2 (right).
    /// </summary>
    private static int Horizontal(TextAlignment a) => (int)a % 3;
    private static int Vertical(TextAlignment a) => (int)a / 3;

    /// <summary>Words, runs of spaces, single wide characters and line breaks, each tagged with its run.</summary>
    private static IEnumerable<Token> Tokens(List<TextRun> runs)
    {
        var sb = new StringBuilder();
        for (var r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            var kind = 0; // 0 none, 1 word, 2 space
            foreach (var ch in text)
            {
                // Skipped so that "\r\n" counts as one break.
                if (ch == '\r') continue;
                var k = ch == '\n' ? 3 : ch == ' ' || ch == '\t' ? 2 : ApproximateTextMeasurer.IsWide(ch) ? 4 : 1;
                // A change of kind ends the token being built: "ab  c" gives "ab", two spaces as
                // one token, then "c".
                if ((k != kind || k >= 3) && sb.Length > 0)
                {
                    yield return new Token(sb.ToString(), r, kind == 2, false);
                    sb.Clear();
                }
                if (k == 3)
                {
                    yield return new Token("", r, false, true);
                    kind = 0;
                    continue;
                }
                sb.Append(ch == '\t' ? ' ' : ch);
                kind = k;
                if (k == 4)
                {
                    yield return new Token(sb.ToString(), r, false, false);
                    sb.Clear();
                    kind = 0;
                }
            }
            // Flushes at the end of each run, so no token carries text over into the next style.
            if (sb.Length > 0)
            {
                yield return new Token(sb.ToString(), r, kind == 2, false);
                sb.Clear();
            }
        }
    }
}
