/*
 * Drives a kinematic pusher into a crate through a headless host and checks how the physics body
 * catches up with its scene object at different frame rates. `Build` makes the scene and lets it
 * settle; `FrameMover` then shifts the object after a frame's physics steps, and the body carries
 * the shift out in later steps. `StepRecorder` notes the body and the object at the start of each
 * step, so the two can be compared by index. Each test disposes the host it gets from `Build`.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Physics;

/// <summary>A kinematic body moved once per frame travels there over the frame's steps, however many the frame
/// spans, so what it pushes is pushed all the way rather than flung at the first step.</summary>
public class KinematicSweepTests
{
    private const float STEP = 1f / 50f;

    /// <summary>Moves its object by a fixed amount in every frame while on.</summary>
    private sealed class FrameMover : Component
    {
        public Vector3 PerFrame;
        public Quaternion TurnPerFrame = Quaternion.Identity;

        protected internal override void OnFrame()
        {
            SceneObject.Position += PerFrame;
            SceneObject.Rotation = TurnPerFrame * SceneObject.Rotation;
        }
    }

    /// <summary>Notes where the simulation has a body at the start of every physics step.</summary>
    private sealed class StepRecorder : Component
    {
        public PhysicsBody? Watched;
        public List<Vector3> BodyPositions { get; } = new();
        public List<Quaternion> BodyRotations { get; } = new();
        public List<Vector3> ObjectPositions { get; } = new();

        protected internal override void OnPhysicsStep()
        {
            // The simulation's own body is read because the object jumps to its target at once
            // while the body is still on its way. `Watched` must be set before the first step, as
            // it is not checked for null.
            var jb = Watched!.State!.JitterBody;
            BodyPositions.Add(jb.Position.ToV());
            BodyRotations.Add(jb.Orientation.ToQ());
            ObjectPositions.Add(Watched.SceneObject.Position);
        }
    }

    private sealed class Scene
    {
        public required HeadlessHost Host;
        public required SceneObject Pusher;
        public required PhysicsBody PusherBody;
        public required FrameMover Mover;
        public required SceneObject Crate;
        public required StepRecorder Recorder;
    }

    /// <summary>A kinematic pusher whose face touches a crate resting on the ground, both settled.</summary>
    private static Scene Build(float frameTime)
    {
        var host = new HeadlessHost(seed: 1, frameTime: frameTime, physicsStep: STEP);
        host.Runtime.RethrowComponentErrors = true;
        host.Runtime.Physics.AutoSimulation = true;
        var crate = PhysicsFixture.GroundWithCrate().SceneObject;
        // The pusher's front face is at x = -0.51, 0.01 short of the crate's at -0.5, and its base
        // is level with the ground at y = 0.
        var pusher = new SceneObject("Pusher") { LocalPosition = new Vector3(-1.01f, 0.6f, 0) };
        pusher.AddComponent<BoxCollider>().Size = new Vector3(1, 1.2f, 3);
        var body = pusher.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        var mover = pusher.AddComponent<FrameMover>();
        var recorder = new SceneObject("Recorder").AddComponent<StepRecorder>();
        recorder.Watched = body;
        host.RunSeconds(2);
        Assert.True(crate.GetComponent<PhysicsBody>()!.IsSleeping);
        // Clearing what was noted while settling makes index 0 the first step of the test itself.
        recorder.BodyPositions.Clear();
        recorder.BodyRotations.Clear();
        recorder.ObjectPositions.Clear();
        return new Scene { Host = host, Pusher = pusher, PusherBody = body, Mover = mover, Crate = crate, Recorder = recorder };
    }

    [Fact]
    public void AtTenFramesASecondOneMoveIsSweptEvenlyOverTheFiveStepsAndEndsOnItsTarget()
    {
        var s = Build(frameTime: 0.1f);
        using var _ = s.Host;
        var start = s.Pusher.Position;
        var crateStart = s.Crate.Position.X;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        s.Mover.PerFrame = new Vector3(0.3f, 0, 0);
        s.Mover.TurnPerFrame = turn;
        s.Host.Step();
        s.Mover.PerFrame = Vector3.Zero;
        s.Mover.TurnPerFrame = Quaternion.Identity;
        s.Host.Step();

        // The move came after the first frame's steps; the next frame's five steps carry it out, a fifth each.
        var at = s.Recorder.BodyPositions;
        Assert.Equal(10, at.Count);
        for (var k = 0; k < 5; k++)
        {
            // Positions are noted before each step, so k = 0 still shows the start and k = 4 shows
            // 0.24 of the 0.3, while the turn grows by 0.2 / 5 = 0.04. The end of the fifth step
            // is not in the lists and is read from the body below.
            Assert.InRange(at[5 + k].X - start.X, 0.06f * k - 0.001f, 0.06f * k + 0.001f);
            Assert.InRange(AngleOf(s.Recorder.BodyRotations[5 + k]), 0.04f * k - 0.002f, 0.04f * k + 0.002f);
        }
        var body = s.PusherBody.State!.JitterBody;
        Assert.True(Vector3.Distance(body.Position.ToV(), s.Pusher.Position) < 1e-4f, $"ended at {body.Position.X}");
        Assert.InRange(AngleOf(body.Orientation.ToQ()), 0.199f, 0.201f);
        Assert.InRange(s.Crate.Position.X - crateStart, 0.22f, 0.34f);

        // One more frame without a move shows that the sweep's velocity, 0.3 over 0.1 s, does not
        // carry the body past its target.
        s.Host.Step();
        Assert.Equal(Vector3.Zero, s.PusherBody.Velocity);
        Assert.Equal(Vector3.Zero, s.PusherBody.AngularVelocity);
        Assert.True(Vector3.Distance(body.Position.ToV(), s.Pusher.Position) < 1e-4f, $"moved on to {body.Position.X}");
    }

    /// <summary>
    /// Gives the unsigned angle in radians, from 0 to π. The absolute value treats q and -q as the
    /// same turn, and the clamp keeps a W rounded above 1 from making `Acos` return NaN.
    /// </summary>
    private static float AngleOf(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f));

    [Fact]
    public void AtSixtyFramesASecondEveryStepReachesWhereTheObjectWasWhenItBegan()
    {
        var s = Build(frameTime: 1f / 60f);
        using var _ = s.Host;
        s.Mover.PerFrame = new Vector3(0.025f, 0, 0);
        s.Host.RunFrames(60);

        var r = s.Recorder;
        // Sixty frames last 1 s, or 50 steps, with one allowed for rounding. Some frames have no
        // step of their own, and the next step then covers two moves of 0.025.
        Assert.True(r.BodyPositions.Count >= 49);
        for (var k = 1; k < r.BodyPositions.Count; k++)
            Assert.True(Vector3.Distance(r.BodyPositions[k], r.ObjectPositions[k - 1]) < 1e-4f,
                $"step {k}: body at {r.BodyPositions[k].X}, object was at {r.ObjectPositions[k - 1].X}");
    }

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(30)]
    public void APusherMovedEveryFrameAtLowFrameRatesKeepsTheCrateAtItsFace(int framesPerSecond)
    {
        var frameTime = 1f / framesPerSecond;
        var s = Build(frameTime);
        using var _ = s.Host;
        var crateStart = s.Crate.Position.X;
        var pusherStart = s.Pusher.Position.X;
        s.Mover.PerFrame = new Vector3(1.5f * frameTime, 0, 0);
        var frames = framesPerSecond * 2;
        for (var i = 0; i < frames; i++)
        {
            s.Host.Step();
            // Centres are 1 apart when the faces touch, so 1.12 leaves 0.12 of play. The body is
            // measured and not the object, which has already taken a move that the body has yet to
            // sweep.
            var gap = s.Crate.Position.X - s.PusherBody.State!.JitterBody.Position.X;
            Assert.True(gap < 1.12f, $"frame {i}: crate flung {gap} ahead of the pusher's centre");
        }
        var pushed = s.PusherBody.State!.JitterBody.Position.X - pusherStart;
        Assert.InRange(s.Crate.Position.X - crateStart, pushed - 0.1f, pushed + 0.1f);
    }
}
