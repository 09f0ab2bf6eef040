using System.Diagnostics;

namespace Pitmaw.Bench;

/// <summary>Shared timing: warm up, then the median of many samples in milliseconds.</summary>
public static class Measure
{
    public static double MedianMs(Action step, int warmup = 60, int samples = 300)
    {
        for (var i = 0; i < warmup; i++) step();
        var times = new double[samples];
        var sw = new Stopwatch();
        for (var i = 0; i < samples; i++)
        {
            sw.Restart();
            step();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }
}
