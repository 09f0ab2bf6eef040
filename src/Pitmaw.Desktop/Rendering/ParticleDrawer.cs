using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Desktop.Canvas;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// Draws every live particle as a small flat-coloured cube in world space (inside <see cref="ImmediateView"/>).
/// Depth is tested but not written, so faded particles never hide one another.
/// </summary>
internal static class ParticleDrawer
{
    public static void Draw(RenderSet set)
    {
        var emitters = set.Emitters;
        if (emitters.Count == 0) return;
        Rlgl.DisableDepthMask();
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (!emitter.IsActiveAndEnabled || emitter.Particles.Count == 0) continue;
            var placement = emitter.EmitterToWorld;
            var scale = emitter.SceneObject.LocalScale.X;
            foreach (var p in emitter.Particles)
            {
                var size = emitter.SizeOf(p) * scale;
                var color = emitter.ColorOf(p);
                if (size <= 0 || color.A <= 0.01f) continue;
                Raylib.DrawCube(Vector3.Transform(p.Position, placement), size, size, size, Colors.ToRaylib(color));
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
