using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>Keys the hosts report. Only what the game reads.</summary>
public enum Key
{
    None, Up, Down, Left, Right, W, A, S, D, Space, Enter, Escape, KeypadPlus, KeypadMinus, F1, F2, F3, P, R, Tab
}

/// <summary>
/// Input as data: the host (or a test script) writes it before a frame, components read it.
/// Axes are −1..1; "pressed" and "released" are true only in the frame they happened.
/// </summary>
public sealed class InputState
{
    private readonly Dictionary<string, float> _axes = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _pressedNext = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    private bool _pointerPressedNext, _pointerReleasedNext;

    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;
    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    public bool IsHeld(Key key) => _held.Contains(key);
    public bool WasPressed(Key key) => _pressed.Contains(key);

    public void KeyDown(Key key)
    {
        if (_held.Add(key)) _pressedNext.Add(key);
    }

    public void KeyUp(Key key) => _held.Remove(key);

    public void PointerDown(Vector2 position)
    {
        PointerPosition = position;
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

    internal void BeginFrame()
    {
        _pressed.Clear();
        _pressed.UnionWith(_pressedNext);
        _pressedNext.Clear();
        PointerPressedThisFrame = _pointerPressedNext;
        PointerReleasedThisFrame = _pointerReleasedNext;
        _pointerPressedNext = _pointerReleasedNext = false;
    }

    internal void EndFrame() { }
}

/// <summary>Shortcut to the current runtime's input.</summary>
public static class Input
{
    private static InputState State => Runtime.Current?.Input ?? Fallback;
    private static readonly InputState Fallback = new();

    public static float GetAxis(string name) => State.GetAxis(name);
    public static bool IsHeld(Key key) => State.IsHeld(key);
    public static bool WasPressed(Key key) => State.WasPressed(key);
    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.PointerHeld;
    public static bool PointerReleasedThisFrame => State.PointerReleasedThisFrame;
    public static bool PointerPressedThisFrame => State.PointerPressedThisFrame;
}
