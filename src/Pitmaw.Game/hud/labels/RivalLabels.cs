using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Hud.Labels;

/// <summary>
/// Once a frame: which rivals keep their edge arrow (<see cref="RivalSelection"/>), which are marked as able to eat
/// the player, and where the arrows and the holes' name tags go (<see cref="LabelPlacement"/>) so that none sits on
/// the interface or on another label. The player's own tag and the dangerous rivals come first.
/// </summary>
public sealed class RivalLabels
{
    // Placed before every rival's label, the player's own tag first of all.
    private const float PLAYER_TAG = 2e6f;
    private const float DANGER_TAG = 1e6f;

    private readonly List<RectF> _reserved = new();
    private readonly List<LabelRequest> _requests = new();
    // What each request moves: an edge arrow, or else a name tag.
    private readonly List<(UIIndicator? Arrow, WorldLabel? Tag)> _placed = new();
    private readonly List<RivalView> _views = new();
    private readonly List<bool> _picked = new();
    private readonly LabelPlacement _placement = new();
    // What each tag shows now (danger mark, palette): its text is written again only when that changes.
    private readonly Dictionary<Hole, (bool Danger, bool Marks)> _shown = new();

    /// <summary>The interface rectangles the last placement kept out of (screen pixels, y down).</summary>
    public IReadOnlyList<RectF> Reserved => _reserved;

    public void Arrange(Runtime runtime, IReadOnlyList<UIIndicator> indicators, Hole? player)
    {
        var system = CanvasSystem.Of(runtime);
        HudKeepOut.Collect(system, _reserved);
        _requests.Clear();
        _placed.Clear();
        var screen = new RectF(0, 0, system.ScreenSize.X, system.ScreenSize.Y);
        var from = player?.CurrentPosition ?? Vector3.Zero;
        _picked.Clear();
        if (player != null)
        {
            _views.Clear();
            for (var i = 0; i < indicators.Count; i++) _views.Add(View(indicators[i].Target));
            RivalSelection.Pick(from, player.Size, _views, _picked);
        }
        var time = runtime.Time.GameTime;
        for (var i = 0; i < indicators.Count; i++)
        {
            var indicator = indicators[i];
            var target = indicator.Target;
            // A player waiting to respawn cannot be eaten.
            var danger = player is { IsDead: false } && target != null && RivalSelection.CanEatPlayer(View(target), player.Size);
            indicator.SetDanger(danger);
            if (target != null) MarkTag(target, danger, time);
            if (_picked.Count > 0 && !_picked[i]) indicator.SceneObject.SetActive(false);
            if (target == null) continue;
            // A rival at the edge whose tag still shows just inside: its arrow names it once.
            if (!indicator.SceneObject.ActiveSelf)
            {
                AddTag(target, danger ? DANGER_TAG : -Distance(target, from), screen);
                continue;
            }
            HideTag(target);
            _requests.Add(new LabelRequest(indicator.ScreenBounds, -Distance(target, from), danger));
            _placed.Add((indicator, null));
        }
        if (player != null)
        {
            MarkTag(player, false, time);
            AddTag(player, PLAYER_TAG, screen);
        }
        var spots = _placement.Place(_requests, _reserved, screen);
        for (var i = 0; i < spots.Count; i++)
        {
            var (arrow, tag) = _placed[i];
            if (arrow != null) Apply(arrow, spots[i]);
            else if (tag != null) Apply(tag, spots[i]);
        }
    }

    public static RivalView View(Hole? hole) =>
        hole == null ? new RivalView(Vector3.Zero, 0, true) : new RivalView(hole.CurrentPosition, hole.Size, hole.IsDead);

    private static float Distance(Hole hole, Vector3 from) => Vector3.Distance(hole.CurrentPosition, from);

    private void AddTag(Hole hole, float importance, RectF screen)
    {
        if (hole.references.pseudoText is not { } tag) return;
        tag.ScreenOffset = Vector2.Zero;
        tag.Crowded = false;
        if (hole.IsDead || !tag.SceneObject.ActiveInHierarchy || !tag.TryGetProjectedBounds(out var bounds)) return;
        // A tag whose hole is off screen is not pulled in: the arrow (or nothing) stands for it.
        if (!screen.Contains(bounds.Center))
        {
            tag.Crowded = true;
            return;
        }
        _requests.Add(new LabelRequest(bounds, importance));
        _placed.Add((null, tag));
    }

    private static void Apply(WorldLabel tag, LabelSpot spot)
    {
        tag.Crowded = !spot.Shown;
        tag.ScreenOffset = spot.Offset;
    }

    private static void HideTag(Hole hole)
    {
        if (hole.references.pseudoText is not { } tag) return;
        tag.ScreenOffset = Vector2.Zero;
        tag.Crowded = true;
    }

    /// <summary>
    /// A rival that can eat the player flashes red over its hole, its name between warning marks; with the
    /// colour-blind palette on, tags take their marker and palette colour.
    /// </summary>
    private void MarkTag(Hole hole, bool danger, float time)
    {
        if (hole.references.pseudoText is not { } tag) return;
        var own = RivalMarks.Colour(hole, hole.CurrentSkinParameters?.shadowColor ?? Color.White);
        if (danger) tag.Color = UIIndicator.DangerTint(own, time);
        var state = (danger, RivalMarks.On);
        if (_shown.TryGetValue(hole, out var was) && was == state) return;
        _shown[hole] = state;
        if (!danger) tag.Color = own;
        tag.Text = UIIndicator.DangerName(RivalMarks.Named(hole, hole.Pseudo), danger);
    }

    private static void Apply(UIIndicator indicator, LabelSpot spot)
    {
        if (!spot.Shown)
        {
            indicator.SceneObject.SetActive(false);
            return;
        }
        var rect = UIRect.Ensure(indicator.SceneObject);
        var scale = rect.Canvas?.ScaleFactor ?? 1f;
        // Screen pixels run down, canvas units up.
        rect.AnchoredPosition = new Vector2(spot.Offset.X, -spot.Offset.Y) / MathF.Max(scale, 1e-6f);
    }
}
