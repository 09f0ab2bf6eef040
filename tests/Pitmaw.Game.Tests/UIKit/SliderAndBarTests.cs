/*
 * Checks the fill slider and the health bar that stacks several of them. Widgets are assembled
 * inside a WidgetFixture, switched on once their components are in place, and run briefly before
 * use. Immediate setters are checked straight away, while animated ones are checked after running
 * the fixture for part or all of their time.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Game.Tests.UIKit;

public class SliderAndBarTests
{
    /// <summary>
    /// Requests outside 0 to 1 are clamped, so 1.3 gives a full bar. The width follows the fill:
    /// 0.52 of 400 is 208.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.505f, 0.5f)] // closer than 0.01 to the last request: ignored
    [InlineData(0.5f, 0.52f, 0.52f)]
    [InlineData(0.5f, 1.3f, 1f)]
    [InlineData(0.5f, -0.2f, 0f)]
    public void ASliderIgnoresRequestsCloseToTheLastOne(float first, float second, float expected)
    {
        using var f = new WidgetFixture();
        var obj = f.Element("Bar", new Vector2(0, 0), new Vector2(400, 40));
        obj.AddComponent<UIImage>();
        var slider = obj.AddComponent<VaskSlider>();
        obj.SetActive(true);
        f.Run(0.01f);

        slider.SetFill(first);
        slider.SetFill(second);

        Assert.Equal(expected, slider.CurrentFill, 4);
        Assert.Equal(400 * expected, slider.Rect.Width, 2);
        // A 400-wide bar centred on the canvas starts 200 left of the middle, which lies at 540
        // here. Filling must change the width only.
        Assert.Equal(-200, slider.Rect.CanvasRect.X - 540, 2); // the left edge never moves
    }

    [Fact]
    public void AnAnimatedFillGlidesAndEndsOnItsTarget()
    {
        using var f = new WidgetFixture();
        var obj = f.Element("Bar", size: new Vector2(400, 40));
        obj.AddComponent<UIImage>();
        var slider = obj.AddComponent<VaskSlider>();
        obj.SetActive(true);
        f.Run(0.01f);

        slider.SetAnimatedFill(0.25f);
        f.Run(0.2f);
        // Part of the way through, the fill must have left its start but not yet arrived, so a
        // jump to 0.25 would fail.
        Assert.InRange(slider.CurrentFill, 0.26f, 0.99f);
        f.Run(0.6f);
        Assert.Equal(0.25f, slider.CurrentFill, 3);
    }

    [Fact]
    public void AHealthBarSetsEveryLayerAndItsLabelThenAnimatesAHit()
    {
        using var f = new WidgetFixture();
        var bar = HealthBar(f);

        bar.Set(100, 80);
        Assert.Equal([0.8f, 0.8f, 0.8f], Layers(bar));
        Assert.Equal("80/100", bar.label!.Text);
        Assert.Equal(0, bar.highlightWhite!.Graphic!.Color.A);

        bar.Animate(100, 30);
        // The white flash is at full strength before any frame runs, then fades out as the layers
        // reach 30/100 = 0.3.
        Assert.Equal(1, bar.highlightWhite.Graphic!.Color.A);
        f.Run(0.6f);
        Assert.Equal(0.3f, bar.health!.CurrentFill, 3);
        Assert.Equal(0.3f, bar.damage!.CurrentFill, 3);
        Assert.Equal("30/100", bar.label.Text);
        Assert.Equal(0, bar.highlightWhite.Graphic!.Color.A, 3);
    }

    [Theory]
    [InlineData(0.6f)] // the hit has finished
    [InlineData(0.1f)] // the hit is still playing
    public void AHealthBarSetAfterAHitShowsTheValueSet(float hitSeconds)
    {
        using var f = new WidgetFixture();
        var bar = HealthBar(f);
        bar.Set(100, 100);
        bar.Animate(100, 20);
        f.Run(hitSeconds);

        // Set has to end a hit still in progress, or its animation would go on pulling the layers
        // towards 0.2. The run after it gives such a leftover time to show.
        bar.Set(100, 100);
        f.Run(0.6f);

        Assert.Equal([1f, 1f, 1f], Layers(bar));
        Assert.Equal("100/100", bar.label!.Text);
    }

    /// <summary>
    /// Rounded to three places so the fills can be compared exactly as a list. The white layer is
    /// left out because it is judged by its alpha.
    /// </summary>
    private static IEnumerable<float> Layers(VaskHealthBar bar) =>
        new[] { bar.health, bar.damage, bar.highlightYellow }.Select(s => MathF.Round(s!.CurrentFill, 3));

    private static VaskHealthBar HealthBar(WidgetFixture f)
    {
        var root = f.Element("Health", size: new Vector2(400, 40));
        var bar = root.AddComponent<VaskHealthBar>();
        VaskSlider Layer(string name)
        {
            var obj = Pitmaw.Engine.UI.CreateImage(root, name, Color.White).At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40)).SceneObject;
            return obj.AddComponent<VaskSlider>();
        }
        bar.damage = Layer("Damage");
        bar.highlightYellow = Layer("Yellow");
        bar.health = Layer("Health");
        bar.highlightWhite = Layer("White");
        bar.label = Pitmaw.Engine.UI.CreateText(root, "Label", "");
        // The value comes first in the label although Set and Animate take the maximum first:
        // Set(100, 80) reads 80/100.
        bar.labelFormat = "{0}/{1}";
        // Switched on last, when the layers, label and format are all assigned.
        root.SetActive(true);
        f.Run(0.01f);
        return bar;
    }
}
