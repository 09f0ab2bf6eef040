using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Input;

/// <summary>
/// Copies the keyboard, the first gamepad's buttons and left stick and the mouse into the engine's input data once
/// a frame. The actions bound to the axes "Horizontal" and "Vertical" (arrows and WASD unless rebound) drive them
/// together with the stick. An axis is written
/// while these devices deflect it and once when they let go, so the on-screen joystick keeps the axes otherwise.
/// A deflected stick or a moved mouse counts as that device's use, for the prompts. PITMAW_PAD_PROMPTS=1 holds
/// the prompts on the pad's buttons for the whole run, whatever else is used (a window with no pad, under Xvfb,
/// and development scenes that press with the pointer show the pad's prompts so).
/// </summary>
internal sealed class InputFeed
{
    private const float STICK_DEAD_ZONE = 0.2f;

    private float _horizontal, _vertical;
    private HashSet<Key> _down = new();
    private HashSet<Key> _nowDown = new();
    private HashSet<PadButton> _padDown = new();
    private HashSet<PadButton> _padNowDown = new();
    private readonly bool _padPrompts = Environment.GetEnvironmentVariable("PITMAW_PAD_PROMPTS") == "1";

    public void Feed(InputState input)
    {
        FeedKeys(input);
        FeedPads(input);
        var stick = Stick();
        if (stick != Vector2.Zero) input.NoteDevice(InputDevice.Pad);
        // The stick alone too, for menus: the steering axes mix it with the keys.
        input.SetAxis("PadLeftX", stick.X);
        input.SetAxis("PadLeftY", stick.Y);
        WriteIfChanged(input, "Horizontal", ref _horizontal, Axis(input, "Horizontal") + stick.X);
        WriteIfChanged(input, "Vertical", ref _vertical, Axis(input, "Vertical") + stick.Y);
        FeedPointer(input);
        if (_padPrompts) input.NoteDevice(InputDevice.Pad);
    }

    private void FeedKeys(InputState input)
    {
        _nowDown.Clear();
        foreach (var (raylib, engine) in KeyTable.Keys)
            if (Raylib.IsKeyDown(raylib)) _nowDown.Add(engine);
        foreach (var key in _nowDown)
            if (!_down.Contains(key)) input.KeyDown(key);
        foreach (var key in _down)
            if (!_nowDown.Contains(key)) input.KeyUp(key);
        // A tap pressed and let go between two frames is only in the queue: it still counts as a press.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            foreach (var (raylib, engine) in KeyTable.Keys)
                if ((int)raylib == k && !_nowDown.Contains(engine) && !_down.Contains(engine))
                {
                    input.KeyDown(engine);
                    input.KeyUp(engine);
                }
        (_down, _nowDown) = (_nowDown, _down);
    }

    private void FeedPads(InputState input)
    {
        _padNowDown.Clear();
        if (Raylib.IsGamepadAvailable(0))
            foreach (var (raylib, engine) in KeyTable.Pads)
                if (Raylib.IsGamepadButtonDown(0, raylib)) _padNowDown.Add(engine);
        foreach (var button in _padNowDown)
            if (!_padDown.Contains(button)) input.PadDown(button);
        foreach (var button in _padDown)
            if (!_padNowDown.Contains(button)) input.PadUp(button);
        (_padDown, _padNowDown) = (_padNowDown, _padDown);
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

    // The axis from the actions bound to it (the player may have rebound them).
    private static float Axis(InputState input, string axis)
    {
        foreach (var (name, positive, negative) in input.Actions.Axes)
            if (name == axis) return (input.IsActionHeld(positive) ? 1f : 0f) - (input.IsActionHeld(negative) ? 1f : 0f);
        return 0f;
    }

    private static Vector2 Stick()
    {
        if (!Raylib.IsGamepadAvailable(0)) return Vector2.Zero;
        var x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        // Up on the stick reads negative.
        var y = -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        var v = new Vector2(x, y);
        return v.Length() < STICK_DEAD_ZONE ? Vector2.Zero : v;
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
        if (used)
        {
            input.PointerPosition = position;
            input.NoteDevice(InputDevice.KeysAndMouse);
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PointerDown(position);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.PointerUp(position);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Wheel(wheel);
    }
}
