namespace Pitmaw.Engine;

/// <summary>
/// Receives presses on its element (or on any element inside it without a press handler of its own).
/// A click follows when the pointer is released over the same element without having dragged; when a drag
/// handler above takes the press over, the up comes at once and no click follows.
/// </summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerEvent e);
    void OnPointerUp(PointerEvent e);
    void OnPointerClick(PointerEvent e);
}

/// <summary>
/// Receives drags that start on its element or inside it. Prepare comes with the press, begin once the pointer
/// has moved past the drag threshold, then one drag per move, and end on release.
/// </summary>
public interface IDragHandler
{
    void OnDragPrepare(PointerEvent e) { }
    void OnDragBegin(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnDragEnd(PointerEvent e);
}
