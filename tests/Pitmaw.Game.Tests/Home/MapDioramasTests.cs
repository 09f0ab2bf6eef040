/*
 * Checks the models of the City, Pirates and Mars towns against each town's own prop list. Both
 * tests join the pieces of MapDioramaCasts.For, which carry an id, a position and a yaw, to the
 * town's props by id. The first then fills a scene object and looks at the meshes drawn; the
 * second draws nothing and works out the layout from the boxes that FootprintOf computes.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Home.Layout;
using Pitmaw.Match;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.Home;

/// <summary>The home's model of each town: the town's own props, laid out on the model without running into each other.</summary>
public class MapDioramasTests
{
    public static TheoryData<string, string> Towns => new() { { "City", "City" }, { "Pirates", "Pirates" }, { "Mars", "Mars" } };

    private static TownTheme ThemeNamed(string name) => TownThemes.All().Single(t => t.Name == name);

    [Theory]
    [MemberData(nameof(Towns))]
    public void TheModelIsBuiltFromTheTownsOwnBuildingsTraffickAndPeople(string mapId, string town)
    {
        using var host = new HeadlessHost(seed: 1);
        var props = ThemeNamed(town).Props.ToDictionary(p => p.Id);
        var cast = MapDioramaCasts.For(mapId);
        // This has to pass before the counts below, which look each id up in the dictionary and
        // would throw on an unknown one.
        Assert.All(cast, piece => Assert.True(props.ContainsKey(piece.Id), $"{town} has no prop '{piece.Id}'"));
        foreach (var kind in new[] { FallingObjectType.Building, FallingObjectType.Vehicle, FallingObjectType.People })
            Assert.True(cast.Count(p => props[p.Id].Type == kind) >= 2, $"{town}'s model has fewer than two of {kind}");

        var root = new SceneObject("Model");
        var model = MapDioramas.Fill(root, mapId);
        Assert.Equal(MapDioramas.SCALE, model.LocalScale.X, 3);
        // Every piece is drawn with its prop's own mesh, in its place.
        foreach (var piece in cast)
        {
            // Name and exact position together pick out a piece, so a prop may be used several
            // times as long as no two copies share a spot.
            var drawn = model.Children.Where(c => c.Name == piece.Id && c.LocalPosition == new Vector3(piece.X, 0f, piece.Z)).ToList();
            Assert.Single(drawn);
            Assert.Equal(piece.Id, drawn[0].GetComponent<MeshRenderer>()!.Mesh!.Name);
        }
    }

    [Theory]
    [MemberData(nameof(Towns))]
    public void EveryPieceStandsOnTheModelClearOfTheOthers_BuildingsOffTheStreetAndTrafficOnIt(string mapId, string town)
    {
        var props = ThemeNamed(town).Props.ToDictionary(p => p.Id);
        var half = MapDioramas.SIDE * 0.5f;
        var placed = MapDioramaCasts.For(mapId).Select(p => (Piece: p, Prop: props[p.Id], Box: FootprintOf(p, props[p.Id]))).ToList();
        foreach (var (piece, prop, (min, max)) in placed)
        {
            Assert.True(min.X >= -half && max.X <= half && min.Y >= -half && max.Y <= half, $"{piece} sticks out of the model");
            // The boxes are flat, so their Y is the model's z. The street runs along x, and its
            // edges are offsets in z from its middle line.
            var (road, shore) = (MapDioramaCasts.STREET - TownStreets.LANE_EDGE, MapDioramaCasts.STREET - TownStreets.PAVEMENT_EDGE);
            var streetEnd = MapDioramaCasts.STREET + TownStreets.PAVEMENT_EDGE;
            // Water is tested before the type, so a vehicle that belongs on the water is held to
            // the shore and not to the road.
            if (prop.Zones.HasFlag(PropZone.Water))
                Assert.True(max.Y <= shore, $"{piece} is out of the water");
            else if (prop.Type == FallingObjectType.Vehicle)
                Assert.True(min.Y >= road && max.Y <= MapDioramaCasts.STREET + TownStreets.PARKING_EDGE, $"{piece} is off the road");
            if (prop.Type == FallingObjectType.Building)
                Assert.True(min.Y >= streetEnd || max.Y <= shore, $"{piece} stands on the street");
        }
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i].Box, placed[j].Box);
                // Two boxes are apart if they are separated along at least one axis. Touching
                // counts as apart: x from 0 to 2 beside x from 2 to 4 passes.
                var apart = a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y;
                Assert.True(apart, $"{placed[i].Piece} runs into {placed[j].Piece}");
            }
    }

    // The ground the turned prop covers, as a box along the model's axes (x, z).
    private static (Vector2 Min, Vector2 Max) FootprintOf(MapDioramaCasts.Piece piece, PropPrototype prop)
    {
        var (cos, sin) = (MathF.Abs(MathF.Cos(piece.Yaw * GameMath.DEG2_RAD)), MathF.Abs(MathF.Sin(piece.Yaw * GameMath.DEG2_RAD)));
        // A prop 4 long in x and 2 in z, turned by 90 degrees, has cos 0 and sin 1, which gives
        // half sizes of 1 and 2: a box 2 wide and 4 deep.
        var half = new Vector2(cos * prop.Size.X + sin * prop.Size.Z, sin * prop.Size.X + cos * prop.Size.Z) * 0.5f;
        var centre = new Vector2(piece.X, piece.Z);
        return (centre - half, centre + half);
    }
}
