using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Canvas;

/// <summary>Forwards typed characters, backspace and Enter to the focused interface text field, once a frame.</summary>
public static class TextEntryFeed
{
    public static void Feed(Runtime runtime)
    {
        var system = CanvasSystem.Of(runtime);
        // Drain the queue even without a focused field, so old keys never arrive later.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (system.FocusedInput != null && c >= 32) system.TypeText(char.ConvertFromUtf32(c));
        if (system.FocusedInput == null) return;
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) system.Backspace();
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) system.Submit();
    }
}
