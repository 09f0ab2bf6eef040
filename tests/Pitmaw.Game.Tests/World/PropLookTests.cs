/*
 * Checks prop prototypes against the meshes, paints and mover objects built from them. The
 * prototypes come from TownThemes, so a prop added to a theme is picked up by the tests that walk
 * all themes. Meshes are taken from PropMeshes and passed through LevelOfDetail for their lighter
 * copies, while Silhouette works on the parts of a look directly. The tests share no state, and
 * just the mover test opens a HeadlessHost, because it builds scene objects.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.World.Movables;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

/// <summary>How town props are drawn: inside what they are solid as, in distinct colourways, with limbs to move.</summary>
public class PropLookTests
{
    /// <summary>How far a drawn part may reach past the solid footprint (a light on a bumper, a hub on a tyre).</summary>
    private const float SLACK = 0.02f;
    /// <summary>Triangles above which a mesh must have a lighter copy before the box.</summary>
    private const int HEAVY = 200;

    /// <summary>
    /// The chest and the power-up are appended by hand because they are taken from their own
    /// factories and not from a theme's list. The sequence is lazy: each enumeration asks the
    /// factories again.
    /// </summary>
    private static IEnumerable<PropPrototype> Every() =>
        TownThemes.All().SelectMany(t => t.Props).Append(EventChest.Create()).Append(ChasePowerUps.Create());

    [Fact]
    public void EveryPropIsDrawnInEachColourwayWithinItsSolidFootprintAndAboveTheGround()
    {
        // Assert.All runs the check on each prop and reports the failures together, so one bad
        // prop does not hide the next.
        Assert.All(Every(), p =>
        {
            for (var c = 0; c < p.ColourwayCount; c++)
            {
                var mesh = PropMeshes.For(p, c);
                Assert.True(mesh.TriangleCount > 0, $"{p} colourway {c} has no mesh");
                var vertices = mesh.Vertices.ToArray();
                // Aggregate without a seed throws on an empty sequence, so the triangle check has
                // to come first to give a readable failure. Vector3.Min and Max work per axis,
                // which yields the corners of the box around the mesh.
                var (min, max) = (vertices.Aggregate(Vector3.Min), vertices.Aggregate(Vector3.Max));
                // The lower limit is the ground at Y 0, not BoundsMin.Y; the upper limit below
                // does use the bounds.
                Assert.True(min.Y >= -SLACK, $"{p} is drawn under the ground ({min.Y})");
                Assert.True(min.X >= p.BoundsMin.X - SLACK && max.X <= p.BoundsMax.X + SLACK &&
                            min.Z >= p.BoundsMin.Z - SLACK && max.Z <= p.BoundsMax.Z + SLACK && max.Y <= p.BoundsMax.Y + SLACK,
                    $"{p} is drawn outside what it is solid as: {min}..{max} against {p.BoundsMin}..{p.BoundsMax}");
            }
        });
    }

    [Fact]
    public void EveryColourwayOfAPropIsPaintedDifferently()
    {
        Assert.All(Every().Where(p => p.ColourwayCount > 1), p =>
        {
            // A colourway is reduced to one string of its part colours in order, so a change to a
            // single part is enough to make it count as different.
            var paints = Enumerable.Range(0, p.ColourwayCount)
                .Select(c => string.Join(" ", p.LookIn(c).Select(part => part.Color))).ToList();
            Assert.Equal(paints.Count, paints.Distinct().Count());
        });
    }

    [Fact]
    public void TheCrowdAndTheCarsComeInSeveralColourwaysAndALiveryStaysAsItIs()
    {
        var city = TownThemes.City().Props.ToDictionary(p => p.Id);
        Assert.All(new[] { "Walker", "Officer", "CarRed", "Van", "Bus" }, id => Assert.True(city[id].ColourwayCount >= 3, id));
        Assert.All(new[] { "Taxi", "PoliceCar", "Ambulance", "FireTruck" }, id => Assert.Equal(1, city[id].ColourwayCount));
        // An officer keeps the uniform in every colourway.
        var officer = city["Officer"];
        // One part in the exact uniform colour is enough; the other parts of the officer may vary.
        Assert.All(Enumerable.Range(0, officer.ColourwayCount),
            c => Assert.Contains(officer.LookIn(c), part => part.Color == Color.FromHex("#1F3B73")));
    }

    [Theory]
    // town, prop, legs, arms, wheels
    [InlineData("City", "Walker", 2, 2, 0)]
    [InlineData("Mars", "Astronaut", 2, 2, 0)]
    [InlineData("City", "CarBlue", 0, 0, 4)]
    [InlineData("City", "Bus", 0, 0, 4)]
    [InlineData("Mars", "Buggy", 0, 0, 4)]
    public void AMoverSwingsItsLegsAndArmsOrTurnsItsWheels(string town, string id, int legs, int arms, int wheels)
    {
        using var host = new HeadlessHost(seed: 1);
        var prototype = TownThemes.All().First(t => t.Name == town).Props.First(p => p.Id == id);
        var mover = MoverTemplates.Build(prototype, 1f, 2f);
        // Limbs are recognised by the start of the object's name, so renaming the parts that
        // MoverTemplates builds breaks these counts.
        var names = mover.SelfAndDescendants().Select(o => o.Name).ToList();
        Assert.Equal(legs, names.Count(n => n.StartsWith("Leg", StringComparison.Ordinal)));
        Assert.Equal(arms, names.Count(n => n.StartsWith("Arm", StringComparison.Ordinal)));
        Assert.Equal(wheels, names.Count(n => n.StartsWith("Wheel", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheDetailedPeopleAndVehiclesHaveCoarserCopiesForTheDistance()
    {
        var lod = new LevelOfDetail();
        // The type pattern is evaluated as a whole before the &&, so the Look test applies to all
        // three types. Props whose Look is the same as their Parts are left out.
        Assert.All(TownThemes.All().SelectMany(t => t.Props)
            .Where(p => p.Type is FallingObjectType.People or FallingObjectType.Vehicle or FallingObjectType.Animal && p.Look != p.Parts), p =>
        {
            var mesh = PropMeshes.For(p);
            var counts = Enumerable.Range(0, LevelOfDetail.BOX + 1).Select(l => lod.At(mesh, l).TriangleCount).ToList();
            // Counts may stay level but never rise from one level to the next: 500, 180, 180, 12
            // passes and 500, 180, 200, 12 does not. A mesh of at most HEAVY triangles may keep
            // its full count at COARSE.
            Assert.True(counts.SequenceEqual(counts.OrderDescending()) && (counts[0] <= HEAVY || counts[LevelOfDetail.COARSE] < counts[0]),
                $"{p} has no lighter copies: {string.Join(", ", counts)}");
            // A box has six faces of two triangles each, hence 12.
            Assert.True(lod.At(mesh, LevelOfDetail.BOX).TriangleCount <= 12, $"{p} is not a box far away");
        });
    }

    [Fact]
    public void TheZoosTwelveAnimalsHaveTwelveDifferentSilhouettes()
    {
        var zoo = TownThemes.City().Props.Where(p => p.Type == FallingObjectType.Animal).ToList();
        Assert.Equal(12, zoo.Count);
        var shapes = zoo.ToDictionary(p => p.Id, Silhouette);
        // The ordinal comparison visits each pair once and skips an animal against itself, 66
        // pairs for 12 animals. A pair's difference is the number of cells filled in just one of
        // the two, counted from both sides.
        foreach (var a in zoo)
            foreach (var b in zoo.Where(b => string.CompareOrdinal(a.Id, b.Id) < 0))
                Assert.True(shapes[a.Id].Count(c => !shapes[b.Id].Contains(c)) + shapes[b.Id].Count(c => !shapes[a.Id].Contains(c)) >= 8,
                    $"{a.Id} and {b.Id} have the same silhouette");
    }

    /// <summary>Cells of a 12 by 12 grid over the side and the front views, scaled to the animal's own size.</summary>
    private static HashSet<(int View, int U, int V)> Silhouette(PropPrototype p)
    {
        const int N = 12;
        var cells = new HashSet<(int, int, int)>();
        var size = p.Size;
        foreach (var part in p.Look)
        {
            // Offsets from the low corner become grid units, each axis by its own size, so
            // proportions between axes are lost and shape alone is compared. A part from a quarter
            // to half of the height spans 3 to 6 and fills rows 3, 4 and 5.
            var min = (part.Min - p.BoundsMin) / size * N;
            var max = (part.Max - p.BoundsMin) / size * N;
            // The start is rounded down and the end up, so a partly covered cell counts as filled.
            // Capping at N keeps a rounding error such as 12.0001 from opening a thirteenth row.
            for (var v = (int)min.Y; v < Math.Min(N, (int)MathF.Ceiling(max.Y)); v++)
            {
                for (var u = (int)min.Z; u < Math.Min(N, (int)MathF.Ceiling(max.Z)); u++) cells.Add((0, u, v));
                for (var u = (int)min.X; u < Math.Min(N, (int)MathF.Ceiling(max.X)); u++) cells.Add((1, u, v));
            }
        }
        return cells;
    }
}
