/*
 * Forwards static calls to the physics world of the current runtime. That world is looked up again
 * on each call and nothing is held here, so calls follow a change of runtime. RequireCurrent runs
 * first, so a current runtime is a precondition of each member except the mask constant.
 */
using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>Shortcut to the current runtime's <see cref="PhysicsWorld"/>.</summary>
public static class Physics
{
    /// <summary>Mask of every layer.</summary>
    public const int ALL_LAYERS = -1;

    private static PhysicsWorld World =>
        Runtime.RequireCurrent().Physics;

    public static bool AutoSimulation
    {
        get => World.AutoSimulation;
        set => World.AutoSimulation = value;
    }

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static void Simulate(float dt) => World.Simulate(dt);

    /// <summary>
    /// Bit n of the mask admits layer n: 1 &lt;&lt; 3, or 8, finds layer 3 only. The world
    /// normalises the direction; a zero direction or a distance of 0 returns false with a default
    /// hit.
    /// </summary>
    public static bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, int mask, out CastHit hit,
        bool hitTriggers = false) => World.RayCast(origin, direction, maxDistance, mask, out hit, hitTriggers);

    /// <summary>
    /// Searches all layers but skips triggers, because hitTriggers keeps its default of false.
    /// </summary>
    public static bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out CastHit hit) =>
        World.RayCast(origin, direction, maxDistance, out hit);

    /// <summary>
    /// Allocates a new array per call; the list overload below reuses the caller's storage.
    /// </summary>
    public static CastHit[] RayCastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask = ALL_LAYERS,
        bool hitTriggers = false) => World.RayCastAll(origin, direction, maxDistance, mask, hitTriggers);

    /// <summary>Every collider the ray crosses, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public static void RayCastAll(Vector3 origin, Vector3 direction, float maxDistance, List<CastHit> results,
        int mask = ALL_LAYERS, bool hitTriggers = false) =>
        World.RayCastAll(origin, direction, maxDistance, results, mask, hitTriggers);

    /// <summary>
    /// A negative or NaN radius gives an empty array.
    /// </summary>
    public static CastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance,
        int mask = ALL_LAYERS, bool hitTriggers = false) =>
        World.SphereCastAll(origin, radius, direction, maxDistance, mask, hitTriggers);

    /// <summary>Every collider the sweep touches, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public static void SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance,
        List<CastHit> results, int mask = ALL_LAYERS, bool hitTriggers = false) =>
        World.SphereCastAll(origin, radius, direction, maxDistance, results, mask, hitTriggers);

    /// <summary>
    /// Results come in the order the tree yields them, not by distance; a negative or non-finite
    /// radius gives an empty array.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int mask = ALL_LAYERS, bool hitTriggers = false) =>
        World.OverlapSphere(center, radius, mask, hitTriggers);
}
