/*
 * Turns a PropLook into a painted mesh and colliders for each kind of prop. The inherited Build
 * calls Mesh first, hands the result to Assemble for the body and rules, and calls AddColliders
 * last, once the root exists. Person and Bin replace the default box collider; the rest keep it.
 * Nearly all measures are shares of Size, so a look with other dimensions keeps its proportions.
 * Boxes, cylinders and spheres are placed by their centres, which is why half heights recur in the
 * positions. The builders keep no state between calls.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Content;

namespace Pitmaw.World.Props;

/// <summary>A person: legs, a torso, a head; a capsule to roll on.</summary>
public sealed class PersonBuilder : PropBuilder
{
    private static readonly Color Legs = new(0.2f, 0.2f, 0.25f);

    protected override Mesh Mesh(PropLook s)
    {
        // A radius, not a width: the head takes head * 2 of the height. Size 0.5 x 1.8 gives 0.16,
        // legs of 0.756 and a torso of 0.724.
        var head = s.Size.X * 0.32f;
        var legHeight = s.Size.Y * 0.42f;
        // The torso takes what legs and head leave, so the top of the head lands exactly on
        // Size.Y. A very wide, low look would make this negative, as the head grows with the
        // width.
        var torsoHeight = s.Size.Y - legHeight - head * 2f;
        // One leg mesh serves both sides; only its position differs.
        var leg = MeshBuilder.Box(new Vector3(s.Size.X * 0.3f, legHeight, s.Size.Z * 0.45f));
        return MeshBuilder.Combine(s.Name,
            Part(leg, new Vector3(-s.Size.X * 0.2f, legHeight * 0.5f, 0), Legs),
            Part(leg, new Vector3(s.Size.X * 0.2f, legHeight * 0.5f, 0), Legs),
            Part(MeshBuilder.Box(new Vector3(s.Size.X * 0.8f, torsoHeight, s.Size.Z * 0.6f)),
                new Vector3(0, legHeight + torsoHeight * 0.5f, 0), s.Main),
            Part(MeshBuilder.Sphere(head, 8, 4), new Vector3(0, legHeight + torsoHeight + head, 0), s.Accent));
    }

    protected override void AddColliders(SceneObject root, PropLook s)
    {
        // The base method is not called, so the capsule stands in place of the default box. Its
        // radius comes from the width alone, which suits a footprint as deep as it is wide.
        var piece = ContentKit.Child(root, "Collider");
        var capsule = piece.AddComponent<CapsuleCollider>();
        capsule.Radius = s.Size.X * 0.5f;
        capsule.Height = s.Size.Y;
        capsule.Center = new Vector3(0, s.Size.Y * 0.5f, 0);
    }
}

/// <summary>A street bin: a drum with a lid.</summary>
public sealed class BinBuilder : PropBuilder
{
    /// <summary>
    /// The drum fills 0 to 0.9 of the height and the lid 0.9 to 1. The lid's radius is 0.55 of the
    /// width, so it overhangs the drum and also the collider, which stays at 0.5.
    /// </summary>
    protected override Mesh Mesh(PropLook s) => MeshBuilder.Combine(s.Name,
        Part(MeshBuilder.Cylinder(s.Size.X * 0.5f, s.Size.Y * 0.9f, 10), new Vector3(0, s.Size.Y * 0.45f, 0), s.Main),
        Part(MeshBuilder.Cylinder(s.Size.X * 0.55f, s.Size.Y * 0.1f, 10), new Vector3(0, s.Size.Y * 0.95f, 0), s.Accent));

    protected override void AddColliders(SceneObject root, PropLook s)
    {
        var piece = ContentKit.Child(root, "Collider");
        ContentKit.Cylinder(piece, s.Size.X * 0.5f, s.Size.Y, new Vector3(0, s.Size.Y * 0.5f, 0));
    }
}

/// <summary>A bench: a seat, a back and two legs.</summary>
public sealed class BenchBuilder : PropBuilder
{
    protected override Mesh Mesh(PropLook s)
    {
        // The centre of the seat, whose slab spans 0.4 to 0.5 of the height. The legs reach up to
        // this line and so end inside the slab, leaving no visible gap.
        var seatY = s.Size.Y * 0.45f;
        var leg = new Vector3(s.Size.X * 0.08f, seatY, s.Size.Z * 0.8f);
        return MeshBuilder.Combine(s.Name,
            Part(MeshBuilder.Box(new Vector3(s.Size.X, s.Size.Y * 0.1f, s.Size.Z)), new Vector3(0, seatY, 0), s.Main),
            Part(MeshBuilder.Box(new Vector3(s.Size.X, s.Size.Y * 0.45f, s.Size.Z * 0.12f)),
                new Vector3(0, s.Size.Y * 0.75f, -s.Size.Z * 0.44f), s.Main),
            Part(MeshBuilder.Box(leg), new Vector3(-s.Size.X * 0.4f, seatY * 0.5f, 0), s.Accent),
            Part(MeshBuilder.Box(leg), new Vector3(s.Size.X * 0.4f, seatY * 0.5f, 0), s.Accent));
    }
}

/// <summary>A tree: a trunk and a round crown.</summary>
public sealed class TreeBuilder : PropBuilder
{
    protected override Mesh Mesh(PropLook s)
    {
        // The crown's top touches Size.Y. With size 2.4 x 5 the crown spans 2.6 to 5 and the trunk
        // is 3.08 tall, so 0.48 of it is buried in the sphere; subtracting the full crown * 2
        // would only let them touch.
        var crown = s.Size.X * 0.5f;
        var trunk = s.Size.Y - crown * 1.6f;
        return MeshBuilder.Combine(s.Name,
            Part(MeshBuilder.Cylinder(s.Size.X * 0.12f, trunk, 6), new Vector3(0, trunk * 0.5f, 0), s.Accent),
            Part(MeshBuilder.Sphere(crown, 8, 5), new Vector3(0, s.Size.Y - crown, 0), s.Main));
    }
}

/// <summary>A car: a body and a cabin, with dark wheels.</summary>
public sealed class CarBuilder : PropBuilder
{
    private static readonly Color Wheel = new(0.12f, 0.12f, 0.12f);

    protected override Mesh Mesh(PropLook s)
    {
        // The body spans 0.2 to 0.7 of the height and the cabin 0.7 to 1, so changing this share
        // means moving the cabin too.
        var bodyHeight = s.Size.Y * 0.5f;
        var wheel = MeshBuilder.Cylinder(s.Size.Y * 0.22f, s.Size.X * 0.15f, 8);
        // The cylinder's axis is upright; a quarter turn about Z lays it along X, as an axle.
        var wheelTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var parts = new List<MeshPart>
        {
            Part(MeshBuilder.Box(new Vector3(s.Size.X, bodyHeight, s.Size.Z)), new Vector3(0, s.Size.Y * 0.2f + bodyHeight * 0.5f, 0), s.Main),
            Part(MeshBuilder.Box(new Vector3(s.Size.X * 0.85f, s.Size.Y * 0.3f, s.Size.Z * 0.5f)),
                new Vector3(0, s.Size.Y * 0.85f, -s.Size.Z * 0.05f), s.Accent),
        };
        // Four wheels from one mesh. Their centre height equals their radius, 0.22 of the height,
        // so they just touch the ground. MeshPart is made directly because Part takes no rotation.
        foreach (var x in new[] { -0.45f, 0.45f })
            foreach (var z in new[] { -0.32f, 0.32f })
                parts.Add(new MeshPart(wheel, new Vector3(s.Size.X * x, s.Size.Y * 0.22f, s.Size.Z * z), wheelTurn, Vector3.One, Wheel));
        return MeshBuilder.Combine(s.Name, parts);
    }
}

/// <summary>A house: walls, a pointed roof and a door.</summary>
public sealed class HouseBuilder : PropBuilder
{
    protected override Mesh Mesh(PropLook s)
    {
        var wall = s.Size.Y * 0.65f;
        // A four-sided cone is a square whose half side is its radius times 0.707, so 0.72 of the
        // longer side just covers the walls: for 8 x 9 the radius is 6.48 and the half side about
        // 4.58, against 4.5. The 45 degree yaw below brings its sides parallel to the walls.
        var roofRadius = MathF.Max(s.Size.X, s.Size.Z) * 0.72f;
        return MeshBuilder.Combine(s.Name,
            Part(MeshBuilder.Box(new Vector3(s.Size.X, wall, s.Size.Z)), new Vector3(0, wall * 0.5f, 0), s.Main),
            new MeshPart(MeshBuilder.Cone(roofRadius, s.Size.Y - wall, 4), new Vector3(0, wall, 0),
                ContentKit.Yaw(45f), Vector3.One, s.Accent),
            Part(MeshBuilder.Box(new Vector3(s.Size.X * 0.18f, wall * 0.45f, 0.1f)),
                new Vector3(0, wall * 0.225f, s.Size.Z * 0.5f + 0.04f), s.Accent));
    }
}

/// <summary>A tower block: a tall body, window bands and a roof box.</summary>
public sealed class TowerBuilder : PropBuilder
{
    private static readonly Color Glass = new(0.55f, 0.72f, 0.85f);

    protected override Mesh Mesh(PropLook s)
    {
        var parts = new List<MeshPart>
        {
            Part(MeshBuilder.Box(new Vector3(s.Size.X, s.Size.Y * 0.96f, s.Size.Z)), new Vector3(0, s.Size.Y * 0.48f, 0), s.Main),
            Part(MeshBuilder.Box(new Vector3(s.Size.X * 0.5f, s.Size.Y * 0.04f, s.Size.Z * 0.5f)), new Vector3(0, s.Size.Y * 0.98f, 0), s.Accent),
        };
        // Bands sit at the inner divisions, one fewer than this number: a height of 32 gives 8,
        // hence 7 bands. The minimum of 2 keeps one band on a low tower.
        var bands = Math.Max(2, (int)(s.Size.Y / 4f));
        // Two percent wider than the body, so the glass stands out from the walls instead of lying
        // in the same plane.
        var band = MeshBuilder.Box(new Vector3(s.Size.X * 1.02f, s.Size.Y * 0.03f, s.Size.Z * 1.02f));
        for (var i = 1; i < bands; i++)
            parts.Add(Part(band, new Vector3(0, s.Size.Y * 0.96f * i / bands, 0), Glass));
        return MeshBuilder.Combine(s.Name, parts);
    }
}
