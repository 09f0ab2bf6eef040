namespace Pitmaw.Engine;

/// <summary>
/// Where saves, settings and logs live. Each runtime keeps its own data folder in its registry (the host gives
/// it one); <see cref="Root"/> is the current runtime's. A runtime given none takes the process's choice: the
/// folder given by <c>--data-dir</c> (through <see cref="Use"/>), else the environment variable PITMAW_DATA_DIR,
/// else the user's data folder (XDG data home or ~/.local/share on Linux, %APPDATA% on Windows,
/// ~/Library/Application Support on macOS), each with a "Pitmaw" folder. Test processes choose a fresh folder
/// per runtime instead (<see cref="UseFreshFolders"/>), so no two tests ever share saves.
/// </summary>
public static class DataPaths
{
    public const string FLAG = "--data-dir";
    public const string ENVIRONMENT_VARIABLE = "PITMAW_DATA_DIR";
    private const string APP_FOLDER = "Pitmaw";
    private static string? _processRoot;
    private static string? _freshFoldersIn;

    /// <summary>
    /// The current runtime's data folder; with no runtime, the one a new runtime would take (with fresh folders per
    /// run, their parent: a test process never writes into the user's folder).
    /// </summary>
    public static string Root => Runtime.Current?.Registry.DataFolder ?? _freshFoldersIn ?? ProcessRoot;

    /// <summary>The log file the hosts open.</summary>
    public static string LogFile => Path.Combine(Root, "pitmaw.log");

    private static string ProcessRoot =>
        _processRoot ??= Resolve(Environment.GetCommandLineArgs(), Environment.GetEnvironmentVariable);

    /// <summary>
    /// The data folder of this process's runs (hosts that parsed their flags, benches); a current runtime moves
    /// to it too.
    /// </summary>
    public static void Use(string folder)
    {
        _processRoot = Path.GetFullPath(folder);
        _freshFoldersIn = null;
        Runtime.Current?.Registry.UseDataFolder(_processRoot);
    }

    /// <summary>Every runtime given no folder gets a new one under <paramref name="parent"/>, removed with it.</summary>
    public static void UseFreshFolders(string parent) => _freshFoldersIn = Path.GetFullPath(parent);

    /// <summary>The folder for a runtime the host gave none; <paramref name="owned"/> when it is the run's alone.</summary>
    internal static string FolderForNewRun(out bool owned)
    {
        owned = _freshFoldersIn != null;
        return _freshFoldersIn != null ? Path.Combine(_freshFoldersIn, Guid.NewGuid().ToString("N")) : ProcessRoot;
    }

    /// <summary>The data folder for these command-line arguments and environment.</summary>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        for (var i = 0; i < args.Count - 1; i++)
            // "--data-dir --headless" names no folder: the next flag is not a path.
            if (args[i] == FLAG && !string.IsNullOrWhiteSpace(args[i + 1]) && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return Path.GetFullPath(args[i + 1]);
        var fromEnvironment = environment(ENVIRONMENT_VARIABLE);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.Combine(UserDataFolder(environment), APP_FOLDER);
    }

    private static string UserDataFolder(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
        {
            // Empty when the folder is missing: a relative path would put the saves wherever the game was started.
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            return appData != "" ? appData : throw new IOException($"the user has no application data folder; give a data folder with {FLAG} or {ENVIRONMENT_VARIABLE}");
        }
        if (OperatingSystem.IsMacOS()) return Path.Combine(UserHome(environment), "Library", "Application Support");
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(UserHome(environment), ".local", "share");
    }

    /// <summary>
    /// HOME when it names a folder, else the account's home from the system; neither throws
    /// <see cref="IOException"/> saying so (a relative guess would give a profile per folder started from).
    /// </summary>
    private static string UserHome(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (!string.IsNullOrWhiteSpace(home) && Path.IsPathRooted(home) && Directory.Exists(home)) return home;
        if (AccountHome.Lookup() is { } account && Directory.Exists(account)) return account;
        throw new IOException($"HOME ('{home}') is no folder and the account has no home folder either; "
                              + $"give a data folder with {FLAG} or {ENVIRONMENT_VARIABLE}");
    }
}
