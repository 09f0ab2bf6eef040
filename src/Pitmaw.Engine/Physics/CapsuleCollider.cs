using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pitmaw.Engine;

/// <summary>A capsule along the object's Y axis; <see cref="Height"/> is end to end, caps included.</summary>
public sealed class CapsuleCollider : Collider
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

    internal override ColliderShapeKind Kind => ColliderShapeKind.Capsule;
    internal override Vector3 DebugSize => new(_radius, MathF.Max(_height, 2f * _radius), _radius);

    internal override RigidBodyShape CreateShape()
    {
        var r = ShapeFigures.Positive(_radius);
        return new OwnedShapes.Capsule(r, MathF.Max(0f, _height - 2f * r));
    }
}
