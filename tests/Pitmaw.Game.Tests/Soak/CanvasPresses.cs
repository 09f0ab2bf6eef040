using Pitmaw.Engine;
using Pitmaw.Modes.defaultgame;

namespace Pitmaw.Game.Tests.Soak;

/// <summary>Presses a tester makes through the canvas in a play-through, and the buttons they wait for.</summary>
public static class CanvasPresses
{
    /// <summary>The button when a player could press it now, else null.</summary>
    public static UIButton? Ready(UIButton? button) =>
        button is { IsDestroyed: false } && button.SceneObject.ActiveInHierarchy && button.IsInteractable() ? button : null;

    /// <summary>The timer match's game-over continue (or its decline of the video), once it can be pressed.</summary>
    public static UIButton? ReadyContinue()
    {
        var gameOver = UIManager.Instance?.references.gameOver;
        return Ready(gameOver?.continueNormalObject?.GetComponent<UIButton>()) ??
               Ready(gameOver?.continueRVObject?.FindDeep("Decline")?.GetComponent<UIButton>());
    }

    /// <summary>A finger on the element's centre: down, a frame, up, a frame.</summary>
    public static void Tap(PlayScript s, UIRect rect)
    {
        var at = rect.ScreenRect.Center;
        var input = s.Host.Runtime.Input;
        input.PointerDown(at);
        s.Host.Step();
        input.PointerUp(at);
        s.Host.Step();
        s.Host.Step();
    }
}
