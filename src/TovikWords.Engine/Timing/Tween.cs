namespace TovikWords.Engine.Timing;

/// <summary>
/// A change over time. It begins with the next tween step, reads its start value when its delay is over,
/// and dies with its target. Make one with the methods of <see cref="Tweening"/>.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    readonly float duration;
    readonly Easing ease;
    float elapsed;
    int loops = 1;
    bool isYoyo;
    bool hasBegun;
    Action? onComplete;
    Tween? previous;

    private protected Tween(Node target, float seconds, Easing? ease)
    {
        Target = target;
        duration = MathF.Max(0, seconds);
        this.ease = ease ?? Ease.OutQuad;
        Stage.Current.Tweens.Add(this);
    }

    public Node Target { get; }

    public object? Id { get; private set; }

    public bool IsPaused { get; set; }

    public bool IsComplete { get; private set; }

    public bool IsOver => IsComplete || IsKilled;

    private protected bool Snaps { get; private set; }

    private protected bool IsEndless => loops == Forever;

    bool IsKilled
    {
        get => field || Target.IsDestroyed || previous is { IsComplete: false, IsKilled: true };
        set;
    }

    public Tween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Plays this many times from the start.</summary>
    public Tween Looped(int times = Forever)
    {
        loops = times;
        return this;
    }

    /// <summary>Plays there and back; each way counts as one time.</summary>
    public Tween Yoyo(int times = Forever)
    {
        isYoyo = true;
        return Looped(times);
    }

    /// <summary>Rounds to whole units on the way.</summary>
    public Tween Snapped()
    {
        Snaps = true;
        return this;
    }

    public Tween WithId(object id)
    {
        Id = id;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>
    /// Holds another tween back until this one completes, and returns it. Killing a link kills the rest of the chain.
    /// </summary>
    public Tween Then(Tween next)
    {
        var head = next;
        while (head.previous is not null)
            head = head.previous;
        head.previous = this;
        return next;
    }

    /// <summary>Stops where it is without completing, along with the links of its chain that it was waiting for.</summary>
    public void Kill()
    {
        previous?.Kill();
        if (IsOver)
            return;
        IsKilled = true;
        if (hasBegun)
            Abandon();
    }

    internal void Advance(float seconds)
    {
        if (IsOver || IsPaused || previous is { IsComplete: false })
            return;
        if (previous is not null)
        {
            // Take over only the part of this frame that the link before did not use.
            seconds = MathF.Min(seconds, MathF.Max(0, previous.elapsed - previous.duration * previous.loops));
            previous = null;
        }

        elapsed += seconds;
        if (elapsed < 0)
            return;
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        if (duration > 0 && (IsEndless || !Clock.HasReached(elapsed, duration * loops)))
        {
            var round = MathF.Floor(elapsed / duration);
            var t = elapsed / duration - round;
            Apply(ease(isYoyo && round % 2 == 1 ? 1 - t : t));
            return;
        }

        Apply(ease(isYoyo && loops % 2 == 0 ? 0 : 1));
        IsComplete = true;
        onComplete?.Invoke();
    }

    private protected virtual void Begin() { }

    private protected abstract void Apply(float progress);

    private protected virtual void Abandon() { }
}
