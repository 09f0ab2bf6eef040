using System.Globalization;
using System.Text;
using Pitmaw.Engine;

namespace Pitmaw.Replays;

/// <summary>
/// A replay as a small text file: a heading line, one field a line, and a checksum line over all of it last, so a
/// file cut short or spoilt anywhere is told apart from a good one. A file is never changed by reading it.
/// </summary>
public static class ReplayFile
{
    public const string HEADING = "PITMAW-REPLAY 1";
    public const string EXTENSION = ".pmreplay";
    /// <summary>Far above any real match (a few kilobytes); a bigger file is not ours.</summary>
    public const long MAX_BYTES = 4L * 1024 * 1024;
    private const string CHECK = "check";

    /// <summary>The file's text for <paramref name="replay"/>.</summary>
    public static string Format(Replay replay)
    {
        var text = new StringBuilder();
        text.Append(HEADING).Append('\n');
        Field(text, "version", replay.BuildVersion);
        Field(text, "seed", replay.Seed.ToString(CultureInfo.InvariantCulture));
        Field(text, "mode", replay.Mode);
        Field(text, "map", replay.Map);
        Field(text, "remote", Convert.ToBase64String(Encoding.UTF8.GetBytes(replay.RemoteRecords)));
        Field(text, "score", replay.Score.ToString(CultureInfo.InvariantCulture));
        Field(text, "result", replay.ResultLine);
        Field(text, "frames", replay.Frames.Count.ToString(CultureInfo.InvariantCulture));
        Field(text, "tape", Convert.ToBase64String(ReplayTape.Encode(replay.Frames)));
        Field(text, CHECK, Checksum(text.ToString()));
        return text.ToString();
    }

    /// <summary>Writes the replay whole or not at all, never through a link planted at the path.</summary>
    public static bool TryWrite(string path, Replay replay) => AtomicFile.TryWrite(path, Format(replay));

    /// <summary>
    /// Reads a replay this build can play. Otherwise null, with <paramref name="refusal"/> the one line that says
    /// why (missing, a link, cut short, spoilt, another build's); the file itself is left as it is.
    /// </summary>
    public static Replay? TryRead(string path, out string refusal)
    {
        var name = Path.GetFileName(path);
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null) return Refuse($"Replay '{name}' is a link, not a replay file; it is not opened.", out refusal);
            if (!info.Exists) return Refuse($"Replay '{name}' does not exist.", out refusal);
            if (info.Length > MAX_BYTES) return Refuse($"Replay '{name}' is {info.Length} bytes, too large to be a replay; it is not played.", out refusal);
            return Parse(name, File.ReadAllText(path), out refusal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"Replay '{name}' cannot be read ({e.Message}).", out refusal);
        }
    }

    /// <summary>The replay in <paramref name="text"/>, or null with the line that says why it cannot be played.</summary>
    public static Replay? Parse(string name, string text, out string refusal)
    {
        if (!text.StartsWith(HEADING + "\n", StringComparison.Ordinal))
            return Refuse($"Replay '{name}' is not a replay file.", out refusal);
        var checkAt = text.LastIndexOf("\n" + CHECK + "=", StringComparison.Ordinal);
        if (checkAt < 0 || !text.EndsWith('\n'))
            return Refuse($"Replay '{name}' is cut short; it is not played.", out refusal);
        var body = text[..(checkAt + 1)];
        var check = text[(checkAt + CHECK.Length + 2)..].TrimEnd('\n');
        if (check != Checksum(body))
            return Refuse($"Replay '{name}' is damaged (its checksum does not match); it is not played.", out refusal);
        var fields = new Dictionary<string, string>();
        foreach (var line in body.Split('\n').Skip(1))
        {
            if (line.Length == 0) continue;
            var eq = line.IndexOf('=');
            if (eq <= 0) return Refuse($"Replay '{name}' is damaged (a line without a field); it is not played.", out refusal);
            fields[line[..eq]] = line[(eq + 1)..];
        }
        var version = fields.GetValueOrDefault("version", "");
        if (version != BuildVersion.Text)
            return Refuse($"Replay '{name}' was recorded by Pitmaw {version}; this is {BuildVersion.Text}, which cannot play it the same.", out refusal);
        try
        {
            var count = int.Parse(fields["frames"], CultureInfo.InvariantCulture);
            if (count < 0) throw new FormatException("a negative frame count");
            var replay = new Replay(
                version,
                int.Parse(fields["seed"], CultureInfo.InvariantCulture),
                fields["mode"],
                fields["map"],
                Encoding.UTF8.GetString(Convert.FromBase64String(fields["remote"])),
                ReplayTape.Decode(Convert.FromBase64String(fields["tape"]), count),
                int.Parse(fields["score"], CultureInfo.InvariantCulture),
                fields["result"]);
            refusal = "";
            return replay;
        }
        catch (Exception e) when (e is KeyNotFoundException or FormatException or OverflowException or InvalidDataException)
        {
            return Refuse($"Replay '{name}' is damaged ({e.Message}); it is not played.", out refusal);
        }
    }

    private static Replay? Refuse(string line, out string refusal)
    {
        refusal = line;
        return null;
    }

    // Line breaks would split a field; the result line and names never hold one, but a bad name must not spoil the file.
    private static void Field(StringBuilder text, string key, string value) =>
        text.Append(key).Append('=').Append(value.Replace('\n', ' ').Replace('\r', ' ')).Append('\n');

    private static string Checksum(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
        return hash.ToString("x16");
    }
}
