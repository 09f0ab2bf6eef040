using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Bots;

/// <summary>
/// Shared base of every computer-controlled hole: picks food among the registered falling objects, notices rival
/// holes nearby, drifts while dead, and moves its hole's placement straight towards a goal once per frame (no
/// physics forces, no player input). The profiles decide what to do with these pieces.
/// </summary>
public abstract partial class BotHoleController : HoleController
{
    public const float DEFAULT_SENSITIVITY = 9f;
    /// <summary>A target lower than this has fallen out of the world.</summary>
    public const float OUT_OF_WORLD_HEIGHT = -300f;
    /// <summary>How long a dead bot drifts towards one far goal, in seconds.</summary>
    public const float DRIFT_SECONDS = 5f;

    /// <summary>Game time at which the current target expires.</summary>
    protected float changeTargetTimer;
    /// <summary>The behaviour of the current food (or flee) target; its object is where the bot heads.</summary>
    protected FallingObjectBehaviour? targetObject;
    /// <summary>The goal of the dead-bot drift.</summary>
    protected FallingObjectBehaviour? farTarget;
    /// <summary>Units per second per unit of hole speed.</summary>
    protected float _sensitivity = DEFAULT_SENSITIVITY;

    /// <summary>Where the bot's draws come from (the run's seeded source unless a test scripts them).</summary>
    public IBotRandom random = RunBotRandom.Shared;

    /// <summary>The hole this bot steers.</summary>
    public Hole? SteeredHole => Hole;
    public FallingObjectBehaviour? CurrentTarget => targetObject;
    public float ChangeTargetTimer => changeTargetTimer;

    protected static BaseGameManager? Match => BaseGameManager.Instance;
    protected static float Now => Time.GameTime;

    protected override void OnStart()
    {
        if (Hole != null) Hole.IsBot = true;
    }

    /// <summary>Turns the hole to face along <paramref name="dir"/>: 0° faces +z, 90° faces +x.</summary>
    public void SetDirection(Vector3 dir)
    {
        if (Hole == null || (dir.X == 0f && dir.Z == 0f)) return;
        Hole.SetRotation(GameMath.Euler(0f, MathUtils.Vector2ToAngle(new Vector2(-dir.X, dir.Z)), 0f));
    }

    /// <summary>
    /// One frame towards <paramref name="goal"/>, at most the frame's step and without overshooting; the bot keeps
    /// its own height, so a goal above or below costs part of the step.
    /// </summary>
    protected void ApproachStep(Vector3 goal)
    {
        var hole = Hole;
        if (hole == null) return;
        var p = hole.CurrentPosition;
        var step = HoleJoystickController.SpeedFactor(hole.Level) * Time.DeltaTime * hole.Speed * _sensitivity;
        var q = GameMath.MoveTowards(p, goal, step);
        var next = new Vector3(q.X, p.Y, q.Z);
        SetDirection(next - p);
        hole.SceneObject.Position += next - p;
    }

    /// <summary>
    /// The frame prologue of every profile: false before the start, after the end (and, when asked, while paused);
    /// a target whose object was captured is dropped.
    /// </summary>
    protected bool BeginFrame(bool stopWhilePaused)
    {
        var match = Match;
        if (Hole == null || match == null || !match.HasGameStarted || match._hasGameEnded) return false;
        if (stopWhilePaused && match.GameIsPaused) return false;
        if (targetObject != null && IsGone(targetObject)) DropTarget();
        return true;
    }

    protected static bool IsGone(FallingObjectBehaviour fob) => fob.IsCaptured || !fob.IsAttached;

    protected bool HasTarget => targetObject != null;

    /// <summary>Takes <paramref name="fob"/> as the target for a uniform draw of seconds in [min, max]; false for none.</summary>
    protected bool TakeTarget(FallingObjectBehaviour? fob, float minSeconds, float maxSeconds)
    {
        if (fob == null) return false;
        targetObject = fob;
        changeTargetTimer = Now + random.Range(minSeconds, maxSeconds);
        return true;
    }

    protected virtual void DropTarget() => targetObject = null;

    /// <summary>
    /// Holding a food target: dropped when it fell out of the world (no move that frame), else one step towards it,
    /// and dropped once its time is up.
    /// </summary>
    protected void HoldTarget()
    {
        if (targetObject == null || DestroyTargetIfOutOfBounds()) return;
        ApproachStep(targetObject.TargetPosition);
        if (Now >= changeTargetTimer) DropTarget();
    }

    /// <summary>Drops a target that fell out of the world, disabling it; true when it did.</summary>
    public bool DestroyTargetIfOutOfBounds()
    {
        if (targetObject == null || targetObject.TargetPosition.Y >= OUT_OF_WORLD_HEIGHT) return false;
        targetObject.ForceDisableObject();
        DropTarget();
        return true;
    }

    /// <summary>One frame of the dead-bot drift: towards a far object, a new one every five seconds.</summary>
    protected void GoToFurthestTarget()
    {
        if (farTarget != null && IsGone(farTarget)) farTarget = null;
        if (farTarget == null)
        {
            farTarget = FindFurthestTarget();
            if (farTarget != null) changeTargetTimer = Now + DRIFT_SECONDS;
            return;
        }
        ApproachStep(farTarget.TargetPosition);
        if (Now >= changeTargetTimer) farTarget = null;
    }
}
