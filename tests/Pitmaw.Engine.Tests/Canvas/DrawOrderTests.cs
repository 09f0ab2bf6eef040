/*
 * Checks the order and opacity in which CanvasSystem.DrawList returns elements, and that a text
 * can size its own rectangle. Parents come before their children and siblings follow their order
 * in the hierarchy, unless a nested canvas sorts itself. The order tests compare the list as a
 * string of names, from the first drawn to the last.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

public class DrawOrderTests
{
    /// <summary>
    /// The root canvas does not appear in the result, just the rectangles below it.
    /// </summary>
    private static string Names(CanvasFixture f) => string.Join(",", f.System.DrawList().Select(n => n.Rect.SceneObject.Name));

    [Fact]
    public void ElementsDrawInHierarchyOrderAndSiblingOrderCanChange()
    {
        using var f = new CanvasFixture();
        var canvas = UI.CreateCanvas("Root");
        var a = UI.CreateRect(canvas.SceneObject, "A");
        UI.CreateRect(a.SceneObject, "A1");
        UI.CreateRect(canvas.SceneObject, "B");
        Assert.Equal("A,A1,B", Names(f));
        // Moving A takes its child along, so A1 still follows directly after it.
        a.SceneObject.SetAsLastSibling();
        Assert.Equal("B,A,A1", Names(f));
    }

    [Fact]
    public void NestedCanvasWithItsOwnSortingDrawsAsASeparateLayer()
    {
        using var f = new CanvasFixture();
        var root = UI.CreateCanvas("Root");
        var card = UI.CreateRect(root.SceneObject, "Card");
        // The name is qualified because inside this namespace a bare Canvas would mean the
        // namespace and not the component.
        var cardCanvas = card.SceneObject.AddComponent<Engine.Canvas>();
        UI.CreateRect(card.SceneObject, "CardIcon");
        UI.CreateRect(root.SceneObject, "After");
        Assert.Equal("Card,CardIcon,After", Names(f));
        // Until this is set, the nested canvas keeps its place in the hierarchy. With it, Card and
        // its child form a layer of order 5, drawn after the rest of the root.
        cardCanvas.OverrideSorting = true;
        cardCanvas.SortingOrder = 5;
        Assert.Equal("After,Card,CardIcon", Names(f));
    }

    [Fact]
    public void GroupAlphasMultiplyDownTheTree()
    {
        using var f = new CanvasFixture();
        var canvas = UI.CreateCanvas("Root");
        var panel = UI.CreateRect(canvas.SceneObject, "Panel");
        panel.SceneObject.AddComponent<FadingGroup>().Alpha = 0.5f;
        var inner = UI.CreateRect(panel.SceneObject, "Inner");
        inner.SceneObject.AddComponent<FadingGroup>().Alpha = 0.5f;
        UI.CreateRect(inner.SceneObject, "Leaf");
        // Both groups apply to the leaf: 0.5 × 0.5 = 0.25.
        var leaf = f.System.DrawList().Single(n => n.Rect.SceneObject.Name == "Leaf");
        Assert.Equal(0.25f, leaf.Alpha, 4);
    }

    [Fact]
    public void TextsThatFitTheirTextResizeTheirRectangle()
    {
        using var f = new CanvasFixture();
        var canvas = UI.CreateCanvas("Root");
        var tag = UI.CreateText(canvas.SceneObject, "Tag", "Bob", 40);
        tag.FitToText = true;
        tag.FitPadding = new Vector2(20, 10);
        f.Host.Step();
        var narrow = tag.Rect.Size.X;
        // The fit happens during a step, so the size is read after one. The new text has 15
        // characters against 3, which keeps the width above three times the old one even with the
        // fixed padding of 20.
        tag.Text = "Bob the Builder";
        f.Host.Step();
        Assert.True(tag.Rect.Size.X > narrow * 3);
        Assert.Equal(tag.PreferredSize + new Vector2(20, 10), tag.Rect.Size);
    }
}
