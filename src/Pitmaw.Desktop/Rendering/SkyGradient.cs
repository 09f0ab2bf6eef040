using System.Numerics;
using Raylib_cs;
using Color = Pitmaw.Engine.Color;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The sky above the horizon: the camera's background colour at the horizon, deepening towards the top of the
/// picture. Only the rows above the horizon are filled, so a camera looking down at the town pays nothing.
/// </summary>
internal static class SkyGradient
{
    // The top of the sky against the horizon's colour, per channel: bluer and deeper.
    private static readonly Vector3 Zenith = new(0.55f, 0.7f, 0.92f);
    private const float FAR_AWAY = 5000f;

    /// <summary>The picture row of the horizon (0 = top), or null when it is below the picture or behind the camera.</summary>
    public static float? HorizonRow(Vector3 eye, Vector3 forward, Matrix4x4 viewProjection, int height)
    {
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-8f) return null;
        var clip = Vector4.Transform(new Vector4(eye + Vector3.Normalize(level) * FAR_AWAY, 1f), viewProjection);
        if (clip.W <= 1e-4f) return null;
        var row = (1f - clip.Y / clip.W) * 0.5f * height;
        return row > 0f ? MathF.Min(row, height) : null;
    }

    /// <summary>Fills the sky rows of a picture <paramref name="width"/> × <paramref name="height"/> in raylib's 2D batch.</summary>
    public static void Draw(Vector3 eye, Vector3 forward, Matrix4x4 viewProjection, int width, int height, Color horizon)
    {
        if (HorizonRow(eye, forward, viewProjection, height) is not { } row) return;
        var bottom = Byte(horizon.R, horizon.G, horizon.B);
        // Where the horizon is low in the picture the top shows the deep sky; near the top edge only its start.
        var reach = row / height;
        var upper = Byte(Lerp(horizon.R, horizon.R * Zenith.X, reach), Lerp(horizon.G, horizon.G * Zenith.Y, reach),
            Lerp(horizon.B, horizon.B * Zenith.Z, reach));
        Raylib.DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(row), upper, bottom);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static Raylib_cs.Color Byte(float r, float g, float b) =>
        new((byte)(Math.Clamp(r, 0f, 1f) * 255), (byte)(Math.Clamp(g, 0f, 1f) * 255), (byte)(Math.Clamp(b, 0f, 1f) * 255), (byte)255);
}
