using Pitmaw.Engine;
using Pitmaw.Hud.Labels;
using Pitmaw.Match;

namespace Pitmaw.Hud;

/// <summary>
/// The live ranking beside the play field: the first places as rows, and the player's own row under them when
/// the player is further down. Rows are switched on and off, never created.
/// </summary>
public abstract class UIRealTimeRanking : Component, IFollowsLanguage
{
    private List<Hole> _shown = new();

    /// <summary>How much of the slide each place lower gives up.</summary>
    public const float PLACE_STEP = 0.1f;

    /// <summary>One hole as a row shows it.</summary>
    public readonly record struct GameRank(int points, string content, Color textColor, Color backgroundColor, bool isLocalPlayer);

    public UIRealTimeRankingElement[] rankingElements = [];
    public UIRealTimeRankingElement? localPlayerElement;

    /// <summary>The row showing the player since the last update (one of the rows or the extra one); null before any.</summary>
    public UIRealTimeRankingElement? PlayerRow { get; private set; }

    /// <summary>The player's row while it shows: where the player's points fly to.</summary>
    public UIRect? ShownPlayerRow => PlayerRow is { } row && row.SceneObject.ActiveInHierarchy ? UIRect.Ensure(row.SceneObject) : null;

    /// <summary>Rivals' rows sit on a translucent black.</summary>
    public static readonly Color BotBackground = new(0f, 0f, 0f, 150f / 255f);

    /// <summary>One entry per hole, in the order given (best first).</summary>
    public GameRank[] ConvertToRanking(List<Hole> holes)
    {
        var ranks = new GameRank[holes.Count];
        for (var i = 0; i < holes.Count; i++) ranks[i] = Rank(holes[i], Content(holes[i], i));
        return ranks;
    }

    /// <summary>The row text of the hole at 0-based place <paramref name="index"/>.</summary>
    protected abstract string Content(Hole hole, int index);

    /// <summary>
    /// The player's row in its skin's ranking colours, rivals' rows in their text colour on black; with the
    /// colour-blind palette on, every row leads with its hole's marker and rivals' take their palette colour.
    /// </summary>
    private static GameRank Rank(Hole h, string content)
    {
        var skin = h.CurrentSkinParameters;
        content = RivalMarks.Named(h, content);
        return h.IsLocalPlayer
            ? new GameRank(h.Points, content, skin?.rankingColor ?? Color.White, skin?.mainColor ?? Color.White, true)
            : new GameRank(h.Points, content, RivalMarks.Colour(h, skin?.botRankingColor ?? Color.White), BotBackground, false);
    }

    /// <summary>The rows again from the holes last shown, in the language now current.</summary>
    public void Relocalise() => UpdateRanking(_shown);

    /// <summary>Fills the rows from every hole of the match, sorted best first by the caller.</summary>
    public void UpdateRanking(List<Hole> holes)
    {
        _shown = holes;
        var ranks = ConvertToRanking(holes);
        if (ranks.Length == 0) return;
        var max = (float)ranks[0].points;
        if (max < float.Epsilon) max = 1f;
        var playerShown = false;
        for (var i = 0; i < rankingElements.Length; i++)
        {
            var row = rankingElements[i];
            if (i >= ranks.Length)
            {
                row.SceneObject.SetActive(false);
                continue;
            }
            Fill(row, ranks[i], max, i);
            if (ranks[i].isLocalPlayer) PlayerRow = row;
            playerShown |= ranks[i].isLocalPlayer;
        }
        if (localPlayerElement == null) return;
        if (playerShown)
        {
            localPlayerElement.SceneObject.SetActive(false);
            return;
        }
        var j = Array.FindIndex(ranks, r => r.isLocalPlayer);
        if (j < 0) return;
        Fill(localPlayerElement, ranks[j], max, j);
        PlayerRow = localPlayerElement;
    }

    private static void Fill(UIRealTimeRankingElement row, GameRank rank, float max, int place)
    {
        row.SceneObject.SetActive(true);
        row.SetColor(rank.textColor, rank.backgroundColor);
        row.SetText(rank.content);
        row.SetOffset(rank.points / max - PLACE_STEP * place);
    }
}
