using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Content;
using Pitmaw.World;

namespace Pitmaw.Home.Layout;

/// <summary>
/// A small model of each town for the home carousel: its ground, a crossing of its streets and a few of its
/// buildings, in the town's own colours. Modelled in map-stage units (the stage is shrunk).
/// </summary>
public static class MapDioramas
{
    private sealed record Look(Color Ground, Color Road, ImmutableArray<Color> Buildings, Color Green, Color? Water = null);

    private static readonly Look City = new(Color.FromHex("#7CB86A"), Color.FromHex("#4A4F57"),
        [Color.FromHex("#E8E2D6"), Color.FromHex("#8FB3D9"), Color.FromHex("#F2B27A"), Color.FromHex("#C9CED6")],
        Color.FromHex("#3F8F4A"));

    private static readonly Look Pirates = new(Color.FromHex("#E8D29A"), Color.FromHex("#8C8173"),
        [Color.FromHex("#B5835A"), Color.FromHex("#E9E1CF"), Color.FromHex("#A34A3B"), Color.FromHex("#7A5B3E")],
        Color.FromHex("#6E9A45"), Color.FromHex("#1F7FB8"));

    private static readonly Look Mars = new(Color.FromHex("#C1440E"), Color.FromHex("#3B2A26"),
        [Color.FromHex("#E0E4EA"), Color.FromHex("#9AA3AE"), Color.FromHex("#FFB74D"), Color.FromHex("#D9D2C5")],
        Color.FromHex("#8F3209"));

    // Footprints (x, z, width, depth, height) shared by every town, so each reads as the same block seen anew.
    private static readonly ImmutableArray<(float X, float Z, float W, float D, float H)> Blocks =
    [
        (-22, 20, 14, 14, 20), (22, 22, 16, 12, 12), (-24, -18, 12, 16, 10), (20, -20, 14, 14, 26),
        (-6, 30, 8, 8, 8), (34, 4, 8, 10, 9), (-34, 2, 8, 8, 14), (6, -32, 10, 8, 6),
    ];

    /// <summary>The display object of <paramref name="map"/> under the map stage, switched off.</summary>
    public static SceneObject Build(SceneObject stage, MapParameters map)
    {
        var look = map.id switch { "Pirates" => Pirates, "Mars" => Mars, _ => City };
        var root = ContentKit.Child(stage, map.id);
        ContentKit.Paint(ContentKit.Child(root, "Ground", new Vector3(0, -2, 0)), MeshBuilder.Box(new Vector3(90, 4, 90)), look.Ground);
        ContentKit.Paint(ContentKit.Child(root, "RoadX", new Vector3(0, 0.1f, 0)), MeshBuilder.Box(new Vector3(90, 0.3f, 9)), look.Road);
        ContentKit.Paint(ContentKit.Child(root, "RoadZ", new Vector3(0, 0.1f, 0)), MeshBuilder.Box(new Vector3(9, 0.3f, 90)), look.Road);
        if (look.Water is { } water)
            ContentKit.Paint(ContentKit.Child(root, "Bay", new Vector3(0, 0.15f, -40)), MeshBuilder.Box(new Vector3(90, 0.3f, 10)), water);
        for (var i = 0; i < Blocks.Length; i++)
        {
            var (x, z, w, d, h) = Blocks[i];
            var color = look.Buildings[i % look.Buildings.Length];
            var at = new Vector3(x, h * 0.5f, z);
            var mesh = map.id == "Mars" && i % 2 == 1 ? MeshBuilder.Sphere(w * 0.6f, 14, 7) : MeshBuilder.Box(new Vector3(w, h, d));
            if (map.id == "Mars" && i % 2 == 1) at.Y = 0;
            ContentKit.Paint(ContentKit.Child(root, $"Building{i}", at), mesh, color);
        }
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector3(-40 + i * 16, 0, i % 2 == 0 ? 40 : -8);
            ContentKit.Paint(ContentKit.Child(root, $"Tree{i}", at + new Vector3(0, 5, 0)), MeshBuilder.Cone(3.5f, 9, 10), look.Green);
        }
        root.SetActive(false);
        return root;
    }
}
