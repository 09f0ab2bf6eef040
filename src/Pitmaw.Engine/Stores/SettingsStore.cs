using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pitmaw.Engine;

/// <summary>
/// Key-value settings: int, float and string values in memory, written to one file on <see cref="Save"/>
/// (and when the application quits). A key holds one value; setting another type replaces it.
/// A missing file loads as empty; a corrupt one is set aside and logged, and the copy of the last save kept beside
/// it is loaded instead (empty when that is missing or corrupt too).
/// </summary>
public sealed class SettingsStore
{
    private static readonly JsonSerializerOptions Json = JsonInput.Options(indented: true, namedFloats: true);

    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _strings = new();

    public SettingsStore(string path)
    {
        Path = path;
        Load();
    }

    /// <summary>The settings file.</summary>
    public string Path { get; }

    /// <summary>True when values changed since the last load or save.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => _ints.GetValueOrDefault(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _floats.GetValueOrDefault(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _strings.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => Put(_ints, key, value);
    public void SetFloat(string key, float value) => Put(_floats, key, value);
    public void SetString(string key, string value) => Put(_strings, key, value ?? "");

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!HasKey(key)) return;
        RemoveEverywhere(key);
        HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>Writes every value to disk (atomically); false when the disk refused (logged).</summary>
    public bool Save()
    {
        var file = new SettingsFile { Ints = new(_ints), Floats = new(_floats), Strings = new(_strings) };
        var json = JsonSerializer.Serialize(file, Json);
        if (!AtomicFile.TryWrite(Path, json)) return false;
        AtomicFile.TryWriteBackup(BackupPath, json);
        HasUnsavedChanges = false;
        return true;
    }

    private void Put<T>(Dictionary<string, T> table, string key, T value)
    {
        RemoveEverywhere(key);
        table[key] = value;
        HasUnsavedChanges = true;
    }

    private void RemoveEverywhere(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
    }

    /// <summary>The copy of the last save, read when the file itself turns out damaged.</summary>
    public string BackupPath => Path + AtomicFile.BackupSuffix;

    private void Load()
    {
        var file = AtomicFile.TryReadWithBackup(Path, BackupPath, Parse, out var restored);
        if (file == null) return;
        foreach (var (key, value) in file.Ints!) _ints[key] = value;
        foreach (var (key, value) in file.Floats!) _floats[key] = value;
        foreach (var (key, value) in file.Strings!) _strings[key] = value;
        // Values brought back from the copy go back into the file at the next save.
        HasUnsavedChanges = restored;
    }

    private static SettingsFile Parse(string text)
    {
        var file = JsonInput.Parse(text) as JsonObject ?? throw new JsonException("no settings object in the file");
        var read = new SettingsFile { Ints = new(), Floats = new(), Strings = new() };
        ReadSection<int>(file, nameof(SettingsFile.Ints), read.Ints, TryReadInt);
        ReadSection<float>(file, nameof(SettingsFile.Floats), read.Floats, TryReadFloat);
        ReadSection<string>(file, nameof(SettingsFile.Strings), read.Strings, (JsonValue v, out string t) => v.TryGetValue(out t!));
        return read;
    }

    private delegate bool TryRead<T>(JsonValue value, out T read);

    private static void ReadSection<T>(JsonObject file, string section, Dictionary<string, T> into, TryRead<T> read)
    {
        var node = file[section];
        if (node == null) return;
        if (node is not JsonObject entries) throw new JsonException($"'{section}' is not a table");
        foreach (var (key, value) in entries)
        {
            if (value is not JsonValue v || !read(v, out var readValue))
                throw new JsonException($"{section} value '{key}' = {value?.ToJsonString() ?? "null"} is unreadable");
            into[key] = readValue;
        }
    }

    private static bool TryReadInt(JsonValue value, out int read)
    {
        if (value.TryGetValue(out read)) return true;
        return value.TryGetValue(out double number) && StoredNumber.TryBoundedInt(number, out read);
    }

    // Floats come back as they were set, "NaN" included: what a value may be is its reader's business.
    private static bool TryReadFloat(JsonValue value, out float read)
    {
        try
        {
            read = value.Deserialize<float>(Json);
            return true;
        }
        catch (JsonException)
        {
            read = 0;
            return false;
        }
    }

    private sealed class SettingsFile
    {
        public Dictionary<string, int>? Ints { get; set; }
        public Dictionary<string, float>? Floats { get; set; }
        public Dictionary<string, string>? Strings { get; set; }
    }
}
