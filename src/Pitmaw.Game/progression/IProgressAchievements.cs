namespace Pitmaw.Progression;

/// <summary>
/// The persistent achievement values that skins and ranks feed, and the achievement texts they show.
/// The achievement store registers it; without one, those steps are skipped.
/// </summary>
public interface IProgressAchievements
{
    /// <summary>Sets the persistent number of (non-default) skins played at least once.</summary>
    void SetSkinsUsed(int count);

    /// <summary>Sets the persistent rank reached.</summary>
    void SetRank(int rank);

    /// <summary>Localisation key of the description of the achievement that unlocks <paramref name="achievementKey"/>'s skin, or null.</summary>
    string? DescriptionKey(string achievementKey);
}
