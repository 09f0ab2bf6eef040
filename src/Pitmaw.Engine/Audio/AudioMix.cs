namespace Pitmaw.Engine;

/// <summary>
/// The player's effects volume, 0..1, applied on top of every source's own volume. A looping sound takes a new
/// value the next time its volume is set; one-shots take it at once. Each run has its own (its player's choice).
/// </summary>
public static class AudioMix
{
    private sealed class Mix
    {
        public float EffectsVolume = 1f;
    }

    /// <summary>The current run's effects volume; 1 with no run.</summary>
    public static float EffectsVolume
    {
        get => Runtime.Current?.Registry.Get<Mix>()?.EffectsVolume ?? 1f;
        set => Runtime.RequireCurrent().Registry.GetOrAdd(static () => new Mix()).EffectsVolume =
            float.IsNaN(value) ? 1f : GameMath.Clamp01(value);
    }
}
