using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>
/// The picture of the frenzy and chase bar: slanted stripes of the accent colour and a lighter band, one bar long,
/// which the bar scrolls while it shortens.
/// </summary>
public static class FrenzyBarStripes
{
    public const int WIDTH = 256;
    public const int HEIGHT = 16;
    public const int STRIPE = 16;
    private static readonly Lazy<Sprite> Made = new(Paint);

    public static Sprite Sprite => Made.Value;

    private static Sprite Paint()
    {
        var dark = Color.FromHex("#FF8A00");
        var light = Color.FromHex("#FFD36E");
        var rgba = new byte[WIDTH * HEIGHT * 4];
        for (var y = 0; y < HEIGHT; y++)
            for (var x = 0; x < WIDTH; x++)
            {
                // Each row shifted by one: the bands lean as the bar runs.
                var c = (x + y) / (STRIPE / 2) % 2 == 0 ? dark : light;
                var i = (y * WIDTH + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (To(c.R), To(c.G), To(c.B), 255);
            }
        return Sprite.FromPixels("FrenzyBarStripes", WIDTH, HEIGHT, rgba);
    }

    private static byte To(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255), 0, 255);
}
