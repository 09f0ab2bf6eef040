namespace Pitmaw.Engine;

/// <summary>
/// Where the window was and how big, kept in the settings store so a new run opens where the last one was left
/// (the full-screen choice is <see cref="WindowMode"/>'s). A stored size outside the host's limits, or a
/// damaged value, is ignored with a log line and the host's default is used.
/// </summary>
public static class WindowPlacement
{
    public const string X_KEY = "WindowX";
    public const string Y_KEY = "WindowY";
    public const string WIDTH_KEY = "WindowWidth";
    public const string HEIGHT_KEY = "WindowHeight";

    /// <summary>The remembered window, or null when none was saved or it is unusable.</summary>
    public static (int X, int Y, int Width, int Height)? Remembered(int minSide, int maxSide)
    {
        var store = Stores.Settings;
        if (!store.HasKey(WIDTH_KEY) || !store.HasKey(HEIGHT_KEY)) return null;
        var (w, h) = (store.GetInt(WIDTH_KEY), store.GetInt(HEIGHT_KEY));
        if (w < minSide || w > maxSide || h < minSide || h > maxSide)
        {
            Log.Warning($"Window: the remembered size {w}x{h} is outside {minSide}..{maxSide}; using the default");
            return null;
        }
        return (store.GetInt(X_KEY, int.MinValue), store.GetInt(Y_KEY, int.MinValue), w, h);
    }

    /// <summary>Keeps a windowed placement (not saved to disk until the store next saves).</summary>
    public static bool Remember(int x, int y, int width, int height)
    {
        var store = Stores.Settings;
        if (store.GetInt(X_KEY, int.MinValue) == x && store.GetInt(Y_KEY, int.MinValue) == y &&
            store.GetInt(WIDTH_KEY) == width && store.GetInt(HEIGHT_KEY) == height) return false;
        store.SetInt(X_KEY, x);
        store.SetInt(Y_KEY, y);
        store.SetInt(WIDTH_KEY, width);
        store.SetInt(HEIGHT_KEY, height);
        return true;
    }
}
