/*
 * Checks the polygon that RadialFill.Fan produces for a partly filled rectangle, and the rectangle
 * a UIImage uses for a horizontal fill. The radial tests share one 100 by 100 square centred on
 * the origin with y pointing up, so the top edge is y = 50. Area measures a fan, and the other
 * tests look at its points directly.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Canvas;

public class RadialFillTests
{
    private static readonly RectF Square = new(-50, -50, 100, 100);

    /// <summary>
    /// Adds half the cross product of each triangle (fan[0], fan[i], fan[i + 1]). MathF.Abs makes
    /// winding irrelevant, and fewer than three points give 0.
    /// </summary>
    private static float Area(IReadOnlyList<Vector2> fan)
    {
        var area = 0f;
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }

    /// <summary>
    /// The amounts are multiples of one eighth: 0.125 is the triangle from centre to top to corner,
    /// 50 * 50 / 2 = 1250, which is 10000 * 0.125.
    /// </summary>
    [Theory]
    [InlineData(0.125f)] // up to a corner: the swept angle and the swept area agree there
    [InlineData(0.25f)]
    [InlineData(0.625f)]
    [InlineData(1f)]
    public void FanCoversTheFilledShareOfTheRectangle(float amount) =>
        Assert.Equal(100 * 100 * amount, Area(RadialFill.Fan(Square, amount)), 1);

    [Fact]
    public void EmptyFillDrawsNothing() => Assert.Empty(RadialFill.Fan(Square, 0));

    [Fact]
    public void ClockwiseFromTopFillsTheRightHalfFirst()
    {
        var fan = RadialFill.Fan(Square, 0.5f);
        Assert.True(Vector2.Distance(new Vector2(0, 50), fan[1]) < 1e-3f); // starts at the top
        Assert.All(fan, p => Assert.True(p.X >= -0.001f));
        Assert.Equal(0, fan[^1].X, 3);                 // ends at the bottom
        Assert.Equal(-50, fan[^1].Y, 3);
        var ccw = RadialFill.Fan(Square, 0.5f, clockwise: false);
        Assert.All(ccw, p => Assert.True(p.X <= 0.001f));
    }

    [Fact]
    public void HorizontalFillShrinksTowardsTheFillOrigin()
    {
        using var f = new CanvasFixture();
        var image = new SceneObject("Bar").AddComponent<UIImage>();
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.25f;
        Assert.Equal(new RectF(0, 0, 50, 10), image.HorizontalFillRect(new RectF(0, 0, 200, 10)));
        image.FillFromRight = true;
        Assert.Equal(new RectF(150, 0, 50, 10), image.HorizontalFillRect(new RectF(0, 0, 200, 10)));
        // Amounts above 1 are clamped when set, so 7 reads back as 1.
        image.FillAmount = 7;
        Assert.Equal(1, image.FillAmount);
    }
}
