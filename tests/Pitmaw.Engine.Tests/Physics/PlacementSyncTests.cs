/*
 * Checks that colliders and bodies end up where their scene objects are when a parent is moved,
 * scaled, turned or exchanged. The blade test runs a `HeadlessHost` with one physics step per
 * frame; the other two step a `PhysicsFixture` by hand. Each scene first runs in its old
 * placement, so the later change has to be noticed by a world that already knows the collider.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Physics;

/// <summary>Bodies and colliders follow their objects however they were moved: through a parent, a new parent, a
/// parent's scale, or a tween between steps.</summary>
public class PlacementSyncTests
{
    private const float STEP = 1f / 50f;

    public enum Mover { Parent, Tween, NewParent, BodyOnParent }

    [Theory]
    [InlineData(Mover.Parent)]
    [InlineData(Mover.BodyOnParent)]
    [InlineData(Mover.Tween)]
    [InlineData(Mover.NewParent)]
    public void AKinematicBladeMovedThroughItsParentPushesACrateThenStops(Mover how)
    {
        using var host = new HeadlessHost(seed: 1, frameTime: STEP, physicsStep: STEP);
        host.Runtime.RethrowComponentErrors = true;
        host.Runtime.Physics.AutoSimulation = true;
        var crateBody = PhysicsFixture.GroundWithCrate();
        var crate = crateBody.SceneObject;
        var cart = new SceneObject("Cart") { LocalPosition = new Vector3(-2, 0, 0) };
        // Stand and cart share one position, so exchanging the blade's parent leaves the blade
        // where it was.
        var stand = new SceneObject("Stand") { LocalPosition = new Vector3(-2, 0, 0) };
        var blade = new SceneObject("Blade", how == Mover.NewParent ? stand : cart) { LocalPosition = new Vector3(0, 0.6f, 0) };
        blade.AddComponent<BoxCollider>().Size = new Vector3(1, 1.2f, 3);
        var pusher = (how == Mover.BodyOnParent ? cart : blade).AddComponent<PhysicsBody>();
        pusher.IsKinematic = true;
        host.RunSeconds(2);
        Assert.True(crateBody.IsSleeping);

        if (how == Mover.NewParent) blade.SetParent(cart);
        if (how == Mover.Tween) Tweens.Move(cart, new Vector3(3, 0, 0), 2f);
        for (var i = 0; i < 100; i++)
        {
            // 100 moves of 0.05 take the cart from x = -2 to 3, the same end and the same 2 s as
            // the tween.
            if (how != Mover.Tween) cart.Position += new Vector3(0.05f, 0, 0);
            host.Step();
        }
        // Two more frames let the body finish the last move and its velocity return to zero.
        host.RunFrames(2);

        Assert.InRange(blade.Position.X, 2.99f, 3.01f);
        Assert.Equal(Vector3.Zero, pusher.Velocity);
        Assert.True(crate.Position.X > blade.Position.X + 0.9f, $"crate at {crate.Position.X}");
    }

    public enum Change { MoveParent, ScaleParent, MoveUnderMovedParent }

    [Theory]
    [InlineData(Change.MoveParent)]
    [InlineData(Change.ScaleParent)]
    [InlineData(Change.MoveUnderMovedParent)]
    public void AStaticVolumeBelowAChangedObjectReachesARestingBox(Change how)
    {
        using var f = new PhysicsFixture();
        f.Slab("Ground", top: 0);
        f.Box("Box", new Vector3(4, 0.5f, 0));
        var rig = new SceneObject("Rig");
        var elsewhere = new SceneObject("Elsewhere") { LocalPosition = new Vector3(-4, 0, 0) };
        var mouth = f.Trigger("Mouth", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2));
        // The local offset is kept, so the mouth goes where its parent is: x from -1 to 1 under
        // the rig, -5 to -3 under the other object. Neither reaches the box, which spans 3.5 to
        // 4.5.
        mouth.SetParent(how == Change.MoveUnderMovedParent ? elsewhere : rig, keepWorldPlacement: false);
        var ears = mouth.AddComponent<ContactRecorder>();
        f.SimulateSeconds(2);
        Assert.Empty(ears.Heard);

        switch (how)
        {
            case Change.MoveParent:
                rig.Position = new Vector3(4, 0, 0);
                break;
            case Change.ScaleParent:
                // A width of 2 scaled by 5 is 10, so the mouth reaches x = 5 although its centre
                // stays at 0.
                rig.LocalScale = new Vector3(5, 1, 1);
                break;
            case Change.MoveUnderMovedParent:
                mouth.SetParent(rig, keepWorldPlacement: false);
                rig.Position = new Vector3(4, 0, 0);
                break;
        }
        f.Simulate();

        Assert.Equal(new[] { "enter:Box" }, ears.Heard);
    }

    [Fact]
    public void AStaticSolidBelowAMovedObjectBlocksWhereItNowIs()
    {
        using var f = new PhysicsFixture();
        var rig = new SceneObject("Rig");
        var wall = f.Box("Wall", new Vector3(0, 0, 0), dynamic: false);
        wall.SetParent(rig);
        f.Simulate();
        rig.Position = new Vector3(0, 0, 6);
        rig.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        f.Simulate();

        Assert.False(f.World.RayCast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f, out _));
        // At 45 degrees the cube reaches about 0.707 along x, so a ray at 0.6 hits only if the
        // collider followed the turn as well as the move.
        Assert.True(f.World.RayCast(new Vector3(0.6f, 5, 6), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(wall, hit.SceneObject); // a corner of the turned cube reaches past 0.5
    }
}
