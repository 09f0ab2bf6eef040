using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;

namespace Pitmaw.World.Props;

/// <summary>
/// Builds a switched-off prop template: a dynamic body with the falling-object rules of its size class, a painted
/// mesh standing on y = 0, and the colliders the kind chooses.
/// </summary>
public abstract class PropBuilder
{
    /// <summary>Kilograms per cubic unit of the bounding box; props are light so they tip over easily.</summary>
    private const float DENSITY = 60f;

    public SceneObject Build(PropSpec spec)
    {
        var root = ContentKit.Template(spec.Name);
        var fo = root.AddComponent<FallingObject>();
        fo.SizeRequired = spec.SizeClass;
        fo.BotSizeRequired = spec.SizeClass;
        fo.Points = spec.SizeClass;
        fo.ObjectType = spec.Type;
        fo.CanBeTransparent = spec.CanBeTransparent;
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = MathF.Max(1f, spec.Size.X * spec.Size.Y * spec.Size.Z * DENSITY);
        var model = ContentKit.Child(root, "Model");
        ContentKit.Paint(model, Mesh(spec), Color.White, spec.CanBeTransparent);
        AddColliders(root, spec);
        return root;
    }

    /// <summary>The prop's look, its base on y = 0, tinted by its parts.</summary>
    protected abstract Mesh Mesh(PropSpec spec);

    /// <summary>By default one box of the prop's size.</summary>
    protected virtual void AddColliders(SceneObject root, PropSpec spec)
    {
        var piece = ContentKit.Child(root, "Collider");
        ContentKit.Box(piece, spec.Size, new Vector3(0, spec.Size.Y * 0.5f, 0));
    }

    protected static MeshPart Part(Mesh mesh, Vector3 position, Color tint) => new(mesh, position, tint);
}
