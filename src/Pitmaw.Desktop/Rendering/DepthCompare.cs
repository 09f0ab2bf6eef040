using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// Makes a depth texture read as a shadow sampler: each lookup compares against the stored depth and filters the
/// answer over four texels in one fetch. Raylib has no call for the compare mode, so it is set through the system's
/// OpenGL library directly, on the context raylib made current.
/// </summary>
internal static class DepthCompare
{
    private const int TEXTURE_2D = 0x0DE1;
    private const int TEXTURE_MIN_FILTER = 0x2801;
    private const int TEXTURE_MAG_FILTER = 0x2800;
    private const int LINEAR = 0x2601;
    private const int TEXTURE_COMPARE_MODE = 0x884C;
    private const int TEXTURE_COMPARE_FUNC = 0x884D;
    private const int COMPARE_REF_TO_TEXTURE = 0x884E;
    private const int LEQUAL = 0x0203;

    [DllImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static extern void TexParameter(int target, int name, int value);

    /// <summary>Whether <paramref name="texture"/> now compares; false where the OpenGL library cannot be reached.</summary>
    public static bool Enable(uint texture)
    {
        Rlgl.EnableTexture(texture);
        try
        {
            TexParameter(TEXTURE_2D, TEXTURE_MIN_FILTER, LINEAR);
            TexParameter(TEXTURE_2D, TEXTURE_MAG_FILTER, LINEAR);
            TexParameter(TEXTURE_2D, TEXTURE_COMPARE_MODE, COMPARE_REF_TO_TEXTURE);
            TexParameter(TEXTURE_2D, TEXTURE_COMPARE_FUNC, LEQUAL);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        finally
        {
            Rlgl.DisableTexture();
        }
    }
}
