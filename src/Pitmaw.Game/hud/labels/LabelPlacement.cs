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
/// free spot close by is hidden, unless it must show: then it searches the whole screen. It runs every frame, so
/// one placer keeps its lists from frame to frame.
/// </summary>
public sealed class LabelPlacement
{
    /// <summary>Pixels kept between two labels.</summary>
    public const float GAP = 4f;
    /// <summary>How many steps (half a label wide, one label high) an ordinary label may move each way.</summary>
    public const int NEAR_STEPS = 2;

    private readonly List<LabelSpot> _spots = new();
    private readonly List<RectF> _placed = new();
    private readonly List<PlacingOrder> _order = new();
    private readonly List<Vector2> _ring = new();

    /// <summary>Where each label goes, in the labels' order; the list is reused by the next placement.</summary>
    public IReadOnlyList<LabelSpot> Place(IReadOnlyList<LabelRequest> labels, IReadOnlyList<RectF> reserved, RectF screen)
    {
        _spots.Clear();
        _placed.Clear();
        _order.Clear();
        for (var i = 0; i < labels.Count; i++)
        {
            _spots.Add(default);
            _order.Add(new PlacingOrder(labels[i].Keep, labels[i].Importance, i));
        }
        _order.Sort();
        foreach (var (_, _, i) in _order)
        {
            var label = labels[i];
            var steps = label.Keep ? StepsAcross(label.Rect, screen) : NEAR_STEPS;
            var offset = FirstFree(label.Rect, steps, reserved, screen);
            // A label that must show and finds no room at all stays where it is.
            if (offset == null && label.Keep) offset = Vector2.Zero;
            if (offset is not { } o) continue;
            _spots[i] = new LabelSpot(true, o);
            _placed.Add(Grow(Move(label.Rect, o), GAP));
        }
        return _spots;
    }

    /// <summary>Labels that must show first, then the more important, then the earlier.</summary>
    private readonly record struct PlacingOrder(bool Keep, float Importance, int Index) : IComparable<PlacingOrder>
    {
        public int CompareTo(PlacingOrder other)
        {
            var keep = other.Keep.CompareTo(Keep);
            if (keep != 0) return keep;
            var importance = other.Importance.CompareTo(Importance);
            return importance != 0 ? importance : Index.CompareTo(other.Index);
        }
    }

    /// <summary>Whether two rectangles share any area (touching edges do not count).</summary>
    public static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    public static RectF Move(RectF r, Vector2 offset) => r with { X = r.X + offset.X, Y = r.Y + offset.Y };

    /// <summary>
    /// The first free grid offset, tried ring by ring out to <paramref name="steps"/> each way (where the label wants
    /// to be first), each ring nearest first, so the search stops as soon as a free spot turns up.
    /// </summary>
    private Vector2? FirstFree(RectF rect, int steps, IReadOnlyList<RectF> reserved, RectF screen)
    {
        if (IsFree(rect, Vector2.Zero, reserved, screen)) return Vector2.Zero;
        var step = new Vector2(MathF.Max(rect.Width * 0.5f, 1f) + GAP, MathF.Max(rect.Height, 1f) + GAP);
        for (var r = 1; r <= steps; r++)
        {
            _ring.Clear();
            for (var y = -r; y <= r; y++)
                for (var x = -r; x <= r; x++)
                    if (Math.Max(Math.Abs(x), Math.Abs(y)) == r) _ring.Add(new Vector2(x * step.X, y * step.Y));
            _ring.Sort(NearestFirst);
            foreach (var offset in _ring)
                if (IsFree(rect, offset, reserved, screen)) return offset;
        }
        return null;
    }

    private static readonly Comparison<Vector2> NearestFirst = static (a, b) => a.LengthSquared().CompareTo(b.LengthSquared());

    private bool IsFree(RectF rect, Vector2 offset, IReadOnlyList<RectF> reserved, RectF screen)
    {
        var moved = Move(rect, offset);
        return Inside(moved, screen) && !HitsAny(moved, reserved) && !HitsAny(moved, _placed);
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
