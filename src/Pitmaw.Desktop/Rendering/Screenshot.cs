using Pitmaw.Engine;
using Pitmaw.Services.Screenshots;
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

    /// <summary>
    /// The player's screenshot key: what has been drawn so far this frame, written under a new name in the
    /// pictures folder; the key shows how it went.
    /// </summary>
    public static void SaveForPlayer(ScreenshotKey key)
    {
        var folder = PicturesFolder.ForThisUser();
        if (folder == null)
        {
            key.Failed("the user has no pictures folder");
            return;
        }
        var png = EncodeScreen();
        if (png == null)
        {
            key.Failed("the frame could not be encoded");
            return;
        }
        var path = ScreenshotFile.Write(folder, png, DateTime.Now, out var failure);
        if (path != null) key.Written(path);
        else key.Failed(failure);
    }

    private static unsafe byte[]? EncodeScreen()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            using var type = new Utf8Buffer(".png");
            var data = Raylib.ExportImageToMemory(image, type.AsPointer(), &size);
            if (data == null || size <= 0) return null;
            var png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return png;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
