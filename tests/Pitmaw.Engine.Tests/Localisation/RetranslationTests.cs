/*
 * Checks how text already on screen is carried from one language to another by finding the key
 * whose text or pattern it matches. Both tables are fixed, and each case builds a new
 * Retranslation from them.
 */
using Pitmaw.Engine;

namespace Pitmaw.Engine.Tests.Localisation;

public class RetranslationTests
{
    /// <summary>
    /// ONLY_EN has no Spanish partner, so its text has nothing to become.
    /// </summary>
    private static readonly Dictionary<string, string> English = new()
    {
        ["RESUME"] = "Resume",
        ["HINT"] = "{0} to resume",
        ["EATEN"] = "Swallowed by {0}",
        ["SWAP"] = "{0} of {1}",
        ["ALONE"] = "{0}",
        ["ONLY_EN"] = "Left alone",
    };

    private static readonly Dictionary<string, string> Spanish = new()
    {
        ["RESUME"] = "Seguir",
        ["HINT"] = "{0} para seguir",
        ["EATEN"] = "Tragado por {0}",
        ["SWAP"] = "{1}: {0}",
        ["ALONE"] = "{0}",
    };

    /// <summary>
    /// "3 of 7" fits SWAP with 3 and 7 as its values, which the Spanish pattern puts back as "7:
    /// 3". "Bramble" would fit the bare placeholder of ALONE, as any text would, so such a pattern
    /// must not count.
    /// </summary>
    [Theory]
    // text on screen, what it becomes (null: left as it is)
    [InlineData("Resume", "Seguir")]
    [InlineData("Esc / P to resume", "Esc / P para seguir")]
    [InlineData("Swallowed by <color=#FF7F00>Bramble</color>", "Tragado por <color=#FF7F00>Bramble</color>")]
    [InlineData("3 of 7", "7: 3")]
    [InlineData("Bramble", null)]
    [InlineData("01:58", null)]
    [InlineData("Left alone", null)]
    [InlineData("", null)]
    public void AKeysTextOrPatternIsCarriedIntoTheNewLanguage_AnythingElseIsLeft(string shown, string? carried) =>
        Assert.Equal(carried, new Retranslation(English, Spanish).Carry(shown));
}
