/*
 * Checks the solid boxes worked out for town props, both in use and as plain data. One test leaves
 * a prop on real ground for two seconds and expects it neither to rise, sink nor tip; the others
 * read PropColliders.SolidBoxes directly and compare the boxes with the prop's parts and drawn
 * bounds.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

/// <summary>A town prop is solid where it is drawn above the ground, and nowhere else.</summary>
public class PropCollidersTests
{
    [Theory]
    // Domes whose hidden lower half reaches under the ground: one box round it all was pushed up out of the ground.
    [InlineData("Mars", "MiniDome")]
    [InlineData("Mars", "Greenhouse")]
    [InlineData("Mars", "BigDome")]
    [InlineData("City", "Oak")]
    [InlineData("City", "Walker")]
    public void APropLeftOnTheGroundStaysStandingOnIt(string town, string id)
    {
        using var host = new HeadlessHost(seed: 1);
        TestServices.Settings();
        host.Runtime.RethrowComponentErrors = true;
        // Layers and automatic simulation are set up before the ground and the prop are created.
        HoleLayers.Define();
        host.Runtime.Physics.AutoSimulation = true;
        var ground = new SceneObject("Ground");
        ContentKit.SolidGround(ground, 60f, TownSceneBuilder.GROUND_THICKNESS);
        var prototype = TownThemes.All().First(t => t.Name == town).Props.First(p => p.Id == id);
        var prop = TownSceneBuilder.Template(prototype).Clone();
        prop.SetActive(true);
        host.RunSeconds(2f);

        Assert.InRange(prop.Position.Y, -0.05f, 0.05f);
        // The Y of the turned up vector is the cosine of the tilt, so 0.99 allows about 8 degrees.
        Assert.True(Vector3.Transform(Vector3.UnitY, prop.Rotation).Y > 0.99f, $"{id} tipped over");
    }

    [Fact]
    public void ATreeIsAsWideAsItsTrunkAtItsFoot()
    {
        var oak = TownThemes.City().Props.First(p => p.Id == "Oak");
        // Boxes that begin higher up, such as those of the crown, are left out; just one box may
        // reach the ground, and it must be as wide as the oak's first part.
        var foot = PropColliders.SolidBoxes(oak).Where(b => b.Min.Y <= 0.01f).ToList();
        Assert.Equal(oak.Parts[0].Size.X, Assert.Single(foot).Max.X - foot[0].Min.X, 3);
    }

    [Fact]
    public void EveryPropIsSolidOnlyAboveTheGroundAndWithinItsDrawnBounds()
    {
        Assert.All(TownThemes.All().SelectMany(t => t.Props).Append(EventChest.Create()), p =>
        {
            var boxes = PropColliders.SolidBoxes(p);
            Assert.NotEmpty(boxes);
            Assert.All(boxes, b =>
            {
                Assert.True(b.Min.Y >= 0f, $"{p} reaches under the ground");
                // The smaller of the two corners equals the drawn one only if the box does not
                // pass it on any axis. With bounds from X = -1, a box from -0.5 passes and one
                // from -1.2 fails; there is no tolerance.
                Assert.True(Vector3.Min(b.Min, p.BoundsMin) == p.BoundsMin && Vector3.Max(b.Max, p.BoundsMax) == p.BoundsMax,
                    $"{p} is solid outside its drawn bounds");
            });
        });
    }
}
