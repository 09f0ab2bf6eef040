using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Pitmaw.Engine;

/// <summary>The simulation's side of one registered collider.</summary>
internal sealed class ColliderState
{
    public ColliderState(Collider collider, int id, Action<SceneObject> onLayerChanged)
    {
        Collider = collider;
        Object = collider.SceneObject;
        Id = id;
        LayerHandler = onLayerChanged;
        Layer = collider.SceneObject.Layer;
    }

    public Collider Collider { get; }
    public SceneObject Object { get; }

    /// <summary>Unique per registration: a collider switched off and on again is a new participant.</summary>
    public int Id { get; }

    /// <summary>
    /// One key per pair of colliders, the same whichever side is named first; sorting by it puts pairs in the order
    /// their colliders were registered, which is the same in every run of a seed.
    /// </summary>
    public static long PairKey(ColliderState a, ColliderState b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public Action<SceneObject> LayerHandler { get; }

    /// <summary>The layer the filters use; follows the object's layer at once.</summary>
    public int Layer;

    /// <summary>The trigger flag the shape was built with.</summary>
    public bool IsTrigger;
    public bool IsPassive;

    public bool Removed;
    public bool Dirty;

    /// <summary>The body the collider belongs to, or null when static.</summary>
    public BodyState? Owner;

    /// <summary>The object of the body it belonged to when built; it hears this collider's contacts too.</summary>
    public SceneObject? BodyObject;

    /// <summary>The simulation body carrying the shape: the owner's, or one of its own (static solids, triggers).</summary>
    public RigidBody? Carrier;

    public RigidBodyShape? Shape;

    /// <summary>Placement of the shape in the carrier's frame, as built.</summary>
    public Matrix4x4 RelativePose;

    public int SyncedVersion;

    public bool HasOwnCarrier => Shape != null && Owner == null;
    public bool IsBuilt => Shape != null && !Removed;

    // What the placement within the carrier was built from, for a cheap test of whether it changed: the local
    // placement of every object from the collider's up to the frame, and the frame's scale.
    private struct Link
    {
        public SceneObject Object;
        public Vector3 Position, Scale;
        public Quaternion Rotation;
    }

    private Link[] _chain = Array.Empty<Link>();
    private SceneObject? _frame;
    private Vector3 _frameScale;

    public void TakeSnapshot(SceneObject frame)
    {
        var depth = 0;
        for (var o = Object; o != frame && o != null; o = o.Parent) depth++;
        if (_chain.Length != depth) _chain = new Link[depth];
        var i = 0;
        for (var o = Object; i < depth; o = o.Parent!, i++)
            _chain[i] = new Link { Object = o, Position = o.LocalPosition, Rotation = o.LocalRotation, Scale = o.LocalScale };
        _frame = frame;
        _frameScale = frame.LossyScale;
    }

    /// <summary>True when the placement within <paramref name="frame"/> is known not to have changed; false when it
    /// may have (the caller then compares the full placement).</summary>
    public bool SnapshotHolds(SceneObject frame)
    {
        if (frame != _frame || frame.LossyScale != _frameScale) return false;
        var o = Object;
        foreach (ref readonly var link in _chain.AsSpan())
        {
            if (o != link.Object || o.LocalPosition != link.Position || o.LocalRotation != link.Rotation ||
                o.LocalScale != link.Scale) return false;
            o = o.Parent;
            if (o == null) return false;
        }
        return o == frame;
    }
}
