/*
 * Drives a kinematic hole under a resting box and checks that layers, a trigger and a moving body
 * together make the box drop into the shaft. The detector reports the box, `Swallower` changes its
 * layer, the ground then no longer holds it, and the shaft floor, whose layer meets the new one,
 * catches it.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Physics;

/// <summary>The pieces working together the way a hole uses them.</summary>
public class SwallowTests
{
    /// <summary>Moves what stands on the ground over its volume onto the hole's private layer.</summary>
    private sealed class Swallower : Component
    {
        protected internal override void OnTriggerEntered(Collider other) => Take(other);
        protected internal override void OnTriggerStaying(Collider other) => Take(other);

        private static void Take(Collider other)
        {
            // Once moved, the box no longer matches this test, so the stay callbacks that follow
            // do nothing to it.
            if (other.SceneObject.Layer == FixtureLayers.ON_GROUND_LAYER) other.SceneObject.Layer = FixtureLayers.InHole(3);
        }
    }

    [Fact]
    public void AHoleDrivenUnderARestingBoxSwallowsItOntoItsShaftFloor()
    {
        using var f = new PhysicsFixture();
        FixtureLayers.Apply(f.World.Layers);
        f.Slab("Ground", top: 0);
        var box = f.Box("Box", new Vector3(0, 0.5f, 0), layer: FixtureLayers.ON_GROUND_LAYER);
        var hole = new SceneObject("Hole") { LocalPosition = new Vector3(-6, 0, 0) };
        hole.AddComponent<PhysicsBody>().IsKinematic = true;
        var floor = new SceneObject("Shaft floor", hole)
        {
            Layer = FixtureLayers.AlternateHole(3),
            LocalPosition = new Vector3(0, -3.25f, 0),
        };
        // The floor is centred at y = -3.25 and 0.5 thick, so its top is at -3 and a unit box
        // rests on it at -2.5.
        floor.AddComponent<BoxCollider>().Size = new Vector3(3, 0.5f, 3);
        var detector = new SceneObject("Detector", hole) { Layer = FixtureLayers.Hole(3), LocalPosition = new Vector3(0, 0.5f, 0) };
        var volume = detector.AddComponent<CylinderCollider>();
        (volume.Radius, volume.Height, volume.IsTrigger) = (1.5f, 1f, true);
        detector.AddComponent<Swallower>();
        f.SimulateSeconds(2);
        Assert.True(box.GetComponent<PhysicsBody>()!.IsSleeping);

        for (var i = 0; i < 150; i++)
        {
            // The detector, 1.5 in radius, reaches the box's face at x = -0.5 once the hole is at
            // -2. The whole way from -6 takes about 120 steps, leaving about 30 for the box to
            // settle.
            if (hole.Position.X < 0) hole.Position += new Vector3(0.05f, 0, 0);
            f.Simulate();
        }

        Assert.Equal(FixtureLayers.InHole(3), box.Layer);
        Assert.InRange(box.Position.Y, -2.56f, -2.44f);
        Assert.InRange(box.Position.X, -1.5f, 1.5f);
    }
}
