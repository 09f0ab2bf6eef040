/*
 * Supplies a ranking row's text and matching key.
 */
using Pitmaw.Match;

namespace Pitmaw.Hud;

/// <summary>Timer-mode rows: "place - points unit name".</summary>
public sealed class UIRealTimeRankingTimer : UIRealTimeRanking
{
    /// <summary>
    /// Holds every value Content writes, so equal keys mean equal text.
    /// </summary>
    protected override RowKey KeyOf(Hole hole, int index) => new(index, hole.Points, hole.Pseudo);

    /// <summary>
    /// Index 0 reads as place 1.
    /// </summary>
    protected override string Content(Hole hole, int index) =>
        $"{index + 1} - {HudText.Points(hole.Points)} {hole.Pseudo}";
}
