namespace TovikWords.Engine.Animation;

/// <summary>
/// A small state machine of posing functions. It starts in its first state, starts over when its node is activated again,
/// and freezes while it is disabled.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    readonly List<AnimatorState> states = [];
    readonly List<Transition> transitions = [];
    readonly HashSet<string> triggers = [];
    readonly Dictionary<string, int> values = [];
    AnimatorState? current;
    float time;
    int plays;

    public float Speed { get; set; } = 1;

    public string? CurrentState => current?.Name;

    /// <summary>Adds a state that plays once and holds its last pose, or goes on to <paramref name="then"/>.</summary>
    /// <param name="pose">Given the share of the state that has passed, from 0 to 1.</param>
    public Animator State(string name, float seconds = 0, Action<float>? pose = null, string? then = null)
    {
        states.Add(new AnimatorState(name, seconds, pose, then));
        return this;
    }

    public Animator Loop(string name, float seconds, Action<float> pose) => State(name, seconds, pose, then: name);

    /// <summary>Calls back that many seconds into the state added last.</summary>
    public Animator Event(float seconds, Action callback)
    {
        states[^1].Events.Add((seconds, callback));
        return this;
    }

    /// <summary>Goes to a state on a trigger, from any state unless one is named.</summary>
    public Animator On(string trigger, string to, string? from = null)
    {
        transitions.Add(new Transition(from, to, () => triggers.Remove(trigger)));
        return this;
    }

    /// <summary>Goes to another state as soon as a condition on flags or integers holds.</summary>
    public Animator When(Func<Animator, bool> condition, string to, string? from = null)
    {
        transitions.Add(new Transition(from, to, () => CurrentState != to && condition(this)));
        return this;
    }

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetFlag(string name, bool value) => values[name] = value ? 1 : 0;

    public bool GetFlag(string name) => GetInteger(name) != 0;

    public void SetInteger(string name, int value) => values[name] = value;

    public int GetInteger(string name) => values.GetValueOrDefault(name);

    public void Play(string state)
    {
        Enter(state, 0);
        current!.Pose?.Invoke(0);
    }

    void IAnimated.Animate(float seconds)
    {
        foreach (var transition in transitions)
        {
            if ((transition.From ?? CurrentState) == CurrentState && transition.IsDue())
            {
                Enter(transition.To, 0);
                break;
            }
        }

        if (current is { } state && time <= state.Seconds)
            Advance(state, seconds * Speed);
    }

    protected override void Enabled()
    {
        if (current is null && states.Count > 0)
            Play(states[0].Name);
    }

    protected override void Disabled()
    {
        if (Node.IsActiveInHierarchy)
            return;
        current = null;
        triggers.Clear();
        values.Clear();
    }

    void Advance(AnimatorState state, float seconds)
    {
        var (before, play) = (time, plays);
        time += seconds;
        var after = time;
        state.Pose?.Invoke(time >= state.Seconds ? 1 : time / state.Seconds);
        foreach (var (at, callback) in state.Events)
        {
            if (before <= at && at < after)
                callback();
        }

        if (play == plays && IsRunning && time > state.Seconds && state.Then is { } next)
            Enter(next, next == state.Name ? time % state.Seconds : 0);
    }

    void Enter(string name, float startAt)
    {
        foreach (var state in states)
        {
            if (state.Name != name)
                continue;
            (current, time) = (state, startAt);
            plays++;
            return;
        }

        throw new ArgumentException($"{Node.Path} has no state \"{name}\".");
    }

    sealed record AnimatorState(string Name, float Seconds, Action<float>? Pose, string? Then)
    {
        public List<(float At, Action Callback)> Events { get; } = [];
    }

    sealed record Transition(string? From, string To, Func<bool> IsDue);
}
