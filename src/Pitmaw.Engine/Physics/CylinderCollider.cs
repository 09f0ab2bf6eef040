using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pitmaw.Engine;

/// <summary>A cylinder along the object's Y axis.</summary>
public sealed class CylinderCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius == value) return;
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            if (_height == value) return;
            _height = value;
            ShapeChanged();
        }
    }

    internal override ColliderShapeKind Kind => ColliderShapeKind.Cylinder;
    internal override Vector3 DebugSize => new(_radius, _height, _radius);

    internal override RigidBodyShape CreateShape() =>
        new OwnedShapes.Cylinder(ShapeFigures.Positive(_height), ShapeFigures.Positive(_radius));
}
