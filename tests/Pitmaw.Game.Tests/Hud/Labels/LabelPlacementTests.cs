using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud.Labels;

namespace Pitmaw.Game.Tests.Hud.Labels;

public sealed class LabelPlacementTests
{
    private static readonly RectF Screen = new(0, 0, 540, 960);
    // The live ranking's rows down the right of a portrait window, and the keys hint across the middle.
    private static readonly RectF Ranking = new(276, 78, 240, 180);
    private static readonly RectF KeysHint = new(130, 600, 280, 44);

    private static RectF Label(float x, float y, float w = 110, float h = 22) => new(x, y, w, h);

    /// <summary>A crowded moment: the labels, what they keep out of, and which labels must still be there.</summary>
    public sealed record Fixture(string Name, LabelRequest[] Labels, RectF[] Reserved, int[] MustShow, int[] MustHide)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<Fixture> Crowds => new()
    {
        new("a label alone stays put", [new(Label(40, 400), 1)], [], [0], []),
        new("two names on the same spot", [new(Label(200, 400), 2), new(Label(200, 400), 1)], [], [0, 1], []),
        new("a name across the ranking's 4th row", [new(Label(300, 230), 1)], [Ranking], [0], []),
        new("a name over the keys hint", [new(Label(200, 610), 1)], [KeysHint], [0], []),
        // Twenty rivals behind one corner: most go, the nearest ones stay.
        new("twenty names behind the top right corner",
            Enumerable.Range(0, 20).Select(i => new LabelRequest(Label(400 + i % 3, 240 + i % 4), -i)).ToArray(),
            [Ranking], [0, 1], [19]),
        // The danger rival is the least near of them all, and must still be there.
        new("a danger rival at the back of a pile-up",
            Enumerable.Range(0, 12).Select(i => new LabelRequest(Label(410, 250), -i, Keep: i == 11)).ToArray(),
            [Ranking], [0, 11], []),
        // Panels everywhere around it: the danger label goes to the one free strip, however far.
        new("a danger rival under a screen of panels",
            [new(Label(200, 400), -5, Keep: true)],
            [new RectF(0, 0, 540, 880), new RectF(0, 930, 540, 30)], [0], []),
        new("a name half off the screen comes in", [new(Label(500, 300), 1)], [], [0], []),
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void CrowdedLabelsNeverSitOnTheInterfaceOrOnEachOther_AndTheOnesThatMatterStay(Fixture f)
    {
        var spots = new LabelPlacement().Place(f.Labels, f.Reserved, Screen);

        var shown = Enumerable.Range(0, spots.Count).Where(i => spots[i].Shown)
            .Select(i => (Index: i, Rect: LabelPlacement.Move(f.Labels[i].Rect, spots[i].Offset))).ToList();
        foreach (var (index, rect) in shown)
        {
            Assert.DoesNotContain(f.Reserved, r => LabelPlacement.Overlap(rect, r));
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= Screen.Width && rect.Y + rect.Height <= Screen.Height,
                $"label {index} at {rect} runs off the screen");
            Assert.DoesNotContain(shown, o => o.Index != index && LabelPlacement.Overlap(rect, o.Rect));
        }
        Assert.All(f.MustShow, i => Assert.True(spots[i].Shown, $"label {i} was hidden"));
        Assert.All(f.MustHide, i => Assert.False(spots[i].Shown, $"label {i} was kept"));
    }

    [Fact]
    public void ALabelWithRoomStaysWhereItWants_AndAMovedOneMovesOnlyAsFarAsItMust()
    {
        var free = new LabelPlacement().Place([new LabelRequest(Label(40, 400), 1)], [], Screen);
        var pushed = new LabelPlacement().Place([new LabelRequest(Label(300, 236), 1)], [Ranking], Screen);

        Assert.Equal(Vector2.Zero, free[0].Offset);
        // One step (a label height and the gap) down clears the ranking's bottom at 258.
        Assert.Equal(new Vector2(0, 22 + LabelPlacement.GAP), pushed[0].Offset);
    }

    [Fact]
    public void AMoreImportantLabelKeepsItsSpot_TheOtherOneMoves()
    {
        var spots = new LabelPlacement().Place([new LabelRequest(Label(200, 400), 1), new LabelRequest(Label(200, 400), 5)], [], Screen);

        Assert.Equal(Vector2.Zero, spots[1].Offset);
        Assert.NotEqual(Vector2.Zero, spots[0].Offset);
    }
}
