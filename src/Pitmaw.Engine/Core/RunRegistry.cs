namespace Pitmaw.Engine;

/// <summary>
/// Everything one running game holds once: its managers and services (looked up by the type they were filed
/// under), its data folder and the two stores in it. It lives and dies with its runtime, so nothing one run
/// files is seen by another (tests run many runtimes side by side), and nothing needs to check that what it
/// finds still belongs to the running game.
/// </summary>
public sealed class RunRegistry
{
    private readonly Dictionary<Type, object> _entries = new();
    private readonly HashSet<Type> _reportedMissing = new();
    private string? _dataFolder;
    private bool _ownsDataFolder;
    private SettingsStore? _settings;
    private FileStore? _files;

    internal RunRegistry(Runtime runtime, string? dataFolder)
    {
        if (dataFolder != null) _dataFolder = Path.GetFullPath(dataFolder);
        runtime.FocusChanged += hasFocus =>
        {
            if (!hasFocus) _files?.Save();
        };
        runtime.Quitting += SaveStores;
    }

    /// <summary>What is filed under <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => _entries.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>
    /// The component filed under <typeparamref name="T"/> while it lives; null when none is, or it was removed since
    /// (a manager's static <c>Instance</c> reads this, so a destroyed one never answers).
    /// </summary>
    public T? Live<T>() where T : Component => Get<T>() is { IsDestroyed: false } found ? found : null;

    /// <summary>
    /// What is filed under <typeparamref name="T"/>; when nothing is, one clear log line per type and run says
    /// which steps go without it, and null is returned.
    /// </summary>
    public T? Require<T>(string whatIsSkipped = "every step that needs it") where T : class
    {
        var found = Get<T>();
        if (found == null && _reportedMissing.Add(typeof(T)))
            Log.Warning($"No {typeof(T).Name} in this run: {whatIsSkipped} is skipped.");
        return found;
    }

    /// <summary>Files <paramref name="item"/> under <typeparamref name="T"/>, replacing what was there.</summary>
    public void Set<T>(T item) where T : class => _entries[typeof(T)] = item;

    /// <summary>Takes <paramref name="item"/> away again, unless another has been filed under its type since.</summary>
    public void Remove<T>(T item) where T : class
    {
        if (_entries.TryGetValue(typeof(T), out var found) && ReferenceEquals(found, item)) _entries.Remove(typeof(T));
    }

    /// <summary>Whatever is filed under <typeparamref name="T"/>, made and filed by <paramref name="make"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        if (Get<T>() is { } found) return found;
        var made = make();
        Set(made);
        return made;
    }

    internal Dictionary<Type, object> Entries => _entries;

    // ---- data folder and stores ----

    /// <summary>Where this run keeps saves, settings and logs (given by the host, else the process's choice).</summary>
    public string DataFolder
    {
        get
        {
            if (_dataFolder == null)
            {
                _dataFolder = DataPaths.FolderForNewRun(out _ownsDataFolder);
                if (_ownsDataFolder) Directory.CreateDirectory(_dataFolder);
            }
            return _dataFolder;
        }
    }

    /// <summary>Points this run at another data folder; its stores are saved and read again from there.</summary>
    public void UseDataFolder(string folder)
    {
        CloseStores();
        DeleteOwnedFolder();
        _dataFolder = Path.GetFullPath(folder);
    }

    /// <summary>The settings store ("settings.json").</summary>
    public SettingsStore Settings => _settings ??= new SettingsStore(Path.Combine(DataFolder, "settings.json"));

    /// <summary>The file-backed store (the "files" folder).</summary>
    public FileStore Files => _files ??= new FileStore(Path.Combine(DataFolder, "files"));

    /// <summary>Saves the file-backed store and forgets both stores; the next use reloads from disk.</summary>
    public void CloseStores()
    {
        SaveApart("file-backed store", () => _files?.Save());
        _settings = null;
        _files = null;
    }

    private void SaveStores()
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

    internal void Dispose()
    {
        _entries.Clear();
        _settings = null;
        _files = null;
        DeleteOwnedFolder();
    }

    // A folder made for this run alone (tests) goes with it.
    private void DeleteOwnedFolder()
    {
        if (!_ownsDataFolder || _dataFolder == null) return;
        _ownsDataFolder = false;
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The run's data folder '{_dataFolder}' could not be removed: {e.Message}");
        }
    }
}
