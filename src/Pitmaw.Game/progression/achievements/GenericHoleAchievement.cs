using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Progression.Skins;
using Pitmaw.Services.Texts;

namespace Pitmaw.Progression.Achievements;

/// <summary>An achievement on one counter: reaching the objective unlocks the skin with its banner.</summary>
public sealed class GenericHoleAchievement : Achievement
{
    /// <summary>Localisation key of the games goal, whatever key the author wrote.</summary>
    public const string TXT_PLAY_GAMES = "TXT_ACH_PLAY_GAMES";

    public AchievementKeys CurrentStateKey;

    public override void Wake(AchievementManager manager)
    {
        base.Wake(manager);
        if (CurrentStateKey == AchievementKeys.Rank) CurrentStateKey = AchievementKeys.Games;
    }

    public override int GetRealCurrentState() => Manager?.GetData(CurrentStateKey) ?? 0;

    public override string GetDescription()
    {
        var text = LocalizationManager.GetTranslation(CurrentStateKey == AchievementKeys.Games ? TXT_PLAY_GAMES : description);
        return text.Replace(OBJECTIVE_MARK, FormatObjective(objective));
    }

    /// <summary>Thousands set apart by a space: 1500 reads "1 500".</summary>
    public static string FormatObjective(int value)
    {
        var text = value.ToString("# ###", CultureInfo.InvariantCulture).Trim();
        return text.Length == 0 ? "0" : text;
    }

    protected override void OnValidation()
    {
        if (SkinManager.Instance is { } skins) skins.UnlockSkinWithAchievement(unlockableSkinId, CurrentStateKey.ToString(), objective);
        else Log.Warning($"Achievement {CurrentStateKey} reached in a scene without skins: skin {unlockableSkinId} is not unlocked.");
    }
}
