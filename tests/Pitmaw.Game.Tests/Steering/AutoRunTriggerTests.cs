/*
 * Steps the physics world by hand, so the number of steps is known exactly, and counts how often a
 * trigger volume calls its action for a visiting body.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Steering;

public class AutoRunTriggerTests
{
    [Fact]
    public void ActionRunsOnEnterAndEveryStepInside()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Runtime.RethrowComponentErrors = true;
        var volume = new SceneObject("Volume");
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 4f);
        box.IsTrigger = true;
        var trigger = volume.AddComponent<AutoRunTrigger>();
        var calls = 0;
        trigger.disableAutoRun = () => calls++;

        var visitor = new SceneObject("Visitor") { Position = new Vector3(0f, 0f, 10f) };
        visitor.AddComponent<SphereCollider>().Radius = 0.5f;
        visitor.AddComponent<PhysicsBody>().IsKinematic = true;
        for (var i = 0; i < 5; i++) host.Runtime.Physics.Simulate(0.02f);
        Assert.Equal(0, calls);

        // The visitor now lies inside the box. Five steps give five calls: the entering step
        // counts once, and the four that follow count as well.
        visitor.Position = Vector3.Zero;
        for (var i = 0; i < 5; i++) host.Runtime.Physics.Simulate(0.02f);
        Assert.Equal(5, calls);
    }
}
