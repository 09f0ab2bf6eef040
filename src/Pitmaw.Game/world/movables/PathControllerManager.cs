/*
 * Collects path followers and segments through their static Activated events and drives them from
 * the engine's three update callbacks. Each callback goes through Run, which first drops destroyed
 * entries, then advances the followers, then updates the segments. The manager must wake before
 * the paths it is to drive, since it hears only later activations.
 */
using Pitmaw.Engine;

namespace Pitmaw.World.Movables;

/// <summary>
/// Advances every path follower and path segment of the map from one place, once per frame, late frame and physics
/// step, instead of each by itself: followers and segments register as they become active.
/// </summary>
public sealed class PathControllerManager : Component
{
    public static PathControllerManager? Instance => Runtime.Current?.Registry.Live<PathControllerManager>();

    private readonly List<PathFollower> _controllers = new();
    private readonly List<PathSegment> _segments = new();

    public IReadOnlyList<PathFollower> Controllers => _controllers;
    public IReadOnlyList<PathSegment> Segments => _segments;

    protected override void OnWake()
    {
        SceneObject.Runtime.Registry.Set<PathControllerManager>(this);
        PathFollower.Activated += RegisterController;
        PathSegment.Activated += RegisterSegment;
    }

    protected override void OnRemoved()
    {
        // The events are static, so a handler left on them would keep this removed manager
        // referenced and still registering.
        PathFollower.Activated -= RegisterController;
        PathSegment.Activated -= RegisterSegment;
        SceneObject.Runtime.Registry.Remove<PathControllerManager>(this);
    }

    public void RegisterController(PathFollower follower)
    {
        follower.ManualUpdates = true;
        // A follower announced again must not be listed twice, or it would advance twice per
        // phase.
        if (!_controllers.Contains(follower)) _controllers.Add(follower);
    }

    public void RegisterSegment(PathSegment segment)
    {
        if (!_segments.Contains(segment)) _segments.Add(segment);
    }

    protected override void OnFrame() => Run(PathUpdatePhase.Frame);
    protected override void OnLateFrame() => Run(PathUpdatePhase.LateFrame);
    protected override void OnPhysicsStep() => Run(PathUpdatePhase.PhysicsStep);

    private void Run(PathUpdatePhase phase)
    {
        var dt = Time.DeltaTime;
        // Entries leave the lists only here, once destroyed; merely deactivated ones stay listed.
        _controllers.RemoveAll(f => f.IsDestroyed);
        _segments.RemoveAll(s => s.IsDestroyed);
        foreach (var f in _controllers)
        {
            if (phase == PathUpdatePhase.Frame) f.ManualFrame(dt);
            else if (phase == PathUpdatePhase.LateFrame) f.ManualLateFrame(dt);
            else f.ManualPhysicsStep(dt);
        }
        // Segments update in all three phases, after the followers.
        foreach (var s in _segments) s.ManualUpdate();
    }
}
