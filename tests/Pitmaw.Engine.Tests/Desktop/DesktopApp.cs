using System.Diagnostics;

namespace Pitmaw.Engine.Tests.Desktop;

/// <summary>Finds the built desktop host and xvfb-run, and runs the one inside the other.</summary>
internal static class DesktopApp
{
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>The desktop host's dll built beside these tests (same configuration), or null.</summary>
    public static string? Dll()
    {
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory);
        // .../tests/Pitmaw.Engine.Tests/bin/<Configuration>/<framework>/
        var framework = baseDir.Name;
        var configuration = baseDir.Parent?.Name;
        for (var dir = baseDir; dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Pitmaw.sln"))) continue;
            var dll = Path.Combine(dir.FullName, "src", "Pitmaw.Desktop", "bin", configuration ?? "Debug", framework, "Pitmaw.Desktop.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }

    /// <summary>Runs the host in a virtual 1280×720 screen; returns its exit code and output.</summary>
    public static (int ExitCode, string Output) RunUnderXvfb(string dll, IEnumerable<string> arguments, TimeSpan timeout) =>
        Run(XvfbRun!, ["-a", "-s", "-screen 0 1280x720x24", "dotnet", dll, .. arguments], timeout);

    /// <summary>Runs the host with no window; returns its exit code and output.</summary>
    public static (int ExitCode, string Output) RunHeadless(string dll, IEnumerable<string> arguments, TimeSpan timeout) =>
        Run("dotnet", [dll, "--headless", .. arguments], timeout);

    /// <summary>Runs the host as given (window wanted) where no display can be found.</summary>
    public static (int ExitCode, string Output) RunWithoutDisplay(string dll, IEnumerable<string> arguments, TimeSpan timeout) =>
        Run("dotnet", [dll, .. arguments], timeout);

    /// <summary>
    /// Runs the host with no window through the shell with <paramref name="redirections"/> applied (">&amp;-" starts it
    /// with its standard output closed); returns its exit code and what it wrote where it still could.
    /// </summary>
    public static (int ExitCode, string Output) RunHeadlessRedirected(string dll, string redirections, IEnumerable<string> arguments, TimeSpan timeout) =>
        Run("bash", ["-c", $"exec dotnet \"$0\" --headless \"$@\" {redirections}", dll, .. arguments], timeout);

    /// <summary>Starts the host with no window and leaves it running; the caller ends it.</summary>
    public static Process StartHeadless(string dll, IEnumerable<string> arguments) =>
        Process.Start(StartInfo("dotnet", [dll, "--headless", .. arguments]))!;

    private static (int ExitCode, string Output) Run(string program, IEnumerable<string> arguments, TimeSpan timeout)
    {
        using var process = Process.Start(StartInfo(program, arguments))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"timed out after {timeout.TotalSeconds} s\n{stdout.Result}{stderr.Result}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static ProcessStartInfo StartInfo(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        // No inherited display: a headless run must not need one.
        if (program == "dotnet")
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        return start;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, name))
        .FirstOrDefault(File.Exists);
}

/// <summary>A fact that is skipped, saying why, where there is no xvfb-run to give it a screen.</summary>
public sealed class NeedsXvfbFactAttribute : FactAttribute
{
    public NeedsXvfbFactAttribute()
    {
        if (DesktopApp.XvfbRun == null) Skip = "xvfb-run is not on PATH (apt-get install xvfb xauth); the window smoke test needs a virtual screen.";
    }
}
