/*
 * Drives tweens, sequences and easing curves frame by frame on a headless host and compares the
 * values with ones worked out by hand. Tweens are started through the static Tweens class and move
 * only when the host runs frames, or when a kill completes them at once. A frame lasts 0.1 s, so
 * ten frames make one second and a linear tween's value can be read off from the frame count. The
 * test class is created anew for every test, so each one gets its own host, which must exist
 * before a tween is started.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests;

public class TweenTests : IDisposable
{
    // 0.1 s frames keep the arithmetic readable.
    private readonly HeadlessHost _host = new(seed: 1, frameTime: 0.1f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FloatTweenReachesItsTargetOnTimeAndCompletesOnce()
    {
        var value = 0f;
        var completions = 0;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        _host.RunFrames(5);
        // Five frames are 0.5 s of a 1 s tween, so half of 10. The ten frames after that run well
        // past the end, to show that the value stays put and the completion does not repeat.
        Assert.Equal(5f, value, 3);
        _host.RunFrames(10);
        Assert.Equal(10f, value, 3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void DelayWaitsAndStartValueIsReadWhenTheDelayEnds()
    {
        var value = 0f;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        _host.RunFrames(3);
        value = 5f; // changed during the delay: the tween starts from here
        _host.RunFrames(7);
        // Ten frames are 1 s, of which 0.5 s went on the delay. The tween is half way from 5 to
        // 10: 5 + 5 * 0.5 = 7.5. Had it read the start value when it was created, this would be 5.
        Assert.Equal(7.5f, value, 3);
    }

    [Fact]
    public void YoyoLoopsGoThereAndBack()
    {
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        _host.RunFrames(5);
        Assert.Equal(1f, value, 3);
        _host.RunFrames(3);
        // After 0.8 s the way out has taken 0.5 s and the way back 0.3 s: 1 - 0.3 / 0.5 = 0.4.
        Assert.Equal(0.4f, value, 3);
        _host.RunFrames(2);
        Assert.Equal(0f, value, 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void RestartLoopsStartEachLoopFromTheStartValue()
    {
        var value = 0f;
        // A loop count of -1 never ends. After 0.7 s the second loop is 0.2 s old, and 0.2 / 0.5
        // gives 0.4.
        Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1);
        _host.RunFrames(7);
        Assert.Equal(0.4f, value, 3);
    }

    [Fact]
    public void SequencePlaysAppendedJoinedIntervalAndCallbackInOrder()
    {
        var a = 0f;
        var b = 0f;
        var events = new List<string>();
        // Join starts b together with a, at 0 s, and b is the longer of the two. The interval
        // therefore begins at 1 s, when b ends, and not at 0.5 s, when a does. That puts the
        // callback at 1.5 s, which is frame 15, followed by the completion.
        Tweens.Sequence()
            .Append(Tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Join(Tweens.To(() => b, v => b = v, 2f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => events.Add($"callback a={a} b={b}"))
            .OnComplete(() => events.Add("complete"));

        _host.RunFrames(5);
        Assert.Equal(1f, a, 3);
        Assert.Equal(1f, b, 3);
        _host.RunFrames(5);
        Assert.Equal(2f, b, 3);
        Assert.Empty(events);
        _host.RunFrames(5);
        Assert.Equal(new[] { "callback a=1 b=2", "complete" }, events);
    }

    [Fact]
    public void TweensOfTheSamePropertyInASequenceChainFromEachOthersEnd()
    {
        using var _ = new SceneObject("panel").AsDisposable(out var panel);
        panel.LocalScale = new Vector3(0.8f);
        Tweens.Sequence()
            .Append(Tweens.Scale(panel, new Vector3(1.02f), 0.1f))
            .Append(Tweens.Scale(panel, new Vector3(0.986f), 0.1f))
            .Append(Tweens.Scale(panel, Vector3.One, 0.1f));
        // One frame covers exactly one 0.1 s step, so this sees the end of the first scale before
        // the second has moved it.
        _host.RunFrames(1);
        Assert.Equal(1.02f, panel.LocalScale.X, 4);
        _host.RunFrames(10);
        Assert.Equal(1f, panel.LocalScale.X, 4);
    }

    [Fact]
    public void InsertPlacesATweenAtAnAbsoluteTime()
    {
        var value = 0f;
        // Insert counts from the start of the sequence and may overlap what is already there, here
        // the second half of the interval. At 0.8 s the tween has run 0.3 s of its 0.5 s, giving
        // 0.6.
        Tweens.Sequence().AppendInterval(1f).Insert(0.5f, Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear));
        _host.RunFrames(5);
        Assert.Equal(0f, value, 3);
        _host.RunFrames(3);
        Assert.Equal(0.6f, value, 3);
    }

    [Fact]
    public void RestartingSequenceReplaysItsCallbacksEveryLoop()
    {
        var calls = 0;
        var value = 0f;
        Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 1f, 0.3f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3);
        // Three loops of 0.3 s are over after 0.9 s. Running on to 2 s shows that no fourth call
        // follows and that the value rests at its end.
        _host.RunFrames(20);
        Assert.Equal(3, calls);
        Assert.Equal(1f, value, 3);
    }

    [Fact]
    public void LoopingChildInsideALoopingSequenceBeatsThenRests()
    {
        var x = 0f;
        var seen = new List<float>();
        var done = false;
        // The child's two yoyo loops take 0.4 s and the interval is appended after both, so one
        // pass is six frames: four of beat, two of rest. Two passes fill twelve frames, and the
        // thirteenth shows that x stays at 0 once everything is done.
        Tweens.Sequence()
            .Insert(0f, Tweens.To(() => x, v => x = v, 1f, 0.2f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo))
            .AppendInterval(0.2f)
            .SetLoops(2)
            .OnComplete(() => done = true);

        for (var i = 0; i < 13; i++)
        {
            _host.Step();
            seen.Add(MathF.Round(x, 3));
        }

        Assert.Equal(new[] { 0.5f, 1f, 0.5f, 0f, 0f, 0f, 0.5f, 1f, 0.5f, 0f, 0f, 0f, 0f }, seen);
        Assert.True(done);
    }

    [Fact]
    public void YoyoSequencePlaysItsStepsBackwardsInReverseOrder()
    {
        var x = 0f;
        var seen = new List<float>();
        var inner = Tweens.Sequence()
            .Append(Tweens.To(() => x, v => x = v, 1f, 0.2f).SetEase(Ease.Linear))
            .Append(Tweens.To(() => x, v => x = v, 2f, 0.2f).SetEase(Ease.Linear));
        // The outer yoyo has to run the inner sequence backwards: first the step from 2 to 1, then
        // the one from 1 to 0. Both steps drive the same x, so undoing them in the wrong order
        // would show up as a jump in the list.
        Tweens.Sequence().Append(inner).SetLoops(2, LoopType.Yoyo);

        for (var i = 0; i < 9; i++)
        {
            _host.Step();
            seen.Add(MathF.Round(x, 3));
        }

        Assert.Equal(new[] { 0.5f, 1f, 1.5f, 2f, 1.5f, 1f, 0.5f, 0f, 0f }, seen);
    }

    /// <summary>
    /// The tween is killed half way. Without completing, x stays at 0.5 and no callback runs; with
    /// it, x jumps to 1 and the callback runs once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void KillByTargetStopsWithOrWithoutCompleting(bool complete, float expected, int completions)
    {
        using var _ = new SceneObject("box").AsDisposable(out var box);
        var done = 0;
        var tween = Tweens.MoveLocal(box, Vector3.UnitX, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        _host.RunFrames(5);

        Assert.Equal(1, Tweens.Kill(box, complete));
        // The tween had 0.5 s left, so one that survived the kill would reach 1 within these
        // frames.
        _host.RunFrames(10);

        Assert.Equal(expected, box.LocalPosition.X, 3);
        Assert.Equal(completions, done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TweenStartedByACompletionDuringAKillLivesOn()
    {
        using var _ = new SceneObject("banner").AsDisposable(out var banner);
        ValueTween<Vector3>? next = null;
        // The completion runs inside Kill and starts a new tween on the very object being killed.
        // Kill must take only the tweens that were there when it began, or the new one would die
        // with them.
        Tweens.MoveLocal(banner, Vector3.UnitY, 1f).OnComplete(() => next = Tweens.MoveLocal(banner, Vector3.Zero, 1f));
        Tweens.Kill(banner, complete: true);
        Assert.True(next!.IsActive);
    }

    [Fact]
    public void KillWithCompleteFinishesASequenceAndItsCallbacks()
    {
        var value = 0f;
        var called = false;
        var sequence = Tweens.Sequence()
            .Append(Tweens.To(() => value, v => value = v, 3f, 1f))
            .AppendCallback(() => called = true);
        _host.RunFrames(2);
        // Only 0.2 s have passed, so the callback has not been reached yet. Completing must still
        // carry the value to 3 and run it.
        sequence.Kill(complete: true);
        Assert.Equal(3f, value, 3);
        Assert.True(called);
    }

    [Fact]
    public void UnscaledTweenRunsWhileTimeIsFrozenAndScaledOneWaits()
    {
        var scaled = 0f;
        var unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUnscaled();
        // Set after both tweens were started, so the time scale must be applied frame by frame and
        // not fixed at creation. A scaled frame is now 0 s long.
        _host.Runtime.Time.TimeScale = 0f;
        _host.RunFrames(10);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled, 3);
    }

    [Fact]
    public void FailingCallbackStopsOnlyItsOwnTween()
    {
        var other = 0f;
        // The exception is thrown in the first update. The runner has to log it, end this tween
        // and go on to the next one, which needs the remaining frames to reach 1.
        var failing = Tweens.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tweens.To(() => other, v => other = v, 1f, 0.5f);
        using var log = Log.Capture();

        _host.RunFrames(10);

        Assert.False(failing.IsActive);
        Assert.Equal(1f, other);
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void TweenOfARemovedObjectStops()
    {
        var box = new SceneObject("box");
        var tween = Tweens.Scale(box, Vector3.Zero, 1f);
        _host.RunFrames(2);
        SceneObject.Destroy(box);
        _host.RunFrames(2);
        Assert.False(tween.IsActive);
        // The count shows that the tween has left the runner's list as well as being inactive.
        Assert.Equal(0, Tweens.Runner.Count);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutCirc)]
    [InlineData(Ease.InOutCubic)]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Values close to both ends are checked too, so a curve that meets 0 and 1 only at the
        // exact end points and jumps beside them is caught.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.1f, 0.1f);
    }

    [Fact]
    public void BackEasesOvershootAndInOutSineIsSymmetric()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutSine, 0.5f), 5);
        // Symmetry about the middle means f(0.8) = 1 - f(0.2), with f(0.5) at one half.
        Assert.Equal(1f - Easing.Evaluate(Ease.InOutSine, 0.2f), Easing.Evaluate(Ease.InOutSine, 0.8f), 5);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        for (var i = 0; i < 50; i++)
        {
            var obj = new SceneObject($"o{i}");
            Tweens.Scale(obj, new Vector3(2f), 0.5f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
        }
        Tweens.Sequence().Append(Tweens.To(() => 0f, _ => { }, 1f, 0.3f)).AppendInterval(0.2f).SetLoops(-1);
        // These frames let one-time allocations, such as growing lists and first calls, happen
        // before the counter is read. The tweens loop without end, so they are all still running
        // while it is measured.
        _host.RunFrames(100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(200);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 200.0;

        // The limit leaves room for fewer than 200 stray bytes over the 200 frames; a single
        // object allocated in every frame would exceed it.
        Assert.True(perFrame < 1, $"{perFrame} bytes per frame");
    }
}
