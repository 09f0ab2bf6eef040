using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// Paints the picture of each <see cref="ParticleLook"/> in code, once per process: white, with the shape in
/// the alpha channel (soft edges, brighter middles), so one picture serves every colour. No GPU is touched;
/// the desktop host uploads the pictures the first time it draws particles.
/// </summary>
public static class ParticleSprites
{
    public const int SIZE = 64;
    private const int SUPERSAMPLE = 3;
    private static readonly Dictionary<ParticleLook, Sprite> Painted = new();
    private static readonly object Gate = new();

    public static Sprite For(ParticleLook look)
    {
        lock (Gate)
        {
            if (!Painted.TryGetValue(look, out var sprite)) Painted[look] = sprite = Paint(look);
            return sprite;
        }
    }

    /// <summary>Opacity of a look at a point of its square (x right, y up, both −1..1).</summary>
    public static float Opacity(ParticleLook look, float x, float y) => look switch
    {
        ParticleLook.Flame => Flame(x, y),
        ParticleLook.Bubble => Bubble(x, y),
        ParticleLook.Snowflake => Snowflake(x, y),
        ParticleLook.Spark => Spark(x, y),
        ParticleLook.Star => Star(x, y),
        ParticleLook.Heart => Heart(x, y),
        _ => Soft(x, y),
    };

    private static Sprite Paint(ParticleLook look)
    {
        var rgba = new byte[SIZE * SIZE * 4];
        const float step = 2f / (SIZE * SUPERSAMPLE);
        for (var py = 0; py < SIZE; py++)
            for (var px = 0; px < SIZE; px++)
            {
                var sum = 0f;
                for (var sy = 0; sy < SUPERSAMPLE; sy++)
                    for (var sx = 0; sx < SUPERSAMPLE; sx++)
                    {
                        var x = -1f + ((px * SUPERSAMPLE + sx) + 0.5f) * step;
                        var y = 1f - ((py * SUPERSAMPLE + sy) + 0.5f) * step;
                        sum += Math.Clamp(Opacity(look, x, y), 0f, 1f);
                    }
                var i = (py * SIZE + px) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)MathF.Round(sum / (SUPERSAMPLE * SUPERSAMPLE) * 255f);
            }
        return Sprite.FromPixels("Particle" + look, SIZE, SIZE, rgba);
    }

    private static float Soft(float x, float y)
    {
        var r2 = x * x + y * y;
        if (r2 >= 1f) return 0f;
        var falloff = 1f - r2;
        return falloff * falloff;
    }

    /// <summary>Filled inside a distance, fading out over <paramref name="edge"/> past it.</summary>
    private static float Inside(float distance, float edge) => Math.Clamp(1f - distance / edge, 0f, 1f);

    private static float Flame(float x, float y)
    {
        // A circle below (centre y = −0.35) that narrows to a point at y = 0.95.
        var t = Math.Clamp((y + 0.35f) / 1.3f, 0f, 1f);
        var halfWidth = y < -0.35f ? MathF.Sqrt(MathF.Max(0f, 0.36f - (y + 0.35f) * (y + 0.35f))) : 0.6f * (1f - t * t);
        if (halfWidth <= 0f) return 0f;
        var across = MathF.Abs(x) / halfWidth;
        var shape = Inside(across - 0.75f, 0.25f);
        // Hot and solid at the heart, thinning towards the tip and the sides.
        return shape * (0.45f + 0.55f * (1f - across * across)) * (1f - 0.5f * t);
    }

    private static float Bubble(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        var rim = Inside(MathF.Abs(r - 0.8f) - 0.06f, 0.08f);
        var film = r < 0.8f ? 0.18f : 0f;
        var hx = x + 0.32f;
        var hy = y - 0.32f;
        var glint = Inside(MathF.Sqrt(hx * hx + hy * hy) - 0.1f, 0.08f);
        return MathF.Max(MathF.Max(rim, film), glint);
    }

    private static float Snowflake(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        if (r > 0.98f) return 0f;
        // Fold the plane into one 60° wedge around the arm lying on the x axis.
        var angle = MathF.Atan2(y, x);
        var wedge = MathF.PI / 3f;
        angle -= wedge * MathF.Round(angle / wedge);
        var p = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        var arm = Segment(p, Vector2.Zero, new Vector2(0.9f, 0f));
        var branchRoot = new Vector2(0.5f, 0f);
        var branch = Segment(new Vector2(p.X, MathF.Abs(p.Y)), branchRoot, branchRoot + new Vector2(0.22f, 0.22f));
        return MathF.Max(Inside(MathF.Min(arm, branch) - 0.06f, 0.05f), Inside(r - 0.16f, 0.05f));
    }

    private static float Spark(float x, float y)
    {
        var r = MathF.Sqrt(x * x + y * y);
        var core = Inside(r - 0.18f, 0.22f);
        // Thin rays along both axes, tapering to nothing at the square's edge.
        var ax = MathF.Abs(x);
        var ay = MathF.Abs(y);
        var ray = MathF.Max(Inside(ay - 0.07f * (1f - ax), 0.05f) * (1f - ax), Inside(ax - 0.07f * (1f - ay), 0.05f) * (1f - ay));
        return MathF.Max(core, ray) * Soft(x * 0.7f, y * 0.7f);
    }

    private static float Star(float x, float y)
    {
        // Five points of radius 0.95, inner corners at 0.4, pointing up.
        var r = MathF.Sqrt(x * x + y * y);
        var angle = MathF.Atan2(x, y);
        var sector = MathF.PI * 2f / 5f;
        angle -= sector * MathF.Round(angle / sector);
        var p = new Vector2(MathF.Sin(MathF.Abs(angle)), MathF.Cos(angle)) * r;
        var tip = new Vector2(0, 0.95f);
        var inner = new Vector2(MathF.Sin(sector / 2f), MathF.Cos(sector / 2f)) * 0.4f;
        // How far the point lies outside the edge from the tip to the inner corner (negative on the centre's side).
        var edge = inner - tip;
        var outside = (edge.X * (p.Y - tip.Y) - edge.Y * (p.X - tip.X)) / edge.Length();
        return Inside(outside, 0.06f);
    }

    private static float Heart(float x, float y)
    {
        // A square standing on its corner, with a round lobe on each of its two upper sides.
        const float half = 0.475f;
        const float centreY = -0.07f;
        var dy = y - centreY;
        var square = MathF.Max(MathF.Abs(x + dy), MathF.Abs(dy - x)) / MathF.Sqrt(2f) - half;
        var lobeX = half / MathF.Sqrt(2f);
        var lobeY = centreY + half / MathF.Sqrt(2f);
        var lobe = MathF.Sqrt((MathF.Abs(x) - lobeX) * (MathF.Abs(x) - lobeX) + (y - lobeY) * (y - lobeY)) - half;
        return Inside(MathF.Min(square, lobe), 0.06f);
    }

    /// <summary>Distance from a point to a segment.</summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
