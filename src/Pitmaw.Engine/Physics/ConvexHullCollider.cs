/*
 * Turns a caller's point array into a hull shape, and marks the collider for rebuilding on each
 * assignment once it is registered.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pitmaw.Engine;

/// <summary>The convex hull of <see cref="Points"/> (object space). Assign a new array to change it.</summary>
public sealed class ConvexHullCollider : Collider
{
    private Vector3[] _points = Array.Empty<Vector3>();

    public Vector3[] Points
    {
        get => _points;
        set
        {
            // The array is kept by reference, so writing to its elements later triggers no
            // rebuild; null becomes an empty array.
            _points = value ?? Array.Empty<Vector3>();
            ShapeChanged();
        }
    }

    internal override ColliderShapeKind Kind => ColliderShapeKind.ConvexHull;
    internal override Vector3 DebugSize => Vector3.One;
    internal override Vector3[] DebugPoints => _points;

    internal override RigidBodyShape CreateShape()
    {
        // Fewer than four points cannot enclose a volume, so a tiny box keeps the collider usable.
        if (_points.Length < 4)
        {
            Log.Warning($"Convex hull on '{SceneObject.Name}' needs at least 4 points; using a small box.");
            return new OwnedShapes.Box(ShapeFigures.SMALLEST, ShapeFigures.SMALLEST, ShapeFigures.SMALLEST);
        }
        var vertices = new JVector[_points.Length];
        for (var i = 0; i < vertices.Length; i++) vertices[i] = _points[i].ToJ();
        return new OwnedShapes.Hull(vertices);
    }
}
