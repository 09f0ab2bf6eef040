/*
 * Exercises SettingsStore against real files in a temporary folder. A store reads its file when
 * constructed, keeps changes in memory, and writes the file and then a backup copy on Save, so
 * most tests build a second store on the same path to see what reached the disk. A file that
 * cannot be used is renamed to a .corrupt- name, and the values come from the copy if that is
 * good, or else the store starts empty. Log.Capture is opened before the load whose messages a
 * test checks.
 */
namespace Pitmaw.Engine.Tests;

public class SettingsStoreTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private string SettingsPath => Path.Combine(_folder.Root, "settings.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AFileTooLargeToBeOursIsSetAsideUnreadAndTheStoreStartsEmpty()
    {
        // Sparse: a few gigabytes of it would not even fit in one string.
        using (var huge = File.Create(SettingsPath)) huge.SetLength(AtomicFile.MAX_READ_BYTES + 1);
        using var log = Log.Capture();

        var store = new SettingsStore(SettingsPath);

        Assert.False(store.HasKey("Games"));
        Assert.True(log.Contains(LogLevel.Error, "too large to be a stored file"));
        var aside = Assert.Single(Directory.GetFiles(_folder.Root, "settings.json.corrupt-*"));
        // The full length shows that the file was moved as it was, neither cut short nor
        // rewritten.
        Assert.Equal(AtomicFile.MAX_READ_BYTES + 1, new FileInfo(aside).Length);
    }

    /// <summary>
    /// In turn: an empty file, an object cut off midway, text that is no JSON, JSON with an array
    /// at its root, and well-formed JSON with a string where an int belongs.
    /// </summary>
    public static TheoryData<string> Damage => new() { "", "{\"Ints\": {\"Games\": 3", "\u0001\u00ff garbage", "[1, 2]", "{\"Ints\": {\"Games\": \"many\"}}" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedFileIsSetAsideAndTheCopyOfTheLastSaveIsLoaded(string damage)
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("Games", 12);
        store.SetString("Name", "Player");
        Assert.True(store.Save());
        // Save has written the same values to the file and to its copy, so spoiling only the file
        // leaves 12 and "Player" in the copy.
        File.WriteAllText(SettingsPath, damage);
        using var log = Log.Capture();

        var reloaded = new SettingsStore(SettingsPath);

        Assert.Equal((12, "Player"), (reloaded.GetInt("Games"), reloaded.GetString("Name")));
        Assert.True(log.Contains(LogLevel.Warning, "restored from the copy of its last save"));
        Assert.Single(Directory.GetFiles(_folder.Root, "settings.json.corrupt-*"));
        // The restored values go back into the file at the next save.
        Assert.True(reloaded.HasUnsavedChanges);
        Assert.True(reloaded.Save());
        Assert.Equal(12, new SettingsStore(SettingsPath).GetInt("Games"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("a folder in its place")]
    public void AMissingFileWithAGoodCopyLoadsTheCopy_AndTheNextSaveKeepsIt(string loss)
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("Games", 2);
        store.SetInt("c", 80);
        Assert.True(store.Save());
        File.Delete(SettingsPath);
        // A file cannot be renamed over a folder, so the save further down succeeds only if the
        // folder has been moved out of the way.
        if (loss != "missing") Directory.CreateDirectory(SettingsPath);
        using var log = Log.Capture();

        var reloaded = new SettingsStore(SettingsPath);
        Assert.Equal((2, 80), (reloaded.GetInt("Games"), reloaded.GetInt("c")));
        Assert.True(log.Contains(LogLevel.Warning, "restored from the copy of its last save"));
        reloaded.SetInt("Games", 3);
        Assert.True(reloaded.Save());

        var again = new SettingsStore(SettingsPath);
        Assert.Equal((3, 80), (again.GetInt("Games"), again.GetInt("c")));
        // Only Games was set after the reload, so the 80 shows that the second save did not drop
        // restored values from the copy.
        Assert.Contains("\"c\": 80", File.ReadAllText(store.BackupPath));
    }

    [Fact]
    public void TheCopyIsWrittenAsTheFileIs_FlushedThenRenamed()
    {
        var renamed = new List<string>();
        // The hook receives the final path, not the temporary one, just before each rename. The
        // list therefore gives both the number of renames and their order: the file first, then
        // its copy, so one of the two is whole at any moment.
        AtomicFile.BeforeRename = renamed.Add;
        var store = new SettingsStore(SettingsPath);
        store.SetInt("Games", 2);

        Assert.True(store.Save());

        Assert.Equal([SettingsPath, store.BackupPath], renamed);
    }

    [Fact]
    public void WithTheCopyDamagedTooTheStoreStartsEmptyAndSaysSo()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("Games", 12);
        Assert.True(store.Save());
        // A lone opening or closing brace is not valid JSON, so neither the file nor the copy can
        // be loaded.
        File.WriteAllText(SettingsPath, "{");
        File.WriteAllText(store.BackupPath, "}");
        using var log = Log.Capture();

        var reloaded = new SettingsStore(SettingsPath);

        Assert.False(reloaded.HasKey("Games"));
        Assert.True(log.Contains(LogLevel.Error, "unreadable too"));
    }

    [Fact]
    public void ValuesSurviveASaveAndReload()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("a", 3);
        store.SetFloat("b", 0.1f);
        store.SetString("c", "Player;x");
        // JSON has no number for NaN, so this covers whatever form the store gives it in the file.
        store.SetFloat("nan", float.NaN);
        Assert.True(store.Save());

        var reloaded = new SettingsStore(SettingsPath);
        Assert.Equal(3, reloaded.GetInt("a"));
        Assert.Equal(0.1f, reloaded.GetFloat("b"));
        Assert.Equal("Player;x", reloaded.GetString("c"));
        Assert.True(float.IsNaN(reloaded.GetFloat("nan")));
    }

    /// <summary>
    /// 1e400 is too large even for a double, and 2147483648 is int.MaxValue + 1, which an unchecked
    /// conversion would turn into int.MinValue. Three of the four ints are out of range, hence the
    /// three warnings. Being out of range is not damage: the file stays in place and its other
    /// values load.
    /// </summary>
    [Fact]
    public void AWholeNumberBeyondTheIntRangeReadsAsTheNearestBoundAndKeepsTheRest()
    {
        File.WriteAllText(SettingsPath, """
            { "Ints": { "c": 1e400, "low": -1e400, "wrapped": 2147483648, "fine": 4 },
              "Floats": { "f": 0.5 }, "Strings": { "a": "Player" } }
            """);
        using var log = Log.Capture();

        var store = new SettingsStore(SettingsPath);

        Assert.Equal((int.MaxValue, int.MinValue, int.MaxValue, 4),
            (store.GetInt("c"), store.GetInt("low"), store.GetInt("wrapped"), store.GetInt("fine")));
        Assert.Equal((0.5f, "Player"), (store.GetFloat("f"), store.GetString("a")));
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("beyond the int range")));
        Assert.Empty(Directory.GetFiles(_folder.Root, "*.corrupt-*"));
    }

    /// <summary>
    /// In turn: a key repeated in a section, a section repeated, a fraction among the ints, an
    /// array as a section, a number among the strings, and a bare null.
    /// </summary>
    [Theory]
    [InlineData("""{ "Ints": { "c": 1, "c": 2 } }""")]
    [InlineData("""{ "Ints": { "c": 1 }, "Ints": { "c": 2 } }""")]
    [InlineData("""{ "Ints": { "a": 1, "c": 2.5 } }""")]
    [InlineData("""{ "Ints": [1] }""")]
    [InlineData("""{ "Strings": { "c": 12 } }""")]
    [InlineData("null")]
    public void ASettingsFileWithARepeatedKeyOrAValueOfTheWrongKindIsSetAsideWhole(string content)
    {
        File.WriteAllText(SettingsPath, content);
        using var log = Log.Capture();

        var store = new SettingsStore(SettingsPath);

        // In the third case "a" is valid and comes before the bad value, yet it must be absent
        // too: a rejected file leaves no partial load behind.
        Assert.False(store.HasKey("a") || store.HasKey("c"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Corrupt file"));
        Assert.Single(Directory.GetFiles(_folder.Root, "*.corrupt-*"));
    }

    [Fact]
    public void NothingReachesTheDiskWithoutASave()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("a", 3);
        // The second store sees only the disk, while the value set above is still in the first
        // one's memory.
        Assert.False(new SettingsStore(SettingsPath).HasKey("a"));
    }

    [Fact]
    public void AKeyHoldsOneValueAndDeletesClearIt()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("k", 1);
        store.SetString("k", "text");
        // The string has replaced the int under the same key, so GetInt returns the fallback 7 and
        // not the earlier 1.
        Assert.Equal(7, store.GetInt("k", 7));
        Assert.Equal("text", store.GetString("k"));

        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
        store.SetInt("x", 1);
        store.DeleteAll();
        Assert.False(store.HasKey("x"));
    }

    [Fact]
    public void CrashBetweenWriteAndRenameLeavesTheOldValues()
    {
        var store = new SettingsStore(SettingsPath);
        store.SetInt("a", 1);
        store.Save();

        store.SetInt("a", 2);
        // Throws when the temporary file is written but has not yet taken the real name. Save must
        // turn the exception into false and a log line, and remove the temporary file.
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");
        using (var log = Log.Capture())
        {
            Assert.False(store.Save());
            Assert.True(log.Contains(LogLevel.Error, "Could not save"));
        }
        AtomicFile.BeforeRename = null;

        Assert.Equal(1, new SettingsStore(SettingsPath).GetInt("a"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    /// <summary>
    /// No save has been made here, so there is no copy to restore from and the store falls back to
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Ints\": {\"a\": \"three\"}}")]
    [InlineData("")]
    public void CorruptFileIsSetAsideLoggedAndReplacedByDefaults(string content)
    {
        File.WriteAllText(SettingsPath, content);
        using var log = Log.Capture();

        var store = new SettingsStore(SettingsPath);

        Assert.False(store.HasKey("a"));
        Assert.True(log.Contains(LogLevel.Error, "Corrupt file"));
        // The path must be free again, or the save below would have the bad file in its way.
        Assert.False(File.Exists(SettingsPath));
        Assert.Single(Directory.GetFiles(_folder.Root, "settings.json.corrupt-*"));
        store.SetInt("a", 5);
        store.Save();
        Assert.Equal(5, new SettingsStore(SettingsPath).GetInt("a"));
    }

    [Fact]
    public void UnreadableFileIsSetAsideSoASaveCannotOverwriteIt()
    {
        File.WriteAllText(SettingsPath, "{\"Ints\": {\"a\": 9}}");
        SettingsStore store;
        using var log = Log.Capture();
        // The content is valid; it is the exclusive handle that makes the read fail. The handle is
        // held only while the store is constructed, so the later save meets no lock and could
        // overwrite the 9 if the file had not been set aside.
        using (new FileStream(SettingsPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = new SettingsStore(SettingsPath);
        Assert.True(log.Contains(LogLevel.Error, "unreadable"));
        store.SetInt("a", 1);
        store.Save();

        var aside = Assert.Single(Directory.GetFiles(_folder.Root, "settings.json.corrupt-*"));
        Assert.Contains("9", File.ReadAllText(aside));
    }

    [Fact]
    public void QuitSavesTheSettingsOfTheCurrentRuntime()
    {
        using (var host = _folder.Host())
        {
            // Nothing calls Save: leaving the using block disposes the host, and that quit must
            // write the change.
            Stores.Settings.SetInt("TIPS", 4);
        }
        Assert.Equal(4, new SettingsStore(SettingsPath).GetInt("TIPS"));
    }
}
