/*
 * Pairs raylib's keys and pad buttons with the engine's, for InputFeed to walk each frame when it
 * polls the devices. The pad pairs are written out, while most key pairs are found once, at type
 * initialisation, by turning engine names into raylib names. Two raylib keys may share one engine
 * key; InputFeed gathers held keys in a set, so either one holds it.
 */
using System.Collections.Immutable;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Input;

/// <summary>The window library's keys and pad buttons under the engine's names.</summary>
internal static class KeyTable
{
    /// <summary>
    /// Indexed by the digit itself. It must stay above Keys: static initialisers run in textual
    /// order and Build reads it.
    /// </summary>
    private static readonly ImmutableArray<string> Digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    public static readonly ImmutableArray<(KeyboardKey Raylib, Key Engine)> Keys = Build().ToImmutableArray();

    public static readonly ImmutableArray<(GamepadButton Raylib, PadButton Engine)> Pads =
    [
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
        (GamepadButton.RightFaceDown, PadButton.South), (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West), (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger), (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
    ];

    private static (KeyboardKey, Key)[] Build()
    {
        var table = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.KpAdd, Key.KeypadPlus), (KeyboardKey.KpSubtract, Key.KeypadMinus), (KeyboardKey.KpEnter, Key.KeypadEnter),
            // Keyboards without a keypad: the main-row + (=) and - keys stand in for the level keys too.
            (KeyboardKey.Equal, Key.KeypadPlus), (KeyboardKey.Minus, Key.KeypadMinus),
        };
        foreach (var key in Enum.GetValues<Key>())
        {
            // Already listed above: "KpPlus" would not find KpAdd, and KeypadEnter would be
            // entered twice.
            if (key is Key.None or Key.KeypadPlus or Key.KeypadMinus or Key.KeypadEnter) continue;
            var name = key.ToString();
            // "Digit7" has '7' at index 5 and becomes "Seven"; "Keypad4" becomes "Kp4".
            if (name.StartsWith("Digit", StringComparison.Ordinal)) name = Digits[name[5] - '0'];
            else if (name.StartsWith("Keypad", StringComparison.Ordinal)) name = "Kp" + name[6..];
            // An engine key with no raylib key of that exact name is left out silently, so it
            // needs a pair in the list above.
            if (Enum.TryParse<KeyboardKey>(name, out var raylib)) table.Add((raylib, key));
        }
        return table.ToArray();
    }
}
