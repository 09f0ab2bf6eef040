/*
 * Drives an Animator through small state graphs and checks which state it is in, which listener
 * methods its timed events call and how parameters steer it. The constructor puts a Listener and
 * the Animator on one scene object, because events are sent by method name to the components of
 * that object. A test assigns a graph, sets parameters and then steps the host, since transitions
 * are taken during frames. Frames last 0.1 s, so frame counts translate directly into state times.
 */
using System.Text.Json;

namespace Pitmaw.Engine.Tests;

public class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, frameTime: 0.1f);
    private readonly Animator _animator;
    private readonly Listener _listener;

    public AnimatorTests()
    {
        // Lets an exception thrown inside a component reach the test and fail it.
        _host.Runtime.RethrowComponentErrors = true;
        var obj = new SceneObject("pile");
        _listener = obj.AddComponent<Listener>();
        _animator = obj.AddComponent<Animator>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Records the calls in order. One callback is private and the other public, so the tests also
    /// show that events reach both kinds.
    /// </summary>
    private sealed class Listener : Component
    {
        public readonly List<string> Calls = new();
        private void ANIMCALLBACK_ShowSmashIt() => Calls.Add("show");
        public void ANIMCALLBACK_Vibrate() => Calls.Add("vibrate");
    }

    /// <summary>
    /// Idle loops until Open is true, Pile runs for 1 s and then moves to Done, and JunkClone leads
    /// to Clone by a transition with a null source, which does not depend on the current state.
    /// </summary>
    private static AnimatorGraph PileGraph()
    {
        var graph = new AnimatorGraph().Trigger("JunkClone").Bool("Open");
        graph.State("Idle", 1f, loop: true);
        graph.State("Pile", 1f).Event(0.25f, "ANIMCALLBACK_Vibrate").Event(0.95f, "ANIMCALLBACK_ShowSmashIt");
        graph.State("Clone", 0.5f);
        graph.State("Done", 0f);
        graph.Transition("Idle", "Pile").When("Open");
        graph.Transition("Pile", "Done").AfterEnd();
        graph.Transition(null, "Clone").When("JunkClone");
        return graph;
    }

    [Fact]
    public void BoolParameterMovesOnAndTimedEventsCallTheObjectsMethods()
    {
        _animator.Graph = PileGraph();
        _host.Step();
        Assert.Equal("Idle", _animator.CurrentState);

        _animator.SetBool("Open", true);
        _host.Step();
        Assert.Equal("Pile", _animator.CurrentState);
        // Three frames add 0.3 s, which passes the event at 0.25 but not the one at 0.95; seven
        // more pass that one and the end of Pile.
        _host.RunFrames(3);
        Assert.Equal(new[] { "vibrate" }, _listener.Calls);
        _host.RunFrames(7);
        Assert.Equal(new[] { "vibrate", "show" }, _listener.Calls);
        Assert.Equal("Done", _animator.CurrentState);
    }

    [Fact]
    public void TriggerIsUsedOnceByTheTransitionItFires()
    {
        _animator.Graph = PileGraph();
        _host.Step();
        _animator.SetTrigger("JunkClone");
        _host.Step();
        Assert.Equal("Clone", _animator.CurrentState);
        // The transition to Clone has no fixed source, so a trigger left set could fire it again.
        // Its use must clear the trigger.
        Assert.False(_animator.IsTriggerSet("JunkClone"));
        _host.RunFrames(3);
        Assert.Equal("Clone", _animator.CurrentState);
    }

    [Fact]
    public void EnterHooksAndTheEnteredEventRunOnEveryEntry()
    {
        var graph = new AnimatorGraph().Bool("chronotrigger").Trigger("again");
        graph.State("Chrono", 0.2f).OnEnter(a => a.SetBool("chronotrigger", true));
        graph.State("Rest", 1f);
        graph.Transition("Chrono", "Rest").AfterEnd();
        graph.Transition("Rest", "Chrono").When("again");
        var entered = new List<string>();
        // Subscribing before the graph is assigned makes sure that the entry into the first state
        // is recorded too.
        _animator.StateEntered += (_, name) => entered.Add(name);
        _animator.Graph = graph;

        // Chrono lasts 0.2 s, so four frames are enough to reach Rest, where the trigger can lead
        // back.
        _host.RunFrames(4);
        _animator.SetTrigger("again");
        _host.Step();

        Assert.True(_animator.GetBool("chronotrigger"));
        Assert.Equal(new[] { "Chrono", "Rest", "Chrono" }, entered);
    }

    [Fact]
    public void LoopingStateRepeatsItsEventsEveryLap()
    {
        var graph = new AnimatorGraph();
        graph.State("Beat", 0.5f, loop: true).Event(0f, "ANIMCALLBACK_Vibrate");
        _animator.Graph = graph;
        _host.RunFrames(11); // 1.1 s: laps start at 0, 0.5 and 1.0
        Assert.Equal(3, _listener.Calls.Count);
    }

    [Fact]
    public void UnknownParametersAndStatesAreLoggedOnceAndIgnored()
    {
        _animator.Graph = PileGraph();
        // Four calls give three lines: the second use of Nope is silent, Open is rejected as a
        // trigger because it is a bool, and the state Missing does not exist.
        using var log = Log.Capture();
        _animator.SetBool("Nope", true);
        _animator.SetBool("Nope", true);
        _animator.SetTrigger("Open");
        _animator.Play("Missing");
        Assert.Equal(3, log.Lines.Count);
        Assert.False(_animator.GetBool("Nope"));
    }

    [Fact]
    public void GraphsLoadFromJson()
    {
        // Sends the graph through JSON and back, then runs 1.2 s, enough to leave Idle and finish
        // the 1 s Pile state. Reaching Done needs the parameters, states and transitions to
        // survive.
        var json = JsonSerializer.Serialize(PileGraph());
        var graph = JsonSerializer.Deserialize<AnimatorGraph>(json)!;
        _animator.Graph = graph;
        _animator.SetBool("Open", true);
        _host.RunFrames(12);
        Assert.Equal("Done", _animator.CurrentState);
    }
}
