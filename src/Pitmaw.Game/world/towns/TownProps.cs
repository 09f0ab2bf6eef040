using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.World.Props;
using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>Templates of a town's props: the shared prop assembly with the prototype's mesh, labels and box.</summary>
public static class TownProps
{
    /// <summary>A switched-off template of the prototype, to clone into the town.</summary>
    public static SceneObject Template(PropPrototype prototype)
    {
        var root = PropBuilder.Assemble(prototype.Id, prototype.SizeClass, prototype.Type, prototype.CanBeTransparent,
            prototype.Size, PropMeshes.For(prototype));
        root.GetComponent<FallingObject>()!.ObjectTags = prototype.Tags.ToArray();
        ContentKit.Box(ContentKit.Child(root, "Collider"), prototype.Size, (prototype.BoundsMin + prototype.BoundsMax) * 0.5f);
        return root;
    }

    /// <summary>The chest of an event match: a small find that anyone can eat.</summary>
    public static PropPrototype Chest() => new("Chest", 2, FallingObjectType.InanimateObject, PropZone.Yard, new[]
    {
        Box(0, 0, 0, 1.4f, 0.8f, 1.0f, "#8D5524"),
        Box(0, 0.8f, 0, 1.45f, 0.4f, 1.05f, "#FFC107"),
        Box(0, 0.55f, 0.5f, 0.3f, 0.35f, 0.1f, "#FFEB3B"),
    }, new[] { TownSceneBuilder.EVENT_ITEM_LABEL });
}
