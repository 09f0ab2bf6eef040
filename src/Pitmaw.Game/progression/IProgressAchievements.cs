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

    /// <summary>The shown description of the achievement that unlocks that skin, or null when none does.</summary>
    string? Description(int skinIndex);
}
