/*
 * Checks the table of physics layers that HoleLayers.Define sets up: first that names and indices
 * agree, then which layers collide. Both tests call Define themselves before they query
 * PhysicsLayers.
 */
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Match;

public class HoleLayersTests
{
    [Fact]
    public void Table_NamesEveryLayerTheHolesUse()
    {
        using var f = new MatchFixture();
        HoleLayers.Define();
        foreach (var name in new[] { "Default", "OnGround", "InvisibleWall" })
            Assert.True(PhysicsLayers.NameToLayer(name) >= 0, name);
        for (var n = 0; n < HoleLayers.HOLE_INDEX_COUNT; n++)
        {
            // The name built from the index must lead back to the same layer number, so code that
            // looks layers up by name and code that computes them stay in step.
            Assert.Equal(HoleLayers.Hole(n), PhysicsLayers.NameToLayer($"Hole{n}"));
            Assert.Equal(HoleLayers.AlternateHole(n), PhysicsLayers.NameToLayer($"AlternateHole{n}"));
            Assert.Equal(HoleLayers.InHole(n), PhysicsLayers.NameToLayer($"InHole{n}"));
        }
    }

    [Fact]
    public void Matrix_GroundHoldsGroundObjects_AndOnlyItsOwnHoleHoldsAFallingOne()
    {
        using var f = new MatchFixture();
        HoleLayers.Define();
        var ground = HoleLayers.DEFAULT_LAYER;
        Assert.True(PhysicsLayers.Collides(HoleLayers.ON_GROUND_LAYER, ground));
        for (var n = 0; n < HoleLayers.HOLE_INDEX_COUNT; n++)
        {
            Assert.False(PhysicsLayers.Collides(HoleLayers.InHole(n), ground));
            Assert.False(PhysicsLayers.Collides(HoleLayers.ON_GROUND_LAYER, HoleLayers.AlternateHole(n)));
            for (var m = 0; m < HoleLayers.HOLE_INDEX_COUNT; m++)
            {
                // A piece inside hole n meets the solids of hole n and passes through those of
                // other holes, so overlapping shafts do not catch each other's pieces.
                Assert.Equal(n == m, PhysicsLayers.Collides(HoleLayers.InHole(n), HoleLayers.AlternateHole(m)));
                Assert.True(PhysicsLayers.Collides(HoleLayers.Hole(m), HoleLayers.ON_GROUND_LAYER));
            }
        }
    }
}
