using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop;

/// <summary>
/// Opens the window where the player left it and keeps note of it: the windowed size and position are stored
/// once they have stayed put for a moment (a drag or a resize sends many), and once more when the game closes.
/// A remembered position that no monitor shows any more is dropped, so the window never opens out of sight.
/// </summary>
internal sealed class WindowPlacementFollower
{
    private const float SETTLE_SECONDS = 0.5f;
    // How much of the window's title strip must lie on a monitor for a remembered position to be used.
    private const int VISIBLE_PIXELS = 80;

    private (int X, int Y, int W, int H) _last;
    private float _stillFor;
    private bool _pending;

    /// <summary>The size to open with: the command line's, else the remembered one, else the default.</summary>
    public static (int Width, int Height) OpeningSize(HostOptions options, (int Width, int Height) fallback) =>
        options.WindowSize ?? (WindowPlacement.Remembered(HostCommandLine.MIN_WINDOW_SIDE, HostCommandLine.MAX_WINDOW_SIDE) is { } r
            ? (r.Width, r.Height)
            : fallback);

    /// <summary>
    /// Moves the fresh window to its remembered place when a monitor shows it; a first run's window (nothing
    /// remembered, no size asked for) takes its shape from the monitor it opened on.
    /// </summary>
    public void Restore(HostOptions options)
    {
        if (options.WindowSize != null) { _last = Now(); return; }
        if (WindowPlacement.Remembered(HostCommandLine.MIN_WINDOW_SIDE, HostCommandLine.MAX_WINDOW_SIDE) is not { } r) OpenFirst();
        else if (r.X != int.MinValue && r.Y != int.MinValue)
        {
            if (OnSomeMonitor(r.X, r.Y, r.Width)) Raylib.SetWindowPosition(r.X, r.Y);
            else Log.Info($"Window: the remembered place {r.X},{r.Y} is on no monitor now; opening at the default place");
        }
        _last = Now();
    }

    private static void OpenFirst()
    {
        var m = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(m);
        var (x, y, w, h) = FirstWindow.On((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        Raylib.SetWindowSize(w, h);
        if (x != int.MinValue) Raylib.SetWindowPosition(x, y);
        Log.Info($"Window: first run, opened at {w}x{h}");
    }

    public void Follow(float frameTime)
    {
        if (WindowMode.FullScreen || Raylib.IsWindowFullscreen() || Raylib.IsWindowMinimized()) return;
        var now = Now();
        if (now != _last)
        {
            _last = now;
            _stillFor = 0;
            _pending = true;
            return;
        }
        _stillFor += frameTime;
        if (_pending && _stillFor >= SETTLE_SECONDS) Keep();
    }

    /// <summary>Stores the windowed placement now (the game is closing).</summary>
    public void Keep()
    {
        _pending = false;
        if (WindowMode.FullScreen || Raylib.IsWindowFullscreen()) return;
        var (x, y, w, h) = Now();
        if (WindowPlacement.Remember(x, y, w, h)) Stores.Settings.Save();
    }

    private static (int, int, int, int) Now()
    {
        var p = Raylib.GetWindowPosition();
        return ((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static bool OnSomeMonitor(int x, int y, int width)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            var area = new Vector4(at.X, at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            var left = Math.Max(x, (int)area.X);
            var right = Math.Min(x + width, (int)(area.X + area.Z));
            if (right - left >= VISIBLE_PIXELS && y >= area.Y && y < area.Y + area.W) return true;
        }
        return false;
    }
}
