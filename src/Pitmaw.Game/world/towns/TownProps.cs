using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.World.Props;

namespace Pitmaw.World.Towns;

/// <summary>Templates of a town's props: the shared prop assembly with the prototype's mesh, labels and solid shape.</summary>
public static class TownProps
{
    /// <summary>A switched-off template of the prototype in one of its colourways, to clone into the town.</summary>
    public static SceneObject Template(PropPrototype prototype, int colourway = 0)
    {
        var root = PropBuilder.Assemble(prototype.Id, prototype.SizeClass, prototype.Type, prototype.CanBeTransparent,
            prototype.Size, PropMeshes.For(prototype, colourway));
        root.GetComponent<FallingObject>()!.ObjectTags = prototype.Tags.ToArray();
        PropColliders.Add(root, prototype);
        return root;
    }
}
