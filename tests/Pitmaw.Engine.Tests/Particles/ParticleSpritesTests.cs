/*
 * Checks the painted particle pictures by reading their pixels. AlphaAt looks up the opacity at a
 * point of a square that runs from -1 to 1 with Y up, so the test points do not depend on the
 * picture size. The tests cover the outline of each look, the reuse of painted sprites and the
 * fade of the soft dot.
 */
namespace Pitmaw.Engine.Tests.Particles;

public class ParticleSpritesTests
{
    private static float AlphaAt(Sprite sprite, float x, float y)
    {
        var size = (int)sprite.NativeSize.X;
        var px = Math.Clamp((int)((x + 1f) * 0.5f * size), 0, size - 1);
        // Y is flipped because row 0 is the top of the picture. The clamp matters at the edges: x
        // = 1 gives column size, one past the end, and becomes size - 1.
        var py = Math.Clamp((int)((1f - y) * 0.5f * size), 0, size - 1);
        return sprite.Pixels![(py * size + px) * 4 + 3] / 255f;
    }

    // A point each look must fill, one it must leave clear inside its square, and the corners stay clear for all.
    [Theory]
    [InlineData(ParticleLook.Soft, 0f, 0f, 0.9f, 0.9f)]
    [InlineData(ParticleLook.Flame, 0f, -0.4f, 0.5f, 0.8f)]
    [InlineData(ParticleLook.Bubble, 0.8f, 0f, 0.3f, -0.2f)]
    [InlineData(ParticleLook.Snowflake, 0.7f, 0f, 0.26f, 0.15f)]
    [InlineData(ParticleLook.Spark, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(ParticleLook.Star, 0f, 0.8f, 0.6f, 0.55f)]
    [InlineData(ParticleLook.Heart, 0.35f, 0.35f, 0f, 0.8f)]
    public void EachLook_FillsItsShape_AndLeavesTheRestClear(ParticleLook look, float inX, float inY, float outX, float outY)
    {
        var sprite = ParticleSprites.For(look);

        Assert.Equal(new System.Numerics.Vector2(ParticleSprites.SIZE), sprite.NativeSize);
        Assert.True(AlphaAt(sprite, inX, inY) > 0.6f, $"{look} should be filled at ({inX}, {inY})");
        Assert.True(AlphaAt(sprite, outX, outY) < 0.25f, $"{look} should be clear at ({outX}, {outY})");
        foreach (var (cx, cy) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
            Assert.Equal(0f, AlphaAt(sprite, cx, cy));
        // White everywhere: the particle's colour tints it.
        for (var i = 0; i < sprite.Pixels!.Length; i += 4)
            Assert.Equal((255, 255, 255), (sprite.Pixels[i], sprite.Pixels[i + 1], sprite.Pixels[i + 2]));
    }

    [Fact]
    public void ALookIsPaintedOnce_AndNoTwoLooksShareAPicture()
    {
        // Same compares references, so the second request must return the very sprite of the
        // first, not an equal copy.
        Assert.Same(ParticleSprites.For(ParticleLook.Heart), ParticleSprites.For(ParticleLook.Heart));
        // Arrays compare by reference, so the pixels are turned into strings for Distinct to
        // compare their contents.
        var pictures = Enum.GetValues<ParticleLook>().Select(l => Convert.ToBase64String(ParticleSprites.For(l).Pixels!)).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void TheSoftDot_FadesSmoothlyFromItsMiddleToItsEdge()
    {
        var sprite = ParticleSprites.For(ParticleLook.Soft);
        var alphas = Enumerable.Range(0, 10).Select(i => AlphaAt(sprite, i / 10f, 0f)).ToList();

        Assert.True(alphas[0] > 0.95f);
        // Each of the ten points, from x = 0 to 0.9, must be strictly fainter than the one before,
        // so a flat stretch fails too.
        for (var i = 1; i < alphas.Count; i++) Assert.True(alphas[i] < alphas[i - 1], $"alpha should fall at step {i}: {string.Join(", ", alphas)}");
    }
}
