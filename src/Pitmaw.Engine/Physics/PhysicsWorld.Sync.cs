using System.Numerics;
using Jitter2.LinearMath;

namespace Pitmaw.Engine;

// Placement sync between scene objects and the simulation. Objects carrying bodies or colliders report their moves
// (their descendants' too), so a step looks only at those; an object's PlacementVersion then tells whether it moved
// since the simulation last wrote or read it. A moved kinematic body travels to its new placement over the game
// time the move took, so a frame spanning several steps sweeps it along every one of them.
public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body moved further than this at once is put there, not swept there.</summary>
    private const float TELEPORT_DISTANCE = 5f;

    private readonly List<SceneObject> _moved = new();
    /// <summary>Game time each queued move took (the clock's delta of the frame or step that made it).</summary>
    private readonly List<float> _moveTimes = new();
    private readonly List<BodyState> _driven = new();
    private readonly List<ColliderState> _movedVolumes = new();

    /// <summary>The object a step is writing back; its own move needs no sync.</summary>
    private SceneObject? _writingBack;

    internal void PlacementChanged(SceneObject o)
    {
        if (o == _writingBack) return;
        o.PhysicsMoveQueued = true;
        _moved.Add(o);
        _moveTimes.Add(_time.DeltaTime);
    }

    /// <summary>Before a step: moved bodies and static colliders follow their objects; changed shapes are queued.</summary>
    private void PushPlacements(float dt)
    {
        // Not moved since the last step: still on the way keeps going, arrived stops there. A body moved again is
        // left to the sync below, which starts it towards its new placement.
        var kept = 0;
        for (var i = 0; i < _driven.Count; i++)
        {
            var b = _driven[i];
            if (!b.Driven || b.Removed || b.Object.PlacementVersion != b.SyncedVersion) continue;
            if (b.DriveTimeLeft > 0)
            {
                Steer(b, dt);
                _driven[kept++] = b;
                continue;
            }
            b.JitterBody.Velocity = JVector.Zero;
            b.JitterBody.AngularVelocity = JVector.Zero;
            b.Driven = false;
        }
        _driven.RemoveRange(kept, _driven.Count - kept);
        for (var m = 0; m < _moved.Count; m++)
        {
            var o = _moved[m];
            o.PhysicsMoveQueued = false;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is PhysicsBody { State: { } body }) SyncBody(body, dt, _moveTimes[m]);
                else if (components[i] is Collider { State: { } collider }) SyncCollider(collider);
            }
        }
        _moved.Clear();
        _moveTimes.Clear();
    }

    private void SyncBody(BodyState b, float dt, float moveTime)
    {
        var so = b.Object;
        if (so.PlacementVersion == b.SyncedVersion) return;
        if (b.IsKinematic)
        {
            Drive(b, so.Position, so.Rotation, dt, moveTime);
            if (b.Driven) _driven.Add(b);
        }
        else Teleport(b, so.Position, so.Rotation);
        b.SyncedVersion = so.PlacementVersion;
    }

    private void SyncCollider(ColliderState c)
    {
        if (c.Owner != null) CheckShapePlacement(c, c.Owner.Object);
        else if (!c.HasOwnCarrier) return;
        else if (c.IsTrigger) _movedVolumes.Add(c);
        else SyncOwnCarrier(c);
    }

    private static void Teleport(BodyState b, Vector3 position, Quaternion rotation)
    {
        var jb = b.JitterBody;
        jb.Position = position.ToJ();
        jb.Orientation = rotation.ToJ();
        jb.SetActivationState(true);
        b.Driven = false;
    }

    /// <summary>Sends a kinematic body towards its object's placement, to arrive <paramref name="moveTime"/> seconds
    /// of steps later (at least one step), so what it meets on the way is pushed rather than overlapped.</summary>
    private static void Drive(BodyState b, Vector3 position, Quaternion rotation, float dt, float moveTime)
    {
        var jb = b.JitterBody;
        if (Vector3.DistanceSquared(position, jb.Position.ToV()) > TELEPORT_DISTANCE * TELEPORT_DISTANCE)
        {
            Teleport(b, position, rotation);
            jb.Velocity = JVector.Zero;
            jb.AngularVelocity = JVector.Zero;
            return;
        }
        b.DriveTarget = position;
        b.DriveTargetRotation = rotation;
        b.DriveTimeLeft = moveTime;
        b.Driven = true;
        Steer(b, dt);
    }

    /// <summary>Sets the velocities for the coming step: what is left of the way spread over the time left, all of
    /// it when at most a step is left (rounding never carries the body past its target).</summary>
    private static void Steer(BodyState b, float dt)
    {
        var jb = b.JitterBody;
        var span = b.DriveTimeLeft > dt * 1.0001f ? b.DriveTimeLeft : dt;
        b.DriveTimeLeft = span > dt ? span - dt : 0f;
        jb.Velocity = ((b.DriveTarget - jb.Position.ToV()) / span).ToJ();
        jb.AngularVelocity = (AngularStep(jb.Orientation.ToQ(), b.DriveTargetRotation) / span).ToJ();
    }

    /// <summary>Rotation vector (axis times angle) that turns <paramref name="from"/> into <paramref name="to"/>.</summary>
    private static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (d.W < 0) d = -d;
        var sinHalf = MathF.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, d.W);
        return new Vector3(d.X, d.Y, d.Z) * (angle / sinHalf);
    }

    /// <summary>Queues a rebuild when a body's collider moved within the body or changed parent.</summary>
    private void CheckShapePlacement(ColliderState c, SceneObject frame)
    {
        var version = c.Object.PlacementVersion;
        if (version == c.SyncedVersion || c.Dirty) return;
        c.SyncedVersion = version;
        if (c.SnapshotHolds(frame)) return;
        if (ResolveOwner(c.Collider) != c.Owner || !NearlyEqual(RelativePose(c.Collider, frame), c.RelativePose))
            MarkDirty(c);
    }

    /// <summary>A collider on a carrier of its own (static solid or trigger volume) follows its object.</summary>
    private void SyncOwnCarrier(ColliderState s)
    {
        var so = s.Object;
        var version = so.PlacementVersion;
        if (version == s.SyncedVersion || s.Dirty) return;
        s.SyncedVersion = version;
        if (ResolveOwner(s.Collider) != s.Owner || !s.SnapshotHolds(so) &&
            !NearlyEqual(RelativePose(s.Collider, so), s.RelativePose))
        {
            MarkDirty(s);
            return;
        }
        s.Carrier!.Position = so.Position.ToJ();
        s.Carrier.Orientation = so.Rotation.ToJ();
    }

    /// <summary>After a step: awake dynamic bodies (and kinematic ones moving on their own velocity) write back.</summary>
    private void PullPlacements()
    {
        foreach (var jb in _world.RigidBodies.Active)
        {
            if (jb.Tag is not BodyState { Removed: false, Driven: false } b) continue;
            if (b.IsKinematic && jb.Velocity.LengthSquared() == 0 && jb.AngularVelocity.LengthSquared() == 0) continue;
            var so = b.Object;
            _writingBack = so;
            so.Position = jb.Position.ToV();
            so.Rotation = jb.Orientation.ToQ();
            _writingBack = null;
            b.SyncedVersion = so.PlacementVersion;
            // The body moved its colliders with it; their placement within it is unchanged.
            foreach (var c in b.Colliders) c.SyncedVersion = c.Object.PlacementVersion;
        }
    }

    /// <summary>Static volumes that moved follow their objects (volumes of bodies move with them).</summary>
    private void SyncTriggerVolumes()
    {
        foreach (var s in _movedVolumes)
            if (!s.Removed && s.HasOwnCarrier) SyncOwnCarrier(s);
        _movedVolumes.Clear();
    }
}
