using Pitmaw.Progression;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Settings;

namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    /// <summary>How the days-played streak changes between two matches.</summary>
    public enum DaysPlayedChange { Keep, Increase, Reset }

    /// <summary>The next calendar day raises the streak, a gap resets it, the same day keeps it.</summary>
    public static DaysPlayedChange CompareDays(DateTime lastPlayUtc, DateTime nowUtc)
    {
        if (lastPlayUtc.Date.AddDays(1) == nowUtc.Date) return DaysPlayedChange.Increase;
        return lastPlayUtc.Date != nowUtc.Date ? DaysPlayedChange.Reset : DaysPlayedChange.Keep;
    }

    private static bool AchievementsPaused => ABTestLoader.Instance.currencyConfig.UseCurrency;

    /// <summary>The local player captured an animal: announce a new one and count the collection.</summary>
    public void CheckAnimalsAchievement(string animalId, string animalName)
    {
        if (AchievementsPaused) return;
        var profile = GameServices.Get<IMatchProfile>();
        if (profile == null) return;
        if (!profile.HasCapturedAnimal(animalId) && profile.AnimalCount > 0)
            GameServices.Get<ISkinUse>()?.ShowAnimalNotification(animalName,
                (profile.CapturedAnimalCount + 1) / (float)profile.AnimalCount);
        GameServices.Get<IMatchAchievements>()?.SetZoo(profile.CapturedAnimalCount);
        profile.AddCapturedAnimal(animalId);
    }

    /// <summary>Counts the game, the days-played streak and the skin use at the end of a match.</summary>
    public void CheckEndGameAchievements() => CheckEndGameAchievements(GameClock.Provider.GetUtcNow().UtcDateTime);

    public void CheckEndGameAchievements(DateTime nowUtc)
    {
        if (AchievementsPaused) return;
        var achievements = GameServices.Get<IMatchAchievements>();
        achievements?.CountGamePlayed();
        var profile = GameServices.Get<IMatchProfile>();
        if (profile != null)
        {
            if (profile.LastPlayTime is { } last)
            {
                switch (CompareDays(last, nowUtc))
                {
                    case DaysPlayedChange.Increase: achievements?.AddDayPlayed(); break;
                    case DaysPlayedChange.Reset: achievements?.ResetDaysPlayed(); break;
                }
            }
            profile.LastPlayTime = nowUtc;
        }
        if (_currentHole?.CurrentSkinParameters is { } skin) GameServices.Get<ISkinUse>()?.RegisterSkinUse(skin.skinIndex);
    }
}
