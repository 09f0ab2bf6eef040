namespace Pitmaw.Progression.Achievements;

/// <summary>
/// One authored achievement in words: the skin it unlocks, the counter it watches, the goal and the localisation key
/// of its description ("{X}" stands for the goal). <see cref="Progression"/> shows a bar in the shop, <see cref="Best"/>
/// keeps the best value (for per-match counters, which read 0 between matches).
/// </summary>
public sealed record AchievementDesign(
    int Skin,
    AchievementKeys Key,
    int Objective,
    string Description,
    bool Progression = false,
    bool Best = false);
