/*
 * Checks how the static Log moves old log files aside when a file is opened and when it reaches
 * its size limit. Each test works in its own temporary folder and reads the files back after
 * Log.CloseFile. File pitmaw.1.log is the newest previous log, and higher numbers are older.
 */
namespace Pitmaw.Engine.Tests;

/// <summary>
/// Log has one open file for the whole process, so classes that use it share a collection, which
/// xUnit does not run in parallel.
/// </summary>
[Collection(LogFileCollection.NAME)]
public sealed class LogRotationTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pitmaw-tests", $"{Guid.NewGuid():N}");
    private string LogPath => Path.Combine(_folder, "pitmaw.log");

    public void Dispose()
    {
        // Closed before the folder is deleted, because an open file can block deletion, and a
        // failed test may have left one open.
        Log.CloseFile();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private void Run(string line, LogFileLimits limits)
    {
        Log.OpenFile(LogPath, limits);
        Log.Info(line);
        Log.CloseFile();
    }

    /// <summary>
    /// Sorted, because the directory listing has no guaranteed order.
    /// </summary>
    private string[] Files() => Directory.GetFiles(_folder).Select(Path.GetFileName).Order().ToArray()!;

    [Fact]
    public void EachRunStartsAFreshFileAndTheLastFewRunsAreKept()
    {
        var limits = new LogFileLimits(PreviousFiles: 3);
        // With three previous files kept, run 6 is current, runs 5, 4 and 3 are numbered 1 to 3,
        // and runs 1 and 2 are gone.
        for (var run = 1; run <= 6; run++) Run($"run {run}", limits);

        Assert.Equal(["pitmaw.1.log", "pitmaw.2.log", "pitmaw.3.log", "pitmaw.log"], Files());
        Assert.EndsWith("run 6", File.ReadAllText(LogPath).Trim());
        Assert.EndsWith("run 5", File.ReadAllText(Path.Combine(_folder, "pitmaw.1.log")).Trim());
        Assert.EndsWith("run 3", File.ReadAllText(Path.Combine(_folder, "pitmaw.3.log")).Trim());
    }

    [Fact]
    public void AFileThatReachesItsLimitMidRunMovesAsideAndTheWholeLogStaysBounded()
    {
        var limits = new LogFileLimits(PreviousFiles: 2, MaxBytes: 2_000);
        Log.OpenFile(LogPath, limits);
        // Each message has 37 characters, so 500 of them exceed 18,000 bytes and force several
        // moves through three files of about 2,000.
        for (var i = 0; i < 500; i++) Log.Info($"a line of a long session, number {i:D4}");
        Log.CloseFile();

        Assert.Equal(["pitmaw.1.log", "pitmaw.2.log", "pitmaw.log"], Files());
        // The extra 200 bytes allow for a file going slightly over its limit; all three together
        // stay within 6,600.
        Assert.All(Directory.GetFiles(_folder), f => Assert.InRange(new FileInfo(f).Length, 1, 2_000 + 200));
        var current = File.ReadAllLines(LogPath);
        Assert.Contains("Log continued from 'pitmaw.1.log'", current[0]);
        Assert.EndsWith("number 0499", current[^1]);
    }

    [Fact]
    public void ALastLogThatCannotBeMovedAsideIsAppendedToNotLost()
    {
        Run("the last run", new LogFileLimits());
        // Where the old file should go, a folder is in the way.
        Directory.CreateDirectory(Path.Combine(_folder, "pitmaw.1.log"));

        // The 100-byte limit is passed early in the loop, so the blocked move is met mid-run as
        // well as on opening.
        var limits = new LogFileLimits(PreviousFiles: 1, MaxBytes: 100);
        Log.OpenFile(LogPath, limits);
        for (var i = 0; i < 50; i++) Log.Info($"this run, line {i}");
        Log.CloseFile();

        var lines = File.ReadAllLines(LogPath);
        Assert.EndsWith("the last run", lines[0]);
        // One old line plus 50 new ones: nothing is dropped, and no "continued" line is added when
        // the move fails.
        Assert.Equal(51, lines.Length);
    }
}
