namespace Pitmaw.Engine;

/// <summary>
/// Keeps numbers read from disk inside their domain: a value outside reads as the nearest bound, a value that is
/// no number at all (NaN, infinite) as the default, each with one log line naming what was read.
/// </summary>
public static class StoredNumber
{
    public static int Within(string name, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        var bounded = Math.Clamp(value, min, max);
        Log.Warning($"Stored {name} {value} is outside {min}..{max}; read as {bounded}");
        return bounded;
    }

    public static double Within(string name, double value, double min, double max, double fallback)
    {
        if (value >= min && value <= max) return value;
        var read = double.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;
        Log.Warning($"Stored {name} {value} is outside {min}..{max}; read as {read}");
        return read;
    }

    /// <summary>One more, stopping at the int range's end instead of wrapping negative.</summary>
    public static int Increment(int value) => Add(value, 1);

    /// <summary>The sum, stopping at the int range's ends instead of wrapping: a count that grows never turns negative.</summary>
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    /// <summary>
    /// The stored int at <paramref name="key"/> inside <paramref name="min"/>..<paramref name="max"/> (absent:
    /// <paramref name="fallback"/>). A value outside is logged once and stored back as read, so it stays in its domain.
    /// </summary>
    public static int Read(SettingsStore store, string key, int min, int max, int fallback = 0)
    {
        var stored = store.GetInt(key, fallback);
        var read = Within(key, stored, min, max);
        if (read != stored) store.SetInt(key, read);
        return read;
    }

    /// <summary>Adds to the stored count at <paramref name="key"/> (read inside 0..int.MaxValue), saturating.</summary>
    public static void AddTo(SettingsStore store, string key, int amount) =>
        store.SetInt(key, Math.Max(0, Add(Read(store, key, 0, int.MaxValue), amount)));

    /// <summary>
    /// A stored whole number that did not fit an int (a wrapped counter, "1e400") as the nearest bound, logged;
    /// false when the number is not whole at all.
    /// </summary>
    public static bool TryBoundedInt(double number, out int read)
    {
        read = 0;
        if (double.IsNaN(number) || number != Math.Floor(number)) return false;
        read = number >= int.MaxValue ? int.MaxValue : number <= int.MinValue ? int.MinValue : (int)number;
        if (read != number) Log.Warning($"Stored whole number {number} is beyond the int range; read as {read}");
        return true;
    }
}
