/*
 * Steers the hole on its own object straight towards a random ground point, picking another on
 * arrival or when an invisible wall blocks the step.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Match.Sandbox;

/// <summary>A rival for development: drifts towards random points of the block.</summary>
public class SandboxWander : Component
{
    public float baseSpeed = 6f;
    /// <summary>Half the side of the square it wanders in.</summary>
    public float range = 40f;

    private Hole? _hole;
    private Vector3 _goal;

    protected override void OnWake() => _hole = GetComponent<Hole>();

    protected override void OnStart() => PickGoal();

    /// <summary>
    /// The square is centred on the world origin, not on the hole's spawn.
    /// </summary>
    private void PickGoal() => _goal = new Vector3(GameRandom.Range(-range, range), 0, GameRandom.Range(-range, range));

    protected override void OnFrame()
    {
        var manager = BaseGameManager.Instance;
        if (_hole == null || _hole.IsDead || manager is { GameIsPaused: true } || manager is { HasGameStarted: false }) return;
        var toGoal = _goal - _hole.CurrentPosition with { Y = 0 };
        // Stopping short also keeps a zero vector out of Normalize, which would yield NaN.
        if (toGoal.Length() < 1f)
        {
            PickGoal();
            return;
        }
        var direction = Vector3.Normalize(toGoal);
        // Capped at the distance left so a long frame can't overshoot: at multiplier 1 with 1 unit
        // to go, one over 1/6 s.
        var step = direction * MathF.Min(toGoal.Length(), baseSpeed * _hole.Speed * Time.DeltaTime);
        _hole.SetRotation(GameMath.LookRotation(direction));
        if (SandboxWalls.Blocks(_hole, step))
        {
            PickGoal();
            return;
        }
        _hole.TranslatePosition(step);
    }
}
