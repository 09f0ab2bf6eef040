using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Content;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The 3D half of the home screen: the camera, the podium with the player's hole on it, and behind it the
/// display object of each map (the carousel turns them).
/// </summary>
public static class HomeStage
{
    public static readonly Color Sky = Color.FromHex("#7FC8F0");
    public static readonly Color PodiumColor = Color.FromHex("#F4F1EA");
    public static readonly Color PodiumRim = Color.FromHex("#FFC83D");
    public static readonly Color HoleColor = Color.FromHex("#0B0D14");
    /// <summary>Radius of the opening on the podium, world units.</summary>
    public const float HOLE_RADIUS = 1.05f;
    public const float PODIUM_HEIGHT = 0.7f;
    /// <summary>The maps stand on a shrunk stage, so the carousel's slide takes one fully out of view.</summary>
    public const float MAP_STAGE_SCALE = 0.1f;

    /// <summary>A hole's width at the preview's size ratio: 2 at level 1 (ratio 0), 40 at level 20 (ratio 1).</summary>
    public static float PreviewHoleSize => 2f + 38f * HomeHole.PREVIEW_SIZE;

    public static (HomeHole Hole, SceneObject MapStage) Build(SceneObject home)
    {
        var root = new SceneObject("Stage", home);
        AddCamera(root);
        var hole = AddPodium(root);
        var maps = ContentKit.Child(root, "Maps", new Vector3(0, -1.2f, 13f));
        maps.LocalRotation = ContentKit.Yaw(45);
        maps.LocalScale = new Vector3(MAP_STAGE_SCALE);
        return (hole, maps);
    }

    private static void AddCamera(SceneObject root)
    {
        var o = new SceneObject("Home camera", root) { Tag = Camera.MAIN_TAG };
        var camera = o.AddComponent<Camera>();
        camera.Background = Sky;
        camera.FieldOfView = 50f;
        camera.Near = 0.3f;
        camera.Far = 200f;
        o.Position = new Vector3(0, 5.2f, -9.5f);
        o.LookAt(new Vector3(0, 0.6f, 1.2f));
        // A very tall window sees more of the stage, so the podium is not cut at the sides.
        o.AddComponent<IPhoneXScript>().camerasToResize.Add(camera);
    }

    private static HomeHole AddPodium(SceneObject root)
    {
        var podium = ContentKit.Child(root, "Podium");
        ContentKit.Paint(ContentKit.Child(podium, "Base", new Vector3(0, PODIUM_HEIGHT * 0.5f, 0)),
            MeshBuilder.Cylinder(1.75f, PODIUM_HEIGHT, 32), PodiumColor);
        ContentKit.Paint(ContentKit.Child(podium, "Step", new Vector3(0, 0.08f, 0)),
            MeshBuilder.Cylinder(2.2f, 0.16f, 32), PodiumRim);
        var holeObject = ContentKit.Child(podium, "Hole", new Vector3(0, PODIUM_HEIGHT, 0));
        ContentKit.Paint(ContentKit.Child(holeObject, "Opening", new Vector3(0, 0.012f, 0)),
            MeshBuilder.Cylinder(HOLE_RADIUS, 0.02f, 32), HoleColor);
        var container = ContentKit.Child(holeObject, "Skin");
        // Skins are modelled around an opening of radius OPENING_RADIUS and, like a hole, widen flat while their
        // standing parts stretch upwards by the same size: the container is that hole, shrunk to the podium.
        var shrink = HOLE_RADIUS / (HoleTemplateBuilder.OPENING_RADIUS * PreviewHoleSize);
        container.LocalScale = new Vector3(PreviewHoleSize * shrink, shrink, PreviewHoleSize * shrink);
        var hole = holeObject.AddComponent<HomeHole>();
        hole.skinContainer = container;
        return hole;
    }
}
