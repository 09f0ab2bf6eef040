/*
 * Converts engine float colours to raylib's byte colours for drawing.
 */
namespace Pitmaw.Desktop.Canvas;

internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(Pitmaw.Engine.Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamped before the cast, so 1.2 (306) gives 255, not a wrapped 50.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
