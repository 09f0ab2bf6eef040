using System.Numerics;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// Points raylib's own immediate drawing (lines, wire shapes, world canvases) at our camera's matrices, so it
/// lines up with the instanced picture and shares its depth.
/// </summary>
internal static unsafe class ImmediateView
{
    private static Matrix4x4 _savedProjection;
    private static Matrix4x4 _savedModelView;

    public static void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        // Set directly rather than pushed: rlgl's push in model-view mode goes to a separate transform.
        _savedProjection = Rlgl.GetMatrixProjection();
        _savedModelView = Rlgl.GetMatrixModelview();
        // Raylib's matrix layout is the transpose of System.Numerics'.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(_savedProjection);
        Rlgl.SetMatrixModelView(_savedModelView);
        Rlgl.DisableDepthTest();
    }

    /// <summary>Multiplies the current matrix by an object placement (row vectors; their memory is OpenGL's column order).</summary>
    public static void Multiply(Matrix4x4 placement) => Rlgl.MultMatrixf(&placement.M11);
}
