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

    public Action<SceneObject> LayerHandler { get; }

    /// <summary>The layer the filters use; follows the object's layer at once.</summary>
    public int Layer;

    /// <summary>The trigger flag the shape was built with.</summary>
    public bool IsTrigger;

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

    // What the placement within the carrier was built from, for the cheap test of whether it changed: the object's
    // local placement when it is the frame or the frame's child, and the frame's scale.
    private Vector3 _snapPosition, _snapScale, _snapFrameScale;
    private Quaternion _snapRotation;
    private bool _snapValid;

    public void TakeSnapshot(SceneObject frame)
    {
        var o = Object;
        _snapValid = o == frame || o.Parent == frame;
        _snapPosition = o.LocalPosition;
        _snapRotation = o.LocalRotation;
        _snapScale = o.LocalScale;
        _snapFrameScale = frame.LossyScale;
    }

    /// <summary>True when the placement within <paramref name="frame"/> is known not to have changed; false when it
    /// may have (the caller then compares the full placement).</summary>
    public bool SnapshotHolds(SceneObject frame)
    {
        if (!_snapValid || frame.LossyScale != _snapFrameScale) return false;
        var o = Object;
        if (o == frame) return true;
        return o.Parent == frame && o.LocalPosition == _snapPosition && o.LocalRotation == _snapRotation &&
               o.LocalScale == _snapScale;
    }
}
