using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud.Labels;

namespace Pitmaw.Hud;

/// <summary>
/// Keeps an element that comes up over play (a half-time card or button, the last seconds' clock) off the player's
/// own ranking row, and off the elements listed before it: while they would meet, it moves down below them. Where
/// the element's layout puts it stays its own; the move is undone when it goes.
/// </summary>
public sealed class ClearOfPlayerRow : Component
{
    /// <summary>Screen pixels kept between the element and what it keeps clear of.</summary>
    public const float MARGIN = 10f;
    private const int MAX_PASSES = 4;

    public UIRealTimeRanking? ranking;
    /// <summary>Elements placed before this one; it keeps clear of them too.</summary>
    public List<UIRect> clearOf = new();

    // Canvas units moved down, and the position last written, to tell the layout's own moves from ours.
    private float _shift;
    private Vector2 _written;

    /// <summary>Canvas units the element is moved down by now.</summary>
    public float Shift => _shift;

    protected override void OnDisabled()
    {
        var rect = UIRect.Ensure(SceneObject);
        if (rect.AnchoredPosition == _written) rect.AnchoredPosition += new Vector2(0, _shift);
        _shift = 0;
    }

    protected override void OnLateFrame() => Keep();

    /// <summary>Moves the element down just enough to clear the player's row and the listed elements (it never moves back up while shown, so a pulse does not shake it).</summary>
    public void Keep()
    {
        var rect = UIRect.Ensure(SceneObject);
        // The layout moved it since (a window turned landscape): that is the new place to start from.
        if (rect.AnchoredPosition != _written) _shift = 0;
        var start = rect.AnchoredPosition + new Vector2(0, _shift);
        var scale = MathF.Max(rect.Canvas?.ScaleFactor ?? 1f, 1e-6f);
        var shift = _shift;
        for (var pass = 0; pass < MAX_PASSES; pass++)
        {
            rect.AnchoredPosition = start - new Vector2(0, shift);
            var at = rect.ScreenRect;
            var below = 0f;
            foreach (var other in Obstacles())
                if (LabelPlacement.Overlap(Grow(at), other)) below = MathF.Max(below, other.Y + other.Height + MARGIN - at.Y);
            if (below <= 0) break;
            shift += below / scale;
        }
        _shift = shift;
        rect.AnchoredPosition = start - new Vector2(0, _shift);
        _written = rect.AnchoredPosition;
    }

    private IEnumerable<RectF> Obstacles()
    {
        if (ranking?.PlayerRow is { } row && row.SceneObject.ActiveInHierarchy) yield return UIRect.Ensure(row.SceneObject).ScreenRect;
        foreach (var other in clearOf)
            if (other.SceneObject.ActiveInHierarchy) yield return other.ScreenRect;
    }

    private static RectF Grow(RectF r) => new(r.X - MARGIN, r.Y - MARGIN, r.Width + 2 * MARGIN, r.Height + 2 * MARGIN);

    /// <summary>Adds the rule to an element.</summary>
    public static ClearOfPlayerRow On(UIRect rect, UIRealTimeRanking? ranking, params UIRect[] clearOf)
    {
        var rule = rect.SceneObject.AddComponent<ClearOfPlayerRow>();
        rule.ranking = ranking;
        rule.clearOf.AddRange(clearOf);
        return rule;
    }
}
