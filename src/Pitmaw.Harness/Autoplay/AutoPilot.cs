using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Soak;

namespace Pitmaw.Harness.Autoplay;

/// <summary>
/// The scripted player's thumb: runs from a bigger hole that comes close, goes for a smaller one nearby, and
/// otherwise heads for the nearest thing it can swallow, looking again a few times a second (a look scans every
/// object), or roams when nothing is in reach. Now and then it is distracted and wanders off for a moment, eyes off
/// the rivals, as people do. Seeded, so a run replays.
/// </summary>
public sealed class AutoPilot : IHolePilot
{
    /// <summary>Gap beyond the two rims within which a bigger hole counts as a threat.</summary>
    public const float THREAT_GAP = 6f;
    /// <summary>How far the pilot goes after a smaller hole.</summary>
    public const float PREY_REACH = 30f;
    /// <summary>Game seconds between two looks for food.</summary>
    public const float LOOK_INTERVAL = 0.3f;
    /// <summary>Share of looks after which the thumb wanders off for 1–3 s.</summary>
    public const double DISTRACTION_SHARE = 0.12;
    /// <summary>Share of looks in which a bigger hole close by is noticed at all.</summary>
    public const double NOTICE_SHARE = 0.5;

    private readonly Random _random;
    private FallingObjectBehaviour? _food;
    private float _sinceLook = LOOK_INTERVAL;
    private Vector2 _roam = Vector2.UnitY;
    private float _distractedFor;
    private float _sinceRivalLook = LOOK_INTERVAL;
    private bool _noticing = true;

    public AutoPilot(int seed) => _random = new Random(seed);

    public void Drive(InputState input, Hole hole, IReadOnlyList<Hole> rivals, IEnumerable<FallingObjectBehaviour> food,
        float frameTime)
    {
        _distractedFor -= frameTime;
        _sinceRivalLook += frameTime;
        if (_sinceRivalLook >= LOOK_INTERVAL)
        {
            _sinceRivalLook = 0f;
            _noticing = _random.NextDouble() < NOTICE_SHARE;
        }
        var direction = _distractedFor > 0f ? _roam : Choose(hole, rivals, _noticing) ?? TowardsFood(hole, food, frameTime);
        input.SetAxis(SoakStick.HORIZONTAL, direction.X);
        input.SetAxis(SoakStick.VERTICAL, direction.Y);
    }

    private Vector2 TowardsFood(Hole hole, IEnumerable<FallingObjectBehaviour> food, float frameTime)
    {
        _sinceLook += frameTime;
        if (_food == null || _food.IsCaptured || !_food.IsAttached || _sinceLook >= LOOK_INTERVAL)
        {
            _sinceLook = 0f;
            if (_random.NextDouble() < DISTRACTION_SHARE)
            {
                _distractedFor = 1f + 2f * (float)_random.NextDouble();
                PickRoam();
            }
            _food = Nearest(hole, food);
            if (_food == null) PickRoam();
        }
        return _food != null ? Direction(_food.TargetPosition - hole.CurrentPosition) : _roam;
    }

    private void PickRoam()
    {
        var angle = _random.NextDouble() * Math.Tau;
        _roam = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
    }

    /// <summary>The nearest object lying on the ground that the hole can swallow now; null when none.</summary>
    public static FallingObjectBehaviour? Nearest(Hole hole, IEnumerable<FallingObjectBehaviour> food)
    {
        var swallow = hole.references.fallingObjectTrigger?.CurrentSize ?? hole.Level;
        var here = Flat(hole.CurrentPosition);
        FallingObjectBehaviour? best = null;
        var bestDistance = float.MaxValue;
        foreach (var f in food)
        {
            if (f.IsCaptured || f.FallingObject is not { } fo || fo.SizeRequired > swallow) continue;
            var p = f.TargetPosition;
            if (p.Y < -0.5f) continue;
            var d = Vector2.DistanceSquared(Flat(p), here);
            if (d >= bestDistance) continue;
            best = f;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>
    /// Away from the nearest threat (when one is noticed), else towards the nearest prey; null to follow the food.
    /// </summary>
    public static Vector2? Choose(Hole hole, IReadOnlyList<Hole> rivals, bool noticeThreats = true)
    {
        Hole? threat = null, prey = null;
        float threatGap = float.MaxValue, preyDistance = float.MaxValue;
        // By index: an enumerator of the read-only list would be allocated every frame.
        for (var i = 0; i < rivals.Count; i++)
        {
            var rival = rivals[i];
            if (rival == hole || rival.IsDead || !rival.IsAttached) continue;
            var distance = Flat(rival.CurrentPosition - hole.CurrentPosition).Length();
            if (rival.Size > hole.Size)
            {
                var gap = distance - (rival.Size + hole.Size) * 0.5f;
                if (gap < THREAT_GAP && gap < threatGap) (threat, threatGap) = (rival, gap);
            }
            else if (rival.Size < hole.Size && distance < PREY_REACH && distance < preyDistance)
                (prey, preyDistance) = (rival, distance);
        }
        if (threat != null && noticeThreats) return Direction(hole.CurrentPosition - threat.CurrentPosition);
        return prey != null ? Direction(prey.CurrentPosition - hole.CurrentPosition) : null;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static Vector2 Direction(Vector3 v)
    {
        var flat = Flat(v);
        return flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : Vector2.UnitY;
    }
}
