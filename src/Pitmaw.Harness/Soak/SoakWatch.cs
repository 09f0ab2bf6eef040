using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Harness.Soak;

/// <summary>
/// Watches a match frame by frame for what only long runs show: captures counted twice or never,
/// objects falling for ever, holes outside the walls. Each fault is counted once per object and described.
/// </summary>
public sealed class SoakWatch
{
    /// <summary>Below this an object has passed every shaft volume: it should have been counted by now.</summary>
    public const float BELOW_SHAFT = -12f;
    /// <summary>Seconds an object may stay below the shaft uncounted (it is removed 3 s after its capture).</summary>
    public const float UNCOUNTED_GRACE = 2f;
    /// <summary>Deeper than every fallback floor: nothing stopped it.</summary>
    public const float FALLING_FOREVER = -200f;
    /// <summary>How far past the walls a hole's centre may be before it counts as escaped.</summary>
    public const float WALL_SLACK = 1f;
    private const int KEPT_NOTES = 8;

    private readonly BaseGameManager _manager;
    private readonly Func<int> _captureReports;
    private readonly float _bound;
    private readonly HashSet<FallingObjectBehaviour> _reported = new();
    private List<FallingObjectBehaviour> _live = new();
    private readonly Dictionary<FallingObject, float> _belowSince = new();
    private readonly HashSet<FallingObject> _uncounted = new();
    private readonly HashSet<FallingObject> _sank = new();
    private readonly HashSet<FallingObject> _forever = new();
    private readonly HashSet<Hole> _escaped = new();
    private int _lastCaptures;

    /// <summary><paramref name="bound"/>: the walls stand at ±bound on x and z.</summary>
    public SoakWatch(SandboxGameManager manager, float bound) : this(manager, () => manager.CaptureCount, bound)
    {
    }

    /// <summary>
    /// Any mode's match; <paramref name="captureReports"/> counts the captures it has paid so far. A
    /// <paramref name="bound"/> of 0 (no walls found) leaves holes unchecked.
    /// </summary>
    public SoakWatch(BaseGameManager manager, Func<int> captureReports, float bound)
    {
        _manager = manager;
        _captureReports = captureReports;
        _bound = bound;
        _lastCaptures = captureReports();
    }

    public int DoubleCounted { get; private set; }
    /// <summary>Went over an opening and dropped below every shaft, never counted: a capture lost to its hole.</summary>
    public int Uncounted => _uncounted.Count;
    /// <summary>Dropped below the ground without ever going over an opening (pushed through it).</summary>
    public int SankThroughGround => _sank.Count;
    public int FallingForever => _forever.Count;
    public int EscapedHoles => _escaped.Count;
    public int MaxLevel { get; private set; }
    public List<string> Notes { get; } = new();

    /// <summary>Looks at the match once, after a frame.</summary>
    public void Observe(Runtime runtime)
    {
        CheckCaptures(runtime);
        CheckDepths(runtime.Time.GameTime, runtime);
        foreach (var hole in _manager.CurrentHoles)
        {
            MaxLevel = Math.Max(MaxLevel, hole.Level);
            var p = hole.CurrentPosition;
            if (_bound > 0 && (MathF.Abs(p.X) > _bound + WALL_SLACK || MathF.Abs(p.Z) > _bound + WALL_SLACK) && _escaped.Add(hole))
                Note($"hole '{hole.SceneObject.Name}' escaped to {p}");
        }
    }

    /// <summary>Every new report must be one behaviour newly marked captured.</summary>
    private void CheckCaptures(Runtime runtime)
    {
        // Last frame's behaviours too: one that fell off the map reports and is removed in the same frame.
        var current = runtime.AllComponents<FallingObjectBehaviour>().ToList();
        var newlyMarked = 0;
        foreach (var b in _live.Concat(current))
            if (b.IsCaptured && _reported.Add(b)) newlyMarked++;
        _live = current;
        // Removed objects cannot report again; letting them go keeps the watch from holding the memory it measures.
        // An object put back in play (pooled traffic) may be captured again: its next capture is a new one.
        _reported.RemoveWhere(b => b.IsDestroyed || !b.IsCaptured);
        var captures = _captureReports();
        var reports = captures - _lastCaptures;
        _lastCaptures = captures;
        if (reports <= newlyMarked) return;
        DoubleCounted += reports - newlyMarked;
        Note($"{reports} capture reports for {newlyMarked} captured objects at {runtime.Time.GameTime:0.0} s");
    }

    private void CheckDepths(float now, Runtime runtime)
    {
        foreach (var gone in _belowSince.Keys.Where(fo => fo.IsDestroyed).ToList()) _belowSince.Remove(gone);
        foreach (var fo in runtime.AllComponents<FallingObject>())
        {
            // A switched-off object (pooled traffic waiting for its next trip) is out of play wherever it lies.
            if (!fo.SceneObject.ActiveInHierarchy) continue;
            var y = fo.SceneObject.Position.Y;
            if (y < FALLING_FOREVER && _forever.Add(fo)) Note($"'{fo.SceneObject.Name}' fell through everything ({y:0} m)");
            if (y >= BELOW_SHAFT || fo.GetComponent<FallingObjectBehaviour>() is { IsCaptured: true })
            {
                _belowSince.Remove(fo);
                continue;
            }
            if (_belowSince.TryAdd(fo, now) || now - _belowSince[fo] <= UNCOUNTED_GRACE) continue;
            if (!WentOverAnOpening(fo))
            {
                if (_sank.Add(fo)) Note($"'{fo.SceneObject.Name}' sank through the ground at {now:0.0} s ({Whereabouts(fo)})");
            }
            else if (_uncounted.Add(fo))
                Note($"'{fo.SceneObject.Name}' is {-y:0} m down at {now:0.0} s and was never counted ({Whereabouts(fo)})");
        }
    }

    // A swallowed object carries its hole's id from the moment it went over the opening, or hangs on an in-hole layer.
    private static bool WentOverAnOpening(FallingObject fo) =>
        fo.GetComponent<FallingObjectBehaviour>() is { HoleId: >= 0 } ||
        fo.GetComponentsInChildren<Collider>().Any(c => c.SceneObject.Layer >= HoleLayers.InHole(0) &&
                                                        c.SceneObject.Layer < HoleLayers.InHole(HoleLayers.HOLE_INDEX_COUNT));

    /// <summary>Which shaft it went through, if any, and how far it lies from the nearest hole's centre.</summary>
    private string Whereabouts(FallingObject fo)
    {
        var p = fo.SceneObject.Position;
        var nearest = _manager.CurrentHoles.OrderBy(h => Vector2.Distance(Flat(h.CurrentPosition), Flat(p))).FirstOrDefault();
        var hole = fo.GetComponent<FallingObjectBehaviour>()?.HoleId ?? -1;
        if (nearest == null) return $"hole id {hole}";
        var off = Vector2.Distance(Flat(nearest.CurrentPosition), Flat(p));
        var layers = fo.GetComponentsInChildren<Collider>().Select(c => PhysicsLayers.LayerToName(c.SceneObject.Layer)).Distinct();
        var speed = fo.GetComponentInChildren<PhysicsBody>()?.Velocity ?? Vector3.Zero;
        return $"hole id {hole}, layer {string.Join("+", layers)}, {off:0.0} m off '{nearest.SceneObject.Name}' of size {nearest.Size:0}, " +
               $"at ({p.X:0.0}, {p.Z:0.0}) moving {speed.Length():0.0} m/s, {fo.GetComponent<FallingObjectBehaviour>()?.GetType().Name}";
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private void Note(string text)
    {
        if (Notes.Count < KEPT_NOTES) Notes.Add(text);
    }
}
