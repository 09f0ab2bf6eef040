/*
 * Runs the built desktop host as a child process and judges it from outside, by exit code, console
 * output and the files it leaves. Exit codes are part of the contract: 0 for a finished run, 1
 * when the data folder or display cannot be used, 2 for bad arguments, 3 when another copy holds
 * the data folder. Each test has its own temporary folder, so hosts started by different tests do
 * not meet.
 */
namespace Pitmaw.Engine.Tests.Desktop;

public sealed class DesktopHostTests : IDisposable
{
    /// <summary>
    /// A host that overruns this is killed and reported with exit code -1, so a hang fails the exit
    /// code check and still shows its output.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pitmaw-host-");

    /// <summary>
    /// Only a path: the folder is left for the host to make, which lets tests assert that it was
    /// not made.
    /// </summary>
    private string DataDir => Path.Combine(_folder.FullName, "data");

    private static string HostDll()
    {
        var dll = DesktopApp.Dll();
        // A missing build fails with a hint instead of skipping, so these tests cannot drop out
        // unnoticed.
        Assert.True(dll != null, "Pitmaw.Desktop.dll not found beside the tests; build the solution first.");
        return dll!;
    }

    [NeedsXvfbFact]
    public void RealWindowRendersTheDemoTownIntoAScreenshot()
    {
        var shot = Path.Combine(_folder.FullName, "shot.png");
        var (exit, output) = DesktopApp.RunUnderXvfb(HostDll(),
            ["--scene", "RenderDemo", "--frames", "30", "--screenshot", shot, "--data-dir", DataDir], Timeout);

        Assert.True(exit == 0, $"desktop host exited with {exit}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot written:\n{output}");
        var colours = PngPixels.Read(shot).Distinct().Count();
        // A window that opened but drew nothing would give a picture of one or a few colours.
        Assert.True(colours > 32, $"screenshot is nearly flat ({colours} colours)");
    }

    [NeedsXvfbFact]
    public void ReportFpsLogsTheFrameTimesOfTheRunAtTheAskedSize()
    {
        var (exit, output) = DesktopApp.RunUnderXvfb(HostDll(),
            ["--scene", "RenderDemo", "--frames", "40", "--report-fps", "--size", "640x360", "--data-dir", DataDir], Timeout);

        Assert.True(exit == 0, $"desktop host exited with {exit}:\n{output}");
        // SingleOrDefault gives null when the line is missing and throws when it was logged more
        // than once.
        var line = File.ReadAllLines(Path.Combine(DataDir, "pitmaw.log")).SingleOrDefault(l => l.Contains("frame-ms median="));
        Assert.True(line != null, $"no frame-time line logged:\n{output}");
        // Of the 40 frames run, only 10 are counted in the report.
        Assert.Contains("frames=10 scene=RenderDemo size=640x360", line);
    }

    [Fact]
    public void HeadlessRunNeedsNoDisplayAndLogsIntoTheDataFolder()
    {
        var (exit, output) = DesktopApp.RunHeadless(HostDll(), ["--scene", "RenderDemo", "--frames", "5", "--data-dir", DataDir], Timeout);

        Assert.True(exit == 0, $"headless host exited with {exit}:\n{output}");
        Assert.Contains("Pitmaw desktop host starting", File.ReadAllText(Path.Combine(DataDir, "pitmaw.log")));
    }

    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--size", "99999x99999")]
    [InlineData("--data-dir")]
    public void ABadFlagExitsWithAUsageErrorBeforeTheDataFolderIsMade(params string[] bad)
    {
        // The bad flag comes after a valid data folder, so a host that acted on flags while still
        // reading them would already have made the folder. A lone --data-dir at the end lacks its
        // value.
        var (exit, output) = DesktopApp.RunHeadless(HostDll(), ["--data-dir", DataDir, "--frames", "5", .. bad], Timeout);

        Assert.True(exit == 2, $"expected exit code 2, got {exit}:\n{output}");
        Assert.Contains("Run with --help", output);
        Assert.False(Directory.Exists(DataDir), "the data folder was made despite the bad flag");
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsAMessageAndExitCodeOneNotACrash()
    {
        // An ordinary file at the path makes it impossible to create a folder there.
        var file = Path.Combine(_folder.FullName, "a-file");
        File.WriteAllText(file, "");

        var (exit, output) = DesktopApp.RunHeadless(HostDll(), ["--frames", "5", "--data-dir", file], Timeout);

        Assert.True(exit == 1, $"expected exit code 1, got {exit}:\n{output}");
        Assert.Contains("cannot be used", output);
    }

    [Fact]
    public void AWindowWithNoDisplayIsAMessageAndExitCodeOneNotACrash()
    {
        // Without --headless the host wants a window, and DesktopApp removes the display variables
        // from its environment.
        var (exit, output) = DesktopApp.RunWithoutDisplay(HostDll(), ["--scene", "RenderDemo", "--frames", "5", "--data-dir", DataDir], Timeout);

        Assert.True(exit == 1, $"expected exit code 1, got {exit}:\n{output}");
        Assert.Contains("needs a display", output);
        // The display has to be checked before the data folder is made, or a failed start would
        // leave one behind.
        Assert.False(Directory.Exists(DataDir), "the data folder was made though no window could open");
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderSaysSoAndWritesNothing()
    {
        var logFile = Path.Combine(DataDir, "pitmaw.log");
        // The huge frame count keeps the first copy alive until the test kills it.
        using var first = DesktopApp.StartHeadless(HostDll(), ["--scene", "RenderDemo", "--frames", "100000000", "--data-dir", DataDir]);
        try
        {
            var deadline = DateTime.UtcNow + Timeout;
            while (!LogSays(logFile, "Pitmaw desktop host starting") && DateTime.UtcNow < deadline && !first.HasExited) Thread.Sleep(50);
            Assert.True(LogSays(logFile, "Pitmaw desktop host starting"), "the first copy never started");
            var before = File.ReadAllText(logFile).Split('\n').Count(l => l.Contains("desktop host starting"));

            var (exit, output) = DesktopApp.RunHeadless(HostDll(), ["--scene", "RenderDemo", "--frames", "5", "--data-dir", DataDir], Timeout);

            Assert.True(exit == 3, $"expected exit code 3, got {exit}:\n{output}");
            Assert.Contains("Another copy of Pitmaw is using the data folder", output);
            // An unchanged number of start lines shows that the second copy did not log its start
            // into the first one's file.
            Assert.Equal(before, File.ReadAllText(logFile).Split('\n').Count(l => l.Contains("desktop host starting")));
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // Waiting for the exit matters because Dispose deletes the folder next, and a process
            // still running could be writing there.
            first.WaitForExit();
        }
    }

    private static bool LogSays(string logFile, string text)
    {
        try
        {
            return File.Exists(logFile) && File.ReadAllText(logFile).Contains(text);
        }
        catch (IOException)
        {
            // The other process may be holding the file at this moment; that counts as not yet
            // written, and the polling loop tries again.
            return false;
        }
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
