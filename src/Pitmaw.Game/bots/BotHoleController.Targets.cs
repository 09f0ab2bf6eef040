using System.Numerics;
using Pitmaw.Match;

namespace Pitmaw.Bots;

public abstract partial class BotHoleController
{
    /// <summary>Squared distance within which a rival hole counts as near.</summary>
    public const float RIVAL_NEAR_SQUARED = 25f;
    /// <summary>Random margins added to the squared distance of the nearest (integers) and the furthest (reals) object.</summary>
    public const int CLOSEST_MARGIN_MIN = 200;
    public const int CLOSEST_MARGIN_MAX = 500;
    public const float FURTHEST_MARGIN_MIN = 150f;
    public const float FURTHEST_MARGIN_MAX = 500f;

    private readonly List<(FallingObjectBehaviour Fob, float D)> _valid = new();
    private readonly List<FallingObjectBehaviour> _band = new();

    /// <summary>
    /// One object drawn among those whose squared distance lies within a random margin of the nearest valid one;
    /// the margin is on squared distances, so the band is wide near the bot. Null when nothing is valid.
    /// </summary>
    public FallingObjectBehaviour? FindClosestTarget() => FindClosestAmong(null);

    /// <summary>As <see cref="FindClosestTarget"/>, among the objects that carry <paramref name="objectTag"/> only.</summary>
    protected FallingObjectBehaviour? FindClosestAmong(string? objectTag)
    {
        var nearest = CollectValid(objectTag, furthest: false);
        if (_valid.Count == 0) return null;
        float margin = random.Range(CLOSEST_MARGIN_MIN, CLOSEST_MARGIN_MAX);
        _band.Clear();
        foreach (var (fob, d) in _valid)
            if (d < nearest + margin) _band.Add(fob);
        return DrawFromBand();
    }

    /// <summary>One object drawn among those within a random margin of the furthest valid one; null when none.</summary>
    public FallingObjectBehaviour? FindFurthestTarget()
    {
        var furthest = CollectValid(null, furthest: true);
        if (_valid.Count == 0) return null;
        var margin = random.Range(FURTHEST_MARGIN_MIN, FURTHEST_MARGIN_MAX);
        _band.Clear();
        foreach (var (fob, d) in _valid)
            if (d > furthest - margin) _band.Add(fob);
        return DrawFromBand();
    }

    private FallingObjectBehaviour? DrawFromBand()
    {
        var chosen = _band.Count == 0 ? null : _band[random.Range(0, _band.Count)];
        _band.Clear();
        _valid.Clear();
        return chosen;
    }

    /// <summary>Fills the valid objects with their squared distances; returns the extreme distance (first met keeps a tie).</summary>
    private float CollectValid(string? objectTag, bool furthest)
    {
        _valid.Clear();
        var match = Match;
        if (Hole == null || match == null) return 0f;
        var own = Hole.CurrentPosition;
        var level = Hole.Level;
        var extreme = furthest ? float.MinValue : float.MaxValue;
        foreach (var fob in match.CurrentFallingObjects)
        {
            if (!fob.IsAttached || !fob.IsValidTarget(level)) continue;
            if (objectTag != null && fob.FallingObject?.HasObjectTag(objectTag) != true) continue;
            var d = Vector3.DistanceSquared(fob.TargetPosition, own);
            _valid.Add((fob, d));
            if (furthest ? d > extreme : d < extreme) extreme = d;
        }
        return extreme;
    }

    /// <summary>True when a living rival of another size (bigger or smaller) is within 5 units.</summary>
    public bool AreHoleAround()
    {
        var match = Match;
        var own = Hole;
        if (match == null || own == null) return false;
        foreach (var hole in match.CurrentHoles)
        {
            if (hole == null || hole == own || !hole.IsAttached || hole.IsDead || hole.Size == own.Size) continue;
            if (Vector3.DistanceSquared(hole.CurrentPosition, own.CurrentPosition) < RIVAL_NEAR_SQUARED) return true;
        }
        return false;
    }
}
