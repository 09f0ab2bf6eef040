/*
 * Checks the rule that picks which rivals the player is shown: the three nearest living ones, plus
 * each living one strictly larger than the player. Each case gives the rivals and the expected
 * flags in the same order, and Pick fills a list that is compared with them.
 */
using System.Numerics;
using Pitmaw.Hud.Labels;

namespace Pitmaw.Game.Tests.Hud.Labels;

public sealed class RivalSelectionTests
{
    private const float PLAYER_SIZE = 4f;

    /// <summary>
    /// Rivals lie on the x axis and the player at the origin, so x is the distance.
    /// </summary>
    private static RivalView At(float x, float size = 2f, bool dead = false) => new(new Vector3(x, 0, 0), size, dead);

    /// <summary>
    /// In the last case the bigger rivals are 4, 9, 14 and 19, none among the nearest 0, 1 and 2,
    /// so seven are shown.
    /// </summary>
    public static TheoryData<string, RivalView[], bool[]> Cases => new()
    {
        { "fewer rivals than the nearest few: all", [At(50), At(10)], [true, true] },
        { "the three nearest of five", [At(90), At(10), At(30), At(70), At(20)], [false, true, true, false, true] },
        { "a far rival that can eat the player joins them", [At(10), At(20), At(30), At(500, size: 6)], [true, true, true, true] },
        { "the same size cannot eat the player", [At(10), At(20), At(30), At(500, size: PLAYER_SIZE)], [true, true, true, false] },
        { "a dead rival is never shown, even a big one", [At(5, dead: true), At(10), At(20), At(30), At(8, size: 9, dead: true)],
            [false, true, true, true, false] },
        { "twenty small rivals: three", Enumerable.Range(0, 20).Select(i => At(10 + i)).ToArray(),
            Enumerable.Range(0, 20).Select(i => i < 3).ToArray() },
        { "twenty rivals, four bigger ones spread out: three nearest and the four",
            Enumerable.Range(0, 20).Select(i => At(10 + i, size: i % 5 == 4 ? 8 : 2)).ToArray(),
            Enumerable.Range(0, 20).Select(i => i < 3 || i % 5 == 4).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ThePlayerSeesTheNearestFewAndEveryRivalThatCanEatIt(string name, RivalView[] rivals, bool[] shown)
    {
        var picked = new List<bool>();
        RivalSelection.Pick(Vector3.Zero, PLAYER_SIZE, rivals, picked);
        Assert.True(shown.SequenceEqual(picked), $"{name}: got {string.Join(",", picked)}");
    }
}
