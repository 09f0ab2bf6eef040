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

    /// <summary>A finger dragged sideways across the element's centre by <paramref name="dx"/> screen pixels, in small moves.</summary>
    public static void Swipe(PlayScript s, UIRect rect, float dx, int moves = 8)
    {
        var from = rect.ScreenRect.Center;
        var input = s.Host.Runtime.Input;
        input.PointerDown(from);
        s.Host.Step();
        for (var i = 1; i <= moves; i++)
        {
            input.PointerPosition = from + new System.Numerics.Vector2(dx * i / moves, 0);
            s.Host.Step();
        }
        input.PointerUp(from + new System.Numerics.Vector2(dx, 0));
        s.Host.Step();
        s.Host.Step();
    }
}
