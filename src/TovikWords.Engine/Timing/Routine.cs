/*
 * Runs an iterator of waits, keeping nested iterators on a stack so that inner steps finish before
 * outer ones go on. The scheduler asks IsReady during the frame, or WaitsForEndOfFrame at its end,
 * and then calls Resume, which runs to the next real wait and records when it falls due.
 */
namespace TovikWords.Engine.Timing;

/// <summary>One run of a sequence of steps with waits between them.</summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> nesting = [];
    readonly Delegate? method;
    Wait wait;
    double due;
    long waitingSince;

    internal Routine(IEnumerator<Wait> steps, Delegate? method)
    {
        nesting.Push(steps);
        this.method = method;
    }

    public bool IsStopped { get; private set; }

    public bool IsOver => IsStopped || nesting.Count == 0;

    internal bool WaitsForEndOfFrame => !IsOver && wait.Kind == WaitKind.EndOfFrame;

    /// <summary>A routine that stops itself runs on to its next wait.</summary>
    public void Stop() => IsStopped |= !IsOver;

    /// <summary>
    /// Compares method and target, so a newly made delegate to the same method of the same object
    /// still matches.
    /// </summary>
    internal bool IsOf(Delegate other) => method?.Method == other.Method && method.Target == other.Target;

    internal bool IsReady(Clock clock)
    {
        // Being stopped spreads to the waiting routine, whereas a routine that ran to its end
        // merely releases it.
        if (wait.Subject is Routine { IsStopped: true })
            Stop();
        // The frame test makes even a wait of 0 seconds last until a later frame. EndOfFrame falls
        // to the last arm, since only the end-of-frame pass may resume it.
        return !IsOver && wait.Kind switch
        {
            WaitKind.GameTime => clock.Frame > waitingSince && Clock.HasReached(clock.Time, due),
            WaitKind.RealTime => clock.Frame > waitingSince && Clock.HasReached(clock.RealTime, due),
            WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
            WaitKind.Tween => ((Tween)wait.Subject!).IsOver,
            WaitKind.Routine => ((Routine)wait.Subject!).IsOver,
            _ => false,
        };
    }

    internal void Resume(Clock clock)
    {
        while (!IsOver)
        {
            var steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                nesting.Pop();
            }
            else if (steps.Current.Kind == WaitKind.Steps)
            {
                // Nested steps start at once, without costing a frame.
                nesting.Push((IEnumerator<Wait>)steps.Current.Subject!);
            }
            else
            {
                wait = steps.Current;
                waitingSince = clock.Frame;
                due = (wait.Kind == WaitKind.RealTime ? clock.RealTime : clock.Time) + wait.Seconds;
                return;
            }
        }
    }
}
