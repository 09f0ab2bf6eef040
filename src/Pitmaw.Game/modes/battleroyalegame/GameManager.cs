using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Modes.battleroyalegame;

/// <summary>
/// The battle royale: the player and nineteen bots start small on one map with no clock; a swallowed hole is out
/// for good. The match ends when the player is swallowed, is the last hole left, or when every hole still in play
/// has reached the top level (a victory too). The player's final place decides the stars.
/// </summary>
public sealed partial class GameManager : ModeGameManager<GameManager>
{
    /// <summary>Stars by the player's final place (0 = winner); every place from 10 on pays nothing.</summary>
    public static readonly ImmutableArray<int> STAR_REWARD_TABLE = [30, 20, 15, 10, 8, 6, 4, 3, 2, 1, 0];
    public const float GAME_KILL_COOLDOWN = 5.0f;
    public const int BOT_COUNT = 19;

    protected override string MatchName => "the battle royale";

    [AuthoredData]
    public sealed class EditorReferences
    {
        /// <summary>The switched-off hole every participant is cloned from.</summary>
        public Hole? holeTemplate;
    }

    public EditorReferences references = new();

    private float _lastKillTime;
    /// <summary>The player's kills in this match, on the kill counter.</summary>
    private int _consecutiveKillCount;
    /// <summary>The streak number shown with the kill text.</summary>
    private int _killStreakCount;

    public int ConsecutiveKillCount => _consecutiveKillCount;
    public int KillStreakNumber => _killStreakCount;

    private static UIManager? Ui => UIManager.Instance;

    /// <summary>The stars of a final place, the place clamped to 0..10.</summary>
    public static int GetStarRewardByRank(int rank) => STAR_REWARD_TABLE[Math.Clamp(rank, 0, STAR_REWARD_TABLE.Length - 1)];

    /// <summary>Objects come back after a capture, so the town stays stocked in a match with no clock; they are the bots' food.</summary>
    public override void RegisterFallingObject(FallingObject fo) =>
        _currentFallingObjects.Add(GiveBehaviour<RespawnableFallingObject>(fo));

    public override void UnregisterFallingObject(FallingObject fo) => DetachBehaviour(fo);
}
