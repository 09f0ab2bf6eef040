/*
 * Fills a scene with a repeatable crowd of objects for the render demo. Build makes one private
 * instance, which places the hole with its falling things and tower, then the ground and camera,
 * and then blocks in growing square rings until the renderer budget is spent. Nearly everything
 * passes through Place, which holds the budget and keeps the plaza around the hole free. The order
 * matters: what comes first is sure of its share of the budget, and what comes last is cut off.
 */
using System.Collections.Immutable;
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Desktop.Demo;

/// <summary>
/// A town of exactly the asked number of renderers: blocks of houses, trees, people, street furniture and
/// parked cars, rings of blocks outward from an open hole, with things falling down its shaft and a
/// see-through tower between the camera and the hole.
/// </summary>
internal sealed class DemoTown
{
    private const float BLOCK_SIZE = 22f;
    private const float ROAD_WIDTH = 7f;
    private const float PITCH = BLOCK_SIZE + ROAD_WIDTH;

    private static readonly ImmutableArray<Color> HouseColors =
    [
        new(0.93f, 0.55f, 0.45f), new(0.98f, 0.82f, 0.45f), new(0.6f, 0.78f, 0.95f), new(0.95f, 0.95f, 0.9f),
        new(0.7f, 0.9f, 0.7f), new(0.85f, 0.7f, 0.95f),
    ];
    private static readonly ImmutableArray<Color> RoofColors = [new(0.7f, 0.25f, 0.2f), new(0.35f, 0.35f, 0.45f), new(0.45f, 0.3f, 0.25f)];
    private static readonly ImmutableArray<Color> CarColors =
    [
        new(0.9f, 0.15f, 0.15f), new(0.15f, 0.45f, 0.9f), new(1f, 0.85f, 0.1f), new(0.2f, 0.75f, 0.35f),
        new(0.95f, 0.95f, 0.95f), new(0.2f, 0.2f, 0.25f), new(1f, 0.5f, 0.1f),
    ];

    /// <summary>
    /// The fixed seed repeats the same town on each run. Random values are drawn even for objects
    /// that Place turns down, so a different limit doesn't shift the layout, but adding or
    /// reordering draws does.
    /// </summary>
    private readonly Random _random = new(7);
    private readonly Material _solid = new("Town") { Color = Color.White };
    private readonly int _limit;
    private int _count;

    private DemoTown(int limit) => _limit = limit;

    /// <summary>
    /// The camera, hole and plaza follow this point, but the ground and blocks are laid out from
    /// the world origin. Its height should stay 0, since Place compares it with positions flattened
    /// to that height.
    /// </summary>
    public static readonly Vector3 HoleCentre = new(0, 0, 0);
    public const float HOLE_RADIUS = 3.5f;
    private const float PLAZA_RADIUS = 11f;

    /// <summary>Builds the town with <paramref name="objects"/> renderers, its camera and its hole.</summary>
    public static (Camera Camera, SceneObject Hole) Build(int objects)
    {
        var town = new DemoTown(objects);
        var hole = town.Hole();
        town.Ground();
        var camera = town.CameraRig();
        // A block offers at most 104 renderers. With a limit of 3,000, six go to the hole, tower
        // and ground, and the 25 blocks of the first three rings give at most 2,600, so the town
        // ends within the fourth. Roads are exempt from the plaza rule, so each ring makes
        // progress and the loop ends.
        for (var ring = 0; town._count < town._limit; ring++)
            foreach (var (bx, bz) in Ring(ring))
                town.Block(new Vector3(bx * PITCH, 0, bz * PITCH + PITCH * 0.5f));
        return (camera, hole);
    }

    /// <summary>
    /// Yields the cells whose larger absolute coordinate equals r: 1, 8, 16, 24 and so on. They
    /// come in order of rising x, so a ring cut short by the budget is filled from its low-x side.
    /// </summary>
    private static IEnumerable<(int, int)> Ring(int r)
    {
        if (r == 0)
        {
            yield return (0, 0);
            yield break;
        }
        for (var x = -r; x <= r; x++)
            for (var z = -r; z <= r; z++)
                if (Math.Max(Math.Abs(x), Math.Abs(z)) == r) yield return (x, z);
    }

    private Camera CameraRig()
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MAIN_TAG, LocalPosition = HoleCentre + new Vector3(0, 26, -22) };
        o.LookAt(HoleCentre + new Vector3(0, 0, 6));
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        return camera;
    }

    private void Ground()
    {
        Place("Ground", DemoMeshes.Ground, Vector3.Zero, new Vector3(600, 1, 600), new Color(0.46f, 0.62f, 0.4f), ground: true);
    }

    private SceneObject Hole()
    {
        var hole = new SceneObject("Hole") { LocalPosition = HoleCentre };
        var opening = hole.AddComponent<GroundOpening>();
        opening.Radius = HOLE_RADIUS;
        opening.Depth = 12f;
        // Swallowed things on their way down, seen through the opening.
        Place("Falling Car", DemoMeshes.Car, HoleCentre + new Vector3(0.6f, -2.6f, 0.4f), Vector3.One, CarColors[0],
            GameMath.Euler(35, 40, 20));
        Place("Falling Person", DemoMeshes.Person, HoleCentre + new Vector3(-1.6f, -1.2f, -0.6f), Vector3.One, CarColors[1],
            GameMath.Euler(70, 0, 30));
        Place("Falling Crate", DemoMeshes.Cube, HoleCentre + new Vector3(-0.8f, -5f, 1.5f), new Vector3(1.4f), HouseColors[1],
            GameMath.Euler(20, 30, 45));
        Place("Falling Bench", DemoMeshes.Bench, HoleCentre + new Vector3(1.5f, -0.4f, -1.2f), Vector3.One, HouseColors[3],
            GameMath.Euler(0, 60, -40));

        var glass = new Material("See-through") { Color = new Color(0.75f, 0.88f, 1f), SeeThrough = true, Alpha = 0.35f };
        // The camera's line to the hole's centre is about 8.3 high at z = -7 (26 * 7 / 22), below
        // the tower's top at 10, so the hole is seen through the glass.
        var tower = new SceneObject("See-through Tower") { LocalPosition = HoleCentre + new Vector3(-2.5f, 5f, -7f), LocalScale = new Vector3(6, 10, 4) };
        var renderer = tower.AddComponent<MeshRenderer>();
        renderer.Mesh = DemoMeshes.Cube;
        renderer.SharedMaterial = glass;
        // The tower needs its own material and so bypasses Place; it is counted here to keep the
        // total right.
        _count++;
        return hole;
    }

    private void Block(Vector3 centre)
    {
        // Each block lays only the roads on its low-z and low-x sides, and its neighbours supply
        // the other two. The 0.02 lift keeps them from flickering against the ground plane.
        Road(centre + new Vector3(0, 0.02f, -PITCH * 0.5f), new Vector3(PITCH, 1, ROAD_WIDTH));
        Road(centre + new Vector3(-PITCH * 0.5f, 0.02f, 0), new Vector3(ROAD_WIDTH, 1, PITCH));
        var half = BLOCK_SIZE * 0.5f;
        // Houses along the block's edges, facing out.
        for (var i = 0; i < 3; i++)
        {
            // Gives -7, 0 and 7 along each edge, so a block gets twelve houses of two renderers
            // each.
            var along = -half + 4f + i * 7f;
            House(centre + new Vector3(along, 0, half - 3.5f));
            House(centre + new Vector3(along, 0, -half + 3.5f));
            House(centre + new Vector3(half - 3.5f, 0, along));
            House(centre + new Vector3(-half + 3.5f, 0, along));
        }
        // Trees stay within 4 of the centre on each axis, inside the houses, whose inner walls are
        // at least 4.4 away.
        for (var i = 0; i < 14; i++) Item("Tree", DemoMeshes.Tree, centre + Scatter(half - 7f), Color.White, 0.8f + Next(0.5f));
        for (var i = 0; i < 40; i++) Item("Person", DemoMeshes.Person, centre + Scatter(half - 1f), CarColors[_random.Next(CarColors.Length)], 1f);
        for (var i = 0; i < 4; i++)
        {
            Item("Street Lamp", DemoMeshes.StreetLamp, centre + new Vector3(-half - 0.6f, 0, -half + 3 + i * 6), Color.White, 1f);
            Item("Bench", DemoMeshes.Bench, centre + new Vector3(-half + 6 + i * 3, 0, -half + 0.8f), new Color(0.6f, 0.4f, 0.25f), 1f);
            Item("Hydrant", DemoMeshes.Hydrant, centre + new Vector3(-half + 2 + i * 5.5f, 0, -half - 0.5f), new Color(0.9f, 0.2f, 0.15f), 1f);
        }
        for (var i = 0; i < 6; i++)
        {
            // Runs from -9 to 9 and serves both rows, as z on the low-x road and as x on the low-z
            // road.
            var z = -half + 2 + i * 3.6f;
            Place("Car", DemoMeshes.Car, centre + new Vector3(-PITCH * 0.5f + 1.8f, 0, z), Vector3.One,
                CarColors[_random.Next(CarColors.Length)], GameMath.Euler(0, _random.Next(2) * 180, 0));
            Place("Car", DemoMeshes.Car, centre + new Vector3(z, 0, -PITCH * 0.5f - 1.8f), Vector3.One,
                CarColors[_random.Next(CarColors.Length)], GameMath.Euler(0, 90, 0));
        }
    }

    private void House(Vector3 at)
    {
        var height = 3f + Next(6f);
        var size = new Vector3(5f + Next(1.2f), height, 5f + Next(1.2f));
        // The box is positioned by its middle, so it is raised half its height to stand on the
        // ground.
        Place("House", DemoMeshes.Cube, at + new Vector3(0, height * 0.5f, 0), size, HouseColors[_random.Next(HouseColors.Length)]);
        Place("Roof", DemoMeshes.Roof, at + new Vector3(0, height + 1f, 0), new Vector3(size.X, 2f, size.Z),
            RoofColors[_random.Next(RoofColors.Length)], GameMath.Euler(0, 45, 0));
    }

    private void Road(Vector3 at, Vector3 size)
    {
        Place("Road", DemoMeshes.Ground, at, size, new Color(0.32f, 0.32f, 0.35f), ground: true);
    }

    private void Item(string name, Mesh mesh, Vector3 at, Color color, float scale) =>
        Place(name, mesh, at, new Vector3(scale), color, GameMath.Euler(0, Next(360f), 0));

    private void Place(string name, Mesh mesh, Vector3 at, Vector3 scale, Color color, Quaternion? rotation = null,
        bool ground = false)
    {
        // Objects over the budget are dropped silently, which lets callers finish their loops
        // without checking.
        if (_count >= _limit) return;
        // Keep the hole's surroundings clear so the opening shows.
        if (!ground && at.Y >= 0 && Vector3.Distance(at with { Y = 0 }, HoleCentre) < PLAZA_RADIUS) return;
        // Counted only after both checks, so objects refused near the hole leave their share of
        // the budget to later blocks. Things below ground skip the distance check, which is how
        // the falling objects get in.
        _count++;
        var o = new SceneObject(name) { LocalPosition = at, LocalRotation = rotation ?? Quaternion.Identity, LocalScale = scale };
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        // One material is shared by the whole town and the colour is set per renderer, so changing
        // the material would affect them all.
        r.SharedMaterial = _solid;
        r.ColorOverride = color;
        r.IsGround = ground;
    }

    /// <summary>
    /// A random point at ground height in a square reaching half to each side, not in a circle.
    /// </summary>
    private Vector3 Scatter(float half) => new(Next(2 * half) - half, 0, Next(2 * half) - half);

    private float Next(float range) => (float)_random.NextDouble() * range;
}
