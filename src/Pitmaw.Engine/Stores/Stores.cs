namespace Pitmaw.Engine;

/// <summary>
/// The run's two stores in <see cref="DataPaths.Root"/>: the settings store ("settings.json") and the file-backed
/// store (the "files" folder). The file-backed store is saved when the current runtime loses focus; both are saved
/// when it quits.
/// </summary>
public static class Stores
{
    private static SettingsStore? _settings;
    private static FileStore? _files;
    private static Runtime? _watched;

    public static SettingsStore Settings
    {
        get
        {
            Watch();
            return _settings ??= new SettingsStore(Path.Combine(DataPaths.Root, "settings.json"));
        }
    }

    public static FileStore Files
    {
        get
        {
            Watch();
            return _files ??= new FileStore(Path.Combine(DataPaths.Root, "files"));
        }
    }

    /// <summary>Saves the file-backed store and forgets both stores; the next use reloads from disk.</summary>
    public static void Close()
    {
        SaveApart("file-backed store", () => _files?.Save());
        _settings = null;
        _files = null;
        Unwatch();
    }

    private static void Watch()
    {
        var runtime = Runtime.Current;
        if (runtime == null || runtime == _watched) return;
        Unwatch();
        _watched = runtime;
        runtime.FocusChanged += OnFocusChanged;
        runtime.Quitting += OnQuitting;
    }

    private static void Unwatch()
    {
        if (_watched == null) return;
        _watched.FocusChanged -= OnFocusChanged;
        _watched.Quitting -= OnQuitting;
        _watched = null;
    }

    private static void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) _files?.Save();
    }

    private static void OnQuitting()
    {
        SaveApart("file-backed store", () => _files?.Save());
        SaveApart("settings", () => _settings is not { HasUnsavedChanges: true } || _settings.Save());
    }

    // Whatever goes wrong with one store at quit, the other still gets its save.
    private static void SaveApart(string what, Func<bool?> save)
    {
        try
        {
            save();
        }
        catch (Exception e)
        {
            Log.Error($"Saving the {what} at quit failed: {e.Message}");
        }
    }
}
