/*
 * Checks that a logged line goes both to the open log file and to any open capture, and that a
 * file which cannot be written costs neither the caller an exception nor the capture its lines.
 */
namespace Pitmaw.Engine.Tests;

/// <summary>
/// The log file is opened through static calls, so classes sharing it sit in one collection, which
/// xunit does not run in parallel.
/// </summary>
[Collection(LogFileCollection.NAME)]
public class LogTests
{
    [Fact]
    public void LinesReachTheLogFileAndOpenCaptures()
    {
        var path = Path.Combine(Path.GetTempPath(), "pitmaw-tests", $"{Guid.NewGuid():N}", "pitmaw.log");
        Log.OpenFile(path);
        try
        {
            using var capture = Log.Capture();
            Log.Error("Missing clip 'Kill'");
            Log.Info("hello");
            Assert.Equal(new[] { new LogLine(LogLevel.Error, "Missing clip 'Kill'"), new LogLine(LogLevel.Info, "hello") },
                capture.Lines);
        }
        finally
        {
            Log.CloseFile();
        }
        var lines = File.ReadAllLines(path);
        // Only the end is compared because the file puts a prefix before the message.
        Assert.EndsWith("[Error] Missing clip 'Kill'", lines[0]);
        Assert.EndsWith(" hello", lines[1]);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [NeedsFullDiskFact]
    public void AFullDiskUnderTheLogFileLosesTheLinesThereButNeverThrows()
    {
        Log.OpenFile(FullDisk.DEVICE);
        try
        {
            using var capture = Log.Capture();
            var failure = Record.Exception(() =>
            {
                for (var i = 0; i < 3; i++) Log.Error($"line {i} on a full disk");
            });

            Assert.Null(failure);
            Assert.Equal(3, capture.Lines.Count);
        }
        finally
        {
            // Closing is checked too, since buffered text may not meet the full disk until then.
            Assert.Null(Record.Exception(Log.CloseFile));
        }
    }
}
