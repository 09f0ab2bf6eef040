namespace Pitmaw.Engine;

/// <summary>
/// The player's effects volume, 0..1, applied on top of every source's own volume. A looping sound takes a new
/// value the next time its volume is set; one-shots take it at once.
/// </summary>
public static class AudioMix
{
    private static float _effectsVolume = 1f;

    public static float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = float.IsNaN(value) ? 1f : GameMath.Clamp01(value);
    }
}
