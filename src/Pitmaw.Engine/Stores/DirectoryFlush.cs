using System.Runtime.InteropServices;

namespace Pitmaw.Engine;

/// <summary>
/// Flushes a folder's own entry list to disk, so a rename into it survives a power cut, not only the file's bytes.
/// On Windows the file system journals renames itself and a folder cannot be opened for flushing: nothing to do.
/// </summary>
internal static partial class DirectoryFlush
{
    private const int O_RDONLY = 0;

    /// <summary>True when the folder's entries reached the disk (or the system needs no such step).</summary>
    public static bool TryFlush(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        var fd = Open(folder, O_RDONLY);
        if (fd < 0)
        {
            Log.Warning($"Could not open '{folder}' to flush it (error {Marshal.GetLastPInvokeError()})");
            return false;
        }
        try
        {
            if (Fsync(fd) == 0) return true;
            Log.Warning($"Could not flush '{folder}' (error {Marshal.GetLastPInvokeError()})");
            return false;
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
