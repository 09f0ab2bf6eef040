/*
 * Times one physics step of a headless scene: a grid of boxes on a ground slab, with holes moving
 * among them. Run defines the layers, spawns boxes and holes, lets them settle, then hands one
 * local step function to Measure, first cold and then with the JIT settled. Hole positions come
 * from a step counter that all measurements share, so each continues where the last stopped. The
 * runtime must exist before anything is spawned, because new scene objects join it without being
 * passed it.
 */
using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Bench;

/// <summary>
/// One physics step of a crowded match: dynamic boxes on the ground (a few hundred kept awake), and 20 kinematic holes
/// circling among them, each a ring of 16 pieces with three trigger volumes. Options: <c>--bodies N</c> (2000);
/// <c>--still</c> leaves everything at rest, so the step is mostly bookkeeping;
/// <c>--details</c> adds a line on standard error with the awake count, callbacks, bytes allocated per step and the
/// median of the first steps, before the JIT has settled (what the old, short warm-up used to measure).
/// </summary>
public sealed class PhysicsBench : IBenchmark
{
    private const int HOLES = 20;
    private const int LAYER_SETS = 7;
    private const int RING_PIECES = 16;
    private const float STEP = 1f / 50f;
    private const float AWAKE_SHARE = 0.15f;
    /// <summary>Half-width of the area the holes roam, the same whatever the body count (a map has one size).</summary>
    private const float HOLE_RANGE = 36f;

    public string Name => "physics";

    public void Run(string[] args)
    {
        var bodies = ReadBodies(args);
        Log.ToConsole = false;
        using var runtime = new Runtime(seed: 1);
        var world = runtime.Physics;
        var layers = DefineLayers(world.Layers);
        new SceneObject("Ground").AddComponent<BoxCollider>().Size = new Vector3(1000, 1, 1000);
        runtime.Find("Ground")!.LocalPosition = new Vector3(0, -0.5f, 0);
        var boxes = SpawnBoxes(bodies, layers.OnGround);
        var holes = Enumerable.Range(0, HOLES).Select(i => SpawnHole(i, layers)).ToArray();
        for (var i = 0; i < 150; i++) world.Simulate(STEP);

        var still = args.Contains("--still");
        var step = 0;
        // With 2,000 boxes these are the first 300, the leading rows of the grid rather than a
        // scattered sample.
        var kept = boxes.Bodies.Take((int)(bodies * AWAKE_SHARE)).ToArray();
        void OneStep()
        {
            step++;
            if (still)
            {
                world.Simulate(STEP);
                return;
            }
            foreach (var h in holes) h.Advance(step * STEP);
            // Without a regular push these boxes could fall asleep and make the step cheaper; 20
            // steps are 0.4 s of simulated time.
            if (step % 20 == 0)
                foreach (var b in kept) b.Velocity = new Vector3(0, 1.5f, 0);
            world.Simulate(STEP);
        }

        // Has to come before the settled measurement, which runs the same code for at least 2.5 s
        // and leaves nothing cold to time.
        var cold = Measure.MedianMs(OneStep, warmup: 0, samples: 100);
        var median = Measure.SettledMedianMs(OneStep, samples: 1000);
        if (args.Contains("--details"))
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++) OneStep();
            allocated = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 100;
            var awake = boxes.Bodies.Count(b => !b.IsSleeping);
            Console.Error.WriteLine(
                $"awake={awake} trigger-callbacks/step={holes.Sum(h => h.Ears.Heard) / step} bytes/step={allocated} " +
                $"first-100-steps-ms={cold:0.000}");
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"physics-step-ms median={median:0.000} bodies={bodies} triggers={HOLES}{(still ? " still" : "")}"));
    }

    /// <summary>
    /// Accepts "--bodies N" and "bodies=N" and returns the first positive number. A malformed, zero
    /// or missing value is passed over, so "--bodies 0 bodies=300" gives 300.
    /// </summary>
    private static int ReadBodies(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            var value = a.StartsWith("bodies=") ? a["bodies=".Length..] : a == "--bodies" && i + 1 < args.Length ? args[i + 1] : null;
            if (value != null && int.TryParse(value, out var n) && n > 0) return n;
        }
        return 2000;
    }

    private sealed record LayerIds(int OnGround, int[] Hole, int[] AlternateHole);

    private static LayerIds DefineLayers(PhysicsLayerTable t)
    {
        const int onGround = 1;
        t.Define(onGround, "OnGround");
        var hole = new int[LAYER_SETS];
        var alternate = new int[LAYER_SETS];
        for (var k = 0; k < LAYER_SETS; k++)
        {
            // Set k takes layers 2+3k to 4+3k: set 0 has 2, 3, 4 and set 6 has 20, 21, 22, clear
            // of layers 0 and 1.
            hole[k] = 2 + k * 3;
            alternate[k] = 3 + k * 3;
            var inHole = 4 + k * 3;
            t.Define(hole[k], $"Hole{k}");
            t.Define(alternate[k], $"AlternateHole{k}");
            t.Define(inHole, $"InHole{k}");
            // The alternate layer meets only its set's in-hole layer; the hole layer meets the
            // ground layer too. Boxes stay on the ground layer here, so they meet the trigger
            // volumes but not the ring pieces.
            for (var layer = 0; layer < PhysicsLayerTable.COUNT; layer++)
            {
                t.SetCollision(alternate[k], layer, layer == inHole);
                t.SetCollision(hole[k], layer, layer == onGround || layer == inHole);
            }
            t.SetCollision(inHole, 0, false);
        }
        return new LayerIds(onGround, hole, alternate);
    }

    private sealed record Field(PhysicsBody[] Bodies);

    private static Field SpawnBoxes(int count, int layer)
    {
        // Smallest square grid that holds the count: 2,000 boxes give side 45, with x and z
        // running from -45 to 43. The 0.8 wide boxes stand 1.2 apart.
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        const float spacing = 2f;
        var extent = side * spacing / 2f;
        var list = new PhysicsBody[count];
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject("Box")
            {
                Layer = layer,
                Tag = "FallingObject",
                LocalPosition = new Vector3(i % side * spacing - extent, 0.4f, i / side * spacing - extent),
            };
            o.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            list[i] = o.AddComponent<PhysicsBody>();
        }
        return new Field(list);
    }

    private static HoleRig SpawnHole(int index, LayerIds layers)
    {
        var k = index % LAYER_SETS;
        var hole = new SceneObject($"Hole {index}");
        hole.AddComponent<PhysicsBody>().IsKinematic = true;
        const float radius = 2f;
        for (var i = 0; i < RING_PIECES; i++)
        {
            // Pieces sit 22.5 degrees apart at radius 2.25; being 0.5 thick, their inner faces lie
            // at radius 2. Turning by -angle points a piece's x axis outward and lays its long z
            // side along the rim.
            var angle = i * MathF.Tau / RING_PIECES;
            var piece = new SceneObject("Ring", hole)
            {
                Layer = layers.AlternateHole[k],
                LocalPosition = new Vector3(MathF.Cos(angle) * (radius + 0.25f), -0.25f, MathF.Sin(angle) * (radius + 0.25f)),
                LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle),
            };
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, radius * MathF.Tau / RING_PIECES);
        }
        // The detector spans y 0 to 1, where the boxes stand; the two pipe volumes lie below the
        // slab, whose underside is at -1. Only the detector's counter is kept for the report.
        var ears = Volume(hole, "Detector", layers.Hole[k], new Vector3(0, 0.5f, 0), new CylinderCollider { Radius = radius, Height = 1f });
        Volume(hole, "PipeBottom", layers.Hole[k], new Vector3(0, -3f, 0), new BoxCollider { Size = new Vector3(3, 1, 3) });
        Volume(hole, "PipeDestroy", layers.Hole[k], new Vector3(0, -5f, 0), new BoxCollider { Size = new Vector3(3, 1, 3) });
        var rig = new HoleRig(hole, ears, index, HOLE_RANGE);
        rig.Advance(0);
        return rig;
    }

    private static CallbackCounter Volume(SceneObject hole, string name, int layer, Vector3 at, Collider shape)
    {
        var o = new SceneObject(name, hole) { Layer = layer, LocalPosition = at, Tag = name };
        shape.IsTrigger = true;
        o.AddComponent(shape);
        return o.AddComponent<CallbackCounter>();
    }

    /// <summary>A hole circling its own centre somewhere on the field.</summary>
    private sealed class HoleRig(SceneObject hole, CallbackCounter ears, int index, float range)
    {
        /// <summary>
        /// Spreads the centres without randomness: each remainder is scaled to between -range and
        /// range. For index 1, 37 % 11 = 4 gives x = -7.2 and 53 % 13 = 1 gives z = -30. The 20
        /// holes get 20 different centres.
        /// </summary>
        private readonly Vector3 _centre = new(
            (index * 37 % 11 / 10f - 0.5f) * 2f * range, 0, (index * 53 % 13 / 12f - 0.5f) * 2f * range);

        public CallbackCounter Ears { get; } = ears;

        /// <summary>
        /// Computed from the time, not added up, so no error accumulates. At 0.6 rad/s and radius 6
        /// a hole moves 3.6 units per second; the index shifts its phase.
        /// </summary>
        public void Advance(float time)
        {
            var a = time * 0.6f + index;
            hole.Position = _centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 6f;
        }
    }

    private sealed class CallbackCounter : Component
    {
        public int Heard;
        protected override void OnTriggerEntered(Collider other) => Heard++;
        protected override void OnTriggerStaying(Collider other) => Heard++;
        protected override void OnTriggerExited(Collider other) => Heard++;
    }
}
