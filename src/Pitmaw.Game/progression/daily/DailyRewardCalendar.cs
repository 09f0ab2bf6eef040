using Pitmaw.Engine;
using Pitmaw.Progression.Skins;
using Pitmaw.Progression.Skins.Catalogue;

namespace Pitmaw.Progression.Daily;

/// <summary>The authored week of rewards: stars that grow day by day, and the calendar's own skin on day 7.</summary>
public static class DailyRewardCalendar
{
    public static readonly ImmutableArray<int> STARS_BY_DAY = [10, 15, 20, 25, 30, 40];

    public static Reward[] Create(SkinManager skins)
    {
        var rewards = STARS_BY_DAY.Select((stars, i) => new Reward
        {
            day = i + 1,
            amount = stars,
            icon = Sprite.Procedural(SpriteShape.Star),
        }).ToList();
        var prize = skins.GetSkinWithIndex(SkinCatalogue.DAILY_PRIZE_INDEX);
        rewards.Add(new Reward { day = rewards.Count + 1, amount = -1, skinUnlocked = prize, icon = prize?.skinIcon });
        return rewards.ToArray();
    }
}
