using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pitmaw.Engine;

/// <summary>
/// Key-value settings: int, float and string values in memory, written to one file on <see cref="Save"/>
/// (and when the application quits). A key holds one value; setting another type replaces it.
/// A missing or corrupt file loads as empty (a corrupt one is set aside and logged).
/// </summary>
public sealed class SettingsStore
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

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
        if (!AtomicFile.TryWrite(Path, JsonSerializer.Serialize(file, Json))) return false;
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

    private void Load()
    {
        var text = AtomicFile.TryRead(Path);
        if (text == null) return;
        SettingsFile? file;
        try
        {
            file = JsonSerializer.Deserialize<SettingsFile>(text, Json);
        }
        catch (JsonException e)
        {
            AtomicFile.SetAside(Path, e.Message);
            return;
        }
        if (file == null)
        {
            AtomicFile.SetAside(Path, "empty document");
            return;
        }
        foreach (var (k, v) in file.Ints ?? new()) _ints[k] = v;
        foreach (var (k, v) in file.Floats ?? new()) _floats[k] = v;
        foreach (var (k, v) in file.Strings ?? new()) _strings[k] = v ?? "";
    }

    private sealed class SettingsFile
    {
        public Dictionary<string, int>? Ints { get; set; }
        public Dictionary<string, float>? Floats { get; set; }
        public Dictionary<string, string>? Strings { get; set; }
    }
}
