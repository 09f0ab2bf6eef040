using Pitmaw.Progression.Achievements;

namespace Pitmaw.Progression.Missions;

/// <summary>One authored mission: reach <see cref="achievementThreshold"/> on a counter, summed over the matches
/// played while it is current, for <see cref="awardedXp"/> stars of rank experience.</summary>
public sealed class Mission
{
    public AchievementKeys achievementKey;
    public int achievementThreshold;
    public int awardedXp;
    /// <summary>Localisation key; "{X}" stands for the threshold.</summary>
    public string description = "";
}
