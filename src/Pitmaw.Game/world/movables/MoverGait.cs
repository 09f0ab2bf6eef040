using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Movables;

/// <summary>
/// Draws a mover's motion from its animator's state: legs swing and the body bobs while walking, wheels turn while
/// driving, the body dips to the ground and back while grazing, everything flails while falling. Runs only while the
/// animator does (it is off out of view).
/// </summary>
public sealed class MoverGait : Component
{
    public const string IDLE = "Idle";
    public const string GRAZE = "Graze";
    public const string WALK = "Walk";
    public const string RUN = "Run";
    public const string DRIVE = "Drive";
    public const string FALL = "Fall";
    private const float WHEEL_TURNS_PER_SECOND = 2.5f;
    /// <summary>Radians the body tips forward at the bottom of a grazing dip.</summary>
    private const float GRAZE_DIP = 0.16f;

    /// <summary>One state machine for every mover: looping states the gait reads by name.</summary>
    public static AnimatorGraph Graph(string entry)
    {
        var graph = new AnimatorGraph { EntryState = entry };
        foreach (var state in new[] { IDLE, GRAZE, WALK, RUN, DRIVE, FALL }) graph.State(state, 1f, loop: true);
        return graph;
    }

    /// <summary>Swing about their top (legs) or spin about their centre (wheels), about the mover's x axis.</summary>
    public SceneObject[] limbs = Array.Empty<SceneObject>();
    public bool wheels;

    private Animator? _animator;
    private SceneObject? _body;
    private Vector3 _bodyRest;
    private Quaternion _bodyRestRotation = Quaternion.Identity;
    private bool _tipped;

    protected override void OnWake()
    {
        _animator = GetComponent<Animator>();
        _body = SceneObject;
        _bodyRest = _body.LocalPosition;
        _bodyRestRotation = _body.LocalRotation;
    }

    protected override void OnFrame()
    {
        if (_animator is not { Enabled: true } || _body == null) return;
        var t = _animator.StateTime;
        var (swing, frequency, bob) = _animator.CurrentState switch
        {
            WALK => (0.55f, 1.8f, 0.07f),
            RUN => (0.9f, 2.8f, 0.12f),
            DRIVE => (0f, 9f, 0.025f),
            FALL => (1.2f, 4f, 0f),
            GRAZE => (0f, 0.2f, 0f),
            _ => (0f, 0.5f, 0.02f),
        };
        var phase = t * frequency * MathF.Tau;
        _body.LocalPosition = _bodyRest + new Vector3(0, MathF.Abs(MathF.Sin(phase)) * bob, 0);
        // Nose along +z: a turn about +x brings it down. Only touched while grazing, and once to stand up again.
        var dip = _animator.CurrentState == GRAZE ? MathF.Max(0f, MathF.Sin(phase)) * GRAZE_DIP : 0f;
        if (dip > 0f || _tipped) _body.LocalRotation = _bodyRestRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, dip);
        _tipped = dip > 0f;
        for (var i = 0; i < limbs.Length; i++)
        {
            var angle = wheels
                ? (_animator.CurrentState == DRIVE ? t * WHEEL_TURNS_PER_SECOND * MathF.Tau : 0f)
                : MathF.Sin(phase + (i % 2) * MathF.PI) * swing;
            limbs[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        }
    }
}
