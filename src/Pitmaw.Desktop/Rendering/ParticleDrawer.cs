using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Desktop.Canvas;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// Draws every live particle as a small picture facing the camera (inside <see cref="ImmediateView"/>), the
/// picture of its emitter's look tinted with the particle's colour. Depth is tested but not written, so faded
/// particles never hide one another; glowing emitters add their light instead of covering what is behind.
/// The pictures are uploaded on the first frame that has particles.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    // The pictures leave a soft margin, so a particle's square is drawn a little larger than its size.
    private const float SPRITE_SCALE = 1.5f;
    // Share of its life over which a new particle fades in, so none pops into view.
    private const float FADE_IN_SHARE = 0.12f;

    private readonly TextureCache _textures = new();

    public void Draw(RenderSet set, Matrix4x4 view)
    {
        var emitters = set.Emitters;
        if (emitters.Count == 0) return;
        // The camera's right and up axes in the world: the columns of the view's rotation.
        var right = new Vector3(view.M11, view.M21, view.M31);
        var up = new Vector3(view.M12, view.M22, view.M32);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (!emitter.IsActiveAndEnabled || emitter.Particles.Count == 0) continue;
            if (_textures.Get(ParticleSprites.For(emitter.look)) is not { } texture) continue;
            if (emitter.glow) Raylib.BeginBlendMode(BlendMode.Additive);
            DrawParticles(emitter, texture, right, up);
            if (emitter.glow) Raylib.EndBlendMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void DrawParticles(ParticleEmitter emitter, Texture2D texture, Vector3 right, Vector3 up)
    {
        var placement = emitter.EmitterToWorld;
        var scale = emitter.SceneObject.LocalScale.X * SPRITE_SCALE * 0.5f;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var p in emitter.Particles)
        {
            var half = emitter.SizeOf(p) * scale;
            var color = emitter.ColorOf(p);
            var alpha = color.A * Math.Min(1f, p.LifeFraction / FADE_IN_SHARE);
            if (half <= 0 || alpha <= 0.01f) continue;
            var c = Colors.ToRaylib(color.WithAlpha(alpha));
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            var centre = Vector3.Transform(p.Position, placement);
            var (sin, cos) = MathF.SinCos(p.Angle);
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            Corner(centre - r + u, 0, 0);
            Corner(centre - r - u, 0, 1);
            Corner(centre + r - u, 1, 1);
            Corner(centre + r + u, 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    public void Dispose() => _textures.Dispose();
}
