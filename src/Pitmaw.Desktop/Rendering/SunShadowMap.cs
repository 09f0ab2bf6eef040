using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The sun's depth picture over the camera's view (<see cref="SunView"/>): the solids drawn once from the sun into a
/// depth texture, which the surface and ground shaders then read to drop the sun's light where something stands
/// between. Made on first use, so a level that never asks for it costs nothing.
/// </summary>
internal sealed class SunShadowMap : IDisposable
{
    /// <summary>Texels along each side: fine enough at level 1, cheap enough to fill on a software rasteriser.</summary>
    public const int RESOLUTION = 1024;

    private LitShader? _depth;
    private uint _framebuffer;
    private uint _texture;
    private bool _failed;

    /// <summary>The sun's view-projection of the last <see cref="Render"/>.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>One map texel's width in world units, last <see cref="Render"/>.</summary>
    public float TexelSize { get; private set; }

    /// <summary>Whether the last <see cref="Render"/> made a map the surfaces can read.</summary>
    public bool Ready { get; private set; }

    /// <summary>Fits the sun's view to the camera's (<see cref="ViewProjection"/>, <see cref="TexelSize"/>) for the next <see cref="Render"/>.</summary>
    public void Fit(Matrix4x4 cameraView, Camera camera, float aspect) =>
        (ViewProjection, TexelSize) = SunView.Fit(cameraView, camera.FieldOfView, aspect, camera.Near, camera.Far, LitShader.ToLight,
            RESOLUTION);

    /// <summary>
    /// Draws the map for the last <see cref="Fit"/>. <paramref name="drawCasters"/> draws the casters with the depth
    /// shader it is handed, already in use. Leaves the screen's framebuffer bound: call it before any off-screen picture.
    /// </summary>
    public void Render(Action<LitShader> drawCasters)
    {
        Ready = false;
        if (!EnsureCreated()) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, RESOLUTION, RESOLUTION);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Faces turned from the sun are left out: every caster is closed, and its nearer side is what the map keeps.
        Rlgl.EnableBackfaceCulling();
        _depth!.Use(ViewProjection);
        drawCasters(_depth);
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        Ready = true;
    }

    /// <summary>Binds the map for <paramref name="shader"/> (in use) and hands it the sun's view.</summary>
    public void Bind(LitShader shader)
    {
        Rlgl.ActiveTextureSlot(LitShader.SUN_MAP_SLOT);
        Rlgl.EnableTexture(_texture);
        Rlgl.ActiveTextureSlot(0);
        shader.SetSun(ViewProjection, TexelSize);
    }

    /// <summary>Leaves the map's texture slot empty again, for raylib's own drawing.</summary>
    public void Unbind()
    {
        Rlgl.ActiveTextureSlot(LitShader.SUN_MAP_SLOT);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }

    private bool EnsureCreated()
    {
        if (_framebuffer != 0) return true;
        if (_failed) return false;
        _depth = new LitShader(LitShader.Kind.Depth);
        _framebuffer = Rlgl.LoadFramebuffer();
        _texture = Rlgl.LoadTextureDepth(RESOLUTION, RESOLUTION, false);
        Rlgl.FramebufferAttach(_framebuffer, _texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (Rlgl.FramebufferComplete(_framebuffer) && DepthCompare.Enable(_texture)) return true;
        // Without a depth texture the picture keeps its lighting, only without the sun's shadows.
        Log.Warning("The sun's shadow map could not be made: shadows are left out.");
        _failed = true;
        Release();
        return false;
    }

    private void Release()
    {
        // Unloading the framebuffer deletes its depth texture too.
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        _framebuffer = 0;
        _texture = 0;
    }

    public void Dispose()
    {
        Release();
        _depth?.Dispose();
    }
}
