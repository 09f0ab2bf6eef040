/*
 * Runs the assembled match camera on a level 10 hole: Build creates the manager, and Follow hands
 * the hole to both the follower and the transparency search. Once the camera has settled, its
 * framing must equal what CameraFraming gives for that level.
 */
using Pitmaw.Game.Tests.Match;
using Pitmaw.Match;
using EngineCamera = Pitmaw.Engine.Camera;

namespace Pitmaw.Game.Tests.Camera;

public class MatchCameraRigTests
{
    [Fact]
    public void RigFramesTheFollowedHoleForItsLevel()
    {
        using var f = new MatchFixture(frameTime: 0.1f);
        var manager = MatchCameraRig.Build();
        var hole = f.MakeHole(level: 10);
        MatchCameraRig.Follow(hole);
        // At 30 units per second 4 s cover 120 units, more than the 89.7 that level 10 asks for.
        f.Host.RunSeconds(4f);

        Assert.Same(EngineCamera.Main!.SceneObject, manager.CameraObject);
        Assert.Same(hole.SceneObject, TransparencyManager.Instance!.Target);
        Assert.NotNull(TransparencyManager.Instance.TransparentMaterial);
        var follow = manager.references.smoothFollow!;
        Assert.Same(hole.SceneObject, follow.target);
        var (distance, height) = CameraFraming.ForLevel(10);
        Assert.Equal(distance, follow.distance, 3);
        Assert.Equal(height, follow.height, 3);
        var camera = manager.CameraObject!.Position;
        Assert.Equal(hole.SceneObject.Position.Z - distance, camera.Z, 2);
    }
}
