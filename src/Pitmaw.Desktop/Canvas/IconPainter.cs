/*
 * Builds the icons from flat raylib shapes and ShapePainter helpers, without a texture or any kept
 * state. Paint picks the parts by shape, and later parts cover earlier ones, so the order of the
 * calls matters. Positions are fractions of the rectangle, with y running up as in the canvas's
 * local space.
 */
using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;
using static Pitmaw.Desktop.Canvas.ShapePainter;

namespace Pitmaw.Desktop.Canvas;

/// <summary>The settings icons (gear, speaker, vibrating phone), each with a struck-through "off" form.</summary>
internal static class IconPainter
{
    public static void Paint(SpriteShape shape, RectF r, Raylib_cs.Color c)
    {
        // Half the shorter side, so a 40 by 20 rectangle gives 10: thicknesses and arcs keep their
        // proportions when the rectangle is not square.
        var radius = MathF.Min(r.Width, r.Height) / 2;
        // A shape without a case here draws nothing.
        switch (shape)
        {
            case SpriteShape.Gear:
                Gear(r.Center, radius, c);
                break;
            case SpriteShape.Speaker or SpriteShape.SpeakerOff:
                Raylib.DrawRectangleRec(ToRaylib(Sub(r, 0.1f, 0.36f, 0.32f, 0.64f)), c);
                Raylib.DrawTriangle(P(r, 0.3f, 0.36f), P(r, 0.56f, 0.1f), P(r, 0.56f, 0.9f), c);
                // Shares the diagonal of the triangle above; together they fill the speaker's
                // cone.
                Raylib.DrawTriangle(P(r, 0.3f, 0.36f), P(r, 0.56f, 0.9f), P(r, 0.3f, 0.64f), c);
                if (shape == SpriteShape.Speaker)
                {
                    Sector(P(r, 0.56f, 0.5f), radius * 0.24f, radius * 0.34f, -50, 50, c);
                    Sector(P(r, 0.56f, 0.5f), radius * 0.5f, radius * 0.6f, -50, 50, c);
                }
                else Strike(r, radius, c);
                break;
            case SpriteShape.Vibrate or SpriteShape.VibrateOff:
                Raylib.DrawRectangleRounded(ToRaylib(Sub(r, 0.32f, 0.1f, 0.68f, 0.9f)), 0.35f, 6, c);
                Raylib.DrawRectangleRec(ToRaylib(Sub(r, 0.37f, 0.22f, 0.63f, 0.78f)), Shade(c, 0.35f));
                if (shape == SpriteShape.Vibrate)
                    foreach (var x in new[] { 0.16f, 0.84f })
                    {
                        Bar(P(r, x, 0.3f), P(r, x, 0.7f), radius * 0.09f, c);
                        // The outer bars are shorter, 0.24 of the height against 0.4.
                        Bar(P(r, x < 0.5f ? 0.05f : 0.95f, 0.38f), P(r, x < 0.5f ? 0.05f : 0.95f, 0.62f), radius * 0.09f, c);
                    }
                else Strike(r, radius, c);
                break;
        }
    }

    private static void Gear(Vector2 center, float radius, Raylib_cs.Color c)
    {
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            var angle = i * MathF.Tau / teeth;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // Teeth start at 0.55, inside the ring's outer edge of 0.7, so no gap shows.
            Bar(center + dir * radius * 0.55f, center + dir * radius * 0.82f, radius * 0.3f, c);
        }
        Sector(center, radius * 0.28f, radius * 0.7f, 0, 360, c);
    }

    // A slash from top-left to bottom-right, with a dark edge so it reads over the icon.
    private static void Strike(RectF r, float radius, Raylib_cs.Color c)
    {
        // Wider and drawn first, so its rim stays visible around the slash.
        Bar(P(r, 0.1f, 0.88f), P(r, 0.9f, 0.12f), radius * 0.2f, Shade(c, 0.3f));
        Bar(P(r, 0.1f, 0.9f), P(r, 0.9f, 0.1f), radius * 0.11f, c);
    }
}
