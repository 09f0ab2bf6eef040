using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// The elements the keyboard and pad can reach: exactly those a pointer could press now. An interactable button,
/// text field or adjustable element counts when most of it is on screen, not faded out, and a press at the middle
/// of its visible part would reach it, so whatever a popup's shade covers is out of reach as it is for the mouse.
/// </summary>
internal static class NavigationTargets
{
    private const float MIN_VISIBLE_SHARE = 0.4f;
    private const float MIN_ALPHA = 0.1f;

    /// <param name="nodes">The caller's buffer for the draw list, reused from frame to frame.</param>
    public static void Collect(CanvasSystem system, List<NavigationTarget> into, List<CanvasNode> nodes)
    {
        into.Clear();
        var screen = new RectF(0, 0, system.ScreenSize.X, system.ScreenSize.Y);
        // Copied first: hit tests below rebuild the shared draw list.
        nodes.Clear();
        nodes.AddRange(system.DrawList());
        foreach (var node in nodes)
        {
            if (!node.Interactable || !node.BlocksInput || node.Alpha < MIN_ALPHA) continue;
            var element = node.Rect.SceneObject;
            var button = element.GetComponent<UIButton>() is { } b && b.IsInteractable() ? b : null;
            var field = element.GetComponent<UITextInput>() is { Interactable: true, IsActiveAndEnabled: true } f ? f : null;
            var marks = element.GetComponent<VaskNavigable>();
            if (button == null && field == null && marks?.adjust == null) continue;
            var full = node.Rect.ScreenRect;
            var visible = full.Intersect(screen);
            if (node.Clip is { } clip) visible = visible.Intersect(clip);
            if (Area(visible) < MIN_VISIBLE_SHARE * Area(full) || Area(full) <= 0) continue;
            if (system.PressHandlerAt(visible.Center) is not { } handler || handler.SceneObject != element) continue;
            into.Add(new NavigationTarget(element, button, field, marks, full));
        }
    }

    private static float Area(RectF r) => MathF.Max(0, r.Width) * MathF.Max(0, r.Height);

    /// <summary>The element to focus first: the one marked so, else the largest (a screen's main action is its biggest button).</summary>
    public static int DefaultIndex(List<NavigationTarget> targets)
    {
        var best = -1;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!t.Focusable) continue;
            if (t.IsDefault) return i;
            if (best < 0 || Area(t.Screen) > Area(targets[best].Screen)) best = i;
        }
        return best;
    }

    /// <summary>
    /// The nearest focusable element in a direction (screen pixels, y down): its middle must lie that way; the
    /// distance along the direction counts once, the sideways gap four times and nothing while the two overlap
    /// sideways, so a row or a column is followed before a diagonal jump. −1 when there is none.
    /// </summary>
    public static int InDirection(List<NavigationTarget> targets, int from, Vector2 direction)
    {
        var origin = targets[from];
        var best = -1;
        var bestCost = float.MaxValue;
        for (var i = 0; i < targets.Count; i++)
        {
            if (i == from || !targets[i].Focusable) continue;
            var d = targets[i].Centre - origin.Centre;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            var side = Sideways(origin.Screen, targets[i].Screen, direction);
            var cost = along + 4f * side;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = i;
            }
        }
        return best;
    }

    // The gap between the two rectangles across the direction (0 while they overlap that way).
    private static float Sideways(RectF a, RectF b, Vector2 direction)
    {
        var horizontal = MathF.Abs(direction.X) > 0.5f;
        var (aMin, aMax, bMin, bMax) = horizontal ? (a.Y, a.Y + a.Height, b.Y, b.Y + b.Height) : (a.X, a.X + a.Width, b.X, b.X + b.Width);
        return MathF.Max(0, MathF.Max(aMin, bMin) - MathF.Min(aMax, bMax));
    }

    /// <summary>The next focusable element in reading order (rows top to bottom, then left to right), round the end.</summary>
    public static int Next(List<NavigationTarget> targets, int from, int step)
    {
        var order = Enumerable.Range(0, targets.Count).Where(i => targets[i].Focusable)
            .OrderBy(i => MathF.Round(targets[i].Centre.Y / 24f)).ThenBy(i => targets[i].Centre.X).ToList();
        if (order.Count == 0) return -1;
        var at = order.IndexOf(from);
        if (at < 0) return order[0];
        return order[((at + step) % order.Count + order.Count) % order.Count];
    }
}
