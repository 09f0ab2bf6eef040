/*
 * Starts the desktop host as a child process and judges it from outside, by its exit code, its
 * captured output and the log it leaves in the data folder. xUnit builds a new instance for each
 * case, so every case has a temporary folder of its own, which Dispose deletes. ReadOnlyFolder
 * takes write access away from a folder and gives it back, and the fact attribute asks it first
 * whether this machine can do that.
 */
using System.Diagnostics;

namespace Pitmaw.Engine.Tests.Desktop;

/// <summary>The desktop host as a process meets the system: signals, a closed console, a folder it may not write, an unattended run.</summary>
public sealed class DesktopProcessTests : IDisposable
{
    /// <summary>
    /// Bounds one wait, not a whole test: the signal test spends it once on reaching the home
    /// screen and again on the exit.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pitmaw-process-");

    /// <summary>
    /// Only the path is made here. The run creates the folder itself, except in the unattended
    /// test, which has to put files in it first.
    /// </summary>
    private string DataDir => Path.Combine(_folder.FullName, "data");
    private string LogFile => Path.Combine(DataDir, "pitmaw.log");

    private static string HostDll()
    {
        var dll = DesktopApp.Dll();
        Assert.True(dll != null, "Pitmaw.Desktop.dll not found beside the tests; build the solution first.");
        return dll!;
    }

    /// <summary>
    /// A log that does not exist yet reads as empty, so a test can poll from the moment the process
    /// starts.
    /// </summary>
    private string LogText() => File.Exists(LogFile) ? File.ReadAllText(LogFile) : "";

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void AnInterruptedRunQuitsAsUsual_SavingItsStoresAndSayingSo(string signal)
    {
        // Has to come before the start, because a child inherits ignored signals and would then
        // sit through the INT case until the timeout.
        InterruptDisposition.UndoInheritedIgnore();
        using var run = DesktopApp.StartHeadless(HostDll(), ["--data-dir", DataDir]);
        // The wait ends on the log line, the deadline or an early exit, so the log is read again
        // below to tell success from the other two.
        var deadline = DateTime.UtcNow + Timeout;
        // The home screen is up once the connectivity gate has said how it stands.
        while (!LogText().Contains("FlightModeController: gate") && DateTime.UtcNow < deadline && !run.HasExited) Thread.Sleep(100);
        Assert.True(LogText().Contains("FlightModeController: gate"), "the run never reached the home screen:\n" + LogText());

        // The end of kill only means that the signal was sent; the run's own exit is awaited
        // separately.
        Process.Start("kill", ["-" + signal, run.Id.ToString()])!.WaitForExit();
        Assert.True(run.WaitForExit(Timeout), "the run did not end after the signal");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{LogText()}");
        Assert.Contains("Pitmaw desktop host stopped", LogText());
        // A clean exit code would not show that the stores were saved, so the files they leave are
        // looked for as well.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(DataDir, "files")));
    }

    [Fact]
    public void AClosedStandardOutputCostsTheConsoleLinesOnly()
    {
        // The shell form closes standard output instead of sending it elsewhere, so the log file
        // has to show that the run reached its normal end.
        var (exit, output) = DesktopApp.RunHeadlessRedirected(HostDll(), ">&-", ["--frames", "30", "--data-dir", DataDir], Timeout);

        Assert.True(exit == 0, $"exit code {exit}:\n{output}");
        Assert.Contains("Pitmaw desktop host stopped", LogText());
    }

    [NeedsReadOnlyFolderFact]
    public void AFolderMadeReadOnlyAfterAnEarlierRunIsAMessageAndExitCodeOne()
    {
        var (first, firstOutput) = DesktopApp.RunHeadless(HostDll(), ["--frames", "5", "--data-dir", DataDir], Timeout);
        Assert.True(first == 0, firstOutput);
        // Maps each path to its write time, so the comparison after the refused run notices a file
        // added, removed or rewritten.
        var before = Directory.GetFiles(DataDir).ToDictionary(f => f, File.GetLastWriteTimeUtc);
        ReadOnlyFolder.Make(DataDir);
        try
        {
            var (exit, output) = DesktopApp.RunHeadless(HostDll(), ["--frames", "5", "--data-dir", DataDir], Timeout);

            Assert.True(exit == 1, $"expected exit code 1, got {exit}:\n{output}");
            Assert.Contains("read-only", output);
            Assert.Equal(before, Directory.GetFiles(DataDir).ToDictionary(f => f, File.GetLastWriteTimeUtc));
        }
        finally
        {
            // Must happen even when an assertion fails, and before Dispose, which could not delete
            // the contents of a folder that is still read-only.
            ReadOnlyFolder.Undo(DataDir);
        }
    }

    [Fact]
    public void ADataFolderWhoseNameIsTooLongLeavesNoFolderBehind()
    {
        var made = Path.Combine(_folder.FullName, "made");
        // A name of 300 characters is over the usual limit of 255, while its parents are valid and
        // can be created before the last step fails. Checking the topmost one, "made", covers them
        // all.
        var tooLong = Path.Combine(made, "by", "the", "run", new string('n', 300));

        var (exit, output) = DesktopApp.RunHeadless(HostDll(), ["--frames", "5", "--data-dir", tooLong], Timeout);

        Assert.True(exit == 1, $"expected exit code 1, got {exit}:\n{output}");
        Assert.False(Directory.Exists(made), "the parent folders made for the data folder were left");
    }

    /// <summary>
    /// The first string only names the case in failure messages. In the second case the last date
    /// lies two days back, which leaves exactly one day without a visit; the doubled dollar sign
    /// keeps single braces as JSON and fills in only the doubled ones.
    /// </summary>
    public static TheoryData<string, string, string> UnattendedStarts => new()
    {
        // case, remote configuration, settings.json
        { "the daily reward is due", """{ "GeneralConfig": { "IsDailyRewardEnabled": true } }""", """{ "Ints": { "c": 50 } }""" },
        { "one day was missed", """{ "GeneralConfig": { "IsDailyRewardEnabled": true } }""",
            $$"""{ "Ints": { "c": 50, "TOTALDAYS": 3 }, "Strings": { "LASTDATE": "{{DateTimeOffset.Now.AddDays(-2):O}}" } }""" },
        { "the currency is on", """{ "CurrencyConfig": { "UseCurrency": true, "SkinPricesString": "10,100,1000" } }""", "{}" },
    };

    [Theory]
    [MemberData(nameof(UnattendedStarts))]
    public void AnUnattendedRunAnswersEveryScreenAndEndsHome(string start, string remote, string settings)
    {
        // Both files must be in place before the process starts, so that it finds them as if left
        // by an earlier run.
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, "remote_config.json"), remote);
        File.WriteAllText(Path.Combine(DataDir, "settings.json"), settings);

        var (exit, output) = DesktopApp.RunHeadless(HostDll(), ["--autoplay", "--data-dir", DataDir], Timeout);

        Assert.True(exit == 0, $"{start}: exit code {exit}:\n{output}\n{LogText()}");
        // Exit code 0 alone would not prove the return: the second showing means the run left the
        // home screen and came back to it.
        Assert.Contains("Autoplay: home screen shown (2)", LogText());
    }

    public void Dispose() => _folder.Delete(recursive: true);
}

/// <summary>
/// A folder nothing can be written in, even by root: immutable for root (chattr), without write permission for
/// anyone else. Files already in it can still be opened, as on a folder left read-only after an earlier run.
/// </summary>
internal static class ReadOnlyFolder
{
    /// <summary>
    /// Decides between the two tools, since permission bits do not hold root back.
    /// </summary>
    private static bool IsRoot => Environment.UserName == "root";

    /// <summary>
    /// An ordinary Linux user passes without a look at the disk, root passes only if chattr is
    /// there, and other systems never pass.
    /// </summary>
    public static bool Available => OperatingSystem.IsLinux() && (!IsRoot || File.Exists("/usr/bin/chattr"));

    public static void Make(string folder)
    {
        if (IsRoot) Run("chattr", "+i", folder);
        else Run("chmod", "a-w", folder);
    }

    /// <summary>
    /// Must run as the same user as Make, so that the same tool is chosen. Write permission returns
    /// to the owner only, which is enough to delete the folder.
    /// </summary>
    public static void Undo(string folder)
    {
        if (IsRoot) Run("chattr", "-i", folder);
        else Run("chmod", "u+w", folder);
    }

    /// <summary>
    /// Waits for the tool, so the folder has changed by the time the caller goes on; a non-zero
    /// exit code fails the test.
    /// </summary>
    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments)!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed");
    }
}

/// <summary>A fact that needs a folder made read-only (Linux), skipped elsewhere.</summary>
public sealed class NeedsReadOnlyFolderFactAttribute : FactAttribute
{
    /// <summary>
    /// A non-null Skip makes xUnit report the test as skipped instead of running it.
    /// </summary>
    public NeedsReadOnlyFolderFactAttribute()
    {
        if (!ReadOnlyFolder.Available) Skip = "needs Linux, and chattr when run as root, to make a folder read-only";
    }
}
