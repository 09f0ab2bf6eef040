/*
 * Pins down the order in which the runtime calls component callbacks across creation, cloning,
 * activation, disabling and removal. A Recorder writes each callback to the static Journal, and
 * tests compare the whole list after a few host steps. Wake and enable happen immediately inside
 * the call that activates an object, while start waits for the next frame and removal for the end
 * of the current one. Most tests use OnFirstFrame to act in the middle of a frame, where these
 * rules matter.
 */
namespace Pitmaw.Engine.Tests;

public class LifecycleTests : IDisposable
{
    private static readonly List<string> Journal = new();
    private readonly HeadlessHost _host = new(seed: 1);

    public LifecycleTests()
    {
        Journal.Clear();
        _host.Runtime.RethrowComponentErrors = true;
    }

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Component
    {
        public string? Label;
        public Action<Recorder>? OnFirstFrame;
        private bool _framed;

        /// <summary>
        /// The label is looked up at each entry, so changing it renames later entries only; without
        /// one, the object's name is used.
        /// </summary>
        private void Note(string what) => Journal.Add($"{Label ?? SceneObject.Name}.{what}");
        protected internal override void OnWake() => Note("wake");
        protected internal override void OnEnabled() => Note("enable");
        protected internal override void OnStart() => Note("start");
        protected internal override void OnDisabled() => Note("disable");
        protected internal override void OnRemoved() => Note("removed");
        protected internal override void OnPhysicsStep() => Note("step");
        protected internal override void OnLateFrame() => Note("late");

        protected internal override void OnFrame()
        {
            Note("frame");
            if (_framed) return;
            // Set before the action runs, so the action is called at most once per recorder.
            _framed = true;
            OnFirstFrame?.Invoke(this);
        }
    }

    /// <summary>
    /// The active state is set before the component is added, so a recorder on an inactive object
    /// stays silent until the object is activated.
    /// </summary>
    private static Recorder Make(string label, bool active = true)
    {
        var obj = new SceneObject(label);
        obj.SetActive(active);
        return obj.AddComponent<Recorder>();
    }

    [Fact]
    public void OneComponentRunsWakeEnableStartThenStepFrameLateAndRemovedLast()
    {
        var a = Make("a");
        _host.Step(); // 1/60 s frames, 1/50 s steps: no step in the first frame
        // Two frames make 33.3 ms, past the first 20 ms step; the third reaches 50 ms, past the
        // second step at 40 ms.
        _host.Step();
        // Destroy only marks the object: the next frame still runs in full for it, and disable and
        // removed follow at its end.
        SceneObject.Destroy(a.SceneObject);
        _host.Step();

        Assert.Equal(new[]
        {
            "a.wake", "a.enable",
            "a.start", "a.frame", "a.late",
            "a.step", "a.frame", "a.late",
            "a.step", "a.frame", "a.late", "a.disable", "a.removed",
        }, Journal);
    }

    /// <summary>Recorder "a", which in its first frame clones itself as a recorder labelled "copy".</summary>
    private static void MakeCloningOnFirstFrame(Action? afterClone = null) =>
        Make("a").OnFirstFrame = self =>
        {
            self.Label = "copy"; // the clone copies the label as it is now
            self.SceneObject.Clone();
            // Restored so that the entries of the source and its clone can be told apart.
            self.Label = "a";
            afterClone?.Invoke();
        };

    [Fact]
    public void ObjectClonedDuringAFrameStartsAtTheNextFrame()
    {
        // A step length of 0 turns physics steps off, which keeps "step" entries out of the
        // expected list.
        _host.Runtime.Time.FixedDeltaTime = 0;
        MakeCloningOnFirstFrame();
        _host.Step();
        Journal.Clear();
        _host.Step();

        // The clone's start comes before any frame callback of that frame, even those of
        // components older than it.
        Assert.Equal(new[] { "copy.start", "a.frame", "copy.frame", "a.late", "copy.late" }, Journal);
    }

    [Fact]
    public void CloneWakesBeforeTheCallerContinues()
    {
        _host.Runtime.Time.FixedDeltaTime = 0;
        MakeCloningOnFirstFrame(afterClone: () => Journal.Add("cloned"));
        _host.Step();
        // "cloned" follows the copy's wake and enable, so the caller of Clone receives an object
        // that is already awake. The copy has no late entry because it joins the loop in the next
        // frame.
        Assert.Equal(new[] { "a.wake", "a.enable", "a.start", "a.frame", "copy.wake", "copy.enable", "cloned", "a.late" },
            Journal);
    }

    [Fact]
    public void ObjectActivatedDuringAFrameWakesThenStartsBeforeItsFirstFrameNextFrame()
    {
        _host.Runtime.Time.FixedDeltaTime = 0;
        var sleeper = Make("b", active: false);
        var a = Make("a");
        a.OnFirstFrame = _ => sleeper.SceneObject.SetActive(true);
        _host.Step();
        _host.Step();

        // "b" was created first but runs after "a": its place in the order comes from when it was
        // activated, not from when it was created.
        Assert.Equal(new[]
        {
            "a.wake", "a.enable",
            "a.start", "a.frame", "b.wake", "b.enable", "a.late",
            "b.start", "a.frame", "b.frame", "a.late", "b.late",
        }, Journal);
    }

    [Fact]
    public void ComponentDisabledBeforeItsStartStartsWhenEnabledAgain()
    {
        _host.Runtime.Time.FixedDeltaTime = 0;
        var a = Make("a");
        a.Enabled = false;
        _host.Step();
        Assert.DoesNotContain("a.start", Journal);
        a.Enabled = true;
        _host.Step();
        // The pending start is postponed, not lost. Enable is reported twice while wake and start
        // appear once.
        Assert.Equal(new[] { "a.wake", "a.enable", "a.disable", "a.enable", "a.start", "a.frame", "a.late" }, Journal);
    }

    [Fact]
    public void RemovalIsDeferredToTheEndOfTheFrame()
    {
        _host.Runtime.Time.FixedDeltaTime = 0;
        var a = Make("a");
        var b = Make("b");
        // "b" comes after "a" in the order, so its frame and late entries show that an object
        // marked for removal still finishes the frame.
        a.OnFirstFrame = _ =>
        {
            SceneObject.Destroy(b.SceneObject);
            Journal.Add($"b destroyed now: {b.SceneObject.IsDestroyed}");
        };
        _host.Step();

        Assert.Equal(new[]
        {
            "a.wake", "a.enable", "b.wake", "b.enable",
            "a.start", "b.start", "a.frame", "b destroyed now: False", "b.frame", "a.late", "b.late",
            "b.disable", "b.removed",
        }, Journal);
        Assert.True(b.SceneObject.IsDestroyed);
        // After the step the object is also gone from lookup by name.
        Assert.Null(_host.Runtime.Find("b"));
    }

    [Fact]
    public void ObjectSwitchedOffByItsOwnWakeDoesNotEnableItsOtherComponents()
    {
        var obj = new SceneObject("x");
        // Inactive while the components are added; otherwise SwitchOffOnWake would wake inside its
        // own AddComponent, before the Recorder exists.
        obj.SetActive(false);
        obj.AddComponent<SwitchOffOnWake>();
        obj.AddComponent<Recorder>();
        obj.SetActive(true);

        Assert.False(obj.ActiveInHierarchy);
        // The object is switched off in the middle of its activation, so the Recorder gets neither
        // enable nor wake.
        Assert.Empty(Journal);
    }

    private sealed class SwitchOffOnWake : Component
    {
        protected internal override void OnWake() => SceneObject.SetActive(false);
    }

    [Fact]
    public void QuitAndFocusReachEveryActiveComponent()
    {
        var focus = new List<bool>();
        var obj = new SceneObject("app");
        // The component writes into the test's own list, so the test can read it directly.
        obj.AddComponent<AppWatcher>().Seen = focus;
        // No frame is stepped here: focus and quit messages are delivered during the Send call
        // itself.
        _host.Runtime.SendFocus(false);
        _host.Runtime.SendFocus(true);
        _host.Runtime.SendQuit();
        Assert.Equal(new[] { false, true }, focus);
        Assert.Contains("quit", Journal);
    }

    private sealed class AppWatcher : Component
    {
        public List<bool> Seen = new();
        protected internal override void OnFocusChanged(bool hasFocus) => Seen.Add(hasFocus);
        protected internal override void OnQuit() => Journal.Add("quit");
    }
}
