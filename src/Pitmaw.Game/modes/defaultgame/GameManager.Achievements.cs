using Pitmaw.Match;
using Pitmaw.Progression;
using Pitmaw.Progression.Achievements;
using Pitmaw.Services;

namespace Pitmaw.Modes.defaultgame;

// The counters the timer match feeds: what the player swallows, the kills, the biggest size and first place.
public sealed partial class GameManager
{
    public const string COP_TAG = "PEOPLE_COP";
    /// <summary>More kills than this in one match count as a serial killer.</summary>
    public const int SERIAL_KILLER_KILLS = 6;

    private static IMatchAchievements? Counters => GameServices.Get<IMatchAchievements>();

    private void CountPlayerCaptureAchievements(Hole player, FallingObject fo)
    {
        var counters = Counters;
        counters?.SetTemporaryData(AchievementKeys.Score, player.Points);
        counters?.IncrementTemporaryData(AchievementKeys.EatAnything, 1);
        switch (fo.ObjectType)
        {
            case FallingObjectType.People: counters?.IncrementTemporaryData(AchievementKeys.EatPeople, 1); break;
            case FallingObjectType.Vehicle: counters?.IncrementTemporaryData(AchievementKeys.EatCar, 1); break;
            case FallingObjectType.Building: counters?.IncrementTemporaryData(AchievementKeys.EatBuilding, 1); break;
            case FallingObjectType.Animal when fo.ObjectTags.Length >= 2:
                CheckAnimalsAchievement(fo.ObjectTags[0], fo.ObjectTags[1]);
                break;
        }
        if (fo.HasObjectTag(COP_TAG)) counters?.IncrementTemporaryData(AchievementKeys.EatCop, 1);
    }

    private void CountPlayerKillAchievements()
    {
        var counters = Counters;
        if (_killCount > SERIAL_KILLER_KILLS) counters?.SetTemporaryData(AchievementKeys.SerialKiller, 1);
        counters?.SetTemporaryData(AchievementKeys.Kills, _killCount);
        if (_currentHole != null) counters?.SetTemporaryData(AchievementKeys.Score, _currentHole.Points);
    }

    private static void CountMaxSize()
    {
        var counters = Counters;
        counters?.IncrementPersistentData(AchievementKeys.MaxSize, 1);
        counters?.IncrementTemporaryData(AchievementKeys.MaxSize, 1);
    }

    // Like the other end-of-match counters, first place is not counted while the currency replaces achievements.
    private void CountFirstPlace()
    {
        if (AchievementManager.AchievementsOff) return;
        if (_currentHoles.Count > 0 && _currentHoles[0] == _currentHole)
            Counters?.SetTemporaryData(AchievementKeys.FirstPlace, 1);
    }
}
