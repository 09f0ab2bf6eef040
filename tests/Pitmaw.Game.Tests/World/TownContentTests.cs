/*
 * Checks the generated town layouts and the themes behind them: size mix, spacing, spawn points,
 * see-through flags, tags and event places. TownsFixture generates the layouts once and xUnit
 * hands the same instance to each test, so tests must only read them. A theory runs once per name
 * in TownsFixture.Names, and that name is the key into Layouts. Geometry checks go through Overlap
 * and Crosses on ground rectangles. Two steps build something of their own: LevelOneHole.Measure,
 * which sets up a real hole, and the repeat test, which generates a town a second time.
 */
using System.Numerics;
using Pitmaw.Match;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

public class TownContentTests(TownsFixture towns) : IClassFixture<TownsFixture>
{
    /// <summary>
    /// Keep this sorted: the city test compares it, in order, with the sorted tags found in the
    /// layout.
    /// </summary>
    private static readonly string[] AnimalList =
        { "Bear", "Cat", "Cow", "Deer", "Elephant", "Giraffe", "Horse", "Penguin", "Rabbit", "Snake", "Spider", "Wolf" };

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void ATownIsFullAndFollowsTheSizeMix(string name)
    {
        var props = towns.Layouts[name].Props;
        Assert.True(props.Count >= 1500, $"{props.Count} props");
        foreach (var band in SizeBands.Mix)
        {
            // The cast to float avoids integer division, which would turn a share below one into
            // 0. With 1500 props and a band share of 0.30, anything from about 405 to 495 props
            // passes.
            var share = props.Count(p => band.Contains(p.Prototype.SizeClass)) / (float)props.Count;
            Assert.InRange(share, band.Share - 0.03f, band.Share + 0.03f);
        }
        // The bands check only sums over several sizes, so this also asks for at least one prop of
        // each size from 1 to 20.
        Assert.All(Enumerable.Range(1, 20), k => Assert.Contains(props, p => p.Prototype.SizeClass == k));
    }

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void EveryPropFitsTheOpeningOfItsSwallowSize(string name)
    {
        // This reads the theme's prototypes and not the placed props, so a prototype that the
        // layout happens not to use is checked too. The diagonal is the widest extent of a
        // rectangle, so it covers the prop at any yaw.
        Assert.All(towns.Layouts[name].Theme.Props, p =>
            Assert.True(p.FootprintDiagonal <= SizeBands.MaxFootprintDiagonal(p.SizeClass),
                $"{p}: footprint diagonal {p.FootprintDiagonal:0.0}"));
    }

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void PropsStandApartInsideTheWallsAndOffTheTrafficLanes(string name)
    {
        var layout = towns.Layouts[name];
        var rects = layout.Props.Select(p => p.Footprint).ToList();
        // The outermost edge is measured, not the centre, and it must be strictly inside: a prop
        // touching the wall line fails.
        Assert.All(rects, r => Assert.True(MathF.Max(MathF.Abs(r.MinX), MathF.Abs(r.MaxX)) < layout.HalfSize &&
                                           MathF.Max(MathF.Abs(r.MinZ), MathF.Abs(r.MaxZ)) < layout.HalfSize));
        // Starting j after i compares each pair once and never a prop with itself. That is still
        // over a million pairs at 1500 props, so keep the loop body cheap.
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
                Assert.False(Overlap(rects[i], rects[j]), $"{layout.Props[i].Prototype} overlaps {layout.Props[j].Prototype}");
        // A lane is treated as the straight line between its first and last point; points in
        // between are not looked at.
        foreach (var path in layout.Paths.Where(p => p.Kind == TownPath.ROAD_LANE))
            Assert.DoesNotContain(layout.Props, p => Crosses(p.Footprint, path.Points[0], path.Points[^1]));
        Assert.Contains(layout.Paths, p => p.Kind == TownPath.PAVEMENT);
        Assert.Contains(layout.Paths, p => p.Kind == TownPath.PARK_LOOP);
    }

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void SpawnSetsHoldTwentyPointsOnFreeStreetGroundWithFoodNearby(string name)
    {
        var layout = towns.Layouts[name];
        Assert.True(layout.SpawnSets.Count >= 2);
        foreach (var set in layout.SpawnSets)
        {
            Assert.True(set.Count >= 20, $"a set of {set.Count}");
            foreach (var point in set)
            {
                // The margin of 5 keeps a point clear of the walls on all four sides.
                Assert.True(MathF.Abs(point.X) < layout.HalfSize - 5 && MathF.Abs(point.Z) < layout.HalfSize - 5);
                Assert.Contains(layout.Streets.KindAt(point.X, point.Z), new[] { GroundKind.Lane, GroundKind.Parking, GroundKind.Pavement });
                // A level-1 opening is 2 across: nothing may stand on it.
                Assert.DoesNotContain(layout.Props, p => Overlap(p.Footprint, new GroundRect(point.X - 1, point.Z - 1, point.X + 1, point.Z + 1)));
            }
        }
    }

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void WhateverCanStandOnTheSightLineAtSomeLevelMayTurnSeeThrough(string name)
    {
        // Where each level's see-through cast comes closest to the ground: its end, short of the hole.
        var lowPoints = Enumerable.Range(Hole.HOLE_LEVEL_MIN, Hole.HOLE_LEVEL_MAX).Select(level =>
        {
            // The camera stands behind and above a hole at the origin, at the distance and height
            // for that level.
            var (distance, height) = CameraFraming.ForLevel(level);
            Assert.True(SightLine.TryBetween(new Vector3(0, height, -distance), Vector3.Zero, false, out var line));
            return line.End;
        }).ToList();
        Assert.All(towns.Layouts[name].Theme.Props, p =>
        {
            // Stood under that point, does it reach the line?
            var reaches = lowPoints.Any(end => p.BoundsMax.Y > end.Y);
            // The comparison works both ways: a prop tall enough to reach the line must carry the
            // flag, and a shorter one must not. Since any level will do, the lowest end point
            // decides.
            Assert.True(reaches == p.CanBeTransparent, $"{p}, {p.BoundsMax.Y:0.0} tall: see-through {p.CanBeTransparent}");
        });
        // These two lines make sure that both outcomes occur in each town, so the check above
        // cannot pass on props that are all flagged or all unflagged.
        Assert.Contains(towns.Layouts[name].Theme.Props, p => p.CanBeTransparent && p.BoundsMax.Y < 18f);
        Assert.Contains(towns.Layouts[name].Theme.Props, p => p.Type == FallingObjectType.People && !p.CanBeTransparent);
    }

    /// <summary>What a new player's hole swallows, and how far the stick drives it in a second.</summary>
    private sealed record LevelOneHole(int SwallowSize, float Speed)
    {
        /// <summary>
        /// The trigger is wired by hand before SetLevel, because the swallow size is read back from
        /// it afterwards. No frame runs in between, so the level is set without animation. Both
        /// numbers are copied into the record, which stays usable after the host is disposed.
        /// </summary>
        public static LevelOneHole Measure()
        {
            using var host = new Pitmaw.Engine.HeadlessHost();
            TestServices.Settings();
            var root = new Pitmaw.Engine.SceneObject("Hole");
            var hole = root.AddComponent<Hole>();
            hole.references.fallingObjectTrigger = new Pitmaw.Engine.SceneObject("Trigger", root).AddComponent<HoleTrigger>();
            hole.SetLevel(Hole.HOLE_LEVEL_MIN, animated: false, animationDelay: 0);
            return new LevelOneHole(hole.references.fallingObjectTrigger.CurrentSize,
                hole.Speed * HoleJoystickController.JOYSTICK_SENSITIVITY);
        }
    }

    /// <summary>Seconds of driving in which a new player must find something to swallow.</summary>
    private const float FOOD_DRIVE_SECONDS = 3f;

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void EverySpawnPointHasADozenThingsALevelOneHoleSwallowsAShortDriveAway(string name)
    {
        var layout = towns.Layouts[name];
        var hole = LevelOneHole.Measure();
        // At a speed of 6 this would give a reach of 18.
        var reach = hole.Speed * FOOD_DRIVE_SECONDS;
        // Distinct drops points that several sets share, as each point costs a pass over all
        // props.
        foreach (var point in layout.SpawnSets.SelectMany(s => s).Distinct())
        {
            // Distance is taken to the prop's position, not to its nearest edge.
            var food = layout.Props.Count(p => p.Prototype.SizeClass <= hole.SwallowSize && Vector3.Distance(p.Position, point) < reach);
            Assert.True(food >= 12, $"{food} things a level-1 hole swallows within {reach:0} m of {point}");
        }
    }

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void KindsAndLabelsAreSetForTheModes(string name)
    {
        var props = towns.Layouts[name].Theme.Props;
        Assert.Contains(props, p => p.Type == FallingObjectType.People && p.Tags.Contains("PEOPLE_COP"));
        Assert.Contains(props, p => p.Type == FallingObjectType.Vehicle);
        Assert.Contains(props, p => p.Type == FallingObjectType.Building && p.CanBeTransparent);
        // Tag order matters: the first tag is the animal's name from AnimalList, the second its
        // text key.
        Assert.All(props.Where(p => p.Type == FallingObjectType.Animal), a =>
        {
            Assert.Contains(a.Tags[0], AnimalList);
            Assert.StartsWith("TXT_", a.Tags[1]);
        });
        // Exactly one prototype may carry the landmark's id; none or two both fail.
        Assert.Single(props, p => p.Id == towns.Layouts[name].Theme.LandmarkId);
    }

    [Fact]
    public void ThePirateTownHasABayOfShipsAndOnlyBoatsOnIt()
    {
        var layout = towns.Layouts["Pirates"];
        Assert.True(layout.Streets.HasHarbour);
        // A prop counts as afloat by the ground under its position, whatever its footprint covers.
        var afloat = layout.Props.Where(p => layout.Streets.KindAt(p.Position.X, p.Position.Z) == GroundKind.Water).ToList();
        Assert.All(afloat, p => Assert.Equal(FallingObjectType.Vehicle, p.Prototype.Type));
        // Assert.All passes on an empty list, so this line also proves that there is something on
        // the water.
        Assert.Contains(afloat, p => p.Prototype.SizeClass >= 15);
        Assert.False(towns.Layouts["City"].Streets.HasHarbour);
    }

    [Fact]
    public void TheCityKeepsEveryAnimalOfTheProfile()
    {
        // Tags are read from placed props, so an animal that is in the theme but was never laid
        // out fails the test.
        var ids = towns.Layouts["City"].Props.Where(p => p.Prototype.Type == FallingObjectType.Animal).Select(p => p.Prototype.Tags[0]);
        Assert.Equal(AnimalList, ids.Distinct().Order());
    }

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void EventChestsHaveMorePlacesThanAMatchNeeds(string name)
    {
        var layout = towns.Layouts[name];
        Assert.True(layout.EventChests.Count >= 5);
        Assert.True(layout.EventPositions.Count >= layout.EventChests.Count);
        // No event position may lie within a prop's footprint.
        Assert.DoesNotContain(layout.Props, p => layout.EventPositions.Any(e => p.Footprint.Contains(e.X, e.Z)));
    }

    [Fact]
    public void TheTownsDifferAndEachLaysOutTheSameEveryTime()
    {
        // The second layout starts from a newly requested theme. Ids, positions and yaws are
        // compared exactly and in order, so a random draw without a fixed seed or a changed
        // placing order shows up here.
        var again = TownLayoutGenerator.Generate(TownThemes.Pirates());
        var first = towns.Layouts["Pirates"];
        Assert.Equal(first.Props.Select(p => (p.Prototype.Id, p.Position, p.Yaw)), again.Props.Select(p => (p.Prototype.Id, p.Position, p.Yaw)));
        Assert.Equal(3, towns.Layouts.Values.Select(l => l.Theme.Ground).Distinct().Count());
        Assert.NotEqual(towns.Layouts["City"].Streets.AlongZ, towns.Layouts["Mars"].Streets.AlongZ);
    }

    /// <summary>
    /// Strict comparisons let rectangles share an edge: X ranges 0 to 2 and 2 to 4 do not overlap.
    /// </summary>
    private static bool Overlap(GroundRect a, GroundRect b) =>
        a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinZ < b.MaxZ && b.MinZ < a.MaxZ;

    /// <summary>
    /// Expects a segment along X or Z; on a slanted one the second branch would look at from.Z
    /// alone. For a rectangle with X 1 to 3 and Z 4 to 6, a lane at X 2 from Z 0 to 10 crosses it,
    /// while one at X 3 only touches the edge and does not.
    /// </summary>
    private static bool Crosses(GroundRect r, Vector3 from, Vector3 to) =>
        from.X == to.X
            ? r.MinX < from.X && from.X < r.MaxX && r.MaxZ > MathF.Min(from.Z, to.Z) && r.MinZ < MathF.Max(from.Z, to.Z)
            : r.MinZ < from.Z && from.Z < r.MaxZ && r.MaxX > MathF.Min(from.X, to.X) && r.MinX < MathF.Max(from.X, to.X);
}
