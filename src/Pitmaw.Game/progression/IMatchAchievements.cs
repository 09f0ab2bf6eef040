using Pitmaw.Progression.Achievements;

namespace Pitmaw.Progression;

/// <summary>The achievement counters a match feeds while it runs and at its end.</summary>
public interface IMatchAchievements
{
    /// <summary>Sets the persistent count of captured animal kinds.</summary>
    void SetZoo(int capturedAnimals);

    /// <summary>Adds one played game to the persistent and the per-match counters.</summary>
    void CountGamePlayed();

    void AddDayPlayed();

    void ResetDaysPlayed();

    void SetTemporaryData(AchievementKeys key, int value);

    void IncrementTemporaryData(AchievementKeys key, int n);

    void IncrementPersistentData(AchievementKeys key, int n);
}
