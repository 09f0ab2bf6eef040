using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Replays;
using Pitmaw.Services.Settings;

namespace Pitmaw.Match;

/// <summary>
/// The player's steering: the on-screen stick (or anything else feeding the "Horizontal" and "Vertical" axes)
/// turns and moves the hole, scaled by its speed, with optional auto-run and sliding along the map's walls.
/// </summary>
public sealed class HoleJoystickController : HoleController
{
    /// <summary>World units per second at full deflection, before the hole's speed.</summary>
    public const float JOYSTICK_SENSITIVITY = 12.5f;

    // Built at start, once the scene has named its layers.
    private WallSlider? _walls;
    private readonly JoystickMotion _motion = new();

    public bool AutoRunning => _motion.AutoRunning;

    protected override void OnStart()
    {
        _walls = new WallSlider();
    }

    protected override void OnFrame()
    {
        var hole = Hole;
        var walls = _walls;
        if (hole == null || walls == null) return;
        // Steered by the quantised stick the replay keeps, so playing it back steers the same.
        var stick = ReplaySteering.Stick(SceneObject.Runtime, Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        var input = new Vector3(ReplayFrame.Value(stick.X), 0f, ReplayFrame.Value(stick.Z));
        FaceInput(hole, input);

        var match = BaseGameManager.Instance;
        if ((match != null && match.GameIsPaused) || !CanMove) return;

        var rawStep = input * (Time.DeltaTime * JOYSTICK_SENSITIVITY);
        var autoRun = ABTestLoader.Instance.generalConfig.AutoRunControls;
        var m = _motion.Next(rawStep, autoRun, Input.PointerReleasedThisFrame);

        walls.Move(hole, input, m, rawStep, hole.Speed * SpeedFactor(hole.Level));
    }

    /// <summary>The tunable extra speed that grows with the level (1 unless switched on).</summary>
    public static float SpeedFactor(int level)
    {
        var config = ABTestLoader.Instance.generalConfig;
        return config.ModifySpeed ? GameMath.Lerp(config.StartSpeedModifier, config.EndSpeedModifier, level / 20f) : 1f;
    }
}
