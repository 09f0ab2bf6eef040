using Pitmaw.Engine;
using Pitmaw.Match;
using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>Turns a prop prototype into a scene object: falling-object rules, a body, a box collider, its mesh.</summary>
public static class TownProps
{
    /// <summary>Mass per cubic unit of the bounding box; light, so things tip over the rim easily.</summary>
    private const float DENSITY = 60f;

    public static SceneObject Create(PropPrototype prototype, SceneObject parent, Material shared)
    {
        var o = new SceneObject(prototype.Id, parent);
        var fo = o.AddComponent<FallingObject>();
        fo.SizeRequired = prototype.SizeClass;
        fo.BotSizeRequired = prototype.SizeClass;
        fo.Points = prototype.SizeClass;
        fo.ObjectType = prototype.Type;
        fo.CanBeTransparent = prototype.CanBeTransparent;
        fo.ObjectTags = prototype.Tags.ToArray();
        var size = prototype.Size;
        o.AddComponent<PhysicsBody>().Mass = MathF.Max(1f, size.X * size.Y * size.Z * DENSITY);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = (prototype.BoundsMin + prototype.BoundsMax) * 0.5f;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = PropMeshes.For(prototype);
        // A prop that may fade gets its own material so fading it leaves the others alone.
        renderer.SharedMaterial = prototype.CanBeTransparent ? new Material(prototype.Id) : shared;
        return o;
    }

    /// <summary>The chest of an event match: a small find that anyone can eat.</summary>
    public static PropPrototype Chest() => new("Chest", 2, FallingObjectType.InanimateObject, PropZone.Yard, new[]
    {
        Box(0, 0, 0, 1.4f, 0.8f, 1.0f, "#8D5524"),
        Box(0, 0.8f, 0, 1.45f, 0.4f, 1.05f, "#FFC107"),
        Box(0, 0.55f, 0.5f, 0.3f, 0.35f, 0.1f, "#FFEB3B"),
    }, new[] { TownSceneBuilder.EVENT_ITEM_LABEL });
}
