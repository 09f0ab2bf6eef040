using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pitmaw.Engine;

/// <summary>A box of <see cref="Size"/> (full edge lengths) in the object's space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set => SetFigure(ref _size, value); }

    internal override ColliderShapeKind Kind => ColliderShapeKind.Box;
    internal override Vector3 DebugSize => _size;

    internal override RigidBodyShape CreateShape() => new OwnedShapes.Box(ShapeFigures.Positive(_size.X),
        ShapeFigures.Positive(_size.Y), ShapeFigures.Positive(_size.Z));
}
