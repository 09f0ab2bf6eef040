using Pitmaw.Engine;

namespace Pitmaw.Bots;

/// <summary>The draws a bot makes. Bots use the run's seeded source; tests script the draws to pin a decision.</summary>
public interface IBotRandom
{
    /// <summary>Uniform real in [0, 1].</summary>
    float Value { get; }

    /// <summary>Uniform real in [min, max], both bounds reachable.</summary>
    float Range(float min, float max);

    /// <summary>Uniform integer in [min, max).</summary>
    int Range(int min, int max);
}

/// <summary>The run's random source, so a seeded match replays exactly.</summary>
public sealed class RunBotRandom : IBotRandom
{
    public static readonly RunBotRandom Shared = new();

    public float Value => GameRandom.Value;
    public float Range(float min, float max) => GameRandom.Range(min, max);
    public int Range(int min, int max) => GameRandom.Range(min, max);
}
