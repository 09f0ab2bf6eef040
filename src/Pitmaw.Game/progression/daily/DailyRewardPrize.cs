using Pitmaw.Engine;
using Pitmaw.Modes;

namespace Pitmaw.Progression.Daily;

/// <summary>Pays a claimed day: its stars (twice after a watched video), or its skin.</summary>
public static class DailyRewardPrize
{
    /// <summary>Stars the reward pays now (0 for a skin).</summary>
    public static int Stars(Reward reward) => reward.IsSkin ? 0 : reward.DoubleAmount ? reward.amount * 2 : reward.amount;

    public static void Award(Reward reward)
    {
        if (reward.IsSkin)
        {
            if (reward.skinUnlocked is { } skin) PlayerData.Instance.SetSkinUnlocked(skin.skinIndex);
            else Log.Warning($"DailyRewards: day {reward.day} gives a skin but names none");
            return;
        }
        var stars = Stars(reward);
        reward.DoubleAmount = false;
        RankManager.Instance.AddXpReward(stars);
    }
}
