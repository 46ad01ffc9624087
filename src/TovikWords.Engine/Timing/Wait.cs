namespace TovikWords.Engine.Timing;

/// <summary>What a routine yields. Seconds, a tween and a routine convert to one by themselves.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float seconds = 0, object? subject = null) => (Kind, Seconds, Subject) = (kind, seconds, subject);

    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Seconds { get; }

    internal object? Subject { get; }

    public static implicit operator Wait(float seconds) => new(WaitKind.GameTime, seconds);

    /// <summary>Until the tween has completed or been killed.</summary>
    public static implicit operator Wait(Tween tween) => new(WaitKind.Tween, subject: tween);

    /// <summary>Until the routine has finished. If it is stopped instead, so is the one that waits.</summary>
    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, subject: routine);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps as a part of this routine, so that they stop with it.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    /// <summary>
    /// Calls <paramref name="step"/> once a frame with the share of the seconds gone, up to 1, and waits for the next frame
    /// after each call, the last one too. For a motion that is no tween of one property, such as one from a point that the
    /// routine holds on to.
    /// </summary>
    public static Wait During(float seconds, Action<float> step) => For(Frames(seconds, step));

    static IEnumerator<Wait> Frames(float seconds, Action<float> step)
    {
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Stage.Current.Clock.Delta;
            step(MathF.Min(1, elapsed / seconds));
            yield return NextFrame;
        }
    }
}

internal enum WaitKind
{
    GameTime,
    RealTime,
    EndOfFrame,
    Condition,
    Tween,
    Routine,
    Steps,
}
