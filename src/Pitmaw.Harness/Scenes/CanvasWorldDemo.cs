/*
 * Lays out a fixed set of objects for checking canvases and labels that live in world space next
 * to one that lives on the screen. Build places the camera and ground first, then calls one helper
 * per kind of element: Hole, BillboardTag and GroundRing. Positions are hand-picked to match each
 * other, so moving a hole means moving the tag or ring that goes with it. Nothing here updates
 * after Build returns.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene for the interface in the world: name tags over three stand-in holes (plain labels in
/// Latin, Chinese and Japanese, and a billboard tag with a rank icon), a radial ring lying on the ground
/// and a screen counter on top. Open it with <c>--scene CanvasWorldDemo</c>.
/// </summary>
public sealed class CanvasWorldDemo : ISceneBuilder
{
    public string Name => "CanvasWorldDemo";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_TAG };
        camera.Position = new Vector3(0, 14, -14);
        // The negated position is the direction from the camera to the origin, so (0, 14, -14)
        // looks down at 45 degrees onto the middle.
        camera.Rotation = GameMath.LookRotation(-camera.Position);
        camera.AddComponent<Camera>();

        var ground = new SceneObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = MeshBuilder.Plane(60, 60);
        ground.SharedMaterial = new Material("Grass") { Color = Color.FromHex("#7BC96F") };
        ground.IsGround = true;

        Hole(new Vector3(-5, 0, 2), "Player", Color.FromHex("#FF6B8A"));
        Hole(new Vector3(0, 0, -2), "小明", Color.FromHex("#5AD1FF"));
        Hole(new Vector3(5, 0, 3), "さくら", Color.FromHex("#FFC83D"));
        // Same x and z as the first hole; at 2.6 it sits one unit above that hole's label, which
        // is offset by 1.6.
        BillboardTag(new Vector3(-5, 2.6f, 2));
        // Centred on the second hole and raised 0.02 so the ring does not lie in the same plane as
        // the ground and flicker.
        GroundRing(new Vector3(0, 0.02f, -2));

        var hud = UI.CreateCanvas("Hud");
        var label = UI.CreateText(hud.SceneObject, "Timer", "<b>01:45</b>", 96).At(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(500, 130));
        label.Color = Color.White;
    }

    private static void Hole(Vector3 at, string name, Color color)
    {
        var obj = new SceneObject($"Hole {name}") { Position = at };
        var body = obj.AddComponent<MeshRenderer>();
        body.Mesh = MeshBuilder.Cylinder(1.2f, 0.3f, 24);
        body.SharedMaterial = new Material(name) { Color = color };
        var tag = obj.AddComponent<WorldLabel>();
        tag.Text = name;
        tag.Color = color;
        tag.Offset = new Vector3(0, 1.6f, 0);
    }

    private static void BillboardTag(Vector3 at)
    {
        var obj = new SceneObject("Rank tag") { Position = at };
        var canvas = obj.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.Billboard;
        canvas.WorldSize = new Vector2(260, 80);
        canvas.UnitSize = 0.01f;
        // Created before the star and the text, and stretched over the canvas, to serve as their
        // backing.
        UI.CreateImage(obj, "Back", new Color(0, 0, 0, 0.45f), Sprite.Procedural(SpriteShape.RoundedRect)).Rect.Stretch();
        UI.CreateImage(obj, "Rank", Color.FromHex("#FFC83D"), Sprite.Procedural(SpriteShape.Star)).At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(64, 64));
        UI.CreateText(obj, "Level", "<b>Lv 7</b>", 44).At(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(170, 70));
    }

    private static void GroundRing(Vector3 at)
    {
        var obj = new SceneObject("Xp ring") { Position = at };
        // The canvas's X/Y plane turned flat onto the ground.
        obj.Rotation = GameMath.Euler(90, 0, 0);
        var canvas = obj.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.WorldSize = new Vector2(300, 300);
        var ring = UI.CreateImage(obj, "Ring", Color.White, Sprite.Procedural(SpriteShape.Ring));
        ring.Rect.Stretch();
        // With a radial fill, 0.65 shows about 234 of the ring's 360 degrees.
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.65f;
    }
}
