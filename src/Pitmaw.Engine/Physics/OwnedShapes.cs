using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pitmaw.Engine;

/// <summary>A simulation shape that knows the collider it stands for (filters and queries read it).</summary>
internal interface IOwnedShape
{
    ColliderState? Owner { get; set; }
}

/// <summary>Shape types of the physics library, each carrying its collider.</summary>
internal static class OwnedShapes
{
    public sealed class Box(float x, float y, float z) : BoxShape(x, y, z), IOwnedShape
    {
        public ColliderState? Owner { get; set; }
    }

    public sealed class Sphere(float radius) : SphereShape(radius), IOwnedShape
    {
        public ColliderState? Owner { get; set; }
    }

    public sealed class Capsule(float radius, float length) : CapsuleShape(radius, length), IOwnedShape
    {
        public ColliderState? Owner { get; set; }
    }

    public sealed class Cylinder(float height, float radius) : CylinderShape(height, radius), IOwnedShape
    {
        public ColliderState? Owner { get; set; }
    }

    public sealed class Hull(JVector[] vertices) : PointCloudShape(vertices), IOwnedShape
    {
        public ColliderState? Owner { get; set; }
    }

    /// <summary>Offset, rotated or scaled within its body.</summary>
    public sealed class Placed(RigidBodyShape shape, JVector translation, JMatrix linear)
        : TransformedShape(shape, in translation, in linear), IOwnedShape
    {
        public ColliderState? Owner { get; set; }
    }

    public static ColliderState? OwnerOf(object? proxy) => (proxy as IOwnedShape)?.Owner;
}
