namespace Pitmaw.Services.Analytics;

/// <summary>The game start and finish reports of a match.</summary>
public interface IMatchAnalytics
{
    void GameStart();

    void GameEnd(bool eaten, int points, int kills, int position, IReadOnlyList<float>? levelUpTimes);
}
