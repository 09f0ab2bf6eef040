using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Pitmaw.Engine;

/// <summary>
/// Where start-up spends its time, for looking into it: with PITMAW_STARTUP_TRACE=1 every mark logs one line with
/// the milliseconds since the process started, the step since the last mark, the methods the JIT compiled and its
/// time, the bytes allocated and the peak memory. Without the variable a mark costs one static read.
/// </summary>
public static class StartupTimeline
{
    public const string VARIABLE = "PITMAW_STARTUP_TRACE";
    public const string PREFIX = "Startup:";

    private static readonly bool Enabled = Environment.GetEnvironmentVariable(VARIABLE) == "1";
    private static readonly Lock Gate = new();
    private static double _lastMs;

    /// <summary>Logs that start-up reached <paramref name="what"/> (only when traced).</summary>
    public static void Mark(string what)
    {
        if (!Enabled) return;
        lock (Gate)
        {
            using var process = Process.GetCurrentProcess();
            var ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "{0} {1} at {2:0} ms (+{3:0}), jit {4} methods {5:0} ms, allocated {6:0.0} MB, peak {7:0} MB",
                PREFIX, what, ms, ms - _lastMs, JitInfo.GetCompiledMethodCount(), JitInfo.GetCompilationTime().TotalMilliseconds,
                GC.GetTotalAllocatedBytes() / (1024.0 * 1024.0), process.PeakWorkingSet64 / (1024.0 * 1024.0)));
            _lastMs = ms;
        }
    }
}
