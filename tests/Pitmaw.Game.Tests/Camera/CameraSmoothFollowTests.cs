/*
 * Checks where CameraSmoothFollow places the camera and how its distance and height move to new
 * targets. Build returns a rig that already follows a target at the origin; the tests change the
 * target, zoom or distances, run frames and read the camera's position. The caller owns the host
 * and disposes it.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Camera;

public class CameraSmoothFollowTests
{
    private static (HeadlessHost host, CameraSmoothFollow rig, SceneObject target) Build(float distance = 13f,
        float height = 16f)
    {
        var host = new HeadlessHost(seed: 1);
        host.Runtime.RethrowComponentErrors = true;
        var target = new SceneObject("Hole");
        var rig = new SceneObject("Camera").AddComponent<CameraSmoothFollow>();
        rig.distance = distance;
        rig.height = height;
        // Such strong damping brings the rig to its angle and height almost at once, so two frames
        // are enough to compare positions to three decimals.
        rig.rotationDamping = 1000f;
        rig.heightDamping = 1000f;
        rig.target = target;
        return (host, rig, target);
    }

    [Fact]
    public void SitsBehindAndAboveTheTargetLookingAtIt()
    {
        var (host, rig, target) = Build();
        using var _ = host;
        target.Position = new Vector3(5f, 0f, 7f);
        host.RunFrames(2);
        var camera = rig.SceneObject;
        Assert.Equal(5f, camera.Position.X, 3);
        // The target is not rotated and so faces +Z; behind it means a smaller Z, here 7 − 13 =
        // −6.
        Assert.Equal(7f - 13f, camera.Position.Z, 3);
        Assert.Equal(16f, camera.Position.Y, 3);
        var toTarget = Vector3.Normalize(target.Position - camera.Position);
        Assert.True(Vector3.Dot(camera.Forward, toTarget) > 0.9999f);
    }

    [Fact]
    public void ZoomScalesDistanceAndHeight()
    {
        var (host, rig, target) = Build();
        using var _ = host;
        rig.SetZoom(2f);
        host.RunFrames(2);
        // Zoom 2 doubles both defaults from Build: 13 becomes 26 behind and 16 becomes 32 up.
        Assert.Equal(-26f, rig.SceneObject.Position.Z, 3);
        Assert.Equal(32f, rig.SceneObject.Position.Y, 3);
        Assert.Equal(target.Position.X, rig.SceneObject.Position.X, 3);
    }

    [Fact]
    public void DistanceSlidesAtThirtyUnitsPerSecond()
    {
        var (host, rig, _) = Build();
        using var __ = host;
        // The first frame passes before the new targets are set, so the slide is measured from 13
        // and 16 on a rig that is already running.
        host.Step();
        rig.SetDistance(175f);
        rig.SetHeight(130f);
        host.RunSeconds(1f);
        Assert.Equal(13f + 30f, rig.distance, 1);
        Assert.Equal(16f + 30f, rig.height, 1);

        // Level 1 to 20: 162 units take 5.4 s.
        host.RunSeconds(4.3f);
        // After 5.3 s the distance is about 13 + 159 = 172. The next 0.2 s pass the 5.4 s mark,
        // and the value must stop at exactly 175. The height needs only 114 / 30 = 3.8 s and is
        // already there.
        Assert.True(rig.distance < 175f);
        host.RunSeconds(0.2f);
        Assert.Equal(175f, rig.distance);
        Assert.Equal(130f, rig.height);
    }

    [Fact]
    public void TargetsSetBeforeTheFirstFrameAreKept()
    {
        var (host, rig, _) = Build();
        using var __ = host;
        rig.SetDistance(50f);
        rig.SetHeight(40f);
        // The rig's first frame must not replace targets that were set earlier with its starting
        // distance and height; it must already be sliding towards them.
        host.Step();
        Assert.Equal(50f, rig.TargetDistance);
        Assert.Equal(40f, rig.TargetHeight);
        Assert.True(rig.distance > 13f);
    }

    [Fact]
    public void WithoutTargetTheRigStaysPut()
    {
        var (host, rig, _) = Build();
        using var __ = host;
        rig.target = null;
        rig.SceneObject.Position = new Vector3(1f, 2f, 3f);
        host.RunFrames(5);
        Assert.Equal(new Vector3(1f, 2f, 3f), rig.SceneObject.Position);
    }
}
