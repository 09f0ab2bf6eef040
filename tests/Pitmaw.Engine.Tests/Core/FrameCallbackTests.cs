/*
 * Small components write a line to a shared journal from the callbacks they override, and each
 * test compares that journal with an exact sequence after stepping the host. Make puts a component
 * on a new object of its own, whose name becomes the prefix of the entry. The tests often clear
 * the journal between two steps so that only the second frame is compared.
 */
namespace Pitmaw.Engine.Tests;

/// <summary>The loop calls only the per-frame callbacks a component's type overrides, in registration order.</summary>
public class FrameCallbackTests : IDisposable
{
    /// <summary>
    /// Static because AddComponent creates the components, which hold no reference to the test.
    /// xUnit builds a new instance per test, and the constructor clears what the previous one left.
    /// </summary>
    private static readonly List<string> Journal = new();
    /// <summary>
    /// Frame and physics step are equally long, so the frames compared here hold exactly one step
    /// each.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, frameTime: 1f / 60f, physicsStep: 1f / 60f);

    public FrameCallbackTests()
    {
        Journal.Clear();
        _host.Runtime.RethrowComponentErrors = true;
    }

    public void Dispose() => _host.Dispose();

    private abstract class Noting : Component
    {
        protected void Note(string what) => Journal.Add($"{SceneObject.Name}.{what}");
    }

    /// <summary>
    /// Overrides no per-frame callback, yet its OnStart must still run.
    /// </summary>
    private sealed class Idle : Noting
    {
        protected internal override void OnStart() => Note("start");
    }

    private class FrameOnly : Noting
    {
        public Action? OnFirstFrame;

        protected internal override void OnFrame()
        {
            Note("frame");
            var first = OnFirstFrame;
            // Cleared before the call, so the action runs once even if it throws, and an action it
            // assigns for the next frame is kept.
            OnFirstFrame = null;
            first?.Invoke();
        }
    }

    /// <summary>Inherits its parent's override.</summary>
    private sealed class FrameOnlyChild : FrameOnly;

    private sealed class LateOnly : Noting
    {
        protected internal override void OnLateFrame() => Note("late");
    }

    private sealed class StepOnly : Noting
    {
        protected internal override void OnPhysicsStep() => Note("step");
    }

    private sealed class FrameAndLate : Noting
    {
        protected internal override void OnFrame() => Note("frame");
        protected internal override void OnLateFrame() => Note("late");
    }

    /// <summary>Hides the callback instead of overriding it, so the loop never calls it.</summary>
    private sealed class Hider : Noting
    {
        private new void OnFrame() => Note("hidden");
    }

    private static T Make<T>(string name) where T : Component, new() => new SceneObject(name).AddComponent<T>();

    [Fact]
    public void EachComponentGetsOnlyTheCallbacksItsTypeOverridesInRegistrationOrder()
    {
        Make<LateOnly>("late");
        Make<Hider>("hider");
        Make<FrameOnly>("frame");
        Make<FrameAndLate>("both");
        Make<StepOnly>("step");
        Make<FrameOnlyChild>("child");
        // The first frame is run and discarded, so that only the steady order of a later frame is
        // compared.
        _host.Step();
        Journal.Clear();
        _host.Step();

        // Registration order holds within a phase, not across phases: "step" was added fifth but
        // comes first, because physics steps precede frames. Nothing from "hider" may appear.
        Assert.Equal(new[] { "step.step", "frame.frame", "both.frame", "child.frame", "late.late", "both.late" }, Journal);
    }

    [Fact]
    public void ComponentAddedDuringAFrameGetsItsCallbacksFromTheNextFrame()
    {
        var adder = Make<FrameOnly>("adder");
        adder.OnFirstFrame = () =>
        {
            Make<LateOnly>("late");
            Make<Idle>("idle");
            Make<StepOnly>("step");
        };
        _host.Step();
        // "late" was added before this frame's late phase, yet must not join it.
        Assert.Equal(new[] { "adder.frame" }, Journal);
        Journal.Clear();
        _host.Step();

        Assert.Equal(new[] { "idle.start", "step.step", "adder.frame", "late.late" }, Journal);
    }

    [Fact]
    public void ComponentSwitchedOffDuringAFrameMissesItsLaterCallbacksUntilSwitchedOn()
    {
        var late = Make<LateOnly>("late");
        var both = Make<FrameAndLate>("both");
        // Registered last, so "both" has already had its frame callback when this runs; only the
        // late phase is left to miss. One component is disabled itself, the other through its
        // object.
        Make<FrameOnly>("switch").OnFirstFrame = () =>
        {
            late.Enabled = false;
            both.SceneObject.SetActive(false);
        };
        _host.Step();
        Assert.Equal(new[] { "both.frame", "switch.frame" }, Journal);
        Journal.Clear();
        late.Enabled = true;
        both.SceneObject.SetActive(true);
        _host.Step();

        // Switching off and on keeps the place in the order: "both" still precedes "switch", and
        // "late" still precedes "both".
        Assert.Equal(new[] { "both.frame", "switch.frame", "late.late", "both.late" }, Journal);
    }
}
