using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop;

/// <summary>
/// The window's icon (assets/icon.png, painted by tools/icon/make_icon.py; the Windows executable carries the
/// same picture as pitmaw.ico). A missing or unreadable picture leaves the system's icon and says so.
/// </summary>
internal static class WindowIcon
{
    public static string PathInBuild => Path.Combine(AppContext.BaseDirectory, "assets", "icon.png");

    public static void Apply()
    {
        var path = PathInBuild;
        if (!File.Exists(path))
        {
            Log.Warning($"Window icon '{path}' is missing; the window keeps the system's icon.");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            Log.Warning($"Window icon '{path}' could not be read; the window keeps the system's icon.");
            return;
        }
        // raylib wants 8-bit RGBA for a window icon.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
