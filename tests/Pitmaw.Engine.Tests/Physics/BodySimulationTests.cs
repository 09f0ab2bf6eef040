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
        Assert.Equal(10f, box.Position.Y);
        host.Runtime.Physics.AutoSimulation = true;
        host.RunFrames(30);
        Assert.True(box.Position.Y < 9f);
    }
}
