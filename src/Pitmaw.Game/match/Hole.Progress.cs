using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;

namespace Pitmaw.Match;

public partial class Hole
{
    /// <summary>Marks the end of a mode's experience table.</summary>
    public const int NO_FURTHER_LEVEL = -1;
    private const float MASS_PER_POINT = 0.1f;

    private static IGameSounds? Sounds => GameServices.Get<IGameSounds>();

    /// <summary>
    /// Adds experience and gains at most one level. <paramref name="requiredXp"/> is the current level's requirement,
    /// <paramref name="requiredXpNextLevel"/> the next one's; -1 marks the end of the table.
    /// </summary>
    public void AddXp(int xp, int requiredXp, int requiredXpNextLevel)
    {
        if (IsDead) return;
        if (IsLocalPlayer) Sounds?.PlaySound(SwallowSound(xp));
        Xp += xp;
        if (requiredXp == NO_FURTHER_LEVEL)
        {
            XpBarFill = 1f;
            return;
        }
        if (requiredXpNextLevel == NO_FURTHER_LEVEL || Xp < requiredXp)
        {
            XpBarFill = GameMath.Clamp01(Xp / (float)requiredXp);
            return;
        }
        SetLevel(Level + 1, false, 0);
        Xp -= requiredXp;
        XpBarFill = GameMath.Clamp01(Xp / (float)requiredXpNextLevel);
    }

    private static string SwallowSound(int xp) => xp switch
    {
        <= 1 => SoundNames.SWALLOW_SMALL_1,
        2 => SoundNames.SWALLOW_SMALL_2,
        3 => SoundNames.SWALLOW_SMALL_3,
        _ => SoundNames.SWALLOW_SMALL_4,
    };

    /// <summary>Adds points; holes behind the leader earn their place's catch-up multiplier.</summary>
    public void AddPoints(int pts)
    {
        if (IsLocalPlayer) MassCollected += pts * MASS_PER_POINT;
        var catchUp = ABTestLoader.Instance.catchUpConfig;
        var multipliers = catchUp.RealMultipliers;
        if (catchUp.UseCatchUp && RankingPlace > 0 && RankingPlace < multipliers.Count)
        {
            Points += (int)Math.Round(multipliers[RankingPlace] * pts, MidpointRounding.ToEven);
            return;
        }
        Points += pts;
    }
}
