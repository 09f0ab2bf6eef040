namespace Pitmaw.Engine;

/// <summary>
/// The current run's two stores in its data folder (<see cref="RunRegistry"/>): the settings store ("settings.json")
/// and the file-backed store (the "files" folder). The file-backed store is saved when the runtime loses focus;
/// both are saved when it quits.
/// </summary>
public static class Stores
{
    public static SettingsStore Settings => Runtime.RequireCurrent().Registry.Settings;

    public static FileStore Files => Runtime.RequireCurrent().Registry.Files;

    /// <summary>Saves the file-backed store and forgets both stores; the next use reloads from disk.</summary>
    public static void Close() => Runtime.Current?.Registry.CloseStores();
}
