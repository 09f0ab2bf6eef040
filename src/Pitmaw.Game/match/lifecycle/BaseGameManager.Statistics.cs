namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    private MatchTally? _tally;

    /// <summary>The player's place (0-based) in the ended match, or −1 in a mode that ranks none.</summary>
    public virtual int PlayerPlace => -1;

    /// <summary>Seconds of play on the match clock, 0 in a mode without one.</summary>
    public virtual int SecondsPlayed => 0;

    // Once per match: a match initialised again counts afresh, never twice.
    private void StartTally()
    {
        _tally?.Stop();
        _tally = MatchTally.Follow(this);
    }
}
