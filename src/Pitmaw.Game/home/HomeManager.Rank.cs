using Pitmaw.Modes;

namespace Pitmaw.Home;

// The rank bar: drawn from the rank manager, then any reward not yet shown plays on it.
public sealed partial class HomeManager
{
    /// <summary>Draws the bar and plays the pending rank reward; also after rewards paid on the home screen.</summary>
    public void UpdateRankBar()
    {
        var ranks = RankManager.Instance;
        var bar = references.level;
        if (bar == null || ranks.RankCount == 0) return;
        var r = ranks.CachedRank;
        if (ranks.IsMaxRank(r)) bar.SetRankMax(ranks.GetRankParameters(r));
        else bar.SetRank(ranks.CachedXp, ranks.GetRankParameters(r));
        if (ranks.XpReward < 1) return;
        bar.SetReward(ranks.XpReward);
        PlayReward(ranks, bar, r);
    }

    /// <summary>Pays rank experience at once and plays it on the bar.</summary>
    public void AddXpExternal(int amount)
    {
        var ranks = RankManager.Instance;
        var bar = references.level;
        bar?.SetReward(amount);
        var r = ranks.CachedRank;
        ranks.AddXpReward(amount);
        if (bar != null && ranks.RankCount > 0) PlayReward(ranks, bar, r);
    }

    // r is the rank before the reward was cashed in.
    private static void PlayReward(RankManager ranks, HomeLevel bar, int r)
    {
        ranks.CashInXpReward();
        var n = ranks.CachedRank;
        if (ranks.IsMaxRank(r)) bar.SetRankMax(ranks.GetRankParameters(r));
        else if (n == r) bar.UpdateRank(ranks.CachedXp, ranks.GetRankParameters(r));
        else if (ranks.IsMaxRank(n)) bar.LevelUpMaxRank(ranks.GetRankParameters(n - 1), ranks.GetRankParameters(n));
        else bar.LevelUpRank(ranks.GetRankParameters(n - 1), ranks.GetRankParameters(n));
    }
}
