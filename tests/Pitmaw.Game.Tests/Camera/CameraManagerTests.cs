/*
 * Checks that the camera manager passes its target and framing on to the follower and runs the
 * grey fade on the camera. Build wires the three together and steps one frame; the tests then call
 * the manager and read the result from the follower or the camera. The fade advances with frames
 * of 0.05 s, so its progress can be worked out by counting them.
 */
using Pitmaw.Engine;
using Pitmaw.Match;
using EngineCamera = Pitmaw.Engine.Camera;

namespace Pitmaw.Game.Tests.Camera;

public class CameraManagerTests
{
    /// <summary>
    /// The manager's references are filled in before it is added to its object. The caller owns the
    /// returned host and must dispose of it.
    /// </summary>
    private static (HeadlessHost Host, CameraManager Manager, EngineCamera Camera, CameraSmoothFollow Follow) Build()
    {
        var host = new HeadlessHost(seed: 1, frameTime: 0.05f);
        host.Runtime.RethrowComponentErrors = true;
        var cameraObject = new SceneObject("Main Camera") { Tag = EngineCamera.MAIN_TAG };
        var camera = cameraObject.AddComponent<EngineCamera>();
        var follow = cameraObject.AddComponent<CameraSmoothFollow>();
        var managerObject = new SceneObject("CameraManager");
        var manager = new CameraManager();
        manager.references.grayscale = camera;
        manager.references.smoothFollow = follow;
        managerObject.AddComponent(manager);
        host.Step();
        return (host, manager, camera, follow);
    }

    [Fact]
    public void TargetAndDistanceGoToTheFollower()
    {
        var (host, manager, camera, follow) = Build();
        using var _ = host;
        Assert.Same(manager, CameraManager.Instance);
        Assert.Same(camera.SceneObject, manager.CameraObject);
        var hole = new SceneObject("Hole");
        manager.SetTarget(hole);
        manager.SetDistance(40f, 50f);
        Assert.Same(hole, manager.Target);
        Assert.Same(hole, follow.target);
        Assert.Equal(40f, follow.TargetDistance);
        Assert.Equal(50f, follow.TargetHeight);
    }

    /// <summary>
    /// One frame covers about 0.15 of the fade. Another 0.3 s makes 0.35 s in total, just past a
    /// third of a second, so the amount has reached exactly 1.
    /// </summary>
    [Fact]
    public void GrayscaleFadesInAndOutOverAThirdOfASecond()
    {
        var (host, manager, camera, _) = Build();
        using var _h = host;
        Assert.Equal(0f, camera.GrayscaleAmount);
        manager.ToggleGrayscale(true);
        host.Step();
        Assert.InRange(camera.GrayscaleAmount, 0.01f, 0.99f);
        host.RunSeconds(0.3f);
        Assert.Equal(1f, camera.GrayscaleAmount);

        manager.ToggleGrayscale(false);
        host.RunSeconds(0.35f);
        Assert.Equal(0f, camera.GrayscaleAmount);
    }

    /// <summary>
    /// Two frames are 0.1 s, about a third of the way in. Turning off then sets full grey
    /// immediately, before any frame runs, and the fade out takes its whole time from there.
    /// </summary>
    [Fact]
    public void TurningOffMidFadeJumpsToGreyThenFades()
    {
        var (host, manager, camera, _) = Build();
        using var _h = host;
        manager.ToggleGrayscale(true);
        host.RunFrames(2);
        Assert.True(camera.GrayscaleAmount < 1f);

        manager.ToggleGrayscale(false);
        Assert.Equal(1f, camera.GrayscaleAmount);
        host.Step();
        Assert.InRange(camera.GrayscaleAmount, 0.01f, 0.99f);
        host.RunSeconds(0.3f);
        Assert.Equal(0f, camera.GrayscaleAmount);
    }
}
