using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Services.Controls;

/// <summary>
/// Prompts name the controls of the device the player used last: the keys (and the mouse), or after pad input
/// the pad's buttons, until the next key or mouse input. Screens showing a prompt write it again when
/// <see cref="Device"/> changes.
/// </summary>
public static class ControlPrompts
{
    public const string PAD_SUFFIX = "_PAD";

    /// <summary>The device prompts are written for now (the keys where no run is).</summary>
    public static InputDevice Device => Runtime.Current?.Input.LastDevice ?? InputDevice.KeysAndMouse;

    public static bool Pad => Device == InputDevice.Pad;

    /// <summary>An action's controls as a prompt names them: "Esc / P", or "Start" after pad input.</summary>
    public static string Of(ControlBindings bindings, string action) =>
        Pad ? ControlNames.Of(bindings.PadOf(action)) : ControlNames.KeysOf(bindings, action);

    /// <summary>The translation of <paramref name="key"/>, or of its pad wording (the key with "_PAD") after pad input.</summary>
    public static string Text(string key) => LocalizationManager.GetTranslation(Pad ? key + PAD_SUFFIX : key);

    /// <summary>What steers on the pad: the left stick, and the D-pad or the buttons the move actions are bound to.</summary>
    public static string PadSteering(ControlBindings bindings)
    {
        string[] moves = [InputActions.MOVE_UP, InputActions.MOVE_LEFT, InputActions.MOVE_DOWN, InputActions.MOVE_RIGHT];
        var pads = moves.Select(bindings.PadOf).ToArray();
        if (pads is [PadButton.DpadUp, PadButton.DpadLeft, PadButton.DpadDown, PadButton.DpadRight]) return $"{STICK} / {DPAD}";
        var bound = pads.Where(p => p != PadButton.None).Select(ControlNames.Of).ToArray();
        return bound.Length == 0 ? STICK : $"{STICK} / {string.Join(" ", bound)}";
    }

    /// <summary>A face or shoulder button no action uses ("any button" that does nothing else), or None.</summary>
    public static PadButton FreeButton(InputActions actions)
    {
        foreach (var button in FreeCandidates)
            if (!actions.Uses(button)) return button;
        return PadButton.None;
    }

    private static readonly ImmutableArray<PadButton> FreeCandidates =
        [PadButton.North, PadButton.West, PadButton.LeftShoulder, PadButton.LeftTrigger, PadButton.RightTrigger];

    private const string STICK = "L Stick";
    private const string DPAD = "D-pad";
}
