using System.Numerics;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// Points raylib's own immediate drawing (lines, wire shapes, world canvases) at our camera's matrices, so it
/// lines up with the instanced picture and shares its depth.
/// </summary>
internal static unsafe class ImmediateView
{
    public static void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // A row-vector matrix's memory is OpenGL's column order.
        Rlgl.MultMatrixf(&projection.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&view.M11);
        Rlgl.EnableDepthTest();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PopMatrix();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Multiplies the current model-view by an object placement (row vectors).</summary>
    public static void Multiply(Matrix4x4 placement) => Rlgl.MultMatrixf(&placement.M11);
}
