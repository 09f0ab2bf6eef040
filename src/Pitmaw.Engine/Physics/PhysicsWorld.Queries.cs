using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pitmaw.Engine;

// Ray, sphere and overlap queries against the colliders as of the last step (plus any added since).
public sealed partial class PhysicsWorld
{
    /// <summary>Longest cast considered; longer (or infinite) distances are cut to it.</summary>
    private const float MAX_CAST_DISTANCE = 1e4f;
    /// <summary>Distance by which a shape's box may seem to start past the end of a ray and still be tried.</summary>
    private const float BOX_SLACK = 0.01f;

    /// <summary>
    /// Working buffers, cleared and refilled by each query that uses them; callers receive a fresh
    /// array and may keep it.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<CastHit> _hits = new();
    private readonly List<Collider> _overlaps = new();
    private int _queryMask;
    private bool _queryTriggers;
    private DynamicTree.RayCastFilterPre? _rayFilter;

    /// <summary>Nearest collider on the masked layers along the ray, within <paramref name="maxDistance"/>.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, int mask, out CastHit hit,
        bool hitTriggers = false)
    {
        hit = default;
        if (!BeginCast(direction, ref maxDistance, mask, hitTriggers, out var dir)) return false;
        // Created once and reused: the delegate reads mask and trigger choice from the fields, so
        // it captures nothing that differs between casts.
        _rayFilter ??= proxy => Accepts(proxy);
        if (!_world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayFilter, null, out var proxy,
                out var normal, out var lambda)) return false;
        // The owner cannot be null here, since the filter lets only owned shapes through. The
        // direction has length 1, so lambda is the distance in world units.
        hit = MakeHit(origin, dir, lambda, normal.ToV(), OwnedShapes.OwnerOf(proxy)!.Collider);
        return true;
    }

    /// <summary>Nearest collider on any layer along the ray.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, out CastHit hit) =>
        RayCast(origin, direction, maxDistance, Physics.ALL_LAYERS, out hit);

    /// <summary>Every masked collider the ray crosses within <paramref name="maxDistance"/>, nearest first.</summary>
    public CastHit[] RayCastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool hitTriggers = false)
    {
        RayCastAll(origin, direction, maxDistance, _hits, mask, hitTriggers);
        return _hits.ToArray();
    }

    /// <summary>
    /// The same into <paramref name="results"/> (cleared first), for callers casting many rays a frame without
    /// an array each.
    /// </summary>
    public void RayCastAll(Vector3 origin, Vector3 direction, float maxDistance, List<CastHit> results, int mask,
        bool hitTriggers = false)
    {
        results.Clear();
        if (!BeginCast(direction, ref maxDistance, mask, hitTriggers, out var dir)) return;
        JVector o = origin.ToJ(), d = dir.ToJ();
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, in o, in d);
        foreach (var proxy in _candidates)
        {
            if (!Accepts(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            // The tree answers for the whole line: a shape whose box starts beyond the distance cannot be hit within it.
            if (shape.WorldBoundingBox.RayIntersect(in o, in d, out var enter) && enter > maxDistance + BOX_SLACK) continue;
            if (!shape.RayCast(in o, in d, out var normal, out var lambda)) continue;
            if (lambda <= maxDistance) results.Add(MakeHit(origin, dir, lambda, normal.ToV(), OwnedShapes.OwnerOf(proxy)!.Collider));
        }
        SortByDistance(results);
    }

    /// <summary>
    /// Every masked collider that a sphere of <paramref name="radius"/> touches while sweeping from
    /// <paramref name="origin"/> along the direction, nearest first. Colliders it starts inside come first, at
    /// distance 0 with the reverse of the direction as normal.
    /// </summary>
    public CastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask,
        bool hitTriggers = false)
    {
        SphereCastAll(origin, radius, direction, maxDistance, _hits, mask, hitTriggers);
        return _hits.ToArray();
    }

    /// <summary>The same into <paramref name="results"/> (cleared first), for callers sweeping every frame.</summary>
    public void SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, List<CastHit> results,
        int mask, bool hitTriggers = false)
    {
        results.Clear();
        if (!BeginCast(direction, ref maxDistance, mask, hitTriggers, out var dir) || !(radius >= 0)) return;
        var end = origin + dir * maxDistance;
        var r = new Vector3(radius);
        var box = new JBoundingBox(Vector3.Min(origin, end).ToJ() - r.ToJ(), (Vector3.Max(origin, end) + r).ToJ());
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, in box);
        var sphere = new SupportPrimitives.Sphere(MathF.Max(radius, ShapeFigures.SMALLEST));
        JQuaternion identity = JQuaternion.Identity;
        JVector o = origin.ToJ(), sweep = (dir * maxDistance).ToJ();
        foreach (var proxy in _candidates)
        {
            if (!Accepts(proxy)) continue;
            if (!((RigidBodyShape)proxy).Sweep(in sphere, in identity, in o, in sweep, out _, out var onShape,
                    out var towards, out var lambda) || lambda > 1f) continue;
            var collider = OwnedShapes.OwnerOf(proxy)!.Collider;
            results.Add(lambda <= 0f
                ? new CastHit(origin, -dir, 0f, collider)
                : new CastHit(onShape.ToV(), SurfaceNormal(-towards.ToV(), dir), lambda * maxDistance, collider));
        }
        SortByDistance(results);
    }

    /// <summary>Every masked collider overlapping the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int mask, bool hitTriggers = false)
    {
        Flush();
        if (!(radius >= 0) || !float.IsFinite(radius)) return Array.Empty<Collider>();
        _queryMask = mask;
        _queryTriggers = hitTriggers;
        var r = new Vector3(radius);
        var box = new JBoundingBox((center - r).ToJ(), (center + r).ToJ());
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, in box);
        _overlaps.Clear();
        var sphere = new SupportPrimitives.Sphere(MathF.Max(radius, ShapeFigures.SMALLEST));
        JQuaternion identity = JQuaternion.Identity;
        JVector c = center.ToJ();
        foreach (var proxy in _candidates)
        {
            if (!Accepts(proxy)) continue;
            var s = OwnedShapes.OwnerOf(proxy)!;
            var shape = s.Shape!;
            JQuaternion q = s.Carrier!.Orientation;
            JVector p = s.Carrier.Position;
            if (NarrowPhase.Overlap(sphere, shape, identity, q, c, p)) _overlaps.Add(s.Collider);
        }
        return _overlaps.ToArray();
    }

    private bool BeginCast(Vector3 direction, ref float maxDistance, int mask, bool hitTriggers, out Vector3 dir)
    {
        Flush();
        _queryMask = mask;
        _queryTriggers = hitTriggers;
        dir = default;
        var len = direction.Length();
        if (!(len > 1e-12f) || !float.IsFinite(len) || !(maxDistance > 0)) return false;
        dir = direction / len;
        maxDistance = MathF.Min(maxDistance, MAX_CAST_DISTANCE);
        return true;
    }

    /// <summary>
    /// Shapes without an owner fail the pattern and are skipped. Layer 3 tests bit value 8, and
    /// mask -1 has all bits set, so it passes every layer.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy) =>
        OwnedShapes.OwnerOf(proxy) is { Removed: false, Shape: not null } s &&
        (_queryMask & (1 << s.Layer)) != 0 &&
        (_queryTriggers || !s.IsTrigger);

    private static CastHit MakeHit(Vector3 origin, Vector3 dir, float lambda, Vector3 normal, Collider collider) =>
        new(origin + dir * lambda, SurfaceNormal(normal, dir), lambda, collider);

    /// <summary>A cast that starts inside reports no normal; the reverse of its direction stands in.</summary>
    private static Vector3 SurfaceNormal(Vector3 normal, Vector3 dir) =>
        normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : -dir;

    private static void SortByDistance(List<CastHit> hits) => hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
}
