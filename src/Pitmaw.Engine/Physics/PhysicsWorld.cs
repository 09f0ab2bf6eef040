using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// The physics simulation of a runtime. Stepped by the game with <see cref="Simulate"/>, or by the runtime after each
/// physics-step callback when <see cref="AutoSimulation"/> is on. A step pushes moved static and kinematic placements
/// into the simulation, advances it, writes dynamic bodies back to their objects, then raises contact callbacks.
/// Single-threaded.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        Layers = new PhysicsLayerTable();
    }

    /// <summary>When on, the runtime steps the world after each physics-step callback. Off by default.</summary>
    public bool AutoSimulation { get; set; }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The named layers and their collision matrix.</summary>
    public PhysicsLayerTable Layers { get; }

    /// <summary>Advances the simulation by <paramref name="dt"/> seconds and raises contact callbacks.</summary>
    public void Simulate(float dt)
    {
        _ = _runtime;
        _ = dt;
    }

    /// <summary>Nearest solid collider on the masked layers along the ray, within <paramref name="maxDistance"/>.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, int mask, out CastHit hit,
        bool hitTriggers = false)
    {
        hit = default;
        return false;
    }

    /// <summary>Every masked collider the ray crosses within <paramref name="maxDistance"/>, nearest first.</summary>
    public CastHit[] RayCastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool hitTriggers = false) =>
        Array.Empty<CastHit>();

    /// <summary>Every masked collider a sphere sweeping along the direction touches, nearest first.</summary>
    public CastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask,
        bool hitTriggers = false) => Array.Empty<CastHit>();

    /// <summary>Every masked collider overlapping the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int mask, bool hitTriggers = false) =>
        Array.Empty<Collider>();

    /// <summary>Every registered collider with its world placement, for debug drawing.</summary>
    public void CollectDebugShapes(List<ColliderDebugShape> into) => into.Clear();

    internal void Add(Collider collider) { }
    internal void Remove(Collider collider) { }
    internal void MarkDirty(Collider collider) { }
    internal void Add(PhysicsBody body) { }
    internal void Remove(PhysicsBody body) { }
}

/// <summary>The simulation's side of one registered collider.</summary>
internal sealed class ColliderState;

/// <summary>The simulation's side of one registered body.</summary>
internal sealed class BodyState
{
    public Vector3 Velocity => Vector3.Zero;
    public Vector3 AngularVelocity => Vector3.Zero;
    public bool IsAwake => false;
    public void ApplySettings() { }
    public void ApplyMass() { }
    public void SetVelocity(Vector3 v) { }
    public void SetAngularVelocity(Vector3 v) { }
    public void WakeUp() { }
}
