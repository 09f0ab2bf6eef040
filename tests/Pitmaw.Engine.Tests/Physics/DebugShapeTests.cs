/*
 * Checks the collider list meant for debug drawing, which CollectDebugShapes adds to a list the
 * caller owns. Scenes are built and listed without a simulation step, so fresh colliders and late
 * changes of scale or centre must already show.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Physics;

public class DebugShapeTests
{
    [Fact]
    public void EveryColliderIsListedOnceWithWhatItIs()
    {
        using var f = new PhysicsFixture();
        var hole = new SceneObject("Hole");
        hole.AddComponent<PhysicsBody>().IsKinematic = true;
        hole.AddComponent<CylinderCollider>();
        var detector = new SceneObject("Detector", hole);
        detector.AddComponent<SphereCollider>().IsTrigger = true;
        f.Trigger("Static volume", new Vector3(5, 0, 0), Vector3.One);
        f.Slab("Ground", top: -3);

        var drawn = new List<ColliderDebugShape>();
        f.World.CollectDebugShapes(drawn);

        // Sorting by name leaves the order of the listing out of the check.
        Assert.Equal(new[] { "Detector", "Ground", "Hole", "Static volume" },
            drawn.Select(d => d.Collider.SceneObject.Name).Order());
        var detectorShape = drawn.Single(d => d.Collider.SceneObject == detector);
        // The detector has no body of its own but hangs below a kinematic one, so it does not
        // count as static.
        Assert.Equal((ColliderShapeKind.Sphere, true, false), (detectorShape.Kind, detectorShape.IsTrigger, detectorShape.IsStatic));
        Assert.True(drawn.Single(d => d.Collider.SceneObject.Name == "Ground").IsStatic);
    }

    [Fact]
    public void ThePlacementTakesTheShapeFiguresToTheWorldWithScaleAndCentre()
    {
        using var f = new PhysicsFixture();
        var post = f.Box("Post", new Vector3(5, 0, 0), dynamic: false);
        post.LocalScale = new Vector3(4, 1, 1);
        post.GetComponent<BoxCollider>()!.Center = new Vector3(0, 1, 0);

        var drawn = new List<ColliderDebugShape>();
        f.World.CollectDebugShapes(drawn);

        var box = Assert.Single(drawn);
        Assert.Equal(ColliderShapeKind.Box, box.Kind);
        // Size stays unscaled and Placement carries the rest: the corner (0.5, 0.5, 0.5) gains the
        // centre's 1 in Y, is stretched by 4 in X to 2, then moved by 5, giving (7, 1.5, 0.5).
        Assert.Equal(new Vector3(7, 1.5f, 0.5f), Vector3.Transform(box.Size / 2, box.Placement));
    }
}
