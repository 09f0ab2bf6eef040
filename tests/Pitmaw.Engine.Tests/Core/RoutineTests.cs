/*
 * Checks when routines resume, in which order, and what ends them. The host steps frames of a
 * fixed length, so waits in seconds turn into countable frames; routines run on one Runner
 * component and leave labels in its Seen list, or counts in locals, which the tests compare after
 * a known number of frames.
 */
using System.Collections;

namespace Pitmaw.Engine.Tests;

public class RoutineTests : IDisposable
{
    /// <summary>
    /// At 0.1 s a frame, a 0.3 s wait is three frames.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, frameTime: 0.1f);
    private readonly Runner _runner;

    public RoutineTests()
    {
        _host.Runtime.RethrowComponentErrors = true;
        _runner = new SceneObject("runner").AddComponent<Runner>();
    }

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Component
    {
        public readonly List<string> Seen = new();
    }

    private IEnumerator After(RoutineWait wait, string label)
    {
        yield return wait;
        _runner.Seen.Add(label);
    }

    [Theory]
    [InlineData(1f / 20f, 20)]
    [InlineData(1f / 30f, 30)]
    [InlineData(1f / 60f, 60)]
    public void OneSecondWaitsInARowTakeTheSameFramesEachForMinutes(float frameTime, int framesPerSecond)
    {
        _host.FrameTime = frameTime;
        var ticks = new List<int>();
        IEnumerator Clock()
        {
            while (true)
            {
                yield return new WaitForSeconds(1f);
                ticks.Add(Time.FrameCount);
            }
        }
        _runner.StartRoutine(Clock());

        // At 20 frames a second this runs 3002 frames: 150 waits of 20 frames, with two to spare
        // but too few for another tick.
        _host.RunFrames(framesPerSecond * 150 + 2);

        Assert.Equal(150, ticks.Count);
        // Each tick is paired with the next. Rounding that built up over the waits would sooner or
        // later make a gap one frame too long or too short.
        Assert.All(ticks.Zip(ticks.Skip(1), (a, b) => b - a), gap => Assert.Equal(framesPerSecond, gap));
    }

    [Fact]
    public void UnderTimeScaleZeroGameTimeWaitsFreezeAndRealTimeWaitsRun()
    {
        _runner.StartRoutine(After(new WaitForSeconds(0.5f), "game"));
        _runner.StartRoutine(After(new WaitForRealSeconds(0.5f), "real"));
        _host.Runtime.Time.TimeScale = 0f;
        // Ten frames are a full second of real time, enough for the 0.5 s real wait, while game
        // time stands still.
        _host.RunFrames(10);
        Assert.Equal(new[] { "real" }, _runner.Seen);

        _host.Runtime.Time.TimeScale = 1f;
        // Six frames give 0.6 s of game time, which covers the whole 0.5 s still outstanding.
        _host.RunFrames(6);
        Assert.Equal(new[] { "real", "game" }, _runner.Seen);
    }

    [Fact]
    public void WaitForSecondsResumesOnTheFrameTheTimeIsReached()
    {
        _runner.StartRoutine(After(new WaitForSeconds(0.3f), "done"));
        _host.RunFrames(2);
        Assert.Empty(_runner.Seen);
        _host.RunFrames(1);
        Assert.Equal(new[] { "done" }, _runner.Seen);
    }

    [Fact]
    public void WaitUntilAndNestedRoutinesResumeInOrder()
    {
        var open = false;
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => open);
            _runner.Seen.Add("opened");
            // Yielding the started routine holds the outer one until the inner has finished, hence
            // "inner" before "outer".
            yield return _runner.StartRoutine(After(new WaitForSeconds(0.2f), "inner"));
            _runner.Seen.Add("outer");
        }
        _runner.StartRoutine(Outer());
        _host.RunFrames(3);
        open = true;
        // Five frames cover noticing the opened condition and the 0.2 s inner wait, with some to
        // spare.
        _host.RunFrames(5);
        Assert.Equal(new[] { "opened", "inner", "outer" }, _runner.Seen);
    }

    [Fact]
    public void LatePhaseRoutineRunsAfterLateFrameCallbacks()
    {
        var order = new List<string>();
        var watcher = _runner.SceneObject.AddComponent<LateWatcher>();
        watcher.Order = order;
        IEnumerator Late()
        {
            while (true)
            {
                yield return WaitForLatePhase.Instance;
                order.Add("late routine");
                // This hands the routine on to the next frame, so it asks for the late phase once
                // per frame.
                yield return null;
            }
        }
        _runner.StartRoutine(Late());
        _host.RunFrames(2);
        Assert.Equal(new[] { "late callback", "late routine", "late callback", "late routine" }, order);
    }

    private sealed class LateWatcher : Component
    {
        public List<string> Order = new();
        protected internal override void OnLateFrame() => Order.Add("late callback");
    }

    [Fact]
    public void RoutinesStopWithTheirOwnerAndWhenStopped()
    {
        var counted = 0;
        IEnumerator Count()
        {
            while (true)
            {
                counted++;
                yield return null;
            }
        }
        var routine = _runner.StartRoutine(Count());
        _host.RunFrames(2);
        _runner.StopRoutine(routine);
        _host.RunFrames(2);
        // StartRoutine runs the body up to its first yield at once, which counts 1; two frames add
        // 2, and the frames after the stop add nothing.
        Assert.Equal(3, counted);

        _runner.StartRoutine(Count());
        _runner.SceneObject.SetActive(false);
        _host.RunFrames(2);
        // Starting again adds one straight away; the object is then switched off before a frame
        // can resume the routine, so the count stays at 4.
        Assert.Equal(4, counted);
    }

    [Fact]
    public void InvokeByNameRunsAfterTheDelayAndCanBeCancelled()
    {
        var target = _runner.SceneObject.AddComponent<Invoked>();
        target.Invoke(nameof(Invoked.Ring), 0.3f);
        target.Invoke(nameof(Invoked.Ring), 0.5f);
        _host.RunFrames(3);
        Assert.Equal(1, target.Rings);
        // The first call rang at 0.3 s; cancelling by name drops the one due at 0.5 s, and the
        // next five frames run well past that time.
        target.CancelInvoke(nameof(Invoked.Ring));
        _host.RunFrames(5);
        Assert.Equal(1, target.Rings);
        Assert.False(target.IsInvoking(nameof(Invoked.Ring)));
    }

    private sealed class Invoked : Component
    {
        public int Rings;
        public void Ring() => Rings++;
    }
}
