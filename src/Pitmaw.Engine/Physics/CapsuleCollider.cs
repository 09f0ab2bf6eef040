using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pitmaw.Engine;

/// <summary>A capsule along the object's Y axis; <see cref="AxialCollider.Height"/> is end to end, caps included.</summary>
public sealed class CapsuleCollider : AxialCollider
{
    internal override ColliderShapeKind Kind => ColliderShapeKind.Capsule;
    internal override Vector3 DebugSize => new(Radius, MathF.Max(Height, 2f * Radius), Radius);

    internal override RigidBodyShape CreateShape()
    {
        var r = ShapeFigures.Positive(Radius);
        return new OwnedShapes.Capsule(r, MathF.Max(0f, Height - 2f * r));
    }
}
