using System.Numerics;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The sun's orthographic view for the shadow map, fitted each frame to what the camera sees of the ground (and of
/// what stands low on it), so the map's texels are spent on the view and not on the whole town. Things up to
/// <see cref="CASTER_TOP"/> high between the sun and that ground still cast, even from outside the camera's view.
/// </summary>
internal static class SunView
{
    /// <summary>Receivers are the view's ground and what stands on it up to this height; higher walls read as lit.</summary>
    public const float RECEIVER_TOP = 12f;
    /// <summary>The tallest caster whose shadow still lands.</summary>
    public const float CASTER_TOP = 80f;
    // Ground farther than this many eye heights (but at least MIN_REACH) gets no shadow: it is a few pixels deep.
    private const float REACH_PER_HEIGHT = 4f;
    private const float MIN_REACH = 60f;
    private const float MARGIN = 1f;

    /// <summary>
    /// The sun's view-projection (row vectors, depth −1 nearest the sun) over the camera's view, and the width of one
    /// map texel in world units.
    /// </summary>
    public static (Matrix4x4 ViewProjection, float TexelSize) Fit(Matrix4x4 cameraView, float fieldOfView, float aspect, float near,
        float far, Vector3 toLight, int resolution)
    {
        Matrix4x4.Invert(cameraView, out var toWorld);
        var eye = toWorld.Translation;
        var reach = Reach(eye.Y, far);
        Span<Vector3> corners = stackalloc Vector3[8];
        var tan = MathF.Tan(fieldOfView * MathF.PI / 360f);
        for (var i = 0; i < 8; i++)
        {
            var depth = (i & 4) == 0 ? near : reach;
            var x = ((i & 1) == 0 ? -1 : 1) * depth * tan * aspect;
            var y = ((i & 2) == 0 ? -1 : 1) * depth * tan;
            corners[i] = Vector3.Transform(new Vector3(x, y, depth), toWorld);
        }

        var forward = -Vector3.Normalize(toLight);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var a = 0; a < 8; a++)
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((a & bit) != 0) continue;
                if (!ClipToSlab(corners[a], corners[a | bit], out var p, out var q)) continue;
                foreach (var point in (ReadOnlySpan<Vector3>)[p, q])
                {
                    var local = new Vector3(Vector3.Dot(right, point), Vector3.Dot(up, point), Vector3.Dot(forward, point));
                    min = Vector3.Min(min, local);
                    max = Vector3.Max(max, local);
                }
            }
        // Looking at the sky alone: a small box round the eye, which shades nothing.
        if (min.X > max.X)
        {
            var at = new Vector3(Vector3.Dot(right, eye), Vector3.Dot(up, eye), Vector3.Dot(forward, eye));
            (min, max) = (at - Vector3.One, at + Vector3.One);
        }
        min -= new Vector3(MARGIN, MARGIN, MARGIN + CASTER_TOP / MathF.Max(0.1f, Vector3.Normalize(toLight).Y));
        max += new Vector3(MARGIN);

        var size = max - min;
        var centre = (min + max) * 0.5f;
        var sx = 2f / size.X;
        var sy = 2f / size.Y;
        var sz = 2f / size.Z;
        var sunView = new Matrix4x4(
            right.X, up.X, forward.X, 0,
            right.Y, up.Y, forward.Y, 0,
            right.Z, up.Z, forward.Z, 0,
            0, 0, 0, 1);
        var box = new Matrix4x4(
            sx, 0, 0, 0,
            0, sy, 0, 0,
            0, 0, sz, 0,
            -centre.X * sx, -centre.Y * sy, -centre.Z * sz, 1);
        return (sunView * box, MathF.Max(size.X, size.Y) / Math.Max(1, resolution));
    }

    /// <summary>How far in front of an eye this high the view's ground is shadowed.</summary>
    public static float Reach(float eyeHeight, float far) => MathF.Min(far, MathF.Max(MIN_REACH, eyeHeight * REACH_PER_HEIGHT));

    // The part of segment a–b between the ground and the receivers' top.
    private static bool ClipToSlab(Vector3 a, Vector3 b, out Vector3 p, out Vector3 q)
    {
        float t0 = 0f, t1 = 1f;
        var dy = b.Y - a.Y;
        if (MathF.Abs(dy) < 1e-6f)
        {
            if (a.Y < 0f || a.Y > RECEIVER_TOP) t0 = 2f;
        }
        else
        {
            var ta = (0f - a.Y) / dy;
            var tb = (RECEIVER_TOP - a.Y) / dy;
            t0 = MathF.Max(t0, MathF.Min(ta, tb));
            t1 = MathF.Min(t1, MathF.Max(ta, tb));
        }
        p = Vector3.Lerp(a, b, t0);
        q = Vector3.Lerp(a, b, t1);
        return t0 <= t1;
    }
}
