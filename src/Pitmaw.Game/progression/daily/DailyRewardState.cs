namespace Pitmaw.Progression.Daily;

public enum DailyRewardState
{
    /// <summary>Today's reward.</summary>
    current = 0,
    /// <summary>A day still ahead.</summary>
    notOwned = 1,
    /// <summary>A day already collected.</summary>
    owned = 2,
}
