using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Replays;

/// <summary>
/// "replays" in the data folder: every match saved as it ends, then the folder trimmed to the newest
/// <see cref="KEPT_NEWEST"/> and the best of each mode. The name says when, which mode and the score, so trimming
/// reads no file.
/// </summary>
public static class ReplayFolder
{
    public const string FOLDER = "replays";
    public const int KEPT_NEWEST = 20;

    public static string Path => System.IO.Path.Combine(DataPaths.Root, FOLDER);

    /// <summary>Saves the match and trims the folder; the saved file's path, or null when the disk refused.</summary>
    public static string? Save(Replay replay, DateTime nowUtc)
    {
        var path = System.IO.Path.Combine(Path, NameFor(replay, nowUtc));
        if (!ReplayFile.TryWrite(path, replay)) return null;
        Trim();
        return path;
    }

    public static string NameFor(Replay replay, DateTime nowUtc) =>
        $"{nowUtc:yyyyMMdd-HHmmss-fff}_{Safe(replay.Mode)}_{replay.Score.ToString(CultureInfo.InvariantCulture)}{ReplayFile.EXTENSION}";

    /// <summary>The saved replays, newest first, as their names tell them.</summary>
    public static List<Entry> List()
    {
        if (!Directory.Exists(Path)) return new List<Entry>();
        return Directory.EnumerateFiles(Path, "*" + ReplayFile.EXTENSION)
            .Select(Entry.FromPath).OfType<Entry>()
            .OrderByDescending(e => e.FileName, StringComparer.Ordinal).ToList();
    }

    /// <summary>Removes every saved replay that is neither among the newest nor the best of its mode.</summary>
    public static void Trim()
    {
        var entries = List();
        var kept = entries.Take(KEPT_NEWEST).ToHashSet();
        foreach (var best in entries.GroupBy(e => e.Mode).Select(g => g.MaxBy(e => e.Score)!)) kept.Add(best);
        foreach (var entry in entries.Where(e => !kept.Contains(e))) AtomicFile.TryDelete(entry.Path);
    }

    // A mode id is ours, but the name must stay one plain file name whatever it holds.
    private static string Safe(string mode) => new(mode.Where(char.IsAsciiLetterOrDigit).ToArray());

    /// <summary>A saved replay as its file name describes it.</summary>
    public sealed record Entry(string Path, string FileName, DateTime RecordedUtc, string Mode, int Score)
    {
        public static Entry? FromPath(string path)
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(path);
            var parts = name.Split('_');
            if (parts.Length != 3) return null;
            if (!DateTime.TryParseExact(parts[0], "yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when)) return null;
            if (!int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var score)) return null;
            return new Entry(path, System.IO.Path.GetFileName(path), when, parts[1], score);
        }
    }
}
