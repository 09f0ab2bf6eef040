using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// Behaviour attached to a scene object. Callback order for one component:
/// <c>OnWake</c> (once, the first time its object is active) → <c>OnEnabled</c> → <c>OnStart</c> (before its
/// first frame) → every frame <c>OnFrame</c> then <c>OnLateFrame</c>, every physics step <c>OnPhysicsStep</c> →
/// <c>OnDisabled</c> (when switched off or removed) → <c>OnRemoved</c> (once, when removed after having woken).
/// Within a frame: physics steps (OnPhysicsStep, then the simulation and its contact callbacks), pending starts,
/// frame callbacks, routines, tickers (tweens), late-frame callbacks, late routines, then deferred removals.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException("Component is not attached.");
    public bool IsAttached => _sceneObject != null;
    public string Name => SceneObject.Name;
    public bool IsDestroyed { get; private set; }
    /// <summary>Destroyed at the end of this frame: still found, but on its way out.</summary>
    public bool DestroyPending { get; internal set; }
    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal bool IsRegistered { get; set; }
    /// <summary>When the runtime registered it, counted from 0: look-ups by type return the first registered.</summary>
    internal long RegistrationOrder { get; set; }
    /// <summary>Its places in the run's lists.</summary>
    internal ComponentSlots Slots;

    /// <summary>Whether the component runs; switching it raises OnEnabled/OnDisabled when its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_sceneObject == null || !Awoken || !SceneObject.ActiveInHierarchy || IsDestroyed) return;
            if (value) EnableNow();
            else DisableNow();
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _sceneObject != null && SceneObject.ActiveInHierarchy;

    // Shortcuts to the owner.
    public Vector3 Position { get => SceneObject.Position; set => SceneObject.Position = value; }
    public Quaternion Rotation { get => SceneObject.Rotation; set => SceneObject.Rotation = value; }
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    // ---- callbacks ----
    protected internal virtual void OnWake() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnRemoved() { }
    protected internal virtual void OnFocusChanged(bool hasFocus) { }
    protected internal virtual void OnPauseChanged(bool paused) { }
    protected internal virtual void OnQuit() { }

    // ---- wiring from the object ----

    internal void Bind(SceneObject owner)
    {
        if (_sceneObject != null) throw new InvalidOperationException("Component is already attached.");
        _sceneObject = owner;
    }

    internal void ActivateFromObject()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            SceneObject.Runtime.Register(this);
            SafeCall(static c => c.OnWake(), nameof(OnWake));
            // OnWake may have switched the object off or removed the component.
            if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        }
        if (_enabled) EnableNow();
    }

    internal void DeactivateFromObject()
    {
        StopAllRoutines();
        if (Awoken && _enabled) DisableNow();
    }

    private void EnableNow()
    {
        SafeCall(static c => c.OnEnabled(), nameof(OnEnabled));
        if (IsActiveAndEnabled) SceneObject.Runtime.QueueStart(this);
    }

    private void DisableNow() => SafeCall(static c => c.OnDisabled(), nameof(OnDisabled));

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        StopAllRoutines();
        CancelInvoke();
        if (Awoken && _enabled && SceneObject.ActiveInHierarchy) DisableNow();
        IsDestroyed = true;
        if (Awoken) SafeCall(static c => c.OnRemoved(), nameof(OnRemoved));
        SceneObject.Runtime.Unregister(this);
        SceneObject.RemoveComponentInternal(this);
    }

    /// <summary>
    /// Runs a callback on this component; an exception is logged with its owner and does not stop the frame. The
    /// callback takes the component, so the callers' static lambdas are made once rather than on every call.
    /// </summary>
    internal void SafeCall(Action<Component> callback, string what)
    {
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name}.{what} on '{_sceneObject?.Name}': {e}");
            if (Runtime.Current?.RethrowComponentErrors == true) throw;
        }
    }

    public override string ToString() => $"{_sceneObject?.Name} ({GetType().Name})";
}
