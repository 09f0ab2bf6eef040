/*
 * Covers the two steps of saving a screenshot: choosing the folder and writing the file.
 * PicturesFolder.Resolve gets its variables and file text from lambdas, so the machine's own
 * settings play no part. ScreenshotFile.Write works on a real temporary folder and takes the time
 * as an argument, which makes the file names predictable.
 */
using Pitmaw.Desktop.Rendering;

namespace Pitmaw.Desktop.Tests;

public sealed class ScreenshotFolderTests : IDisposable
{
    private const string HOME = "/home/p";
    private readonly string _folder = Directory.CreateTempSubdirectory("pitmaw-shots-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// An empty variable counts as unset. An absolute path is collapsed before use: in
    /// "/data/pics/../../etc" the two climbs cancel "data" and "pics", which leaves /etc.
    /// </summary>
    [Theory]
    // XDG_PICTURES_DIR, XDG_CONFIG_HOME, user-dirs.dirs line → folder
    [InlineData("/data/pics", null, null, "/data/pics/Pitmaw")]
    [InlineData("$HOME/Bilder", null, null, "/home/p/Bilder/Pitmaw")]
    [InlineData(null, null, "XDG_PICTURES_DIR=\"$HOME/Fotos\"", "/home/p/Fotos/Pitmaw")]
    [InlineData(null, "/etc/cfg", "XDG_PICTURES_DIR=\"/media/shots\"", "/media/shots/Pitmaw")]
    [InlineData(null, null, null, "/home/p/Pictures/Pitmaw")]
    [InlineData("", null, "XDG_DESKTOP_DIR=\"$HOME/Desktop\"", "/home/p/Pictures/Pitmaw")]
    // Steering attempts are passed over: another variable, a relative path, a climb out of the folder named.
    [InlineData("$OTHER/x", null, null, "/home/p/Pictures/Pitmaw")]
    [InlineData("shots", null, "XDG_PICTURES_DIR=\"../../tmp\"", "/home/p/Pictures/Pitmaw")]
    [InlineData("/data/pics/../../etc", null, null, "/etc/Pitmaw")]
    public void ThePicturesFolderComesFromTheVariable_ThenUserDirs_ThenHome(string? variable, string? configHome, string? userDirsLine, string expected)
    {
        // The file reader below answers for this one path only. If Resolve looked elsewhere it
        // would get null and fall back to Pictures, so the "/etc/cfg" row shows that
        // XDG_CONFIG_HOME is followed.
        var configFile = Path.Combine(configHome ?? HOME + "/.config", "user-dirs.dirs");
        var environment = new Dictionary<string, string?> { [PicturesFolder.VARIABLE] = variable, ["XDG_CONFIG_HOME"] = configHome };

        var folder = PicturesFolder.Resolve(n => environment.GetValueOrDefault(n), HOME,
            path => path == configFile && userDirsLine != null ? "# written by xdg-user-dirs-update\n" + userDirsLine + "\n" : null);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void ScreenshotsTakenInOneSecondGetNamesOfTheirOwnAndNeverOverwrite()
    {
        var target = Path.Combine(_folder, "Pitmaw");
        var at = new DateTime(2027, 1, 4, 7, 0, 0);

        // The Pitmaw folder does not exist yet, and Write has to create it; its parent does exist,
        // unlike in the "missing" case further down.
        var first = ScreenshotFile.Write(target, [1, 2, 3], at, out _);
        // The same second gives the same base name, so the second file gets "-2"; the first
        // carries no number.
        var second = ScreenshotFile.Write(target, [4, 5], at, out _);

        Assert.Equal(Path.Combine(target, "Pitmaw-2027-01-04_07-00-00.png"), first);
        Assert.Equal(Path.Combine(target, "Pitmaw-2027-01-04_07-00-00-2.png"), second);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(first!));
        Assert.Equal([4, 5], File.ReadAllBytes(second!));
    }

    [Fact]
    public void ALinkPlantedWhereTheNextFileGoesIsLeftAloneAndNotWrittenThrough()
    {
        var target = Directory.CreateDirectory(Path.Combine(_folder, "Pitmaw")).FullName;
        var victim = Path.Combine(_folder, "victim.txt");
        File.WriteAllText(victim, "keep");
        // The link occupies the name the next file would get. Plain writing to that path would
        // follow it and replace the victim's text, so the name must count as taken and "-2" be
        // used.
        File.CreateSymbolicLink(Path.Combine(target, "Pitmaw-2027-01-04_07-00-00.png"), victim);

        var written = ScreenshotFile.Write(target, [9], new DateTime(2027, 1, 4, 7, 0, 0), out _);

        Assert.Equal(Path.Combine(target, "Pitmaw-2027-01-04_07-00-00-2.png"), written);
        Assert.Equal("keep", File.ReadAllText(victim));
    }

    [Fact]
    public void AMissingPicturesFolder_ALinkedAppFolderOrOneThatCannotBeMadeIsAFailureWithAReason()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_folder, "elsewhere")).FullName;
        var linked = Path.Combine(_folder, "linked");
        Directory.CreateDirectory(linked);
        // The parent is a real folder and only the Pitmaw entry is a link, so a check of the
        // parent alone would not notice it.
        Directory.CreateSymbolicLink(Path.Combine(linked, "Pitmaw"), elsewhere);
        var blocked = Directory.CreateDirectory(Path.Combine(_folder, "blocked")).FullName;
        File.WriteAllText(Path.Combine(blocked, "Pitmaw"), "a file where the folder goes");

        foreach (var target in new[] { Path.Combine(_folder, "missing", "Pitmaw"), Path.Combine(linked, "Pitmaw"), Path.Combine(blocked, "Pitmaw") })
        {
            // Failure is reported by a null path and a reason in the out parameter, not by an
            // exception.
            Assert.Null(ScreenshotFile.Write(target, [1], DateTime.Now, out var failure));
            Assert.NotEqual("", failure);
        }
        // Shows that nothing was written through the linked folder before the failure was
        // reported.
        Assert.Empty(Directory.GetFiles(elsewhere));
    }
}
