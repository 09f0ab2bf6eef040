using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>
/// Beside a horizontal scroll list: after a swipe the content glides to the nearest element, or one element on
/// when the swipe was longer than <see cref="sensitivity"/> without passing half-way.
/// </summary>
public sealed class SnapScrollView : Component, IVaskFocusFollower
{
    public const float SNAP_SECONDS = 0.2f;

    /// <summary>Drag distance, in content-position units, beyond which a swipe moves one element.</summary>
    public float sensitivity = 30f;

    private ScrollList? _list;
    private int _currentIndex;
    private float _startDragPosition;
    private float _endDragPosition;
    private readonly List<SnapScrollViewElement> _elementsList = new();

    /// <summary>Raised with the index of the element snapped to.</summary>
    public event Action<int>? OnElementHighlighted;

    public int CurrentIndex => _currentIndex;
    public IReadOnlyList<SnapScrollViewElement> Elements => _elementsList;

    private ScrollList? List => _list ??= GetComponent<ScrollList>();

    /// <summary>
    /// Whether the view is wide enough for every element at once (a wide window's mode picker): the row then stays
    /// centred, and a swipe or the keys only highlight.
    /// </summary>
    public bool ShowsAll
    {
        get
        {
            if (List is not { } list || _elementsList.Count == 0) return false;
            var width = UIRect.Ensure(_elementsList[0].SceneObject).Size.X;
            var span = _elementsList.Max(e => e.XPosition) - _elementsList.Min(e => e.XPosition) + width;
            return list.Viewport.LocalRect.Width >= span;
        }
    }

    /// <summary>The content position that centres the whole row.</summary>
    public float RowCentre => _elementsList.Count == 0 ? 0 : (_elementsList.Max(e => e.XPosition) + _elementsList.Min(e => e.XPosition)) / 2f;

    /// <summary>Where the content rests with element <paramref name="index"/> highlighted.</summary>
    public float RestFor(int index) => ShowsAll ? RowCentre : _elementsList[index].XPosition;

    protected override void OnWake()
    {
        if (List is not { } list)
        {
            Log.Error($"SnapScrollView on '{SceneObject.Name}' has no scroll list beside it");
            return;
        }
        list.DragBegan += _ => OnBeginDrag();
        list.DragEnded += _ => OnEndDrag();
    }

    protected override void OnEnabled()
    {
        GatherElements();
        _showedAll = null;
    }

    private bool? _showedAll;

    // A window turned wide (or upright) under the open list: the row recentres, or the nearest element does.
    protected override void OnFrame()
    {
        if (List is not { IsDragging: false } list || _elementsList.Count == 0) return;
        var all = ShowsAll;
        if (_showedAll == all) return;
        var first = _showedAll == null;
        _showedAll = all;
        if (first && !all) return;
        GlideTo(list, all ? RowCentre : _elementsList[GetClosestElement(list.ContentPosition.X)].XPosition);
    }

    /// <summary>The active elements under the content, in order.</summary>
    public void GatherElements()
    {
        _elementsList.Clear();
        if (List?.Content is not { } content) return;
        foreach (var child in content.SceneObject.Children)
            if (child.ActiveSelf && child.GetComponent<SnapScrollViewElement>() is { } element) _elementsList.Add(element);
    }

    /// <summary>Index of the element whose position is nearest to <paramref name="position"/> (earlier on ties), or −1.</summary>
    public int GetClosestElement(float position)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _elementsList.Count; i++)
        {
            var d = MathF.Abs(_elementsList[i].XPosition - position);
            if (d >= bestDistance) continue;
            best = i;
            bestDistance = d;
        }
        return best;
    }

    public void OnBeginDrag()
    {
        _startDragPosition = List?.ContentPosition.X ?? 0;
        _currentIndex = GetClosestElement(_startDragPosition);
    }

    public void OnEndDrag()
    {
        if (List is not { } list || _elementsList.Count == 0) return;
        _endDragPosition = list.ContentPosition.X;
        var index = SnapIndex(GetClosestElement(_endDragPosition), _currentIndex, _endDragPosition - _startDragPosition,
            sensitivity, _elementsList.Count);
        _currentIndex = index;
        GlideTo(list, RestFor(index));
        OnElementHighlighted?.Invoke(index);
    }

    /// <summary>The keys moved onto an element of the list: it glides to the middle and is highlighted, as after a swipe.</summary>
    public void FocusMovedTo(SceneObject element)
    {
        if (List is not { } list) return;
        for (var i = 0; i < _elementsList.Count; i++)
        {
            var item = _elementsList[i].SceneObject;
            if (!VaskNavigator.Within(element, item)) continue;
            if (i == _currentIndex && list.ContentPosition.X == RestFor(i)) return;
            _currentIndex = i;
            GlideTo(list, RestFor(i));
            OnElementHighlighted?.Invoke(i);
            return;
        }
    }

    /// <summary>
    /// Where a swipe ends: the nearest element, unless the swipe stayed nearest to where it began and was longer than
    /// the sensitivity (leftwards is the next element).
    /// </summary>
    public static int SnapIndex(int closest, int startIndex, float travel, float sensitivity, int count)
    {
        var index = closest;
        if (closest == startIndex)
        {
            if (travel < -sensitivity) index = closest + 1;
            else if (travel > sensitivity) index = closest - 1;
        }
        return Math.Clamp(index, 0, count - 1);
    }

    /// <summary>Cancels the content's glide and glides it to <paramref name="x"/>.</summary>
    public static void GlideTo(ScrollList list, float x)
    {
        if (list.Content == null) return;
        Tweens.Kill(list.Content.SceneObject);
        list.StopMovement();
        list.TweenContentPosition(new Vector2(x, list.ContentPosition.Y), SNAP_SECONDS);
    }
}
