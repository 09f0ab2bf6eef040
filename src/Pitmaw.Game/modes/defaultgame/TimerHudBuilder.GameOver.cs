/*
 * Builds two full-screen layers of the timer mode, the result screen and the revenge prompt, and
 * stores their parts in the manager's references. Both methods switch their root object off before
 * filling it and leave it off, so whatever shows a layer has to activate gameOverRoot or Revenge
 * itself. BuildGameOver gets its ranking rows from BoardRow, which takes its medal colours from
 * MedalColor. Presses leave through callbacks on the UIManager, and the rewarded-video buttons
 * come from VideoButton, which the half-time and extra-time panels share.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Hud.UI;
using Kit = Pitmaw.Engine.UI;

namespace Pitmaw.Modes.defaultgame;

public static partial class TimerHudBuilder
{
    /// <summary>
    /// Sets both the length of the ranks array and the board's height: 7 rows of 92 units give 644,
    /// so another row makes the board 92 taller and its placements need checking.
    /// </summary>
    public const int LEADERBOARD_ROWS = 7;
    /// <summary>
    /// Distance from the top of one row to the top of the next. BoardRow makes each plate 12 units
    /// shorter, so plates are 80 high with a gap of 12.
    /// </summary>
    public const float BOARD_ROW_STEP = 92f;
    public const float BOARD_WIDTH = 900f;

    private static void BuildGameOver(SceneObject layer, UIManager manager)
    {
        var refs = manager.references;
        var screen = HudStyle.Group(layer, "Game Over", HudStyle.Centre, default, default).Stretch();
        DesignSizeArea.On(screen);
        screen.SceneObject.SetActive(false);
        refs.gameOverRoot = screen.SceneObject;
        var gameOver = screen.SceneObject.AddComponent<UIGameOverTimer>();
        refs.gameOver = gameOver;
        // The backdrop is clear to look at but takes input, so presses that miss the buttons stop
        // here instead of reaching the field behind.
        gameOver.background = HudStyle.Backdrop(screen.SceneObject, "Background", Color.Clear, takesInput: true);

        // The header is lowered by TITLE_END_Y, which cancels the title's own offset at that
        // height: a title standing at TITLE_END_Y inside the header sits at about 86% of the
        // screen's height. It is built at TITLE_START_Y. Both orientations below must repeat the
        // offset, since a placement carries anchor and position together.
        var header = HudStyle.Group(screen.SceneObject, "Header", new Vector2(0.5f, 0.86f), new Vector2(0, -UIGameOverTimer.TITLE_END_Y),
            new Vector2(BOARD_WIDTH, 10));
        OrientationPlacement.On(header, new(new Vector2(0.5f, 0.86f), new Vector2(0, -UIGameOverTimer.TITLE_END_Y)),
            new(new Vector2(0.5f, 0.9f), new Vector2(0, -UIGameOverTimer.TITLE_END_Y)));
        gameOver.title = HudStyle.Label(header.SceneObject, "Title", 92, HudStyle.Centre, new Vector2(0, UIGameOverTimer.TITLE_START_Y),
            new Vector2(1000, 130));
        gameOver.title.Color = HudStyle.Gold;

        var board = HudStyle.Group(screen.SceneObject, "Board", HudStyle.Centre, new Vector2(0, 60),
            new Vector2(BOARD_WIDTH, LEADERBOARD_ROWS * BOARD_ROW_STEP));
        // Landscape has a third less height: the board shrinks a little and rises between title and buttons.
        OrientationPlacement.On(board, new(HudStyle.Centre, new Vector2(0, 60)), new(HudStyle.Centre, new Vector2(0, 80), 0.85f));
        // ToArray runs the lazy Select at once, so each row is built a single time. The index is
        // the place counted from zero: ranks[0] is first place.
        gameOver.ranks = Enumerable.Range(0, LEADERBOARD_ROWS).Select(i => BoardRow(board.SceneObject, i)).ToArray();

        // Clear of the advert banner along the bottom.
        var buttons = HudStyle.Group(screen.SceneObject, "Continue", HudStyle.BottomCentre, new Vector2(0, 190), new Vector2(BOARD_WIDTH, 170));
        OrientationPlacement.On(buttons, new(HudStyle.BottomCentre, new Vector2(0, 190)), new(HudStyle.BottomCentre, new Vector2(0, 100)));
        gameOver.continueGroup = buttons.SceneObject.AddComponent<FadingGroup>();
        var (normal, _) = HudStyle.Button(buttons.SceneObject, "Continue Button", HudStyle.Confirm, HudStyle.TopCentre, new Vector2(0, -10),
            new Vector2(480, 130), HudText.Translate("TXT_GAME_CONTINUE"), 60);
        normal.Clicked += manager.CALLBACK_Button_AfterLeaderBoard;
        // Escape and B go on as Continue does; only one of the two continues shows at a time.
        VaskNavigable.Back(normal);
        gameOver.continueNormalObject = normal.SceneObject;

        // The alternative to the plain Continue, laid over the same group. Both are left switched
        // on here, and gameOver receives each one's object so that it can show the right one.
        var doubled = HudStyle.Group(buttons.SceneObject, "Double Reward", HudStyle.Centre, Vector2.Zero, Vector2.Zero).Stretch();
        var (video, videoLabel) = VideoButton(doubled.SceneObject, "Double Button", new Vector2(0.5f, 1), new Vector2(-130, -10),
            new Vector2(520, 130), HudText.Translate("TXT_GAME_DOUBLE_REWARD"));
        video.Clicked += manager.CALLBACK_BUTTON_ReloadGameWithRewarded;
        gameOver.doubleRewardButtonText = videoLabel;
        // Side by side in the 900-wide group: the video button spans -390 to 130 from the centre
        // and this one 160 to 420, which leaves 30 between them. It calls the same handler as the
        // plain Continue.
        var (decline, _) = HudStyle.Button(doubled.SceneObject, "Decline", HudStyle.Quiet, new Vector2(0.5f, 1), new Vector2(290, -30),
            new Vector2(260, 90), HudText.Translate("TXT_GAME_CONTINUE"), 38);
        decline.Clicked += manager.CALLBACK_Button_AfterLeaderBoard;
        VaskNavigable.Back(decline);
        gameOver.continueRVObject = doubled.SceneObject;

        // Between the board and the ways home; in a landscape window beside the board, where the height is short.
        gameOver.eventGameMode = ResultScreenParts.EventOffer(screen.SceneObject, manager, HudStyle.BottomCentre, EventOfferAt);
        OrientationPlacement.On(gameOver.eventGameMode.SceneObject.GetComponent<UIRect>()!, new(HudStyle.BottomCentre, EventOfferAt),
            new(new Vector2(0, 0.5f), new Vector2(150, -60)));

        ResultScreenParts.WatchReplay(screen.SceneObject);

        var (optOut, _) = HudStyle.Button(screen.SceneObject, "Event Opt Out", HudStyle.Quiet, new Vector2(1, 0), new Vector2(-160, 400),
            new Vector2(260, 80), HudText.Translate("TXT_GAME_EVENT_OPT_OUT"), 36);
        optOut.SceneObject.AddComponent<UIEventOptOutButton>();
        optOut.Clicked += manager.CALLBACK_BUTTON_ReloadGame;
        refs.eventOptOut = optOut.SceneObject;
    }

    /// <summary>
    /// Used when the offer is built and again as its portrait placement, so one change here moves
    /// both.
    /// </summary>
    private static readonly Vector2 EventOfferAt = new(0, 385);

    /// <summary>
    /// Builds one row for the zero-based place i and writes just its place number; the name, score
    /// and star texts are handed over in the returned GameOverRank to be filled later. Row i hangs
    /// i * 92 units below the board's top, so the third row (i = 2) starts at -184.
    /// </summary>
    private static UIGameOverTimer.GameOverRank BoardRow(SceneObject board, int i)
    {
        var rect = HudStyle.Group(board, $"Place {i + 1}", HudStyle.TopCentre, new Vector2(0, -i * BOARD_ROW_STEP),
            new Vector2(BOARD_WIDTH, BOARD_ROW_STEP - 12));
        var row = new UIGameOverTimer.GameOverRank { group = rect.SceneObject.AddComponent<FadingGroup>() };
        var plain = Kit.CreateImage(rect.SceneObject, "Plate", HudStyle.Card with { A = 0.92f }, HudStyle.Rounded);
        plain.Rect.Stretch();
        // Created after the plain plate and before the medal and texts, because later siblings
        // draw on top: the highlight covers the plate yet stays under the content.
        var highlight = Kit.CreateImage(rect.SceneObject, "Player Plate", new Color(1f, 1f, 1f, 0.92f), HudStyle.Rounded);
        highlight.Rect.Stretch();
        // Shares its centre with the medal below but is 70 across against 62, so 4 units of gold
        // show around the medal on the local player's row.
        HudStyle.Icon(highlight.SceneObject, "Rim", SpriteShape.Circle, HudStyle.Gold, new Vector2(0, 0.5f), new Vector2(50, 0), 70);
        row.localPlayerBackground = highlight.SceneObject;

        var medal = HudStyle.Icon(rect.SceneObject, "Medal", SpriteShape.Circle, MedalColor(i), new Vector2(0, 0.5f), new Vector2(50, 0), 62);
        HudStyle.Label(medal.SceneObject, "Place", 40, HudStyle.Centre, Vector2.Zero, new Vector2(62, 62), (i + 1).ToString());
        row.pseudoText = HudStyle.Label(rect.SceneObject, "Name", 42, new Vector2(0, 0.5f), new Vector2(112, 0), new Vector2(400, 70));
        // With the pivot on the left edge, the name starts at 112 whatever its length; without
        // wrapping, a long one shrinks from 42 to fit the width.
        row.pseudoText.Rect.Pivot = new Vector2(0, 0.5f);
        row.pseudoText.Alignment = TextAlignment.Left;
        row.pseudoText.AutoSize = true;
        row.pseudoText.MaxSize = 42;
        row.pseudoText.Wrap = false;
        row.scoreText = HudStyle.Label(rect.SceneObject, "Score", 42, new Vector2(1, 0.5f), new Vector2(-186, 0), new Vector2(250, 70));
        // With the pivot on the right edge, scores end on one line, 186 units from the row's right
        // side, however many digits they have.
        row.scoreText.Rect.Pivot = new Vector2(1, 0.5f);
        row.scoreText.Alignment = TextAlignment.Right;
        row.scoreText.AutoSize = true;
        row.scoreText.MaxSize = 42;
        row.scoreText.Wrap = false;
        row.starIcon = HudStyle.Icon(rect.SceneObject, "Star", SpriteShape.Star, HudStyle.Gold, new Vector2(1, 0.5f), new Vector2(-120, 2), 60)
            .SceneObject;
        row.starText = HudStyle.Label(rect.SceneObject, "Stars", 40, new Vector2(1, 0.5f), new Vector2(-48, 0), new Vector2(80, 70));
        return row;
    }

    private static Color MedalColor(int place) => place switch
    {
        0 => HudStyle.Gold,
        1 => Color.FromHex("#C9D3E6"),
        2 => Color.FromHex("#E0955A"),
        _ => HudStyle.Quiet,
    };

    /// <summary>
    /// Builds the revenge prompt with an empty message, kept in RevengeText for the text to be set
    /// later. Accepting goes through the video button to CALLBACK_Button_Revenge; declining, by
    /// button or by Escape and B, reloads the game.
    /// </summary>
    private static void BuildRevenge(SceneObject layer, UIManager manager)
    {
        var refs = manager.references;
        var box = HudStyle.Group(layer, "Revenge", HudStyle.Centre, default, default).Stretch();
        box.SceneObject.SetActive(false);
        refs.Revenge = box.SceneObject;
        // Comes before the card so that it lies beneath it, dimming the field and catching presses
        // outside the card.
        HudStyle.Backdrop(box.SceneObject, "Shade", HudStyle.Dim, takesInput: true);
        var card = HudStyle.CardBox(box.SceneObject, "Card", HudStyle.Centre, new Vector2(0, 60), new Vector2(860, 760));
        HudStyle.Label(card.SceneObject, "Title", 90, HudStyle.TopCentre, new Vector2(0, -40), new Vector2(780, 120),
            HudText.Translate("TXT_GAME_REVENGE_TITLE")).Color = HudStyle.Alarm;
        refs.RevengeText = HudStyle.Label(card.SceneObject, "Message", 46, HudStyle.Centre, new Vector2(0, 70), new Vector2(760, 260));
        var (revenge, _) = VideoButton(card.SceneObject, "Revenge Button", HudStyle.BottomCentre, new Vector2(0, 150),
            new Vector2(600, 140), HudText.Translate("TXT_GAME_REVENGE"));
        revenge.Clicked += manager.CALLBACK_Button_Revenge;
        var (home, _) = HudStyle.Button(card.SceneObject, "No Thanks", HudStyle.Quiet, HudStyle.BottomCentre, new Vector2(0, 36),
            new Vector2(340, 90), HudText.Translate("TXT_GAME_NO_THANKS"), 40);
        home.Clicked += manager.CALLBACK_BUTTON_ReloadGame;
        VaskNavigable.Back(home);
    }
}
