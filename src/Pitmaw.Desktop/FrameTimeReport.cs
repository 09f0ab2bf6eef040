using System.Diagnostics;
using System.Globalization;
using Pitmaw.Desktop.Rendering;
using Pitmaw.Engine;

namespace Pitmaw.Desktop;

/// <summary>
/// Frame times of a windowed run (<c>--report-fps</c>): one loop pass each, frame cap off, the first frames
/// (loading, first uploads) left out. Logged as one line when the run ends.
/// </summary>
internal sealed class FrameTimeReport
{
    private const int SKIP_FIRST = 30;
    private readonly List<double> _times = new();
    private readonly Stopwatch _watch = new();
    private int _frames;
    private int _triangles;
    private int _drawn;

    public void FrameStarted() => _watch.Restart();

    public void FrameEnded(SceneRenderer scene)
    {
        if (++_frames <= SKIP_FIRST) return;
        _times.Add(_watch.Elapsed.TotalMilliseconds);
        _triangles = Math.Max(_triangles, scene.TrianglesDrawn);
        _drawn = Math.Max(_drawn, scene.DrawnCount);
    }

    public void Write(string scene, int width, int height)
    {
        if (_times.Count == 0)
        {
            Log.Warning($"frame-ms not reported: the run ended within its first {SKIP_FIRST} frames.");
            return;
        }
        _times.Sort();
        var median = _times[_times.Count / 2];
        var slow = _times[(int)(_times.Count * 0.95)];
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"frame-ms median={median:F2} p95={slow:F2} frames={_times.Count} scene={scene} size={width}x{height} max-tris={_triangles} max-drawn={_drawn}"));
    }
}
