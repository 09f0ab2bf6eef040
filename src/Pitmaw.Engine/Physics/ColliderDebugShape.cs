using System.Numerics;

namespace Pitmaw.Engine;

public enum ColliderShapeKind { Box, Sphere, Capsule, Cylinder, ConvexHull }

/// <summary>
/// One collider as the desktop host draws it: the shape's figures in collider space and the placement that takes
/// collider space to the world (object placement with scale, then <see cref="Collider.Center"/>).
/// </summary>
/// <param name="Size">Box: full edge lengths. Sphere: (radius, diameter, radius). Capsule and cylinder: (radius,
/// height, radius), along Y. Convex hull: (1, 1, 1), see <paramref name="Points"/>.</param>
public readonly record struct ColliderDebugShape(
    Collider Collider,
    ColliderShapeKind Kind,
    Matrix4x4 Placement,
    Vector3 Size,
    IReadOnlyList<Vector3>? Points,
    bool IsTrigger,
    bool IsStatic,
    bool IsAwake);
