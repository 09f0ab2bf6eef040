using System.Numerics;

namespace Pitmaw.Engine;

public enum PathEndBehaviour { Loop, Bounce, Stop }

public enum PathUpdatePhase { Frame, LateFrame, PhysicsStep }

/// <summary>
/// Moves its object along a path segment: a relative position (0 start, 1 end), a speed, a direction, a lateral
/// offset to the right of the path. It advances itself every frame unless <see cref="ManualUpdates"/> is set, in
/// which case whoever advances the paths centrally calls the manual update of each phase.
/// </summary>
public sealed class PathFollower : Component
{
    /// <summary>Raised when a follower of the current run becomes active, for whoever advances its paths centrally.</summary>
    public static event Action<PathFollower>? Activated
    {
        add => RunEvent<PathFollower>.Of(Runtime.RequireCurrent()).Handlers += value;
        remove => RunEvent<PathFollower>.Of(Runtime.RequireCurrent()).Handlers -= value;
    }

    public PathEndBehaviour endBehaviour = PathEndBehaviour.Loop;
    public PathUpdatePhase phase = PathUpdatePhase.Frame;

    private PathSegment? _segment;
    private float _relative;

    public PathSegment? Segment => _segment;
    public bool ManualUpdates { get; set; }
    /// <summary>Units per second, never negative; <see cref="Backwards"/> gives the direction.</summary>
    public float Speed { get; set; }
    public bool Backwards { get; set; }
    public float LateralOffset { get; set; }

    public float RelativePosition
    {
        get => _relative;
        set => _relative = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Follows <paramref name="segment"/> from the current relative position; null detaches.</summary>
    public void Assign(PathSegment? segment)
    {
        _segment = segment;
        if (segment != null) Place();
    }

    public void Clear() => _segment = null;

    protected internal override void OnEnabled() => RunEvent<PathFollower>.Raise(this, SceneObject.Runtime);

    protected internal override void OnFrame()
    {
        if (!ManualUpdates) Step(PathUpdatePhase.Frame, SceneObject.Runtime.Time.DeltaTime);
    }

    protected internal override void OnLateFrame()
    {
        if (!ManualUpdates) Step(PathUpdatePhase.LateFrame, SceneObject.Runtime.Time.DeltaTime);
    }

    protected internal override void OnPhysicsStep()
    {
        if (!ManualUpdates) Step(PathUpdatePhase.PhysicsStep, SceneObject.Runtime.Time.DeltaTime);
    }

    public void ManualFrame(float dt) => Step(PathUpdatePhase.Frame, dt);
    public void ManualLateFrame(float dt) => Step(PathUpdatePhase.LateFrame, dt);
    public void ManualPhysicsStep(float dt) => Step(PathUpdatePhase.PhysicsStep, dt);

    private void Step(PathUpdatePhase at, float dt)
    {
        if (at != phase || _segment == null || !IsActiveAndEnabled) return;
        var route = _segment.Route;
        if (route == null || route.Length <= 0f) return;
        var moved = (Backwards ? -Speed : Speed) * dt / route.Length;
        var next = _relative + moved;
        if (next is < 0f or > 1f)
        {
            switch (endBehaviour)
            {
                case PathEndBehaviour.Loop:
                    next -= MathF.Floor(next);
                    break;
                case PathEndBehaviour.Bounce:
                    Backwards = !Backwards;
                    next = next < 0f ? -next : 2f - next;
                    break;
                default:
                    next = Math.Clamp(next, 0f, 1f);
                    break;
            }
        }
        _relative = Math.Clamp(next, 0f, 1f);
        Place();
    }

    /// <summary>Puts the object on the path, facing the way it goes (nose along +z).</summary>
    private void Place()
    {
        var route = _segment?.Route;
        if (route == null) return;
        var (position, direction) = route.Sample(_relative * route.Length);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction) is { } c && c.LengthSquared() > 1e-8f ? c : Vector3.UnitX);
        // Right of the path as authored, whichever way the object goes: two walkers keep their sides of the pavement.
        var facing = Backwards ? -direction : direction;
        SceneObject.Position = position - right * LateralOffset;
        SceneObject.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z));
    }
}
