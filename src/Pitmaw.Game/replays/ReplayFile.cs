using System.Globalization;
using System.IO.Compression;
using System.Text;
using Pitmaw.Engine;

namespace Pitmaw.Replays;

/// <summary>
/// A replay as a small text file: a heading line, one field a line, and a checksum line over all of it last, so a
/// file cut short or spoilt anywhere is told apart from a good one. A file is never changed by reading it.
/// </summary>
public static class ReplayFile
{
    public const string HEADING = "PITMAW-REPLAY 2";
    private const string HEADING_WORD = "PITMAW-REPLAY ";
    public const string EXTENSION = ".pmreplay";
    /// <summary>Far above any real match (a few kilobytes); a bigger file is not ours.</summary>
    public const long MAX_BYTES = 4L * 1024 * 1024;
    private const string CHECK = "check";

    /// <summary>The file's text for <paramref name="replay"/>.</summary>
    public static string Format(Replay replay)
    {
        var start = replay.Start;
        var text = new StringBuilder();
        text.Append(HEADING).Append('\n');
        Field(text, "version", replay.BuildVersion);
        Field(text, "seed", Number(start.Seed));
        Field(text, "mode", start.Mode);
        Field(text, "map", start.Map);
        Field(text, "bigger", start.BigStart ? "1" : "0");
        Field(text, "clocks", Clocks(start.Clocks));
        Field(text, "remote", Pack(start.RemoteSettings));
        Field(text, "profile", Pack(start.Profile));
        Field(text, "sdk", Pack(start.SdkState));
        Field(text, "queue", string.Join(';', start.Queue.Select(q => $"{q.Scene}|{(int)q.Mode}|{Bits(q.Progress)}")));
        Field(text, "score", Number(replay.Score));
        Field(text, "result", replay.ResultLine);
        Field(text, "fingerprint", replay.Fingerprint.ToString("x16"));
        Field(text, "frames", Number(replay.Frames.Count));
        Field(text, "tape", Convert.ToBase64String(ReplayTape.Encode(replay.Frames)));
        return Sign(text.ToString());
    }

    /// <summary>The body with its check line after it.</summary>
    public static string Sign(string body)
    {
        var text = new StringBuilder(body);
        Field(text, CHECK, Checksum(body));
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
        if (!text.StartsWith(HEADING_WORD, StringComparison.Ordinal))
            return Refuse($"Replay '{name}' is not a replay file.", out refusal);
        if (!text.StartsWith(HEADING + "\n", StringComparison.Ordinal))
            return Refuse($"Replay '{name}' is in another build's replay format; this build cannot play it.", out refusal);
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
            var start = new ReplayStart(
                int.Parse(fields["seed"], CultureInfo.InvariantCulture),
                fields["mode"],
                fields["map"],
                fields["bigger"] == "1",
                Clocks(fields["clocks"]),
                Unpack(fields["remote"]),
                Unpack(fields["profile"]),
                Unpack(fields["sdk"]),
                Queue(fields["queue"]));
            var replay = new Replay(
                version,
                start,
                ReplayTape.Decode(Convert.FromBase64String(fields["tape"]), count),
                int.Parse(fields["score"], CultureInfo.InvariantCulture),
                fields["result"],
                ulong.Parse(fields["fingerprint"], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            refusal = "";
            return replay;
        }
        catch (Exception e) when (e is KeyNotFoundException or FormatException or OverflowException or InvalidDataException)
        {
            return Refuse($"Replay '{name}' is damaged ({e.Message}); it is not played.", out refusal);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Floats by their bits: a clock read back one rounding off would start the match somewhere else.
    private static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8");

    private static float Float(string bits) => BitConverter.Int32BitsToSingle(int.Parse(bits, NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    private static string Clocks(FrameClocks c) =>
        $"{Bits(c.UnscaledTime)} {Bits(c.GameTime)} {Number(c.FrameCount)} {Bits(c.TimeScale)} {Bits(c.FixedDeltaTime)} {Bits(c.FixedCarry)} {Bits(c.UnscaledDeltaTime)} {Bits(c.FrameDeltaTime)}";

    private static FrameClocks Clocks(string text)
    {
        var p = text.Split(' ');
        if (p.Length != 8) throw new FormatException("clocks that are not eight numbers");
        var fixedStep = Float(p[4]);
        if (!(fixedStep > 0f)) throw new FormatException("a physics step of no length");
        return new FrameClocks(Float(p[0]), Float(p[1]), int.Parse(p[2], CultureInfo.InvariantCulture), Float(p[3]), fixedStep,
            Float(p[5]), Float(p[6]), Float(p[7]));
    }

    private static List<QueuedLoad> Queue(string text) => text.Length == 0 ? new() : text.Split(';').Select(entry =>
    {
        var p = entry.Split('|');
        if (p.Length != 3 || !Enum.TryParse<SceneLoadMode>(p[1], out var mode) || !Enum.IsDefined(mode))
            throw new FormatException("a queued scene load that does not read");
        return new QueuedLoad(p[0], mode, Float(p[2]));
    }).ToList();

    // Texts that may hold line breaks (JSON), deflated: a profile is mostly repeated keys.
    private static string Pack(string text)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }

    private static string Unpack(string base64)
    {
        using var deflate = new DeflateStream(new MemoryStream(Convert.FromBase64String(base64)), CompressionMode.Decompress);
        using var reader = new StreamReader(deflate, Encoding.UTF8);
        return reader.ReadToEnd();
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
