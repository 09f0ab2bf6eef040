using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Services;
using Pitmaw.Services.Settings;

namespace Pitmaw.Modes;

/// <summary>
/// Turns the player's lifetime rank experience (stars) into a rank of the authored league table, and collects
/// the stars matches pay. Past the table every further step of the last requirement is one more rank.
/// One for the whole run; made with the authored table on first use when the first scene brought none.
/// </summary>
public sealed class RankManager : RunWideManager<RankManager>, IRankRewards
{
    /// <summary>The rank table and the player's rank, made by the run's start.</summary>
    public static RankManager Instance => MadeByStart;

    public const string OBJECT_NAME = "[RANKS]";

    /// <summary>One rank of the table.</summary>
    [AuthoredData]
    public sealed class RankParameters
    {
        public Sprite? icon;
        public Color mainColor = Color.White;
        /// <summary>Experience needed to pass this rank; positive.</summary>
        public int xpRequired = 1;
        /// <summary>Localisation key of the rank's name.</summary>
        public string nameKey = "";
    }

    [AuthoredData]
    public sealed class EditorReferences
    {
        /// <summary>The ranks in order.</summary>
        public RankParameters[] ranks = [];
    }

    public EditorReferences references = new();

    /// <summary>Ranks passed; may exceed the table size.</summary>
    public int CachedRank { get; private set; }
    /// <summary>Experience gathered inside the current rank.</summary>
    public int CachedXp { get; private set; }
    /// <summary>Experience paid since the home screen last showed it.</summary>
    public int XpReward { get; private set; }

    /// <summary>Number of ranks in the table.</summary>
    public int RankCount => references.ranks.Length;

    protected override void OnWake()
    {
        base.OnWake();
        if (Live != this) return;
        if (references.ranks.Length == 0) references.ranks = RankTable.Create();
        GameServices.Register<IRankRewards>(this);
        CalculatePlayerRank();
    }

    public void AddXpReward(int reward)
    {
        if (ABTestLoader.Instance.generalConfig.DisableRank) return;
        XpReward = StoredNumber.Add(XpReward, reward);
        var profile = PlayerData.Instance;
        profile.Xp = Math.Max(0, StoredNumber.Add(profile.Xp, reward));
        profile.SaveData();
    }

    public void CashInXpReward()
    {
        XpReward = 0;
        CalculatePlayerRank();
    }

    /// <summary>The table entry of a rank, clamped into the table (rank −1 gives the first, beyond gives the last).</summary>
    public RankParameters GetRankParameters(int rank) => references.ranks[Math.Clamp(rank, 0, RankCount - 1)];

    public bool IsMaxRank(int rank) => rank >= RankCount - 1;

    /// <summary>Cheat: the start of the next rank (from beyond the table, back to the table's end).</summary>
    public void IncreaseRank() => SetXpToStartOf(CachedRank + 1);

    /// <summary>Cheat: back to the start of the current rank, dropping the progress inside it.</summary>
    public void ReduceRank()
    {
        if (CachedRank == 0) return;
        SetXpToStartOf(CachedRank);
    }

    private void SetXpToStartOf(int entries)
    {
        var profile = PlayerData.Instance;
        profile.Xp = references.ranks.Take(Math.Min(entries, RankCount)).Sum(r => r.xpRequired);
        profile.SaveData();
        CalculatePlayerRank();
    }

    private void CalculatePlayerRank()
    {
        (CachedRank, CachedXp) = RankFromXp(PlayerData.Instance.Xp, references.ranks);
        GameServices.Get<IProgressAchievements>()?.SetRank(CachedRank);
    }

    /// <summary>
    /// Ranks passed and experience left for an amount of experience. Every entry is tested in order, one too
    /// dear is skipped without stopping; past the table each further last-entry requirement is one more rank.
    /// </summary>
    public static (int Rank, int Xp) RankFromXp(int xp, IReadOnlyList<RankParameters> ranks)
    {
        var (rank, left) = (0, xp);
        foreach (var entry in ranks)
        {
            if (left < entry.xpRequired) continue;
            rank++;
            left -= entry.xpRequired;
        }
        if (ranks.Count == 0) return (rank, left);
        var last = ranks[^1].xpRequired;
        if (last <= 0 || left < last) return (rank, left);
        var beyond = (int)MathF.Floor(left / (float)last);
        return (ranks.Count + beyond, left - last * beyond);
    }
}
