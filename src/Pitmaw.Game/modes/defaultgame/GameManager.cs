using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Modes.defaultgame;

/// <summary>
/// The timed match: the player's hole and six bots on one map for 120 seconds, ranked by points, with an optional
/// half-time pause, a one-time extra-time offer, frenzy and chase phases for the player, and stars paid by the
/// final place. Runs the chest-hunt event variant too when the current mode is the event mode.
/// </summary>
public sealed partial class GameManager : ModeGameManager<GameManager>
{
    public const int GAME_DURATION_IN_SECONDS = 120;
    /// <summary>Seconds within which a second kill restarts the kill-streak number.</summary>
    public const float GAME_KILL_COOLDOWN = 5.0f;
    public const int NB_KILL_STREAK_FOR_FRENZY_MODE = 3;
    public const int BOT_COUNT = 6;

    /// <summary>Stars paid by the player's final place (0 = first of seven).</summary>
    public static readonly ImmutableArray<int> STAR_REWARD_TABLE = [20, 10, 5, 2, 2, 1, 1];

    [AuthoredData]
    public sealed class EditorReferences
    {
        /// <summary>The switched-off hole every participant is cloned from.</summary>
        public Hole? holeTemplate;
        public SceneObject? playerFrenzyModeSkin;
        public SceneObject? playerChaseModeSkin;
        public SceneObject? opponentChaseModeSkin;
    }

    public EditorReferences references = new();

    protected override string MatchName => "the timer match";

    private float _lastKillTime;
    private int _consecutiveKillCount;
    private readonly List<SceneObject> _icons = new();
    private readonly List<int> _durationsForSizeUp = new();

    /// <summary>Event chests swallowed by the player in this match.</summary>
    public int Spins { get; set; }
    /// <summary>Event chests swallowed by anyone in this match.</summary>
    public int EventObjectsEaten { get; set; }
    public IReadOnlyList<int> DurationsForSizeUp => _durationsForSizeUp;
    public int KillStreakNumber => _consecutiveKillCount;

    /// <summary>The stars of a final place, the place clamped to 0..6.</summary>
    public static int GetStarRewardByRank(int rank) => STAR_REWARD_TABLE[Math.Clamp(rank, 0, STAR_REWARD_TABLE.Length - 1)];

    /// <summary>Notes when the player's hole grew, in elapsed match seconds.</summary>
    public void RegisterLevelUp() => _durationsForSizeUp.Add(Clock?.Elapsed ?? 0);

    public override void RegisterFallingObject(FallingObject fo) => AttachBehaviour(fo);

    public override void UnregisterFallingObject(FallingObject fo) => DetachBehaviour(fo);

    /// <summary>The match waits, frozen, on the extra-time offer.</summary>
    protected override MatchClock MakeClock() => new(this, GAME_DURATION_IN_SECONDS, pausesForExtraTime: true, () => Ui);

    /// <summary>By points, highest first.</summary>
    protected override void SortRanking(List<Hole> ranking) => ranking.Sort(static (a, b) => b.Points - a.Points);

    protected override void ShowRanking(List<Hole> ranking) => Ui.UpdateRanking(ranking);

}
