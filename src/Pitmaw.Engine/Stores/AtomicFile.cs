namespace Pitmaw.Engine;

/// <summary>
/// Whole-file writes that never leave half a file: write a temporary file beside the target, flush it to disk,
/// then rename it over the target and flush the folder, so the rename itself is on disk. A crash before the rename
/// leaves the old file as it was; one after it, the new file.
/// </summary>
public static class AtomicFile
{
    internal const string TEMP_SUFFIX = ".tmp";
    /// <summary>Beside a stored file, the copy of its last save.</summary>
    public const string BACKUP_SUFFIX = ".bak";
    /// <summary>
    /// Nothing the game stores comes near this size; a bigger file is damage or not ours, and reading it whole would
    /// take the memory the game needs (a few gigabytes cannot even be read into one string).
    /// </summary>
    public const long MAX_READ_BYTES = 64L * 1024 * 1024;
    private const string CORRUPT_SUFFIX = ".corrupt";

    // Per thread, as the game writes on the thread it runs on: a run hears of its own refused writes only.
    [ThreadStatic] private static Action<string>? _beforeRename;
    [ThreadStatic] private static Action<string>? _writeFailed;
    [ThreadStatic] private static Func<string, Stream?>? _openTemporary;

    /// <summary>Test hook run after the temporary file is flushed and before the rename (this thread's writes).</summary>
    internal static Action<string>? BeforeRename
    {
        get => _beforeRename;
        set => _beforeRename = value;
    }

    /// <summary>
    /// Test hook (this thread's writes): the stream a temporary file is written to, or null for the file itself; a
    /// full disk is played by handing out a device that refuses every byte.
    /// </summary>
    internal static Func<string, Stream?>? OpenTemporary
    {
        get => _openTemporary;
        set => _openTemporary = value;
    }

    /// <summary>Writes <paramref name="text"/>; false (and a log line) when the disk refused.</summary>
    public static bool TryWrite(string path, string text)
    {
        try
        {
            WriteWhole(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save '{path}': {e.Message}");
            _writeFailed?.Invoke(path);
            return false;
        }
    }

    // Temporary file, flushed, renamed over the target, folder flushed. A link planted at either name is never
    // written through: the temporary file is made new (which refuses a link), and a rename replaces a link itself.
    private static void WriteWhole(string path, string text)
    {
        var temp = path + TEMP_SUFFIX;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(folder);
            File.Delete(temp);
            using (var stream = OpenTemporary?.Invoke(temp) ?? new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                if (stream is FileStream file) file.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke(path);
            File.Move(temp, path, overwrite: true);
            // The new file is already in place for this run; a folder that will not flush only weakens a power cut.
            DirectoryFlush.TryFlush(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Half a temporary file is no use to anyone, and on a full disk it holds the space the next save needs.
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Raised with the target's path after a write the disk refused on this thread (the game tells the player).
    /// </summary>
    public static event Action<string>? WriteFailed
    {
        add => _writeFailed += value;
        remove => _writeFailed -= value;
    }

    /// <summary>
    /// Keeps a copy of text that was just saved, written as the file itself is (flushed, renamed, folder flushed):
    /// after a power cut it may be all that is left. False, with a warning, when the disk refused.
    /// </summary>
    public static bool TryWriteBackup(string backup, string text)
    {
        try
        {
            WriteWhole(backup, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not keep a backup copy at '{backup}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Reads and parses a stored file. One that is missing, or there but unusable (unreadable, oversized, a folder,
    /// or <paramref name="parse"/> throws, and then set aside), gives way to the copy of its last save at
    /// <paramref name="backup"/>; <paramref name="restored"/> says the value came from there. Null when neither
    /// gives a value.
    /// </summary>
    public static T? TryReadWithBackup<T>(string path, string backup, Func<string, T?> parse, out bool restored) where T : class
    {
        restored = false;
        // A folder in the file's place would refuse every save: it goes aside like a damaged file.
        if (Directory.Exists(path)) SetAside(path, "a folder, not a file");
        var existed = File.Exists(path);
        var text = TryRead(path);
        if (text != null)
        {
            try
            {
                return parse(text);
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                SetAside(path, e.Message);
            }
        }
        var saved = File.Exists(backup) ? TryRead(backup) : null;
        if (saved == null) return null;
        try
        {
            var value = parse(saved);
            restored = value != null;
            if (restored) Log.Warning($"'{path}' was {(existed ? "damaged" : "missing")}: restored from the copy of its last save, '{backup}'.");
            return value;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Log.Error($"The backup '{backup}' is unreadable too ({e.Message}); using defaults.");
            return null;
        }
    }

    private static bool IsUnreadable(Exception e) => e is System.Text.Json.JsonException or InvalidOperationException or FormatException;

    /// <summary>
    /// The file's text, or null when it does not exist or cannot be read. An unreadable or oversized file is set
    /// aside like a corrupt one, so the next save cannot overwrite the progress it may hold.
    /// </summary>
    public static string? TryRead(string path)
    {
        // A temporary file left by a crash is an unfinished write: the target still holds the last good value.
        TryDelete(path + TEMP_SUFFIX);
        if (!File.Exists(path)) return null;
        try
        {
            var length = new FileInfo(path).Length;
            if (length <= MAX_READ_BYTES) return File.ReadAllText(path);
            SetAside(path, $"{length} bytes, too large to be a stored file");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, $"unreadable: {e.Message}");
            return null;
        }
    }

    /// <summary>Moves a file that could not be understood out of the way, keeping it for inspection.</summary>
    public static void SetAside(string path, string reason)
    {
        var aside = $"{path}{CORRUPT_SUFFIX}-{DateTime.UtcNow:yyyyMMddHHmmssfff}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: true);
            Log.Error($"Corrupt file '{path}' ({reason}) moved to '{aside}'; using defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Corrupt file '{path}' ({reason}) could not be moved ({e.Message}); using defaults.");
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete '{path}': {e.Message}");
        }
    }
}
