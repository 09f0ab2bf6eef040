using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A scroll list inside another one: a drag along a direction this list cannot scroll goes, whole, to the
/// drag handlers of its ancestors (a horizontal card list inside a vertical page), the rest it scrolls itself.
/// </summary>
public class VaskNestedScrollRect : ScrollList
{
    public int maxPropagationLevel = 1;
    public bool interactable = true;

    private readonly List<IDragHandler> _ancestors = new();
    private bool _routeToAncestors;

    protected override void OnWake()
    {
        base.OnWake();
        CollectAncestors();
    }

    /// <summary>The drag handlers found above this list, nearest first.</summary>
    public IReadOnlyList<IDragHandler> Ancestors => _ancestors;

    public bool CanScrollVertically =>
        Vertical && Content != null && Content.CanvasRect.Height > Viewport.CanvasRect.Height + 0.01f;

    private void CollectAncestors()
    {
        _ancestors.Clear();
        for (var p = SceneObject.Parent; p != null && _ancestors.Count < maxPropagationLevel; p = p.Parent)
            if (p.Components.OfType<IDragHandler>().FirstOrDefault() is { } handler) _ancestors.Add(handler);
    }

    public override void OnDragPrepare(PointerEvent e)
    {
        if (!interactable) return;
        foreach (var a in _ancestors) a.OnDragPrepare(e);
        base.OnDragPrepare(e);
    }

    public override void OnDragBegin(PointerEvent e)
    {
        if (!interactable) return;
        var travel = e.CanvasTravel;
        var horizontal = MathF.Abs(travel.X) > MathF.Abs(travel.Y);
        _routeToAncestors = (!(Horizontal && CanScrollHorizontally) && horizontal) || (!CanScrollVertically && !horizontal);
        if (_routeToAncestors)
            foreach (var a in _ancestors) a.OnDragBegin(e);
        else BeginOwnDrag(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (!interactable) return;
        if (_routeToAncestors)
            foreach (var a in _ancestors) a.OnDrag(e);
        else base.OnDrag(e);
    }

    public override void OnDragEnd(PointerEvent e)
    {
        if (!interactable) return;
        if (_routeToAncestors)
            foreach (var a in _ancestors) a.OnDragEnd(e);
        else EndOwnDrag(e);
        _routeToAncestors = false;
    }

    /// <summary>The list's own drag start (snapping lists remember where it began).</summary>
    protected virtual void BeginOwnDrag(PointerEvent e) => base.OnDragBegin(e);

    /// <summary>The list's own drag end (snapping lists pick their item here).</summary>
    protected virtual void EndOwnDrag(PointerEvent e) => base.OnDragEnd(e);
}
