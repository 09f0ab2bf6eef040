using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>Geometry of a pie-shaped fill clipped to a rectangle.</summary>
public static class RadialFill
{
    /// <summary>
    /// The filled part of <paramref name="rect"/> as a triangle fan: the centre, then points on the rectangle's
    /// border from the start direction around by <paramref name="amount"/> of a full turn. Corners are included
    /// so the fan hugs the rectangle. Empty when nothing is filled.
    /// </summary>
    public static List<Vector2> Fan(RectF rect, float amount, float startDegrees = 90f, bool clockwise = true)
    {
        var fan = new List<Vector2>();
        amount = GameMath.Clamp01(amount);
        if (amount <= 0 || rect.Width <= 0 || rect.Height <= 0) return fan;
        var c = rect.Center;
        fan.Add(c);
        var sweep = 360f * amount * (clockwise ? -1 : 1);
        fan.Add(OnBorder(rect, startDegrees));
        // Corners lie at fixed angles; add every corner passed, then the end point.
        var corners = CornerAngles(rect);
        var passed = new List<(float Offset, Vector2 Point)>();
        foreach (var (angle, point) in corners)
        {
            var offset = clockwise ? Wrap(startDegrees - angle) : Wrap(angle - startDegrees);
            if (offset > 0 && offset < MathF.Abs(sweep)) passed.Add((offset, point));
        }
        passed.Sort((a, b) => a.Offset.CompareTo(b.Offset));
        foreach (var p in passed) fan.Add(p.Point);
        fan.Add(OnBorder(rect, startDegrees + sweep));
        return fan;
    }

    private static (float Angle, Vector2 Point)[] CornerAngles(RectF r)
    {
        var c = r.Center;
        Vector2[] pts = [r.Max, new(r.X, r.Y + r.Height), r.Min, new(r.X + r.Width, r.Y)];
        return pts.Select(p => (Wrap(MathF.Atan2(p.Y - c.Y, p.X - c.X) * GameMath.RAD2_DEG), p)).ToArray();
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    public static Vector2 OnBorder(RectF r, float degrees)
    {
        var rad = degrees * GameMath.DEG2_RAD;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var half = r.Size / 2;
        var tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return r.Center + d * MathF.Min(tx, ty);
    }

    private static float Wrap(float degrees)
    {
        var w = degrees % 360f;
        return w < 0 ? w + 360f : w;
    }
}
