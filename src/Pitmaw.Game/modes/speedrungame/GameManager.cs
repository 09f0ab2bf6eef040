using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Modes.speedrungame;

/// <summary>
/// The speed run: the player's hole alone on the map for 120 seconds, scored by the share of the map's
/// swallowable size points it swallows; 100 % ends the run at once. Stars are paid by thresholds of the share and
/// the best share of the mode is kept. Same clock, countdown, half time and extra time as the timer match; no bots,
/// kills or ranking.
/// </summary>
public sealed partial class GameManager : ModeGameManager<GameManager>
{
    public const int GAME_DURATION_IN_SECONDS = 120;

    /// <summary>Stars paid for the share reached; entry i needs the share of <see cref="STAR_REWARD_THRESHOLD_TABLE"/>[i].</summary>
    public static readonly ImmutableArray<int> STAR_REWARD_TABLE = [100, 50, 30, 20, 8, 5, 1, 0];
    /// <summary>
    /// Shares read from the top: the first one reached decides the stars. The speed run plays a compact town of its
    /// own, authored so that two good minutes swallow most of it.
    /// </summary>
    public static readonly ImmutableArray<float> STAR_REWARD_THRESHOLD_TABLE = [0.99f, 0.95f, 0.9f, 0.8f, 0.7f, 0.5f, 0.2f, 0.0f];

    [AuthoredData]
    public sealed class EditorReferences
    {
        /// <summary>The switched-off hole the player's is cloned from.</summary>
        public Hole? holeTemplate;
    }

    public EditorReferences references = new();

    protected override string MatchName => "the speed run";

    /// <summary>Size points of every object registered and not swallowed, plus those swallowed during the run.</summary>
    private int _totalPoints;
    private readonly List<FallingObject> _fallingObjects = new();

    private static UIManager? Ui => UIManager.Instance;

    public int TotalPoints => _totalPoints;
    /// <summary>The objects still to swallow.</summary>
    public IReadOnlyList<FallingObject> FallingObjects => _fallingObjects;

    /// <summary>Counts the object's size points towards the map's total; it is not bots' food (there are none).</summary>
    public override void RegisterFallingObject(FallingObject fo)
    {
        GiveBehaviour<DestroyableFallingObject>(fo);
        _totalPoints += fo.Points;
        _fallingObjects.Add(fo);
    }

    /// <summary>
    /// Before the run every object that leaves lowers the total; during the run only one not swallowed yet (a
    /// swallowed one stays counted, or the share could pass 100 %); after the end nothing changes.
    /// </summary>
    public override void UnregisterFallingObject(FallingObject fo)
    {
        if (_hasGameEnded) return;
        if (!_hasGameStarted || _fallingObjects.Contains(fo))
        {
            _totalPoints -= fo.Points;
            _fallingObjects.Remove(fo);
        }
    }

    public override IEnumerable<FallingObjectBehaviour> SwallowableObjects =>
        _fallingObjects.Select(f => f.GetComponent<FallingObjectBehaviour>()).OfType<FallingObjectBehaviour>();

    /// <summary>Nobody else is on the map.</summary>
    public override void ProcessKill(int killerHoleId, int victimHoleId)
    {
    }

    // Unlike the timer match, the run is not paused meanwhile: the hole keeps swallowing while the offer shows.
    protected override MatchClock MakeClock() => new(this, GAME_DURATION_IN_SECONDS, pausesForExtraTime: false, () => Ui);
}
