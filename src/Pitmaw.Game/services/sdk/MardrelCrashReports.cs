using System.Text.Json;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>
/// Keys the game attaches to crash reports, and the report written when the process dies of an unhandled
/// exception: one JSON file per crash in "crash_reports" in the data folder. The keys belong to the current run.
/// </summary>
public static class MardrelCrashReports
{
    private sealed class RunKeys
    {
        public readonly Dictionary<string, string> Keys = new();
    }

    /// <summary>The newest reports kept; older ones are removed when a new one is written, so the folder stays bounded.</summary>
    public const int KEPT_REPORTS = 20;

    private static bool _hooked;

    private static Dictionary<string, string> Keys => Runtime.RequireCurrent().Registry.GetOrAdd(static () => new RunKeys()).Keys;

    public static void SetKey(string key, string value) => Keys[key] = value;

    /// <summary>A new run starts with no keys.</summary>
    internal static void ClearKeys() => Keys.Clear();

    /// <summary>Writes reports for exceptions nobody caught (once per process).</summary>
    public static void HookUnhandledExceptions()
    {
        if (_hooked) return;
        _hooked = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Write(e.ExceptionObject as Exception);
    }

    /// <summary>Writes one crash report with the current keys; returns its path, or null when it could not be written.</summary>
    public static string? Write(Exception? error)
    {
        var report = new Dictionary<string, object?>
        {
            ["time"] = DateTime.UtcNow.ToString("O"),
            ["version"] = BuildVersion.Text,
            ["exception"] = error?.ToString() ?? "unknown",
            // The handler may run where no run is current: the report then carries no keys.
            ["keys"] = Runtime.Current == null ? new Dictionary<string, string>() : new Dictionary<string, string>(Keys),
        };
        var path = Path.Combine(DataPaths.Root, SdkFiles.CRASH_FOLDER, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.json");
        if (!AtomicFile.TryWrite(path, JsonSerializer.Serialize(report, SdkFiles.Json))) return null;
        Log.Error($"Mardrel: crash report written to '{path}'");
        RemoveOldest(Path.GetDirectoryName(path)!);
        return path;
    }

    // Names carry the time, so their order is their age.
    private static void RemoveOldest(string folder)
    {
        try
        {
            var reports = Directory.GetFiles(folder, "crash-*.json").Order(StringComparer.Ordinal).ToArray();
            foreach (var old in reports.Take(Math.Max(0, reports.Length - KEPT_REPORTS))) File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Mardrel: old crash reports could not be removed ({e.Message})");
        }
    }
}
