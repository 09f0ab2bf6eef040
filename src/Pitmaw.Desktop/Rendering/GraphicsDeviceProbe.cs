using System.Runtime.InteropServices;
using Pitmaw.Engine;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The OpenGL renderer string of the window's context ("llvmpipe (LLVM 15.0.6, 256 bits)", "NVIDIA GeForce …"), read
/// straight from the system's OpenGL library once the window is open; empty when it cannot be read.
/// </summary>
internal static class GraphicsDeviceProbe
{
    private const uint GL_RENDERER = 0x1F01;

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate IntPtr GetString(uint name);

    public static DeviceInfo Read() => DeviceInfo.ThisMachine(RendererName());

    private static string RendererName()
    {
        foreach (var library in Libraries())
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var address)) continue;
            var text = Marshal.GetDelegateForFunctionPointer<GetString>(address)(GL_RENDERER);
            return text == IntPtr.Zero ? "" : Marshal.PtrToStringUTF8(text) ?? "";
        }
        Log.Warning("The graphics device could not be asked its name; it is taken as the weakest.");
        return "";
    }

    private static string[] Libraries() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
}
