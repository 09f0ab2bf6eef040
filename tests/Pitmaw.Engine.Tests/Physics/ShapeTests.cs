/*
 * Checks that each collider kind reads its sizes as intended and that a hull with too few points
 * still yields something solid. One theory drops every `Kind` from y = 4 onto a slab and compares
 * its height afterwards; the hull test captures the log, steps once and casts a ray. `BoxCorners`
 * supplies the points for the valid hull.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Physics;

public class ShapeTests
{
    public enum Kind { Box, Sphere, Capsule, Cylinder, ConvexHull }

    // Each shape stands upright on the ground; its object's height tells its figures were read the intended way
    // (sizes are full lengths, capsule and cylinder run along Y, the capsule's height includes its caps).
    [Theory]
    [InlineData(Kind.Box, 0.75f)]
    [InlineData(Kind.Sphere, 0.6f)]
    [InlineData(Kind.Capsule, 1.5f)]
    [InlineData(Kind.Cylinder, 1.5f)]
    [InlineData(Kind.ConvexHull, 0.5f)]
    public void EachShapeRestsOnTheGroundAtItsOwnHeight(Kind kind, float restingY)
    {
        using var f = new PhysicsFixture();
        f.Slab("Ground", top: 0);
        var o = new SceneObject(kind.ToString()) { LocalPosition = new Vector3(0, 4, 0) };
        Collider c = kind switch
        {
            Kind.Box => new BoxCollider { Size = new Vector3(2, 1.5f, 2) },
            Kind.Sphere => new SphereCollider { Radius = 0.6f },
            Kind.Capsule => new CapsuleCollider { Radius = 0.5f, Height = 3f },
            Kind.Cylinder => new CylinderCollider { Radius = 1f, Height = 3f },
            _ => new ConvexHullCollider { Points = BoxCorners(new Vector3(1, 0.5f, 1)) },
        };
        o.AddComponent(c);
        o.AddComponent<PhysicsBody>().AngularVelocity = Vector3.Zero;
        f.SimulateSeconds(3);
        // Misread sizes would show here: a box taking 1.5 as a half length would rest at 1.5, and
        // a capsule adding its caps to the height would rest at 2.
        Assert.InRange(o.Position.Y, restingY - 0.05f, restingY + 0.05f);
    }

    [Fact]
    public void AHullWithTooFewPointsIsLoggedAndStandsInAsATinyBox()
    {
        using var f = new PhysicsFixture();
        using var log = Log.Capture();
        var o = new SceneObject("Flat");
        o.AddComponent<ConvexHullCollider>().Points = new[] { Vector3.Zero, Vector3.UnitX };
        f.Simulate();
        Assert.True(log.Contains(LogLevel.Warning, "at least 4 points"));
        // The ray falls through the origin, where the object stands, so a hit proves that a
        // collider exists despite the missing points.
        Assert.True(f.World.RayCast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(o, hit.SceneObject);
    }

    /// <summary>
    /// Takes all eight sign combinations of the half extents, so (1, 0.5, 1) gives a box 2 wide and
    /// 1 high.
    /// </summary>
    private static Vector3[] BoxCorners(Vector3 half) =>
        (from x in new[] { -1, 1 }
         from y in new[] { -1, 1 }
         from z in new[] { -1, 1 }
         select new Vector3(x * half.X, y * half.Y, z * half.Z)).ToArray();
}
