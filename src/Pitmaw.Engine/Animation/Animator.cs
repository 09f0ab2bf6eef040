using System.Reflection;

namespace Pitmaw.Engine;

/// <summary>
/// Runs an <see cref="AnimatorGraph"/> on its object once a frame: advances the current state's time, fires its
/// timed events (calling the parameterless method of that name on the object's components, and
/// <see cref="EventRaised"/>), then takes the first transition whose conditions hold. Entering a state runs its
/// enter hooks and <see cref="StateEntered"/>. Switched off, it holds where it is.
/// </summary>
public sealed class Animator : Component
{
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly HashSet<string> _triggers = new();
    private readonly HashSet<string> _reported = new();
    private AnimatorGraph? _graph;
    private AnimatorState? _state;

    public AnimatorGraph? Graph
    {
        get => _graph;
        set
        {
            _graph = value;
            _bools.Clear();
            _triggers.Clear();
            _state = null;
            if (value == null) return;
            foreach (var p in value.Parameters)
                if (p.Kind == AnimatorParameterKind.Bool) _bools[p.Name] = p.Default;
        }
    }

    /// <summary>Plays on real time (menus that animate while the game is paused).</summary>
    public bool Unscaled { get; set; }

    /// <summary>Multiplies the time the states advance by.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentState => _state?.Name;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>State time over its duration (past 1 while a looping state repeats).</summary>
    public float NormalizedTime => _state is { Duration: > 0f } s ? StateTime / s.Duration : 1f;

    public event Action<Animator, string>? StateEntered;
    public event Action<Animator, string>? EventRaised;

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetBool(string name, bool value)
    {
        if (Known(name, AnimatorParameterKind.Bool)) _bools[name] = value;
    }

    public void SetTrigger(string name)
    {
        if (Known(name, AnimatorParameterKind.Trigger)) _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Enters <paramref name="stateName"/> now, from its start.</summary>
    public void Play(string stateName)
    {
        var state = _graph?.FindState(stateName);
        if (state == null)
        {
            Report($"state:{stateName}", $"Animator on '{SceneObject.Name}' has no state '{stateName}'.");
            return;
        }
        Enter(state);
    }

    /// <summary>Advances by <paramref name="dt"/> seconds (the frame callback does this; tests may too).</summary>
    public void Advance(float dt)
    {
        if (_graph == null) return;
        if (_state == null && !EnterEntryState()) return;
        var state = _state!;
        var from = StateTime;
        StateTime += dt * Speed;
        FireEvents(state, from, StateTime);
        if (_state == state) TakeTransition(state);
    }

    protected internal override void OnStart()
    {
        if (_state == null) EnterEntryState();
    }

    protected internal override void OnFrame() =>
        Advance(Unscaled ? SceneObject.Runtime.Time.UnscaledDeltaTime : SceneObject.Runtime.Time.DeltaTime);

    private bool EnterEntryState()
    {
        var entry = _graph?.FindState(_graph.EntryState);
        if (entry == null)
        {
            Report("entry", $"Animator on '{SceneObject.Name}' has no entry state '{_graph?.EntryState}'.");
            return false;
        }
        Enter(entry);
        return true;
    }

    private void Enter(AnimatorState state)
    {
        _state = state;
        StateTime = 0f;
        foreach (var hook in state.EnterHooks)
        {
            hook(this);
            if (_state != state) return; // a hook moved on already
        }
        StateEntered?.Invoke(this, state.Name);
        // Events at time 0 fire as the state is entered.
        FireEvents(state, -1f, 0f);
    }

    /// <summary>Fires the events whose time falls in (from, to]; a looping state repeats them every lap.</summary>
    private void FireEvents(AnimatorState state, float from, float to)
    {
        foreach (var e in state.Events.ToArray())
        {
            if (!state.Loop || state.Duration <= 0f)
            {
                if (e.Time > from && e.Time <= MathF.Min(to, state.Duration)) Fire(state, e);
                continue;
            }
            var lap = Math.Max(0, (int)MathF.Floor((from - e.Time) / state.Duration) + 1);
            for (var at = e.Time + lap * state.Duration; at <= to; at += state.Duration) Fire(state, e);
        }
    }

    private void Fire(AnimatorState state, AnimatorEvent e)
    {
        if (_state != state) return;
        foreach (var component in SceneObject.Components.ToArray())
        {
            var method = FindMethod(component.GetType(), e.Name);
            if (method != null) component.SafeCall(c => method.Invoke(c, null), e.Name);
        }
        EventRaised?.Invoke(this, e.Name);
    }

    private void TakeTransition(AnimatorState state)
    {
        foreach (var t in _graph!.Transitions)
        {
            if (t.From != null && t.From != state.Name) continue;
            if (t.From == null && t.To == state.Name) continue; // "any state" does not re-enter itself
            if (t.AtEnd && StateTime < state.Duration) continue;
            if (!t.Conditions.All(Holds)) continue;
            var target = _graph.FindState(t.To);
            if (target == null)
            {
                Report($"state:{t.To}", $"Animator on '{SceneObject.Name}' has no state '{t.To}'.");
                continue;
            }
            foreach (var c in t.Conditions) _triggers.Remove(c.Parameter);
            Enter(target);
            return;
        }
    }

    private bool Holds(AnimatorCondition c) =>
        _triggers.Contains(c.Parameter) || _bools.TryGetValue(c.Parameter, out var b) && b == c.Value;

    private bool Known(string name, AnimatorParameterKind kind)
    {
        if (_graph?.FindParameter(name) is { } p && p.Kind == kind) return true;
        Report($"param:{name}", $"Animator on '{(IsAttached ? SceneObject.Name : "?")}' has no {kind.ToString().ToLowerInvariant()} parameter '{name}'.");
        return false;
    }

    private void Report(string key, string message)
    {
        if (_reported.Add(key)) Log.Warning(message);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name), out var cached)) return cached;
            return MethodCache[(type, name)] = type.GetMethod(name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        }
    }
}
