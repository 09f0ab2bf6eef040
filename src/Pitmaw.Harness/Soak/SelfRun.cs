using System.Diagnostics;

namespace Pitmaw.Harness.Soak;

/// <summary>
/// Runs this same program again in a fresh process and reads what it prints, so a check can compare two processes.
/// Started by the dotnet host the program is a dll argument; started as its own executable it is not.
/// </summary>
public static class SelfRun
{
    /// <summary>What one child printed and how it ended; empty output or a non-zero exit is no result.</summary>
    public sealed record Result(int ExitCode, string Output)
    {
        public bool IsEmpty => ExitCode != 0 || Output.Length == 0;
    }

    /// <summary>How to start the program again: <paramref name="processPath"/> is the running process' file.</summary>
    public static ProcessStartInfo StartInfo(string processPath, string entryAssembly, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(processPath) { RedirectStandardOutput = true, UseShellExecute = false };
        if (IsDotnetHost(processPath)) start.ArgumentList.Add(entryAssembly);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    public static Result Run(string entryAssembly, params string[] arguments)
    {
        using var process = Process.Start(StartInfo(Environment.ProcessPath!, entryAssembly, arguments))!;
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return new Result(process.ExitCode, output);
    }

    /// <summary>"same" only when every result is there and all agree; an empty one fails the check.</summary>
    public static string Verdict(IReadOnlyList<Result> results)
    {
        if (results.Count == 0 || results.Any(r => r.IsEmpty)) return "FAILED (a process gave no result)";
        return results.All(r => r.Output == results[0].Output) ? "same" : "DIFFERENT";
    }

    // Either separator: the same check serves a path from any system.
    private static bool IsDotnetHost(string processPath)
    {
        var file = processPath.Split('/', '\\')[^1];
        return file.Equals("dotnet", StringComparison.OrdinalIgnoreCase) || file.Equals("dotnet.exe", StringComparison.OrdinalIgnoreCase);
    }
}
