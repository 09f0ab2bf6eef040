/*
 * Describes a cylinder by radius and height, passing both through ShapeFigures.Positive before
 * building the library shape, which takes height first.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pitmaw.Engine;

/// <summary>A cylinder along the object's Y axis.</summary>
public sealed class CylinderCollider : AxialCollider
{
    internal override ColliderShapeKind Kind => ColliderShapeKind.Cylinder;
    internal override Vector3 DebugSize => new(Radius, Height, Radius);

    internal override RigidBodyShape CreateShape() =>
        new OwnedShapes.Cylinder(ShapeFigures.Positive(Height), ShapeFigures.Positive(Radius));
}
