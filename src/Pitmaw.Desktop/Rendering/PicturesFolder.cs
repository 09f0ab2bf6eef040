namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// Where screenshots go: a "Pitmaw" folder in the user's pictures folder. On Linux that is XDG_PICTURES_DIR, else
/// the same name in the user's user-dirs.dirs, else ~/Pictures; on Windows the system's Pictures folder. Only an
/// absolute path, or one under $HOME, is taken from either; anything else (another variable, a relative path) is
/// passed over rather than let point the pictures somewhere unforeseen.
/// </summary>
internal static class PicturesFolder
{
    public const string APP_FOLDER = "Pitmaw";
    public const string VARIABLE = "XDG_PICTURES_DIR";

    /// <summary>The folder for this process's screenshots, or null when the user has no home to put it in.</summary>
    public static string? ForThisUser()
    {
        if (OperatingSystem.IsWindows())
        {
            var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            return pictures != "" ? Path.Combine(pictures, APP_FOLDER) : null;
        }
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home == "" ? null : Resolve(Environment.GetEnvironmentVariable, home, ReadQuietly);
    }

    /// <summary>
    /// The screenshot folder for this environment and <paramref name="home"/> on Linux; <paramref name="readFile"/>
    /// gives a file's text (null when it cannot be read).
    /// </summary>
    public static string Resolve(Func<string, string?> environment, string home, Func<string, string?> readFile)
    {
        var pictures = Taken(environment(VARIABLE), home) ?? FromUserDirs(environment, home, readFile) ?? Path.Combine(home, "Pictures");
        return Path.Combine(pictures, APP_FOLDER);
    }

    // user-dirs.dirs lines read XDG_PICTURES_DIR="$HOME/Pictures" (shell quoting, $HOME the only variable).
    private static string? FromUserDirs(Func<string, string?> environment, string home, Func<string, string?> readFile)
    {
        var config = environment("XDG_CONFIG_HOME");
        var configFolder = !string.IsNullOrWhiteSpace(config) && Path.IsPathRooted(config) ? config : Path.Combine(home, ".config");
        var text = readFile(Path.Combine(configFolder, "user-dirs.dirs"));
        if (text == null) return null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(VARIABLE + "=", StringComparison.Ordinal)) continue;
            var value = line[(VARIABLE.Length + 1)..];
            if (value.Length >= 2 && value[0] == '"' && value[^1] == '"') value = value[1..^1];
            return Taken(value, home);
        }
        return null;
    }

    private static string? Taken(string? value, string home)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal)) value = home + value[5..];
        if (value.Contains('$') || !Path.IsPathRooted(value)) return null;
        return Path.GetFullPath(value);
    }

    private static string? ReadQuietly(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
