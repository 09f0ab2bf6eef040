using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Replays;

/// <summary>
/// "replays" in the data folder: every match saved as it ends, then the folder trimmed to the newest
/// <see cref="KEPT_NEWEST"/> and the best of each mode. The name says when, which mode and map and the score, so
/// trimming and the list read no file.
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
        $"{nowUtc:yyyyMMdd-HHmmss-fff}_{Safe(replay.Mode)}_{Safe(replay.Map)}_{replay.Score.ToString(CultureInfo.InvariantCulture)}{ReplayFile.EXTENSION}";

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
        kept.UnionWith(BestOfEachMode(entries));
        foreach (var entry in entries.Where(e => !kept.Contains(e))) AtomicFile.TryDelete(entry.Path);
    }

    /// <summary>The best saved replay of each mode, as the list marks them.</summary>
    public static HashSet<Entry> BestOfEachMode(IEnumerable<Entry> entries) =>
        entries.GroupBy(e => e.Mode).Select(g => g.MaxBy(e => e.Score)!).ToHashSet();

    // Ids are ours, but the name must stay one plain file name whatever they hold.
    private static string Safe(string id) => new(id.Where(char.IsAsciiLetterOrDigit).ToArray());

    /// <summary>A saved replay as its file name describes it.</summary>
    public sealed record Entry(string Path, string FileName, DateTime RecordedUtc, string Mode, string Map, int Score)
    {
        public static Entry? FromPath(string path)
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(path);
            var parts = name.Split('_');
            if (parts.Length != 4) return null;
            if (!DateTime.TryParseExact(parts[0], "yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when)) return null;
            if (!int.TryParse(parts[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var score)) return null;
            return new Entry(path, System.IO.Path.GetFileName(path), when, parts[1], parts[2], score);
        }
    }
}
