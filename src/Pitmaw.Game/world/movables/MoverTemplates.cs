using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.World.Props;
using Pitmaw.World.Towns;

namespace Pitmaw.World.Movables;

/// <summary>
/// Turns a town's person, vehicle or animal prop into a mover template: the same look with its ground parts (legs,
/// wheels) as separate limbs the gait moves, a path follower, and the falling and walking behaviours.
/// </summary>
public static class MoverTemplates
{
    private const float GROUND = 0.01f;

    public static SceneObject Build(PropPrototype prototype, float minSpeed, float maxSpeed)
    {
        var isVehicle = prototype.Type == FallingObjectType.Vehicle;
        var (root, colliders) = Animated(prototype, isVehicle ? MoverGait.DRIVE : MoverGait.WALK);
        root.GetComponent<FallingObject>()!.PooledObject = true;
        // While it is a trigger on its path, the holes' volumes find it; it need not look for them.
        foreach (var collider in colliders) collider.IsPassive = true;
        var follower = root.AddComponent<PathFollower>();
        var adapter = root.AddComponent<MovableSplineAdapter>();
        root.AddComponent<MovableAnimation>().references.fallingAnimations = new[] { MoverGait.FALL };
        if (isVehicle)
        {
            follower.endBehaviour = PathEndBehaviour.Loop;
            adapter.SetSpeed((minSpeed + maxSpeed) * 0.5f);
            return root;
        }
        follower.endBehaviour = prototype.Type == FallingObjectType.Animal ? PathEndBehaviour.Loop : PathEndBehaviour.Bounce;
        var walk = root.AddComponent<MovableRandomWalk>();
        walk.references.walkAnimations = new[]
        {
            new MovableRandomWalk.WalkAnimation { animation = MoverGait.WALK, minSpeed = minSpeed, maxSpeed = (minSpeed + maxSpeed) * 0.5f },
            new MovableRandomWalk.WalkAnimation { animation = MoverGait.RUN, minSpeed = (minSpeed + maxSpeed) * 0.5f, maxSpeed = maxSpeed },
        };
        walk.minXOffset = -0.6f;
        walk.maxXOffset = 0.6f;
        return root;
    }

    /// <summary>
    /// A mover without a path, standing where the town puts it: a solid body like any prop, which plays one of
    /// <paramref name="idleAnimations"/> (drawn when it starts) and flails when it falls.
    /// </summary>
    public static SceneObject BuildIdle(PropPrototype prototype, params string[] idleAnimations)
    {
        var (root, _) = Animated(prototype, MoverGait.IDLE);
        root.AddComponent<MovableAnimation>().references.fallingAnimations = new[] { MoverGait.FALL };
        root.AddComponent<MovableRandomIdle>().references.idleAnimations = idleAnimations;
        return root;
    }

    /// <summary>The switched-off prop with its solid shape, its ground parts as limbs, an animator entering
    /// <paramref name="entry"/> and the gait that reads it.</summary>
    private static (SceneObject Root, List<BoxCollider> Colliders) Animated(PropPrototype prototype, string entry)
    {
        var ground = prototype.Parts.Where(p => p.Min.Y <= GROUND).ToList();
        var body = prototype.Parts.Where(p => p.Min.Y > GROUND).ToList();
        var isVehicle = prototype.Type == FallingObjectType.Vehicle;
        // A person stands on one block of trousers: two legs make a walk.
        if (!isVehicle && ground.Count == 1) ground = SplitAcross(ground[0]);
        if (body.Count == 0) body = ground;
        var root = PropBuilder.Assemble(prototype.Id, prototype.SizeClass, prototype.Type, prototype.CanBeTransparent,
            prototype.Size, Combine(prototype.Id, body, Vector3.Zero));
        root.Name = prototype.Id;
        root.SetActive(false);
        root.GetComponent<FallingObject>()!.ObjectTags = prototype.Tags.ToArray();
        var colliders = PropColliders.Add(root, prototype);
        var model = root.Children.First(c => c.Name == "Model");
        var limbs = body == ground ? new List<SceneObject>() : ground.Select((p, i) => Limb(model, p, i, isVehicle)).ToList();
        model.AddComponent<Animator>().Graph = MoverGait.Graph(entry);
        var gait = model.AddComponent<MoverGait>();
        gait.limbs = limbs.ToArray();
        gait.wheels = isVehicle;
        return (root, colliders);
    }

    private static List<PropPart> SplitAcross(PropPart p)
    {
        var half = new Vector3(p.Size.X * 0.45f, p.Size.Y, p.Size.Z);
        var shift = new Vector3(p.Size.X * 0.27f, 0, 0);
        return new List<PropPart> { p with { Center = p.Center - shift, Size = half }, p with { Center = p.Center + shift, Size = half } };
    }

    /// <summary>A leg hangs from its top, a wheel turns about its centre.</summary>
    private static SceneObject Limb(SceneObject model, PropPart part, int index, bool wheel)
    {
        var pivot = wheel ? part.Center : part.Center + new Vector3(0, part.Size.Y * 0.5f, 0);
        var limb = ContentKit.Child(model, (wheel ? "Wheel" : "Leg") + index, pivot);
        ContentKit.Paint(limb, Combine("Limb", new[] { part }, pivot), Color.White);
        return limb;
    }

    private static Mesh Combine(string name, IEnumerable<PropPart> parts, Vector3 origin)
    {
        var single = new PropPrototype(name, 1, FallingObjectType.InanimateObject, PropZone.None,
            parts.Select(p => p with { Center = p.Center - origin }).ToList());
        return PropMeshes.For(single);
    }
}
