using Pitmaw.Match;

namespace Pitmaw.Hud;

/// <summary>Timer-mode rows: "place - points unit name".</summary>
public sealed class UIRealTimeRankingTimer : UIRealTimeRanking
{
    protected override string Content(Hole hole, int index) =>
        $"{index + 1} - {hole.Points}{PointsUnit(hole.Points)} {hole.Pseudo}";

    /// <summary>The translated unit: singular below 2 points (0 and 1), plural from 2.</summary>
    public static string PointsUnit(int points) => HudText.Translate(points < 2 ? "TXT_GAME_POINT" : "TXT_GAME_POINTS");
}
