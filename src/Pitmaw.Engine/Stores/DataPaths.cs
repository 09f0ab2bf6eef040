namespace Pitmaw.Engine;

/// <summary>
/// Where saves, settings and logs live: the folder given by <c>--data-dir</c>, else the environment variable
/// PITMAW_DATA_DIR, else the user's data folder (XDG data home or ~/.local/share on Linux, %APPDATA% on Windows,
/// ~/Library/Application Support on macOS), each with a "Pitmaw" folder.
/// </summary>
public static class DataPaths
{
    public const string Flag = "--data-dir";
    public const string EnvironmentVariable = "PITMAW_DATA_DIR";
    private const string AppFolder = "Pitmaw";
    private static string? _root;

    public static string Root => _root ??= Resolve(Environment.GetCommandLineArgs(), Environment.GetEnvironmentVariable);

    /// <summary>The log file the hosts open.</summary>
    public static string LogFile => Path.Combine(Root, "pitmaw.log");

    /// <summary>Points every store at <paramref name="folder"/> (tests, and hosts that parsed their flags).</summary>
    public static void Use(string folder)
    {
        Stores.Close();
        _root = Path.GetFullPath(folder);
    }

    /// <summary>The data folder for these command-line arguments and environment.</summary>
    public static string Resolve(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        for (var i = 0; i < args.Count - 1; i++)
            // "--data-dir --headless" names no folder: the next flag is not a path.
            if (args[i] == Flag && !string.IsNullOrWhiteSpace(args[i + 1]) && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return Path.GetFullPath(args[i + 1]);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return Path.Combine(UserDataFolder(environment), AppFolder);
    }

    private static string UserDataFolder(Func<string, string?> environment)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support");
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }
}
