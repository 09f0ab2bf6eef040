using Pitmaw.Match;

namespace Pitmaw.Modes.battleroyalegame;

public sealed partial class GameManager
{
    /// <summary>The holes are in place: 3, 2 and 1 a second each; the match starts as 0 shows. No clock, no extra time.</summary>
    public void CountdownStart()
    {
        Ui?.OnGameStart();
        StartCountdown(Ui?.references.countdown);
    }

    public override void GameStart()
    {
        ReleaseHoles();
        Ui?.OnMatchRunning(_currentHoles.Count);
        StartRankingRefresh();
    }

    protected override void SortRanking(List<Hole> ranking) => ranking.Sort(ByLevelThenPoints);

    protected override bool RankingPlacesHoles => true;

    protected override void ShowRanking(List<Hole> ranking) => Ui?.UpdateRanking(ranking);

    /// <summary>A copy sorted by level, highest first, then by points, highest first.</summary>
    public static List<Hole> SortByLevelThenPoints(IEnumerable<Hole> holes)
    {
        var sorted = holes.ToList();
        sorted.Sort(ByLevelThenPoints);
        return sorted;
    }

    private static readonly Comparison<Hole> ByLevelThenPoints = static (a, b) => (b.Level - a.Level) * 10000 + b.Points - a.Points;
}
