using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// Keeps a steered hole inside the invisible walls at the map's edge: its movement slides along any wall
/// ahead, and a hole whose movement the walls cancel creeps free when nothing is right in front of it.
/// </summary>
public sealed class WallSlider
{
    /// <summary>Movement below this squared length counts as stopped by the walls.</summary>
    public const float STUCK_SQUARED_LENGTH = 1e-11f;

    private readonly int _wallMask = PhysicsLayers.Mask(HoleLayers.INVISIBLE_WALL);
    // Kept between steps: every steered hole probes every frame.
    private readonly List<CastHit> _hits = new();

    /// <summary>The wall probe's radius: 0.4 of the opening (of what is left of it while dead).</summary>
    public static float ProbeRadius(Hole hole) => 0.4f * (hole.IsDead ? hole.Size - 2f : hole.Size);

    /// <summary><paramref name="movement"/> with every part that runs into a wall ahead removed.</summary>
    public Vector3 Slide(Hole hole, Vector3 movement)
    {
        Physics.SphereCastAll(hole.CurrentPosition, ProbeRadius(hole), hole.ForwardDirection,
            movement.Length() * hole.Speed, _hits, _wallMask);
        foreach (var hit in _hits) movement = MathUtils.ProjectOnPlane(movement, hit.Normal);
        // A probe grazing a wall's edge gets a tilted normal; the hole still moves on the ground.
        return movement with { Y = 0f };
    }

    /// <summary>
    /// One steering step: the move slid along any wall in its way, scaled by <paramref name="speed"/>, then the
    /// hole freed if it is stuck against a wall.
    /// </summary>
    public void Move(Hole hole, Vector3 input, Vector3 movement, Vector3 rawStep, float speed)
    {
        var slid = Slide(hole, movement);
        hole.TranslatePosition(slid * speed);
        Unstick(hole, input, slid, rawStep);
    }

    /// <summary>
    /// When the stick pushes but the walls left no movement, nudges the hole by the raw step unless a wall is
    /// right in front of it.
    /// </summary>
    public void Unstick(Hole hole, Vector3 input, Vector3 movement, Vector3 rawStep)
    {
        if (input == Vector3.Zero || movement.LengthSquared() >= STUCK_SQUARED_LENGTH) return;
        if (Physics.RayCast(hole.CurrentPosition, hole.ForwardDirection, ProbeRadius(hole), _wallMask, out _)) return;
        hole.TranslatePosition(rawStep);
    }
}
