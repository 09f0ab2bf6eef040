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
        Id = id;
        LayerHandler = onLayerChanged;
        Layer = collider.SceneObject.Layer;
    }

    public Collider Collider { get; }
    public SceneObject Object => Collider.SceneObject;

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

    public bool HasOwnCarrier => Shape != null && (Owner == null || IsTrigger);
    public bool IsBuilt => Shape != null && !Removed;
}
