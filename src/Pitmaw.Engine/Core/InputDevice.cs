namespace Pitmaw.Engine;

/// <summary>What the player last used: prompts name the keys or the pad's buttons after it.</summary>
public enum InputDevice
{
    /// <summary>The keyboard or the mouse (a run starts so).</summary>
    KeysAndMouse,
    Pad,
}
