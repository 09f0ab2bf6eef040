using Pitmaw.Engine;
using Pitmaw.Progression.Skins;

namespace Pitmaw.Progression.Daily;

/// <summary>One day of the reward calendar (authored): stars when <see cref="amount"/> is above 0, else a skin.</summary>
[AuthoredData]
public sealed class Reward
{
    /// <summary>Day number, from 1.</summary>
    public int day;
    /// <summary>Stars (rank experience) paid; 0 or less gives <see cref="skinUnlocked"/> instead.</summary>
    public int amount = -1;
    public SkinParameters? skinUnlocked;
    public Sprite? icon;

    /// <summary>Where the day stands, recomputed at every opening.</summary>
    public DailyRewardState State { get; set; } = DailyRewardState.notOwned;
    /// <summary>The next award of this reward pays twice (a video was watched).</summary>
    public bool DoubleAmount { get; set; }

    public bool IsSkin => amount <= 0;
}
