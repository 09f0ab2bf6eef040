/*
 * Checks that scene objects with colliders and bodies are simulated and get their placements
 * written back, and that contacts and ray casts name the right objects. Most tests build a scene
 * in a PhysicsFixture, step it by hand and then read positions, so they don't depend on the frame
 * loop; one uses a headless host to test that loop. Scene changes are followed by a step before a
 * ray is cast, because colliders are brought up to date when the world steps.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Physics;

public class BodySimulationTests
{
    [Fact]
    public void DynamicBoxFallsOntoStaticGroundAndWritesItsPlacementBack()
    {
        using var f = new PhysicsFixture();
        f.Slab("Ground", top: 0);
        var box = f.Box("Box", new Vector3(0, 3, 0));
        f.SimulateSeconds(2);
        // A box one unit high rests with its centre half a unit above the ground.
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void AutoSimulationStepsTheWorldFromTheFrameLoop()
    {
        using var host = new HeadlessHost(seed: 1);
        var box = new SceneObject("Box") { LocalPosition = new Vector3(0, 10, 0) };
        box.AddComponent<BoxCollider>();
        box.AddComponent<PhysicsBody>();
        host.RunFrames(30);
        // Stepping from the frame loop is off until asked for, so thirty frames leave the box
        // exactly where it was.
        Assert.Equal(10f, box.Position.Y);
        host.Runtime.Physics.AutoSimulation = true;
        host.RunFrames(30);
        Assert.True(box.Position.Y < 9f);
    }

    [Fact]
    public void TheSameSceneSimulatesToTheSamePlacementsEveryTime()
    {
        // Each call builds and disposes a world of its own, so nothing carries over from the first
        // run to the second.
        static Vector3[] Pile()
        {
            using var f = new PhysicsFixture();
            f.Slab("Ground", top: 0);
            // Twelve boxes dropped from heights of 1 to 13.1 with small sideways offsets, so they
            // strike and topple each other and any difference in order would show.
            var boxes = Enumerable.Range(0, 12)
                .Select(i => f.Box($"Box {i}", new Vector3(i % 3 * 0.7f, 1 + i * 1.1f, i % 2 * 0.3f))).ToArray();
            f.SimulateSeconds(3);
            return boxes.Select(b => b.Position).ToArray();
        }

        // Compared without a tolerance, since a replay needs the very same numbers.
        Assert.Equal(Pile(), Pile());
    }

    [Fact]
    public void AKinematicBodyMovedByItsPlacementPushesADynamicOneAlong()
    {
        using var f = new PhysicsFixture();
        f.Slab("Ground", top: 0, size: 60);
        var pusher = f.Box("Pusher", new Vector3(-2, 0.6f, 0), new Vector3(1, 1.2f, 3));
        pusher.GetComponent<PhysicsBody>()!.IsKinematic = true;
        var crate = f.Box("Crate", new Vector3(0, 0.5f, 0));
        // The crate has to fall asleep first, so that the push is also shown to wake a sleeping
        // body.
        f.SimulateSeconds(2);
        Assert.True(crate.GetComponent<PhysicsBody>()!.IsSleeping);

        // A hundred steps of 0.05 take the pusher from x = -2 to 3.
        for (var i = 0; i < 100; i++)
        {
            pusher.Position += new Vector3(0.05f, 0, 0);
            f.Simulate();
        }

        Assert.InRange(pusher.Position.X, 2.99f, 3.01f);
        // The crate's resistance and gravity must not shift a kinematic body from the height it
        // was given.
        Assert.InRange(pusher.Position.Y, 0.599f, 0.601f);
        // Two half widths of 0.5 put the centres 1 apart when the boxes touch; 0.9 allows for a
        // slight overlap.
        Assert.True(crate.Position.X > pusher.Position.X + 0.9f, $"crate at {crate.Position.X}");
        Assert.InRange(crate.Position.Z, -0.5f, 0.5f);
    }

    [Fact]
    public void SwitchingKinematicAndGravityAtRunTimeChangesHowTheBodyMoves()
    {
        using var f = new PhysicsFixture();
        var box = f.Box("Box", new Vector3(0, 10, 0));
        var body = box.GetComponent<PhysicsBody>()!;
        body.IsKinematic = true;
        f.Simulate(20);
        // An exact comparison, as a kinematic body does not fall at all.
        Assert.Equal(10f, box.Position.Y);

        body.IsKinematic = false;
        // Gravity goes off before the push, so the body should move sideways at an unchanged
        // height.
        body.UseGravity = false;
        body.Velocity = new Vector3(1, 0, 0);
        f.Simulate(50);
        Assert.InRange(box.Position.X, 0.9f, 1.0f); // the library damps velocity slightly every step
        Assert.Equal(10f, box.Position.Y, 3);

        body.UseGravity = true;
        f.Simulate(20);
        Assert.True(box.Position.Y < 9.5f);
    }

    [Fact]
    public void ChildCollidersOfOneBodyMoveAsOneCompound()
    {
        using var f = new PhysicsFixture();
        f.Slab("Ground", top: 0);
        var table = new SceneObject("Table") { LocalPosition = new Vector3(0, 2, 0) };
        // The body is on the parent, which has no collider; its shape comes entirely from the five
        // children.
        table.AddComponent<PhysicsBody>();
        var top = new SceneObject("Top", table) { LocalPosition = new Vector3(0, 1, 0) };
        top.AddComponent<BoxCollider>().Size = new Vector3(3, 0.2f, 3);
        foreach (var x in new[] { -1.2f, 1.2f })
            foreach (var z in new[] { -1.2f, 1.2f })
            {
                // A leg is 1 high with its centre at 0.5, so its foot is level with the table's
                // origin. That is why the table should settle at height 0 and its top at 1.
                var leg = new SceneObject("Leg", table) { LocalPosition = new Vector3(x, 0.5f, z) };
                leg.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 1, 0.2f);
            }

        f.SimulateSeconds(2);

        // Legs stand on the ground, the top rests on the legs, nothing came apart.
        Assert.InRange(table.Position.Y, -0.03f, 0.03f);
        Assert.InRange(top.Position.Y, 0.97f, 1.03f);
        Assert.True(f.World.RayCast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f, out var hit));
        // The hit names the child whose collider was struck, while its body is the one on the
        // parent.
        Assert.Same(top, hit.SceneObject);
        Assert.Same(table.GetComponent<PhysicsBody>(), hit.Body);
    }

    [Fact]
    public void CollisionStartIsReportedOnceToBothSidesWithNormalsFacingEachReceiver()
    {
        using var f = new PhysicsFixture();
        var ground = f.Slab("Ground", top: 0);
        var groundEars = ground.AddComponent<ContactRecorder>();
        var box = f.Box("Box", new Vector3(0, 1, 0));
        var boxEars = box.AddComponent<ContactRecorder>();

        f.SimulateSeconds(1.5f);

        // Resting on the ground for the remaining time must not report the start of the contact
        // again.
        Assert.Equal("hit:Box", groundEars.Folded());
        Assert.Equal("hit:Ground", boxEars.Folded());
        // Each side gets the normal pointing towards itself: up for the box, down for the ground.
        Assert.True(boxEars.Collisions[0].Normal.Y > 0.99f);
        Assert.True(groundEars.Collisions[0].Normal.Y < -0.99f);
        Assert.True(boxEars.Collisions[0].RelativeVelocity.Y < -1f, "the box was falling onto the ground");
        Assert.InRange(boxEars.Collisions[0].Point.Y, -0.1f, 0.1f);
    }

    [Fact]
    public void ContactsStartedInOneStepAreReportedInTheOrderTheColliderPairsWereRegistered()
    {
        // The library finds contacts in an order of its own that differs from one process to the next; a game that
        // acts on each report (one object put away per landing) would not replay.
        using var f = new PhysicsFixture();
        var floorEars = f.Slab("Floor", top: 0, size: 80f).AddComponent<ContactRecorder>();
        var made = new List<string>();
        for (var i = 0; i < 24; i++)
        {
            var name = $"Box{i}";
            // Six columns by four rows, 3 units apart so that no boxes touch each other. The equal
            // height makes them all land in the same step, where only the reporting order is left
            // to differ.
            f.Box(name, new Vector3((i % 6) * 3f - 7.5f, 1f, (i / 6) * 3f - 4.5f));
            made.Add($"hit:{name}");
        }

        f.SimulateSeconds(1f);

        Assert.Equal(made, floorEars.Heard);
    }

    [Fact]
    public void AClonedBodyIsANewBodyOfItsOwn()
    {
        using var f = new PhysicsFixture();
        f.Slab("Ground", top: 0);
        var source = f.Box("Crate", new Vector3(0, 0.5f, 0), new Vector3(1, 1, 1));
        // Lifts the collider half a unit above the object's position, so a resting crate has its
        // position at ground level, not at 0.5.
        source.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0.5f, 0);
        f.SimulateSeconds(1);

        // Starts in the air, away from the source, so that it has to fall by itself while the
        // source stays put.
        var copy = source.Clone(new Vector3(5, 3, 0), Quaternion.Identity);
        f.SimulateSeconds(2);

        Assert.InRange(source.Position.X, -0.01f, 0.01f);
        Assert.InRange(copy.Position.X, 4.99f, 5.01f);
        Assert.InRange(copy.Position.Y, -0.05f, 0.05f); // the copied centre offset holds it up like the original
        Assert.True(f.World.RayCast(new Vector3(5, 5, 0), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(copy, hit.SceneObject);
    }

    [Fact]
    public void RescalingAnObjectBetweenABodyAndItsCollidersResizesThemAtTheNextStep()
    {
        using var f = new PhysicsFixture();
        var hole = new SceneObject("Hole");
        hole.AddComponent<PhysicsBody>().IsKinematic = true;
        // Has neither a body nor a collider, so its scale reaches the physics only through the rim
        // below it.
        var size = new SceneObject("Size", hole);
        var rim = new SceneObject("Rim", size) { LocalPosition = new Vector3(2, 0, 0) };
        rim.AddComponent<BoxCollider>();
        f.Simulate();
        Assert.True(f.World.RayCast(new Vector3(10, 0, 0), -Vector3.UnitX, 20f, out var before));
        // The rim's near face is at x = 2.5, which is 7.5 from the start of the ray.
        Assert.Equal(7.5f, before.Distance, 3);

        size.LocalScale = new Vector3(2, 2, 2);
        // The body moves in the same step as the rescale, so both changes have to be picked up
        // together; the second ray follows it to z = 1.
        hole.Position = new Vector3(0, 0, 1);
        f.Simulate();

        Assert.True(f.World.RayCast(new Vector3(10, 0, 1), -Vector3.UnitX, 20f, out var after));
        Assert.Equal(5f, after.Distance, 3); // the rim now spans x = 3 .. 5
    }

    [Fact]
    public void ScaledAndOffsetCollidersFollowTheirObjectWhenItIsMovedAndRescaled()
    {
        using var f = new PhysicsFixture();
        // A collider that is not dynamic must follow its object too, though the simulation never
        // moves it.
        var post = f.Box("Post", new Vector3(0, 0, 0), dynamic: false);
        f.Simulate();
        post.LocalPosition = new Vector3(5, 0, 0);
        post.LocalScale = new Vector3(4, 1, 1);
        f.Simulate();

        Assert.True(f.World.RayCast(new Vector3(-10, 0, 0), Vector3.UnitX, 30f, out var hit));
        // From x = -10 to the near face at 3 is 13; a box left at its old place and size would be
        // hit at 9.5.
        Assert.Equal(13f, hit.Distance, 3); // the box now spans x = 3 .. 7
    }
}
