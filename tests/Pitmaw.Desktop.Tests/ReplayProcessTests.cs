/*
 * Runs the built game as child processes through dotnet and compares what they write. Record plays
 * a seeded match in a fresh data folder and returns the one replay file it leaves; a second
 * process then replays that file, and its output must repeat the recorded result and fingerprint.
 * The other test gives the game an incomplete file and expects a refusal.
 */
using System.Diagnostics;
using Pitmaw.Replays;

namespace Pitmaw.Desktop.Tests;

/// <summary>
/// A match of every mode, played headless by the scripted player in one process, replays in another
/// (<c>--headless --replay</c>) to the identical result line and fingerprint; a spoilt file is refused in one line.
/// </summary>
public class ReplayProcessTests
{
    /// <summary>
    /// The game's assembly must lie beside the test assembly in the build output.
    /// </summary>
    private static readonly string Desktop = Path.Combine(AppContext.BaseDirectory, "Pitmaw.Desktop.dll");

    private static (int Code, string Output, string Error) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Desktop);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Both streams are read while the process runs; if one were left unread, its pipe could
        // fill up and the child would block without ever ending.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(TimeSpan.FromMinutes(4)), $"pitmaw {string.Join(' ', args)} did not end");
        return (p.ExitCode, output.Result, error.Result);
    }

    private static string Record(string mode, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("pitmaw-replay-rec").FullName;
        var (code, _, error) = Run("--headless", "--autoplay", "--mode", mode, "--seed", seed.ToString(), "--data-dir", folder);
        Assert.True(code == 0, error);
        // The data folder is new, so exactly one replay must be in it; none or a second one fails
        // the test.
        return Assert.Single(Directory.GetFiles(Path.Combine(folder, ReplayFolder.FOLDER), "*" + ReplayFile.EXTENSION));
    }

    [Fact]
    public async Task AMatchOfEveryMode_ReplaysInAnotherProcess_ToTheSameResultLineAndFingerprint()
    {
        var modes = new[] { ("Timer", 11), ("SpeedRun", 12), ("BattleRoyale", 13), ("Event", 14) };
        var runs = modes.Select(m => Task.Run(() =>
        {
            // Lines without "=" are dropped and the others are cut at the first one, so "a=b=c"
            // gives key "a" and value "b=c". A key that occurs twice would throw.
            var file = Record(m.Item1, m.Item2);
            // Read as text: this test process is not the build that recorded it.
            var recorded = File.ReadAllLines(file).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
            // The replay gets a data folder of its own, so the file passed on the command line is
            // its only link to the recording run.
            var (code, output, error) = Run("--headless", "--replay", file, "--data-dir", Directory.CreateTempSubdirectory("pitmaw-replay-play").FullName);
            return (Mode: m.Item1, recorded, code, output, error);
        })).ToArray();
        foreach (var (mode, recorded, code, output, error) in await Task.WhenAll(runs))
        {
            Assert.True(code == 0, $"{mode}: {error}");
            Assert.Equal(mode, recorded["mode"]);
            // The line break at the end makes the fingerprint match to its last character, not
            // just as a prefix.
            Assert.Contains($"{recorded["result"]} | fingerprint {recorded["fingerprint"]}\n", output);
            Assert.Contains("Replay: the match ended as it was recorded.", output);
        }
    }

    [Fact]
    public void ASpoiltReplay_IsRefusedInOneLine_AndNoMatchIsPlayed()
    {
        var folder = Directory.CreateTempSubdirectory("pitmaw-replay-bad").FullName;
        var file = Path.Combine(folder, "spoilt" + ReplayFile.EXTENSION);
        // The heading is right but only one line follows, so the file must be reported as cut
        // short, not as having a wrong version.
        File.WriteAllText(file, ReplayFile.HEADING + "\nversion=x\n");
        var before = File.ReadAllBytes(file);

        var (code, output, error) = Run("--headless", "--replay", file, "--data-dir", folder);

        Assert.Equal(1, code);
        // All of standard error is compared, so nothing else may be printed there, and the message
        // gives the file's name without its folder.
        Assert.Equal($"Replay 'spoilt{ReplayFile.EXTENSION}' is cut short; it is not played.", error.Trim());
        Assert.DoesNotContain("match over", output);
        // A refused file must stay where it is, byte for byte.
        Assert.Equal(before, File.ReadAllBytes(file));
    }
}
