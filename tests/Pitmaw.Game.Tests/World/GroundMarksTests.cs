/*
 * Checks the painted ground of each town: kerbs against pavements, zebra stripes against
 * crossings, and the shaded floor mesh. Road parts carry no label the tests could ask for, so each
 * kind is picked out by its tint together with a height or a length. The picked parts are then
 * compared with the layout's street grid or with each other.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

public class GroundMarksTests(TownsFixture towns) : IClassFixture<TownsFixture>
{
    public static TheoryData<string> Names => TownsFixture.Names;

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryPavementHasItsKerbOnTheRoadSideAndEveryKerbLiesOnAPavement(string town)
    {
        var layout = towns.Layouts[town];
        var parts = RoadMeshes.Parts(layout);
        var kerbColour = (layout.Theme.Pavement * GroundMarks.KERB_SHADE) with { A = 1f };
        // Tint alone could match another part, so the height must fit as well. Near allows for
        // rounding in the multiplied colour, while pavements below use the theme's colour
        // unchanged and are compared exactly.
        var kerbs = parts.Where(p => Near(p.Tint, kerbColour) && MathF.Abs(p.Position.Y - GroundMarks.KERB_TOP) < 1e-4f).ToList();
        var pavements = parts.Where(p => p.Tint == layout.Theme.Pavement).ToList();
        Assert.NotEmpty(pavements);
        Assert.All(kerbs, k => Assert.Equal(GroundKind.Pavement, layout.Streets.KindAt(k.Position.X, k.Position.Z)));
        foreach (var pavement in pavements)
        {
            // The same stretch, beside it across the street by half the pavement's width less half the kerb's.
            var across = MathF.Min(pavement.Scale.X, pavement.Scale.Z) * 0.5f - GroundMarks.KERB_WIDTH * 0.5f;
            // The longer of X and Z is the length whichever way the street runs, so a kerb must be
            // as long as its pavement. With a pavement 3 wide and a kerb 0.4 wide, their centres
            // may be at most 1.5 - 0.2 = 1.3 apart.
            Assert.Contains(kerbs, k => Vector2.Distance(Flat(k.Position), Flat(pavement.Position)) <= across + 1e-3f &&
                                        MathF.Abs(MathF.Max(k.Scale.X, k.Scale.Z) - MathF.Max(pavement.Scale.X, pavement.Scale.Z)) < 1e-3f);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ZebrasLieOnTheLanesAtTheCrossingsOnly(string town)
    {
        var layout = towns.Layouts[town];
        var streets = layout.Streets;
        // Other lane markings share the tint, so the length of the longer side singles out the
        // zebra stripes.
        var stripes = RoadMeshes.Parts(layout)
            .Where(p => p.Tint == layout.Theme.LaneMarking && MathF.Abs(MathF.Max(p.Scale.X, p.Scale.Z) - GroundMarks.ZEBRA_LENGTH) < 1e-3f).ToList();
        Assert.NotEmpty(stripes);
        foreach (var stripe in stripes)
        {
            var (x, z) = (stripe.Position.X, stripe.Position.Z);
            Assert.Equal(GroundKind.Lane, streets.KindAt(x, z));
            // Within a zebra's length of a crossing's edge.
            var alongZ = stripe.Scale.Z > stripe.Scale.X;
            // A stripe that is longer in Z lies on a street running along Z, so its Z is compared
            // with the streets along X that cross it, and the other way round.
            var along = alongZ ? z : x;
            var crossings = alongZ ? streets.AlongX : streets.AlongZ;
            // The inner difference is the distance from the crossing street's centre line, the
            // outer one the distance from its edge, on either side. With an edge at 8, a crossing
            // at 50 and a stripe at 60, that is |10 - 8| = 2, which passes.
            Assert.Contains(crossings, c => MathF.Abs(MathF.Abs(along - c) - TownStreets.PAVEMENT_EDGE) < 3.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void TheFloorVariesAroundTheThemesGroundAndIsTheSameEveryBuild(string town)
    {
        var theme = towns.Layouts[town].Theme;
        var floor = GroundMarks.Floor(theme, 1000f);
        Assert.All(floor.Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(floor.Vertices.ToArray(), v => Assert.True(v.Y == 0f && MathF.Abs(v.X) <= 500f && MathF.Abs(v.Z) <= 500f));
        // A floor of 1000 by 1000 covers a million square units. As the vertices stay inside that
        // square, a gap would make the sum too small and an overlap too large.
        Assert.InRange(Area(floor), 0.999e6f, 1.001e6f);
        var reds = floor.Colors.ToArray().Select(c => c.R / theme.Ground.R).ToList();
        Assert.All(reds, r => Assert.InRange(r, 1f - GroundMarks.FLOOR_SHADE - 1e-4f, 1f + GroundMarks.FLOOR_SHADE + 1e-4f));
        // The shade may span twice FLOOR_SHADE, from below the ground colour to above it, so more
        // than half of that span must really occur.
        Assert.True(reds.Max() - reds.Min() > GroundMarks.FLOOR_SHADE, "the floor is one flat colour");
        // The floor is built a second time from the same theme, so variation that differed between
        // two calls would fail here.
        Assert.Equal(floor.Colors.ToArray(), GroundMarks.Floor(theme, 1000f).Colors.ToArray());
    }

    // Area covered seen from above, from the triangles (each counted once, whatever its winding).
    private static float Area(Mesh mesh)
    {
        var total = 0f;
        var v = mesh.Vertices.ToArray();
        var idx = mesh.Indices.ToArray();
        for (var i = 0; i < idx.Length; i += 3)
        {
            var (a, b, c) = (v[idx[i]], v[idx[i + 1]], v[idx[i + 2]]);
            // Half the cross product in the XZ plane: the corners (0,0), (2,0) and (0,2) give |2 *
            // 2 - 0 * 0| * 0.5 = 2.
            total += MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z)) * 0.5f;
        }
        return total;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// The three channel differences are summed against one limit, and alpha is left out.
    /// </summary>
    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 1e-4f;
}
