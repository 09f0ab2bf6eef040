/*
 * Checks FileStore, which keeps values in memory and writes each key to its own file on Save, on
 * focus loss and on quit. Most tests write through one store and read through a new one, because a
 * new store has an empty cache and shows what is really on disk. Others damage files by hand or
 * interrupt a save to check recovery, logging and setting files aside. The last group checks that
 * StoreKeys gives every key a legal file name of its own.
 */
using System.Text.RegularExpressions;

namespace Pitmaw.Engine.Tests;

public class FileStoreTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    /// <summary>
    /// Has to be the folder that Stores.Files uses under the host, since the focus and quit tests
    /// write there and read back through this path.
    /// </summary>
    private string FilesPath => Path.Combine(_folder.Root, "files");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Holds its data in public fields, so the round trip works only if the store writes fields and
    /// not just properties.
    /// </summary>
    private sealed class TriggerRecord
    {
        public int Count;
        public string Day = "";
    }

    [Fact]
    public void NumbersAndRecordsRoundTripThroughTheFiles()
    {
        var store = new FileStore(FilesPath);
        store.Set("mass_collected_player", 1234.5);
        store.Set("ExtraTimeTriggerConfig", new TriggerRecord { Count = 2, Day = "2026-12-23" });
        store.Save();

        var reloaded = new FileStore(FilesPath);
        Assert.Equal(1234.5, reloaded.Get("mass_collected_player", 0.0));
        var record = reloaded.Get<TriggerRecord?>("ExtraTimeTriggerConfig", null)!;
        Assert.Equal(2, record.Count);
        Assert.Equal("2026-12-23", record.Day);
        // A key that was never set gives the caller's default.
        Assert.Equal(0, reloaded.Get("CONFIGS_LOADED", 0));
    }

    [Fact]
    public void ValuesAreCachedAndWrittenWhenTheRuntimeLosesFocus()
    {
        using var host = _folder.Host();
        Stores.Files.Set("mass_collected_player", 10.0);
        Assert.Equal(10.0, Stores.Files.Get("mass_collected_player", 0.0));
        // The value is visible through the store that set it, but another store finds nothing, so
        // it has not been written yet.
        Assert.False(new FileStore(FilesPath).HasKey("mass_collected_player"));

        host.Runtime.SendFocus(false);

        Assert.Equal(10.0, new FileStore(FilesPath).Get("mass_collected_player", 0.0));
    }

    [Fact]
    public void QuitWritesPendingValues()
    {
        // The inner block disposes the host before the file is read, and that shutdown is what
        // writes the pending value.
        using (var host = _folder.Host())
        {
            Stores.Files.Set("Curent_Skin_Index_Unlocked", 3);
        }
        Assert.Equal(3, new FileStore(FilesPath).Get("Curent_Skin_Index_Unlocked", 0));
    }

    [Fact]
    public void CrashBetweenWriteAndRenameLeavesTheOldValue()
    {
        var store = new FileStore(FilesPath);
        store.Set("mass_collected_player", 1.0);
        store.Save();
        store.Set("mass_collected_player", 2.0);
        // Fails the save after the new content is written but before it replaces the old file, the
        // moment at which a crash would do most harm.
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");

        Assert.False(store.Save());
        // The hook is static, so it has to be cleared before the retry below and before other
        // tests save.
        AtomicFile.BeforeRename = null;

        Assert.Equal(1.0, new FileStore(FilesPath).Get("mass_collected_player", 0.0));
        // A failed save must leave the value marked as unsaved, or the retry would have nothing to
        // write.
        Assert.True(store.HasUnsavedChanges);
        Assert.True(store.Save());
        Assert.Equal(2.0, new FileStore(FilesPath).Get("mass_collected_player", 0.0));
    }

    /// <summary>
    /// An empty file, one cut off in the middle, and valid JSON that is not an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"key\": \"mass_collected_player\", \"val")]
    [InlineData("[1]")]
    public void ADamagedKeyFileIsSetAsideAndItsLastSavedValueComesBack(string damage)
    {
        var store = new FileStore(FilesPath);
        store.Set("mass_collected_player", 1234.5);
        Assert.True(store.Save());
        // Damages only the key's own file; the copy kept by the Save above stays intact and is
        // what the value is restored from.
        File.WriteAllText(store.PathFor("mass_collected_player"), damage);
        using var log = Log.Capture();

        var reloaded = new FileStore(FilesPath);

        Assert.Equal(1234.5, reloaded.Get("mass_collected_player", 0.0));
        Assert.True(log.Contains(LogLevel.Warning, "restored from the copy of its last save"));
        Assert.Single(Directory.GetFiles(FilesPath, "*.corrupt-*"));
        // The restored value is back in memory only, so it counts as unsaved until the next Save
        // writes the key's file again.
        Assert.True(reloaded.HasUnsavedChanges);
    }

    [Fact]
    public void CorruptFileIsSetAsideLoggedAndReadAsTheDefault()
    {
        var store = new FileStore(FilesPath);
        // Nothing has been saved here, so the folder must be made by hand. For the same reason
        // there is no copy to restore from: the result is the default and an error, where the test
        // above gets the value and a warning.
        Directory.CreateDirectory(FilesPath);
        File.WriteAllText(store.PathFor("mass_collected_player"), "{\"key\": \"mass_collected_player\", \"val");
        using var log = Log.Capture();

        Assert.Equal(0.0, store.Get("mass_collected_player", 0.0));
        Assert.True(log.Contains(LogLevel.Error, "Corrupt file"));
        Assert.Single(Directory.GetFiles(FilesPath, "*.corrupt-*"));
    }

    /// <summary>
    /// Repeated property names at the top level, in a nested object and inside an array, followed
    /// by JSON whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData("""{"key":"mass","key":"mass","value":5}""")]
    [InlineData("""{"key":"mass","value":{"a":1,"a":2}}""")]
    [InlineData("""{"key":"mass","value":[{"b":1,"b":1}]}""")]
    [InlineData("null")]
    [InlineData("[1]")]
    public void AnUnreadableStoreFileIsOneLogLineTheDefaultAndSetAside(string content)
    {
        var store = new FileStore(FilesPath);
        Directory.CreateDirectory(FilesPath);
        File.WriteAllText(store.PathFor("mass"), content);
        using var log = Log.Capture();

        Assert.Equal(7.0, store.Get("mass", 7.0));
        // The second read must not report the damage again, so the counts below stay at one error
        // and one file set aside.
        Assert.Equal(7.0, store.Get("mass", 7.0));

        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Single(Directory.GetFiles(FilesPath, "*.corrupt-*"));
    }

    [Fact]
    public void ValueOfAnotherTypeGivesTheDefaultWithoutTouchingTheFile()
    {
        var store = new FileStore(FilesPath);
        store.Set("k", "text");
        store.Save();
        using var log = Log.Capture();
        // The file is sound and only the requested type differs, so it must not be treated as
        // corrupt: the default comes with a warning and the text can still be read afterwards.
        Assert.Equal(5, new FileStore(FilesPath).Get("k", 5));
        Assert.True(log.Contains(LogLevel.Warning, "'k'"));
        Assert.Equal("text", new FileStore(FilesPath).Get("k", ""));
    }

    [Fact]
    public void DeleteKeyRemovesTheFile()
    {
        var store = new FileStore(FilesPath);
        store.Set("k", 1);
        store.Save();
        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
        // There is no Save after DeleteKey, so the removal has to reach the disk at once.
        Assert.False(new FileStore(FilesPath).HasKey("k"));
    }

    /// <summary>
    /// Keys that are awkward as file names: paths that climb or start at a root, reserved device
    /// names, empty and dotted names, other alphabets, very long keys and halves of surrogate
    /// pairs.
    /// </summary>
    public static TheoryData<string> HostileKeys => new()
    {
        "../x", "../../etc/passwd", "a/b", "a\\b", "con", "CON", "nul.txt", "com1", "", ".", "..", "C:x", "/abs",
        "key with spaces", "ключ", new string('k', 300), new string('/', 200),
        @"\uD800", @"a\uDC00b", "\uFFFD", "😀", string.Concat(Enumerable.Repeat(@"\uD800", 100)),
    };

    // The test runner turns lone surrogates in case data into U+FFFD, so cases spell them as escapes.
    private static string Key(string spelled) => Regex.Unescape(spelled);

    [Theory]
    [MemberData(nameof(HostileKeys))]
    public void EveryKeyStaysInsideTheFolderAndRoundTrips(string spelled)
    {
        var key = Key(spelled);
        var store = new FileStore(FilesPath);
        var path = Path.GetFullPath(store.PathFor(key));
        // GetFullPath resolves any ".." first, so a key that escapes would show up as a different
        // parent folder.
        Assert.Equal(Path.GetFullPath(FilesPath), Path.GetDirectoryName(path));
        var name = Path.GetFileName(path);
        // Holds for the 300-character key too, so long keys have to be shortened and not merely
        // escaped.
        Assert.True(name.Length <= 160);
        Assert.Matches("^[a-z0-9_~.-]+$", name);
        // Windows reserves this device name even when an extension follows, so a suffix alone
        // would not be enough.
        Assert.False(name.StartsWith("con", StringComparison.OrdinalIgnoreCase));

        store.Set(key, 42);
        Assert.True(store.Save());
        Assert.Equal(42, new FileStore(FilesPath).Get(key, 0));
        // Exactly one file may be left after a save, with no temporary file beside it. GetFiles
        // does not look into subfolders, so the copy used for restoring cannot lie directly in
        // this folder.
        Assert.Equal(new[] { path }, Directory.GetFiles(FilesPath).Select(Path.GetFullPath));
    }

    /// <summary>
    /// Pairs that easily fall together: names that differ only in case, and lone surrogates, which
    /// plain UTF-8 encoding replaces with U+FFFD. The last pair repeats this at a length where
    /// names are shortened.
    /// </summary>
    public static TheoryData<string, string> KeysThatMustNotMeet => new()
    {
        { "Mission", "mission" },
        { @"\uD800", @"\uFFFD" },
        { @"x\uDBFFy", @"x\uFFFDy" },
        { string.Concat(Enumerable.Repeat(@"\uD800", 100)), string.Concat(Enumerable.Repeat(@"\uFFFD", 100)) },
    };

    [Theory]
    [MemberData(nameof(KeysThatMustNotMeet))]
    public void KeysThatLookAlikeKeepTheirOwnFilesAndValues(string spelledOne, string spelledOther)
    {
        var (one, other) = (Key(spelledOne), Key(spelledOther));
        // Compared in lower case because some file systems ignore case, and there two such names
        // would be one file.
        Assert.NotEqual(StoreKeys.FileNameFor(one).ToLowerInvariant(), StoreKeys.FileNameFor(other).ToLowerInvariant());
        var store = new FileStore(FilesPath);
        store.Set(one, 1);
        store.Set(other, 2);
        Assert.True(store.Save());

        var reloaded = new FileStore(FilesPath);
        // If the keys shared a file, the second value would have replaced the first and both reads
        // could not succeed.
        Assert.Equal((1, 2), (reloaded.Get(one, 0), reloaded.Get(other, 0)));
    }
}
