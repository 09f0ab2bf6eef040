using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Quality.Soak;

namespace Pitmaw.Quality.Autoplay;

/// <summary>
/// The scripted player's thumb: runs from a bigger hole that comes close, goes for a smaller one nearby, and
/// otherwise eats what it can reach the way a tester would (<see cref="SoakStick"/>). Seeded, so a run replays.
/// </summary>
public sealed class AutoPilot
{
    /// <summary>Gap beyond the two rims within which a bigger hole counts as a threat.</summary>
    public const float THREAT_GAP = 6f;
    /// <summary>How far the pilot goes after a smaller hole.</summary>
    public const float PREY_REACH = 30f;

    private readonly SoakStick _food;

    public AutoPilot(int seed) => _food = new SoakStick(seed);

    /// <summary>Writes this frame's stick for <paramref name="hole"/> among <paramref name="rivals"/>.</summary>
    public void Drive(InputState input, Hole hole, IReadOnlyList<Hole> rivals, IEnumerable<FallingObjectBehaviour> food,
        float frameTime)
    {
        _food.Drive(input, hole, food, frameTime);
        if (Choose(hole, rivals) is not { } direction) return;
        input.SetAxis(SoakStick.HORIZONTAL, direction.X);
        input.SetAxis(SoakStick.VERTICAL, direction.Y);
    }

    /// <summary>Away from the nearest threat, else towards the nearest prey; null to follow the food.</summary>
    public static Vector2? Choose(Hole hole, IReadOnlyList<Hole> rivals)
    {
        Hole? threat = null, prey = null;
        float threatGap = float.MaxValue, preyDistance = float.MaxValue;
        foreach (var rival in rivals)
        {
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
        if (threat != null) return Direction(hole.CurrentPosition - threat.CurrentPosition);
        return prey != null ? Direction(prey.CurrentPosition - hole.CurrentPosition) : null;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static Vector2 Direction(Vector3 v)
    {
        var flat = Flat(v);
        return flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : Vector2.UnitY;
    }
}
