using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud.Labels;

/// <summary>One label to place: where it wants to be (screen pixels, y down), how much it matters, whether it must show.</summary>
public readonly record struct LabelRequest(RectF Rect, float Importance, bool Keep = false);

/// <summary>Where a label ended up: shown or hidden, and how far it was moved (screen pixels, y down).</summary>
public readonly record struct LabelSpot(bool Shown, Vector2 Offset);

/// <summary>
/// The label-placement step: the most important labels first, each at the free spot nearest where it wants to be,
/// clear of the reserved rectangles (panels, buttons, hints) and of the labels already placed. A label with no
/// free spot close by is hidden, unless it must show: then it searches the whole screen.
/// </summary>
public static class LabelPlacement
{
    /// <summary>Pixels kept between two labels.</summary>
    public const float GAP = 4f;
    /// <summary>How many steps (half a label wide, one label high) an ordinary label may move each way.</summary>
    public const int NEAR_STEPS = 2;

    public static LabelSpot[] Place(IReadOnlyList<LabelRequest> labels, IReadOnlyList<RectF> reserved, RectF screen)
    {
        var spots = new LabelSpot[labels.Count];
        var placed = new List<RectF>(labels.Count);
        var order = Enumerable.Range(0, labels.Count)
            .OrderByDescending(i => labels[i].Keep).ThenByDescending(i => labels[i].Importance).ThenBy(i => i);
        foreach (var i in order)
        {
            var label = labels[i];
            var steps = label.Keep ? StepsAcross(label.Rect, screen) : NEAR_STEPS;
            var offset = FirstFree(label.Rect, steps, reserved, placed, screen);
            // A label that must show and finds no room at all stays where it is.
            if (offset == null && label.Keep) offset = Vector2.Zero;
            if (offset is not { } o) continue;
            spots[i] = new LabelSpot(true, o);
            placed.Add(Grow(Move(label.Rect, o), GAP));
        }
        return spots;
    }

    /// <summary>Whether two rectangles share any area (touching edges do not count).</summary>
    public static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    public static RectF Move(RectF r, Vector2 offset) => r with { X = r.X + offset.X, Y = r.Y + offset.Y };

    private static Vector2? FirstFree(RectF rect, int steps, IReadOnlyList<RectF> reserved, List<RectF> placed, RectF screen)
    {
        var step = new Vector2(MathF.Max(rect.Width * 0.5f, 1f) + GAP, MathF.Max(rect.Height, 1f) + GAP);
        foreach (var offset in Candidates(step, steps))
        {
            var moved = Move(rect, offset);
            if (Inside(moved, screen) && !HitsAny(moved, reserved) && !HitsAny(moved, placed)) return offset;
        }
        return null;
    }

    /// <summary>
    /// Grid offsets ring by ring out to <paramref name="steps"/> each way (where the label wants to be first), each
    /// ring nearest first, so the search stops as soon as a free spot turns up.
    /// </summary>
    private static IEnumerable<Vector2> Candidates(Vector2 step, int steps)
    {
        yield return Vector2.Zero;
        var ring = new List<Vector2>();
        for (var r = 1; r <= steps; r++)
        {
            ring.Clear();
            for (var y = -r; y <= r; y++)
                for (var x = -r; x <= r; x++)
                    if (Math.Max(Math.Abs(x), Math.Abs(y)) == r) ring.Add(new Vector2(x * step.X, y * step.Y));
            ring.Sort((a, b) => a.LengthSquared().CompareTo(b.LengthSquared()));
            foreach (var offset in ring) yield return offset;
        }
    }

    private static int StepsAcross(RectF rect, RectF screen) =>
        (int)MathF.Ceiling(MathF.Max(screen.Width / MathF.Max(rect.Width * 0.5f, 1f), screen.Height / MathF.Max(rect.Height, 1f)));

    private static bool Inside(RectF r, RectF screen) =>
        r.X >= screen.X && r.Y >= screen.Y && r.X + r.Width <= screen.X + screen.Width && r.Y + r.Height <= screen.Y + screen.Height;

    private static bool HitsAny(RectF r, IReadOnlyList<RectF> others)
    {
        for (var i = 0; i < others.Count; i++)
            if (Overlap(r, others[i])) return true;
        return false;
    }

    private static RectF Grow(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
