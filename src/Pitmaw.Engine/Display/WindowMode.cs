namespace Pitmaw.Engine;

/// <summary>
/// Whether the game fills the screen or sits in a window: the player's choice, kept in the settings store so a
/// new run opens the way the last one was left. A desktop host follows it every frame (and toggles it on F11);
/// hosts without a window ignore it.
/// </summary>
public static class WindowMode
{
    public const string FULL_SCREEN_SETTING_KEY = "FullScreen";

    private sealed class Listeners
    {
        public Action<bool>? Changed;
    }

    private static Listeners RunListeners => Runtime.RequireCurrent().Registry.GetOrAdd(static () => new Listeners());

    /// <summary>Raised with the new choice after the current run's changes.</summary>
    public static event Action<bool>? Changed
    {
        add => RunListeners.Changed += value;
        remove => RunListeners.Changed -= value;
    }

    public static bool FullScreen
    {
        get => Stores.Settings.GetInt(FULL_SCREEN_SETTING_KEY, 0) == 1;
        set
        {
            if (value == FullScreen) return;
            Stores.Settings.SetInt(FULL_SCREEN_SETTING_KEY, value ? 1 : 0);
            Stores.Settings.Save();
            RunListeners.Changed?.Invoke(value);
        }
    }

    public static void Toggle() => FullScreen = !FullScreen;
}
