/*
 * Draws sprites that are described by a shape instead of an image, using raylib primitives. Paint
 * picks the shape and expresses its parts as fractions of the target rectangle, through P for
 * points and Sub for sub-rectangles, so they stretch with it. Round shapes go through Sector and
 * thick strokes through Bar, which other drawers can also call directly. No state is kept between
 * calls, and where parts overlap, the later call lands on top.
 */
using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Canvas;

/// <summary>
/// Paints the procedural sprite shapes into a rectangle of the current transform (local units, y up).
/// Shapes are one colour; details (the chest's lid and lock) are darker or lighter shades of it.
/// </summary>
internal static class ShapePainter
{
    public static void Paint(Sprite? sprite, RectF r, Raylib_cs.Color c)
    {
        // A missing sprite becomes a plain square, which ends in the default case. The cases that
        // read sprite settings are therefore reached only with a sprite present.
        var shape = sprite?.Shape ?? SpriteShape.Square;
        var center = r.Center;
        // Half the shorter side keeps circles, rings and stars round and inside a rectangle that
        // isn't square.
        var radius = MathF.Min(r.Width, r.Height) / 2;
        switch (shape)
        {
            case SpriteShape.Circle:
                Sector(center, 0, radius, 0, 360, c);
                break;
            case SpriteShape.Ring:
                // Thickness is a fraction of the radius: 0.25 at radius 40 leaves an inner radius
                // of 30, and 1 gives a full disc.
                Sector(center, radius * (1 - sprite!.Thickness), radius, 0, 360, c);
                break;
            case SpriteShape.RoundedRect:
                // raylib takes roundness from 0 to 1, so the sprite's value is doubled and
                // clamped: 0.25 becomes 0.5, and 0.5 or more gives fully round ends.
                Raylib.DrawRectangleRounded(ToRaylib(r), GameMath.Clamp01(sprite!.Roundness * 2), 8, c);
                break;
            case SpriteShape.RoundedFrame:
                // A 100 by 60 rectangle with thickness 0.1 gets a line of 6 and an inner rectangle
                // of 88 by 48; the outward stroke then brings it back to 100 by 60.
                var line = MathF.Min(r.Width, r.Height) * sprite!.Thickness;
                // raylib strokes outside the rectangle: inset it so the frame stays within the element.
                var inner = new RectF(r.X + line, r.Y + line, r.Width - 2 * line, r.Height - 2 * line);
                Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), GameMath.Clamp01(sprite.Roundness * 2), 8, line, c);
                break;
            case SpriteShape.Triangle:
                Raylib.DrawTriangle(P(r, 0.5f, 1), P(r, 0, 0), P(r, 1, 0), c);
                break;
            case SpriteShape.Arrow:
                Raylib.DrawTriangle(P(r, 0.5f, 1), P(r, 0, 0.5f), P(r, 1, 0.5f), c);
                // The shaft reaches 0.52 while the head starts at 0.5, so the small overlap leaves
                // no seam between them.
                Raylib.DrawRectangleRec(ToRaylib(Sub(r, 0.32f, 0, 0.68f, 0.52f)), c);
                break;
            case SpriteShape.Star:
                Raylib.DrawTriangleFan(StarPoints(center, radius), 12, c);
                break;
            case SpriteShape.Chest:
                Chest(r, c);
                break;
            case SpriteShape.Crown:
                Raylib.DrawRectangleRec(ToRaylib(Sub(r, 0.1f, 0.1f, 0.9f, 0.35f)), c);
                Raylib.DrawTriangle(P(r, 0.1f, 0.3f), P(r, 0.1f, 0.9f), P(r, 0.38f, 0.3f), c);
                Raylib.DrawTriangle(P(r, 0.3f, 0.3f), P(r, 0.5f, 1f), P(r, 0.7f, 0.3f), c);
                Raylib.DrawTriangle(P(r, 0.62f, 0.3f), P(r, 0.9f, 0.9f), P(r, 0.9f, 0.3f), c);
                break;
            case SpriteShape.Check:
                var thick = radius * 0.28f;
                // Both strokes share the point (0.4, 0.22), and Bar's extended ends fill the
                // corner where they meet.
                Bar(P(r, 0.12f, 0.52f), P(r, 0.4f, 0.22f), thick, c);
                Bar(P(r, 0.4f, 0.22f), P(r, 0.88f, 0.8f), thick, c);
                break;
            case SpriteShape.Cross:
                Bar(P(r, 0.15f, 0.15f), P(r, 0.85f, 0.85f), radius * 0.28f, c);
                Bar(P(r, 0.15f, 0.85f), P(r, 0.85f, 0.15f), radius * 0.28f, c);
                break;
            case SpriteShape.Gear or SpriteShape.Speaker or SpriteShape.SpeakerOff or SpriteShape.Vibrate or SpriteShape.VibrateOff:
                IconPainter.Paint(shape, r, c);
                break;
            default:
                Raylib.DrawRectangleRec(ToRaylib(r), c);
                break;
        }
    }

    private static void Chest(RectF r, Raylib_cs.Color c)
    {
        var dark = Shade(c, 0.62f);
        Raylib.DrawRectangleRounded(ToRaylib(Sub(r, 0.05f, 0.1f, 0.95f, 0.62f)), 0.2f, 6, c);
        Raylib.DrawRectangleRounded(ToRaylib(Sub(r, 0.05f, 0.58f, 0.95f, 0.92f)), 0.5f, 6, Shade(c, 0.85f));
        // This band hides the join, where the body (up to 0.62) and the lid (from 0.58) overlap,
        // so it has to follow both.
        Raylib.DrawRectangleRec(ToRaylib(Sub(r, 0.05f, 0.56f, 0.95f, 0.62f)), dark);
        Raylib.DrawRectangleRec(ToRaylib(Sub(r, 0.2f, 0.1f, 0.28f, 0.92f)), dark);
        Raylib.DrawRectangleRec(ToRaylib(Sub(r, 0.72f, 0.1f, 0.8f, 0.92f)), dark);
        // The lock has a fixed colour of its own and takes only the alpha from the tint, so it
        // still fades with the rest.
        Raylib.DrawRectangleRounded(ToRaylib(Sub(r, 0.42f, 0.42f, 0.58f, 0.66f)), 0.3f, 4, new Raylib_cs.Color(255, 214, 80, (int)c.A));
    }

    /// <summary>A thick straight stroke from <paramref name="a"/> to <paramref name="b"/>, with squared-off ends half a thickness long.</summary>
    internal static void Bar(Vector2 a, Vector2 b, float thickness, Raylib_cs.Color c)
    {
        var d = b - a;
        var length = d.Length();
        // Two equal points give no direction, and the division below would produce NaN.
        if (length <= 0) return;
        var along = d / length * (thickness / 2);
        // The start moves back half a thickness and the length grows by a whole one. From (0, 0)
        // to (10, 0) with thickness 2, the quad runs from x = -1 to 11, turning about the middle
        // of its starting edge.
        var start = a - along;
        var angle = MathF.Atan2(d.Y, d.X) * GameMath.RAD2_DEG;
        // Drawn as one quad, like every other interface shape.
        Raylib.DrawRectanglePro(new Rectangle(start.X, start.Y, length + thickness, thickness), new Vector2(0, thickness / 2), angle, c);
    }

    /// <summary>
    /// A ring (or, with inner radius 0, a disc) between two angles in degrees, counter-clockwise from +x in the
    /// current space. Built here rather than by raylib so the angle convention is ours in flipped spaces too.
    /// </summary>
    public static void Sector(Vector2 center, float inner, float outer, float fromDegrees, float toDegrees, Raylib_cs.Color c)
    {
        if (toDegrees < fromDegrees) (fromDegrees, toDegrees) = (toDegrees, fromDegrees);
        var sweep = MathF.Min(360f, toDegrees - fromDegrees);
        // The full-circle count is scaled to the sweep: radius 40 gives 20 segments, so a quarter
        // turn uses 5. At least two are drawn however narrow the sweep is.
        var segments = Math.Max(2, (int)MathF.Ceiling(Segments(outer) * sweep / 360f));
        var previous = Direction(fromDegrees);
        for (var i = 1; i <= segments; i++)
        {
            var next = Direction(fromDegrees + sweep * i / segments);
            var o0 = center + previous * outer;
            var o1 = center + next * outer;
            if (inner <= 0) Raylib.DrawTriangle(center, o0, o1, c);
            else
            {
                var i0 = center + previous * inner;
                var i1 = center + next * inner;
                Raylib.DrawTriangle(i0, o0, o1, c);
                Raylib.DrawTriangle(i0, o1, i1, c);
            }
            previous = next;
        }
    }

    private static Vector2 Direction(float degrees) =>
        new(MathF.Cos(degrees * GameMath.DEG2_RAD), MathF.Sin(degrees * GameMath.DEG2_RAD));

    /// <summary>
    /// Scales the colour channels and leaves alpha alone. Keep k between 0 and 1, because a larger
    /// product may not fit in a byte.
    /// </summary>
    public static Raylib_cs.Color Shade(Raylib_cs.Color c, float k) =>
        new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    public static int Segments(float radius) => Math.Clamp((int)(radius / 2), 16, 72);

    private static Vector2[] StarPoints(Vector2 center, float radius)
    {
        var pts = new Vector2[12];
        pts[0] = center;
        for (var i = 0; i <= 10; i++)
        {
            // Starts at the top and steps 36 degrees, with even points on the outer radius and odd
            // ones at 0.45 of it. Point 10 repeats point 0 to close the fan, which with the centre
            // makes 12 entries.
            var angle = MathF.PI / 2 - i * MathF.PI / 5;
            var rr = i % 2 == 0 ? radius : radius * 0.45f;
            pts[i + 1] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * rr;
        }
        return pts;
    }

    /// <summary>Point at normalised coordinates of the rectangle.</summary>
    internal static Vector2 P(RectF r, float x, float y) => r.PointAt(new Vector2(x, y));

    internal static RectF Sub(RectF r, float x0, float y0, float x1, float y1) => RectF.FromMinMax(P(r, x0, y0), P(r, x1, y1));

    public static Rectangle ToRaylib(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
