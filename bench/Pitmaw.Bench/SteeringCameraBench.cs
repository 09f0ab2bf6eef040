using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Bench;

/// <summary>
/// What the player's steering, the follow rig and the see-through search add to a headless frame of the
/// 2,000-prop sandbox block. The stick drives the player's hole through the town straight into the north wall
/// and holds it there (wall probe and unsticking ray every frame), the camera behind it looking across the
/// town; the base makes the same drive without a rig, then drops the steering.
/// </summary>
public sealed class SteeringCameraBench : IBenchmark
{
    private const int OBJECTS = 2000;
    private const float SIDE = 400f;
    private const float FRAME = 1f / 60f;
    private const int LEVEL = 12;

    public string Name => "camera";

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        // A first pass of each only warms the code up: whichever ran first would otherwise pay for it.
        MedianFrame(withRig: true);
        MedianFrame(withRig: false);
        var without = MedianFrame(withRig: false);
        var with = MedianFrame(withRig: true);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"camera-frame-ms median={with:0.000} base={without:0.000} added={with - without:0.000} objects={OBJECTS}"));
    }

    private static double MedianFrame(bool withRig)
    {
        using var host = new HeadlessHost(seed: 11, frameTime: FRAME, physicsStep: FRAME);
        var start = new Vector3(0f, 0f, SIDE * 0.5f - 30f);
        var spawns = new List<SandboxGameManager.Spawn> { new(start, LEVEL) };
        var manager = SandboxScene.BuildMatch(SIDE, SandboxTown.ScaledMix(OBJECTS), spawns, playerDrives: false,
            withCamera: false);
        host.RunFrames(2);
        var hole = manager.CurrentHole!;
        SceneObject.Destroy(hole.GetComponent<SandboxWander>());
        var controller = hole.SceneObject.AddComponent<HoleJoystickController>();
        controller.CanMove = true;
        if (withRig)
        {
            MatchCameraRig.Build();
            MatchCameraRig.Follow(hole);
        }
        host.Runtime.Input.SetAxis("Vertical", 1f);
        // Both runs drive the hole to the wall through the same props; the base then lets go of the steering.
        host.RunSeconds(8f);
        if (!withRig) SceneObject.Destroy(controller);
        return Measure.MedianMs(host.Step, warmup: 60, samples: 300);
    }
}
