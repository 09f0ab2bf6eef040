using System.Collections;
using Pitmaw.Match;
using TimerMode = Pitmaw.Modes.defaultgame.GameManager;

namespace Pitmaw.Modes.battleroyalegame;

public sealed partial class GameManager
{
    public const float RANKING_REFRESH_SECONDS = TimerMode.RANKING_REFRESH_SECONDS;

    /// <summary>What the countdown shows now: 3, 2, 1, then 0 as the match starts; −1 when not counting.</summary>
    public int CountdownValue { get; private set; } = -1;

    /// <summary>The holes are in place: 3, 2 and 1 a second each; the match starts as 0 shows. No clock, no extra time.</summary>
    public void CountdownStart()
    {
        Ui?.OnGameStart();
        StartRoutine(MatchCountdown.Run(Ui?.CountdownComponent, count => CountdownValue = count, GameStart));
    }

    public override void GameStart()
    {
        _hasGameStarted = true;
        foreach (var hole in _currentHoles)
            if (hole.GetComponent<HoleController>() is { } controller) controller.CanMove = true;
        Ui?.OnMatchRunning(_currentHoles.Count);
        StartRoutine(RankingRoutine());
    }

    private IEnumerator RankingRoutine()
    {
        while (!_hasGameEnded)
        {
            UpdateRanking();
            yield return MatchCountdown.LateSeconds(RANKING_REFRESH_SECONDS);
        }
    }

    /// <summary>
    /// The holes in play by level, then points; before anyone scores the player leads, nobody wears the crown and
    /// no place is written. Otherwise the leader wears the crown and each hole learns its place (the catch-up bonus reads it).
    /// </summary>
    public void UpdateRanking()
    {
        var ranking = SortByLevelThenPoints(_currentHoles);
        if (ranking.Count == 0) return;
        if (ranking[0].Points <= 0)
        {
            if (_currentHole != null && ranking.Remove(_currentHole)) ranking.Insert(0, _currentHole);
            foreach (var hole in ranking) hole.ShowCrown(false);
        }
        else
            for (var i = 0; i < ranking.Count; i++)
            {
                ranking[i].ShowCrown(i == 0);
                ranking[i].Position = i;
            }
        Ui?.UpdateRanking(ranking);
    }

    /// <summary>A copy sorted by level, highest first, then by points, highest first.</summary>
    public static List<Hole> SortByLevelThenPoints(IEnumerable<Hole> holes)
    {
        var sorted = holes.ToList();
        sorted.Sort((a, b) => (b.Level - a.Level) * 10000 + b.Points - a.Points);
        return sorted;
    }
}
