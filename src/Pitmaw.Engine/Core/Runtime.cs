using System.Diagnostics;

namespace Pitmaw.Engine;

/// <summary>
/// One running game: its scenes and objects, clocks, input, random source and physics, and the frame loop.
/// Single-threaded; <see cref="Current"/> is the runtime the static shortcuts (Time, Input…) read on this thread,
/// so runtimes on different threads (tests side by side) never see each other. What the run holds once lives in
/// its <see cref="Registry"/>.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    // Registration order kept.
    private readonly ComponentSlotList _components = new(ComponentList.All);
    // Holding only components whose type overrides the callback.
    private readonly ComponentSlotList _frameCallers = new(ComponentList.Frame);
    private readonly ComponentSlotList _lateFrameCallers = new(ComponentList.LateFrame);
    private readonly ComponentSlotList _physicsStepCallers = new(ComponentList.PhysicsStep);
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<IFrameTicker> _tickers = new();
    private Component?[] _iterate = new Component?[64];
    private Routine[] _routineIterate = new Routine[64];
    private float _fixedAccumulator;
    private PhysicsWorld? _physics;

    [ThreadStatic] private static Runtime? _current;

    /// <param name="seed">Seed of every random draw of the run.</param>
    /// <param name="dataFolder">The run's data folder; null takes the process's choice (<see cref="DataPaths"/>).</param>
    public Runtime(int seed = 0, string? dataFolder = null)
    {
        Registry = new RunRegistry(this, dataFolder);
        Random = new RandomSource(seed);
        Seed = seed;
        KeptScene = new Scene("Kept", -1);
        ActiveScene = new Scene("Untitled", -1);
        LoadedScenes.Add(ActiveScene);
        Current = this;
    }

    public static Runtime? Current
    {
        get => _current;
        private set => _current = value;
    }

    /// <summary>The current runtime, for the static shortcuts that cannot work without one.</summary>
    public static Runtime RequireCurrent() => Current ?? throw new InvalidOperationException("No runtime is running.");

    public int Seed { get; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public RandomSource Random { get; }
    internal List<Routine> Routines { get; } = new();
    /// <summary>While set, every callback, routine, ticker and physics stage adds its time to it (benches only).</summary>
    public FrameProfile? Profile { get; set; }
    /// <summary>Tests set this so a failing callback fails the test instead of only logging.</summary>
    public bool RethrowComponentErrors { get; set; }

    /// <summary>Physics world, made on first use.</summary>
    public PhysicsWorld Physics => _physics ??= new PhysicsWorld(this);

    /// <summary>The run's managers, services, data folder and stores.</summary>
    public RunRegistry Registry { get; }

    /// <summary>Services the host offers the game (renderer hooks, audio…), filed in the registry by type.</summary>
    public T? GetService<T>() where T : class => Registry.Get<T>();
    public void SetService<T>(T service) where T : class => Registry.Set(service);
    public void RemoveService<T>() where T : class => Registry.Entries.Remove(typeof(T));

    public void AddTicker(IFrameTicker ticker)
    {
        if (!_tickers.Contains(ticker)) _tickers.Add(ticker);
    }

    /// <summary>
    /// The run's one ticker of type T (filed in the registry), made, filed and ticked from its first use. It is
    /// looked up every frame: <paramref name="make"/> takes the runtime, so callers pass a static lambda, never a
    /// closure made on every call.
    /// </summary>
    public T GetOrAddTicker<T>(Func<Runtime, T> make) where T : class, IFrameTicker
    {
        if (Registry.Get<T>() is { } found) return found;
        var created = make(this);
        Registry.Set(created);
        _tickers.Add(created);
        return created;
    }

    /// <summary>Makes this runtime the one the static shortcuts read.</summary>
    public void MakeCurrent() => Current = this;

    // ---- registration ----

    internal void Register(Component c)
    {
        if (c.IsRegistered) return;
        c.IsRegistered = true;
        _components.Add(c);
        IndexByType(c);
        FileCaller(c);
    }

    /// <summary>Queues an enabled, not yet started component for the next start pass.</summary>
    internal void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued) return;
        c.StartQueued = true;
        _pendingStart.Add(c);
    }

    internal void Unregister(Component c)
    {
        if (!c.IsRegistered) return;
        c.IsRegistered = false;
        _pendingStart.Remove(c);
        _components.Remove(c);
        ForgetByType(c);
        _frameCallers.Remove(c);
        _lateFrameCallers.Remove(c);
        _physicsStepCallers.Remove(c);
    }

    /// <summary>Adds a component to the lists of the per-frame callbacks its type overrides.</summary>
    private void FileCaller(Component c)
    {
        var callbacks = FrameCallbackTable.Of(c.GetType());
        if ((callbacks & FrameCallbacks.Frame) != 0) _frameCallers.Add(c);
        if ((callbacks & FrameCallbacks.LateFrame) != 0) _lateFrameCallers.Add(c);
        if ((callbacks & FrameCallbacks.PhysicsStep) != 0) _physicsStepCallers.Add(c);
    }


    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    /// <summary>Every live component of type T (active or not).</summary>
    public IEnumerable<T> AllComponents<T>() where T : class
    {
        foreach (var c in _components.ToArray())
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    // ---- frame loop ----

    /// <summary>
    /// Raised at the start of every frame, once its time and the host's input are in: a scripted player feeds its
    /// input here, as a host does between frames, so the whole frame reads it.
    /// </summary>
    public event Action? FeedingInput;

    /// <summary>
    /// Raised next, once the frame's input is complete and before anything runs: what a frame reads can be kept
    /// here, or given again.
    /// </summary>
    public event Action? FrameBegun;

    /// <summary>The clocks as they stand; read as a frame begins, they hold that frame's time too.</summary>
    public FrameClocks ReadClocks() =>
        new(Time.UnscaledTime, Time.GameTime, Time.FrameCount, Time.TimeScale, Time.FixedDeltaTime, _fixedAccumulator,
            Time.UnscaledDeltaTime, Time.FrameDeltaTime);

    /// <summary>
    /// Sets the clocks to ones read earlier (maybe by another runtime) at the same point of a frame, so the rest of
    /// the frame and the frames after run the same.
    /// </summary>
    public void RestoreClocks(FrameClocks clocks)
    {
        Time.UnscaledDeltaTime = clocks.UnscaledDeltaTime;
        Time.FrameDeltaTime = clocks.FrameDeltaTime;
        Time.UnscaledTime = clocks.UnscaledTime;
        Time.GameTime = clocks.GameTime;
        Time.FrameCount = clocks.FrameCount;
        Time.TimeScale = clocks.TimeScale;
        Time.FixedDeltaTime = clocks.FixedDeltaTime;
        _fixedAccumulator = clocks.FixedCarry;
    }

    /// <summary>Advances one frame of <paramref name="realDeltaTime"/> seconds.</summary>
    public void Tick(float realDeltaTime)
    {
        Current = this;
        var t = Time;
        t.FrameCount++;
        t.UnscaledDeltaTime = realDeltaTime;
        t.UnscaledTime += realDeltaTime;
        t.FrameDeltaTime = realDeltaTime * t.TimeScale;
        Input.BeginFrame();
        FeedingInput?.Invoke();
        FrameBegun?.Invoke();

        RunFixedSteps(t);

        t.DeltaTime = t.FrameDeltaTime;
        t.GameTime += t.FrameDeltaTime;

        RunStarts();
        ForEachActive(_frameCallers, static c => c.OnFrame(), nameof(Component.OnFrame));
        TickRoutines(latePhase: false);
        // By index: a ticker added by another one's tick runs in this pass too, and nothing is copied.
        for (var i = 0; i < _tickers.Count; i++)
        {
            var started = Profile != null ? Stopwatch.GetTimestamp() : 0;
            _tickers[i].Tick(t);
            Profile?.Add("Ticker", _tickers[i].GetType(), started);
        }
        ForEachActive(_lateFrameCallers, static c => c.OnLateFrame(), nameof(Component.OnLateFrame));
        TickRoutines(latePhase: true);
        var flushing = Profile != null ? Stopwatch.GetTimestamp() : 0;
        FlushDestroyed();
        Profile?.Add("Runtime", "removals", flushing);
        Input.EndFrame();
    }

    private void RunFixedSteps(TimeState t)
    {
        if (t.FixedDeltaTime <= 0) return;
        _fixedAccumulator += t.FrameDeltaTime;
        // Cap the catch-up so a long hitch cannot spiral.
        var steps = 0;
        while (_fixedAccumulator >= t.FixedDeltaTime - 1e-6f && steps < 8)
        {
            _fixedAccumulator -= t.FixedDeltaTime;
            steps++;
            t.InFixedStep = true;
            t.DeltaTime = t.FixedDeltaTime;
            RunStarts();
            ForEachActive(_physicsStepCallers, static c => c.OnPhysicsStep(), nameof(Component.OnPhysicsStep));
            var simulating = Profile != null ? Stopwatch.GetTimestamp() : 0;
            if (_physics is { AutoSimulation: true }) _physics.Simulate(t.FixedDeltaTime);
            Profile?.Add("Physics", "whole step", simulating);
            t.InFixedStep = false;
        }
        if (steps == 8) _fixedAccumulator = 0;
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        var started = Profile != null ? Stopwatch.GetTimestamp() : 0;
        // Components enabled by a start run theirs in the same pass. One switched off before its start
        // is dropped here and queued again when it is enabled.
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                c.StartQueued = false;
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                c.SafeCall(static s => s.OnStart(), nameof(Component.OnStart));
            }
            _startBatch.Clear();
        }
        Profile?.Add("Runtime", "starts", started);
    }

    private void ForEachActive(ComponentSlotList callers, Action<Component> call, string what)
    {
        var n = callers.Count;
        if (_iterate.Length < n) _iterate = new Component?[n * 2];
        callers.CopyTo(_iterate);
        for (var i = 0; i < n; i++)
        {
            var c = _iterate[i];
            _iterate[i] = null;
            if (c is not { Started: true, IsActiveAndEnabled: true }) continue;
            var started = Profile != null ? Stopwatch.GetTimestamp() : 0;
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name}.{what} on '{c.SceneObject.Name}': {e}");
                if (RethrowComponentErrors) throw;
            }
            Profile?.Add(what, c.GetType(), started);
        }
    }

    private void TickRoutines(bool latePhase)
    {
        var n = Routines.Count;
        if (_routineIterate.Length < n) _routineIterate = new Routine[n * 2];
        Routines.CopyTo(_routineIterate);
        for (var i = 0; i < n; i++)
        {
            var r = _routineIterate[i];
            _routineIterate[i] = null!;
            var started = Profile != null ? Stopwatch.GetTimestamp() : 0;
            r.Tick(Time, latePhase);
            Profile?.Add("Routine", r.Owner.GetType(), started);
        }
        Routines.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Runs the removals queued this frame (and any they queue in turn).</summary>
    public void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            using var batch = new ListSnapshot<object>(_destroyQueue);
            _destroyQueue.Clear();
            for (var i = 0; i < batch.Count; i++)
            {
                if (batch[i] is SceneObject o) o.DestroyNow();
                else if (batch[i] is Component c) c.DestroyNow();
            }
        }
    }

    // ---- application events ----

    public void SendFocus(bool hasFocus)
    {
        Broadcast(c => c.OnFocusChanged(hasFocus), nameof(Component.OnFocusChanged));
        FocusChanged?.Invoke(hasFocus);
    }

    /// <summary>Raised after focus callbacks, for stores that write when the application loses focus.</summary>
    public event Action<bool>? FocusChanged;
    public void SendPause(bool paused) => Broadcast(c => c.OnPauseChanged(paused), nameof(Component.OnPauseChanged));

    /// <summary>Tells every component the application is quitting.</summary>
    public void SendQuit() => Broadcast(c => c.OnQuit(), nameof(Component.OnQuit));

    /// <summary>Raised after quit callbacks, for stores that must flush.</summary>
    public event Action? Quitting;

    private void Broadcast(Action<Component> call, string what)
    {
        var previous = Current;
        // The callbacks reach this run's registry through the static names, whichever run was current.
        Current = this;
        try
        {
            foreach (var c in _components.ToArray())
                if (c is { IsActiveAndEnabled: true }) c.SafeCall(call, what);
            if (what == nameof(Component.OnQuit)) Quitting?.Invoke();
        }
        finally
        {
            Current = previous;
        }
    }

    public void Dispose()
    {
        var previous = Current;
        // Removal callbacks unsubscribe through the static names: they must find this run's registry.
        Current = this;
        try
        {
            foreach (var scene in LoadedScenes.ToArray()) UnloadSceneNow(scene);
            foreach (var root in KeptScene.RootList.ToArray()) root.DestroyNow();
            _physics?.Dispose();
            Registry.Dispose();
        }
        finally
        {
            Current = previous == this ? null : previous;
        }
    }
}
