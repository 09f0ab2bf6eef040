using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Feedback;
using Pitmaw.Hud.Layout;

namespace Pitmaw.Modes.defaultgame;

public static partial class TimerHudBuilder
{
    /// <summary>Where short texts float up: just above the player's hole, which the camera keeps mid-screen.</summary>
    public static readonly Vector2 OverTheHole = new(0.5f, 0.6f);
    public const float FLOATING_SCALE = 3f;
    /// <summary>Height of the clock, counters and streak panel along the top, in canvas units.</summary>
    public const float TOP_BAND = 300f;

    /// <summary>Feedback over the field: floating texts, countdown, alerts, the steering hint and the edge arrows.</summary>
    private static void BuildFeedback(SceneObject root, UIManager.EditorReferences refs)
    {
        // The arrows go under everything else, so the top band reads over an arrow in a corner.
        refs.indicators = BuildIndicators(root);
        refs.indicators.SceneObject.SetSiblingIndex(0);
        refs.floatingText = BuildFloatingText(root);
        refs.floatingText.scoreTarget = () => refs.ranking?.ShownPlayerRow;
        refs.countdown = BuildCountdown(root);
        refs.remainingTimeAlert = BuildRemainingTime(root);
        refs.finalRemainingTimeAlert = BuildFinalAlert(root);
        // The seconds-left alert and the last seconds' clock leave the player's own ranking row in sight.
        ClearOfPlayerRow.On(UIRect.Ensure(refs.remainingTimeAlert.SceneObject), refs.ranking);
        ClearOfPlayerRow.On(refs.finalRemainingTimeAlert.timeText!.Rect, refs.ranking);
        refs.tutorial = BuildTutorial(root);
        BuildChestCelebration(root);
    }

    internal static UIIndicatorManager BuildIndicators(SceneObject root)
    {
        // The arrows' edges are a share of this layer: it stops under the top band, so no arrow sits on the clock.
        var layer = HudStyle.Group(root, "Indicators", HudStyle.Centre, default, default).Stretch();
        layer.Size = new Vector2(0, -TOP_BAND);
        layer.AnchoredPosition = new Vector2(0, -TOP_BAND / 2);
        var manager = layer.SceneObject.AddComponent<UIIndicatorManager>();
        var arrow = HudStyle.Group(layer.SceneObject, "Indicator", HudStyle.Centre, Vector2.Zero, new Vector2(120, 120));
        arrow.SceneObject.SetActive(false);
        var indicator = arrow.SceneObject.AddComponent<UIIndicator>();
        // The indicator's turn puts the rival below it in its own space: the arrow points down, the name sits above.
        indicator.arrowImage = HudStyle.Icon(arrow.SceneObject, "Arrow", SpriteShape.Triangle, Color.White, HudStyle.Centre,
            new Vector2(0, -30), 58);
        indicator.arrowImage.Rect.Rotation = 180f;
        indicator.nameText = HudStyle.Label(arrow.SceneObject, "Name", 32, HudStyle.Centre, new Vector2(0, 24), new Vector2(240, 44));
        // A long name with its danger marks (and marker) shrinks onto one line rather than wrap over the arrow.
        indicator.nameText.Wrap = false;
        indicator.nameText.AutoSize = true;
        indicator.nameText.MaxSize = 32;
        manager.template = indicator;
        return manager;
    }

    internal static UIFloatingText BuildFloatingText(SceneObject root)
    {
        var layer = HudStyle.Group(root, "Floating Texts", OverTheHole, Vector2.Zero, new Vector2(300, 0));
        layer.Scale = new Vector2(FLOATING_SCALE, FLOATING_SCALE);
        var floating = layer.SceneObject.AddComponent<UIFloatingText>();
        layer.SceneObject.AddComponent<PlayerFeedback>().floating = floating;
        var template = FloatingLabel(layer.SceneObject, "Points", 20);
        template.SceneObject.SetActive(false);
        floating.textTemplate = template;
        floating.levelUpText = FloatingLabel(layer.SceneObject, "Level Up", 23);
        floating.killText = FloatingLabel(layer.SceneObject, "Kill", 21);
        floating.levelUpText.SceneObject.SetActive(false);
        floating.killText.SceneObject.SetActive(false);
        return floating;
    }

    // The floating texts keep the small sizes and rises the widgets use, and their layer is scaled up to read well.
    private static UIText FloatingLabel(SceneObject layer, string name, float fontSize)
    {
        var label = HudStyle.Label(layer, name, fontSize, new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(300, 40));
        label.Wrap = false;
        return label;
    }

    internal static UICountdown BuildCountdown(SceneObject root)
    {
        var box = HudStyle.Group(root, "Countdown", OverTheHole, new Vector2(0, 200), new Vector2(420, 420));
        box.SceneObject.SetActive(false);
        var countdown = box.SceneObject.AddComponent<UICountdown>();
        var content = HudStyle.Group(box.SceneObject, "Content", HudStyle.Centre, Vector2.Zero, Vector2.Zero).Stretch();
        var disc = HudStyle.Icon(content.SceneObject, "Disc", SpriteShape.Circle, HudStyle.Pill, HudStyle.Centre, Vector2.Zero, 300);
        HudStyle.Icon(disc.SceneObject, "Rim", SpriteShape.Ring, HudStyle.Accent, HudStyle.Centre, Vector2.Zero, 300);
        countdown.content = content.SceneObject;
        countdown.countdownText = HudStyle.Label(content.SceneObject, "Number", 190, HudStyle.Centre, new Vector2(0, 6),
            new Vector2(420, 240));
        countdown.countdownText.Wrap = false;
        box.SceneObject.SetActive(true);
        return countdown;
    }

    internal static UIRemainingTime BuildRemainingTime(SceneObject root)
    {
        var box = HudStyle.Group(root, "Remaining Time", new Vector2(0.5f, 0.78f), Vector2.Zero, new Vector2(760, 130));
        box.SceneObject.SetActive(false);
        var alert = box.SceneObject.AddComponent<UIRemainingTime>();
        var content = HudStyle.PillBox(box.SceneObject, "Content", HudStyle.Centre, Vector2.Zero, new Vector2(760, 120));
        alert.content = content.SceneObject;
        var text = HudStyle.FillLabel(content.SceneObject, "Text", 66, 14);
        text.Color = HudStyle.Accent;
        alert.remainingTimeText = text;
        box.SceneObject.SetActive(true);
        box.SceneObject.SetActive(false);
        return alert;
    }

    /// <summary>The last five seconds: a big red clock pulsing over the field, clear of the hole.</summary>
    internal static UITimer BuildFinalAlert(SceneObject root)
    {
        var label = HudStyle.Label(root, "Final Seconds", 170, new Vector2(0.5f, 0.76f), Vector2.Zero, new Vector2(700, 220));
        label.Color = HudStyle.Alarm;
        label.Wrap = false;
        var timer = label.SceneObject.AddComponent<UITimer>();
        timer.timeText = label;
        HudPulse.Start(label.SceneObject, new Vector3(1.1f));
        label.SceneObject.SetActive(false);
        return timer;
    }

    internal static UITutorial BuildTutorial(SceneObject root)
    {
        var box = HudStyle.Group(root, "Tutorial", HudStyle.BottomCentre, new Vector2(0, 260), new Vector2(820, 150));
        Korvane.UI.FitInCanvas.On(box);
        box.SceneObject.SetActive(false);
        var tutorial = box.SceneObject.AddComponent<UITutorial>();
        var pill = HudStyle.PillBox(box.SceneObject, "Content", HudStyle.Centre, Vector2.Zero, new Vector2(820, 130));
        var group = pill.SceneObject.AddComponent<FadingGroup>();
        group.BlocksInput = false;
        tutorial.content = group;
        HudStyle.PillBox(pill.SceneObject, "Track", new Vector2(0, 0.5f), new Vector2(95, 0), new Vector2(140, 24));
        var hand = HudStyle.Icon(pill.SceneObject, "Finger", SpriteShape.Circle, Color.White, new Vector2(0, 0.5f), new Vector2(50, 0), 48);
        // A finger sliding to and fro: drag anywhere.
        hand.Rect.TweenAnchoredX(140f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var text = HudStyle.FillLabel(pill.SceneObject, "Hint", 44, 12);
        text.Rect.Size = new Vector2(-220, -20);
        text.Rect.AnchoredPosition = new Vector2(95, 0);
        text.Text = HudText.Translate("TXT_GAME_TUTORIAL");
        tutorial.hintText = text;
        var keys = HudStyle.PillBox(box.SceneObject, "Keys", HudStyle.Centre, new Vector2(0, 130), new Vector2(820, 84));
        tutorial.keysContent = keys.SceneObject.AddComponent<FadingGroup>();
        tutorial.keysContent.BlocksInput = false;
        tutorial.keysText = HudStyle.FillLabel(keys.SceneObject, "Hint", 34, 14);
        box.SceneObject.SetActive(true);
        return tutorial;
    }

    private static void BuildChestCelebration(SceneObject root)
    {
        var box = HudStyle.Group(root, "Chest Celebration", HudStyle.Centre, new Vector2(0, 380), new Vector2(400, 400));
        box.SceneObject.SetActive(false);
        var celebration = box.SceneObject.AddComponent<UIEventEatChest>();
        var burst = HudStyle.Icon(box.SceneObject, "Burst", SpriteShape.Star, new Color(1f, 0.85f, 0.3f, 0.8f), HudStyle.Centre,
            Vector2.Zero, 420);
        Tweens.RotateLocal(burst.SceneObject, new Vector3(0, 0, 360), 6f).SetEase(Ease.Linear).SetLoops(-1);
        var chest = HudStyle.Icon(box.SceneObject, "Chest", SpriteShape.Chest, HudStyle.Gold, HudStyle.Centre, Vector2.Zero, 220);
        celebration.RotatingImage = burst.Rect;
        celebration.Chest = chest.Rect;
        // The chest flies up to the counter under the clock.
        celebration.Target = HudStyle.Group(box.SceneObject, "Target", HudStyle.Centre, new Vector2(0, 440), new Vector2(10, 10));
        burst.SceneObject.SetActive(false);
        chest.SceneObject.SetActive(false);
        box.SceneObject.SetActive(true);
    }
}
