namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// Writes a screenshot's PNG under a name of its own (the time, then -2, -3 … when taken): an existing file or a
/// link planted in its place is never written through, as each name is created only if nothing is there yet.
/// </summary>
internal static class ScreenshotFile
{
    /// <summary>Names tried within one second before giving up.</summary>
    public const int MAX_NAMES = 1000;

    /// <summary>
    /// The path written in <paramref name="folder"/> (made inside an existing parent), or null with
    /// <paramref name="failure"/> saying why; a file cut short by a full disk is removed.
    /// </summary>
    public static string? Write(string folder, byte[] png, DateTime now, out string failure)
    {
        failure = "";
        try
        {
            var parent = Path.GetDirectoryName(folder);
            if (parent == null || !Directory.Exists(parent))
            {
                failure = $"the pictures folder {parent} does not exist";
                return null;
            }
            if (new DirectoryInfo(folder).LinkTarget != null)
            {
                failure = $"{folder} is a link";
                return null;
            }
            Directory.CreateDirectory(folder);
            var stem = $"Pitmaw-{now:yyyy-MM-dd_HH-mm-ss}";
            for (var n = 1; n <= MAX_NAMES; n++)
            {
                var path = Path.Combine(folder, n == 1 ? stem + ".png" : $"{stem}-{n}.png");
                if (Taken(path)) continue;
                WriteNew(path, png);
                return path;
            }
            failure = $"every name for {stem} is taken";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }
        return null;
    }

    private static bool Taken(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    private static void WriteNew(string path, byte[] png)
    {
        // CreateNew: the name is claimed by this open alone, whatever appeared there since the check.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        try
        {
            stream.Write(png);
            stream.Flush(true);
        }
        catch
        {
            stream.Dispose();
            File.Delete(path);
            throw;
        }
    }
}
