using System.Text;
using System.Text.Json;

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

    private Dictionary<string, int> _ints = new();
    private Dictionary<string, float> _floats = new();
    private Dictionary<string, string> _strings = new();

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

    /// <summary>Every value as the file's text, as a save would write it now.</summary>
    public string ToJson() =>
        // Serialized as they are, not copied first: a large store would be held twice for nothing.
        JsonSerializer.Serialize(new SettingsFile { Ints = _ints, Floats = _floats, Strings = _strings }, Json);

    /// <summary>Writes every value to disk (atomically); false when the disk refused (logged).</summary>
    public bool Save()
    {
        var json = ToJson();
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
    public string BackupPath => Path + AtomicFile.BACKUP_SUFFIX;

    private void Load()
    {
        var file = AtomicFile.TryReadWithBackup(Path, BackupPath, Parse, out var restored);
        if (file == null) return;
        (_ints, _floats, _strings) = (file.Ints!, file.Floats!, file.Strings!);
        // Values brought back from the copy go back into the file at the next save.
        HasUnsavedChanges = restored;
    }

    // Read as a stream of tokens, not a tree: a file of millions of entries costs its entries, not ten times more.
    private static SettingsFile Parse(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("no settings object in the file");
        var read = new SettingsFile { Ints = new(), Floats = new(), Strings = new() };
        var sections = new HashSet<string>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var section = reader.GetString()!;
            if (!sections.Add(section)) throw new JsonException($"'{section}' is named twice");
            reader.Read();
            if (reader.TokenType == JsonTokenType.Null) continue;
            switch (section)
            {
                case nameof(SettingsFile.Ints): ReadSection(ref reader, section, read.Ints); break;
                case nameof(SettingsFile.Floats): ReadSection(ref reader, section, read.Floats); break;
                case nameof(SettingsFile.Strings): ReadSection(ref reader, section, read.Strings); break;
                default: reader.Skip(); break;
            }
        }
        // Anything after the settings object is broken JSON: reading on says so.
        while (reader.Read()) { }
        return read;
    }

    // Each value through the serializer's own reading (bounded ints, named floats), so values read as a save wrote them.
    private static void ReadSection<T>(ref Utf8JsonReader reader, string section, Dictionary<string, T> into)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"'{section}' is not a table");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            T value;
            try
            {
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray or JsonTokenType.Null) throw new JsonException();
                if (typeof(T) == typeof(string) && reader.TokenType != JsonTokenType.String) throw new JsonException();
                value = JsonSerializer.Deserialize<T>(ref reader, Json)!;
            }
            catch (JsonException)
            {
                throw new JsonException($"{section} value '{key}' is unreadable");
            }
            if (!into.TryAdd(key, value)) throw new JsonException($"{section} value '{key}' is named twice");
        }
    }

    private sealed class SettingsFile
    {
        public Dictionary<string, int>? Ints { get; set; }
        public Dictionary<string, float>? Floats { get; set; }
        public Dictionary<string, string>? Strings { get; set; }
    }
}
