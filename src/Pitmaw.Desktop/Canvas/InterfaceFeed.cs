using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Canvas;

/// <summary>
/// What the interface needs from the window before each frame: the framebuffer size (so presses are hit-tested
/// against this frame's layout) and the typed characters, backspace and Enter for the focused text field.
/// </summary>
public static class InterfaceFeed
{
    public static void Feed(Runtime runtime)
    {
        var system = CanvasSystem.Of(runtime);
        system.ScreenSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // Drain the queue even without a focused field, so old keys never arrive later.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (system.FocusedInput != null && c >= 32) system.TypeText(char.ConvertFromUtf32(c));
        if (system.FocusedInput == null) return;
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) system.Backspace();
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) system.Submit();
    }
}
