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

    public UInt128 HeldBits() => Bits(_held);
    public UInt128 PressedBits() => Bits(_pressed);

    /// <summary>Holds and presses exactly the buttons set in the bits; nothing is left pending for the next frame.</summary>
    public void Set(UInt128 held, UInt128 pressed)
    {
        Fill(_held, held);
        Fill(_pressed, pressed);
        _pressedNext.Clear();
    }

    private static readonly T[] Every = Enum.GetValues<T>();

    private static UInt128 Bits(HashSet<T> set)
    {
        UInt128 bits = 0;
        foreach (var button in set) bits |= Bit(button);
        return bits;
    }

    private static void Fill(HashSet<T> set, UInt128 bits)
    {
        set.Clear();
        foreach (var button in Every)
            if ((bits & Bit(button)) != 0) set.Add(button);
    }

    // Both enums are small ints; no boxing in a frame's capture.
    private static UInt128 Bit(T button) => UInt128.One << System.Runtime.CompilerServices.Unsafe.As<T, int>(ref button);

    public void BeginFrame()
    {
        _pressed.Clear();
        _pressed.UnionWith(_pressedNext);
        _pressedNext.Clear();
    }
}
