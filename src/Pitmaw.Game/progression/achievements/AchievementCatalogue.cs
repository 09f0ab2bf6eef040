using static Pitmaw.Progression.Achievements.AchievementKeys;

namespace Pitmaw.Progression.Achievements;

/// <summary>
/// The authored achievements, one per skin that play unlocks. Without the currency these are how the skins after
/// the free ones are earned; with it, collected mass unlocks them instead and achievements are off.
/// </summary>
public static class AchievementCatalogue
{
    public static readonly IReadOnlyList<AchievementDesign> Designs =
    [
        new(13, Score, 1500, "TXT_ACH_SCORE", Best: true),
        new(14, EatPeople, 100, "TXT_ACH_EAT_PEOPLE", Best: true),
        new(15, EatBuilding, 15, "TXT_ACH_EAT_BUILDING", Best: true),
        new(16, SerialKiller, 1, "TXT_ACH_SERIAL_KILLER"),
        new(17, FirstPlace, 1, "TXT_ACH_FIRST_PLACE"),
        new(18, MaxSize, 1, "TXT_ACH_MAX_SIZE"),
        // The zoo counts the animals caught before the latest capture: 11 is reached by the twelfth new animal.
        new(19, Zoo, 11, "TXT_ACH_ZOO"),
        new(20, Games, 25, GenericHoleAchievement.TXT_PLAY_GAMES, Progression: true),
        new(21, DaysPlayed, 7, "TXT_ACH_DAYS_PLAYED", Progression: true),
        // Authored as a rank goal: it reads as 100 games played.
        new(22, Rank, 12, GenericHoleAchievement.TXT_PLAY_GAMES, Progression: true),
    ];

    public static List<Achievement> Create() => Designs.Select(Build).ToList<Achievement>();

    public static GenericHoleAchievement Build(AchievementDesign design) => new()
    {
        unlockableSkinId = design.Skin,
        CurrentStateKey = design.Key,
        keysToUse = [design.Key],
        objective = design.Objective,
        description = design.Description,
        hasProgression = design.Progression,
        hasBestScore = design.Best,
    };
}
