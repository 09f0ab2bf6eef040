using System.Text.Json.Serialization;

namespace Pitmaw.Engine;

public enum AnimatorParameterKind { Bool, Trigger }

/// <summary>A named input of a state machine. A trigger stays set until a transition uses it.</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";
    public AnimatorParameterKind Kind { get; set; }
    /// <summary>Starting value of a bool.</summary>
    public bool Default { get; set; }
}

/// <summary>Something a state does at a time: calls the method <see cref="Name"/> on the animator's object.</summary>
public sealed class AnimatorEvent
{
    /// <summary>Seconds into the state.</summary>
    public float Time { get; set; }
    public string Name { get; set; } = "";
}

/// <summary>One state: how long it lasts, whether it repeats, and its timed events.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";
    /// <summary>Seconds of one play of the state.</summary>
    public float Duration { get; set; }
    public bool Loop { get; set; }
    public List<AnimatorEvent> Events { get; set; } = new();

    /// <summary>Code run whenever the state is entered (authored behaviours attached to the state).</summary>
    [JsonIgnore] public List<Action<Animator>> EnterHooks { get; } = new();

    public AnimatorState Event(float time, string name)
    {
        Events.Add(new AnimatorEvent { Time = time, Name = name });
        return this;
    }

    public AnimatorState OnEnter(Action<Animator> hook)
    {
        EnterHooks.Add(hook);
        return this;
    }
}

/// <summary>A condition on a parameter: a bool equal to <see cref="Value"/>, or a trigger that is set.</summary>
public sealed class AnimatorCondition
{
    public string Parameter { get; set; } = "";
    public bool Value { get; set; } = true;
}

/// <summary>
/// A way from one state (<see cref="From"/>, or any state when null) to another, taken when every condition
/// holds and, with <see cref="AtEnd"/>, once the state has played to its end.
/// </summary>
public sealed class AnimatorTransition
{
    public string? From { get; set; }
    public string To { get; set; } = "";
    public bool AtEnd { get; set; }
    public List<AnimatorCondition> Conditions { get; set; } = new();

    public AnimatorTransition When(string parameter, bool value = true)
    {
        Conditions.Add(new AnimatorCondition { Parameter = parameter, Value = value });
        return this;
    }

    public AnimatorTransition AfterEnd()
    {
        AtEnd = true;
        return this;
    }
}

/// <summary>
/// A state machine as data: parameters, states and transitions, starting in <see cref="EntryState"/>.
/// Transitions are tried in the order they were added; one is taken per update.
/// </summary>
public sealed class AnimatorGraph
{
    public string EntryState { get; set; } = "";
    public List<AnimatorParameter> Parameters { get; set; } = new();
    public List<AnimatorState> States { get; set; } = new();
    public List<AnimatorTransition> Transitions { get; set; } = new();

    public AnimatorGraph Bool(string name, bool initial = false)
    {
        Parameters.Add(new AnimatorParameter { Name = name, Kind = AnimatorParameterKind.Bool, Default = initial });
        return this;
    }

    public AnimatorGraph Trigger(string name)
    {
        Parameters.Add(new AnimatorParameter { Name = name, Kind = AnimatorParameterKind.Trigger });
        return this;
    }

    /// <summary>Adds a state; the first one added is the entry state unless another is set.</summary>
    public AnimatorState State(string name, float duration, bool loop = false)
    {
        var state = new AnimatorState { Name = name, Duration = MathF.Max(duration, 0f), Loop = loop };
        States.Add(state);
        if (EntryState == "") EntryState = name;
        return state;
    }

    public AnimatorTransition Transition(string? from, string to)
    {
        var transition = new AnimatorTransition { From = from, To = to };
        Transitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => States.FirstOrDefault(s => s.Name == name);
    public AnimatorParameter? FindParameter(string name) => Parameters.FirstOrDefault(p => p.Name == name);
}
