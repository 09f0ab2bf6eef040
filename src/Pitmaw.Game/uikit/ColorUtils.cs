using Pitmaw.Engine;

namespace Korvane.UI
{
    /// <summary>An 8-bit colour, as stored in images and vertex colours.</summary>
    public readonly record struct Color32(byte R, byte G, byte B, byte A)
    {
        public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
    }

    /// <summary>Colour blends and alpha changes for interface graphics.</summary>
    public static class ColorUtils
    {
        /// <summary>The 8-bit colour part way (0..1) from <paramref name="from"/> to <paramref name="to"/>, opaque.</summary>
        public static Color32 GetProportionalColor(Color from, Color to, float p) =>
            new(Channel(from.R, to.R, p), Channel(from.G, to.G, p), Channel(from.B, to.B, p), 255);

        public static Color GetProportionalAlpha(Color color, float p) => color with { A = color.A * p };

        /// <summary>Red, green, blue from the first three values; alpha from a fourth when there are exactly four.</summary>
        public static Color FromArray(IReadOnlyList<float> values, float defaultAlpha = 1f) =>
            values.Count < 3
                ? new Color(0, 0, 0, defaultAlpha)
                : new Color(values[0], values[1], values[2], values.Count == 4 ? values[3] : defaultAlpha);

        public static void SetImageTransparency(UIImage? image, float alpha)
        {
            if (image != null) image.Color = image.Color with { A = alpha };
        }

        private static byte Channel(float from, float to, float p) =>
            (byte)Math.Round((from + (to - from) * p) * 255, MidpointRounding.ToEven);
    }
}

namespace Korvane
{
    /// <summary>Colours from and to "RRGGBB" hexadecimal text.</summary>
    public static class ColorUtils
    {
        public static Color HexToColor(int hex, float alpha = 1f) =>
            new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f, alpha);

        /// <summary>Six upper-case digits; channels are rounded to the nearest 8-bit value.</summary>
        public static string ColorToHex(Color color) => $"{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}";

        public static Color SetAlpha(Color color, float alpha) => color with { A = alpha };

        public static Color SetAlpha(Color color, int alpha) => color with { A = alpha / 255f };

        private static int Byte(float channel) => (int)Math.Round(GameMath.Clamp01(channel) * 255);
    }
}
