/*
 * Checks that the world's layer table decides which bodies touch, both when it is set up
 * beforehand and when a layer or the matrix changes while a box lies still. Boxes are dropped onto
 * a default-layer ground and onto pieces made by `HolePiece`, and their height afterwards tells
 * which surface, if any, stopped them. The last test reads the table itself, through the static
 * `PhysicsLayers` as well as the world's own instance.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Physics;

public class LayerMatrixTests
{
    // Ground top at 0, hole 2's piece 2 below it, hole 3's piece 4 below it: each falling box stops on the first
    // surface its layer collides with.
    [Theory]
    [InlineData("OnGround", 0.5f)]
    [InlineData("InHole2", -1.5f)]
    [InlineData("InHole3", -3.5f)]
    public void AFallingBoxRestsOnTheFirstSurfaceItsLayerMeets(string layer, float restingY)
    {
        using var f = new PhysicsFixture();
        FixtureLayers.Apply(f.World.Layers);
        f.Slab("Ground", top: 0);
        HolePiece(f, 2, top: -2);
        HolePiece(f, 3, top: -4);
        // A unit box rests 0.5 above the top that stops it: 0, -2 or -4. On `InHole3` it passes
        // both the ground and hole 2's piece, since its layer collides with neither.
        var box = f.Box("Box", new Vector3(0, 1, 0), layer: f.World.Layers.NameToLayer(layer));
        f.SimulateSeconds(2);
        Assert.InRange(box.Position.Y, restingY - 0.06f, restingY + 0.06f);
    }

    [Fact]
    public void MovingASleepingBoxOntoAnInHoleLayerDropsItAtTheNextStep()
    {
        using var f = new PhysicsFixture();
        FixtureLayers.Apply(f.World.Layers);
        f.Slab("Ground", top: 0);
        HolePiece(f, 3, top: -4);
        var box = f.Box("Box", new Vector3(0, 0.5f, 0), layer: FixtureLayers.ON_GROUND_LAYER);
        f.SimulateSeconds(2);
        Assert.True(box.GetComponent<PhysicsBody>()!.IsSleeping);

        // Nothing else disturbs the sleeping box, so the layer change itself has to wake it; left
        // asleep it would stay at 0.5.
        box.Layer = FixtureLayers.InHole(3);
        f.SimulateSeconds(2);
        Assert.InRange(box.Position.Y, -3.56f, -3.44f);
    }

    [Fact]
    public void ChangingTheMatrixWhileBodiesRestTakesEffectAtTheNextStep()
    {
        using var f = new PhysicsFixture();
        f.Slab("Ground", top: 0);
        var box = f.Box("Box", new Vector3(0, 0.5f, 0), layer: 4);
        f.SimulateSeconds(2);
        f.World.Layers.SetCollision(4, 0, false);
        f.Simulate(20);
        Assert.True(box.Position.Y < 0f);
    }

    [Fact]
    public void TheTableNamesLayersAndBuildsMasks()
    {
        using var f = new PhysicsFixture();
        var t = f.World.Layers;
        FixtureLayers.Apply(t);
        Assert.Equal(0, PhysicsLayers.NameToLayer("Default"));
        Assert.Equal(FixtureLayers.InHole(3), PhysicsLayers.NameToLayer("InHole3"));
        Assert.Equal(-1, PhysicsLayers.NameToLayer("Nowhere"));
        Assert.Equal("AlternateHole2", PhysicsLayers.LayerToName(FixtureLayers.AlternateHole(2)));
        // An unknown name adds no bit, so the mask is 2 | 4 = 6; shifting by its -1 would set bit
        // 31 instead.
        Assert.Equal((1 << FixtureLayers.ON_GROUND_LAYER) | (1 << FixtureLayers.INVISIBLE_WALL_LAYER),
            PhysicsLayers.Mask("OnGround", "InvisibleWall", "Nowhere"));
        Assert.True(t.Collides(FixtureLayers.InHole(3), FixtureLayers.AlternateHole(3)));
        // `InHole(3) - 1` is 27, which is `InHole(2)`.
        Assert.False(t.Collides(FixtureLayers.AlternateHole(3), FixtureLayers.InHole(3) - 1));
    }

    /// <summary>A kinematic hole body whose one solid piece is on the hole's alternate layer.</summary>
    private static SceneObject HolePiece(PhysicsFixture f, int hole, float top)
    {
        var body = new SceneObject($"Hole {hole}");
        body.AddComponent<PhysicsBody>().IsKinematic = true;
        // The piece is 1 thick, so a centre 0.5 lower puts its upper face at `top`.
        var piece = new SceneObject("Piece", body)
        {
            Layer = FixtureLayers.AlternateHole(hole),
            LocalPosition = new Vector3(0, top - 0.5f, 0),
        };
        piece.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        return body;
    }
}
