/*
 * Checks which contact callbacks trigger volumes send, how often and in what order. The tests put
 * a `ContactRecorder` on the sides of interest, step the world by hand and compare the log: an
 * overlap starts with an enter, adds a stay in each later step and closes with an exit. `Drifter`
 * supplies bodies without gravity, so that overlaps last as long as the test wants. Several tests
 * switch, relayer or destroy objects between steps or inside a callback, and the log still has to
 * close each ended overlap.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void ABodyPassingThroughAVolumeIsReportedEnterStayExitOnBothSides()
    {
        using var f = new PhysicsFixture();
        var volume = f.Trigger("Volume", Vector3.Zero, new Vector3(2, 2, 2));
        var volumeEars = volume.AddComponent<ContactRecorder>();
        // The ball moves 5 * 0.02 = 0.1 per step, so the 3 units of overlap take 0.6 s, or 30
        // steps. One step either way is allowed for the moments when the faces just touch.
        var ball = Drifter(f, "Ball", new Vector3(-3, 0, 0), new Vector3(5, 0, 0));
        var ballEars = ball.AddComponent<ContactRecorder>();

        f.SimulateSeconds(2);

        // 1 s along the line is inside (x from -1.5 to 1.5 for a 1-unit box against a 2-unit volume): 30 steps.
        Assert.Matches(@"^enter:Ball stay:Ball\*(29|30|31) exit:Ball$", volumeEars.Folded());
        // The ball has to hear the same sequence with the same count, with only the name changed.
        Assert.Equal(volumeEars.Folded().Replace("Ball", "Volume"), ballEars.Folded());
    }

    public enum SwitchOff { ObjectInactive, ColliderDisabled, ObjectDestroyed }

    [Theory]
    [InlineData(SwitchOff.ObjectInactive, true)]
    [InlineData(SwitchOff.ColliderDisabled, true)]
    [InlineData(SwitchOff.ObjectDestroyed, true)]
    [InlineData(SwitchOff.ObjectInactive, false)]
    [InlineData(SwitchOff.ColliderDisabled, false)]
    [InlineData(SwitchOff.ObjectDestroyed, false)]
    public void SwitchingEitherSideOffEndsTheOverlapWithAnExit(SwitchOff how, bool volumeSide)
    {
        using var f = new PhysicsFixture();
        var volume = f.Trigger("Volume", Vector3.Zero, new Vector3(4, 4, 4));
        var volumeEars = volume.AddComponent<ContactRecorder>();
        var ball = Drifter(f, "Ball", Vector3.Zero, Vector3.Zero);
        var ballEars = ball.AddComponent<ContactRecorder>();
        f.Simulate(3);
        Assert.Equal("enter:Ball stay:Ball*2", volumeEars.Folded());

        var gone = volumeSide ? volume : ball;
        // Only the side that remains is checked, since it is the one that must learn that the
        // other has gone.
        var staying = volumeSide ? ballEars : volumeEars;
        var other = volumeSide ? "Volume" : "Ball";
        switch (how)
        {
            case SwitchOff.ObjectInactive: gone.SetActive(false); break;
            case SwitchOff.ColliderDisabled: gone.GetComponent<BoxCollider>()!.Enabled = false; break;
            default:
                // Destruction is completed by `FlushDestroyed`, which has to be called by hand
                // here as no frames run. The exit entry still reads the destroyed object's name.
                SceneObject.Destroy(gone);
                f.Runtime.FlushDestroyed();
                break;
        }
        f.Simulate(3);

        // Three steps follow the switch, but the exit comes only once.
        Assert.Equal($"enter:{other} stay:{other}*2 exit:{other}", staying.Folded());
    }

    [Fact]
    public void AnObjectSwitchedOffAndOnInOneFrameLeavesAndEntersAgain()
    {
        using var f = new PhysicsFixture();
        var volumeEars = f.Trigger("Volume", Vector3.Zero, new Vector3(4, 4, 4)).AddComponent<ContactRecorder>();
        var ball = Drifter(f, "Ball", Vector3.Zero, Vector3.Zero);
        f.Simulate(2);
        // No step runs between the two calls, so comparing one step's overlaps with the next would
        // show no change. The switch still has to be reported as an exit and a new enter.
        ball.SetActive(false);
        ball.SetActive(true);
        f.Simulate(2);
        Assert.Equal("enter:Ball stay:Ball exit:Ball enter:Ball stay:Ball", volumeEars.Folded());
    }

    [Fact]
    public void ChangingLayerWhileOverlappingKeepsTheOverlapOnlyWhileTheVolumeSeesTheNewLayer()
    {
        using var f = new PhysicsFixture();
        FixtureLayers.Apply(f.World.Layers);
        f.Slab("Ground", top: 0);
        var volume = f.Trigger("Hole trigger", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), FixtureLayers.Hole(3));
        var ears = volume.AddComponent<ContactRecorder>();
        var box = f.Box("Box", new Vector3(0, 0.5f, 0), new Vector3(0.5f, 0.5f, 0.5f), FixtureLayers.ON_GROUND_LAYER);
        f.Simulate(3);

        var restingY = box.Position.Y;
        // `Hole(3)` sees the ground layer and `InHole(3)` alike, so the overlap goes on without an
        // exit: 2 stays from the first three steps and 10 from the next ten make 12.
        box.Layer = FixtureLayers.InHole(3);
        f.Simulate(10);
        Assert.Equal("enter:Box stay:Box*12", ears.Folded());
        Assert.True(box.Position.Y < restingY - 0.1f, "the box drops through the ground once it is in the hole");

        // `Hole(3)` does not collide with `InHole(2)`, so the overlap ends in the next step
        // because of the layer and not because the box moved away.
        box.Layer = FixtureLayers.InHole(2);
        f.Simulate(1);
        Assert.Equal("enter:Box stay:Box*12 exit:Box", ears.Folded());
    }

    [Fact]
    public void TurningASolidIntoAVolumeLetsWhatRestedOnItFallAndReportsTheOverlap()
    {
        using var f = new PhysicsFixture();
        var floor = f.Slab("Floor", top: 0);
        var ears = floor.AddComponent<ContactRecorder>();
        var box = f.Box("Box", new Vector3(0, 0.5f, 0));
        f.SimulateSeconds(2);
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);

        floor.GetComponent<BoxCollider>()!.IsTrigger = true;
        f.Simulate(5);
        Assert.True(box.Position.Y < 0.45f);
        // The recorder logs solid contacts in the same list, so the test looks for the one entry
        // and does not compare the whole log.
        Assert.Contains("enter:Box", ears.Heard);
    }

    [Fact]
    public void VolumesOfOneBodyDoNotReportItsOwnPiecesAndStaticPairsAreSilent()
    {
        using var f = new PhysicsFixture();
        var hole = new SceneObject("Hole");
        hole.AddComponent<PhysicsBody>().IsKinematic = true;
        var piece = hole.AddComponent<BoxCollider>();
        piece.Size = new Vector3(3, 1, 3);
        // The piece spans y from -2.5 to -1.5 and the sphere of radius 1.6 reaches down to -1.6,
        // so they do overlap, and only their shared body keeps the pair silent.
        piece.Center = new Vector3(0, -2f, 0);
        var detector = new SceneObject("Detector", hole);
        var sphere = detector.AddComponent<SphereCollider>();
        sphere.Radius = 1.6f;
        sphere.IsTrigger = true;
        var holeEars = detector.AddComponent<ContactRecorder>();
        var staticVolume = f.Trigger("Static volume", Vector3.Zero, Vector3.One);
        var staticEars = staticVolume.AddComponent<ContactRecorder>();
        f.Slab("Static ground", top: 0.2f);

        f.Simulate(2);

        // The hole's volume hears both static colliders but not the hole's own piece, which it touches too; the two
        // statics hear nothing of each other.
        Assert.Equal("enter:Static volume enter:Static ground stay:Static volume stay:Static ground",
            string.Join(" ", holeEars.Heard));
        Assert.Equal("enter:Detector stay:Detector", staticEars.Folded());
    }

    [Fact]
    public void VolumesSharingABodyEachReportOnlyWhatLiesInTheirOwnShape()
    {
        using var f = new PhysicsFixture();
        var hole = new SceneObject("Hole");
        hole.AddComponent<PhysicsBody>().IsKinematic = true;
        ContactRecorder Volume(string name, float y)
        {
            var o = new SceneObject(name, hole) { LocalPosition = new Vector3(0, y, 0) };
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 1, 2);
            box.IsTrigger = true;
            return o.AddComponent<ContactRecorder>();
        }
        var top = Volume("Top", 0f);
        var bottom = Volume("Bottom", -8f);
        // Between the two: inside the box around them both, in neither volume.
        Drifter(f, "Between", new Vector3(0, -4f, 0), Vector3.Zero);
        // Bounds around both volumes would run from y = -8.5 to 0.5 and hold all three drifters,
        // so each volume has to be tested by its own shape.
        Drifter(f, "Low", new Vector3(0.5f, -8f, 0), Vector3.Zero);
        Drifter(f, "High", new Vector3(-0.5f, 0f, 0), Vector3.Zero);

        f.Simulate(2);

        Assert.Equal("enter:High stay:High", top.Folded());
        Assert.Equal("enter:Low stay:Low", bottom.Folded());
    }

    [Fact]
    public void CallbacksMayRemoveAndRelayerObjectsIncludingOnesStillToBeReported()
    {
        using var f = new PhysicsFixture();
        var volume = f.Trigger("Volume", Vector3.Zero, new Vector3(6, 2, 2));
        var ears = volume.AddComponent<ContactRecorder>();
        var first = Drifter(f, "First", new Vector3(-2, 0, 0), Vector3.Zero);
        var second = Drifter(f, "Second", new Vector3(0, 0, 0), Vector3.Zero);
        var third = Drifter(f, "Third", new Vector3(2, 0, 0), Vector3.Zero);
        ears.OnEnter = other =>
        {
            // The changes are made once, on the first entry. By then the second and third have not
            // been reported, yet both enters still arrive, although the second is already
            // destroyed and the third is on another layer. The first is only marked here and is
            // flushed after the step.
            if (other.SceneObject != first) return;
            second.SetActive(false);
            SceneObject.Destroy(second);
            f.Runtime.FlushDestroyed();
            third.Layer = 5;
            SceneObject.Destroy(other.SceneObject);
        };

        f.Simulate(1);
        f.Runtime.FlushDestroyed();
        f.Simulate(2);

        // Layer 5 keeps its default collisions, so the volume goes on seeing the third box, with
        // one stay in each of the last two steps.
        Assert.Equal("enter:First enter:Second enter:Third exit:First exit:Second stay:Third*2",
            string.Join(" ", ears.Heard).Replace("stay:Third stay:Third", "stay:Third*2"));
        Assert.True(first.IsDestroyed && second.IsDestroyed);
    }

    /// <summary>A weightless box drifting at a constant velocity.</summary>
    [Theory]
    [InlineData(false, false, "enter:Ball stay:Ball*2")]
    [InlineData(false, true, "enter:Ball stay:Ball*2")]
    [InlineData(true, false, "enter:Ball stay:Ball*2")]
    [InlineData(true, true, "")]
    public void APassiveVolumeIsFoundByOtherVolumesButNeverByAnotherPassiveOne(bool volumePassive, bool ballPassive,
        string reported)
    {
        using var f = new PhysicsFixture();
        var volume = f.Trigger("Volume", Vector3.Zero, new Vector3(4, 4, 4));
        // A pair is found when at least one side is not passive, so a passive volume still hears a
        // ball that is not. Only two passive volumes overlap in silence.
        volume.GetComponent<BoxCollider>()!.IsPassive = volumePassive;
        var ears = volume.AddComponent<ContactRecorder>();
        // The ball is a volume too, on a body, made after the fixed one so either side may be the one that searches.
        var ball = Drifter(f, "Ball", Vector3.Zero, Vector3.Zero);
        var box = ball.GetComponent<BoxCollider>()!;
        box.IsTrigger = true;
        box.IsPassive = ballPassive;
        f.Simulate(3);
        Assert.Equal(reported, ears.Folded());
    }

    private static SceneObject Drifter(PhysicsFixture f, string name, Vector3 position, Vector3 velocity)
    {
        var o = f.Box(name, position);
        var body = o.GetComponent<PhysicsBody>()!;
        // Without gravity a box given zero velocity hangs where it was placed, so its overlap
        // lasts for as many steps as the test runs.
        body.UseGravity = false;
        body.Velocity = velocity;
        return o;
    }
}
