/*
 * Builds the top band of the timer mode's interface: clock, kill counter, chest counter, live
 * ranking and frenzy panel. BuildTop calls one builder for each and stores the component it
 * returns in the shared references. The ranking has to be stored before BuildFeedback and
 * BuildHalfTime run, because they pass it to ClearOfPlayerRow while building. The frenzy panel and
 * its kill marks change their look through state machines: an Animator holds the state, and a
 * StateLook runs the callback registered for it.
 */
using System.Numerics;
using Pitmaw.Engine;
using Korvane.UI;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using UIEventScore = Pitmaw.Modes.battleroyalegame.UIEventScore;
using Kit = Pitmaw.Engine.UI;

namespace Pitmaw.Modes.defaultgame;

public static partial class TimerHudBuilder
{
    /// <summary>
    /// Rows for the ranking list, not counting the local player's own row, which BuildRanking adds
    /// beneath them.
    /// </summary>
    public const int RANKING_ROWS = 4;
    public const float ROW_HEIGHT = 58f;
    public const float ROW_GAP = 8f;
    public const float ROW_WIDTH = 450f;
    /// <summary>
    /// The marks stand 100 units apart and are 84 wide, so three end at 292 inside the 330-wide
    /// panel. A fourth would run to 392, past its edge.
    /// </summary>
    public const int FRENZY_MARKS = 3;
    private static readonly Color DefaultRim = Color.FromHex("#3398FF");

    /// <summary>The top band: clock in the middle, kills and the streak on the left, the ranking on the right.</summary>
    private static void BuildTop(SceneObject root, UIManager.EditorReferences refs)
    {
        refs.timer = BuildClock(root);
        refs.killCounter = BuildKillCounter(root);
        refs.eventScore = BuildEventScore(root);
        refs.ranking = BuildRanking<UIRealTimeRankingTimer>(root);
        refs.frenzyPanel = BuildFrenzyPanel(root);
    }

    internal static UITimer BuildClock(SceneObject root)
    {
        var pill = HudStyle.PillBox(root, "Clock", HudStyle.TopCentre, new Vector2(0, -28), new Vector2(320, 112));
        HudStyle.Icon(pill.SceneObject, "Dial", SpriteShape.Ring, HudStyle.Accent, new Vector2(0, 0.5f), new Vector2(50, 0), 50);
        var timer = pill.SceneObject.AddComponent<UITimer>();
        // Shifted 30 right of centre to leave room for the dial: in the 320-wide pill the label
        // spans 80 to 300.
        timer.timeText = HudStyle.Label(pill.SceneObject, "Time", 70, new Vector2(0.5f, 0.5f), new Vector2(30, 0),
            new Vector2(220, 100), "02:00");
        return timer;
    }

    internal static UICounter BuildKillCounter(SceneObject root)
    {
        // Wide enough for "Rivals eaten: 12" at a size that reads beside the clock.
        var pill = HudStyle.PillBox(root, "Kills", HudStyle.TopLeft, new Vector2(24, -36), new Vector2(340, 84));
        var mouth = HudStyle.Icon(pill.SceneObject, "Mouth", SpriteShape.Circle, Color.Black, new Vector2(0, 0.5f), new Vector2(46, 0), 50);
        HudStyle.Icon(mouth.SceneObject, "Rim", SpriteShape.Ring, DefaultRim, HudStyle.Centre, Vector2.Zero, 50);
        var counter = pill.SceneObject.AddComponent<UICounter>();
        // The counter is given a translation key rather than a finished text, so the wording is
        // looked up outside this builder.
        counter.countLocalizationLabel = "TXT_GAME_KILLS";
        var text = HudStyle.FillLabel(pill.SceneObject, "Count", 44, 10);
        // The label is stretched over the pill, so its size is relative to the pill's: 340 - 104 =
        // 236 wide and 84 - 16 = 68 high. The shift of 40 then puts it at 92 to 328, right of the
        // mouth icon.
        text.Rect.Size = new Vector2(-104, -16);
        text.Rect.AnchoredPosition = new Vector2(40, 0);
        counter.countText = text;
        return counter;
    }

    /// <summary>The chest counter of an event match, under the clock.</summary>
    private static UIEventScore BuildEventScore(SceneObject root)
    {
        var pill = HudStyle.PillBox(root, "Chests", HudStyle.TopCentre, new Vector2(-110, -150), new Vector2(220, 84));
        // The pill is off while the score component is added and comes back on once txtChestCount
        // is set, so the component is not active without its label.
        pill.SceneObject.SetActive(false);
        HudStyle.Icon(pill.SceneObject, "Chest", SpriteShape.Chest, HudStyle.Gold, new Vector2(0, 0.5f), new Vector2(50, 0), 60);
        var score = pill.SceneObject.AddComponent<UIEventScore>();
        score.txtChestCount = HudStyle.Label(pill.SceneObject, "Count", 48, HudStyle.Centre, new Vector2(30, 0), new Vector2(150, 70), "X 0");
        pill.SceneObject.SetActive(true);
        return score;
    }

    /// <summary>
    /// Builds the ranking for whichever ranking type the caller names; BuildTop asks for
    /// UIRealTimeRankingTimer. The box stays off until both the list rows and the player's row are
    /// assigned, so the component starts with them in place.
    /// </summary>
    internal static T BuildRanking<T>(SceneObject root) where T : UIRealTimeRanking, new()
    {
        // Height is (4 + 1) * 66 + 20 = 350. The player's row starts at 4 * 66 + 14 = 278 and ends
        // at 336, so it fits; a larger gap above it must be matched here.
        var box = HudStyle.Group(root, "Ranking", HudStyle.TopRight, new Vector2(-16, -160),
            new Vector2(ROW_WIDTH + 60, (RANKING_ROWS + 1) * (ROW_HEIGHT + ROW_GAP) + 20));
        box.SceneObject.SetActive(false);
        var ranking = box.SceneObject.AddComponent<T>();
        ranking.rankingElements = Enumerable.Range(0, RANKING_ROWS)
            .Select(i => Row(box.SceneObject, $"Row {i + 1}", i * (ROW_HEIGHT + ROW_GAP))).ToArray();
        // The player's own row sits a little apart under the others.
        ranking.localPlayerElement = Row(box.SceneObject, "Player Row", RANKING_ROWS * (ROW_HEIGHT + ROW_GAP) + 14);
        box.SceneObject.SetActive(true);
        return ranking;
    }

    /// <summary>
    /// Builds one ranking row, where down is the positive distance from the box's top; it is
    /// negated because Y grows upwards. Rows follow each other every 66 units: 0, 66, 132, 198.
    /// </summary>
    internal static UIRealTimeRankingElement Row(SceneObject box, string name, float down)
    {
        var row = HudStyle.Group(box, name, HudStyle.TopRight, new Vector2(0, -down), new Vector2(ROW_WIDTH, ROW_HEIGHT));
        var element = row.SceneObject.AddComponent<UIRealTimeRankingElement>();
        var content = HudStyle.Group(row.SceneObject, "Content", HudStyle.Centre, default, default).Stretch();
        element.content = content;
        var background = Kit.CreateImage(content.SceneObject, "Background", UIRealTimeRanking.BotBackground, HudStyle.Rounded);
        background.Rect.Stretch();
        // Lets presses on the row through to the steering beneath.
        background.TakesInput = false;
        element.backgroundImage = background;
        var text = HudStyle.FillLabel(content.SceneObject, "Score", 36, 8);
        text.Rect.Size = new Vector2(-40, -8);
        text.Alignment = TextAlignment.Left;
        element.scoreText = text;
        return element;
    }

    /// <summary>Bar lengths per second the frenzy bar's stripes run by.</summary>
    public const float FRENZY_BAR_SCROLL = 0.5f;

    /// <summary>
    /// Builds the panel that shows either the kill streak (hint and marks) or a running phase
    /// (title and bar), in the same corner. The panel component gets the animator, the marks and
    /// the bar; the look follows the animator's state through Showing. The box is switched on last,
    /// when the graph, references and callbacks are all in place.
    /// </summary>
    private static UIFrenzyPanel BuildFrenzyPanel(SceneObject root)
    {
        var box = HudStyle.Group(root, "Frenzy", HudStyle.TopLeft, new Vector2(24, -136), new Vector2(330, 150));
        box.SceneObject.SetActive(false);
        var panel = box.SceneObject.AddComponent<UIFrenzyPanel>();
        var animator = box.SceneObject.AddComponent<Animator>();
        animator.Graph = HudAnimations.FrenzyPanel();
        panel.animator = animator;

        var hint = HudStyle.Label(box.SceneObject, "Hint", 28, HudStyle.TopLeft, new Vector2(4, -96), new Vector2(326, 44));
        hint.Text = HudText.Translate("TXT_GAME_FRENZY_HINT");
        hint.Alignment = TextAlignment.Left;
        var marks = HudStyle.Group(box.SceneObject, "Marks", HudStyle.TopLeft, new Vector2(0, 0), new Vector2(330, 90));
        panel.frenzyKillListItems = Enumerable.Range(0, FRENZY_MARKS).Select(i => KillMark(marks.SceneObject, i)).ToArray();

        var phase = HudStyle.Group(box.SceneObject, "Phase", HudStyle.TopLeft, Vector2.Zero, new Vector2(330, 130));
        var title = HudStyle.Label(phase.SceneObject, "Title", 64, HudStyle.TopLeft, new Vector2(0, 0), new Vector2(330, 76));
        title.Alignment = TextAlignment.Left;
        title.Color = HudStyle.Accent;
        var track = HudStyle.PillBox(phase.SceneObject, "Track", HudStyle.TopLeft, new Vector2(0, -84), new Vector2(320, 34));
        var fill = Kit.CreateImage(track.SceneObject, "Fill", Color.White, FrenzyBarStripes.Sprite);
        fill.Rect.Stretch(5);
        // Shortened from its left end, as the time runs out towards it.
        fill.Rect.Pivot = new Vector2(0, 0.5f);
        fill.TakesInput = false;
        var bar = fill.SceneObject.AddComponent<UIRawImageTextureOffsetAnim>();
        // Horizontal scrolling alone: at 0.5 the stripes travel one full bar length every two
        // seconds.
        bar.uvAnimationRate = new Vector2(FRENZY_BAR_SCROLL, 0);
        panel.frenzyBar = bar;

        var look = box.SceneObject.AddComponent<StateLook>();
        look.Animator = animator;
        // Applies one state's look. A null phaseKey means no phase is running: the phase block is
        // hidden and its title and colours are left as they were. No caller passes a streak
        // together with a key, so the hint and the phase block do not overlap.
        void Showing(bool streak, string? phaseKey)
        {
            // The marks show and hide themselves through their own state machines.
            hint.SceneObject.SetActive(streak);
            phase.SceneObject.SetActive(phaseKey != null);
            if (phaseKey == null) return;
            title.Text = HudText.Translate(phaseKey);
            // The colour is chosen by comparing the key itself, so this text must stay the same as
            // the one passed for the CHASE state below. The bar copies the title's colour to keep
            // the two matched.
            title.Color = phaseKey == "TXT_GAME_CHASE" ? HudStyle.Confirm : HudStyle.Accent;
            fill.Color = title.Color;
            HudPulse.Start(title.SceneObject, new Vector3(1.12f));
        }
        look.OnState(HudAnimations.IDLE, () => Showing(false, null))
            .OnState(HudAnimations.STREAK, () => Showing(true, null))
            .OnState(HudAnimations.FRENZY, () => Showing(false, "TXT_GAME_FRENZY"))
            .OnState(HudAnimations.CHASE, () => Showing(false, "TXT_GAME_CHASE"));
        // Sets the idle look by hand, so the box does not appear with hint and phase both showing
        // before a state callback has run.
        Showing(false, null);
        box.SceneObject.SetActive(true);
        return panel;
    }

    /// <summary>A kill mark: an empty ring until its kill lights it with a pop.</summary>
    private static Animator KillMark(SceneObject marks, int i)
    {
        // Left edges fall at 8, 108 and 208 for the three marks.
        var slot = HudStyle.Group(marks, $"Mark {i + 1}", HudStyle.TopLeft, new Vector2(8 + i * 100, -6), new Vector2(84, 84));
        // Each mark has its own state machine, and the returned animator goes into
        // frenzyKillListItems, so the marks can be lit one at a time.
        var animator = slot.SceneObject.AddComponent<Animator>();
        animator.Graph = HudAnimations.KillMark();
        var ring = HudStyle.Icon(slot.SceneObject, "Ring", SpriteShape.Ring, new Color(1, 1, 1, 0.75f), HudStyle.Centre, Vector2.Zero, 84);
        var lit = HudStyle.Icon(slot.SceneObject, "Lit", SpriteShape.Circle, HudStyle.Accent, HudStyle.Centre, Vector2.Zero, 64);
        HudStyle.Icon(lit.SceneObject, "Tick", SpriteShape.Check, Color.White, HudStyle.Centre, Vector2.Zero, 44);
        var look = slot.SceneObject.AddComponent<StateLook>();
        look.Animator = animator;
        look.OnState(HudAnimations.HIDDEN, () =>
            {
                ring.SceneObject.SetActive(false);
                lit.SceneObject.SetActive(false);
            })
            .OnState(HudAnimations.EMPTY, () =>
            {
                ring.SceneObject.SetActive(true);
                lit.SceneObject.SetActive(false);
            })
            .OnState(HudAnimations.LIT, () =>
            {
                // The ring is left as the previous state had it: coming from EMPTY it stays
                // visible, and the 64-wide disc pops up inside its 84-wide circle.
                lit.SceneObject.SetActive(true);
                // Shrinks the disc before the tween, which starts from the current scale. Without
                // this a mark lit a second time would already be at full size and show no pop.
                // OutBack carries it slightly past full size before it settles.
                lit.SceneObject.LocalScale = new Vector3(0.2f);
                Tweens.Scale(lit.SceneObject, Vector3.One, 0.3f).SetEase(Ease.OutBack);
            });
        // Matches the HIDDEN look from the start, before the state machine has reported any state.
        ring.SceneObject.SetActive(false);
        lit.SceneObject.SetActive(false);
        return animator;
    }
}
