/*
 * Checks how TownStreets classes ground points and cuts a town into blocks, using small hand-made
 * street grids whose answers can be worked out on paper. Gaps and a harbour are then added to see
 * which ground changes and which stays.
 */
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

public class TownStreetsTests
{
    // Two streets each way at ±50 on a town 200 across: nine blocks.
    private static TownStreets Grid(params StreetGap[] gaps) =>
        new(100f, new[] { -50f, 50f }, new[] { -50f, 50f }, gaps: gaps);

    /// <summary>
    /// At z = 0 the points lie 0, 5, 7 and 50 from the street at x = -50. The last one is 7 from
    /// two streets at once, which makes it part of a crossing and so a lane.
    /// </summary>
    [Theory]
    [InlineData(-50f, 0f, GroundKind.Lane)]
    [InlineData(-45f, 0f, GroundKind.Parking)]
    [InlineData(-43f, 0f, GroundKind.Pavement)]
    [InlineData(0f, 0f, GroundKind.Block)]
    [InlineData(-43f, -43f, GroundKind.Lane)]
    public void TheStreetProfileRunsLaneParkingPavementThenBlock(float x, float z, GroundKind kind) =>
        Assert.Equal(kind, Grid().KindAt(x, z));

    [Fact]
    public void AGapTurnsItsStretchIntoBlockAndJoinsTheBlocksBesideIt()
    {
        // The middle stretch of the street at x = -50 (between the crossings at z = -50 and z = 50).
        var streets = Grid(new StreetGap(AlongZ: true, Line: 0, Segment: 1));
        Assert.Equal(GroundKind.Block, streets.KindAt(-50f, 0f));
        Assert.Equal(GroundKind.Lane, streets.KindAt(-50f, -50f));
        Assert.Equal(GroundKind.Lane, streets.KindAt(-50f, 80f));
        var blocks = streets.Blocks();
        // The gap joins two of the nine blocks, leaving eight.
        Assert.Equal(8, blocks.Count);
        Assert.Contains(blocks, b => b.Contains(-90f, 0f) && b.Contains(-10f, 0f));
        // The street is closed only between the crossings, which reach 8 past their centre lines:
        // -50 + 8 = -42 and 50 - 8 = 42.
        Assert.Equal(new[] { (-100f, -42f), (42f, 100f) }, streets.OpenRuns(true, 0, -100f, 100f));
    }

    [Fact]
    public void AHarbourFloodsTheGroundSouthOfItsFirstStreet()
    {
        var streets = new TownStreets(100f, new[] { 0f }, new[] { -40f, 40f }, harbour: true);
        // Water wins over the street at x = 0, which would otherwise run through this point.
        Assert.Equal(GroundKind.Water, streets.KindAt(0f, -60f));
        Assert.Equal(GroundKind.Lane, streets.KindAt(0f, -40f));
        Assert.All(streets.Blocks(), b => Assert.True(b.MaxZ > streets.WaterEdge));
    }
}
