using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Kit = Pitmaw.Engine.UI;

namespace Pitmaw.Modes.defaultgame;

public static partial class TimerHudBuilder
{
    /// <summary>Panels sit in the upper part of the screen so the hole (mid-screen) stays in view.</summary>
    public static readonly Vector2 AboveTheHole = new(0.5f, 0.66f);
    /// <summary>The same in a landscape window, where the hole takes a larger share of the height.</summary>
    public static readonly Vector2 AboveTheHoleWide = new(0.5f, 0.78f);

    private static UIDeath BuildDeath(SceneObject root)
    {
        var box = HudStyle.Group(root, "Death", AboveTheHole, Vector2.Zero, new Vector2(800, 400));
        OrientationPlacement.On(box, new(AboveTheHole, Vector2.Zero), new(AboveTheHoleWide, Vector2.Zero));
        box.SceneObject.SetActive(false);
        var death = box.SceneObject.AddComponent<UIDeath>();
        var card = HudStyle.CardBox(box.SceneObject, "Card", HudStyle.Centre, Vector2.Zero, new Vector2(800, 400));
        // Only the Revive button takes presses: the card and its texts let the stick through, the group does not
        // shut its button off.
        card.TakesInput = false;
        var group = card.SceneObject.AddComponent<FadingGroup>();
        death.contentGroup = group;
        death.gameOver = HudStyle.Label(card.SceneObject, "Title", 70, HudStyle.TopCentre, new Vector2(0, -24), new Vector2(720, 170));
        death.gameOver.Color = HudStyle.Alarm;
        death.killerText = HudStyle.Label(card.SceneObject, "Killer", 50, HudStyle.BottomCentre, new Vector2(0, 40), new Vector2(720, 140));
        death.revengeText = HudStyle.Label(card.SceneObject, "Offer", 40, HudStyle.Centre, new Vector2(0, -14), new Vector2(720, 64),
            HudText.Translate("TXT_GAME_REVIVE_OFFER"));
        var (button, _) = VideoButton(card.SceneObject, "Revive", HudStyle.BottomCentre, new Vector2(0, 34), new Vector2(460, 120),
            HudText.Translate("TXT_GAME_REVIVE"));
        // The keys' focus starts on it, so Enter or Space reaches it without a hunt while the countdown runs.
        death.rvRevivebutton = VaskNavigable.Default(button);
        return death;
    }

    /// <summary>A purple button for a rewarded video, with a play mark before its text.</summary>
    internal static (UIButton Button, UIText Label) VideoButton(SceneObject parent, string name, Vector2 anchor, Vector2 position,
        Vector2 size, string text)
    {
        var (button, label) = HudStyle.Button(parent, name, HudStyle.Video, anchor, position, size, text);
        var face = label.SceneObject.Parent!;
        var mark = HudStyle.Icon(face, "Play", SpriteShape.Triangle, Color.White, new Vector2(0, 0.5f), new Vector2(64, 8), 44);
        mark.Rect.Rotation = -90f;
        label.Rect.Size = new Vector2(-130, -24);
        label.Rect.AnchoredPosition = new Vector2(40, 0);
        return (button, label);
    }

    internal static ExtraTimeUI BuildExtraTime(SceneObject layer)
    {
        var box = HudStyle.Group(layer, "Extra Time", HudStyle.Centre, default, default).Stretch();
        box.SceneObject.SetActive(false);
        var offer = box.SceneObject.AddComponent<ExtraTimeUI>();
        HudStyle.Backdrop(box.SceneObject, "Shade", HudStyle.Dim, takesInput: true);
        var card = HudStyle.CardBox(box.SceneObject, "Card", AboveTheHole, new Vector2(0, -120), new Vector2(860, 760));
        offer.extraTimeTitle = HudStyle.Label(card.SceneObject, "Title", 64, HudStyle.TopCentre, new Vector2(0, -40), new Vector2(780, 170),
            HudText.Translate("TXT_GAME_EXTRA_TIME_TITLE"));

        var dial = HudStyle.Group(card.SceneObject, "Dial", HudStyle.Centre, new Vector2(0, 60), new Vector2(240, 240));
        var animator = dial.SceneObject.AddComponent<Animator>();
        animator.Graph = HudAnimations.ExtraTimeCountdown();
        dial.SceneObject.AddComponent<ExtraTimeUITrigger>().extraTimeUI = offer;
        offer.countdown = animator;
        HudStyle.Icon(dial.SceneObject, "Track", SpriteShape.Ring, HudStyle.Quiet, HudStyle.Centre, Vector2.Zero, 240);
        var ring = HudStyle.Icon(dial.SceneObject, "Ring", SpriteShape.Ring, HudStyle.Accent, HudStyle.Centre, Vector2.Zero, 240);
        ring.FillMethod = FillMethod.Radial;
        var seconds = HudStyle.Label(dial.SceneObject, "Seconds", 110, HudStyle.Centre, Vector2.Zero, new Vector2(200, 140));
        var look = dial.SceneObject.AddComponent<StateLook>();
        look.Animator = animator;
        look.WhileIn(HudAnimations.COUNTING, a =>
        {
            ring.FillAmount = 1f - GameMath.Clamp01(a.NormalizedTime);
            seconds.Text = ((int)MathF.Ceiling(MathF.Max(0, HudAnimations.EXTRA_TIME_SECONDS - a.StateTime))).ToString();
        });

        var buttons = HudStyle.Group(card.SceneObject, "Buttons", HudStyle.BottomCentre, new Vector2(0, 40), new Vector2(780, 260));
        offer.buttonGroup = buttons.SceneObject;
        var (accept, acceptLabel) = VideoButton(buttons.SceneObject, "Accept", HudStyle.TopCentre, new Vector2(0, 0),
            new Vector2(560, 140), "");
        offer.acceptButton = accept;
        offer.getMoreButtontext = acceptLabel;
        var (refuse, _) = HudStyle.Button(buttons.SceneObject, "Refuse", HudStyle.Quiet, HudStyle.BottomCentre, new Vector2(0, 10),
            new Vector2(360, 90), HudText.Translate("TXT_GAME_NO_THANKS"), 40);
        offer.refuseButton = VaskNavigable.Back(refuse);
        box.SceneObject.SetActive(true);
        return offer;
    }

    private static readonly Vector2 HalfTimeCard = new(700, 430);
    /// <summary>Wide windows: the half-time column's left edge, canvas units.</summary>
    private const float HALF_TIME_LEFT = 96;

    internal static HalfTimeUI BuildHalfTime(SceneObject layer, UIManager.EditorReferences refs)
    {
        var box = HudStyle.Group(layer, "Half Time", HudStyle.Centre, default, default).Stretch();
        box.SceneObject.SetActive(false);
        var half = box.SceneObject.AddComponent<HalfTimeUI>();
        var backdrop = HudStyle.Backdrop(box.SceneObject, "Backdrop", new Color(0, 0, 0, 0.3f), takesInput: true);
        half.Background = backdrop.SceneObject.AddComponent<UIButton>();
        half.Background.TintWhilePressed = false;
        // The whole screen is its button: Escape and B continue, the keys' frame goes to the offer instead.
        var marks = VaskNavigable.Of(backdrop.SceneObject);
        marks.skip = marks.isBack = true;
        backdrop.SceneObject.SetActive(false);
        // Until the backdrop takes taps, a clear shade keeps presses off the paused field.
        HudStyle.Backdrop(box.SceneObject, "Hold", new Color(0, 0, 0, 0.25f), takesInput: true).SceneObject.SetSiblingIndex(0);

        var card = HudStyle.CardBox(box.SceneObject, "Card", new Vector2(0.5f, 0.7f), Vector2.Zero, HalfTimeCard);
        // Landscape has no height to spare above the hole but room beside it: the card, its offer and the way on
        // stand together in a column left of the hole, one under the other.
        OrientationPlacement.On(card.Rect, new(new Vector2(0.5f, 0.7f), Vector2.Zero), new(new Vector2(0, 0.62f), new Vector2(HALF_TIME_LEFT, 0)));
        ClearOfPlayerRow.On(card.Rect, refs.ranking);
        card.TakesInput = false;
        HudStyle.Label(card.SceneObject, "Title", 68, HudStyle.TopCentre, new Vector2(0, -28), new Vector2(640, 96),
            HudText.Translate("TXT_GAME_HALF_TIME"));
        var dial = HudStyle.Group(card.SceneObject, "Chrono", HudStyle.Centre, new Vector2(0, -40), new Vector2(230, 230));
        var animator = box.SceneObject.AddComponent<Animator>();
        animator.Graph = HudAnimations.HalfTimeChrono();
        half.animator = animator;
        HudStyle.Icon(dial.SceneObject, "Track", SpriteShape.Ring, HudStyle.Quiet, HudStyle.Centre, Vector2.Zero, 230);
        var ring = HudStyle.Icon(dial.SceneObject, "Ring", SpriteShape.Ring, HudStyle.Confirm, HudStyle.Centre, Vector2.Zero, 230);
        ring.FillMethod = FillMethod.Radial;
        refs.HalfTimeText = HudStyle.Label(dial.SceneObject, "Number", 120, HudStyle.Centre, Vector2.Zero, new Vector2(220, 160), "5");

        var hint = HudStyle.Label(box.SceneObject, "Continue", 50, HudStyle.BottomCentre, new Vector2(0, 300), new Vector2(900, 90),
            HudText.Translate("TXT_GAME_CLICK_TO_CONTINUE"));
        hint.AutoSize = true;
        hint.MaxSize = 50;
        hint.Wrap = false;
        // Wide: as wide as the card, under the offer.
        OrientationPlacement.On(hint.Rect, new(HudStyle.BottomCentre, new Vector2(0, 300), Size: new Vector2(900, 90)),
            new(new Vector2(0, 0.13f), new Vector2(HALF_TIME_LEFT, 0), Size: new Vector2(HalfTimeCard.X, 90)));
        half.ClickToContinueText = hint;
        hint.SceneObject.SetActive(false);
        var (bigger, _) = VideoButton(box.SceneObject, "Get Bigger", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(580, 140),
            HudText.Translate("TXT_GAME_GET_BIGGER"));
        OrientationPlacement.On(bigger.Rect, new(new Vector2(0.5f, 0.3f), Vector2.Zero),
            new(new Vector2(0, 0.26f), new Vector2(HALF_TIME_LEFT + (HalfTimeCard.X - 580) / 2, 0)));
        half.HalfTimeGetBigger = refs.HalfTimeGetBigger = bigger;
        // The player's row, then the card and the offer above the hint: each keeps clear of what comes before it.
        ClearOfPlayerRow.On(bigger.Rect, refs.ranking, card.Rect);
        ClearOfPlayerRow.On(hint.Rect, refs.ranking, card.Rect, bigger.Rect);
        bigger.SceneObject.SetActive(false);

        var look = box.SceneObject.AddComponent<StateLook>();
        look.Animator = animator;
        look.WhileIn(HudAnimations.CHRONO, a => ring.FillAmount = 1f - GameMath.Clamp01(a.NormalizedTime))
            .OnState(HudAnimations.CONTINUE, () =>
            {
                ring.FillAmount = 0f;
                Tweens.Kill(hint.SceneObject);
                hint.TweenFade(0.35f, 0.6f).SetLoops(-1, LoopType.Yoyo);
            });
        box.SceneObject.SetActive(true);
        box.SceneObject.SetActive(false);
        return half;
    }
}
