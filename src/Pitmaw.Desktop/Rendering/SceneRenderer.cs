using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;
using Camera = Pitmaw.Engine.Camera;
using Color = Pitmaw.Engine.Color;
using Mesh = Pitmaw.Engine.Mesh;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// Draws a runtime's render model from its main camera: solid surfaces, the shafts below the openings, the
/// ground with every opening cut out, world overlays and particles, then see-through surfaces farthest first with their
/// outlines; greyed when the camera asks. Renderers out of view are skipped, small ones on screen draw a lighter copy of their mesh
/// (<see cref="LevelOfDetail"/>), and renderers sharing a mesh go in one instanced draw. The quality level decides
/// how small is too small to draw, how fine level-of-detail renderers may be, which shadows the picture gets (blob
/// patches, or the sun's shadow map with contact patches), smoothed edges and a supersampled size.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // A group nobody drew for this many frames gives its GPU buffers back.
    private const int EVICT_AFTER_FRAMES = 600;
    // A software rasteriser only starts filling pixels once work is flushed to it; handing the solids over in
    // parts lets it fill the first while the rest is still being set up (about a sixth off a busy frame).
    private const int FLUSH_EVERY_TRIANGLES = 8000;
    // Things smaller than this on screen (bounding radius, pixels) get no shadow patch: it would be a smudge, and a
    // far view of the town holds thousands of them. Blobs (Low) are wider than contact patches, so they stop sooner.
    private const float CONTACT_MIN_PIXELS = 6f;
    private const float BLOB_MIN_PIXELS = 12f;

    private readonly LitShader _lit = new(LitShader.Kind.Surface);
    private readonly LitShader _groundShader = new(LitShader.Kind.Ground);
    private readonly LitShader _seeThroughShader = new(LitShader.Kind.SeeThrough);
    private readonly LitShader _sunLit = new(LitShader.Kind.Surface, sunShadowed: true);
    private readonly LitShader _sunGround = new(LitShader.Kind.Ground, sunShadowed: true);
    private readonly SunShadowMap _sun = new();
    private readonly GroundPass _ground;
    private readonly MeshGroups _solid;
    private readonly MeshGroups _seeThrough;
    // What casts into the sun's map: the solids big enough on screen, at a coarse level (a shadow needs no detail, and a
    // software rasteriser sets up every triangle twice otherwise).
    private readonly MeshGroups _casters;
    private readonly Action<LitShader> _drawCasters;
    private const float CASTER_MIN_PIXELS = 4f;
    private const float CASTER_BOX_BELOW_TEXELS = 8f;
    private const float SHAFT_LIP = 0.1f;
    private readonly MeshBatch _shafts;
    private readonly int _shaftTriangles;
    private readonly PictureFinish _finish = new();
    private readonly SoftShadows _shadows = new();
    private readonly ParticleDrawer _particles = new();
    private readonly List<(float Distance, MeshRenderer Renderer)> _sorted = new();
    private readonly List<Vector3> _circles = new();
    private readonly LevelOfDetail _detail = new();
    private readonly SeeThroughOutlines _outlines = new();
    private bool _warnedNoCamera;

    public SceneRenderer()
    {
        _ground = new GroundPass(_lit, _groundShader);
        _solid = new MeshGroups(_lit);
        _seeThrough = new MeshGroups(_seeThroughShader);
        _casters = new MeshGroups(_lit);
        _drawCasters = _ => _casters.DrawAll(FLUSH_EVERY_TRIANGLES);
        var shaft = ShaftMesh.Build();
        _shaftTriangles = shaft.TriangleCount;
        _shafts = new MeshBatch(shaft, _lit);
    }

    /// <summary>Collider wireframes drawn over the solids (switched by the host).</summary>
    public ColliderOverlay Colliders { get; } = new();

    /// <summary>Raylib immediate drawing in world space after the solids (world canvases), with depth.</summary>
    public Action<Runtime>? WorldOverlay { get; set; }

    /// <summary>Renderers drawn in the last frame (those in view and big enough on screen to show).</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Triangles sent to the GPU in the last frame, shafts included.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Triangles drawn into the sun's shadow map in the last frame.</summary>
    public int CasterTriangles { get; private set; }

    /// <summary>See-through renderers drawn in the last frame.</summary>
    public int SeeThroughDrawn => _sorted.Count;

    /// <summary>Soft shadow patches and rings drawn in the last frame.</summary>
    public int ShadowsDrawn => _shadows.Count;

    public void Draw(Runtime runtime, int width, int height)
    {
        // A minimised window has no pixels to draw.
        if (width <= 0 || height <= 0) return;
        var camera = Camera.Main;
        if (camera == null)
        {
            if (!_warnedNoCamera) Log.Warning("No camera in the scene: nothing 3D is drawn.");
            _warnedNoCamera = true;
            Raylib.ClearBackground(new Raylib_cs.Color(40, 40, 48, 255));
            return;
        }
        _warnedNoCamera = false;
        var quality = GraphicsQuality.Of(runtime);
        var grey = camera.GrayscaleAmount;
        var finish = PictureFinish.Needed(quality.RenderScale, quality.SmoothEdges, grey);
        var aspect = (float)width / Math.Max(1, height);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        var viewProjection = view * projection;
        // Pixels per unit of radius at distance 1, in the window (what the player sees, whatever the picture's size).
        var pixelScale = height * 0.5f / MathF.Tan(camera.FieldOfView * GameMath.DEG2_RAD * 0.5f);
        var sunShadows = quality.Shadows == ShadowKind.SunMap;
        if (sunShadows) _sun.Fit(view, camera, aspect);
        Collect(RenderSet.Of(runtime), quality, camera.Position, new ViewFrustum(viewProjection), pixelScale);
        // The sun's map is drawn before the off-screen picture is bound, as it binds a framebuffer of its own.
        if (sunShadows) _sun.Render(_drawCasters);
        var (pictureWidth, pictureHeight) = finish ? _finish.Begin(width, height, quality.RenderScale) : (width, height);
        Raylib.ClearBackground(ToRaylib(camera.Background));
        SkyGradient.Draw(camera.Position, Vector3.Transform(Vector3.UnitZ, camera.Rotation), viewProjection, pictureWidth, pictureHeight,
            camera.Background);
        DrawPasses(runtime, view, projection, camera.Position, sunShadows && _sun.Ready);
        if (finish) _finish.End(quality.SmoothEdges, grey);
    }

    private void Collect(RenderSet set, GraphicsQuality quality, Vector3 eye, ViewFrustum frustum, float pixelScale)
    {
        _solid.BeginFrame();
        _seeThrough.BeginFrame();
        _casters.BeginFrame();
        _shafts.Clear();
        _sorted.Clear();
        _circles.Clear();
        foreach (var opening in set.Openings)
            if (opening.IsActiveAndEnabled && opening.Radius > 0)
                _circles.Add(new Vector3(opening.Position.X, opening.Position.Z, opening.Radius));
        var shadows = quality.Shadows != ShadowKind.None;
        var casts = quality.Shadows == ShadowKind.SunMap;
        _shadows.BeginFrame(_circles, contactOnly: quality.Shadows == ShadowKind.SunMap);
        _ground.BeginFrame(_circles);
        var drawn = 0;
        var triangles = 0;
        var casterTriangles = 0;
        var renderers = set.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsDrawn)
            {
                r.ReportInView(false);
                continue;
            }
            var mesh = r.Mesh!;
            var world = r.SceneObject.LocalToWorld;
            var (centre, radius) = MeshRenderer.BoundingSphere(mesh, world);
            var inView = frustum.Touches(centre, radius);
            r.ReportInView(inView);
            if (!inView) continue;
            var distance = Vector3.DistanceSquared(centre, eye);
            if (r.IsSeeThrough)
            {
                // Faded, it casts no shadow of its own; it still meets the ground.
                _sorted.Add((distance, r));
                if (shadows) _shadows.AddUnder(mesh, world, distance);
            }
            else if (r.IsGround)
            {
                _ground.Add(mesh, world, r.DrawColor, frustum);
                drawn++;
                continue;
            }
            else
            {
                var pixels = radius * pixelScale / MathF.Max(MathF.Sqrt(distance), 1e-3f);
                if (pixels < quality.HideBelowPixels) continue;
                var level = LevelOfDetail.DrawnLevel(r.DetailLevel, pixels * quality.DetailScale, quality.MaximumLodLevel);
                _solid.For(_detail.At(mesh, level)).Add(world, r.DrawColor, distance);
                if (shadows && pixels >= (casts ? CONTACT_MIN_PIXELS : BLOB_MIN_PIXELS)) _shadows.AddUnder(mesh, world, distance);
                if (casts && pixels >= CASTER_MIN_PIXELS)
                {
                    var caster = _detail.At(mesh, CasterLevel(radius, level));
                    _casters.For(caster).Add(world, r.DrawColor);
                    casterTriangles += caster.TriangleCount;
                }
                mesh = _detail.At(mesh, level);
            }
            drawn++;
            triangles += mesh.TriangleCount;
        }
        DrawnCount = drawn;
        CasterTriangles = casterTriangles;
        foreach (var opening in set.Openings)
        {
            if (!opening.IsActiveAndEnabled || opening.Radius <= 0) continue;
            var p = opening.Position;
            if (shadows) _shadows.AddRing(new Vector3(p.X, p.Z, opening.Radius));
            // The tube starts a little above the ground so that road paint, which floats over the cut floor,
            // never lets the floor's cut edge show through the far side of the opening.
            _shafts.Add(Matrix4x4.CreateScale(opening.Radius, opening.Depth + SHAFT_LIP, opening.Radius) *
                        Matrix4x4.CreateTranslation(p + new Vector3(0, SHAFT_LIP, 0)), Color.White);
        }
        TrianglesDrawn = triangles + _ground.Triangles + _shafts.Count * _shaftTriangles;
        _sorted.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        _solid.SortNearestFirst();
    }

    // A caster few map texels across casts the shadow of its box: the map cannot show its shape.
    private int CasterLevel(float radius, int drawnLevel) =>
        radius < _sun.TexelSize * CASTER_BOX_BELOW_TEXELS ? LevelOfDetail.BOX : Math.Max(drawnLevel, LevelOfDetail.COARSE);

    private void DrawPasses(Runtime runtime, Matrix4x4 view, Matrix4x4 projection, Vector3 eye, bool sunShadows)
    {
        var viewProjection = view * projection;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();

        // Solids first, nearest first, so the ground (the widest surface) is only shaded where it shows.
        var surface = sunShadows ? _sunLit : _lit;
        surface.Use(viewProjection);
        if (sunShadows) _sun.Bind(surface);
        _solid.DrawAll(FLUSH_EVERY_TRIANGLES);
        Rlgl.DisableBackfaceCulling();
        _shafts.DrawAll();
        Rlgl.EnableBackfaceCulling();

        // Tiles no opening touches keep the surface shader the solids used (and its sun).
        _ground.Draw(sunShadows ? _sunGround : _groundShader, viewProjection, sunShadows ? _sun : null);
        if (sunShadows) _sun.Unbind();
        var circles = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_circles);
        _shadows.Draw(viewProjection, circles);
        Rlgl.DisableShader();
        DrawOverlays(runtime, view, projection);

        _seeThroughShader.Use(viewProjection);
        _seeThroughShader.SetEye(eye);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        DrawSeeThroughRuns();
        Rlgl.EnableDepthMask();

        Rlgl.DisableShader();
        _outlines.Draw(_sorted, view, projection);
        Rlgl.DisableDepthTest();
        _ground.EvictIdle(EVICT_AFTER_FRAMES);
        _solid.EvictIdle(EVICT_AFTER_FRAMES);
        _seeThrough.EvictIdle(EVICT_AFTER_FRAMES);
        _casters.EvictIdle(EVICT_AFTER_FRAMES);
    }

    private void DrawOverlays(Runtime runtime, Matrix4x4 view, Matrix4x4 projection)
    {
        var set = RenderSet.Of(runtime);
        if (WorldOverlay == null && !Colliders.Enabled && set.Emitters.Count == 0) return;
        ImmediateView.Begin(view, projection);
        WorldOverlay?.Invoke(runtime);
        _particles.Draw(set, view);
        Colliders.Draw(runtime);
        ImmediateView.End();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Farthest first; neighbours sharing a mesh go in one draw.</summary>
    private void DrawSeeThroughRuns()
    {
        var i = 0;
        while (i < _sorted.Count)
        {
            var mesh = _sorted[i].Renderer.Mesh!;
            var batch = _seeThrough.For(mesh);
            var start = batch.Count;
            for (; i < _sorted.Count && _sorted[i].Renderer.Mesh == mesh; i++)
            {
                var r = _sorted[i].Renderer;
                batch.Add(r.SceneObject.LocalToWorld, r.DrawColor);
            }
            batch.Draw(start, batch.Count - start);
        }
    }

    private static Raylib_cs.Color ToRaylib(Color c) =>
        new((byte)(GameMath.Clamp01(c.R) * 255), (byte)(GameMath.Clamp01(c.G) * 255), (byte)(GameMath.Clamp01(c.B) * 255),
            (byte)(GameMath.Clamp01(c.A) * 255));

    public void Dispose()
    {
        _ground.Dispose();
        _solid.Dispose();
        _seeThrough.Dispose();
        _casters.Dispose();
        _shafts.Dispose();
        _finish.Dispose();
        _shadows.Dispose();
        _particles.Dispose();
        _lit.Dispose();
        _groundShader.Dispose();
        _seeThroughShader.Dispose();
        _sunLit.Dispose();
        _sunGround.Dispose();
        _sun.Dispose();
    }
}
