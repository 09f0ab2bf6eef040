using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A list that rests on one item at a time: a release glides to the nearest item, or one item on when the
/// drag went further than <see cref="snapThreshold"/> steps. Items are the content's children, evenly spaced
/// in normalised position (step = 1 / (n − 1)); it needs at least two. A vertical list snaps along its own axis.
/// </summary>
public class VaskSnapScrollRect : VaskNestedScrollRect, IVaskFocusFollower
{
    public float snapAnimationTime = 0.5f;
    public Ease snapAnimationEaseType = Ease.OutQuad;
    public float snapThreshold;

    private int _axis;
    private float _step = 1f;
    private int _count;
    private float _dragStart;
    private Tween? _snap;

    /// <summary>Raised with the old and the new item when a move to another item begins.</summary>
    public event Action<int, int>? SnapStart;
    /// <summary>Raised with the item the list came to rest on, when it changed.</summary>
    public event Action<int>? SnapEnd;

    /// <summary>Whether <see cref="SetItemIndex"/> glides (true) or jumps.</summary>
    public bool Animate { get; set; } = true;

    /// <summary>The item the list jumps to when it starts.</summary>
    public int InitialItemIndex { get; set; }

    public int ItemIndex
    {
        get => CurrentIndex;
        set => SetItemIndex(value);
    }

    /// <summary>The normalised position along the list's axis.</summary>
    public float AxisPosition
    {
        get => GetNormalizedPosition(_axis);
        set => SetNormalizedPosition(_axis, value);
    }

    public int ItemCount => _count;
    public float Step => _step;
    public bool IsSnapping => _snap is { IsActive: true };

    private int CurrentIndex { get; set; }

    protected override void OnWake()
    {
        base.OnWake();
        _axis = Horizontal ? 0 : 1;
        Refresh();
    }

    protected override void OnStart()
    {
        Refresh();
        var animate = Animate;
        Animate = false;
        CurrentIndex = InitialItemIndex;
        SetItemIndex(InitialItemIndex);
        Animate = animate;
    }

    /// <summary>Counts the items again (after the content's children changed).</summary>
    public void Refresh()
    {
        _count = Content?.SceneObject.Children.Count ?? 0;
        if (_count < 2) Log.Warning($"VaskSnapScrollRect '{SceneObject.Name}': needs at least two items, has {_count}");
        _step = _count >= 2 ? 1f / (_count - 1) : 1f;
    }

    /// <summary>The keys moved onto an item (or something in it): the list snaps to that item.</summary>
    public void FocusMovedTo(SceneObject element)
    {
        if (Content == null) return;
        var children = Content.SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            if (VaskNavigator.Within(element, children[i]))
            {
                if (i != CurrentIndex) SetItemIndex(i);
                return;
            }
    }

    public void SetItemIndex(int index)
    {
        if (index != CurrentIndex) SnapStart?.Invoke(CurrentIndex, index);
        if (Animate)
        {
            _snap?.Kill();
            _snap = Tweens.To(() => AxisPosition, v => AxisPosition = v, _step * index, snapAnimationTime)
                .SetEase(snapAnimationEaseType).SetTarget(this).OnComplete(OnSnapDone);
            return;
        }
        AxisPosition = _step * index;
        if (index == CurrentIndex) return;
        CurrentIndex = index;
        SnapEnd?.Invoke(index);
    }

    private void OnSnapDone()
    {
        _snap = null;
        var landed = (int)MathF.Round(AxisPosition / _step, MidpointRounding.ToEven);
        if (landed == CurrentIndex) return;
        CurrentIndex = landed;
        SnapEnd?.Invoke(landed);
    }

    protected override void BeginOwnDrag(PointerEvent e)
    {
        base.BeginOwnDrag(e);
        _dragStart = AxisPosition;
        _snap?.Kill();
        _snap = null;
    }

    protected override void EndOwnDrag(PointerEvent e)
    {
        base.EndOwnDrag(e);
        SetItemIndex(ItemAfterRelease(AxisPosition, _dragStart, CurrentIndex, _step, snapThreshold, _count));
    }

    /// <summary>
    /// Where a release at <paramref name="position"/> (drag begun at <paramref name="start"/> on item
    /// <paramref name="current"/>) comes to rest: one item on past the threshold, else the nearest item (halves to even).
    /// </summary>
    public static int ItemAfterRelease(float position, float start, int current, float step, float threshold, int count)
    {
        if (threshold <= 0 || MathF.Abs(position - start) <= step * threshold)
            return (int)MathF.Round(position / step, MidpointRounding.ToEven);
        return position > start ? Math.Min(current + 1, count - 1) : Math.Max(current - 1, 0);
    }
}
