/*
 * Draws a walker's gait, signed speed and side offset, then hands them to the MovableSplineAdapter
 * and MovableAnimation on the same object. The first draw happens in OnStart, later ones in
 * OnEnabled, and OnDisabled clears the walking flag that would otherwise block a new draw.
 */
using Pitmaw.Engine;

namespace Pitmaw.World.Movables;

/// <summary>Gives a walker a gait, a speed, a direction and a side of its path, drawn afresh each time it is reused.</summary>
public sealed class MovableRandomWalk : Component
{
    public sealed class WalkAnimation
    {
        public string animation = MoverGait.WALK;
        public float minSpeed = 1f;
        public float maxSpeed = 2f;
    }

    [AuthoredData]
    public sealed class EditorReferences
    {
        public WalkAnimation[] walkAnimations = Array.Empty<WalkAnimation>();
    }

    public EditorReferences references = new();
    public float minXOffset;
    public float maxXOffset;

    private bool _initialised;
    private bool _walking;

    public bool IsWalking => _walking;

    public void SetRandomWalk()
    {
        if (_walking || references.walkAnimations.Length == 0) return;
        var walk = references.walkAnimations[GameRandom.Range(0, references.walkAnimations.Length)];
        var speed = GameRandom.Range(walk.minSpeed, walk.maxSpeed);
        // The sign carries the direction: SetSpeed(-1.5) walks backwards at 1.5, and about half
        // the draws turn out negative.
        if (GameRandom.Value >= 0.5f) speed = -speed;
        var adapter = GetComponent<MovableSplineAdapter>();
        adapter?.SetSpeed(speed);
        adapter?.SetXOffset(GameRandom.Range(minXOffset, maxXOffset));
        GetComponent<MovableAnimation>()?.SetAnimation(walk.animation);
        _walking = true;
    }

    protected override void OnStart()
    {
        _initialised = true;
        _walking = false;
        SetRandomWalk();
    }

    protected override void OnEnabled()
    {
        // Skipped on an enabling that comes before OnStart, which makes the first draw itself.
        if (_initialised) SetRandomWalk();
    }

    protected override void OnDisabled() => _walking = false;
}
