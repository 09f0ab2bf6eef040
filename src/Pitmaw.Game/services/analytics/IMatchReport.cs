namespace Pitmaw.Services.Analytics;

/// <summary>What the finish report reads of the match being played; the running match registers itself.</summary>
public interface IMatchReport
{
    /// <summary>Template name of the skin the player's hole wears, or empty.</summary>
    string SkinName { get; }
    int DeathCount { get; }
    double MassCollected { get; }
}
