/*
 * Builds the demo town's meshes from boxes, cylinders, spheres and cones when the class is first
 * used; DemoTown then scales, turns and colours the copies. Parts are mostly lifted by half their
 * height, so the models stand on y = 0 and can be placed straight on the ground.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Desktop.Demo;

/// <summary>The low-poly pieces of the demo town, built once and shared by every copy.</summary>
internal static class DemoMeshes
{
    /// <summary>
    /// Static fields are set in textual order, so these colours must stay above the meshes that
    /// read them; below, they would still be unset when the parts are built.
    /// </summary>
    private static readonly Color Tyre = new(0.12f, 0.12f, 0.14f);
    private static readonly Color Glass = new(0.55f, 0.7f, 0.85f);
    private static readonly Color Skin = new(0.95f, 0.78f, 0.62f);
    private static readonly Color Bark = new(0.45f, 0.3f, 0.18f);
    private static readonly Color Leaves = new(0.3f, 0.65f, 0.3f);
    private static readonly Color Metal = new(0.35f, 0.36f, 0.4f);
    private static readonly Color Lamp = new(1f, 0.95f, 0.7f);

    public static readonly Mesh Cube = MeshBuilder.Box(Vector3.One);
    public static readonly Mesh Ground = MeshBuilder.Plane(1, 1);
    /// <summary>
    /// Four sides make a pyramid; radius 0.71 gives a base square with sides of about 1 (0.71 *
    /// 1.414), matching the unit cube under it.
    /// </summary>
    public static readonly Mesh Roof = MeshBuilder.Cone(0.71f, 1f, 4);

    /// <summary>
    /// The body spans heights 0.3 to 1.0 and the cabin 1.0 to 1.6, so they meet exactly. Body paint
    /// is left open for a colour per copy.
    /// </summary>
    public static readonly Mesh Car = MeshBuilder.Combine("Car",
        new MeshPart(MeshBuilder.Box(new Vector3(1.8f, 0.7f, 4f)), new Vector3(0, 0.65f, 0)),
        new MeshPart(MeshBuilder.Box(new Vector3(1.6f, 0.6f, 2f)), new Vector3(0, 1.3f, -0.2f), Glass),
        Wheel(-0.9f, 1.3f), Wheel(0.9f, 1.3f), Wheel(-0.9f, -1.3f), Wheel(0.9f, -1.3f));

    public static readonly Mesh Person = MeshBuilder.Combine("Person",
        new MeshPart(MeshBuilder.Cylinder(0.25f, 1.1f, 6), new Vector3(0, 0.55f, 0)),
        new MeshPart(MeshBuilder.Sphere(0.22f, 6, 3), new Vector3(0, 1.35f, 0), Skin));

    /// <summary>
    /// The trunk ends at 1.6 while the round crown starts at 1.2, and the cone starts inside the
    /// crown, so the joins are hidden.
    /// </summary>
    public static readonly Mesh Tree = MeshBuilder.Combine("Tree",
        new MeshPart(MeshBuilder.Cylinder(0.2f, 1.6f, 5), new Vector3(0, 0.8f, 0), Bark),
        new MeshPart(MeshBuilder.Sphere(1.2f, 7, 4), new Vector3(0, 2.4f, 0), Leaves),
        new MeshPart(MeshBuilder.Cone(0.9f, 1.4f, 7), new Vector3(0, 3.6f, 0), Leaves));

    public static readonly Mesh StreetLamp = MeshBuilder.Combine("StreetLamp",
        new MeshPart(MeshBuilder.Box(new Vector3(0.14f, 3.2f, 0.14f)), new Vector3(0, 1.6f, 0), Metal),
        new MeshPart(MeshBuilder.Sphere(0.25f, 6, 3), new Vector3(0, 3.3f, 0), Lamp));

    public static readonly Mesh Bench = MeshBuilder.Combine("Bench",
        new MeshPart(MeshBuilder.Box(new Vector3(1.6f, 0.1f, 0.5f)), new Vector3(0, 0.45f, 0)),
        new MeshPart(MeshBuilder.Box(new Vector3(1.6f, 0.5f, 0.08f)), new Vector3(0, 0.75f, 0.22f)),
        new MeshPart(MeshBuilder.Box(new Vector3(0.1f, 0.45f, 0.4f)), new Vector3(-0.7f, 0.22f, 0), Metal),
        new MeshPart(MeshBuilder.Box(new Vector3(0.1f, 0.45f, 0.4f)), new Vector3(0.7f, 0.22f, 0), Metal));

    /// <summary>
    /// The sphere has the cylinder's radius and sits at its top, so its upper half forms a dome.
    /// </summary>
    public static readonly Mesh Hydrant = MeshBuilder.Combine("Hydrant",
        new MeshPart(MeshBuilder.Cylinder(0.18f, 0.7f, 6), new Vector3(0, 0.35f, 0)),
        new MeshPart(MeshBuilder.Sphere(0.18f, 6, 3), new Vector3(0, 0.7f, 0)));

    private static MeshPart Wheel(float x, float z) =>
        new(MeshBuilder.Box(new Vector3(0.3f, 0.7f, 0.7f)), new Vector3(x, 0.35f, z), Tyre);
}
