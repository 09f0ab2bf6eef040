using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match;

namespace Pitmaw.Modes;

public abstract partial class ModeGameManager<TSelf>
{
    public const float RANKING_REFRESH_SECONDS = 0.2f;

    /// <summary>What the countdown shows now: 3, 2, 1, then 0 as the match starts; −1 when not counting.</summary>
    public int CountdownValue { get; private set; } = -1;

    private MatchClock? _clock;
    // The live ranking, filled again at every refresh rather than made anew.
    private readonly List<Hole> _ranking = new();

    /// <summary>The match clock of a timed mode; null in a mode without one.</summary>
    public MatchClock? Clock => _clock ??= MakeClock();

    public override int SecondsPlayed => Clock?.SecondsPlayed ?? 0;

    /// <summary>The mode's clock: its duration and rules; none by default.</summary>
    protected virtual MatchClock? MakeClock() => null;

    /// <summary>
    /// The 3-2-1 on <paramref name="widget"/>, the match starting as 0 shows (<see cref="BaseGameManager.GameStart"/>
    /// of the mode); <paramref name="hidden"/> runs once the widget is gone.
    /// </summary>
    protected void StartCountdown(UICountdown? widget, Action? hidden = null) =>
        StartRoutine(MatchCountdown.Run(widget, count => CountdownValue = count, GameStart, hidden));

    /// <summary>The match is on: every hole may move.</summary>
    protected void ReleaseHoles()
    {
        _hasGameStarted = true;
        foreach (var hole in _currentHoles)
            if (hole.GetComponent<HoleController>() is { } controller) controller.CanMove = true;
    }

    public override bool HalfTimeIsNear => !_hasGameEnded && Clock != null && HalfTimeGuard.IsNear(Clock.SecondsLeft);

    /// <summary>Cheat: a timed match ends five seconds from now.</summary>
    public override void FinishGame()
    {
        if (Clock != null) Clock.SecondsLeft = 5;
    }

    /// <summary>The clock runs from now (the countdown's late phase) to the match's end.</summary>
    protected void StartClock()
    {
        if (Clock != null) StartRoutine(Clock.Run());
    }

    /// <summary>The live ranking is worked out again every <see cref="RANKING_REFRESH_SECONDS"/> until the end.</summary>
    protected void StartRankingRefresh() => StartRoutine(RankingRoutine());

    private IEnumerator RankingRoutine()
    {
        // As MatchCountdown.LateSeconds, with one wait for the whole match (each yield begins it afresh).
        var wait = new WaitForSeconds(RANKING_REFRESH_SECONDS);
        while (!_hasGameEnded)
        {
            UpdateRanking();
            yield return wait;
            yield return WaitForLatePhase.Instance;
        }
    }

    /// <summary>
    /// The holes in the mode's ranking order; before anyone scores the player leads, nobody wears the crown and no
    /// place is written. Otherwise the leader wears the crown and, where the mode says so, each hole learns its place.
    /// </summary>
    public void UpdateRanking()
    {
        var ranking = _ranking;
        ranking.Clear();
        ranking.AddRange(_currentHoles);
        SortRanking(ranking);
        if (ranking.Count == 0) return;
        var nobodyScored = ranking[0].Points <= 0;
        if (nobodyScored && _currentHole != null && ranking.Remove(_currentHole)) ranking.Insert(0, _currentHole);
        for (var i = 0; i < ranking.Count; i++)
        {
            ranking[i].ShowCrown(!nobodyScored && i == 0);
            if (!nobodyScored && RankingPlacesHoles) ranking[i].RankingPlace = i;
        }
        ShowRanking(ranking);
    }

    /// <summary>Puts the holes in the mode's ranking order, first place first; as they came by default.</summary>
    protected virtual void SortRanking(List<Hole> ranking)
    {
    }

    /// <summary>Whether the ranking writes each hole's place (the catch-up bonus reads it).</summary>
    protected virtual bool RankingPlacesHoles => false;

    /// <summary>The mode's view shows the live ranking.</summary>
    protected virtual void ShowRanking(List<Hole> ranking)
    {
    }
}
