using System.Text.Json;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>Where the publisher layer keeps its files in the data folder, and how it writes them safely.</summary>
internal static class SdkFiles
{
    public const string REMOTE_CONFIG = "remote_config.json";
    public const string REMOTE_CONFIG_CACHE = "remote_config_cache.json";
    public const string STATE = "sdk_state.json";
    public const string SETTINGS = "sdk_settings.json";
    public const string ANALYTICS = "analytics.jsonl";
    public const string CRASH_FOLDER = "crash_reports";

    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        WriteIndented = false,
    };

    public static string PathOf(string name) => Path.Combine(DataPaths.Root, name);

    /// <summary>Writes through a temporary file renamed over the old one, so a crash never leaves half a file.</summary>
    public static void WriteAtomically(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Reads a JSON file into T; a missing file gives null, an unreadable one null and a log line.
    /// A broken file of ours is kept aside rather than overwritten, so what it held can still be recovered.
    /// </summary>
    public static T? ReadJson<T>(string path, bool keepBrokenAside) where T : class
    {
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"Mardrel: '{path}' is unreadable ({e.Message}); using defaults");
            if (keepBrokenAside) KeepAside(path);
            return null;
        }
    }

    private static void KeepAside(string path)
    {
        try
        {
            File.Move(path, $"{path}.broken-{DateTime.UtcNow:yyyyMMddHHmmss}", overwrite: true);
        }
        catch (IOException e)
        {
            Log.Error($"Mardrel: could not keep '{path}' aside ({e.Message})");
        }
    }
}
