using System.Text.Json;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>Analytics back-ends an event can be sent to.</summary>
public static class MardrelBackends
{
    public const int PUBLISHER = 0;
    public const int GAME_ANALYTICS = 1;
    public const int PRODUCT_ANALYTICS = 2;

    /// <summary>Where an event goes when the caller names no back-end.</summary>
    public static readonly ImmutableArray<int> Default = [PUBLISHER];
}

/// <summary>
/// Appends every analytics event as one JSON object per line to "analytics.jsonl" in the data folder. A file that
/// reached <see cref="MAX_FILE_BYTES"/> moves aside to "analytics.1.jsonl" (the one before it is dropped), so a
/// long-lived install's events never fill the disk.
/// </summary>
internal static class MardrelAnalytics
{
    public const long MAX_FILE_BYTES = 4L * 1024 * 1024;
    public const int KEPT_OLDER_FILES = 1;

    public static void Append(Dictionary<string, object?> line)
    {
        line["time"] = DateTime.UtcNow.ToString("O");
        try
        {
            var path = SdkFiles.PathOf(SdkFiles.ANALYTICS);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (new FileInfo(path) is { Exists: true, Length: >= MAX_FILE_BYTES } && LogFileRotation.Shift(path, KEPT_OLDER_FILES) is { } refused)
                Log.Warning($"Mardrel: the full analytics file could not be moved aside ({refused}); appending to it");
            var text = JsonSerializer.Serialize(line, SdkFiles.Json) + "\n";
            using var file = new StreamWriter(AppendFile.Open(path, out var link));
            if (link != null) Log.Warning($"Mardrel: '{path}' was a link to '{link}'; a plain file replaces it");
            file.Write(text);
        }
        // Whatever an event holds (a value JSON cannot carry, a refused disk), the game goes on without it.
        catch (Exception e)
        {
            Log.Error($"Mardrel: analytics event '{line.GetValueOrDefault("event")}' not written ({e.Message})");
        }
    }
}
