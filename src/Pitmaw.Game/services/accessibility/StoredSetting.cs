using Pitmaw.Engine;

namespace Pitmaw.Services.Accessibility;

/// <summary>A whole-number setting of the profile's settings store, written (whole, with its copy) only when it changes.</summary>
public static class StoredSetting
{
    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> (absent reads as <paramref name="fallback"/>); logs <paramref name="line"/> when it changed.</summary>
    public static void Keep(string key, int value, int fallback, string line)
    {
        var store = Stores.Settings;
        if (store.GetInt(key, fallback) == value) return;
        store.SetInt(key, value);
        store.Save();
        Log.Info(line);
    }
}
