using Pitmaw.Progression.Statistics;

namespace Pitmaw.Match.Lifecycle;

/// <summary>
/// Counts, while one match runs, what the player swallowed by size class and the rivals they ate, and at its end
/// adds the whole match to the player's statistics once.
/// </summary>
internal sealed class MatchTally
{
    private readonly BaseGameManager _match;
    private readonly Dictionary<int, int> _swallowed = new();
    private int _rivals;

    private MatchTally(BaseGameManager match)
    {
        _match = match;
        match.Captured += OnCaptured;
        match.Killed += OnKilled;
        match.MatchEnded += OnEnded;
    }

    /// <summary>Starts counting <paramref name="match"/>; a match without a mode (a development scene) is not counted.</summary>
    public static MatchTally? Follow(BaseGameManager match) => match.GameModeId.Length == 0 ? null : new MatchTally(match);

    /// <summary>Stops listening, the match ended or not (a match started again counts afresh).</summary>
    public void Stop()
    {
        _match.Captured -= OnCaptured;
        _match.Killed -= OnKilled;
        _match.MatchEnded -= OnEnded;
    }

    private void OnCaptured(Hole eater, FallingObject swallowed)
    {
        if (eater != _match.CurrentHole) return;
        _swallowed[swallowed.SizeRequired] = _swallowed.GetValueOrDefault(swallowed.SizeRequired) + 1;
    }

    private void OnKilled(Hole killer, Hole victim)
    {
        if (killer == _match.CurrentHole) _rivals++;
    }

    private void OnEnded(BaseGameManager match)
    {
        Stop();
        PlayStatistics.Add(new MatchRecord(match.GameModeId, match.CurrentHole?.Points ?? 0, match.PlayerPlace, match.Reward,
            match.SecondsPlayed, _swallowed, _rivals), DateOnly.FromDateTime(DateTime.Now));
    }
}
