/*
 * Turns key and pad button values into the short labels shown on screen. Two switch expressions
 * map single values, and KeysOf reads an action's two key slots from the bindings and joins their
 * labels through the key overload. Nothing is stored, so a label reflects the bindings at the
 * moment of the call.
 */
using Pitmaw.Engine;

namespace Pitmaw.Services.Controls;

/// <summary>How keys and pad buttons are written on screen: short, as printed on keyboards and pads.</summary>
public static class ControlNames
{
    public const string UNBOUND = "—";

    /// <summary>
    /// Arms are tried from the top, so the named keypad keys must stay above the prefix arms: below
    /// them, KeypadPlus would read "Num Plus". The prefix arms cut the enum name, 5 letters for
    /// "Digit" and 6 for "Keypad", so Digit7 gives "7" and Keypad7 gives "Num 7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        Key.None => UNBOUND,
        Key.Escape => "Esc",
        Key.KeypadPlus => "Num +",
        Key.KeypadMinus => "Num -",
        Key.KeypadEnter => "Num Enter",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Grave => "`",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.LeftShift => "L Shift",
        Key.RightShift => "R Shift",
        Key.LeftControl => "L Ctrl",
        Key.RightControl => "R Ctrl",
        Key.LeftAlt => "L Alt",
        Key.RightAlt => "R Alt",
        _ when key.ToString().StartsWith("Digit", StringComparison.Ordinal) => key.ToString()[5..],
        _ when key.ToString().StartsWith("Keypad", StringComparison.Ordinal) => "Num " + key.ToString()[6..],
        _ => key.ToString(),
    };

    /// <summary>
    /// A button without its own arm falls back to its enum name.
    /// </summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.None => UNBOUND,
        PadButton.DpadUp => "D-pad Up",
        PadButton.DpadDown => "D-pad Down",
        PadButton.DpadLeft => "D-pad Left",
        PadButton.DpadRight => "D-pad Right",
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L Stick",
        PadButton.RightStick => "R Stick",
        _ => button.ToString(),
    };

    /// <summary>An action's keys as the hint shows them: "W / Up", or the one bound, or "—".</summary>
    public static string KeysOf(ControlBindings bindings, string action)
    {
        var first = bindings.KeyOf(action, 0);
        var second = bindings.KeyOf(action, 1);
        // With slot 0 empty, slot 1 stands alone without a slash; if both are empty, Of(Key.None)
        // yields the dash.
        if (first == Key.None) return Of(second);
        return second == Key.None ? Of(first) : $"{Of(first)} / {Of(second)}";
    }
}
