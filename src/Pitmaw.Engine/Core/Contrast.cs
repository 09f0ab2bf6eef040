namespace Pitmaw.Engine;

/// <summary>
/// How far apart two colours read, as the web's accessibility guidelines measure it: relative luminance of the
/// sRGB colours, and the ratio (L1 + 0.05) / (L2 + 0.05) from 1 (the same) to 21 (black on white).
/// </summary>
public static class Contrast
{
    /// <summary>Least ratio for ordinary text.</summary>
    public const float TEXT = 4.5f;
    /// <summary>Least ratio for large text (24 px, or 19 px bold, and up).</summary>
    public const float LARGE_TEXT = 3f;

    /// <summary>Relative luminance 0..1 of an sRGB colour (alpha ignored).</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>The contrast ratio of two opaque colours, 1..21, whichever is lighter.</summary>
    public static float Ratio(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary><paramref name="top"/> laid over the opaque <paramref name="under"/> by its alpha: the opaque colour seen.</summary>
    public static Color Over(Color top, Color under) => Color.Lerp(under, top with { A = 1 }, GameMath.Clamp01(top.A)) with { A = 1 };

    private static float Linear(float channel)
    {
        var c = GameMath.Clamp01(channel);
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
