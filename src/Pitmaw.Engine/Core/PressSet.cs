namespace Pitmaw.Engine;

/// <summary>Held buttons of one device, and those pressed in the current frame (a press shows from the next frame on).</summary>
internal sealed class PressSet<T> where T : struct, Enum
{
    private readonly HashSet<T> _held = new();
    private readonly HashSet<T> _pressed = new();
    private readonly HashSet<T> _pressedNext = new();

    public IReadOnlyCollection<T> Pressed => _pressed;
    public bool IsHeld(T button) => _held.Contains(button);
    public bool WasPressed(T button) => _pressed.Contains(button);

    public void Down(T button)
    {
        if (_held.Add(button)) _pressedNext.Add(button);
    }

    public void Up(T button) => _held.Remove(button);

    public void BeginFrame()
    {
        _pressed.Clear();
        _pressed.UnionWith(_pressedNext);
        _pressedNext.Clear();
    }
}
