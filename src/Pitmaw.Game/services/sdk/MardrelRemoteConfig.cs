using System.Text.Json;
using System.Text.Json.Nodes;
using Pitmaw.Engine;
using Pitmaw.Services.Settings;

namespace Pitmaw.Services.Sdk;

/// <summary>
/// The remote configuration: "remote_config.json" in the data folder holds one object per record type, named
/// after the type, with the record's field names, plus the player's "Cohort". A good copy is kept as the cache
/// and used when the remote file is missing or broken.
/// </summary>
public sealed class MardrelRemoteConfig
{
    public const string COHORT_KEY = "Cohort";

    private readonly JsonObject? _config;

    /// <summary>Where this run's configuration came from.</summary>
    public enum ConfigSource { None, Remote, Cache }

    private MardrelRemoteConfig(JsonObject? config, ConfigSource source)
    {
        _config = config;
        Source = source;
    }

    /// <summary>True when a cached configuration exists (a fetched one is cached at once).</summary>
    public bool HasCache => Source != ConfigSource.None;

    public ConfigSource Source { get; }

    /// <summary>The whole configuration as the remote file would hold it; empty when there is none.</summary>
    public string Text => _config?.ToJsonString() ?? "";

    /// <summary>The player's cohort name, empty when the configuration names none.</summary>
    public string Cohort => _config?[COHORT_KEY] is JsonValue v && v.TryGetValue(out string? name) ? name : "";

    /// <summary>Fetches the remote file (refreshing the cache), else falls back on the cache.</summary>
    public static MardrelRemoteConfig Fetch()
    {
        var remotePath = SdkFiles.PathOf(SdkFiles.REMOTE_CONFIG);
        var cachePath = SdkFiles.PathOf(SdkFiles.REMOTE_CONFIG_CACHE);
        var remote = ReadObject(remotePath);
        if (remote != null)
        {
            AtomicFile.TryWrite(cachePath, remote.ToJsonString());
            return new MardrelRemoteConfig(remote, ConfigSource.Remote);
        }
        var cached = ReadObject(cachePath);
        if (cached != null) Log.Info("Mardrel: remote configuration unavailable, using the cached copy");
        return cached != null
            ? new MardrelRemoteConfig(cached, ConfigSource.Cache)
            : new MardrelRemoteConfig(null, ConfigSource.None);
    }

    /// <summary>The record of that name as the configuration carries it (compact JSON), or null when it has none.</summary>
    public string? RecordText(string typeName) => _config?[typeName] is JsonObject node ? node.ToJsonString() : null;

    /// <summary>The record of that type from the configuration, or a new one with its defaults.</summary>
    public T GetItemOrDefault<T>() where T : class, new()
    {
        var name = typeof(T).Name;
        if (_config?[name] is not JsonObject node) return new T();
        try
        {
            return RemoteRecord.Bounded(node.Deserialize<T>(SdkFiles.Json) ?? new T());
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"Mardrel: remote record '{name}' is unreadable ({e.Message}); using its defaults");
            return new T();
        }
    }

    private static JsonObject? ReadObject(string path)
    {
        var text = AtomicFile.TryRead(path);
        if (text == null) return null;
        try
        {
            // A key named twice (in the remote file or the cache) makes the whole object unreadable, so it is never cached.
            if (JsonInput.Parse(text) is JsonObject o) return o;
            Log.Error($"Mardrel: '{path}' does not hold a JSON object; ignored");
        }
        catch (JsonException e)
        {
            Log.Error($"Mardrel: '{path}' is unreadable ({e.Message}); ignored");
        }
        return null;
    }
}
