using System.Diagnostics;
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
    private readonly Runtime _runtime;
    private bool _simulating;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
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
            var stage = Stopwatch.GetTimestamp();
            PushPlacements(dt);
            Flush();
            Staged("placements in, shapes built", ref stage);
            _world.Step(dt, multiThread: false);
            Staged("simulation", ref stage);
            PullPlacements();
            SyncTriggerVolumes();
            Flush();
            Staged("placements out", ref stage);
            _triggers.Detect(_world.DynamicTree, _triggerStates, Layers);
            Staged("trigger search", ref stage);
            _contacts.Dispatch();
            _triggers.Dispatch();
            Staged("contact and trigger callbacks", ref stage);
        }
        finally
        {
            _simulating = false;
        }
    }

    /// <summary>Adds a stage's time to the run's profile, when it keeps one, and starts the next stage.</summary>
    private void Staged(string name, ref long started)
    {
        if (_runtime.Profile is not { } profile) return;
        profile.Add("Physics", name, started);
        started = Stopwatch.GetTimestamp();
    }

    internal void Dispose() => _world.Dispose();
}
