using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Harness.Soak;

/// <summary>
/// A tester's thumb on the stick, seeded: now and then it picks a new way to go, mostly towards the nearest thing
/// the hole can eat, sometimes anywhere, so the hole both grows and roams into walls and rivals.
/// </summary>
public sealed class SoakStick
{
    public const string HORIZONTAL = "Horizontal";
    public const string VERTICAL = "Vertical";
    private const double HUNT_SHARE = 0.7;
    private const float MIN_HOLD = 0.5f;
    private const float MAX_HOLD = 3f;

    private readonly Random _random;
    private Vector2 _heading;
    private bool _hunting;
    private float _hold;

    public SoakStick(int seed) => _random = new Random(seed);

    /// <summary>Writes this frame's stick into <paramref name="input"/>, before the frame runs.</summary>
    public void Drive(InputState input, Hole? hole, IEnumerable<FallingObjectBehaviour> targets, float frameTime)
    {
        _hold -= frameTime;
        if (_hold <= 0f) Decide();
        var direction = _heading;
        if (_hunting && hole != null && Nearest(hole, targets) is { } target)
        {
            var to = new Vector2(target.X - hole.CurrentPosition.X, target.Z - hole.CurrentPosition.Z);
            if (to.LengthSquared() > 1e-6f) direction = Vector2.Normalize(to);
        }
        input.SetAxis(HORIZONTAL, direction.X);
        input.SetAxis(VERTICAL, direction.Y);
    }

    private void Decide()
    {
        _hunting = _random.NextDouble() < HUNT_SHARE;
        var angle = (float)(_random.NextDouble() * Math.Tau);
        _heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        _hold = MIN_HOLD + (float)_random.NextDouble() * (MAX_HOLD - MIN_HOLD);
    }

    /// <summary>The closest object lying about that the hole can eat; ties go to the lower x, then z.</summary>
    public static Vector3? Nearest(Hole hole, IEnumerable<FallingObjectBehaviour> targets)
    {
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        var swallow = hole.references.fallingObjectTrigger?.CurrentSize ?? hole.Level;
        foreach (var t in targets)
        {
            if (t.IsCaptured || t.FallingObject is not { } fo || fo.SizeRequired > swallow) continue;
            var p = t.TargetPosition;
            if (p.Y < -0.5f) continue;
            var d = Vector2.DistanceSquared(new Vector2(p.X, p.Z), new Vector2(hole.CurrentPosition.X, hole.CurrentPosition.Z));
            if (d > bestDistance) continue;
            if (d == bestDistance && best is { } b && (p.X, p.Z).CompareTo((b.X, b.Z)) >= 0) continue;
            bestDistance = d;
            best = p;
        }
        return best;
    }
}
