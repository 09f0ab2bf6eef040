using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// What the pointer, the wheel, the keys and the pad buttons read in one frame (the buttons as bit sets by enum
/// value) and the device used last, so a frame's input can be kept and given back exactly.
/// </summary>
public readonly record struct InputFrame(
    Vector2 Pointer, bool PointerHeld, bool PointerPressed, bool PointerReleased,
    UInt128 KeysHeld, UInt128 KeysPressed, uint PadsHeld, uint PadsPressed,
    float Wheel = 0f, InputDevice LastDevice = default);
