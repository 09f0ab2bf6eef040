using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Harness.Sandbox;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Steering;

/// <summary>The player's hole from the real template, steered by the stick in an empty walled block.</summary>
public class SteeringPlayThroughTests
{
    private const float SIDE = 60f;

    [Fact]
    public void StickDrivesTheHoleAlongTheWallsWithTheCameraBehind()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 30f);
        host.Runtime.RethrowComponentErrors = true;
        new SceneObject("Settings").AddComponent<ABTestLoader>();
        HoleLayers.Define();
        SandboxTown.Build(SIDE, new Dictionary<string, int>(), seed: 1);
        var rig = MatchCameraRig.Build();
        var hole = HoleTemplateBuilder.BuildTemplate().SceneObject.Clone().GetComponent<Hole>()!;
        hole.SceneObject.SetActive(true);
        hole.SetLevel(3, false, 0f);
        var controller = hole.SceneObject.AddComponent<HoleJoystickController>();
        controller.CanMove = true;
        MatchCameraRig.Follow(hole);
        var input = host.Runtime.Input;
        var wallFace = SIDE * 0.5f - 0.5f;

        // Push right for five seconds: the hole ends at the east wall, its centre short of it.
        input.SetAxis("Horizontal", 1f);
        host.RunSeconds(5f);
        var east = hole.CurrentPosition;
        Assert.InRange(east.X, wallFace - hole.Size, wallFace);
        Assert.Equal(0f, east.Z, 3);
        Assert.Equal(0f, east.Y); // the walls stand on the ground: grazing their edge must not tip the hole

        // Push up and right: it slides north along the wall into the corner and stays there.
        input.SetAxis("Vertical", 1f);
        host.RunSeconds(5f);
        var corner = hole.CurrentPosition;
        Assert.InRange(corner.X, wallFace - hole.Size, wallFace);
        Assert.InRange(corner.Z, wallFace - hole.Size, wallFace);
        Assert.Equal(0f, corner.Y);
        host.RunSeconds(1f);
        Assert.True(Vector3.Distance(corner, hole.CurrentPosition) < 0.01f);

        // The camera sits behind the hole, looking at it.
        var camera = rig.CameraObject!;
        var (distance, _) = CameraFraming.ForLevel(3);
        Assert.Equal(corner.X, camera.Position.X, 1);
        Assert.Equal(corner.Z - distance, camera.Position.Z, 1);
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(corner - camera.Position)) > 0.999f);
    }
}
