using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pitmaw.Engine;

/// <summary>
/// Key-value store with one file per key in <see cref="Folder"/>. Values (numbers, strings or whole records,
/// stored as JSON) are cached in memory; changed keys are written on <see cref="Save"/>, which runs when the
/// application loses focus and when it quits. Keys are encoded into file names (<see cref="StoreKeys"/>), so no
/// key can reach outside the folder. Each save also keeps a copy in the folder beside it (name + ".bak"), read when a
/// key's file turns out damaged.
/// </summary>
public sealed class FileStore
{
    private static readonly JsonSerializerOptions Json = JsonInput.Options(includeFields: true, namedFloats: true);

    // Key → the value's JSON; null = known to be absent.
    private readonly Dictionary<string, string?> _cache = new();
    private readonly HashSet<string> _dirty = new();

    public FileStore(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    public bool HasUnsavedChanges => _dirty.Count > 0;

    public bool HasKey(string key) => Lookup(key) != null;

    /// <summary>The stored value, or <paramref name="defaultValue"/> when absent or not of that type (logged).</summary>
    public T Get<T>(string key, T defaultValue)
    {
        var json = Lookup(key);
        if (json == null) return defaultValue;
        try
        {
            var value = JsonSerializer.Deserialize<T>(json, Json);
            return value ?? defaultValue;
        }
        catch (JsonException e)
        {
            Log.Warning($"Stored value '{key}' is not a {typeof(T).Name}: {e.Message}");
            return defaultValue;
        }
    }

    /// <summary>Caches <paramref name="value"/>; it reaches the disk on the next <see cref="Save"/>.</summary>
    public void Set<T>(string key, T value)
    {
        _cache[key] = JsonSerializer.Serialize(value, Json);
        _dirty.Add(key);
    }

    public void DeleteKey(string key)
    {
        _cache[key] = null;
        _dirty.Remove(key);
        AtomicFile.TryDelete(PathFor(key));
        AtomicFile.TryDelete(BackupFor(key));
    }

    /// <summary>Writes every changed key (each atomically); false if any write failed (those stay pending).</summary>
    public bool Save()
    {
        var ok = true;
        foreach (var key in _dirty.ToArray())
        {
            var text = new JsonObject { ["key"] = key, ["value"] = JsonNode.Parse(_cache[key]!) }.ToJsonString();
            if (AtomicFile.TryWrite(PathFor(key), text))
            {
                AtomicFile.TryWriteBackup(BackupFor(key), text);
                _dirty.Remove(key);
            }
            else ok = false;
        }
        return ok;
    }

    /// <summary>Where <paramref name="key"/> is kept.</summary>
    public string PathFor(string key) => Path.Combine(Folder, StoreKeys.FileNameFor(key));

    /// <summary>Where the copy of <paramref name="key"/>'s last save is kept: a folder of its own beside the store's.</summary>
    public string BackupFor(string key) => Path.Combine(Folder + AtomicFile.BACKUP_SUFFIX, StoreKeys.FileNameFor(key));

    private string? Lookup(string key)
    {
        if (_cache.TryGetValue(key, out var cached)) return cached;
        return _cache[key] = ReadFile(key);
    }

    private string? ReadFile(string key)
    {
        var value = AtomicFile.TryReadWithBackup(PathFor(key), BackupFor(key), text => ValueIn(text, key), out var restored);
        // A value brought back from the copy goes back into its file at the next save.
        if (restored) _dirty.Add(key);
        return value;
    }

    /// <summary>The value's JSON in a key's file, or null when the file is another key's; throws when it is broken.</summary>
    private static string? ValueIn(string text, string key)
    {
        var document = JsonInput.Parse(text) as JsonObject;
        if (document == null || !document.TryGetPropertyValue("value", out var value))
            throw new JsonException("no value in the file");
        // A hashed long name could in principle be shared; the key inside decides.
        if ((string?)document["key"] != StoreKeys.AsStored(key)) return null;
        return value?.ToJsonString() ?? "null";
    }
}
