namespace Sentrix.Engine;

/// <summary>A state machine whose states are clips. It starts in the first one, and again each time its entity is shown.</summary>
/// <remarks>A trigger that no transition mentions leads to the state of its own name.</remarks>
/// <example><code>new Animator(idle, pop).OnTrigger("show", to: "pop").Then("pop", to: "idle")</code></example>
public sealed class Animator : Component
{
    enum Cause { Trigger, BoolSet, BoolClear, End }

    readonly record struct Transition(Cause Cause, string Parameter, string? From, string To);

    readonly List<AnimationClip> states;
    readonly List<Transition> transitions = [];
    readonly List<string> triggers = [];
    readonly HashSet<string> setBools = [];
    readonly Playhead playhead = new();
    bool entered;

    public Animator() => states = [];

    public Animator(params AnimationClip[] states) => this.states = [.. states];

    public float Speed { get; set; } = 1;

    /// <summary>Keeps playing while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public IReadOnlyList<AnimationClip> Clips => states;
    public string? CurrentState => entered ? playhead.Clip?.Name : null;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => playhead.Time;

    public Animator State(AnimationClip clip)
    {
        states.Add(clip);
        return this;
    }

    /// <summary>Without <paramref name="from"/> the transition leaves any state, and restarts its own.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null) => Add(new(Cause.Trigger, trigger, from, to));

    /// <summary>Taken while the boolean has this value. Without <paramref name="from"/> it leaves any other state.</summary>
    public Animator OnBool(string name, bool value, string to, string? from = null) =>
        Add(new(value ? Cause.BoolSet : Cause.BoolClear, name, from, to));

    /// <summary>Taken when the clip of <paramref name="from"/> has ended. A state without one holds its last pose.</summary>
    public Animator Then(string from, string to) => Add(new(Cause.End, "", from, to));

    /// <summary>The trigger waits until a transition takes it, or the entity is hidden.</summary>
    public void SetTrigger(string name)
    {
        ResetTrigger(name);
        triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value)
    {
        if (value) setBools.Add(name);
        else setBools.Remove(name);
    }

    public bool GetBool(string name) => setBools.Contains(name);

    public bool IsInState(string name) => CurrentState == name;

    public bool HasState(string name) => StateNamed(name) is not null;

    /// <summary>In seconds at speed 1; 0 for an unknown name.</summary>
    public float ClipLength(string name) => StateNamed(name)?.Length ?? 0;

    /// <summary>Jumps to a state and poses it at once. An unknown name changes nothing.</summary>
    public void Play(string state, float fromSeconds = 0)
    {
        if (StateNamed(state) is not { } clip) return;

        entered = true;
        playhead.Start(clip, fromSeconds);
    }

    protected override void OnDisable()
    {
        // Switching the component off only pauses it; hiding the entity makes it start afresh.
        if (Entity.ActiveInHierarchy) return;

        entered = false;
        playhead.Stop();
        triggers.Clear();
        setBools.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (states.Count == 0) return;

        if (!entered) Play(states[0].Name);
        if ((TakeTrigger() ?? TakeCondition()) is { } next) Play(next);
        playhead.Advance((UnscaledTime ? Time.UnscaledDelta : Time.Delta) * Speed);
    }

    string? TakeTrigger()
    {
        for (var i = 0; i < triggers.Count; i++)
        {
            if (TargetOf(triggers[i]) is not { } state) continue;

            triggers.RemoveAt(i);
            return state;
        }

        return null;
    }

    string? TargetOf(string trigger)
    {
        var mentioned = false;
        foreach (var transition in transitions)
        {
            if (transition.Cause != Cause.Trigger || transition.Parameter != trigger) continue;
            if (Leaves(transition)) return transition.To;

            mentioned = true;
        }

        return !mentioned && HasState(trigger) ? trigger : null;
    }

    string? TakeCondition()
    {
        foreach (var transition in transitions)
        {
            var holds = transition.Cause switch
            {
                Cause.End => !playhead.IsPlaying,
                Cause.Trigger => false,
                _ => GetBool(transition.Parameter) == (transition.Cause == Cause.BoolSet) && !IsInState(transition.To),
            };
            if (holds && Leaves(transition)) return transition.To;
        }

        return null;
    }

    bool Leaves(Transition transition) => transition.From is null || IsInState(transition.From);

    Animator Add(Transition transition)
    {
        transitions.Add(transition);
        return this;
    }

    AnimationClip? StateNamed(string name)
    {
        foreach (var state in states)
        {
            if (state.Name == name) return state;
        }

        return null;
    }
}
