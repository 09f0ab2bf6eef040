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

    public SceneObject Build(PropLook look)
    {
        var root = Assemble(look.Name, look.SizeClass, look.Type, CameraFraming.CanStandOnSightLine(look.Size.Y), look.Size,
            Mesh(look));
        AddColliders(root, look);
        return root;
    }

    /// <summary>
    /// The part every prop maker shares: a switched-off template with the falling-object rules of its size class,
    /// a dynamic body weighed by its bounding box and the painted model. Colliders are the caller's.
    /// </summary>
    public static SceneObject Assemble(string name, int sizeClass, FallingObjectType type, bool canBeTransparent,
        Vector3 size, Mesh mesh)
    {
        var root = ContentKit.Template(name);
        var fo = root.AddComponent<FallingObject>();
        fo.SizeRequired = sizeClass;
        fo.BotSizeRequired = sizeClass;
        fo.Points = sizeClass;
        fo.ObjectType = type;
        fo.CanBeTransparent = canBeTransparent;
        var body = root.AddComponent<PhysicsBody>();
        body.Mass = MathF.Max(1f, size.X * size.Y * size.Z * DENSITY);
        var model = ContentKit.Child(root, "Model");
        // Solid like every prop: when it hides the hole its see-through copy is drawn instead.
        ContentKit.Paint(model, mesh, Color.White);
        // Its mesh level follows its size on screen and the quality level (the quality layer runs the updates).
        model.AddComponent<DetailLevels>();
        return root;
    }

    /// <summary>The prop's look, its base on y = 0, tinted by its parts.</summary>
    protected abstract Mesh Mesh(PropLook look);

    /// <summary>By default one box of the prop's size.</summary>
    protected virtual void AddColliders(SceneObject root, PropLook look)
    {
        var piece = ContentKit.Child(root, "Collider");
        ContentKit.Box(piece, look.Size, new Vector3(0, look.Size.Y * 0.5f, 0));
    }

    protected static MeshPart Part(Mesh mesh, Vector3 position, Color tint) => new(mesh, position, tint);
}
