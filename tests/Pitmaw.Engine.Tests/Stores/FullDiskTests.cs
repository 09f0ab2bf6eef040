/*
 * Saves onto a disk that refuses each write, and checks that the failure costs only the file it
 * struck. FullDisk.Refuse redirects the temporary file of one target through a static hook, which
 * stays set until TempDataFolder.Dispose clears it. Dispose closes the log's file before it
 * deletes the folder.
 */
namespace Pitmaw.Engine.Tests;

[Collection(LogFileCollection.NAME)]
public sealed class FullDiskTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose()
    {
        Log.CloseFile();
        _folder.Dispose();
    }

    private static string[] TempFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*" + AtomicFile.TEMP_SUFFIX, SearchOption.AllDirectories).ToArray();

    [NeedsFullDiskFact]
    public void ARefusedWriteReportsOnceLeavesNoTemporaryFileAndKeepsTheOldText()
    {
        var target = Path.Combine(_folder.Root, "profile.json");
        File.WriteAllText(target, "old");
        FullDisk.Refuse(target);
        var refused = new List<string>();
        void Refused(string path) => refused.Add(path);
        AtomicFile.WriteFailed += Refused;
        try
        {
            Assert.False(AtomicFile.TryWrite(target, "new"));
        }
        finally
        {
            // The event is static, so a handler left on it would go on collecting failures from
            // later tests.
            AtomicFile.WriteFailed -= Refused;
        }

        Assert.Equal([target], refused);
        Assert.Empty(TempFiles(_folder.Root));
        Assert.Equal("old", File.ReadAllText(target));
    }

    [NeedsFullDiskFact]
    public void AFileStoreThatCannotSaveAtQuitStillLetsTheSettingsSave()
    {
        // The log shares the full disk, as it would on a real one.
        Log.OpenFile(FullDisk.DEVICE);
        var host = _folder.Host();
        Stores.Files.Set("mass_collected_player", 5.0);
        Stores.Settings.SetInt("c", 120);
        FullDisk.Refuse(Stores.Files.PathFor("mass_collected_player"));

        // Disposing the host is the quit: it saves both stores, and the refused one must neither
        // throw nor keep the settings from the disk.
        Assert.Null(Record.Exception(host.Dispose));

        Assert.Equal(120, new SettingsStore(Path.Combine(_folder.Root, "settings.json")).GetInt("c"));
        Assert.Empty(TempFiles(_folder.Root));
    }
}
