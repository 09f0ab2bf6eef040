using Pitmaw.Progression.Missions;
using Pitmaw.Services.Settings;

namespace Pitmaw.Progression.Achievements;

// What the match, the skins and the ranks write, and what the unlock banner reads.
public sealed partial class AchievementManager : IMatchAchievements, IProgressAchievements
{
    void IMatchAchievements.SetZoo(int capturedAnimals) => SetPersistentData(AchievementKeys.Zoo, capturedAnimals);

    void IMatchAchievements.CountGamePlayed()
    {
        IncrementPersistentData(AchievementKeys.Games, 1);
        IncrementTemporaryData(AchievementKeys.Games, 1);
    }

    void IMatchAchievements.AddDayPlayed() => IncrementPersistentData(AchievementKeys.DaysPlayed, 1);

    void IMatchAchievements.ResetDaysPlayed() => SetPersistentData(AchievementKeys.DaysPlayed, 0);

    void IProgressAchievements.SetSkinsUsed(int count) => SetPersistentData(AchievementKeys.SkinUsed, count);

    void IProgressAchievements.SetRank(int rank) => SetPersistentData(AchievementKeys.Rank, rank);

    string? IProgressAchievements.Description(int skinIndex) =>
        AchievementsOff ? null : GetAchievementForSkin(skinIndex)?.GetDescription();

    /// <summary>A match scene going away leaves what it counted to the current mission.</summary>
    private void AddMissionProgress()
    {
        if (!ABTestLoader.Instance.generalConfig.IsMissionsEnabled || _temporary.Count == 0) return;
        foreach (var (key, value) in _temporary) MissionProgress.Add(key, value);
        isDirty = true;
    }
}
