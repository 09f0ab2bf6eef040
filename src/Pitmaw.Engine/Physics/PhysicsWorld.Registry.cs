/*
 * Keeps the simulation's bodies and shapes in step with the registered colliders and PhysicsBody
 * components. Changes to a collider go through MarkDirty; Flush later hands each queued state to
 * Build, which detaches the old shape, looks for an owning body with ResolveOwner and attaches a
 * new shape there, or to a static carrier body of its own when there is none. Attaching to or
 * detaching from an owning body also queues its mass, which Flush applies once the shapes are
 * done. A ColliderState with a null Shape is registered but not in the simulation, as when its
 * collider is disabled.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pitmaw.Engine;

// Registration of colliders and bodies, and (re)building their simulation shapes. Changes are queued and built by
// Flush, which runs before every step and every query, so a collider set up over several lines is built once.
public sealed partial class PhysicsWorld
{
    private readonly List<BodyState> _bodies = new();
    /// <summary>
    /// Holds built solids that have a static carrier of their own. The next list holds built
    /// volumes, on a carrier or on a body; a body's solids are reached through its Colliders.
    /// </summary>
    private readonly List<ColliderState> _staticStates = new();
    private readonly List<ColliderState> _triggerStates = new();
    /// <summary>
    /// Swapped with _building in Flush, so a collider marked during a build lands in the other list
    /// and not in the one being enumerated.
    /// </summary>
    private List<ColliderState> _dirty = new();
    private List<ColliderState> _building = new();
    private readonly List<BodyState> _massChanged = new();
    /// <summary>
    /// Ids rise in order of registration, and the trigger search uses them to decide which of two
    /// volumes reports their meeting. A collider removed and added again gets a new, higher id.
    /// </summary>
    private int _nextColliderId = 1;

    internal void Add(Collider collider)
    {
        if (collider.State != null) return;
        // Declared before it is built because the handler captures the variable itself; by the
        // time the handler can run, it holds the state.
        ColliderState? state = null;
        state = new ColliderState(collider, _nextColliderId++, _ => OnLayerChanged(state!));
        collider.State = state;
        collider.SceneObject.LayerChanged += state.LayerHandler;
        collider.SceneObject.PhysicsFollowers++;
        MarkDirty(state);
    }

    internal void Remove(Collider collider)
    {
        var state = collider.State;
        if (state == null) return;
        collider.State = null;
        collider.SceneObject.LayerChanged -= state.LayerHandler;
        collider.SceneObject.PhysicsFollowers--;
        Detach(state);
        // Set after Detach. A state still waiting in _dirty is not searched for; Flush skips it by
        // this flag.
        state.Removed = true;
    }

    internal void MarkDirty(Collider collider)
    {
        if (collider.State != null) MarkDirty(collider.State);
    }

    internal void Add(PhysicsBody body)
    {
        if (body.State != null) return;
        var so = body.SceneObject;
        var jb = _world.CreateRigidBody();
        jb.Position = so.Position.ToJ();
        jb.Orientation = so.Rotation.ToJ();
        var state = new BodyState(body, jb);
        jb.Tag = state;
        body.State = state;
        state.ApplySettings();
        state.ApplyMass();
        jb.Velocity = body.StoredVelocity.ToJ();
        jb.AngularVelocity = body.StoredAngularVelocity.ToJ();
        _contacts.Listen(jb);
        // The placement was copied above, so a move queued earlier compares equal and is not
        // synced a second time.
        state.SyncedVersion = so.PlacementVersion;
        so.PhysicsFollowers++;
        _bodies.Add(state);
        // Colliders below now belong to this body.
        foreach (var c in so.GetComponentsInChildren<Collider>()) MarkDirty(c);
    }

    internal void Remove(PhysicsBody body)
    {
        var state = body.State;
        if (state == null) return;
        body.State = null;
        body.SceneObject.PhysicsFollowers--;
        // Must come before the body leaves the world, as its neighbours are found through its
        // contacts.
        WakeTouching(state.JitterBody);
        state.Removed = true;
        _world.Remove(state.JitterBody);
        _bodies.Remove(state);
        // The shapes leave with the body, so Detach is not used: it would also remove entries from
        // the list being enumerated. Surviving colliders are queued, to find another body further
        // up or become static.
        foreach (var c in state.Colliders)
        {
            // The volume list is not reached through the shape: left in it, a removed body's volumes live on.
            if (c.IsTrigger) _triggerStates.Remove(c);
            ForgetShape(c);
            if (!c.Removed) MarkDirty(c);
        }
        state.Colliders.Clear();
    }

    private void OnLayerChanged(ColliderState state)
    {
        if (state.Removed) return;
        state.Layer = state.Object.Layer;
        // Rebuilt so contacts made under the old layer are dropped and the body wakes.
        MarkDirty(state);
    }

    /// <summary>
    /// Runs when the layer matrix changes. A volume on a body is met twice here, in _triggerStates
    /// and in Colliders, but its Dirty flag lets it into the queue once.
    /// </summary>
    private void RefilterAll()
    {
        foreach (var s in _staticStates) MarkDirty(s);
        foreach (var s in _triggerStates) MarkDirty(s);
        foreach (var b in _bodies)
            foreach (var s in b.Colliders)
                MarkDirty(s);
    }

    private void MarkDirty(ColliderState state)
    {
        if (state.Dirty || state.Removed) return;
        state.Dirty = true;
        _dirty.Add(state);
    }

    /// <summary>Builds every collider changed since the last flush.</summary>
    internal void Flush()
    {
        // Repeats until a pass leaves nothing queued, since building may mark more colliders.
        while (_dirty.Count > 0)
        {
            (_building, _dirty) = (_dirty, _building);
            foreach (var s in _building)
            {
                // Cleared before the build, or a mark made during it would be ignored by
                // MarkDirty.
                s.Dirty = false;
                if (!s.Removed) BuildSafely(s);
            }
            _building.Clear();
        }
        // Shapes are added and removed with Preserve, which leaves the mass alone, so a body that
        // gained ten colliders has its mass worked out once here.
        foreach (var b in _massChanged)
            if (b.MassDirty) ApplyMassSafely(b);
        _massChanged.Clear();
    }

    private void BuildSafely(ColliderState s)
    {
        try
        {
            Build(s);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // The library refuses, for instance, shapes too large for its tree; the collider is left out.
            Log.Error($"Collider on '{s.Object.Name}' could not be added to the physics world: {e.Message}");
            Detach(s);
        }
    }

    private void Build(ColliderState s)
    {
        // Needs the old IsTrigger, Owner and Carrier to undo the last build, so it must run before
        // they are overwritten below.
        Detach(s);
        var collider = s.Collider;
        if (!collider.IsActiveAndEnabled) return;
        var owner = ResolveOwner(collider);
        s.IsTrigger = collider.IsTrigger;
        s.IsPassive = collider.IsTrigger && collider.IsPassive;
        s.Layer = s.Object.Layer;
        s.Owner = owner;
        s.BodyObject = owner?.Object;
        // The shape is placed relative to whatever carries it: the owning body's object, or the
        // collider's own.
        var frame = owner?.Object ?? s.Object;
        s.RelativePose = RelativePose(collider, frame);
        s.TakeSnapshot(frame);
        s.Shape = MakeShape(s);
        if (owner == null)
        {
            var carrier = _world.CreateRigidBody();
            carrier.Tag = s;
            carrier.Position = s.Object.Position.ToJ();
            carrier.Orientation = s.Object.Rotation.ToJ();
            carrier.MotionType = MotionType.Static;
            carrier.AddShape(s.Shape, MassInertiaUpdateMode.Preserve);
            s.Carrier = carrier;
            if (!s.IsTrigger)
            {
                _contacts.Listen(carrier);
                _staticStates.Add(s);
            }
        }
        else
        {
            // Volumes ride on their body too, so they move with it; the filters keep them out of contacts.
            owner.JitterBody.AddShape(s.Shape, MassInertiaUpdateMode.Preserve);
            owner.Colliders.Add(s);
            MassChanged(owner);
            owner.JitterBody.SetActivationState(true);
            s.Carrier = owner.JitterBody;
        }
        if (s.IsTrigger) _triggerStates.Add(s);
        s.SyncedVersion = s.Object.PlacementVersion;
    }

    /// <summary>Takes the collider's shape out of the simulation.</summary>
    private void Detach(ColliderState s)
    {
        if (s.Shape == null) return;
        if (s.IsTrigger) _triggerStates.Remove(s);
        if (s.HasOwnCarrier)
        {
            WakeTouching(s.Carrier!);
            _world.Remove(s.Carrier!);
            if (!s.IsTrigger) _staticStates.Remove(s);
        }
        else if (s.Owner is { Removed: false } owner)
        {
            owner.JitterBody.RemoveShape(s.Shape, MassInertiaUpdateMode.Preserve);
            owner.Colliders.Remove(s);
            MassChanged(owner);
            owner.JitterBody.SetActivationState(true);
        }
        // Comes last because it clears the Carrier and Owner used above. With Shape null, a second
        // Detach does nothing.
        ForgetShape(s);
    }

    private void MassChanged(BodyState b)
    {
        if (b.MassDirty) return;
        b.MassDirty = true;
        _massChanged.Add(b);
    }

    private static void ForgetShape(ColliderState s)
    {
        // Cuts the link from the old shape back to the collider, so a leftover reference to the
        // shape no longer leads to it.
        if (s.Shape is IOwnedShape owned) owned.Owner = null;
        s.Shape = null;
        s.Carrier = null;
        s.Owner = null;
    }

    /// <summary>Bodies resting on a body that goes away must notice, even asleep.</summary>
    private static void WakeTouching(RigidBody body)
    {
        foreach (var arbiter in body.Contacts)
        {
            if (arbiter.Body1 != body) arbiter.Body1.SetActivationState(true);
            if (arbiter.Body2 != body) arbiter.Body2.SetActivationState(true);
        }
    }

    /// <summary>
    /// The nearest registered body wins, starting at the collider's own object. One whose State is
    /// null is passed over and the search goes on to the parents; null at the end means a static
    /// collider.
    /// </summary>
    private static BodyState? ResolveOwner(Collider collider)
    {
        for (var o = collider.SceneObject; o != null; o = o.Parent)
        {
            var body = o.GetComponent<PhysicsBody>();
            if (body is { State: { Removed: false } state }) return state;
        }
        return null;
    }

    /// <summary>
    /// Caught per body, so one unusable mass does not stop the remaining bodies in Flush.
    /// </summary>
    private static void ApplyMassSafely(BodyState b)
    {
        try
        {
            b.ApplyMass();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // A shape scaled flat has no usable inertia.
            Log.Error($"Mass of '{b.Object.Name}' could not be set: {e.Message}");
        }
    }

    private static RigidBodyShape MakeShape(ColliderState s)
    {
        RigidBodyShape raw;
        try
        {
            raw = s.Collider.CreateShape();
        }
        catch (ArgumentException e)
        {
            Log.Error($"Collider on '{s.Object.Name}' has a degenerate shape ({e.Message}); using a small box.");
            raw = new OwnedShapes.Box(ShapeFigures.SMALLEST, ShapeFigures.SMALLEST, ShapeFigures.SMALLEST);
        }
        var m = s.RelativePose;
        RigidBodyShape shape = raw;
        // A shape that sits exactly on its carrier, unscaled, is used without the Placed wrapper.
        if (!IsIdentity(m))
        {
            // Row-vector placement (p * M) turned into the library's column form (L * p + t).
            var linear = new JMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);
            shape = new OwnedShapes.Placed(raw, new JVector(m.M41, m.M42, m.M43), linear);
        }
        ((IOwnedShape)shape).Owner = s;
        return shape;
    }

    /// <summary>
    /// Placement of a collider's shape in the unscaled frame (position and rotation) of <paramref name="frame"/>:
    /// its centre offset, the local placements between the two objects, then the frame's own scale.
    /// </summary>
    private static Matrix4x4 RelativePose(Collider collider, SceneObject frame)
    {
        // With row vectors the leftmost factor applies first. For example, centre (1,0,0) on a
        // child with scale 2 and position (0,3,0) goes to (2,0,0), then (2,3,0); a frame scale of
        // 2 makes it (4,6,0). When the collider sits on the frame itself the loop does not run.
        // The frame's position and rotation are left out because the carrier body supplies them.
        var m = Matrix4x4.CreateTranslation(collider.Center);
        for (var o = collider.SceneObject; o != frame && o != null; o = o.Parent)
            m *= Matrix4x4.CreateScale(o.LocalScale) * Matrix4x4.CreateFromQuaternion(o.LocalRotation) *
                 Matrix4x4.CreateTranslation(o.LocalPosition);
        return m * Matrix4x4.CreateScale(frame.LossyScale);
    }

    private static bool IsIdentity(Matrix4x4 m) => NearlyEqual(m, Matrix4x4.Identity);

    private static bool NearlyEqual(Matrix4x4 a, Matrix4x4 b)
    {
        // An absolute tolerance per element: an offset of 0.000005 counts as none, 0.00002 as a
        // change. The fourth column is not compared, being 0, 0, 0, 1 in products of scales,
        // rotations and translations. A NaN fails the test and so counts as different.
        const float eps = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps && MathF.Abs(a.M13 - b.M13) < eps &&
               MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps && MathF.Abs(a.M23 - b.M23) < eps &&
               MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps && MathF.Abs(a.M33 - b.M33) < eps &&
               MathF.Abs(a.M41 - b.M41) < eps && MathF.Abs(a.M42 - b.M42) < eps && MathF.Abs(a.M43 - b.M43) < eps;
    }
}
