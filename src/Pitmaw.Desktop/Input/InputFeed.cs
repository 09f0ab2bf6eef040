using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Input;

/// <summary>
/// Copies the keyboard, the first gamepad's left stick and the mouse into the engine's input data once a frame.
/// Arrow keys and WASD drive the axes "Horizontal" and "Vertical" together with the stick. An axis is written
/// while these devices deflect it and once when they let go, so the on-screen joystick keeps the axes otherwise.
/// </summary>
internal sealed class InputFeed
{
    private const float StickDeadZone = 0.2f;

    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    [
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.KpAdd, Key.KeypadPlus), (KeyboardKey.KpSubtract, Key.KeypadMinus),
        // Keyboards without a keypad: the main-row + (=) and - keys stand in.
        (KeyboardKey.Equal, Key.KeypadPlus), (KeyboardKey.Minus, Key.KeypadMinus),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3),
        (KeyboardKey.P, Key.P), (KeyboardKey.R, Key.R), (KeyboardKey.Tab, Key.Tab),
    ];

    private float _horizontal, _vertical;
    private HashSet<Key> _down = new();
    private HashSet<Key> _nowDown = new();

    public void Feed(InputState input)
    {
        FeedKeys(input);
        var stick = Stick();
        WriteIfChanged(input, "Horizontal", ref _horizontal,
            Axis(KeyboardKey.Right, KeyboardKey.D, KeyboardKey.Left, KeyboardKey.A) + stick.X);
        WriteIfChanged(input, "Vertical", ref _vertical, Axis(KeyboardKey.Up, KeyboardKey.W, KeyboardKey.Down, KeyboardKey.S) + stick.Y);
        FeedPointer(input);
    }

    private void FeedKeys(InputState input)
    {
        _nowDown.Clear();
        foreach (var (raylib, engine) in Keys)
            if (Raylib.IsKeyDown(raylib)) _nowDown.Add(engine);
        foreach (var key in _nowDown)
            if (!_down.Contains(key)) input.KeyDown(key);
        foreach (var key in _down)
            if (!_nowDown.Contains(key)) input.KeyUp(key);
        (_down, _nowDown) = (_nowDown, _down);
    }

    // Held keys are written every frame so they win back the axis after the on-screen stick lets go;
    // released keys write zero once so the stick keeps the axis the rest of the time.
    private static void WriteIfChanged(InputState input, string axis, ref float last, float value)
    {
        value = Math.Clamp(value, -1f, 1f);
        if (value == 0f && last == 0f) return;
        last = value;
        input.SetAxis(axis, value);
    }

    private static float Axis(KeyboardKey plus, KeyboardKey plusAlt, KeyboardKey minus, KeyboardKey minusAlt)
    {
        var v = 0f;
        if (Raylib.IsKeyDown(plus) || Raylib.IsKeyDown(plusAlt)) v += 1f;
        if (Raylib.IsKeyDown(minus) || Raylib.IsKeyDown(minusAlt)) v -= 1f;
        return v;
    }

    private static Vector2 Stick()
    {
        if (!Raylib.IsGamepadAvailable(0)) return Vector2.Zero;
        var x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        // Up on the stick reads negative.
        var y = -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        var v = new Vector2(x, y);
        return v.Length() < StickDeadZone ? Vector2.Zero : v;
    }

    private static void FeedPointer(InputState input)
    {
        // Window and framebuffer sizes differ on high-DPI screens; the interface works in framebuffer pixels.
        var scale = new Vector2(
            (float)Raylib.GetRenderWidth() / Math.Max(1, Raylib.GetScreenWidth()),
            (float)Raylib.GetRenderHeight() / Math.Max(1, Raylib.GetScreenHeight()));
        var position = Raylib.GetMousePosition() * scale;
        // A mouse left alone does not claim the pointer, so a scripted player's presses land where it put them.
        var used = Raylib.GetMouseDelta() != Vector2.Zero || Raylib.IsMouseButtonDown(MouseButton.Left) ||
                   Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (used) input.PointerPosition = position;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(position);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(position);
    }
}
