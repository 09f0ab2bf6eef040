/*
 * Plants a symbolic link where a save or an append will write, runs the write, and then looks at
 * both ends: the outside file must keep its first text, and the game's path must have become a
 * plain file. The outside file sits in a subfolder of the temporary folder, so Dispose removes it
 * with the rest.
 */
namespace Pitmaw.Engine.Tests;

/// <summary>A link planted where the game writes (to a file elsewhere it must not touch) is never written through.</summary>
public sealed class PlantedLinkTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly string _elsewhere;

    public PlantedLinkTests()
    {
        _elsewhere = Path.Combine(_folder.Root, "outside", "passwd");
        Directory.CreateDirectory(Path.GetDirectoryName(_elsewhere)!);
        File.WriteAllText(_elsewhere, "root:x:0:0\n");
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A save goes through four names: the file, its copy, and the temporary file of each.
    /// </summary>
    [Theory]
    [InlineData("settings.json")]
    [InlineData("settings.json.tmp")]
    [InlineData("settings.json.bak")]
    [InlineData("settings.json.bak.tmp")]
    public void ASaveReplacesALinkAtAnyOfItsNamesAndLeavesItsTargetAlone(string planted)
    {
        var path = Path.Combine(_folder.Root, "settings.json");
        File.CreateSymbolicLink(Path.Combine(_folder.Root, planted), _elsewhere);
        var store = new SettingsStore(path);
        store.SetInt("Games", 4);

        Assert.True(store.Save());

        Assert.Equal("root:x:0:0\n", File.ReadAllText(_elsewhere));
        Assert.Equal(4, new SettingsStore(path).GetInt("Games"));
        // Reading the value back would succeed through a link too; a null LinkTarget is what shows
        // a plain file.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Null(new FileInfo(store.BackupPath).LinkTarget);
    }

    [Fact]
    public void AnAppendReplacesALinkByAPlainFileAndNamesWhereItPointed()
    {
        var path = Path.Combine(_folder.Root, "analytics.jsonl");
        File.CreateSymbolicLink(path, _elsewhere);

        using (var file = new StreamWriter(AppendFile.Open(path, out var link)))
        {
            file.Write("event\n");
            Assert.Equal(_elsewhere, link);
        }
        // The second open finds the plain file left by the first, so it reports no link and adds
        // to the end.
        using (var again = new StreamWriter(AppendFile.Open(path, out var none)))
        {
            again.Write("event\n");
            Assert.Null(none);
        }

        Assert.Equal("root:x:0:0\n", File.ReadAllText(_elsewhere));
        Assert.Equal("event\nevent\n", File.ReadAllText(path));
        Assert.Null(new FileInfo(path).LinkTarget);
    }
}
