using System.Numerics;
using System.Runtime.CompilerServices;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>One painted mesh per prop prototype and colourway, made on first use and shared by every copy.</summary>
public static class PropMeshes
{
    private static readonly ConditionalWeakTable<PropPrototype, Mesh?[]> Cache = new();

    /// <summary>The prototype drawn in its own paint.</summary>
    public static Mesh For(PropPrototype prototype) => For(prototype, 0);

    /// <summary>The prototype drawn in colourway <paramref name="colourway"/> (wraps round its count).</summary>
    public static Mesh For(PropPrototype prototype, int colourway)
    {
        var meshes = Cache.GetValue(prototype, p => new Mesh?[p.ColourwayCount]);
        var i = colourway % meshes.Length;
        return meshes[i] ??= Of(prototype.Id, prototype.LookIn(i), Vector3.Zero);
    }

    /// <summary>A mesh of these parts, placed relative to <paramref name="origin"/>.</summary>
    public static Mesh Of(string name, IEnumerable<PropPart> parts, Vector3 origin) =>
        MeshBuilder.Combine(name, parts.Select(p =>
            new MeshPart(Unit(p.Shape), p.Center - origin, Quaternion.Identity, p.Size, p.Color)));

    // Unit shapes scaled to each part's size: a box of side 1, round shapes of diameter 1 and height 1.
    private static readonly Mesh UnitBox = MeshBuilder.Box(Vector3.One);
    private static readonly Mesh UnitCylinder = MeshBuilder.Cylinder(0.5f, 1f, 10);
    private static readonly Mesh UnitCone = MeshBuilder.Cone(0.5f, 1f, 10);
    private static readonly Mesh UnitSphere = MeshBuilder.Sphere(0.5f, 10, 6);
    // A four-sided cone turned 45° has a square base; widened so that square's side is 1.
    private static readonly Mesh UnitPyramid = MeshBuilder.Combine("Pyramid", new MeshPart(MeshBuilder.Cone(MathF.Sqrt(0.5f), 1f, 4),
        Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f), Vector3.One, Color.White));
    // Few sides: a wheel is small on screen and mostly seen edge on.
    private static readonly Mesh UnitWheel = MeshBuilder.Combine("Wheel", new MeshPart(MeshBuilder.Cylinder(0.5f, 1f, 8),
        Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), Vector3.One, Color.White));

    private static readonly Mesh UnitDome = MeshBuilder.Dome(0.5f, 1f, 10, 3);

    private static Mesh Unit(PartShape shape) => shape switch
    {
        PartShape.Dome => UnitDome,
        PartShape.Cylinder => UnitCylinder,
        PartShape.Cone => UnitCone,
        PartShape.Sphere => UnitSphere,
        PartShape.Pyramid => UnitPyramid,
        PartShape.Wheel => UnitWheel,
        _ => UnitBox,
    };
}
