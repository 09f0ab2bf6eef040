using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Texts;

namespace Pitmaw.Services.Screenshots;

/// <summary>
/// The screenshot key (F2 or the pad's Select unless rebound) on every screen. The game only asks: the window host
/// takes the request, captures the frame and says how it went, which shows as a notice naming the file.
/// </summary>
public sealed class ScreenshotKey : IFrameTicker
{
    /// <summary>Long enough to read a file name.</summary>
    public const float NOTICE_SECONDS = 3f;

    private readonly Runtime _runtime;
    private bool _requested;

    private ScreenshotKey(Runtime runtime) => _runtime = runtime;

    public static ScreenshotKey Of(Runtime runtime) => runtime.GetOrAddTicker(static r => new ScreenshotKey(r));

    public void Tick(TimeState time)
    {
        // Typing a name or choosing a key to bind may use the key itself.
        if (CanvasSystem.Of(_runtime).FocusedInput != null || VaskNavigator.Of(_runtime).Suspended) return;
        if (ControlBindings.WasPressed(ControlCatalogue.SCREENSHOT)) _requested = true;
    }

    /// <summary>True once per press: the host captures the frame it draws next.</summary>
    public bool TakeRequest()
    {
        var requested = _requested;
        _requested = false;
        return requested;
    }

    /// <summary>The host wrote the picture to <paramref name="path"/>.</summary>
    public void Written(string path)
    {
        Log.Info($"Screenshot written to {path}");
        Notice(string.Format(LocalizationManager.GetTranslation("TXT_SCREENSHOT_SAVED"), Path.GetFileName(path)));
    }

    /// <summary>The host could not write the picture, for <paramref name="reason"/> (logged, not shown).</summary>
    public void Failed(string reason)
    {
        Log.Warning($"Screenshot not written: {reason}");
        Notice(LocalizationManager.GetTranslation("TXT_SCREENSHOT_FAILED"));
    }

    private void Notice(string text) => ScreenNotice.Of(_runtime).Show(text, NOTICE_SECONDS);
}
