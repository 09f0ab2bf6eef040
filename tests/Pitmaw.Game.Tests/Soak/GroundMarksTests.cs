using Pitmaw.Engine;
using Pitmaw.Match.Content;
using Pitmaw.Progression.Skins.Catalogue;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.Soak;

/// <summary>Seen in the town screenshots: on a road the hole lost its rim, arrow and rings under the paint; every skin's flat rim stands above it too.</summary>
public class GroundMarksTests
{
    [Theory]
    [InlineData("City")]
    [InlineData("Pirates")]
    [InlineData("Mars")]
    public void TheHolesMarks_StandAboveEveryPaintedFloorOfTheTown(string town)
    {
        using var host = new HeadlessHost();
        var builder = new TownSceneBuilder[] { new CityMapScene(), new PiratesMapScene(), new MarsMapScene() }.Single(b => b.Name == town);
        var paintTop = RoadMeshes.Build(builder.Layout).BoundsMax.Y;
        var r = HoleTemplateBuilder.BuildTemplate().references;
        var rims = SkinCatalogue.Create().Select(s => s.skinTemplate!.Find("Flat")!);

        var marks = new[] { r.directionTriangleSprite!, r.xpBarObject!, r.deathTimerObject! }.Concat(rims);
        Assert.All(marks, m => Assert.True(m.Position.Y - 0.01f > paintTop, $"'{m.Name}' at {m.Position.Y} under paint at {paintTop}"));
    }
}
