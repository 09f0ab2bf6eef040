namespace Pitmaw.Engine;

/// <summary>
/// Buttons of a gamepad, named by place rather than by any maker's letters: South is the lower face button
/// (A on most pads), East the right one (B).
/// </summary>
public enum PadButton
{
    None, DpadUp, DpadDown, DpadLeft, DpadRight, South, East, West, North, LeftShoulder, RightShoulder,
    LeftTrigger, RightTrigger, Start, Select, LeftStick, RightStick,
}
