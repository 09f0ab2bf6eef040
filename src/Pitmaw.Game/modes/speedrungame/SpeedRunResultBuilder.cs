using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Modes;
using Kit = Pitmaw.Engine.UI;

namespace Pitmaw.Modes.speedrungame;

/// <summary>
/// The speed run's result screen: the title, the share in big figures, a long bar with one star marker per
/// threshold at its share, the stars won, and the ways home.
/// </summary>
public static class SpeedRunResultBuilder
{
    public const float BAR_WIDTH = 860f;
    public const float MARKER_SIZE = 84f;

    public static void Build(SceneObject layer, UIManager manager)
    {
        var refs = manager.references;
        var (screen, background, title) = ResultScreenParts.Screen(layer, BAR_WIDTH);
        refs.gameOverRoot = screen.SceneObject;
        var gameOver = screen.SceneObject.AddComponent<UIGameOverSpeedRun>();
        refs.gameOver = gameOver;
        (gameOver.background, gameOver.title) = (background, title);

        var card = HudStyle.CardBox(screen.SceneObject, "Card", HudStyle.Centre, new Vector2(0, 110), new Vector2(BAR_WIDTH + 80, 720));
        ResultScreenParts.PlaceCard(card.Rect, new Vector2(0, 110));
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
        var thresholds = GameManager.STAR_REWARD_THRESHOLD_TABLE;
        // Ascending: marker 0 stands for the lowest share.
        gameOver.scaleObjects = Enumerable.Range(0, thresholds.Length)
            .Select(k => Marker(c, thresholds.Length - 1 - k)).ToArray();

        (gameOver.rewardImage, gameOver.rewardText) = ResultScreenParts.Reward(c, 14);
        (gameOver.continueGroup, gameOver.continueNormalObject, gameOver.continueRVObject, gameOver.eventGroup) =
            ResultScreenParts.Exits(screen.SceneObject, manager, BAR_WIDTH);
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
        var x = (count - 1 - i - (count - 1) / 2f) * step;
        var marker = HudStyle.Group(card, $"Threshold {share.ToString("0.##", CultureInfo.InvariantCulture)}", HudStyle.Centre,
            new Vector2(x, -96), new Vector2(MARKER_SIZE, MARKER_SIZE));
        HudStyle.Icon(marker.SceneObject, "Ring", SpriteShape.Ring, HudStyle.Quiet, HudStyle.Centre, Vector2.Zero, MARKER_SIZE);
        HudStyle.Icon(marker.SceneObject, "Star", SpriteShape.Star, HudStyle.Quiet, HudStyle.Centre, Vector2.Zero, MARKER_SIZE * 0.6f);
        HudStyle.Label(marker.SceneObject, "Share", 28, HudStyle.Centre, new Vector2(0, 62), new Vector2(step, 36),
            UIProgressionSpeedRun.Percent(share * 100f).Replace(".00", "")).Color = new Color(0.8f, 0.86f, 1f);
        HudStyle.Label(marker.SceneObject, "Stars", 36, HudStyle.Centre, new Vector2(0, -66), new Vector2(step, 44),
            GameManager.STAR_REWARD_TABLE[i].ToString(CultureInfo.InvariantCulture));
        return marker.SceneObject;
    }
}
