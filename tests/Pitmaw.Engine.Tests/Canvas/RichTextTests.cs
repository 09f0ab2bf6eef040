/*
 * Checks how RichText.Parse splits text with bold and colour tags into styled runs, and how
 * RichText.Strip takes the tags out. Describe flattens the parsed runs into one string, so each
 * case is a plain input and expected pair. One table covers tags that take effect, the other input
 * that must come through as literal text.
 */
namespace Pitmaw.Engine.Tests.Canvas;

public class RichTextTests
{
    /// <summary>
    /// Joins runs with "|", adding "*" for bold and the hex colour where one is set. The hex
    /// carries no alpha, so #0000FF80 is expected as #0000FF.
    /// </summary>
    private static string Describe(string text) =>
        string.Join("|", RichText.Parse(text).Select(r => $"{r.Text}{(r.Bold ? "*" : "")}{(r.Color is { } c ? c.ToHex() : "")}"));

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a <b>bold</b> word", "a |bold*| word")]
    [InlineData("<color=#FF0000>red</color> rest", "red#FF0000| rest")]
    [InlineData("<color=\"#00FF00\">quoted</color>", "quoted#00FF00")]
    [InlineData("<COLOR=#0000FF80>alpha</color>", "alpha#0000FF")]
    [InlineData("<color=#FF0000>r<color=#00FF00>g</color>r</color>", "r#FF0000|g#00FF00|r#FF0000")]
    [InlineData("<b><color=#FF0000>both</color></b>", "both*#FF0000")]
    [InlineData("<b>runs to the end", "runs to the end*")]
    public void WellFormedTagsBecomeRuns(string text, string expected) => Assert.Equal(expected, Describe(text));

    [Theory]
    [InlineData("1 < 2", "1 < 2")]                                 // a lone '<'
    [InlineData("a <i>tag</i>", "a <i>tag</i>")]                  // unknown tags stay literal
    [InlineData("x</b>y", "x</b>y")]                              // closing with nothing open
    [InlineData("<color=#GG0000>bad</color>", "<color=#GG0000>bad</color>")] // bad colour, then a stray close
    [InlineData("<color=red>named</color>", "<color=red>named</color>")]
    [InlineData("<b <b>x</b>", "<b |x*")]                          // '<' reopened before '>'
    [InlineData("<color=#FF0000", "<color=#FF0000")]
    [InlineData("", "")]
    public void MalformedTagsAreKeptAsText(string text, string expected) => Assert.Equal(expected, Describe(text));

    /// <summary>
    /// The final '&lt;' starts no tag, so "&lt;3" survives while both tag pairs go.
    /// </summary>
    [Fact]
    public void StripRemovesOnlyRecognisedTags() =>
        Assert.Equal("Score: 12 <3", RichText.Strip("<b>Score:</b> <color=#FFCC00>12</color> <3"));
}
