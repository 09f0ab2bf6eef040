using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// Keeps the keys' focus in view in an upright scrolled list: a focused row is scrolled to the list's middle (as far
/// as the list goes), so the rows on either side of it are in reach of the keys too. It also keeps the rows inside
/// their bounds when the list's size changes (a resized window, another interface scale).
/// </summary>
public sealed class ScrollFollowsFocus : Component, IVaskFocusFollower
{
    public ScrollList? list;

    public void FocusMovedTo(SceneObject element)
    {
        if (list?.Content == null || !VaskNavigator.Within(element, list.Content.SceneObject)) return;
        var view = list.Viewport.CanvasRect;
        var item = UIRect.Ensure(element).CanvasRect;
        var unitsPerLocal = view.Height / MathF.Max(1e-4f, list.Viewport.LocalRect.Height);
        list.StopMovement();
        list.ContentPosition += new Vector2(0, (view.Center.Y - item.Center.Y) / MathF.Max(1e-4f, unitsPerLocal));
    }

    protected override void OnFrame()
    {
        if (list is { IsDragging: false }) list.ContentPosition = list.ContentPosition;
    }
}
