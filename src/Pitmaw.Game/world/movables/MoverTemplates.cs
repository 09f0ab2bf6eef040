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

    public static SceneObject Build(PropPrototype prototype, float minSpeed, float maxSpeed, int colourway = 0)
    {
        var isVehicle = prototype.Type == FallingObjectType.Vehicle;
        var (root, colliders) = Animated(prototype, colourway, isVehicle ? MoverGait.DRIVE : MoverGait.WALK);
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
    public static SceneObject BuildIdle(PropPrototype prototype, int colourway, params string[] idleAnimations)
    {
        var (root, _) = Animated(prototype, colourway, MoverGait.IDLE);
        root.AddComponent<MovableAnimation>().references.fallingAnimations = new[] { MoverGait.FALL };
        root.AddComponent<MovableRandomIdle>().references.idleAnimations = idleAnimations;
        return root;
    }

    /// <summary>The switched-off prop in a colourway with its solid shape, its limbs, an animator entering
    /// <paramref name="entry"/> and the gait that reads it.</summary>
    private static (SceneObject Root, List<BoxCollider> Colliders) Animated(PropPrototype prototype, int colourway,
        string entry)
    {
        var isVehicle = prototype.Type == FallingObjectType.Vehicle;
        var (body, limbParts) = Limbs(prototype.LookIn(colourway), isVehicle, authored: prototype.Look != prototype.Parts);
        var root = PropBuilder.Assemble(prototype.Id, prototype.SizeClass, prototype.Type, prototype.CanBeTransparent,
            prototype.Size, PropMeshes.Of(prototype.Id, body, Vector3.Zero));
        root.Name = prototype.Id;
        root.SetActive(false);
        root.GetComponent<FallingObject>()!.ObjectTags = prototype.Tags.ToArray();
        var colliders = PropColliders.Add(root, prototype);
        var model = root.Children.First(c => c.Name == "Model");
        var limbs = limbParts.Select((parts, i) => Limb(model, parts, i, isVehicle)).ToList();
        model.AddComponent<Animator>().Graph = MoverGait.Graph(entry);
        var gait = model.AddComponent<MoverGait>();
        gait.limbs = limbs.ToArray();
        gait.wheels = isVehicle;
        return (root, colliders);
    }

    /// <summary>
    /// The body and the limbs in order: an authored look's parts numbered as limbs (a snake has none), or, drawn as it
    /// is solid, the parts standing on the ground (a single block of trousers split in two legs so a person can walk).
    /// </summary>
    public static (List<PropPart> Body, List<List<PropPart>> Limbs) Limbs(IReadOnlyList<PropPart> look, bool isVehicle,
        bool authored)
    {
        if (authored)
            return (look.Where(p => p.Limb == 0).ToList(),
                look.Where(p => p.Limb > 0).GroupBy(p => p.Limb).OrderBy(g => g.Key).Select(g => g.ToList()).ToList());
        var ground = look.Where(p => p.Min.Y <= GROUND).ToList();
        var body = look.Where(p => p.Min.Y > GROUND).ToList();
        if (!isVehicle && ground.Count == 1) ground = SplitAcross(ground[0]);
        return body.Count == 0 ? (ground, new List<List<PropPart>>()) : (body, ground.Select(p => new List<PropPart> { p }).ToList());
    }

    private static List<PropPart> SplitAcross(PropPart p)
    {
        var half = new Vector3(p.Size.X * 0.45f, p.Size.Y, p.Size.Z);
        var shift = new Vector3(p.Size.X * 0.27f, 0, 0);
        return new List<PropPart> { p with { Center = p.Center - shift, Size = half }, p with { Center = p.Center + shift, Size = half } };
    }

    /// <summary>A leg or arm hangs from its top, a wheel turns about its centre.</summary>
    private static SceneObject Limb(SceneObject model, List<PropPart> parts, int index, bool wheel)
    {
        var min = parts.Select(p => p.Min).Aggregate(Vector3.Min);
        var max = parts.Select(p => p.Max).Aggregate(Vector3.Max);
        var centre = (min + max) * 0.5f;
        var pivot = wheel ? centre : centre with { Y = max.Y };
        var limb = ContentKit.Child(model, (wheel ? "Wheel" : min.Y <= GROUND ? "Leg" : "Arm") + index, pivot);
        ContentKit.Paint(limb, PropMeshes.Of("Limb", parts, pivot), Color.White);
        return limb;
    }
}
