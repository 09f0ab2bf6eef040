namespace Pitmaw.Engine;

/// <summary>
/// Whether the game fills the screen or sits in a window: the player's choice, kept in the settings store so a
/// new run opens the way the last one was left. A desktop host follows it every frame (and toggles it on F11);
/// hosts without a window ignore it.
/// </summary>
public static class WindowMode
{
    public const string FullScreenSettingKey = "FullScreen";

    /// <summary>Raised with the new choice after it changes.</summary>
    public static event Action<bool>? Changed;

    public static bool FullScreen
    {
        get => Stores.Settings.GetInt(FullScreenSettingKey, 0) == 1;
        set
        {
            if (value == FullScreen) return;
            Stores.Settings.SetInt(FullScreenSettingKey, value ? 1 : 0);
            Stores.Settings.Save();
            Changed?.Invoke(value);
        }
    }

    public static void Toggle() => FullScreen = !FullScreen;
}
