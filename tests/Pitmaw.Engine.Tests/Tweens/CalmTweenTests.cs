/*
 * Checks what the runner's Calm switch does to tweens by stepping a headless host in frames of 0.1
 * s and reading the scale of the target. For targets under a canvas, calm doubles the pace once
 * the delay is over, swaps overshooting eases for quadratic ones and holds endless loops at their
 * start. Objects in the world keep their normal timing.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests;

public class CalmTweenTests : IDisposable
{
    // 0.1 s frames keep the arithmetic readable.
    private readonly HeadlessHost _host = new(seed: 1, frameTime: 0.1f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Being under a canvas is what makes a target count as interface; a bare SceneObject belongs
    /// to the world.
    /// </summary>
    private static SceneObject InterfaceElement() => UI.CreateRect(UI.CreateCanvas("Canvas").SceneObject, "Element").SceneObject;

    /// <summary>
    /// The 0.5 s delay takes 5 frames at either pace. The 1 s tween then takes 10 frames, or 5 at
    /// double pace, which gives 15 or 10.
    /// </summary>
    [Theory]
    // calm?, on the interface?, frames of a 1 s tween after a 0.5 s delay until done
    [InlineData(false, true, 15)]
    [InlineData(true, true, 10)]
    [InlineData(true, false, 15)]
    public void ACalmRunnerPlaysInterfaceTweensTwiceAsFastAfterTheirDelayAndLeavesTheWorldsAlone(bool calm, bool onInterface, int frames)
    {
        Tweens.Runner.Calm = calm;
        var target = onInterface ? InterfaceElement() : new SceneObject("Crate");
        var tween = Tweens.Scale(target, new Vector3(2), 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        _host.RunFrames(frames - 1);
        Assert.True(tween.IsActive, "still playing a frame before");
        _host.RunFrames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(new Vector3(2), target.LocalScale);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void CalmOvershootingEasesNeverPassTheirTarget_InsideASequenceToo(Ease ease)
    {
        Tweens.Runner.Calm = true;
        var element = InterfaceElement();
        var highest = 0f;
        var sequence = Tweens.Sequence().SetTarget(element);
        sequence.Append(Tweens.Scale(element, new Vector3(1.5f), 1f).SetEase(ease));
        sequence.OnUpdate(() => highest = MathF.Max(highest, element.LocalScale.X));

        // Eight frames are 0.8 s, less than the tween's 1 s, so reaching 1.5 also proves that the
        // doubled pace applies inside a sequence.
        _host.RunFrames(8);

        Assert.Equal(1.5f, element.LocalScale.X, 4);
        Assert.True(highest <= 1.5f + 1e-4f, $"overshot to {highest}");
    }

    [Fact]
    public void TheSameEaseOvershootsWhenTheRunnerIsNotCalm()
    {
        var element = InterfaceElement();
        var highest = 0f;
        Tweens.Scale(element, new Vector3(1.5f), 1f).SetEase(Ease.OutBack).OnUpdate(() => highest = MathF.Max(highest, element.LocalScale.X));

        // Covers the full 1 s at normal pace. Without this contrast, the calm test could pass with
        // eases that never overshoot.
        _host.RunFrames(11);

        Assert.True(highest > 1.5f, "a back ease overshoots");
    }

    [Theory]
    [InlineData(Ease.InBack, Ease.InQuad)]
    [InlineData(Ease.OutElastic, Ease.OutQuad)]
    [InlineData(Ease.InOutBack, Ease.InOutQuad)]
    [InlineData(Ease.InOutSine, Ease.InOutSine)]
    [InlineData(Ease.Linear, Ease.Linear)]
    public void CalmedEasesKeepTheirDirection(Ease ease, Ease calmed) => Assert.Equal(calmed, Easing.Calmed(ease));

    [Fact]
    public void AnEndlessInterfacePulseStandsStillAtItsStartWhileCalm_AndBeatsAgainAfter()
    {
        var element = InterfaceElement();
        var pulse = Tweens.Scale(element, new Vector3(1.2f), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // Three frames are 0.3 s of a 0.5 s beat, so the scale is near 1 + 0.2 × 0.6 = 1.12, clear
        // of the 1.05 limit.
        _host.RunFrames(3);
        Assert.True(element.LocalScale.X > 1.05f, "beating");

        Tweens.Runner.Calm = true;
        // One frame must be enough to return to the start; the seven after it show that the pulse
        // stays there.
        _host.RunFrames(1);
        Assert.Equal(Vector3.One, element.LocalScale);
        _host.RunFrames(7);
        Assert.Equal(Vector3.One, element.LocalScale);
        Assert.True(pulse.IsActive, "held, not killed");
        Assert.True(Tweens.Calm);

        Tweens.Runner.Calm = false;
        _host.RunFrames(2);
        Assert.NotEqual(Vector3.One, element.LocalScale);
    }
}
