using System.Runtime.CompilerServices;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>One painted mesh per prop prototype, made on first use and shared by every copy.</summary>
public static class PropMeshes
{
    private static readonly ConditionalWeakTable<PropPrototype, Mesh> Cache = new();

    public static Mesh For(PropPrototype prototype) => Cache.GetValue(prototype, Build);

    private static Mesh Build(PropPrototype prototype) =>
        MeshBuilder.Combine(prototype.Id, prototype.Parts.Select(p =>
            new MeshPart(Unit(p.Shape), p.Center, System.Numerics.Quaternion.Identity, p.Size, p.Color)));

    // Unit shapes scaled to each part's size: a box of side 1, round shapes of diameter 1 and height 1.
    private static readonly Mesh UnitBox = MeshBuilder.Box(System.Numerics.Vector3.One);
    private static readonly Mesh UnitCylinder = MeshBuilder.Cylinder(0.5f, 1f, 10);
    private static readonly Mesh UnitCone = MeshBuilder.Cone(0.5f, 1f, 10);
    private static readonly Mesh UnitSphere = MeshBuilder.Sphere(0.5f, 10, 6);
    // A four-sided cone turned 45° has a square base; widened so that square's side is 1.
    private static readonly Mesh UnitPyramid = MeshBuilder.Combine("Pyramid", new MeshPart(MeshBuilder.Cone(MathF.Sqrt(0.5f), 1f, 4),
        System.Numerics.Vector3.Zero, System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI / 4f),
        System.Numerics.Vector3.One, Color.White));

    private static Mesh Unit(PartShape shape) => shape switch
    {
        PartShape.Cylinder => UnitCylinder,
        PartShape.Cone => UnitCone,
        PartShape.Sphere => UnitSphere,
        PartShape.Pyramid => UnitPyramid,
        _ => UnitBox,
    };
}
