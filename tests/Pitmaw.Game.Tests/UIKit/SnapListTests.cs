/*
 * Covers a list that comes to rest on whole items and the tab bar tied to it. The release rule is
 * checked as plain arithmetic, while the other tests get a list and bar from Build and drive them
 * by a tab press or a pointer drag. In both cases the list glides to an item and the bar's
 * highlight follows. Positions are normalised from 0 to 1, so five items give four steps of 0.25.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Engine.Tests.Canvas;

namespace Pitmaw.Game.Tests.UIKit;

public class SnapListTests
{
    /// <summary>
    /// A move beyond the threshold, counted in steps from the start, goes one item on in its
    /// direction: 0.56 - 0.5 is 0.24 of a step, above 0.2, so the list rests on item 3 although
    /// 0.56 is 2.24 steps and nearer to 2. A threshold of 0 leaves plain rounding: 0.63 is 2.52
    /// steps and gives 3.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.5f, 2, 0f, 2)]
    [InlineData(0.63f, 0.5f, 2, 0f, 3)]
    [InlineData(0.625f, 0.5f, 2, 0f, 2)] // 2.5 steps: halves go to the even item
    [InlineData(0.56f, 0.5f, 2, 0.2f, 3)] // past a fifth of a step: one item on
    [InlineData(0.44f, 0.5f, 2, 0.2f, 1)]
    [InlineData(0.54f, 0.5f, 2, 0.2f, 2)] // within the threshold: nearest
    [InlineData(1f, 0.95f, 4, 0.1f, 4)] // never past the last item
    public void AReleaseOnFiveItemsRestsOnTheRightOne(float position, float start, int current, float threshold, int expected) =>
        Assert.Equal(expected, VaskSnapScrollRect.ItemAfterRelease(position, start, current, 0.25f, threshold, 5));

    [Fact]
    public void PressingATabGlidesTheListAndMovesTheHighlight()
    {
        using var f = new CanvasFixture(1080, 1920);
        var (list, bar) = Build(5);
        var events = new List<string>();
        list.SnapStart += (from, to) => events.Add($"start {from}->{to}");
        list.SnapEnd += i => events.Add($"end {i}");
        f.Host.Step();
        Assert.Equal(0.25f, list.Step, 4);
        Assert.True(bar.Buttons[0].IsActive);

        bar.ButtonClick(3);
        bar.ButtonClick(1); // ignored while the list is moving
        f.Host.RunSeconds(0.6f);

        Assert.Equal(["start 0->3", "end 3"], events);
        Assert.Equal(0.75f, list.HorizontalNormalizedPosition, 3);
        Assert.Equal([false, false, false, true, false], bar.Buttons.Select(b => b.IsActive));
    }

    [Fact]
    public void ADragPastHalfAStepLandsOnTheNextItem()
    {
        using var f = new CanvasFixture(1080, 1920);
        var (list, bar) = Build(5);
        f.Host.Step();

        // 1000-wide viewport over 5000 of content: a step is 1000 units, i.e. 1000 pixels at this size.
        f.Drag(new Vector2(900, 960), new Vector2(300, 960));
        // The pointer went 600 pixels left, which is 0.6 of a step, so the nearest item is 1.
        f.Host.RunSeconds(0.6f);

        Assert.Equal(1, list.ItemIndex);
        Assert.Equal(0.25f, list.HorizontalNormalizedPosition, 3);
        Assert.True(bar.Buttons[1].IsActive);
    }

    private static (VaskSnapScrollRect, VaskNavigationButtonBar) Build(int count)
    {
        var canvas = Pitmaw.Engine.UI.CreateCanvas("Root");
        var view = Pitmaw.Engine.UI.CreateRect(canvas.SceneObject, "List").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 600));
        var content = Pitmaw.Engine.UI.CreateRect(view.SceneObject, "Content").Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(1000 * count, 600));
        // Cards stand 1000 apart, one viewport width each. ToList creates them here; a bare Select
        // would create nothing until it was enumerated.
        var cards = Enumerable.Range(0, count).Select(i =>
            Pitmaw.Engine.UI.CreateImage(content.SceneObject, $"Card{i}", Color.White).At(new Vector2(0, 0.5f), new Vector2(1000 * i + 100, 0), new Vector2(800, 500))).ToList();
        cards.ForEach(c => c.Rect.Pivot = new Vector2(0, 0.5f));
        // Switched off while the component is added, so the list already has its Content when it
        // wakes.
        view.SceneObject.SetActive(false);
        var list = view.SceneObject.AddComponent<VaskSnapScrollRect>();
        list.Content = content;
        view.SceneObject.SetActive(true);

        var barRect = Pitmaw.Engine.UI.CreateRect(canvas.SceneObject, "Bar").Place(new Vector2(0.5f, 0), new Vector2(0, 100), new Vector2(1000, 150));
        for (var i = 0; i < count; i++)
        {
            var tab = Pitmaw.Engine.UI.CreateButton(barRect.SceneObject, $"Tab{i}", Color.White).At(new Vector2(0, 0.5f), new Vector2(200 * i + 100, 0), new Vector2(180, 150));
            var nav = tab.SceneObject.AddComponent<VaskNavigationButton>();
            nav.icon = Pitmaw.Engine.UI.CreateImage(tab.SceneObject, "Icon", Color.White).Rect;
        }
        // The bar goes off only after its tabs exist, and gets its scrollRect before it wakes.
        barRect.SceneObject.SetActive(false);
        var bar = barRect.SceneObject.AddComponent<VaskNavigationButtonBar>();
        bar.scrollRect = list;
        barRect.SceneObject.SetActive(true);
        return (list, bar);
    }
}
