using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// The menu actions every screen of the kit answers: move the focus, step to the next button, press it, back out.
/// Their default keys and pad buttons are bound unless the player's own bindings came first.
/// </summary>
public static class VaskNavigation
{
    public const string ACTION_UP = "MenuUp";
    public const string ACTION_DOWN = "MenuDown";
    public const string ACTION_LEFT = "MenuLeft";
    public const string ACTION_RIGHT = "MenuRight";
    public const string ACTION_NEXT = "MenuNext";
    public const string ACTION_CONFIRM = "MenuConfirm";
    public const string ACTION_BACK = "MenuBack";

    /// <summary>The menu actions with their default keys and pad buttons.</summary>
    public static readonly ImmutableArray<(string Action, ImmutableArray<Key> Keys, ImmutableArray<PadButton> Pads)> Defaults =
    [
        (ACTION_UP, [Key.Up, Key.W], [PadButton.DpadUp]),
        (ACTION_DOWN, [Key.Down, Key.S], [PadButton.DpadDown]),
        (ACTION_LEFT, [Key.Left, Key.A], [PadButton.DpadLeft]),
        (ACTION_RIGHT, [Key.Right, Key.D], [PadButton.DpadRight]),
        (ACTION_NEXT, [Key.Tab], [PadButton.RightShoulder]),
        (ACTION_CONFIRM, [Key.Enter, Key.KeypadEnter, Key.Space], [PadButton.South]),
        (ACTION_BACK, [Key.Escape], [PadButton.East]),
    ];

    public static void BindDefaults(InputActions actions)
    {
        foreach (var (action, keys, pads) in Defaults) actions.BindIfMissing(action, keys, pads);
    }

    /// <summary>Whether the back action was pressed this frame (Escape or B unless rebound).</summary>
    public static bool BackPressed()
    {
        BindDefaults(Input.Actions);
        return Input.WasActionPressed(ACTION_BACK);
    }
}
