using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;
using Color = Pitmaw.Engine.Color;

namespace Pitmaw.Desktop.Canvas;

/// <summary>
/// Draws the interface of a runtime over the 3D picture: flat world canvases, world labels, then every canvas
/// layer in sorting order with its elements in hierarchy order, then the floating joystick. Call after the
/// 3D pass, inside the frame's drawing.
/// </summary>
public static class CanvasDrawer
{
    private static FontLibrary? _fonts;
    private static TextureCache? _textures;
    private static ImageDrawer? _images;
    private static TextDrawer? _texts;
    private static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f);

    private static int _worldDrawnFrame = -1;

    /// <summary>The fonts, loaded on first use (needs the window's graphics context).</summary>
    private static FontLibrary Fonts => _fonts ??= new FontLibrary();

    private static void EnsureDrawers()
    {
        _textures ??= new TextureCache();
        _images ??= new ImageDrawer(_textures);
        _texts ??= new TextDrawer(Fonts);
    }

    /// <summary>Draws the screen interface; root canvases <paramref name="leaveOut"/> picks are skipped this frame.</summary>
    public static void Draw(Runtime runtime, int width, int height, Func<Engine.Canvas, bool>? leaveOut = null)
    {
        var frame = runtime.Time.FrameCount;
        var system = CanvasSystem.Of(runtime);
        system.ScreenSize = new Vector2(width, height);
        EnsureDrawers();
        system.TextMeasurer = Fonts;

        var nodes = system.DrawList();
        PrepareFonts(system, nodes);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        if (_worldDrawnFrame != frame) DrawWorldOverPicture(runtime, width, height);
        // Interface elements are drawn in y-up spaces, which flips their winding.
        Rlgl.DisableBackfaceCulling();
        LabelDrawer.Draw(system, Fonts, _textures!);
        RectF? scissor = null;
        foreach (var node in nodes)
        {
            if (node.Alpha <= 0.003f) continue;
            if (node.Canvas.RootCanvas.Space == CanvasSpace.World) continue;
            if (leaveOut != null && leaveOut(node.Canvas.RootCanvas)) continue;
            if (!node.Rect.TryGetScreenMatrix(out var m)) continue;
            if (node.Clip != scissor)
            {
                SetScissor(node.Clip);
                scissor = node.Clip;
            }
            DrawNode(node, m);
        }
        if (scissor != null) Raylib.EndScissorMode();
        JoystickDrawer.Draw(system);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws flat world canvases (rings on the ground) with the view and projection already set by the host's 3D
    /// pass, tested against its depth. Hosts without such a pass leave it to <see cref="Draw"/>.
    /// </summary>
    public static void DrawWorld(Runtime runtime)
    {
        EnsureDrawers();
        _worldDrawnFrame = runtime.Time.FrameCount;
        var world = CanvasSystem.Of(runtime).DrawList()
            .Where(n => n.Canvas.RootCanvas.Space == CanvasSpace.World && n.Alpha > 0.003f).ToList();
        if (world.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var node in world)
        {
            var canvas = node.Canvas.RootCanvas;
            var toWorld = Matrix4x4.CreateTranslation(new Vector3(-canvas.WorldSize * canvas.WorldPivot, 0)) *
                          Matrix4x4.CreateScale(canvas.UnitSize) * canvas.SceneObject.LocalToWorld;
            DrawNode(node, ToMatrix4(node.Rect.LocalToCanvas) * toWorld);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>World canvases over the finished picture, through the main camera, when the 3D pass did not draw them.</summary>
    private static void DrawWorldOverPicture(Runtime runtime, int width, int height)
    {
        if (Camera.Main is not { } camera) return;
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        // rlgl's matrices are stored transposed to System.Numerics'.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix((float)width / Math.Max(1, height))));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.ViewMatrix));
        DrawWorld(runtime);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    /// <summary>Frees fonts and textures; call before the window closes.</summary>
    public static void Unload()
    {
        _fonts?.Dispose();
        _images?.Dispose();
        _textures?.Dispose();
        _fonts = null;
        _textures = null;
        _images = null;
        _texts = null;
    }

    private static void DrawNode(CanvasNode node, Matrix3x2 toScreen) => DrawNode(node, ToMatrix4(toScreen));

    private static void DrawNode(CanvasNode node, Matrix4x4 transform)
    {
        var obj = node.Rect.SceneObject;
        var local = node.Rect.LocalRect;
        var pressed = obj.GetComponent<UIButton>() is { IsPressed: true, TintWhilePressed: true };
        Rlgl.PushMatrix();
        // rlgl's model-view push keeps a separate transform that may hold a stale matrix: start it afresh.
        Rlgl.LoadIdentity();
        MultMatrix(transform);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed) continue;
            if (component is UIImage image)
            {
                var c = image.Color * (pressed ? PressedTint : Color.White);
                _images!.Draw(image, local, Colors.ToRaylib(c with { A = c.A * node.Alpha }));
            }
            else if (component is UIQuadBatch batch)
            {
                _images!.DrawQuads(batch, node.Alpha);
            }
            else if (component is UIText text)
            {
                _texts!.Draw(text, local, node.Alpha);
            }
            else if (component is UITextInput { IsFocused: true } input)
            {
                DrawCaret(input, node.Alpha);
            }
        }
        Rlgl.PopMatrix();
    }

    private static void DrawCaret(UITextInput input, float alpha)
    {
        if ((int)(Raylib.GetTime() * 2) % 2 == 1 || input.Display is not { } display) return;
        var local = input.Rect.LocalRect;
        var layout = display.Layout();
        var textRect = display.Rect;
        // The caret sits after the typed text, in the field's space.
        var line = layout.Lines[^1];
        var x = textRect.LocalRect.X + (input.Text.Length == 0 ? 0 : line.Pieces.Count > 0 ? line.Pieces[^1].X + line.Pieces[^1].Width : 0);
        Matrix3x2.Invert(input.Rect.LocalToCanvas, out var toField);
        var origin = Vector2.Transform(Vector2.Transform(new Vector2(x, 0), textRect.LocalToCanvas), toField);
        var h = layout.FontSize;
        var color = input.TextColor with { A = input.TextColor.A * alpha };
        Raylib.DrawRectangleRec(new Rectangle(origin.X + 3, local.Center.Y - h / 2, MathF.Max(2, h * 0.08f), h), Colors.ToRaylib(color));
    }

    private static void PrepareFonts(CanvasSystem system, IReadOnlyList<CanvasNode> nodes)
    {
        foreach (var node in nodes)
        {
            var components = node.Rect.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is UIText text) _texts!.Prepare(text);
        }
        foreach (var label in system.Labels)
            foreach (var run in label.Runs)
                Fonts.Want(run.Text, run.Bold || label.Bold, label.Font);
        Fonts.Bake();
    }

    private static void SetScissor(RectF? clip)
    {
        if (clip is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private static Matrix4x4 ToMatrix4(Matrix3x2 m) => new(
        m.M11, m.M12, 0, 0,
        m.M21, m.M22, 0, 0,
        0, 0, 1, 0,
        m.M31, m.M32, 0, 1);

    /// <summary>Multiplies rlgl's current matrix by a row-vector matrix (its memory order is OpenGL's column order).</summary>
    private static unsafe void MultMatrix(Matrix4x4 m) => Rlgl.MultMatrixf(&m.M11);
}
