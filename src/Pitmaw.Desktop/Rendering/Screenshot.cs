using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

internal static class Screenshot
{
    /// <summary>Writes what has been drawn so far this frame to a PNG (call before the frame is shown).</summary>
    public static void Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"Screenshot written to {full}");
            else Log.Error($"Screenshot could not be written to {full}");
        }
        catch (Exception e)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
        }
    }
}
