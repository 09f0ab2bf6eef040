/*
 * Supplies the fixed table that ControlBindings works from: its defaults, its saved text and the
 * bindings it hands to the input are all built by walking All. Each row's Id is the key of the
 * binding dictionaries, and its Group decides which rows lose a key when another row takes it.
 * Find turns an id into its row.
 */
using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Services.Controls;

/// <summary>Every rebindable action in the order the controls screen lists them, with the game's defaults.</summary>
public static class ControlCatalogue
{
    /// <summary>
    /// Groups are compared as plain strings when a key is taken. Giving Pause the M key leaves Mute
    /// on M, because one is in Match and the other in Sound.
    /// </summary>
    public const string GROUP_MATCH = "Match";
    public const string GROUP_MENU = "Menu";
    public const string GROUP_SOUND = "Sound";
    public const string GROUP_WINDOW = "Window";

    /// <summary>
    /// These ids are written into the saved bindings, as in "Pause=Escape,P,Start;". After a rename
    /// the old entry is skipped on load and the action keeps its defaults.
    /// </summary>
    public const string PAUSE = "Pause";
    public const string VOLUME_DOWN = "VolumeDown";
    public const string VOLUME_UP = "VolumeUp";
    public const string MUTE = "Mute";
    public const string SCREENSHOT = "Screenshot";

    /// <summary>
    /// Defaults are copied without a clash check, so a key or button may appear only once within a
    /// group; Escape serves both Pause and Back because their groups differ.
    /// </summary>
    public static readonly IReadOnlyList<ControlAction> All =
    [
        new(InputActions.MOVE_UP, "TXT_CONTROLS_MOVE_UP", GROUP_MATCH, Key.W, Key.Up, PadButton.DpadUp),
        new(InputActions.MOVE_DOWN, "TXT_CONTROLS_MOVE_DOWN", GROUP_MATCH, Key.S, Key.Down, PadButton.DpadDown),
        new(InputActions.MOVE_LEFT, "TXT_CONTROLS_MOVE_LEFT", GROUP_MATCH, Key.A, Key.Left, PadButton.DpadLeft),
        new(InputActions.MOVE_RIGHT, "TXT_CONTROLS_MOVE_RIGHT", GROUP_MATCH, Key.D, Key.Right, PadButton.DpadRight),
        new(PAUSE, "TXT_CONTROLS_PAUSE", GROUP_MATCH, Key.Escape, Key.P, PadButton.Start),
        new(VaskNavigation.ACTION_UP, "TXT_CONTROLS_MENU_UP", GROUP_MENU, Key.Up, Key.W, PadButton.DpadUp),
        new(VaskNavigation.ACTION_DOWN, "TXT_CONTROLS_MENU_DOWN", GROUP_MENU, Key.Down, Key.S, PadButton.DpadDown),
        new(VaskNavigation.ACTION_LEFT, "TXT_CONTROLS_MENU_LEFT", GROUP_MENU, Key.Left, Key.A, PadButton.DpadLeft),
        new(VaskNavigation.ACTION_RIGHT, "TXT_CONTROLS_MENU_RIGHT", GROUP_MENU, Key.Right, Key.D, PadButton.DpadRight),
        new(VaskNavigation.ACTION_NEXT, "TXT_CONTROLS_MENU_NEXT", GROUP_MENU, Key.Tab, Key.None, PadButton.RightShoulder),
        new(VaskNavigation.ACTION_CONFIRM, "TXT_CONTROLS_CONFIRM", GROUP_MENU, Key.Enter, Key.Space, PadButton.South),
        new(VaskNavigation.ACTION_BACK, "TXT_CONTROLS_BACK", GROUP_MENU, Key.Escape, Key.None, PadButton.East),
        new(VOLUME_DOWN, "TXT_CONTROLS_VOLUME_DOWN", GROUP_SOUND, Key.Minus, Key.F9, PadButton.None),
        new(VOLUME_UP, "TXT_CONTROLS_VOLUME_UP", GROUP_SOUND, Key.Equal, Key.F10, PadButton.None),
        new(MUTE, "TXT_CONTROLS_MUTE", GROUP_SOUND, Key.M, Key.F8, PadButton.None),
        new(SCREENSHOT, "TXT_CONTROLS_SCREENSHOT", GROUP_WINDOW, Key.F2, Key.None, PadButton.Select),
    ];

    /// <summary>
    /// Matches the exact, case-sensitive id. Callers take null as "no such action": SetKey and
    /// SetPad then do nothing.
    /// </summary>
    public static ControlAction? Find(string id)
    {
        foreach (var a in All)
            if (a.Id == id) return a;
        return null;
    }
}
