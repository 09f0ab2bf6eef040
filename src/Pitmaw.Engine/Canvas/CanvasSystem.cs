using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// The interface of one runtime: the screen size the host reports, the canvases and labels switched on, drawing
/// order, hit testing and the routing of the pointer to interface elements or, when none takes it, to the
/// floating joysticks. Pointer input is routed once a frame, after the frame callbacks.
/// </summary>
public sealed partial class CanvasSystem : IFrameTicker
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<WorldLabel> _labels = new();
    private readonly List<FloatingJoystick> _joysticks = new();
    // Texts switched on that size their rectangle to their text, refitted every frame.
    private readonly List<UIText> _fittedTexts = new();
    private readonly ApproximateTextMeasurer _approximate = new();
    private readonly List<Canvas> _layers = new();
    private readonly List<CanvasNode> _nodes = new();
    private long _sequence;

    private CanvasSystem(Runtime runtime)
    {
        _runtime = runtime;
        Projector = new MainCameraProjector(this);
    }

    /// <summary>The runtime's interface (made and ticked on first use). Looked up every layout step, so it allocates nothing.</summary>
    public static CanvasSystem Of(Runtime runtime) => runtime.GetOrAddTicker(static r => new CanvasSystem(r));

    /// <summary>Window size in pixels; headless runs keep the reference portrait size.</summary>
    public Vector2 ScreenSize { get; set; } = Canvas.DefaultReferenceResolution;

    /// <summary>The runtime's text-measuring service; the headless approximation until a host offers one.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _runtime.GetService<ITextMeasurer>() ?? _approximate;
        set => _runtime.SetService(value);
    }

    /// <summary>How billboards, world canvases and labels find the screen; the main camera unless replaced.</summary>
    public IWorldProjector? Projector { get; set; }

    /// <summary>Canvas units a press must travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 20f;

    public IReadOnlyList<Canvas> Canvases => _canvases;
    public IReadOnlyList<WorldLabel> Labels => _labels;
    public IReadOnlyList<FloatingJoystick> Joysticks => _joysticks;

    /// <summary>
    /// How much larger than laid out every screen canvas and screen-sized label draws (the player's interface
    /// scale; 1 = as designed). A canvas then has that much fewer units across, so its edges stay the window's.
    /// </summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set => _interfaceScale = float.IsFinite(value) && value > 0 ? value : 1f;
    }

    private float _interfaceScale = 1f;

    /// <summary>Screen pixels per canvas unit so that the reference area fits the screen (before the interface scale).</summary>
    public float ScaleFor(Vector2 reference) =>
        reference.X <= 0 || reference.Y <= 0 ? 1f : MathF.Min(ScreenSize.X / reference.X, ScreenSize.Y / reference.Y);

    internal long NextSequence() => ++_sequence;

    internal void Register(Canvas c) => AddOnce(_canvases, c);
    internal void Unregister(Canvas c) => _canvases.Remove(c);
    internal void Register(WorldLabel l) => AddOnce(_labels, l);
    internal void Unregister(WorldLabel l) => _labels.Remove(l);
    internal void Register(FloatingJoystick j) => AddOnce(_joysticks, j);
    internal void Register(UIText t) => AddOnce(_fittedTexts, t);
    internal void Unregister(UIText t) => _fittedTexts.Remove(t);
    internal void Unregister(FloatingJoystick j) => _joysticks.Remove(j);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }

    /// <summary>Canvases that draw as layers, bottom first. The list is reused: read it before asking again.</summary>
    public IReadOnlyList<Canvas> Layers()
    {
        _layers.Clear();
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled && c.IsLayer) _layers.Add(c);
        _layers.Sort(LayerOrder);
        return _layers;
    }

    private static readonly Comparison<Canvas> LayerOrder = static (a, b) => a.SortingOrder != b.SortingOrder
        ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.EnableSequence.CompareTo(b.EnableSequence);

    /// <summary>
    /// Every active interface element in drawing order (bottom first). Built afresh on each call into a reused
    /// list (the interface is walked every frame): read it before asking again.
    /// </summary>
    public IReadOnlyList<CanvasNode> DrawList()
    {
        _nodes.Clear();
        var layers = Layers();
        for (var i = 0; i < layers.Count; i++) CollectLayer(layers[i], _nodes);
        return _nodes;
    }

    private void CollectLayer(Canvas layer, List<CanvasNode> nodes)
    {
        // A nested layer inherits what the groups and lists above it decide.
        var alpha = 1f;
        var blocks = true;
        var interactable = true;
        RectF? clip = null;
        for (var p = layer.SceneObject.Parent; p != null; p = p.Parent)
        {
            Gate(p, ref alpha, ref blocks, ref interactable);
            clip = ClipBelow(p, clip);
        }
        Visit(layer.SceneObject, layer, nodes, alpha, blocks, interactable, clip, isLayerRoot: true);
    }

    private static void Visit(SceneObject obj, Canvas layer, List<CanvasNode> nodes, float alpha, bool blocks,
        bool interactable, RectF? clip, bool isLayerRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        if (!isLayerRoot && obj.GetComponent<Canvas>() is { Enabled: true, IsLayer: true }) return;
        Gate(obj, ref alpha, ref blocks, ref interactable);
        if (obj.GetComponent<UIRect>() is { } rect) nodes.Add(new CanvasNode(rect, layer, alpha, blocks, interactable, clip));
        clip = ClipBelow(obj, clip);
        // Indexed loops here and below: the walk runs every frame and must not box enumerators.
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], layer, nodes, alpha, blocks, interactable, clip, false);
    }

    private static void Gate(SceneObject obj, ref float alpha, ref bool blocks, ref bool interactable)
    {
        if (obj.GetComponent<FadingGroup>() is not { Enabled: true } group) return;
        alpha *= group.Alpha;
        blocks &= group.BlocksInput;
        interactable &= group.Interactable;
    }

    /// <summary>The screen clip for an object's children: narrowed by a clipping scroll list on the object.</summary>
    private static RectF? ClipBelow(SceneObject obj, RectF? clip)
    {
        if (obj.GetComponent<ScrollList>() is not { IsActiveAndEnabled: true, ClipContent: true } list) return clip;
        var view = list.Viewport.ScreenRect;
        return clip is { } outer ? outer.Intersect(view) : view;
    }

    /// <summary>The topmost element under a screen pixel that takes presses, or null.</summary>
    public UIRect? HitTest(Vector2 screen) => HitNode(screen)?.Rect;

    /// <summary>The component a press at this pixel would go to (the nearest press handler of the element hit), or null.</summary>
    public Component? PressHandlerAt(Vector2 screen) =>
        HitNode(screen) is { Interactable: true } n ? Nearest<IPointerPressHandler>(n.Rect.SceneObject, n.Canvas) : null;

    /// <summary>Whether a press at this pixel would go to the interface.</summary>
    public bool IsOverInterface(Vector2 screen) => HitNode(screen) != null;

    internal CanvasNode? HitNode(Vector2 screen)
    {
        var nodes = DrawList();
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            var n = nodes[i];
            if (!n.BlocksInput || !TakesInput(n.Rect)) continue;
            if (n.Clip is { } clip && !clip.Contains(screen)) continue;
            if (n.Rect.ContainsScreenPoint(screen)) return n;
        }
        return null;
    }

    private static bool TakesInput(UIRect rect)
    {
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is UIGraphic { TakesInput: true } or IPointerPressHandler or IDragHandler) return true;
        }
        return false;
    }

    public void Tick(TimeState time)
    {
        for (var i = 0; i < _fittedTexts.Count; i++) _fittedTexts[i].ApplyFit();
        RoutePointer();
    }
}
