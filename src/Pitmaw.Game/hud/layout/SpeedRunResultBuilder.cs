/*
 * Builds the speed run's end screen as one inactive object tree and hands its parts to a
 * UIGameOverSpeedRun component. Build stores the root and that component in the manager's
 * references, then assigns the background, texts, bar, markers and button groups to the
 * component's fields. Marker makes one column per entry of the threshold table, and the buttons
 * lead back to the manager's reload callbacks. Nothing here shows the screen or fills in a result.
 */
using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Modes.speedrungame;
using Kit = Pitmaw.Engine.UI;

namespace Pitmaw.Hud.Layout;

/// <summary>
/// The speed run's result screen: the title, the share in big figures, a long bar with one star marker per
/// threshold at its share, the stars won, and the ways home.
/// </summary>
public static class SpeedRunResultBuilder
{
    /// <summary>
    /// Also sets the card's width (860 + 80 = 940) and the spacing of the markers, so changing it
    /// moves all of them together.
    /// </summary>
    public const float BAR_WIDTH = 860f;
    public const float MARKER_SIZE = 84f;

    public static void Build(SceneObject layer, UIManager manager)
    {
        var refs = manager.references;
        var screen = HudStyle.Group(layer, "Game Over", HudStyle.Centre, default, default).Stretch();
        // The root stays hidden while the rest is built beneath it; whoever shows the result must
        // activate it.
        screen.SceneObject.SetActive(false);
        refs.gameOverRoot = screen.SceneObject;
        var gameOver = screen.SceneObject.AddComponent<UIGameOverSpeedRun>();
        refs.gameOver = gameOver;
        var shade = HudStyle.Backdrop(screen.SceneObject, "Background", HudStyle.Dim, takesInput: true);
        gameOver.background = shade.SceneObject.AddComponent<FadingGroup>();

        // The header is lowered by TITLE_END_Y, which cancels out once the title stands at that
        // height inside it: the title then rests at about 86 % of the screen's height.
        var header = HudStyle.Group(screen.SceneObject, "Header", new Vector2(0.5f, 0.86f), new Vector2(0, -UIGameOverSpeedRun.TITLE_END_Y),
            new Vector2(BAR_WIDTH, 10));
        gameOver.title = HudStyle.Label(header.SceneObject, "Title", 92, HudStyle.Centre, new Vector2(0, UIGameOverSpeedRun.TITLE_START_Y),
            new Vector2(1000, 130));
        gameOver.title.Color = HudStyle.Gold;

        var card = HudStyle.CardBox(screen.SceneObject, "Card", HudStyle.Centre, new Vector2(0, 60), new Vector2(BAR_WIDTH + 80, 720));
        // CardBox turns input off only for the face; this does it for the rim too, leaving the
        // backdrop behind to take the presses.
        card.TakesInput = false;
        var c = card.SceneObject;
        HudStyle.Label(c, "Caption", 44, HudStyle.TopCentre, new Vector2(0, -36), new Vector2(BAR_WIDTH, 60),
            HudText.Translate("TXT_GAME_SPEEDRUN_SWALLOWED")).Color = new Color(0.8f, 0.86f, 1f);
        gameOver.progressionText = HudStyle.Label(c, "Share", 130, HudStyle.TopCentre, new Vector2(0, -100), new Vector2(BAR_WIDTH, 160), "0.00%");

        var track = HudStyle.PillBox(c, "Track", HudStyle.Centre, new Vector2(0, 36), new Vector2(BAR_WIDTH, 64));
        var fill = Kit.CreateImage(track.SceneObject, "Fill", HudStyle.Accent, HudStyle.Rounded);
        fill.Rect.Stretch(7);
        fill.FillMethod = FillMethod.Horizontal;
        fill.TakesInput = false;
        gameOver.progressionImage = fill;
        // The table runs from the highest share down, so the index is reversed: with 4 entries,
        // scaleObjects[0] comes from entry 3. ToArray makes the lazy query create the markers
        // here.
        var thresholds = GameManager.STAR_REWARD_THRESHOLD_TABLE;
        // Ascending: marker 0 stands for the lowest share.
        gameOver.scaleObjects = Enumerable.Range(0, thresholds.Length)
            .Select(k => Marker(c, thresholds.Length - 1 - k)).ToArray();

        var reward = HudStyle.Group(c, "Reward", HudStyle.BottomCentre, new Vector2(0, 14), new Vector2(400, 100));
        gameOver.rewardImage = HudStyle.Icon(reward.SceneObject, "Star", SpriteShape.Star, HudStyle.Gold, new Vector2(0, 0.5f),
            new Vector2(80, 0), 104).SceneObject;
        gameOver.rewardText = HudStyle.Label(reward.SceneObject, "Stars", 88, new Vector2(0, 0.5f), new Vector2(260, 0), new Vector2(240, 110), "0");

        // Holds two alternatives in the same space, the single button and the reward pair. Both
        // are left active, so the choice between them has to be made through the component's
        // fields.
        var buttons = HudStyle.Group(screen.SceneObject, "Continue", HudStyle.BottomCentre, new Vector2(0, 40), new Vector2(BAR_WIDTH, 170));
        gameOver.continueGroup = buttons.SceneObject.AddComponent<FadingGroup>();
        var (normal, _) = HudStyle.Button(buttons.SceneObject, "Continue Button", HudStyle.Confirm, HudStyle.TopCentre, new Vector2(0, -10),
            new Vector2(480, 130), HudText.Translate("TXT_GAME_CONTINUE"), 60);
        normal.Clicked += manager.CALLBACK_BUTTON_ReloadGame;
        gameOver.continueNormalObject = normal.SceneObject;
        var doubled = HudStyle.Group(buttons.SceneObject, "Double Reward", HudStyle.Centre, Vector2.Zero, Vector2.Zero).Stretch();
        var (video, _) = TimerHudBuilder.VideoButton(doubled.SceneObject, "Double Button", new Vector2(0.5f, 1), new Vector2(-130, -10),
            new Vector2(520, 130), HudText.Translate("TXT_GAME_DOUBLE_REWARD"));
        video.Clicked += manager.CALLBACK_BUTTON_ReloadGameWithRewarded;
        var (decline, _) = HudStyle.Button(doubled.SceneObject, "Decline", HudStyle.Quiet, new Vector2(0.5f, 1), new Vector2(290, -30),
            new Vector2(260, 90), HudText.Translate("TXT_GAME_CONTINUE"), 38);
        // Declining the reward runs the same callback as the plain continue button.
        decline.Clicked += manager.CALLBACK_BUTTON_ReloadGame;
        gameOver.continueRVObject = doubled.SceneObject;
        var events = HudStyle.Group(screen.SceneObject, "Event", HudStyle.BottomCentre, new Vector2(0, 230), new Vector2(10, 10));
        gameOver.eventGroup = events.SceneObject.AddComponent<FadingGroup>();
    }

    /// <summary>
    /// The marker of threshold <paramref name="i"/>, in a row of equal steps under the bar (the top shares lie too close
    /// together to stand at their place on it): a ring with a star, the share above and the stars it pays below.
    /// </summary>
    private static SceneObject Marker(SceneObject card, int i)
    {
        var count = GameManager.STAR_REWARD_THRESHOLD_TABLE.Length;
        var share = GameManager.STAR_REWARD_THRESHOLD_TABLE[i];
        var step = BAR_WIDTH / count;
        // Centres the row and puts the last entry leftmost. With 4 entries the step is 215: entry
        // 3 lands at (3 - 3 - 1.5) * 215 = -322.5 and entry 0 at 322.5.
        var x = (count - 1 - i - (count - 1) / 2f) * step;
        var marker = HudStyle.Group(card, $"Threshold {share.ToString("0.##", CultureInfo.InvariantCulture)}", HudStyle.Centre,
            new Vector2(x, -96), new Vector2(MARKER_SIZE, MARKER_SIZE));
        HudStyle.Icon(marker.SceneObject, "Ring", SpriteShape.Ring, HudStyle.Quiet, HudStyle.Centre, Vector2.Zero, MARKER_SIZE);
        HudStyle.Icon(marker.SceneObject, "Star", SpriteShape.Star, HudStyle.Quiet, HudStyle.Centre, Vector2.Zero, MARKER_SIZE * 0.6f);
        // Shares are fractions, hence the factor 100. Dropping ".00" shortens "50.00%" to "50%"
        // but leaves "99.50%" whole.
        HudStyle.Label(marker.SceneObject, "Share", 28, HudStyle.Centre, new Vector2(0, 62), new Vector2(step, 36),
            UIProgressionSpeedRun.Percent(share * 100f).Replace(".00", "")).Color = new Color(0.8f, 0.86f, 1f);
        // Read with the same index as the threshold, so the reward table needs the same order and
        // at least as many entries.
        HudStyle.Label(marker.SceneObject, "Stars", 36, HudStyle.Centre, new Vector2(0, -66), new Vector2(step, 44),
            GameManager.STAR_REWARD_TABLE[i].ToString(CultureInfo.InvariantCulture));
        return marker.SceneObject;
    }
}
