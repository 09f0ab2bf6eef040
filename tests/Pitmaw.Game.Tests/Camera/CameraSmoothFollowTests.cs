/*
 * Checks where the follow camera stands relative to its target and how it slides to a new distance
 * and height. Build returns a rig that has not yet run a frame, so a test can choose whether its
 * changes come before or after the first one. The slide tests sample the distance over time,
 * checking its shape as well as its end.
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
        // Damping this strong makes rotation and height catch up almost at once, so positions can
        // be compared to three decimals after two frames.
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
        // The target stands at Z 7 and the rig 13 behind it, which gives -6.
        Assert.Equal(7f - 13f, camera.Position.Z, 3);
        Assert.Equal(16f, camera.Position.Y, 3);
        var toTarget = Vector3.Normalize(target.Position - camera.Position);
        Assert.True(Vector3.Dot(camera.Forward, toTarget) > 0.9999f);
    }

    /// <summary>
    /// The target is at the origin, so zoom 2 turns 13 back and 16 up into -26 and 32.
    /// </summary>
    [Fact]
    public void ZoomScalesDistanceAndHeight()
    {
        var (host, rig, target) = Build();
        using var _ = host;
        rig.SetZoom(2f);
        host.RunFrames(2);
        Assert.Equal(-26f, rig.SceneObject.Position.Z, 3);
        Assert.Equal(32f, rig.SceneObject.Position.Y, 3);
        Assert.Equal(target.Position.X, rig.SceneObject.Position.X, 3);
    }

    [Fact]
    public void ALevelChangeEasesTheViewBack_SlowToStartAndToArrive_InTheTimeThirtyUnitsASecondTake()
    {
        var (host, rig, _) = Build();
        using var __ = host;
        host.Step();
        rig.SetDistance(175f);
        rig.SetHeight(130f);
        var seen = new List<float>();
        // Level 1 to 20: 162 units at thirty a second on average, 5.4 s.
        for (var i = 0; i < 5.3f * 60; i++)
        {
            host.Step();
            seen.Add(rig.distance);
        }
        // Differences between neighbouring samples give the speed per frame: it must not be
        // negative, and the first and last must be under a quarter of the middle one.
        var steps = seen.Zip(seen.Skip(1), (a, b) => b - a).ToList();

        Assert.All(steps, s => Assert.True(s >= 0f, "the view came forward on its way back"));
        Assert.True(steps[0] < steps[steps.Count / 2] / 4, $"a jolt at the start: {steps[0]:0.000} then {steps[steps.Count / 2]:0.000} a frame");
        Assert.True(steps[^1] < steps[steps.Count / 2] / 4, "a jolt at the arrival");
        // Half way through the time the view should be 40 to 60 percent along, between 77.8 and
        // 110.2.
        Assert.InRange(seen[seen.Count / 2], 13f + 0.4f * 162f, 13f + 0.6f * 162f);
        Assert.True(rig.distance < 175f);
        host.RunSeconds(0.2f);
        Assert.Equal(175f, rig.distance);
        Assert.Equal(130f, rig.height);
    }

    /// <summary>
    /// At thirty units a second, 8.5 units would take about 0.28 s, so the minimum slide time
    /// applies instead. Half of that time must bring the view 30 to 70 percent of the way, and the
    /// extra 0.05 s leaves room for whole frames.
    /// </summary>
    [Fact]
    public void AOneLevelStepStillEasesOverMoreThanHalfASecond()
    {
        var (host, rig, _) = Build();
        using var __ = host;
        host.Step();
        rig.SetDistance(13f + 8.5f);
        host.RunSeconds(CameraSmoothFollow.MIN_SLIDE_SECONDS * 0.5f);
        Assert.InRange(rig.distance, 13f + 8.5f * 0.3f, 13f + 8.5f * 0.7f);
        host.RunSeconds(CameraSmoothFollow.MIN_SLIDE_SECONDS * 0.5f + 0.05f);
        Assert.Equal(21.5f, rig.distance, 3);
    }

    /// <summary>
    /// The first frame must not reset the goals to the starting 13 and 16; the distance growing
    /// past 13 shows that the slide is already under way.
    /// </summary>
    [Fact]
    public void TargetsSetBeforeTheFirstFrameAreKept()
    {
        var (host, rig, _) = Build();
        using var __ = host;
        rig.SetDistance(50f);
        rig.SetHeight(40f);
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
