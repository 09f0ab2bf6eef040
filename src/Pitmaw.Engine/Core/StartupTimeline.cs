using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Pitmaw.Engine;

/// <summary>
/// Where start-up spends its time, for looking into it: with PITMAW_STARTUP_TRACE=1 every mark logs one line with
/// the milliseconds since the process started, the methods the JIT compiled and its time, the bytes allocated and
/// the peak memory. Without the variable a mark costs one static read.
/// </summary>
public static class StartupTimeline
{
    public const string VARIABLE = "PITMAW_STARTUP_TRACE";
    public const string PREFIX = "Startup:";

    private static readonly bool Enabled = Environment.GetEnvironmentVariable(VARIABLE) == "1";

    /// <summary>Logs that start-up reached <paramref name="what"/> (only when traced).</summary>
    public static void Mark(string what)
    {
        if (!Enabled) return;
        using var process = Process.GetCurrentProcess();
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "{0} {1} at {2:0} ms, jit {3} methods {4:0} ms, allocated {5:0.0} MB, peak {6:0} MB",
            PREFIX, what, (DateTime.Now - process.StartTime).TotalMilliseconds, JitInfo.GetCompiledMethodCount(),
            JitInfo.GetCompilationTime().TotalMilliseconds, GC.GetTotalAllocatedBytes() / (1024.0 * 1024.0),
            process.PeakWorkingSet64 / (1024.0 * 1024.0)));
    }
}
