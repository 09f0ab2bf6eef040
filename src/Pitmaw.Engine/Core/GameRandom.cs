namespace Pitmaw.Engine;

/// <summary>
/// The run's random source. Integer draws exclude the upper bound, real draws include both bounds.
/// Seeded once per run so a headless match replays exactly.
/// </summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int seed) => _random = new Random(seed);

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>
    /// Uniform integer from the smaller bound up to but not including the larger (bounds given either way round:
    /// authored pairs are not always in order); the bound itself when both are equal.
    /// </summary>
    public int Range(int min, int max) => max < min ? _random.Next(max, min) : max == min ? min : _random.Next(min, max);

    /// <summary>Uniform real in [min, max], both bounds reachable.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform real in [0, 1].</summary>
    public float Value => (float)(_random.NextInt64(0, (1L << 24) + 1) / (double)(1 << 24));

    /// <summary>In-place Fisher–Yates shuffle.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = _random.Next(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}

/// <summary>
/// Shortcut to the current runtime's random source; outside a runtime, a fresh source of seed 0 each time, so no
/// draw of one thread moves another's.
/// </summary>
public static class GameRandom
{
    private static RandomSource Source => Runtime.Current?.Random ?? new RandomSource(0);

    public static int Range(int min, int max) => Source.Range(min, max);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static float Value => Source.Value;
    public static void Shuffle<T>(IList<T> list) => Source.Shuffle(list);
}
