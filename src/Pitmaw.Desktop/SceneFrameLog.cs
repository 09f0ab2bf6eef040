using System.Diagnostics;
using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Desktop;

/// <summary>
/// Logs the first drawn frame of each scene that becomes active, with the time since the process started and its
/// peak memory: start-up is measured from outside this way (<c>bench -- startup</c> waits for the home scene's line).
/// </summary>
internal sealed class SceneFrameLog
{
    public const string PREFIX = "First frame of scene";

    private Scene? _last;

    /// <summary>Call after a frame has been drawn.</summary>
    public void FrameDrawn(Runtime runtime)
    {
        var scene = runtime.ActiveScene;
        if (scene == _last) return;
        _last = scene;
        using var process = Process.GetCurrentProcess();
        var ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} '{1}' drawn {2:0} ms after start, peak memory {3:0} MB",
            PREFIX, scene.Name, ms, process.PeakWorkingSet64 / (1024.0 * 1024.0)));
    }
}
