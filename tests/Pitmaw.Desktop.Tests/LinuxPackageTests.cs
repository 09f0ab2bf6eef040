/*
 * Assembles a package folder from the repository's packaging files and scripts, runs install and
 * uninstall through sh with HOME pointing into a temporary folder, and compares what is left on
 * disk. Unpack has to come before Sh, because it creates both the package and the home. The two
 * script tests return at once on other systems, where they pass without checking anything; the
 * metainfo test only reads repository files and runs everywhere.
 */
using System.Diagnostics;
using System.Xml.Linq;

namespace Pitmaw.Desktop.Tests;

/// <summary>The Linux package's scripts and files, tried on a stand-in game folder in a home of their own.</summary>
public sealed class LinuxPackageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own root, and Dispose removes
    /// it. The package lies beside the home, not in it, so a listing of the home shows only what
    /// the scripts and the test put there.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("pitmaw-package-").FullName;
    private string Home => Path.Combine(_root, "home");
    private string Unpacked => Path.Combine(_root, "Pitmaw-test-linux-x64");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Walks up from the test binaries to the first folder that holds Pitmaw.sln, so the tests must
    /// run from a build output inside the checkout.
    /// </summary>
    private static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pitmaw.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Pitmaw.sln not found above the test folder");
    }

    private static string Packaging => Path.Combine(Repository(), "src", "Pitmaw.Desktop", "packaging", "linux");

    // What the tarball holds, with a script standing in for the game that says how it was started.
    private void Unpack()
    {
        var game = Path.Combine(Unpacked, "game");
        CopyFolder(Packaging, game);
        File.WriteAllText(Path.Combine(game, "Pitmaw.Desktop"), "#!/bin/sh\necho \"started $*\"\n");
        foreach (var script in new[] { "install.sh", "uninstall.sh" })
            File.Copy(Path.Combine(Repository(), "tools", "package", script), Path.Combine(Unpacked, script));
        // A newly written file has no execute bit. The three groups are octal 7, 5 and 5: the
        // owner may read, write and run it, others may read and run it. The call is not supported
        // on Windows, hence the check.
        if (OperatingSystem.IsLinux()) File.SetUnixFileMode(Path.Combine(game, "Pitmaw.Desktop"), (UnixFileMode)0b111_101_101);
        Directory.CreateDirectory(Home);
    }

    /// <summary>
    /// Folders are created from the paths of the files in them, so an empty folder is not copied.
    /// File.Copy refuses to overwrite, so the target must not already hold these files.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// The script is passed to sh as an argument, so it needs no execute bit of its own. The
    /// returned text is standard output followed by standard error.
    /// </summary>
    private (int Code, string Output) Sh(string script, params string[] args)
    {
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(script);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HOME"] = Home;
        // The child inherits the environment of the test run; a data folder set there could lead
        // the scripts out of the temporary home.
        start.Environment.Remove("XDG_DATA_HOME");
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    /// <summary>
    /// Lists files and folders alike, relative to the home and sorted, so an empty folder left
    /// behind shows up in a comparison.
    /// </summary>
    private string[] EverythingInHome() =>
        Directory.GetFileSystemEntries(Home, "*", SearchOption.AllDirectories).Select(p => Path.GetRelativePath(Home, p)).Order().ToArray();

    [Fact]
    public void InstallPutsTheGameTheCommandTheMenuEntryAndIconsInTheUsersFoldersAndUninstallLeavesNothing()
    {
        if (!OperatingSystem.IsLinux()) return;
        Unpack();

        var (code, said) = Sh(Path.Combine(Unpacked, "install.sh"));

        Assert.True(code == 0, said);
        var installed = EverythingInHome();
        Assert.Contains(".local/bin/pitmaw", installed);
        Assert.Contains(".local/share/applications/io.pitmaw.Pitmaw.desktop", installed);
        Assert.Contains(".local/share/icons/hicolor/256x256/apps/pitmaw.png", installed);
        Assert.Contains(".local/share/metainfo/io.pitmaw.Pitmaw.metainfo.xml", installed);
        Assert.Contains(".local/lib/pitmaw/Pitmaw.Desktop", installed);

        // The menu entry's command starts the installed game, arguments passed on.
        var entry = File.ReadAllLines(Path.Combine(Home, ".local/share/applications/io.pitmaw.Pitmaw.desktop"));
        // Single fails if the entry has no Exec line or more than one. The split stops after two
        // parts, so a further "=" in the command would be kept.
        var exec = entry.Single(l => l.StartsWith("Exec=")).Split('=', 2)[1];
        Assert.Equal(Path.Combine(Home, ".local/bin/pitmaw"), exec);
        Assert.Equal("started --version", Sh(exec, "--version").Output.Trim());

        // A save the game wrote is the player's: uninstall keeps it and everything else goes.
        var save = Path.Combine(Home, ".local/share/Pitmaw/settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllText(save, "{}");
        // This is the installed copy of the script, which removes the very folder it runs from:
        // .local/lib is absent from the list below.
        Assert.Equal(0, Sh(Path.Combine(Home, ".local/lib/pitmaw/uninstall.sh")).Code);

        // The list is exact, so .local/bin and .local/lib must be gone too; .local/share remains
        // because it holds the save.
        Assert.Equal(new[] { ".local", ".local/share", ".local/share/Pitmaw", ".local/share/Pitmaw/settings.json" }, EverythingInHome());
    }

    [Fact]
    public void InstallingAgainReplacesTheOldCopyAndUninstallStillLeavesNothing()
    {
        if (!OperatingSystem.IsLinux()) return;
        Unpack();
        // In the test above uninstall removes .local/bin; here the folder exists before the first
        // install and must survive, even with two installs in between.
        Directory.CreateDirectory(Path.Combine(Home, ".local", "bin"));

        Assert.Equal(0, Sh(Path.Combine(Unpacked, "install.sh")).Code);
        Assert.Equal(0, Sh(Path.Combine(Unpacked, "install.sh")).Code);
        Assert.Equal(0, Sh(Path.Combine(Home, ".local/lib/pitmaw/uninstall.sh")).Code);

        // ~/.local/bin was there before: it stays, empty.
        Assert.Equal(new[] { ".local", ".local/bin" }, EverythingInHome());
        // The installed script is gone by now, so the unpacked one is run; with nothing installed
        // it must end with an error code.
        Assert.NotEqual(0, Sh(Path.Combine(Unpacked, "uninstall.sh")).Code);
    }

    [Fact]
    public void TheMetainfoNamesTheMenuEntryAndThisVersionsRelease()
    {
        var meta = XDocument.Load(Path.Combine(Packaging, "io.pitmaw.Pitmaw.metainfo.xml")).Root!;
        // Single requires exactly one Version element in the build properties.
        var version = XDocument.Load(Path.Combine(Repository(), "Directory.Build.props")).Descendants("Version").Single().Value;

        Assert.Equal("io.pitmaw.Pitmaw.desktop", meta.Element("launchable")!.Value);
        // Only the first release element is compared, so the entry for a new version must go at
        // the top of the list.
        Assert.Equal(version, meta.Element("releases")!.Elements("release").First().Attribute("version")!.Value);
        Assert.True(File.Exists(Path.Combine(Packaging, "io.pitmaw.Pitmaw.desktop")));
        foreach (var size in new[] { 16, 32, 48, 64, 128, 256 })
            Assert.True(File.Exists(Path.Combine(Packaging, $"icons/hicolor/{size}x{size}/apps/pitmaw.png")), $"no {size}px icon");
    }
}
