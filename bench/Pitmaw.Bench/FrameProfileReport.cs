using System.Diagnostics;
using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Bench;

/// <summary>
/// The `--profile` option of the frame benches: frames played with the runtime's profile on, then one line per
/// callback type, routine, ticker and physics stage costing at least 0.1 % of the frames, the costliest first:
/// milliseconds per frame, share of the frame and calls per frame. Timing every call costs a little: the frames run
/// a few percent slower than the median line says.
/// </summary>
public static class FrameProfileReport
{
    public const string OPTION = "--profile";
    private const double SHOWN_SHARE = 0.001;

    public static void Print(string label, HeadlessHost host, int frames = 1200)
    {
        var profile = new FrameProfile();
        host.Runtime.Profile = profile;
        var clock = Stopwatch.StartNew();
        host.RunFrames(frames);
        clock.Stop();
        host.Runtime.Profile = null;
        var frameMs = clock.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{label}-profile frames={frames} frame-ms={frameMs:0.000}"));
        foreach (var e in profile.Entries())
        {
            var ms = e.Milliseconds / frames;
            if (ms < frameMs * SHOWN_SHARE) break;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {ms,7:0.0000} ms {ms / frameMs,6:P1} {e.Calls / (double)frames,7:0.0}/frame  {e.Name}"));
        }
    }
}
