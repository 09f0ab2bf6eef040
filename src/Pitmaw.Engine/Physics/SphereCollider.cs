/*
 * Supplies a sphere's radius to the collider base, as debug figures and as a simulation shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Pitmaw.Engine;

/// <summary>A sphere of <see cref="Radius"/> in the object's space.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set => SetFigure(ref _radius, value); }

    internal override ColliderShapeKind Kind => ColliderShapeKind.Sphere;
    /// <summary>
    /// Y is the diameter: radius 0.5 gives (0.5, 1, 0.5).
    /// </summary>
    internal override Vector3 DebugSize => new(_radius, _radius * 2f, _radius);
    /// <summary>
    /// A zero, negative or non-finite radius builds a sphere of 0.001.
    /// </summary>
    internal override RigidBodyShape CreateShape() => new OwnedShapes.Sphere(ShapeFigures.Positive(_radius));
}
