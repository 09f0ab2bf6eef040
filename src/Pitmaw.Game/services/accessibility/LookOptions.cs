using Pitmaw.Engine;

namespace Pitmaw.Services.Accessibility;

/// <summary>
/// The player's look options, kept in the profile's settings store: rivals in colour-blind-safe colours with a
/// marker shape each, and reduced motion (no pulsing or flashing, quicker interface moves). A stored value other
/// than 0 or 1 is logged and read as off; nothing is written back until the player changes an option.
/// </summary>
public sealed class LookOptions
{
    public const string COLOUR_BLIND_KEY = "LOOK_COLOUR_BLIND";
    public const string REDUCED_MOTION_KEY = "LOOK_REDUCED_MOTION";

    /// <summary>Rivals' name tags, arrows and ranking rows in the colour-blind palette, each with its marker shape.</summary>
    public bool ColourBlindPalette { get; private set; }

    /// <summary>No pulsing or flashing; interface moves play quicker and without overshoot.</summary>
    public bool ReducedMotion { get; private set; }

    /// <summary>Raised after an option changed (screens redraw, the tween runner follows).</summary>
    public event Action? Changed;

    /// <summary>The run's options, read from the profile by the run's start; null in a run whose start did not.</summary>
    public static LookOptions? Instance => Runtime.Current?.GetService<LookOptions>();

    /// <summary>The run's options, read from the profile and applied when the run has none yet.</summary>
    public static LookOptions AddOnce(Runtime runtime)
    {
        if (runtime.GetService<LookOptions>() is { } known) return known;
        var made = new LookOptions();
        made.Load();
        runtime.SetService(made);
        made.Apply(runtime);
        return made;
    }

    public void SetColourBlindPalette(bool on)
    {
        if (ColourBlindPalette == on) return;
        ColourBlindPalette = on;
        Commit(COLOUR_BLIND_KEY, on);
    }

    public void SetReducedMotion(bool on)
    {
        if (ReducedMotion == on) return;
        ReducedMotion = on;
        Commit(REDUCED_MOTION_KEY, on);
    }

    public void Load()
    {
        ColourBlindPalette = Read(COLOUR_BLIND_KEY);
        ReducedMotion = Read(REDUCED_MOTION_KEY);
    }

    private static bool Read(string key)
    {
        var stored = Stores.Settings.GetInt(key, 0);
        if (stored is 0 or 1) return stored == 1;
        Log.Warning($"Look options: stored {key} {stored} is neither 0 nor 1; read as off");
        return false;
    }

    private void Commit(string key, bool on)
    {
        Stores.Settings.SetInt(key, on ? 1 : 0);
        Stores.Settings.Save();
        Log.Info($"Look options: {key} {(on ? "on" : "off")}");
        if (Runtime.Current is { } runtime && runtime.GetService<LookOptions>() == this) Apply(runtime);
        Changed?.Invoke();
    }

    // The tween runner holds the run's reduced motion; pulses and flashes ask it (Tweens.Calm) too.
    private void Apply(Runtime runtime) => runtime.GetOrAddTicker(static _ => new TweenRunner()).Calm = ReducedMotion;
}
