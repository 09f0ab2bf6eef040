using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// A node of the scene tree: a placement relative to its parent, a name, a physics layer, one label,
/// an active flag and the components that give it behaviour.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
    {
        Name = name;
        // Needs a current Runtime, and must come first because both attach paths below use it.
        Runtime = Runtime.RequireCurrent();
        if (parent != null) SetParentInternal(parent, keepWorld: false);
        else Runtime.AttachRoot(this, null);
        // Set directly instead of through RefreshActive, since a new object has no components to
        // wake.
        ActiveInHierarchy = _activeSelf && (Parent?.ActiveInHierarchy ?? true);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    /// <summary>The object's label (tag); "Untagged" when none.</summary>
    public string Tag { get; set; } = "Untagged";
    public bool IsDestroyed { get; private set; }
    /// <summary>
    /// Set by Destroy so that a second request does not queue the object twice. Until DestroyNow
    /// runs, IsDestroyed stays false and the object keeps working.
    /// </summary>
    internal bool DestroyPending { get; set; }
    /// <summary>Kept alive when a scene is loaded alone (root objects only).</summary>
    public bool KeepAcrossScenes { get; private set; }
    public Scene? Scene { get; internal set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Raised after the layer changes (the physics layer listens).</summary>
    public event Action<SceneObject>? LayerChanged;

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    // ---- activation ----

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// Under an inactive parent this only records the flag: RefreshActive still computes false and
    /// returns. The components wake later, when the parent's own refresh reaches this child.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    private void RefreshActive()
    {
        var now = _activeSelf && (Parent?.ActiveInHierarchy ?? true) && !IsDestroyed;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        // Each component wakes and enables in turn, parents before children; a callback that switches the
        // object off again stops the rest. The children are listed once the components have run.
        if (!RefreshComponents(now)) return;
        using var children = new ListSnapshot<SceneObject>(_children);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshActive();
            if (now && !ActiveInHierarchy) return;
        }
    }

    /// <summary>Wakes and enables, or disables, every component; false when a callback switched the object off again.</summary>
    private bool RefreshComponents(bool now)
    {
        using var components = new ListSnapshot<Component>(_components);
        for (var i = 0; i < components.Count; i++)
        {
            if (now) components[i].ActivateFromObject();
            else components[i].DeactivateFromObject();
            if (now && !ActiveInHierarchy) return false;
        }
        return true;
    }

    // ---- hierarchy ----

    /// <summary>Moves the object under <paramref name="parent"/> (null: to the root of its scene).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDestroyed) return;
        // Walks up from the new parent; meeting this object there would close a loop and make
        // every upward walk endless.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot be parented under itself.");
        SetParentInternal(parent, keepWorldPlacement);
        // Runs after the move, so components woken or disabled by the new parent's state see the
        // final placement.
        RefreshActive();
    }

    private void SetParentInternal(SceneObject? parent, bool keepWorld)
    {
        // Read before Parent changes, because these getters compute through the current parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        // An object still under construction has neither parent nor scene, so there is nothing to
        // detach it from.
        if (Parent != null) Parent._children.Remove(this);
        else if (Scene != null) Runtime.DetachRoot(this);
        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            AssignScene(parent.Scene);
        }
        else Runtime.AttachRoot(this, null);
        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 gives a local scale of 3. An axis on
            // which the parent's scale is 0 gets 0 instead of infinity.
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        // Needed even when keepWorld is false: no setter has run then, yet the cached matrix still
        // belongs to the old parent.
        MarkDirty();
    }

    /// <summary>Puts this subtree in <paramref name="scene"/>.</summary>
    internal void AssignScene(Scene? scene)
    {
        Scene = scene;
        foreach (var c in _children) c.AssignScene(scene);
    }

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>
    /// Gives -1 for a root object, which has no sibling list here.
    /// </summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? -1;

    /// <summary>
    /// The index counts positions after this object has been taken out. With children A, B, C,
    /// moving A to 1 gives B, A, C. Clamping lets int.MaxValue mean last; on a root the call does
    /// nothing.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name, or a path "a/b/c" of names.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Each part must match a direct child's name exactly, inactive children included;
            // among equal names the first sibling wins, with no retry through the others if the
            // rest of the path fails.
            current = current._children.FirstOrDefault(c => c.Name == part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>First descendant (depth first, inactive included) with that name.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            // An earlier sibling's whole subtree is searched before the next sibling, so a deep
            // match can win over a shallower one.
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    /// <summary>
    /// An object counts as a descendant of itself.
    /// </summary>
    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = this; p != null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>Keeps this root object alive when another scene is loaded alone.</summary>
    public void KeepAlive()
    {
        // Only roots can be kept, so the object leaves its parent first; SetParent preserves its
        // world placement by default.
        if (Parent != null) SetParent(null);
        KeepAcrossScenes = true;
        Runtime.MoveToKeptScene(this);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        // Binding comes before activation so that the component's callbacks can reach their owner.
        // On an inactive object, activation waits for RefreshActive.
        component.Bind(this);
        _components.Add(component);
        if (ActiveInHierarchy) component.ActivateFromObject();
        return component;
    }

    internal void RemoveComponentInternal(Component c) => _components.Remove(c);

    /// <summary>
    /// T may be an interface or base class. The first match in list order is returned, whether or
    /// not it is enabled; destroyed components are skipped.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the method returns false, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component, else the nearest parent's (active objects only unless asked).</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var p = this; p != null; p = p.Parent)
        {
            // Skips only this object and keeps climbing, since an ancestor of an inactive object
            // can still be active.
            if (!includeInactive && !p.ActiveInHierarchy) continue;
            var c = p.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>First component in this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Cutting off the whole subtree loses nothing, because no descendant of an inactive object
        // is active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Fills one shared list down the recursion, with an object's own components ahead of its
    /// children's.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    // ---- removal ----

    /// <summary>Removes the object and its subtree at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        obj.Runtime.QueueDestroy(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || component.DestroyPending) return;
        component.DestroyPending = true;
        component.SceneObject.Runtime.QueueDestroy(component);
    }

    /// <summary>Removes the object at once, running disable and destroy callbacks now.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy)
        {
            _activeSelf = false;
            RefreshActive();
        }
        using (var children = new ListSnapshot<SceneObject>(_children))
            for (var i = 0; i < children.Count; i++) children[i].DestroyNow();
        using (var components = new ListSnapshot<Component>(_components))
            for (var i = 0; i < components.Count; i++) components[i].DestroyNow();
        IsDestroyed = true;
        if (Parent != null) Parent._children.Remove(this);
        else Runtime.DetachRoot(this);
        Parent = null;
    }

    public override string ToString() => Name;
}
