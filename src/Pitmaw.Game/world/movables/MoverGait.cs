using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Movables;

/// <summary>
/// Draws a mover's motion from its animator's state: legs swing and the body bobs while walking, wheels turn while
/// driving, everything flails while falling. Runs only while the animator does (it is off out of view).
/// </summary>
public sealed class MoverGait : Component
{
    public const string IDLE = "Idle";
    public const string WALK = "Walk";
    public const string RUN = "Run";
    public const string DRIVE = "Drive";
    public const string FALL = "Fall";
    private const float WHEEL_TURNS_PER_SECOND = 2.5f;

    /// <summary>One state machine for every mover: looping states the gait reads by name.</summary>
    public static AnimatorGraph Graph(string entry)
    {
        var graph = new AnimatorGraph { EntryState = entry };
        foreach (var state in new[] { IDLE, WALK, RUN, DRIVE, FALL }) graph.State(state, 1f, loop: true);
        return graph;
    }

    /// <summary>Swing about their top (legs) or spin about their centre (wheels), about the mover's x axis.</summary>
    public SceneObject[] limbs = Array.Empty<SceneObject>();
    public bool wheels;

    private Animator? _animator;
    private SceneObject? _body;
    private Vector3 _bodyRest;

    protected override void OnWake()
    {
        _animator = GetComponent<Animator>();
        _body = SceneObject;
        _bodyRest = _body.LocalPosition;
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
            _ => (0f, 0.5f, 0.02f),
        };
        var phase = t * frequency * MathF.Tau;
        _body.LocalPosition = _bodyRest + new Vector3(0, MathF.Abs(MathF.Sin(phase)) * bob, 0);
        for (var i = 0; i < limbs.Length; i++)
        {
            var angle = wheels
                ? (_animator.CurrentState == DRIVE ? t * WHEEL_TURNS_PER_SECOND * MathF.Tau : 0f)
                : MathF.Sin(phase + (i % 2) * MathF.PI) * swing;
            limbs[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        }
    }
}
