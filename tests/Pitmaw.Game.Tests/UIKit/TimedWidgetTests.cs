/*
 * Runs time-driven widgets on 10 ms frames: a repeating timer, a highlight flash, a fading loading
 * panel and a burst of icons that fly to a counter. These tests build the element off, add the
 * component, switch it on, start the effect and run time in slices to catch it part way and at its
 * end. Callbacks and events record what was heard. The alpha conversion is plain arithmetic and
 * needs no screen.
 */
using System.Numerics;
using Korvane.Rendering;
using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Game.Tests.UIKit;

public class TimedWidgetTests
{
    /// <summary>
    /// -1 loops without end, so 3.5 s hold three periods of 1 s. An immediate call comes on top of
    /// the loops: 2 + 1 = 3, and 0 loops still give 1.
    /// </summary>
    [Theory]
    [InlineData(-1, false, 3)]
    [InlineData(2, false, 2)]
    [InlineData(2, true, 3)]
    [InlineData(0, true, 1)]
    [InlineData(0, false, 0)]
    public void ATimerCallsBackOncePerPeriodForItsLoops(int loops, bool immediately, int calls)
    {
        using var f = new WidgetFixture();
        var obj = f.Element("Timer");
        var timer = obj.AddComponent<VaskTimer>();
        obj.SetActive(true);
        var heard = 0;
        timer.StartTimerTween(1f, loops, () => heard++, immediately);

        f.Run(3.5f);
        Assert.Equal(calls, heard);

        // This matters for the endless timer, which would otherwise call twice more, at 4 s and 5
        // s.
        timer.ClearTimerTweens();
        f.Run(2f);
        Assert.Equal(calls, heard);
    }

    [Fact]
    public void AFlashPeaksAtItsMaximumCallsBackThereAndFades()
    {
        using var f = new WidgetFixture();
        var obj = f.Element("Coin");
        obj.AddComponent<UIImage>().Sprite = Sprite.Procedural(SpriteShape.Circle);
        var flash = obj.AddComponent<VaskFlash>();
        obj.SetActive(true);
        var material = flash.HighlightImage!.Material!;
        Assert.Equal(KorvaneShaders.ADDITIVE, material.Shader.Name);
        float? atPeak = null;

        flash.Highlight(() => atPeak = material.GetFloat(ShaderPropertyIds.Alpha));
        f.Run(0.1f);
        Assert.InRange(material.Intensity, 0.01f, 0.39f);
        f.Run(0.15f);
        // By 0.25 s the callback has to have run; otherwise atPeak is still null and Value throws.
        Assert.Equal(0.4f, atPeak!.Value, 3);
        f.Run(0.8f);
        Assert.Equal(0, material.Intensity, 3);
    }

    [Fact]
    public void ALoadingPanelShowsItsContentOnlyWhenFullyIn()
    {
        using var f = new WidgetFixture();
        var obj = f.Element("Loading");
        var panel = obj.AddComponent<VaskLoadingPanel>();
        panel.content = Pitmaw.Engine.UI.CreateRect(obj, "Content").SceneObject;
        obj.SetActive(true);
        f.Run(0.01f);
        var events = new List<string>();
        panel.FadeInStart += _ => events.Add("in start");
        // The handlers note the content's state as they fire, which pins the order: content goes
        // on before FadeInComplete and off before FadeOutStart.
        panel.FadeInComplete += _ => events.Add($"in done, content {panel.content.ActiveSelf}");
        panel.FadeOutStart += _ => events.Add($"out start, content {panel.content.ActiveSelf}");
        panel.FadeOutComplete += _ => events.Add("out done");

        panel.FadeIn();
        f.Run(0.15f);
        Assert.False(panel.content.ActiveSelf);
        f.Run(0.2f);
        panel.FadeOut();
        f.Run(0.4f);

        Assert.Equal(["in start", "in done, content True", "out start, content False", "out done"], events);
        Assert.Equal(0, panel.group!.Alpha);
    }

    /// <summary>
    /// The curve is clamped to 0 to 1, scaled by 255 and rounded: 0.25 gives 63.75 and so 64, where
    /// truncation would give 63.
    /// </summary>
    [Theory]
    [InlineData(1f, 255)]
    [InlineData(1.5f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.999f, 255)]
    [InlineData(0.25f, 64)]
    [InlineData(-1f, 0)]
    public void AParticleAlphaIsTheCurveInEightBits(float curve, byte alpha) =>
        Assert.Equal(alpha, VaskCurrencyExplosion.AlphaByte(curve));

    [Fact]
    public void EveryIconOfAnExplosionReachesTheTargetAndTheExplosionEndsOnce()
    {
        using var f = new WidgetFixture();
        var counter = f.Element("Counter", new Vector2(300, 700), new Vector2(120, 60));
        counter.SetActive(true);
        var chest = f.Element("Chest", new Vector2(0, -300), new Vector2(120, 120));
        chest.SetActive(true);
        var layer = f.Element("Burst", size: new Vector2(1080, 1920));
        var burst = layer.AddComponent<VaskCurrencyExplosion>();
        burst.collectInterval = 0.02f;
        layer.SetActive(true);
        var arrived = 0;
        var ended = 0;
        // Both handlers are attached before Trigger, so no arrival can be missed in the counts.
        burst.ObjectComplete += () => arrived++;
        burst.ExplosionComplete += _ => ended++;

        burst.Trigger(12, chest.GetComponent<UIRect>()!, counter.GetComponent<UIRect>()!);
        f.Run(0.3f);
        var batch = layer.GetComponent<UIQuadBatch>()!;
        Assert.Equal(12, batch.Quads.Count);
        // At 0.3 s the twelve icons are still spread around the chest, 20 to 80 units from its
        // position, and none has set off for the counter.
        Assert.All(burst.Particles.ToArray(), p => Assert.InRange(Vector2.Distance(p.Point, new Vector2(0, -300)), 20, 80));
        f.Run(2f);

        Assert.Equal(12, arrived);
        Assert.Equal(1, ended);
        Assert.Empty(batch.Quads);
        Assert.Equal(1f, counter.LocalScale.X, 3);
    }
}
