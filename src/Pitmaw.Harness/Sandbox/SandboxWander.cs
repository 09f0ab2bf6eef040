/*
 * Moves a hole straight towards a random goal in a square around the origin, and picks a new goal
 * on arrival or when walls stop it.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Match;

namespace Pitmaw.Harness.Sandbox;

/// <summary>A rival for development until the bots are in: drifts towards random points, sliding along walls.</summary>
public class SandboxWander : HoleController
{
    public float baseSpeed = HoleJoystickController.JOYSTICK_SENSITIVITY;
    /// <summary>Half the side of the square it wanders in.</summary>
    public float range = 40f;

    private WallSlider? _walls;
    private Vector3 _goal;

    protected override void OnStart()
    {
        _walls = new WallSlider();
        PickGoal();
    }

    private void PickGoal() => _goal = new Vector3(GameRandom.Range(-range, range), 0, GameRandom.Range(-range, range));

    protected override void OnFrame()
    {
        var hole = Hole;
        // Without a game manager the pattern does not match, so the hole moves as if unpaused.
        if (hole == null || _walls == null || hole.IsDead || !CanMove || BaseGameManager.Instance is { GameIsPaused: true }) return;
        var toGoal = (_goal - hole.CurrentPosition) with { Y = 0 };
        var distance = toGoal.Length();
        // Arriving within 1 also keeps the division below away from a zero length.
        if (distance < 1f)
        {
            PickGoal();
            return;
        }
        var direction = toGoal / distance;
        hole.SetRotation(GameMath.LookRotation(direction));
        // The step is capped at the remaining distance, so a long frame cannot overshoot the goal.
        var step = _walls.Slide(hole, direction * MathF.Min(distance, baseSpeed * hole.Speed * Time.DeltaTime));
        if (step.LengthSquared() < WallSlider.STUCK_SQUARED_LENGTH) PickGoal();
        else hole.TranslatePosition(step);
    }
}
