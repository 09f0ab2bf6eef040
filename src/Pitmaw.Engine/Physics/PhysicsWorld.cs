using System.Numerics;
using Jitter2;

namespace Pitmaw.Engine;

/// <summary>
/// The physics simulation of a runtime. Stepped by the game with <see cref="Simulate"/>, or by the runtime after each
/// physics-step callback when <see cref="AutoSimulation"/> is on. A step pushes moved placements into the simulation,
/// advances it, writes dynamic bodies back to their objects, then raises the contact callbacks.
/// Queries see the placements of the last step (and colliders added since). Single-threaded.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;
    private readonly ContactEvents _contacts = new();
    private readonly TriggerTracker _triggers = new();
    private readonly TimeState _time;
    private bool _simulating;

    internal PhysicsWorld(Runtime runtime)
    {
        _time = runtime.Time;
        _world = new World();
        _world.Gravity = new Vector3(0, -9.81f, 0).ToJ();
        // The regular solver's contact order changes from one process to the next: a seeded run must replay.
        _world.SolveMode = SolveMode.Deterministic;
        Layers = new PhysicsLayerTable();
        var filter = new LayerFilter(Layers);
        _world.BroadPhaseFilter = filter;
        _world.DynamicTree.Filter = filter.KeepsTreePair;
        Layers.MatrixChanged += RefilterAll;
    }

    /// <summary>When on, the runtime steps the world after each physics-step callback. Off by default.</summary>
    public bool AutoSimulation { get; set; }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToV();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>The named layers and their collision matrix.</summary>
    public PhysicsLayerTable Layers { get; }

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds and raises contact callbacks. A step of
    /// zero (a paused clock) does nothing.</summary>
    public void Simulate(float dt)
    {
        if (dt == 0) return;
        if (!(dt > 0) || !float.IsFinite(dt))
        {
            Log.Warning($"Physics step of {dt} s skipped.");
            return;
        }
        if (_simulating)
        {
            Log.Warning("Physics step asked for from inside a contact callback; skipped.");
            return;
        }
        _simulating = true;
        try
        {
            PushPlacements(dt);
            Flush();
            _world.Step(dt, multiThread: false);
            PullPlacements();
            SyncTriggerVolumes();
            Flush();
            _triggers.Detect(_world.DynamicTree, _triggerStates, Layers);
            _contacts.Dispatch();
            _triggers.Dispatch();
        }
        finally
        {
            _simulating = false;
        }
    }

    internal void Dispose() => _world.Dispose();
}
