/*
 * Adds the one ornament a design asks for to a model being built. Each layout starts from ring
 * positions, turns them into coloured parts and has Painted merge them into one mesh, so an
 * ornament costs one renderer whatever its count. The parent decides how it follows the hole:
 * parts under standing are stretched upwards, parts under flat keep their height, and the pipe
 * wall and halo hang from the root with resize components of their own. Ornament.None matches no
 * case and adds nothing.
 */
using System.Numerics;
using Pitmaw.Engine;
using static Pitmaw.Progression.Skins.Catalogue.SkinModelBuilder;

namespace Pitmaw.Progression.Skins.Catalogue;

/// <summary>What stands on the rim (under the stretching part) or lies flat beside it.</summary>
internal static class SkinOrnaments
{
    /// <summary>
    /// The four shared meshes have unit-sized arguments, so the scale in each MeshPart is in effect
    /// the part's size in model units.
    /// </summary>
    private static readonly Mesh Cone = MeshBuilder.Cone(1f, 1f, 8);
    private static readonly Mesh Post = MeshBuilder.Cylinder(1f, 1f, 8);
    private static readonly Mesh Cube = MeshBuilder.Box(Vector3.One);
    private static readonly Mesh Oval = MeshBuilder.Sphere(1f, 10, 5);
    /// <summary>
    /// A quarter turn back about X takes the up axis to -Z. Around places parts along +Z before the
    /// yaw, so -Z is towards the centre.
    /// </summary>
    private static readonly Quaternion Inward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    public static void Build(SceneObject root, SceneObject flat, SceneObject standing, SkinDesign design, Color main, Color accent)
    {
        // The count should be at least 3 for ornaments that size parts with Chord: its tan(pi /
        // count) blows up at 2.
        var n = design.Count;
        switch (design.Ornament)
        {
            // Colours alternate by index, so an odd count puts two accent spikes side by side
            // where the ring closes: with 5, both 4 and 0 are even.
            case Ornament.Spikes:
                Painted(standing, "Spikes", Around(n, 0.56f).Select(p =>
                    new MeshPart(Cone, p.At + new Vector3(0, 0.14f, 0), p.Yaw, new Vector3(0.075f, 0.28f, 0.075f), p.Index % 2 == 0 ? accent : main)));
                break;
            case Ornament.Teeth:
                // Cones lying flat with their tips pointing into the opening.
                Painted(flat, "Teeth", Around(n, 0.5f).Select(p =>
                    new MeshPart(Cone, p.At + new Vector3(0, 0.01f, 0), p.Yaw * Inward, new Vector3(Chord(0.5f, n, 0.6f), 0.2f, 0.015f), accent)));
                break;
            // The offset of 180 / n degrees is half a step, so with 12 petals the first sits at 15
            // degrees, between the positions an unshifted ring of the same count would use.
            case Ornament.Petals:
                Painted(flat, "Petals", Around(n, 0.74f, 180f / n).Select(p =>
                    new MeshPart(Oval, p.At, p.Yaw, new Vector3(Chord(0.74f, n, 0.45f), 0.01f, 0.13f), p.Index % 2 == 0 ? main : accent)));
                break;
            case Ornament.Cogs:
                Painted(flat, "Cogs", Around(n, 0.68f, 180f / n).Select(p =>
                    new MeshPart(Cube, p.At, p.Yaw, new Vector3(Chord(0.68f, n, 0.55f), 0.02f, 0.12f), accent)));
                break;
            // The product applies right to left: a turn of about 45 degrees on the slab's own
            // axis, a lean of about 20 degrees outwards, then the yaw into place. Reordering it
            // would change the lean's direction. Heights cycle through 0.28, 0.38 and 0.48 while
            // the centre stays at 0.14.
            case Ornament.Crystals:
                Painted(standing, "Crystals", Around(n, 0.6f).Select(p =>
                    new MeshPart(Cube, p.At + new Vector3(0, 0.14f, 0),
                        p.Yaw * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.785f),
                        new Vector3(0.08f, 0.28f + 0.1f * (p.Index % 3), 0.08f), p.Index % 2 == 0 ? main : accent)));
                break;
            case Ornament.Pillars:
                Painted(standing, "Pillars", Around(n, 0.56f).SelectMany(p => new[]
                {
                    new MeshPart(Post, p.At + new Vector3(0, 0.08f, 0), p.Yaw, new Vector3(0.05f, 0.16f, 0.05f), main),
                    new MeshPart(Oval, p.At + new Vector3(0, 0.17f, 0), p.Yaw, new Vector3(0.07f, 0.05f, 0.07f), accent),
                }));
                break;
            case Ornament.PipeWall:
                BuildPipeWall(root, n, main, accent);
                break;
            case Ornament.Halo:
                BuildHalo(root, main, accent);
                break;
            case Ornament.CrownTips:
                Painted(standing, "Crown", Around(n, 0.55f).SelectMany(p => new[]
                {
                    new MeshPart(Cone, p.At + new Vector3(0, 0.11f, 0), p.Yaw, new Vector3(0.09f, 0.22f, 0.04f), accent),
                    new MeshPart(Oval, p.At + new Vector3(0, 0.23f, 0), p.Yaw, new Vector3(0.035f, 0.035f, 0.035f), main),
                }));
                break;
        }
    }

    /// <summary>A striped wall round the opening that rises (half as fast as the hole widens).</summary>
    private static void BuildPipeWall(SceneObject root, int count, Color main, Color accent)
    {
        // Hung from the root, so the stretch on the standing part does not act on it as well as
        // its own resize.
        var wall = Child(root, "Pipe", new Vector3(0, FLAT_HEIGHT, 0));
        var resize = wall.AddComponent<SkinResizePipe>();
        resize.target = wall;
        // The size is built into the mesh, hence the unit scale below. Chord's default share makes
        // pieces 8 % wider than the gap-free width, about 0.30 for 12 pieces, which closes the
        // joints.
        var piece = MeshBuilder.Box(new Vector3(Chord(0.52f, count), 0.16f, 0.04f));
        Painted(wall, "Wall", Around(count, 0.52f).Select(p =>
            new MeshPart(piece, p.At + new Vector3(0, 0.08f, 0), p.Yaw, Vector3.One, p.Index % 2 == 0 ? main : accent)));
    }

    /// <summary>A thin ring floating over the rim, higher on a bigger hole.</summary>
    private static void BuildHalo(SceneObject root, Color main, Color accent)
    {
        var halo = Child(root, "Halo", new Vector3(0, 0.2f, 0));
        var resize = halo.AddComponent<SkinResizeThickness>();
        resize.target = halo;
        // The design's count plays no part here: of 24 segments, 0, 6, 12 and 18 are main and the
        // other 20 accent.
        Painted(halo, "Ring", SkinRims.Ring(0.6f, 0.7f, 24, i => i % 6 == 0 ? main : accent));
    }
}
