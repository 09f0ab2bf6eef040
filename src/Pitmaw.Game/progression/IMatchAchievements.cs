namespace Pitmaw.Progression;

/// <summary>The achievement counters a match feeds at its end.</summary>
public interface IMatchAchievements
{
    /// <summary>Sets the persistent count of captured animal kinds.</summary>
    void SetZoo(int capturedAnimals);

    /// <summary>Adds one played game to the persistent and the per-match counters.</summary>
    void CountGamePlayed();

    void AddDayPlayed();

    void ResetDaysPlayed();
}
