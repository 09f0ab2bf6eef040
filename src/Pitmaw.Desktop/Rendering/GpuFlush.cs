using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// glFlush, which raylib does not expose: hands the commands issued so far to the GPU without waiting for them.
/// Where the GL library cannot be found it does nothing (only a hint to start work sooner is lost).
/// </summary>
internal static unsafe class GpuFlush
{
    private static readonly ImmutableArray<string> Libraries =
        ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        if (Flush != null) Flush();
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var gl) && NativeLibrary.TryGetExport(gl, "glFlush", out var flush))
                return (delegate* unmanaged<void>)flush;
        return null;
    }
}
