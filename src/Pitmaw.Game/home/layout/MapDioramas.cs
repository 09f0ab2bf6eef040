using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Content;
using Pitmaw.World;
using Pitmaw.World.Towns;

namespace Pitmaw.Home.Layout;

/// <summary>
/// A small model of each town for the home carousel, built from the town's own pieces: its shaded floor, one of its
/// streets as the town paints them, and its own buildings, trees, traffic and people (<see cref="MapDioramaCasts"/>)
/// drawn with the meshes the town's props have. A model is filled the first time its map is shown.
/// </summary>
public static class MapDioramas
{
    /// <summary>Side of the modelled square of town, town units.</summary>
    public const float SIDE = 56f;
    private const float SLAB_DEPTH = 2.5f;
    /// <summary>Map-stage units per town unit: the model fills the stage's 90-unit square.</summary>
    public const float SCALE = 90f / SIDE;
    // The slab's sides in a darker shade of the ground, as a cut through the soil.
    private const float SLAB_SHADE = 0.72f;

    /// <summary>The display object of <paramref name="map"/> under the map stage, switched off and still empty.</summary>
    public static SceneObject Build(SceneObject stage, MapParameters map)
    {
        var root = ContentKit.Child(stage, map.id);
        root.AddComponent<MapDiorama>().mapId = map.id;
        root.SetActive(false);
        return root;
    }

    /// <summary>Builds the model of <paramref name="mapId"/>'s town under <paramref name="root"/>.</summary>
    public static SceneObject Fill(SceneObject root, string mapId)
    {
        var theme = ThemeOf(mapId);
        var town = ContentKit.Child(root, "Town");
        town.LocalScale = new Vector3(SCALE);
        ContentKit.Paint(ContentKit.Child(town, "Slab", new Vector3(0, -SLAB_DEPTH * 0.5f - 0.01f, 0)),
            MeshBuilder.Box(new Vector3(SIDE, SLAB_DEPTH, SIDE)), (theme.Ground * SLAB_SHADE) with { A = 1f });
        ContentKit.Paint(ContentKit.Child(town, "Floor"), GroundMarks.Floor(theme, SIDE), Color.White);
        ContentKit.Paint(ContentKit.Child(town, "Street"), StreetMesh(theme), Color.White);
        var props = theme.Props.ToDictionary(p => p.Id);
        foreach (var piece in MapDioramaCasts.For(mapId))
        {
            if (!props.TryGetValue(piece.Id, out var prototype))
            {
                Log.Error($"Map model '{mapId}': the town has no prop '{piece.Id}'");
                continue;
            }
            var o = ContentKit.Child(town, piece.Id, new Vector3(piece.X, 0, piece.Z));
            o.LocalRotation = ContentKit.Yaw(piece.Yaw);
            ContentKit.Paint(o, PropMeshes.For(prototype, piece.Colourway), Color.White);
        }
        return town;
    }

    private static TownTheme ThemeOf(string mapId) => mapId switch
    {
        "Pirates" => TownThemes.Pirates(),
        "Mars" => TownThemes.Mars(),
        _ => TownThemes.City(),
    };

    // One street across the square, and for a harbour town the water in front of it, in one mesh.
    private static Mesh StreetMesh(TownTheme theme)
    {
        var parts = new List<MeshPart>();
        var half = SIDE * 0.5f;
        RoadMeshes.AddStreet(parts, theme, [], MapDioramaCasts.STREET, -half, half, alongZ: false);
        if (theme.HarbourDepth > 0f)
        {
            var shore = MapDioramaCasts.STREET - TownStreets.PAVEMENT_EDGE;
            parts.Add(new MeshPart(RoadMeshes.UnitPlane, new Vector3(0, 0.02f, (shore - half) * 0.5f), Quaternion.Identity,
                new Vector3(SIDE, 1f, shore + half), theme.Water));
        }
        return MeshBuilder.Combine(theme.Name + " model street", parts);
    }
}
