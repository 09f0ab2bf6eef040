namespace Pitmaw.Engine;

/// <summary>
/// How much log one data folder keeps: the current file plus <see cref="PreviousFiles"/> older ones (the last runs),
/// each cut at <see cref="MaxBytes"/>, so a long-lived install never fills the disk with its log.
/// </summary>
public sealed record LogFileLimits(int PreviousFiles = 4, long MaxBytes = 4L * 1024 * 1024)
{
    public static readonly LogFileLimits Default = new();
}

/// <summary>
/// Moves a finished log (or any file written by appending) out of the way: "pitmaw.log" becomes "pitmaw.1.log",
/// the old ".1" becomes ".2" …
/// </summary>
public static class LogFileRotation
{
    /// <summary>The older file of the given age beside <paramref name="path"/> (1 = the one just before it).</summary>
    public static string OlderFile(string path, int age) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!,
            $"{Path.GetFileNameWithoutExtension(path)}.{age}{Path.GetExtension(path)}");

    /// <summary>
    /// Shifts every file one age up, dropping the one past <paramref name="previousFiles"/>; null when done, else
    /// why the disk refused (the caller then keeps appending to the file as it is).
    /// </summary>
    public static string? Shift(string path, int previousFiles)
    {
        // An empty file holds nothing worth keeping (and a device such as /dev/null is never moved).
        if (!File.Exists(path) || new FileInfo(path).Length == 0) return null;
        try
        {
            if (previousFiles <= 0)
            {
                File.Delete(path);
                return null;
            }
            File.Delete(OlderFile(path, previousFiles));
            for (var age = previousFiles - 1; age >= 1; age--)
            {
                var from = OlderFile(path, age);
                if (File.Exists(from)) File.Move(from, OlderFile(path, age + 1), overwrite: true);
            }
            File.Move(path, OlderFile(path, 1), overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
