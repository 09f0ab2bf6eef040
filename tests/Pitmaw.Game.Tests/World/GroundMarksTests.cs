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
        var kerbs = parts.Where(p => Near(p.Tint, kerbColour) && MathF.Abs(p.Position.Y - GroundMarks.KERB_TOP) < 1e-4f).ToList();
        var pavements = parts.Where(p => p.Tint == layout.Theme.Pavement).ToList();
        Assert.NotEmpty(pavements);
        Assert.All(kerbs, k => Assert.Equal(GroundKind.Pavement, layout.Streets.KindAt(k.Position.X, k.Position.Z)));
        foreach (var pavement in pavements)
        {
            // The same stretch, beside it across the street by half the pavement's width less half the kerb's.
            var across = MathF.Min(pavement.Scale.X, pavement.Scale.Z) * 0.5f - GroundMarks.KERB_WIDTH * 0.5f;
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
        var stripes = RoadMeshes.Parts(layout)
            .Where(p => p.Tint == layout.Theme.LaneMarking && MathF.Abs(MathF.Max(p.Scale.X, p.Scale.Z) - GroundMarks.ZEBRA_LENGTH) < 1e-3f).ToList();
        Assert.NotEmpty(stripes);
        foreach (var stripe in stripes)
        {
            var (x, z) = (stripe.Position.X, stripe.Position.Z);
            Assert.Equal(GroundKind.Lane, streets.KindAt(x, z));
            // Within a zebra's length of a crossing's edge.
            var alongZ = stripe.Scale.Z > stripe.Scale.X;
            var along = alongZ ? z : x;
            var crossings = alongZ ? streets.AlongX : streets.AlongZ;
            Assert.Contains(crossings, c => MathF.Abs(MathF.Abs(along - c) - TownStreets.PAVEMENT_EDGE) < 3.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void GroundPatchesStayInsideTheBuildingBlocks(string town)
    {
        var layout = towns.Layouts[town];
        var patches = GroundMarks.GroundPatches(layout, 0.02f).ToList();
        var blocks = layout.Streets.Blocks().Where(b => !layout.Parks.Contains(b)).ToList();
        Assert.True(patches.Count >= blocks.Count, $"{patches.Count} patches over {blocks.Count} blocks");
        Assert.All(patches, p =>
        {
            var half = new Vector2(p.Scale.X, p.Scale.Z) * 0.5f;
            Assert.Contains(blocks, b => b.Contains(p.Position.X - half.X, p.Position.Z - half.Y) &&
                                         b.Contains(p.Position.X + half.X, p.Position.Z + half.Y));
            Assert.NotEqual(layout.Theme.Ground, p.Tint);
        });
        // Seeded by the town: built twice, the same.
        Assert.Equal(patches, GroundMarks.GroundPatches(layout, 0.02f));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 1e-4f;
}
