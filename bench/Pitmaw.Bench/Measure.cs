using System.Diagnostics;

namespace Pitmaw.Bench;

/// <summary>Shared timing: warm up, then the median of many samples in milliseconds.</summary>
public static class Measure
{
    /// <summary>
    /// Wall time a hot loop needs before the JIT has moved it to its final code (quick code first, then instrumented
    /// code, then the optimised code that code taught it). On this machine that takes 0.8–1.3 s of steady calls; a
    /// median taken earlier reads two to five times slow, and how slow depends on how busy the machine's compile
    /// thread was, so figures jump from run to run.
    /// </summary>
    public const double JIT_SETTLE_SECONDS = 2.5;

    public static double MedianMs(Action step, int warmup = 60, int samples = 300)
    {
        for (var i = 0; i < warmup; i++) step();
        return Sample(step, samples)[samples / 2];
    }

    /// <summary>Longest warm-up <see cref="SettledMedianMs"/> allows on a machine too busy to settle.</summary>
    public const double MAX_WARMUP_SECONDS = 10;
    private const int SETTLE_BLOCK = 100;

    /// <summary>
    /// The median once the step has run for at least <paramref name="warmupSeconds"/> of wall time and its figure has
    /// stopped falling: on a busy machine the JIT's compile thread gets its turn late.
    /// </summary>
    public static double SettledMedianMs(Action step, double warmupSeconds = JIT_SETTLE_SECONDS, int samples = 300)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < warmupSeconds) step();
        var last = Sample(step, SETTLE_BLOCK)[SETTLE_BLOCK / 2];
        while (clock.Elapsed.TotalSeconds < MAX_WARMUP_SECONDS)
        {
            var next = Sample(step, SETTLE_BLOCK)[SETTLE_BLOCK / 2];
            if (next > last * 0.95) break;
            last = next;
        }
        return Sample(step, samples)[samples / 2];
    }

    /// <summary>
    /// Bytes the step allocates per call on this thread, over <paramref name="calls"/> calls once the JIT has had
    /// <paramref name="settleSeconds"/> of steady calls: optimised code allocates less than the first code (boxes and
    /// closures it proves short-lived stay on the stack). Exact, whatever the load.
    /// </summary>
    public static long AllocatedBytesPerCall(Action step, int calls = 600, double settleSeconds = JIT_SETTLE_SECONDS)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < settleSeconds) step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++) step();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / calls;
    }

    private static double[] Sample(Action step, int samples)
    {
        var times = new double[samples];
        var sw = new Stopwatch();
        for (var i = 0; i < samples; i++)
        {
            sw.Restart();
            step();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times;
    }
}
