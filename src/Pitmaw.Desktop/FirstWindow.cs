namespace Pitmaw.Desktop;

/// <summary>
/// Where a first run's window opens: a desktop game's shape (16:9) at most of the monitor's height, centred.
/// Only used when nothing is remembered and no size was asked for; afterwards the window opens as it was left.
/// </summary>
internal static class FirstWindow
{
    public const float ASPECT = 16f / 9f;
    /// <summary>Share of the monitor's height the window takes, leaving room for a task bar and the title strip.</summary>
    public const float HEIGHT_SHARE = 0.8f;
    /// <summary>Share of the monitor's width a very narrow (upright) monitor leaves the window.</summary>
    public const float WIDTH_SHARE = 0.9f;
    /// <summary>Opened at this size before the monitor can be read, and kept when there is none to read.</summary>
    public static readonly (int Width, int Height) Default = (1280, 720);

    /// <summary>The window's place and size on a monitor at (x, y) of the given size, clamped to the window sides allowed.</summary>
    public static (int X, int Y, int Width, int Height) On(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (int.MinValue, int.MinValue, Default.Width, Default.Height);
        var height = monitorHeight * HEIGHT_SHARE;
        var width = height * ASPECT;
        if (width > monitorWidth * WIDTH_SHARE)
        {
            width = monitorWidth * WIDTH_SHARE;
            height = width / ASPECT;
        }
        var w = Math.Clamp((int)MathF.Round(width), HostCommandLine.MIN_WINDOW_SIDE, HostCommandLine.MAX_WINDOW_SIDE);
        var h = Math.Clamp((int)MathF.Round(height), HostCommandLine.MIN_WINDOW_SIDE, HostCommandLine.MAX_WINDOW_SIDE);
        return (monitorX + (monitorWidth - w) / 2, monitorY + (monitorHeight - h) / 2, w, h);
    }
}
