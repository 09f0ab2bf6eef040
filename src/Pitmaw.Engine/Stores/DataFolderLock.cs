namespace Pitmaw.Engine;

/// <summary>
/// One running copy per data folder: two copies saving the same profile lose each other's updates and mix their
/// log lines. The lock is an exclusive hold on a file in the folder, which the system lets go of when the process
/// ends however it ends (a crash or kill leaves nothing to clean up).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FILE_NAME = "pitmaw.lock";
    private readonly FileStream _hold;

    private DataFolderLock(FileStream hold) => _hold = hold;

    /// <summary>
    /// The lock on <paramref name="folder"/>, or null when another process holds it. A folder that cannot be made
    /// or written (a file in its place, no permission, a read-only disk) throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        MakeFolder(folder);
        FileStream hold;
        try
        {
            hold = new FileStream(Path.Combine(folder, FILE_NAME), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        // A read-only disk fails the same way as a held lock: only a folder we can write in is truly busy.
        catch (IOException) when (CanWriteIn(folder))
        {
            return null;
        }
        // The lock file an earlier run left opens on a read-only folder too: only a written file proves a save can be.
        if (CanWriteIn(folder)) return new DataFolderLock(hold);
        hold.Dispose();
        throw new UnauthorizedAccessException($"nothing can be written in '{folder}' (read-only)");
    }

    // A folder that cannot be made (a name too long, a file in the way) leaves none of the parents made for it.
    private static void MakeFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        var firstMissing = full;
        for (var parent = Path.GetDirectoryName(full); parent != null && !Directory.Exists(parent); parent = Path.GetDirectoryName(parent))
            firstMissing = parent;
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!Directory.Exists(full)) RemoveEmptyUpTo(Path.GetDirectoryName(full), firstMissing);
            throw;
        }
    }

    private static void RemoveEmptyUpTo(string? from, string last)
    {
        for (var dir = from; dir != null && dir.Length >= last.Length; dir = Path.GetDirectoryName(dir))
        {
            try
            {
                if (!Directory.Exists(dir) || Directory.EnumerateFileSystemEntries(dir).Any()) return;
                Directory.Delete(dir);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return;
            }
        }
    }

    private static bool CanWriteIn(string folder)
    {
        var probe = Path.Combine(folder, $"{FILE_NAME}.probe-{Guid.NewGuid():N}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => _hold.Dispose();
}
