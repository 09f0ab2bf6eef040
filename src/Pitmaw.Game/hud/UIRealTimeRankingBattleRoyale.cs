using Pitmaw.Match;

namespace Pitmaw.Hud;

/// <summary>Battle-royale rows: "level n - name" with no place number; the slide still follows the points.</summary>
public sealed class UIRealTimeRankingBattleRoyale : UIRealTimeRanking
{
    protected override RowKey KeyOf(Hole hole, int index) => new(0, hole.Level, hole.Pseudo);

    protected override string Content(Hole hole, int index) =>
        $"{HudText.Translate("TXT_GAME_LEVEL")} {hole.Level} - {hole.Pseudo}";
}
