using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop;

/// <summary>
/// Keeps the window as the player wants it: full screen (borderless, the monitor's size) or windowed. F11 flips
/// the choice at any time; the settings popup flips it too. The choice is remembered by <see cref="WindowMode"/>.
/// </summary>
internal sealed class WindowModeFollower
{
    private bool _fullScreen;

    public void Follow()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) WindowMode.Toggle();
        var wanted = WindowMode.FullScreen;
        if (wanted == _fullScreen) return;
        _fullScreen = wanted;
        Raylib.ToggleBorderlessWindowed();
        Log.Info(wanted ? "Window: full screen" : "Window: windowed");
    }
}
