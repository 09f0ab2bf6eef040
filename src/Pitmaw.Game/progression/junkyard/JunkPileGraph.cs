using Pitmaw.Engine;

namespace Pitmaw.Progression.Junkyard;

/// <summary>
/// The pile's state machine: the junk drops into a heap (and offers the smash), waits, falls into the hole on
/// "JunkFall", and drops in again to fall a second time on "JunkClone".
/// </summary>
public static class JunkPileGraph
{
    public const string DROP = "Drop";
    public const string IDLE = "Idle";
    public const string FALL = "Fall";
    public const string CLONE = "Clone";
    public const string EMPTY = "Empty";
    public const string TRIGGER_FALL = "JunkFall";
    public const string TRIGGER_CLONE = "JunkClone";
    /// <summary>Seconds the junk takes to drop into its heap.</summary>
    public const float DROP_SECONDS = 1.1f;
    /// <summary>Seconds the heap takes to fall into the hole.</summary>
    public const float FALL_SECONDS = 1.6f;

    public static AnimatorGraph Create()
    {
        var graph = new AnimatorGraph().Trigger(TRIGGER_FALL).Trigger(TRIGGER_CLONE);
        graph.State(DROP, DROP_SECONDS).Event(0.55f, "ANIMCALLBACK_Vibrate").Event(DROP_SECONDS, "ANIMCALLBACK_ShowSmashIt");
        graph.State(IDLE, 1.2f, loop: true);
        graph.State(FALL, FALL_SECONDS).Event(0.25f, "ANIMCALLBACK_StrongVibrate").Event(0.9f, "ANIMCALLBACK_Vibrate");
        graph.State(CLONE, DROP_SECONDS + FALL_SECONDS).Event(0.55f, "ANIMCALLBACK_Vibrate")
            .Event(DROP_SECONDS + 0.25f, "ANIMCALLBACK_StrongVibrate");
        graph.State(EMPTY, 0f);
        graph.Transition(DROP, IDLE).AfterEnd();
        graph.Transition(null, FALL).When(TRIGGER_FALL);
        graph.Transition(null, CLONE).When(TRIGGER_CLONE);
        graph.Transition(FALL, EMPTY).AfterEnd();
        graph.Transition(CLONE, EMPTY).AfterEnd();
        return graph;
    }
}
