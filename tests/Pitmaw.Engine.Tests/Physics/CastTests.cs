/*
 * Checks that sphere casts, ray casts and sphere overlaps against a physics world report the right
 * objects, distances, points and normals. Each test builds a `PhysicsFixture`, places still
 * objects in it and queries at once, with no simulation step in between, so colliders have to be
 * visible to queries as soon as they exist. The sphere cast tests share `Wall` and `WallMask` and
 * need the fixture layers applied first. Expected numbers come from box geometry: half a size on
 * either side of the centre.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Physics;

public class CastTests
{
    private static readonly int WallMask = 1 << FixtureLayers.INVISIBLE_WALL_LAYER;

    // A wall facing -X at x = 4 (turned about Y by yaw); a sphere cast from the origin along +X+Z reports the wall's
    // face normal, and projecting the move onto the plane of that normal leaves the part along the wall.
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-20f)]
    public void SphereCastReportsTheWallNormalAndTheProjectedMoveSlidesAlongIt(float yaw)
    {
        using var f = new PhysicsFixture();
        FixtureLayers.Apply(f.World.Layers);
        var wall = Wall(f, yaw);
        var faceNormal = Vector3.Transform(-Vector3.UnitX, wall.Rotation);
        // The move is only 0.3 long while the cast may go 30, so the cast takes the vector as a
        // direction. With yaw 0 the sphere's centre stops at x = 3.5, which makes the distance 3.5
        // * √2, about 4.95, and the slide (0, 0, 0.212).
        var move = Vector3.Normalize(new Vector3(1, 0, 1)) * 0.3f;

        var hits = f.World.SphereCastAll(Vector3.Zero, 0.5f, move, 30f, WallMask);

        var hit = Assert.Single(hits);
        Assert.Same(wall, hit.SceneObject);
        AssertClose(faceNormal, hit.Normal);
        var slide = move - hit.Normal * Vector3.Dot(move, hit.Normal);
        Assert.True(MathF.Abs(Vector3.Dot(slide, faceNormal)) < 1e-4f, "nothing left towards the wall");
        Assert.True(slide.Length() > 0.05f, "the part along the wall remains");
        // The sphere touches the face where the travelled distance puts it.
        var centre = Vector3.Normalize(move) * hit.Distance;
        Assert.InRange(Vector3.Dot(hit.Point - centre, -faceNormal), 0.49f, 0.51f);
    }

    [Fact]
    public void SphereCastStartingInsideAWallCancelsTheMoveAndMasksLeaveTheWallOut()
    {
        using var f = new PhysicsFixture();
        FixtureLayers.Apply(f.World.Layers);
        Wall(f, 0);
        var dir = Vector3.UnitX;

        // The sphere spans x from 3.3 to 4.3 and so starts 0.3 deep in the wall. The normal is
        // then the cast direction reversed, the dot product is -1, and the projection takes away
        // the whole move.
        var inside = Assert.Single(f.World.SphereCastAll(new Vector3(3.8f, 0, 0), 0.5f, dir, 1f, WallMask));
        Assert.Equal(0f, inside.Distance);
        Assert.Equal(-dir, inside.Normal);
        Assert.Equal(Vector3.Zero, dir - inside.Normal * Vector3.Dot(dir, inside.Normal));

        Assert.Empty(f.World.SphereCastAll(Vector3.Zero, 0.5f, dir, 10f, 1 << FixtureLayers.ON_GROUND_LAYER));
        // The sphere would touch the face after travelling 3.5, so a reach of 3 falls short.
        Assert.Empty(f.World.SphereCastAll(Vector3.Zero, 0.5f, dir, 3f, WallMask));
    }

    [Fact]
    public void RayCastsFindTheNearestOrEveryHitAlongTheRay()
    {
        using var f = new PhysicsFixture();
        var near = f.Box("Near", new Vector3(3, 0, 0), dynamic: false);
        var far = f.Box("Far", new Vector3(6, 0, 0), dynamic: false);
        far.LocalScale = new Vector3(2, 2, 2);
        f.Trigger("Volume", new Vector3(1, 0, 0), Vector3.One);

        // The direction is 7 long, yet the distance stays in world units: 2.5 to the near face of
        // a unit box centred at x = 3.
        Assert.True(f.World.RayCast(Vector3.Zero, Vector3.UnitX * 7, 20f, Engine.Physics.ALL_LAYERS, out var first));
        Assert.Same(near, first.SceneObject);
        Assert.Equal(2.5f, first.Distance, 3);
        AssertClose(new Vector3(2.5f, 0, 0), first.Point);
        AssertClose(-Vector3.UnitX, first.Normal);

        var all = f.World.RayCastAll(Vector3.Zero, Vector3.UnitX, 20f, Engine.Physics.ALL_LAYERS);
        Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.SceneObject.Name));
        Assert.Equal(5f, all[1].Distance, 3); // the scaled box reaches from x = 5 to 7

        // Triggers are left out unless asked for. The volume was made last but is listed first, so
        // hits are ordered by distance and not by creation.
        var withVolume = f.World.RayCastAll(Vector3.Zero, Vector3.UnitX, 20f, Engine.Physics.ALL_LAYERS, hitTriggers: true);
        Assert.Equal("Volume", withVolume[0].SceneObject.Name);
        Assert.False(f.World.RayCast(Vector3.Zero, Vector3.UnitX, 2f, Engine.Physics.ALL_LAYERS, out _));
        Assert.False(f.World.RayCast(Vector3.Zero, Vector3.UnitX, 20f, 1 << 7, out _));
    }

    [Fact]
    public void RayCastsSeeTurnedAndOffsetShapesWhereTheirObjectsPutThem()
    {
        using var f = new PhysicsFixture();
        // A long thin bar along local X, turned 90 degrees about Y, so it lies along world Z.
        var bar = new SceneObject("Bar") { LocalPosition = new Vector3(0, 0, 0), LocalEulerAngles = new Vector3(0, 90, 0) };
        var box = bar.AddComponent<BoxCollider>();
        box.Size = new Vector3(8, 1, 1);
        box.Center = new Vector3(2, 0, 0);

        // Unturned, the bar would cover x from -2 to 6 and this ray at x = 3 would hit it. Turned,
        // it covers only -0.5 to 0.5, which also puts the next hit 9.5 away from x = -10.
        Assert.False(f.World.RayCast(new Vector3(3, 0, -10), Vector3.UnitZ, 20f, out _));
        Assert.True(f.World.RayCast(new Vector3(-10, 0, -2), Vector3.UnitX, 20f, out var hit));
        Assert.Equal(9.5f, hit.Distance, 3);
    }

    [Fact]
    public void OverlapSphereListsTheCollidersItTouches()
    {
        using var f = new PhysicsFixture();
        // The near face is at x = 0.7, inside the radius of 1; the next box begins at 2.5.
        f.Box("Touching", new Vector3(1.2f, 0, 0), dynamic: false);
        f.Box("Apart", new Vector3(3, 0, 0), dynamic: false);
        f.Trigger("Volume", Vector3.Zero, Vector3.One);

        Assert.Equal(new[] { "Touching" }, f.World.OverlapSphere(Vector3.Zero, 1f, Engine.Physics.ALL_LAYERS)
            .Select(c => c.SceneObject.Name));
        Assert.Equal(2, f.World.OverlapSphere(Vector3.Zero, 1f, Engine.Physics.ALL_LAYERS, hitTriggers: true).Length);
    }

    /// <summary>
    /// Being 1 thick and centred at x = 4.5, the wall has its face at x = 4 when yaw is 0. It turns
    /// about its own centre, and its length of 40 keeps it in the way of a diagonal cast.
    /// </summary>
    private static SceneObject Wall(PhysicsFixture f, float yaw)
    {
        var wall = new SceneObject("Wall")
        {
            Layer = FixtureLayers.INVISIBLE_WALL_LAYER,
            LocalPosition = new Vector3(4.5f, 0, 0),
            LocalEulerAngles = new Vector3(0, yaw, 0),
        };
        wall.AddComponent<BoxCollider>().Size = new Vector3(1, 4, 40);
        return wall;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
