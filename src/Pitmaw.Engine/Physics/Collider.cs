using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pitmaw.Engine;

/// <summary>
/// A collision shape on a scene object. It follows its object's placement, scale included, offset by
/// <see cref="Center"/>. Colliders below the same <see cref="PhysicsBody"/> form one compound body; colliders with no
/// body above them are static. A trigger volume does not collide: it reports overlaps through the trigger callbacks.
/// Changes made between steps (shape, trigger flag, layer, parent) take effect at the next step.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private bool _passive;
    private Vector3 _center;
    [NotCloned] internal ColliderState? State;

    /// <summary>Overlaps are reported instead of resolved. Can be switched at run time.</summary>
    public bool IsTrigger { get => _isTrigger; set => SetFigure(ref _isTrigger, value); }

    /// <summary>
    /// A passive trigger is found by the other volumes but looks for nothing itself: many small moving triggers
    /// (traffic) cost no overlap search of their own. Two passive triggers never meet.
    /// </summary>
    public bool IsPassive { get => _passive; set => SetFigure(ref _passive, value); }

    /// <summary>Offset of the shape in the object's own (scaled) space.</summary>
    public Vector3 Center { get => _center; set => SetFigure(ref _center, value); }

    /// <summary>The body this collider belongs to (nearest enabled one in its parents), or null when static.</summary>
    public PhysicsBody? Body
    {
        get
        {
            if (!IsAttached) return null;
            for (var o = SceneObject; o != null; o = o.Parent)
            {
                var b = o.GetComponent<PhysicsBody>();
                if (b is { Enabled: true }) return b;
            }
            return null;
        }
    }

    /// <summary>The physics layer of the collider's object.</summary>
    public int Layer => SceneObject.Layer;

    internal abstract ColliderShapeKind Kind { get; }

    /// <summary>The shape in the collider's own space, centred on its origin, before <see cref="Center"/> and scale.</summary>
    internal abstract RigidBodyShape CreateShape();

    /// <summary>Size figures for debug drawing (see <see cref="ColliderDebugShape.Size"/>).</summary>
    internal abstract Vector3 DebugSize { get; }

    internal virtual Vector3[]? DebugPoints => null;

    /// <summary>Stores a shape figure and has the collider rebuilt when it really changed.</summary>
    protected void SetFigure<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        ShapeChanged();
    }

    /// <summary>Call when a shape figure changes so the collider is rebuilt before the next step.</summary>
    protected void ShapeChanged()
    {
        if (IsAttached && State != null) SceneObject.Runtime.Physics.MarkDirty(this);
    }

    protected internal override void OnEnabled() => SceneObject.Runtime.Physics.Add(this);

    protected internal override void OnDisabled() => SceneObject.Runtime.Physics.Remove(this);
}
