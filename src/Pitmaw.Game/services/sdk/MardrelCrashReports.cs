using System.Text.Json;
using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>
/// Keys the game attaches to crash reports, and the report written when the process dies of an unhandled
/// exception: one JSON file per crash in "crash_reports" in the data folder.
/// </summary>
public static class MardrelCrashReports
{
    private static readonly Dictionary<string, string> Keys = new();
    private static bool _hooked;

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
            ["exception"] = error?.ToString() ?? "unknown",
            ["keys"] = new Dictionary<string, string>(Keys),
        };
        var path = Path.Combine(DataPaths.Root, SdkFiles.CRASH_FOLDER, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.json");
        if (!AtomicFile.TryWrite(path, JsonSerializer.Serialize(report, SdkFiles.Json))) return null;
        Log.Error($"Mardrel: crash report written to '{path}'");
        return path;
    }
}
