using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Soak;

namespace Pitmaw.Harness.Autoplay;

/// <summary>
/// A person's first matches on the keys: it only knows what the screen shows, glances a few times a second and
/// acts on each glance <see cref="REACTION_SECONDS"/> later, aims roughly, and can only hold the keys' eight
/// directions. It goes for the nearest thing on screen that looks small enough, runs from a bigger hole it happens
/// to notice close by, chases a smaller one it sees next to it, gives up a thing it keeps missing, and otherwise
/// keeps going until a wall or a bored moment turns it. Seeded, so a run replays.
/// </summary>
public sealed class NewcomerPilot : IHolePilot
{
    /// <summary>Seconds between a glance and the keys it leads to.</summary>
    public const float REACTION_SECONDS = 0.3f;
    /// <summary>Seconds between two glances at the screen.</summary>
    public const float GLANCE_INTERVAL = 0.25f;
    /// <summary>Largest error of the aim, either way, in degrees, drawn afresh for each new target.</summary>
    public const float AIM_ERROR_DEGREES = 25f;
    /// <summary>Gap beyond the two rims within which a bigger hole on screen is a danger.</summary>
    public const float THREAT_GAP = 4f;
    /// <summary>Share of glances in which a danger on screen is noticed at all.</summary>
    public const double NOTICE_SHARE = 0.5;
    /// <summary>Distance up to which a smaller hole on screen is chased, in opening widths of its own hole.</summary>
    public const float PREY_REACH_IN_SIZES = 2f;
    /// <summary>Seconds of roaming with nothing in sight before the player tries another way.</summary>
    public const float ROAM_SECONDS = 4f;
    /// <summary>Seconds spent on one target before the player gives it up for another.</summary>
    public const float GIVE_UP_SECONDS = 4f;
    /// <summary>Movement over one glance below which the hole counts as stuck (against a wall).</summary>
    private const float STUCK_DISTANCE = 0.05f;

    private readonly Random _random;
    private readonly Func<Vector3, bool> _sees;
    private readonly Queue<(float Due, Vector2 Keys)> _pending = new();
    private float _clock;
    private float _sinceGlance = GLANCE_INTERVAL;
    private Vector2 _keys;
    private Vector2 _roam;
    private float _roamedFor;
    private FallingObjectBehaviour? _target;
    private float _aimError;
    private float _targetFor;
    private readonly HashSet<FallingObjectBehaviour> _givenUp = new();
    private Vector3 _lastPosition;

    /// <param name="sees">Whether a point of the town is on screen now.</param>
    public NewcomerPilot(int seed, Func<Vector3, bool> sees)
    {
        _random = new Random(seed);
        _sees = sees;
        _roam = EightWays(_random.Next(8) * MathF.PI / 4f);
    }

    /// <summary>The keys' eight directions: each axis −1, 0 or 1, as held keys give them.</summary>
    public static Vector2 EightWays(float angle)
    {
        var step = MathF.Round(angle / (MathF.PI / 4f));
        var a = step * MathF.PI / 4f;
        return new Vector2(MathF.Round(MathF.Cos(a)), MathF.Round(MathF.Sin(a)));
    }

    public void Drive(InputState input, Hole hole, IReadOnlyList<Hole> rivals, IEnumerable<FallingObjectBehaviour> food, float frameTime)
    {
        _clock += frameTime;
        _sinceGlance += frameTime;
        if (_sinceGlance >= GLANCE_INTERVAL)
        {
            _pending.Enqueue((_clock + REACTION_SECONDS, Glance(hole, rivals, food, _sinceGlance)));
            _sinceGlance = 0f;
        }
        while (_pending.Count > 0 && _pending.Peek().Due <= _clock) _keys = _pending.Dequeue().Keys;
        input.SetAxis(SoakStick.HORIZONTAL, _keys.X);
        input.SetAxis(SoakStick.VERTICAL, _keys.Y);
    }

    private Vector2 Glance(Hole hole, IReadOnlyList<Hole> rivals, IEnumerable<FallingObjectBehaviour> food, float elapsed)
    {
        var now = hole.CurrentPosition;
        var stuck = Vector3.DistanceSquared(now, _lastPosition) < STUCK_DISTANCE * STUCK_DISTANCE && _keys != Vector2.Zero;
        // A player knows the keys they hold: they aim from where the hole will be once their hands have moved.
        var here = now + (now - _lastPosition) * (REACTION_SECONDS / MathF.Max(elapsed, 1e-3f));
        _lastPosition = now;
        if (Rival(hole, rivals) is { } away) return Aim(away);
        _targetFor += elapsed;
        if (_target != null && _targetFor >= GIVE_UP_SECONDS) _givenUp.Add(_target);
        if (_target == null || _target.IsCaptured || !_target.IsAttached || !Fits(hole, _target) || !_sees(_target.TargetPosition) ||
            stuck || _givenUp.Contains(_target))
        {
            _target = NearestOnScreen(hole, food);
            _targetFor = 0f;
            _aimError = (float)(_random.NextDouble() * 2 - 1) * AIM_ERROR_DEGREES * GameMath.DEG2_RAD;
        }
        if (_target != null)
        {
            _roamedFor = 0f;
            return Aim(Flat(_target.TargetPosition - here));
        }
        _roamedFor += elapsed;
        if (stuck || _roamedFor >= ROAM_SECONDS)
        {
            _roamedFor = 0f;
            _roam = EightWays(_random.Next(8) * MathF.PI / 4f);
        }
        return _roam;
    }

    /// <summary>Away from a bigger hole it notices next to it, or towards a smaller one close by; null when neither.</summary>
    private Vector2? Rival(Hole hole, IReadOnlyList<Hole> rivals)
    {
        var noticing = _random.NextDouble() < NOTICE_SHARE;
        foreach (var rival in rivals)
        {
            if (rival == hole || rival.IsDead || !rival.IsAttached || !_sees(rival.CurrentPosition)) continue;
            var offset = Flat(rival.CurrentPosition - hole.CurrentPosition);
            var distance = offset.Length();
            if (rival.Size > hole.Size && noticing && distance - (rival.Size + hole.Size) * 0.5f < THREAT_GAP) return -offset;
            if (rival.Size < hole.Size && distance < hole.Size * PREY_REACH_IN_SIZES) return offset;
        }
        return null;
    }

    private Vector2 Aim(Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-6f) return _keys;
        return EightWays(MathF.Atan2(direction.Y, direction.X) + _aimError);
    }

    private FallingObjectBehaviour? NearestOnScreen(Hole hole, IEnumerable<FallingObjectBehaviour> food)
    {
        var here = Flat(hole.CurrentPosition);
        FallingObjectBehaviour? best = null;
        var bestDistance = float.MaxValue;
        foreach (var f in food)
        {
            if (f.IsCaptured || !Fits(hole, f) || _givenUp.Contains(f)) continue;
            var p = f.TargetPosition;
            if (p.Y < -0.5f) continue;
            var d = Vector2.DistanceSquared(Flat(p), here);
            if (d >= bestDistance || !_sees(p)) continue;
            best = f;
            bestDistance = d;
        }
        return best;
    }

    private static bool Fits(Hole hole, FallingObjectBehaviour f) =>
        f.FallingObject is { } fo && fo.SizeRequired <= (hole.references.fallingObjectTrigger?.CurrentSize ?? hole.Level);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
