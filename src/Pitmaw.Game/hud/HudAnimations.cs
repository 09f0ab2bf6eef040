using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>
/// The state machines of the match panels, as authored content. The panels set only their parameters; the
/// looks follow the states they enter.
/// </summary>
public static class HudAnimations
{
    public const string HIDDEN = "Hidden";
    public const string EMPTY = "Empty";
    public const string LIT = "Lit";
    public const string IDLE = "Idle";
    public const string STREAK = "Streak";
    public const string FRENZY = "Frenzy";
    public const string CHASE = "Chase";
    public const string CHRONO = "Chrono";
    public const string CHRONO_END = "ChronoEnd";
    public const string CONTINUE = "Continue";
    public const string COUNTING = "Counting";
    public const string TIMES_UP = "TimesUp";

    /// <summary>Seconds the half-time chronometer takes to run out.</summary>
    public const float CHRONO_SECONDS = 6f;
    /// <summary>Seconds the extra-time offer stays open.</summary>
    public const float EXTRA_TIME_SECONDS = 6f;

    /// <summary>A kill mark: hidden, waiting, lit by its kill; hiding it clears it.</summary>
    public static AnimatorGraph KillMark()
    {
        var g = new AnimatorGraph().Bool(UIFrenzyPanel.IS_VISIBLE).Trigger(UIFrenzyPanel.KILL);
        g.State(HIDDEN, 0f);
        g.State(EMPTY, 0.25f);
        g.State(LIT, 0.3f);
        g.Transition(HIDDEN, EMPTY).When(UIFrenzyPanel.IS_VISIBLE);
        g.Transition(EMPTY, LIT).When(UIFrenzyPanel.KILL);
        g.Transition(null, HIDDEN).When(UIFrenzyPanel.IS_VISIBLE, false);
        return g;
    }

    /// <summary>The frenzy panel: the streak while frenzies are on, the phases with their bar.</summary>
    public static AnimatorGraph FrenzyPanel()
    {
        var g = new AnimatorGraph()
            .Bool(UIFrenzyPanel.IS_FRENZY_MODE).Bool(UIFrenzyPanel.IS_CHASE_MODE)
            .Trigger(UIFrenzyPanel.START_FRENZY).Trigger(UIFrenzyPanel.END_FRENZY)
            .Trigger(UIFrenzyPanel.START_CHASE).Trigger(UIFrenzyPanel.END_CHASE);
        g.State(IDLE, 0f);
        g.State(STREAK, 0.3f);
        g.State(FRENZY, 0.4f, loop: true);
        g.State(CHASE, 0.4f, loop: true);
        g.Transition(null, FRENZY).When(UIFrenzyPanel.START_FRENZY);
        g.Transition(null, CHASE).When(UIFrenzyPanel.START_CHASE);
        g.Transition(FRENZY, IDLE).When(UIFrenzyPanel.END_FRENZY);
        g.Transition(CHASE, IDLE).When(UIFrenzyPanel.END_CHASE);
        g.Transition(IDLE, STREAK).When(UIFrenzyPanel.IS_FRENZY_MODE);
        g.Transition(STREAK, IDLE).When(UIFrenzyPanel.IS_FRENZY_MODE, false);
        return g;
    }

    /// <summary>The half-time chronometer: runs out (calling the panel back), then invites to go on.</summary>
    public static AnimatorGraph HalfTimeChrono()
    {
        var g = new AnimatorGraph().Bool(HalfTimeUI.CHRONO_TRIGGER);
        g.State(CHRONO, CHRONO_SECONDS).Event(CHRONO_SECONDS, nameof(HalfTimeUI.OnChronoEnds));
        g.State(CHRONO_END, 0f).OnEnter(ChronoEndBehaviour.OnStateEnter);
        g.State(CONTINUE, 1.2f, loop: true);
        g.Transition(CHRONO, CHRONO_END).AfterEnd();
        g.Transition(CHRONO_END, CONTINUE).When(HalfTimeUI.CHRONO_TRIGGER);
        return g;
    }

    /// <summary>The extra-time countdown: its end expires the offer.</summary>
    public static AnimatorGraph ExtraTimeCountdown()
    {
        var g = new AnimatorGraph();
        g.State(COUNTING, EXTRA_TIME_SECONDS).Event(EXTRA_TIME_SECONDS, nameof(ExtraTimeUITrigger.TRIGGER_TimesUp));
        g.State(TIMES_UP, 0f);
        g.Transition(COUNTING, TIMES_UP).AfterEnd();
        return g;
    }
}
