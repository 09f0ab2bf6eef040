/*
 * Fills and then reveals the board shown when a timer match ends. SetLeaderboard writes each row's
 * texts and colours and hides rows that have no hole, while Show switches the object on and starts
 * a staggered reveal of title, background, rows and exits. Neither calls the other: they share the
 * ranks array, and Show writes no names or scores, so the rows display whatever SetLeaderboard
 * last put there. Show ends by choosing between the plain exit and the double-reward one.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Labels;
using Pitmaw.Hud.UI;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Settings;

namespace Pitmaw.Modes.defaultgame;

/// <summary>The timer-mode leaderboard: one row per place with points, name and stars; then the ways home.</summary>
public sealed class UIGameOverTimer : Component
{
    public const string PLACEMENT_DOUBLE_XP = "DoubleXP";
    public const float TITLE_START_Y = 130f;
    public const float TITLE_END_Y = 210f;
    public const float BACKGROUND_ALPHA = 0.6f;
    /// <summary>
    /// The title settles at 0.8 s and the background at 1.1 s, so the first row starts 0.2 s after
    /// both.
    /// </summary>
    public const float FIRST_ROW_DELAY = 1.3f;
    public const float ROW_STEP = 0.1f;
    public static readonly Color PlayerRowInk = Color.FromHex("#232A4A");

    /// <summary>One leaderboard row.</summary>
    public sealed class GameOverRank
    {
        /// <summary>
        /// SetLeaderboard reaches the row's object through this group, and Show skips a row without
        /// one, so such a row is neither hidden nor faded in.
        /// </summary>
        public FadingGroup? group;
        public UIText? scoreText;
        public UIText? pseudoText;
        public UIText? starText;
        public SceneObject? localPlayerBackground;
        public SceneObject? starIcon;
    }

    public UIText? title;
    public UIImage? background;
    public GameOverRank[] ranks = [];
    public FadingGroup? continueGroup;
    public SceneObject? continueNormalObject;
    public SceneObject? continueRVObject;
    public UIText? doubleRewardButtonText;
    /// <summary>The treasure-hunt offer beside the ways home.</summary>
    public UIEventGameModeButton? eventGameMode;

    /// <summary>
    /// Expects the holes in finishing order, best first: the index picks both the row and the star
    /// reward. Holes beyond the last row are not shown.
    /// </summary>
    public void SetLeaderboard(List<Hole> holes)
    {
        var currency = ABTestLoader.Instance.currencyConfig.UseCurrency;
        for (var i = 0; i < ranks.Length; i++)
        {
            var row = ranks[i];
            var rowObject = row.group?.SceneObject;
            // With 5 rows and 3 holes, rows 3 and 4 are switched off.
            if (i >= holes.Count)
            {
                rowObject?.SetActive(false);
                continue;
            }
            var h = holes[i];
            rowObject?.SetActive(true);
            // A hole without skin parameters falls back to white as the colour handed to
            // RivalMarks.
            var color = RivalMarks.Colour(h, h.CurrentSkinParameters?.mainColor ?? Color.White);
            if (row.scoreText != null)
            {
                row.scoreText.Text = ScoreText(h.Points, currency);
                row.scoreText.Color = color;
            }
            if (row.pseudoText != null)
            {
                row.pseudoText.Text = RivalMarks.Named(h, h.Pseudo);
                row.pseudoText.Color = color;
            }
            if (row.starText != null)
            {
                row.starText.Text = GameManager.GetStarRewardByRank(i).ToString();
                // The player's row is a light plate: its stars read in dark ink.
                row.starText.Color = h.IsLocalPlayer ? PlayerRowInk : Color.White;
            }
            row.localPlayerBackground?.SetActive(h.IsLocalPlayer);
        }
    }

    /// <summary>Points with their translated unit (singular for 1, plural otherwise), or kilograms with currency on.</summary>
    public static string ScoreText(int points, bool useCurrency) =>
        useCurrency ? $"{points} Kgs" : HudText.Points(points);

    public void Show(bool eaten)
    {
        SceneObject.SetActive(true);
        if (title != null)
        {
            title.Text = HudText.Translate(eaten ? "TXT_GAME_OVER_EATEN" : "TXT_GAME_OVER_TIME_OUT");
            title.Rect.AnchoredPosition = new Vector2(0, TITLE_START_Y);
            title.Rect.TweenAnchoredY(TITLE_END_Y, 0.3f).SetDelay(0.5f);
        }
        if (background != null)
        {
            background.Color = new Color(0, 0, 0, 0);
            background.TweenFade(BACKGROUND_ALPHA, 0.3f).SetDelay(0.8f);
        }
        // Stars are only ever switched off here; nothing in this class turns them back on.
        var hideStars = ABTestLoader.Instance.generalConfig.DisableRank;
        for (var i = 0; i < ranks.Length; i++)
        {
            var row = ranks[i];
            if (row.group == null) continue;
            row.group.Alpha = 0f;
            // Row 0 starts at 1.3 s, row 1 at 1.4 s, and so on down the board.
            row.group.TweenFade(1f, 0.2f).SetDelay(FIRST_ROW_DELAY + ROW_STEP * i);
            if (!hideStars) continue;
            row.starIcon?.SetActive(false);
            row.starText?.SceneObject.SetActive(false);
        }
        if (continueGroup != null)
        {
            var group = continueGroup;
            group.Alpha = 0f;
            // Blocks taps on the still invisible buttons until the fade completes; with 5 rows
            // that is 2.3 s of delay plus 0.2 s of fade.
            group.Interactable = false;
            group.TweenFade(1f, 0.2f).SetDelay(ContinueDelay(ranks.Length)).OnComplete(() => group.Interactable = true);
        }
        eventGameMode?.Show(ContinueDelay(ranks.Length));
        // Without a match manager the reward counts as 0, which leads to the plain exit, as does a
        // reward of 1.
        var doubled = OffersDoubleReward(MatchAdverts.IsRewardedAvailable, BaseGameManager.Instance?.Reward ?? 0);
        continueRVObject?.SetActive(doubled);
        continueNormalObject?.SetActive(!doubled);
        if (doubled) HudAnalytics.RVButtonDisplayed(PLACEMENT_DOUBLE_XP);
    }

    /// <summary>Seconds before the buttons fade in: after the last row, and a breath more.</summary>
    public static float ContinueDelay(int rows) => FIRST_ROW_DELAY + ROW_STEP * rows + 0.5f;

    /// <summary>The double-reward exit is offered only with a video ready and more than one star to double.</summary>
    public static bool OffersDoubleReward(bool videoAvailable, int reward) => videoAvailable && reward > 1;
}
