using System.Text.Json;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>Where the publisher layer keeps its files in the data folder.</summary>
public static class SdkFiles
{
    public const string REMOTE_CONFIG = "remote_config.json";
    public const string REMOTE_CONFIG_CACHE = "remote_config_cache.json";
    public const string STATE = "sdk_state.json";
    public const string RECEIPTS = "store_receipts.json";
    public const string RECEIPTS_MIRROR = "store_receipts.mirror.json";
    public const string SETTINGS = "sdk_settings.json";
    public const string ANALYTICS = "analytics.jsonl";
    public const string CRASH_FOLDER = "crash_reports";

    public static readonly JsonSerializerOptions Json = JsonInput.Options(includeFields: true);

    public static string PathOf(string name) => Path.Combine(DataPaths.Root, name);

    /// <summary>
    /// Readies the serializer for the publisher layer's records: its one-time set-up would cost the first launch
    /// save and the first analytics event some 30 ms. Touches no file and no state, so a host may call it on a worker
    /// while its window opens.
    /// </summary>
    public static void PrepareSerializer()
    {
        JsonSerializer.Deserialize<MardrelState>(JsonSerializer.Serialize(new MardrelState(), Json), Json);
        // Shaped as an analytics line: its values are written by their runtime types, each set up on first sight.
        var properties = new Dictionary<string, object> { ["name"] = "", ["count"] = 0, ["seconds"] = 0.5f, ["share"] = 0.5, ["on"] = true };
        JsonSerializer.Serialize(new Dictionary<string, object?>
        {
            ["event"] = "",
            ["type"] = null,
            ["backends"] = MardrelBackends.Default,
            ["properties"] = properties,
        }, Json);
    }

    /// <summary>
    /// Reads a JSON file into T; a missing file gives null, an unreadable one null and a log line.
    /// A broken file of ours is set aside rather than overwritten, so what it held can still be recovered.
    /// </summary>
    public static T? ReadJson<T>(string path, bool setBrokenAside) where T : class
    {
        var text = AtomicFile.TryRead(path);
        if (text == null) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Json) ?? throw new JsonException("the file holds null");
        }
        catch (JsonException e)
        {
            if (setBrokenAside) AtomicFile.SetAside(path, e.Message);
            else Log.Error($"Mardrel: '{path}' is unreadable ({e.Message}); using defaults");
            return null;
        }
    }

    public static void Write<T>(string path, T value) => AtomicFile.TryWrite(path, JsonSerializer.Serialize(value, Json));

    /// <summary>
    /// Reads a JSON file kept with a copy of its last save (<see cref="WriteWithCopy{T}"/>): a missing or broken
    /// file (set aside) gives way to the copy; null, said in the log, when neither can be read.
    /// </summary>
    public static T? ReadWithCopy<T>(string path) where T : class =>
        AtomicFile.TryReadWithBackup(path, path + AtomicFile.BACKUP_SUFFIX,
            text => JsonSerializer.Deserialize<T>(text, Json) ?? throw new JsonException("the file holds null"), out _);

    /// <summary>Writes a JSON file and, once it is on disk, the copy of it that <see cref="ReadWithCopy{T}"/> falls back on.</summary>
    public static void WriteWithCopy<T>(string path, T value)
    {
        var text = JsonSerializer.Serialize(value, Json);
        if (AtomicFile.TryWrite(path, text)) AtomicFile.TryWriteBackup(path + AtomicFile.BACKUP_SUFFIX, text);
    }
}
