/*
 * Keeps the mission table and turns it into Mission objects; MissionsPanel calls Create when it
 * wakes without missions of its own.
 */
using static Pitmaw.Progression.Achievements.AchievementKeys;

namespace Pitmaw.Progression.Missions;

/// <summary>The authored missions in play order; after the last one the first comes again.</summary>
public static class MissionList
{
    /// <summary>
    /// The saved position is an index into this order, so inserting or moving rows changes which
    /// mission a player resumes. A key may recur, as EatAnything does with 100 and 500, because
    /// StartNewMission clears that key's progress first.
    /// </summary>
    private static readonly ImmutableArray<(Achievements.AchievementKeys Key, int Threshold, int Xp, string Description)> Rows =
    [
        (EatAnything, 100, 15, "TXT_MISSION_EAT_ANYTHING"),
        (EatPeople, 50, 20, "TXT_MISSION_EAT_PEOPLE"),
        (Games, 3, 20, "TXT_MISSION_PLAY_GAMES"),
        (EatCar, 30, 25, "TXT_MISSION_EAT_CAR"),
        (Kills, 3, 30, "TXT_MISSION_KILLS"),
        (EatBuilding, 20, 30, "TXT_MISSION_EAT_BUILDING"),
        (EatCop, 10, 35, "TXT_MISSION_EAT_COP"),
        (FirstPlace, 2, 40, "TXT_MISSION_FIRST_PLACE"),
        (Score, 3000, 40, "TXT_MISSION_SCORE"),
        (MaxSize, 2, 50, "TXT_MISSION_MAX_SIZE"),
        (EatAnything, 500, 50, "TXT_MISSION_EAT_ANYTHING"),
        (Games, 10, 60, "TXT_MISSION_PLAY_GAMES"),
    ];

    public static Mission[] Create() => Rows.Select(r => new Mission
    {
        achievementKey = r.Key,
        achievementThreshold = r.Threshold,
        awardedXp = r.Xp,
        description = r.Description,
    }).ToArray();
}
