using Pitmaw.Home;

namespace Pitmaw.Game.Tests.Home;

public class PseudoTextTests
{
    [Theory]
    [InlineData("  Ann  ", "Ann")]
    [InlineData("Big\t\tRed\nHole", "Big Red Hole")]
    [InlineData("\u0007Bob\u0000", "Bob")]
    [InlineData("<color=red>X</color>", "color=redX/color")]
    [InlineData("\u202Eevil\u200B", "evil")]
    [InlineData("   ", "")]
    [InlineData(null, "")]
    [InlineData("高手留个名吧", "高手留个名吧")]
    [InlineData("José \"a\" \\b\\", "José \"a\" \\b\\")]
    public void ATypedNameKeepsOnlyPrintableTextWithSingleSpaces(string? typed, string stored) =>
        Assert.Equal(stored, PseudoText.Clean(typed));

    [Theory]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    // The sixteenth letter is an emoji made of two characters: it is kept whole, the rest cut.
    [InlineData("ABCDEFGHIJKLMNO\U0001F600XYZ", "ABCDEFGHIJKLMNO\U0001F600")]
    // A cut that lands on a space leaves no trailing space.
    [InlineData("ABCDEFGHIJKLMNO PQR", "ABCDEFGHIJKLMNO")]
    public void ALongNameIsCutByWholeLetters(string typed, string stored) =>
        Assert.Equal(stored, PseudoText.Clean(typed));

    [Fact]
    public void BrokenSurrogateHalvesAreDropped() =>
        Assert.Equal("AB", PseudoText.Clean("A\uD83DB\uDE00"));
}
