using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match.Content;

/// <summary>Small steps the content builders share: child objects, painted meshes, colliders.</summary>
public static class ContentKit
{
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition = default)
    {
        var o = new SceneObject(name, parent) { LocalPosition = localPosition };
        return o;
    }

    public static MeshRenderer Paint(SceneObject o, Mesh mesh, Color color, bool seeThrough = false)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(mesh.Name) { Color = color, SeeThrough = seeThrough };
        return renderer;
    }

    public static BoxCollider Box(SceneObject o, Vector3 size, Vector3 center = default, bool trigger = false)
    {
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center;
        c.IsTrigger = trigger;
        return c;
    }

    public static CylinderCollider Cylinder(SceneObject o, float radius, float height, Vector3 center = default,
        bool trigger = false)
    {
        var c = o.AddComponent<CylinderCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Center = center;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>A switched-off root object that clones are made from.</summary>
    public static SceneObject Template(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>Rotation about +Y by <paramref name="degrees"/>.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * GameMath.DEG2_RAD);

    /// <summary>Side of one solid ground tile in world units.</summary>
    public const float GROUND_TILE = 20f;
    /// <summary>How far each ground tile reaches under its neighbours.</summary>
    public const float GROUND_TILE_OVERLAP = 3f;

    /// <summary>
    /// The solid ground of a square area, top at y = 0, as static tiles under <paramref name="parent"/>. One huge box
    /// makes every contact with a prop slow to resolve (2,000 props, 7 moving holes: a 4.6 ms physics step with one
    /// box, 1.2 ms with 20-unit tiles).
    /// </summary>
    public static void SolidGround(SceneObject parent, float side, float thickness)
    {
        var tiles = (int)MathF.Ceiling(side / GROUND_TILE);
        var tile = side / tiles;
        // Tiles that only met at a seam pushed a prop pressed into the ground there sideways, each towards the
        // other, and it sank through; overlapping, each tile's nearest way out near a seam is up.
        var size = tile + 2f * GROUND_TILE_OVERLAP;
        for (var i = 0; i < tiles; i++)
            for (var j = 0; j < tiles; j++)
            {
                var at = new Vector3(-side * 0.5f + tile * (i + 0.5f), -thickness * 0.5f, -side * 0.5f + tile * (j + 0.5f));
                Box(Child(parent, "Tile", at), new Vector3(size, thickness, size));
            }
    }

    /// <summary>
    /// A flat canvas lying on the ground (facing up) of <paramref name="diameter"/> world units at the object's
    /// scale 1, with one image filling it.
    /// </summary>
    public static UIImage GroundImage(SceneObject parent, string name, float diameter, Sprite sprite, Color color)
    {
        const float canvasUnits = 100f;
        var o = Child(parent, name);
        o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var canvas = o.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.WorldSize = new Vector2(canvasUnits, canvasUnits);
        canvas.UnitSize = diameter / canvasUnits;
        var imageObject = Child(o, "Image");
        var image = imageObject.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = color;
        image.TakesInput = false;
        image.Rect.Stretch();
        return image;
    }
}
