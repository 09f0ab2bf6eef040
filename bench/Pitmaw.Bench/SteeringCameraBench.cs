using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Sandbox;

namespace Pitmaw.Bench;

/// <summary>
/// What the player's steering, the follow rig and the see-through search add to a headless frame of the
/// 2,000-prop sandbox block. The stick holds the player's hole against the block's north wall (so the wall
/// probe slides every frame) with the camera behind it looking across the town; the base is the same frame
/// with a motionless hole and no rig.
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
        var manager = SandboxScene.BuildMatch(SIDE, SandboxTown.ScaledMix(OBJECTS), spawns, playerDrives: true,
            withCamera: false);
        host.RunFrames(2);
        var hole = manager.CurrentHole!;
        SceneObject.Destroy(hole.GetComponent<HoleController>());
        if (withRig)
        {
            MatchCameraRig.Build();
            hole.SceneObject.AddComponent<HoleJoystickController>().CanMove = true;
            MatchCameraRig.Follow(hole);
            host.Runtime.Input.SetAxis("Vertical", 1f);
            host.Runtime.Input.SetAxis("Horizontal", 0.2f);
        }
        // Let the hole reach the wall and eat what stood in its way, and the camera settle.
        host.RunSeconds(8f);
        return Measure.MedianMs(host.Step, warmup: 60, samples: 300);
    }
}
