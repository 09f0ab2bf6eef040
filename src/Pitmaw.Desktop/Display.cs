using System.Runtime.InteropServices;

namespace Pitmaw.Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library talks X11 and, when it cannot reach a
/// display, the renderer carries on without a context and crashes; so the host asks X11 itself first.
/// </summary>
internal static class Display
{
    /// <summary>Why no window can open, or null when a display answered (or the system gives no way to ask).</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name))
            return string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
                : "WAYLAND_DISPLAY is set but DISPLAY is not; the window opens through X11 (XWayland)";
        return Answers(name) ? null : $"the X display '{name}' cannot be reached";
    }

    private static unsafe bool Answers(string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return false;
            var text = Marshal.StringToHGlobalAnsi(name);
            try
            {
                var display = ((delegate* unmanaged<nint, nint>)open)(text);
                if (display == 0) return false;
                ((delegate* unmanaged<nint, int>)close)(display);
                return true;
            }
            finally
            {
                Marshal.FreeHGlobal(text);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
