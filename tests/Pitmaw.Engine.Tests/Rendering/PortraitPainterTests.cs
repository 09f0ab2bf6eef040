/*
 * Checks that PortraitPainter turns placed meshes into the pixels of a sprite, and that Sprite
 * handles its pixels carefully. A painted sprite runs its painter at the first read of Pixels and
 * keeps the result, whereas a sprite made from given pixels takes its own copy at once. The
 * painter tests look straight down on flat boxes, so the expected pixels follow from simple
 * scaling.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Rendering;

public class PortraitPainterTests
{
    private static (byte R, byte G, byte B, byte A) Pixel(Sprite s, int x, int y)
    {
        // Pixels lie row after row without padding, four bytes each.
        var i = (y * (int)s.NativeSize.X + x) * 4;
        return (s.Pixels![i], s.Pixels[i + 1], s.Pixels[i + 2], s.Pixels[i + 3]);
    }

    [Fact]
    public void AMeshIsPaintedWhereItStands_TheNearerOneInFront_AndTheRestStaysClear()
    {
        // A half extent of 1 spreads 2 units over 32 pixels, 16 to the unit. The blue slab then
        // covers about pixels 8 to 24 and the raised red one about 13 to 19.
        var painter = new PortraitPainter { TiltDegrees = 90f, HalfExtent = 1f, Size = 32 };
        var box = MeshBuilder.Box(Vector3.One);
        var sprite = painter.Paint("Test", [
            new PortraitItem(box, Matrix4x4.CreateScale(1f, 0.1f, 1f), new Color(0, 0, 1)),
            new PortraitItem(box, Matrix4x4.CreateScale(0.4f, 0.1f, 0.4f) * Matrix4x4.CreateTranslation(0, 0.5f, 0), new Color(1, 0, 0)),
        ]);

        Assert.Equal(new Vector2(32, 32), sprite.NativeSize);
        var centre = Pixel(sprite, 16, 16);
        Assert.True(centre.R > 100 && centre.B == 0 && centre.A == 255, $"centre {centre}");
        // Six pixels off the centre is past the red slab's edge at 3.2 but inside the blue one's
        // at 8.
        var ring = Pixel(sprite, 16, 10);
        Assert.True(ring.B > 100 && ring.R == 0, $"ring {ring}");
        Assert.Equal(0, Pixel(sprite, 1, 1).A);
    }

    [Fact]
    public void APortraitIsPaintedWhenFirstRead_AsTheMeshesStoodWhenAskedFor()
    {
        var painter = new PortraitPainter { TiltDegrees = 90f, HalfExtent = 1f, Size = 16 };
        var box = MeshBuilder.Box(Vector3.One);
        var items = new List<PortraitItem> { new(box, Matrix4x4.CreateScale(0.5f), new Color(1, 0, 0)) };
        var sprite = painter.Paint("Later", items);
        // Moved after the asking: the portrait keeps the placement it was asked with.
        items[0] = items[0] with { World = Matrix4x4.CreateTranslation(5, 0, 0) };

        // Had the moved placement been used, the box would stand at x = 5, far outside the half
        // extent of 1, and this pixel would be clear.
        Assert.Equal(255, Pixel(sprite, 8, 8).A);
        Assert.Same(sprite.Pixels, sprite.Pixels);
    }

    [Fact]
    public void APaintedSprite_PaintsOnce_AndRefusesPixelsOfTheWrongLength()
    {
        var paints = 0;
        var sprite = Sprite.Painted("Counted", 2, 2, () =>
        {
            paints++;
            return new byte[16];
        });
        Assert.Equal(0, paints);
        _ = sprite.Pixels;
        _ = sprite.Pixels;
        Assert.Equal(1, paints);

        // Two by two pixels need 16 bytes. The length is known only once the painter has run, so
        // the error comes at the read, while a zero size is refused when the sprite is made.
        var bad = Sprite.Painted("Short", 2, 2, () => new byte[15]);
        Assert.Throws<InvalidOperationException>(() => bad.Pixels);
        Assert.Throws<ArgumentException>(() => Sprite.Painted("Empty", 0, 2, () => []));
    }

    [Fact]
    public void PixelsOfTheWrongLength_AreRefused()
    {
        Assert.Throws<ArgumentException>(() => Sprite.FromPixels("Bad", 2, 2, new byte[15]));
        var pixels = new byte[16];
        var sprite = Sprite.FromPixels("Good", 2, 2, pixels);
        // Changing the caller's array afterwards must not reach the sprite.
        pixels[0] = 9;
        Assert.Equal(0, sprite.Pixels![0]);
        Assert.False(sprite.IsProcedural);
    }
}
