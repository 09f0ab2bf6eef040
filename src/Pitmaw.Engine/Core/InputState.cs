using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// Keys the hosts report. The first row is what the game reads by name; the rest are there so a player can bind
/// any ordinary key to an action. New keys go at the end: saved bindings name keys, but the order is kept anyway.
/// </summary>
public enum Key
{
    None, Up, Down, Left, Right, W, A, S, D, Space, Enter, Escape, KeypadPlus, KeypadMinus, F1, F2, F3, P, R, Tab,
    B, C, E, F, G, H, I, J, K, L, M, N, O, Q, T, U, V, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F4, F5, F6, F7, F8, F9, F10, F12,
    Backspace, Insert, Delete, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equal, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash, Grave,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9, KeypadEnter,
}

/// <summary>
/// Input as data: the host (or a test script) writes it before a frame, components read it.
/// Axes are −1..1; "pressed" and "released" are true only in the frame they happened.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<string, float> _axes = new();
    private readonly PressSet<Key> _keys = new();
    private readonly PressSet<PadButton> _pads = new();

    public Vector2 PointerPosition { get; set; }
    /// <summary>
    /// Whether a connected pad can rumble, as the host knows it: false where none is connected or the host cannot
    /// make one rumble (the desktop window's pad backend has no rumble).
    /// </summary>
    public bool RumblePadConnected { get; set; }
    /// <summary>Share of a pad stick's travel that still reads as zero (the player's dead zone); the host applies it.</summary>
    public float PadDeadZone { get; set; } = 0.2f;
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    /// <summary>Notches the mouse wheel turned this frame, away from the player positive.</summary>
    public float WheelThisFrame { get; private set; }
    private bool _pointerPressedNext, _pointerReleasedNext;
    private float _wheelNext;

    /// <summary>The device of the last key, pad button, stick or pointer input (see <see cref="NoteDevice"/>).</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>For what the host sees besides presses (a stick deflected, the mouse moved): that device was used last.</summary>
    public void NoteDevice(InputDevice device) => LastDevice = device;

    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;
    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Which keys and pad buttons drive which named actions and axes.</summary>
    public InputActions Actions { get; } = new();

    public bool IsHeld(Key key) => _keys.IsHeld(key);
    public bool WasPressed(Key key) => _keys.WasPressed(key);
    public bool IsHeld(PadButton button) => _pads.IsHeld(button);
    public bool WasPressed(PadButton button) => _pads.WasPressed(button);

    /// <summary>Keys pressed this frame (a rebinding screen waits for the next one).</summary>
    public IReadOnlyCollection<Key> KeysPressed => _keys.Pressed;
    public IReadOnlyCollection<PadButton> PadButtonsPressed => _pads.Pressed;

    /// <summary>
    /// Whether a key or pad button that no action is bound to was pressed this frame: "press any key" leaves the
    /// bound ones (steering, the menu's frame, pause) to what they do.
    /// </summary>
    public bool UnboundPressed => _keys.Pressed.Any(k => !Actions.Uses(k)) || _pads.Pressed.Any(p => !Actions.Uses(p));

    public void KeyDown(Key key)
    {
        _keys.Down(key);
        LastDevice = InputDevice.KeysAndMouse;
    }

    public void KeyUp(Key key) => _keys.Up(key);

    public void PadDown(PadButton button)
    {
        _pads.Down(button);
        LastDevice = InputDevice.Pad;
    }

    public void PadUp(PadButton button) => _pads.Up(button);

    /// <summary>Whether a key or pad button bound to the action was pressed this frame.</summary>
    public bool WasActionPressed(string action) => Actions.Find(action) is { } b && (AnyPressed(b.Keys, _keys) || AnyPressed(b.Pads, _pads));

    public bool IsActionHeld(string action) => Actions.Find(action) is { } b && (AnyHeld(b.Keys, _keys) || AnyHeld(b.Pads, _pads));

    private static bool AnyPressed<T>(IReadOnlyList<T> bound, PressSet<T> set) where T : struct, Enum
    {
        for (var i = 0; i < bound.Count; i++)
            if (set.WasPressed(bound[i])) return true;
        return false;
    }

    private static bool AnyHeld<T>(IReadOnlyList<T> bound, PressSet<T> set) where T : struct, Enum
    {
        for (var i = 0; i < bound.Count; i++)
            if (set.IsHeld(bound[i])) return true;
        return false;
    }

    public void PointerDown(Vector2 position)
    {
        PointerPosition = position;
        LastDevice = InputDevice.KeysAndMouse;
        if (PointerHeld) return;
        PointerHeld = true;
        _pointerPressedNext = true;
    }

    public void PointerUp(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld) return;
        PointerHeld = false;
        _pointerReleasedNext = true;
    }

    /// <summary>What this frame reads from the pointer, the keys and the pads.</summary>
    public InputFrame Capture() => new(PointerPosition, PointerHeld, PointerPressedThisFrame, PointerReleasedThisFrame,
        _keys.HeldBits(), _keys.PressedBits(), (uint)_pads.HeldBits(), (uint)_pads.PressedBits(), WheelThisFrame, LastDevice);

    /// <summary>Makes this frame read exactly <paramref name="frame"/>, whatever was fed before it.</summary>
    public void Apply(InputFrame frame)
    {
        PointerPosition = frame.Pointer;
        PointerHeld = frame.PointerHeld;
        PointerPressedThisFrame = frame.PointerPressed;
        PointerReleasedThisFrame = frame.PointerReleased;
        _pointerPressedNext = _pointerReleasedNext = false;
        _keys.Set(frame.KeysHeld, frame.KeysPressed);
        _pads.Set(frame.PadsHeld, frame.PadsPressed);
        WheelThisFrame = frame.Wheel;
        _wheelNext = 0;
        LastDevice = frame.LastDevice;
    }

    /// <summary>The wheel turned by <paramref name="notches"/> since the last frame.</summary>
    public void Wheel(float notches) => _wheelNext += notches;

    internal void BeginFrame()
    {
        WheelThisFrame = _wheelNext;
        _wheelNext = 0;
        _keys.BeginFrame();
        _pads.BeginFrame();
        PointerPressedThisFrame = _pointerPressedNext;
        PointerReleasedThisFrame = _pointerReleasedNext;
        _pointerPressedNext = _pointerReleasedNext = false;
    }

    internal void EndFrame() { }
}

/// <summary>Shortcut to the current runtime's input; outside a runtime, a fresh input where nothing is pressed.</summary>
public static class Input
{
    private static InputState State => Runtime.Current?.Input ?? new InputState();

    public static float GetAxis(string name) => State.GetAxis(name);
    public static bool IsHeld(Key key) => State.IsHeld(key);
    public static bool WasPressed(Key key) => State.WasPressed(key);
    public static bool WasPressed(PadButton button) => State.WasPressed(button);
    public static bool WasActionPressed(string action) => State.WasActionPressed(action);
    public static bool IsActionHeld(string action) => State.IsActionHeld(action);
    public static InputActions Actions => State.Actions;
    public static InputDevice LastDevice => State.LastDevice;
    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerReleasedThisFrame => State.PointerReleasedThisFrame;
    public static bool PointerPressedThisFrame => State.PointerPressedThisFrame;
}
