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
    private readonly List<GameRank> _ranks = new();
    // Each hole's row text, made again only when what it shows changed: the ranking refreshes five times a second.
    private readonly Dictionary<Hole, (RowKey Key, bool Marks, string Text)> _texts = new();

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

    /// <summary>One entry per hole, in the order given (best first); the list is reused by the next call.</summary>
    public IReadOnlyList<GameRank> ConvertToRanking(List<Hole> holes)
    {
        _ranks.Clear();
        for (var i = 0; i < holes.Count; i++) _ranks.Add(Rank(holes[i], Text(holes[i], i)));
        return _ranks;
    }

    /// <summary>What a row's text is made of, beside the language and the palette: the same key, the same text.</summary>
    protected readonly record struct RowKey(int Place, int Value, string Pseudo);

    /// <summary>The key of the row text of the hole at 0-based place <paramref name="index"/>.</summary>
    protected abstract RowKey KeyOf(Hole hole, int index);

    /// <summary>The row text of the hole at 0-based place <paramref name="index"/>.</summary>
    protected abstract string Content(Hole hole, int index);

    /// <summary>The row text as shown: after the hole's marker while the colour-blind palette is on.</summary>
    private string Text(Hole hole, int index)
    {
        var key = KeyOf(hole, index);
        var marks = RivalMarks.On;
        if (_texts.TryGetValue(hole, out var kept) && kept.Key == key && kept.Marks == marks) return kept.Text;
        var text = RivalMarks.Named(hole, Content(hole, index));
        _texts[hole] = (key, marks, text);
        return text;
    }

    /// <summary>
    /// The player's row in its skin's ranking colours, rivals' rows in their text colour on black; with the
    /// colour-blind palette on, rivals' take their palette colour.
    /// </summary>
    private static GameRank Rank(Hole h, string content)
    {
        var skin = h.CurrentSkinParameters;
        return h.IsLocalPlayer
            ? new GameRank(h.Points, content, skin?.rankingColor ?? Color.White, skin?.mainColor ?? Color.White, true)
            : new GameRank(h.Points, content, RivalMarks.Colour(h, skin?.botRankingColor ?? Color.White), BotBackground, false);
    }

    /// <summary>The rows again from the holes last shown, in the language now current.</summary>
    public void Relocalise()
    {
        _texts.Clear();
        UpdateRanking(_shown);
    }

    /// <summary>Fills the rows from every hole of the match, sorted best first by the caller.</summary>
    public void UpdateRanking(List<Hole> holes)
    {
        _shown = holes;
        var ranks = ConvertToRanking(holes);
        if (ranks.Count == 0) return;
        var max = (float)ranks[0].points;
        if (max < float.Epsilon) max = 1f;
        var playerShown = false;
        for (var i = 0; i < rankingElements.Length; i++)
        {
            var row = rankingElements[i];
            if (i >= ranks.Count)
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
        var j = 0;
        while (j < ranks.Count && !ranks[j].isLocalPlayer) j++;
        if (j == ranks.Count) return;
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
