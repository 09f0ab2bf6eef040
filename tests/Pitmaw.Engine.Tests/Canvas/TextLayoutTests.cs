/*
 * Checks TextLayout.Build, which turns a text request into positioned lines of coloured pieces.
 * Request supplies one set of defaults, and a test overrides what it needs with a "with"
 * expression. Widths come from ApproximateTextMeasurer, so no font is loaded and most checks
 * compare against the measured width instead of fixed numbers.
 */
namespace Pitmaw.Engine.Tests.Canvas;

public class TextLayoutTests
{
    private static readonly ITextMeasurer Measurer = new ApproximateTextMeasurer();

    /// <summary>
    /// Text is white at size 40 and wraps; 10 and 72 are the smallest and largest sizes that
    /// auto-sizing may pick.
    /// </summary>
    private static TextLayoutRequest Request(string text, float w, float h, TextAlignment align = TextAlignment.TopLeft) =>
        new(text, Color.White, 40, null, false, align, w, h, true, 1f, false, 10, 72);

    [Fact]
    public void LongTextWrapsAtSpacesWithinTheWidth()
    {
        var r = TextLayout.Build(Request("one two three four five six", 300, 500), Measurer);
        Assert.True(r.Lines.Count > 1);
        Assert.All(r.Lines, l => Assert.True(l.Width <= 300.01f));
        // Trimming each line and joining with single spaces must rebuild the input, so no word is
        // lost, repeated or split.
        Assert.Equal("one two three four five six",
            string.Join(" ", r.Lines.Select(l => string.Concat(l.Pieces.Select(p => p.Text)).Trim())));
    }

    [Fact]
    public void ChineseWrapsBetweenCharacters()
    {
        var r = TextLayout.Build(Request("你好你好你好你好", 100, 500), Measurer);
        Assert.Equal(4, r.Lines.Count); // 40 px per character, two per 100 px line
    }

    [Fact]
    public void ColouredRunsKeepTheirColourAcrossLines()
    {
        var r = TextLayout.Build(Request("<color=#FF0000>red</color>\nwhite", 500, 500), Measurer);
        Assert.Equal(Color.FromHex("#FF0000"), r.Lines[0].Pieces[0].Color);
        // The second line lies outside the colour tag and falls back to the white of the request.
        Assert.Equal(Color.White, r.Lines[1].Pieces[0].Color);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Center, 0.5f, 0.5f)]
    [InlineData(TextAlignment.BottomRight, 1f, 1f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAlignment align, float kx, float ky)
    {
        var r = TextLayout.Build(Request("Hi", 400, 200, align), Measurer);
        var line = r.Lines[0];
        // The free space is multiplied by 0, 0.5 or 1: TopLeft puts it all after the text, Center
        // splits it and BottomRight puts it all before.
        Assert.Equal((400 - line.Width) * kx, line.Pieces[0].X, 2);
        Assert.Equal((200 - r.Height) * ky, line.Top, 2);
    }

    [Fact]
    public void AutoSizePicksTheLargestSizeThatFitsWithinBounds()
    {
        var fits = TextLayout.Build(Request("Play", 1000, 1000) with { AutoSize = true }, Measurer);
        Assert.Equal(72, fits.FontSize);
        // Wrapping is off, so the label can only fit by shrinking; a size of 71 or less shows that
        // it did.
        var squeezed = TextLayout.Build(Request("A rather long button label", 300, 60) with { AutoSize = true, Wrap = false }, Measurer);
        Assert.InRange(squeezed.FontSize, 10, 71);
        Assert.True(squeezed.Width <= 300.01f);
        // 200 wide letters cannot fit in 100 units even at size 10, so the minimum wins and the
        // text overflows.
        var tooLong = TextLayout.Build(Request(new string('W', 200), 100, 20) with { AutoSize = true, Wrap = false }, Measurer);
        Assert.Equal(10, tooLong.FontSize); // never below the minimum
    }
}
