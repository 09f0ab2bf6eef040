using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Pitmaw.Bench;

/// <summary>
/// Start-up as a player meets it: the desktop game is launched as its own process on a fresh data folder, several
/// times, and each run is timed from the process start to the first drawn frame of the home screen in the window
/// (the host logs that frame with its peak memory). Needs a display: run it under xvfb-run. <c>--runs N</c> (5).
/// </summary>
public sealed partial class StartupBench : IBenchmark
{
    private const string HOME_SCENE = "Home";
    private const int TIMEOUT_MS = 60_000;

    public string Name => "startup";

    [GeneratedRegex(@"First frame of scene '(\w+)' drawn (\d+) ms after start, peak memory (\d+) MB")]
    private static partial Regex SceneFrame();

    public void Run(string[] args)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("startup-ms skipped: no display (run it under xvfb-run)");
            return;
        }
        var runs = args.SkipWhile(a => a != "--runs").Skip(1).Select(int.Parse).FirstOrDefault(5);
        var host = Path.Combine(AppContext.BaseDirectory, "Pitmaw.Desktop.dll");
        var results = new List<(double Ms, double Mb, double FirstMs)>();
        for (var i = 0; i < runs; i++)
            if (RunOnce(host) is { } result) results.Add(result);
        if (results.Count == 0)
        {
            Console.WriteLine($"startup-ms failed: no run reached the '{HOME_SCENE}' scene");
            Environment.ExitCode = 1;
            return;
        }
        // first-frame-ms: the first scene's first frame, so the part before the home screen shows apart.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "startup-ms median={0:0} rss-mb={1:0} runs={2} min={3:0} max={4:0} first-frame-ms={5:0}",
            Median(results.Select(r => r.Ms)), Median(results.Select(r => r.Mb)), results.Count,
            results.Min(r => r.Ms), results.Max(r => r.Ms), Median(results.Select(r => r.FirstMs))));
    }

    private static (double, double, double)? RunOnce(string host)
    {
        var data = Path.Combine(Path.GetTempPath(), "pitmaw-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { host, "--data-dir", data }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        (double, double, double)? found = null;
        var reader = Task.Run(() =>
        {
            var first = double.NaN;
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (SceneFrame().Match(line) is not { Success: true } m) continue;
                var ms = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                if (double.IsNaN(first)) first = ms;
                if (m.Groups[1].Value != HOME_SCENE) continue;
                found = (ms, double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), first);
                return;
            }
        });
        if (!reader.Wait(TIMEOUT_MS)) Console.Error.WriteLine("startup: a run timed out");
        try
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
        return found;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
