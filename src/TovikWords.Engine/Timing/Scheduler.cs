/*
 * Holds a stage's routines and delayed calls, and runs them at two points of the frame. Advance
 * makes the calls that are due and then resumes the ready routines; EndFrame resumes those waiting
 * for the end of the frame and clears out what is finished. Entries are only flagged until then,
 * so callbacks can start, cancel or stop things without shifting the lists under a running loop.
 */
namespace TovikWords.Engine.Timing;

/// <summary>Resumes routines and makes delayed calls when their time has come.</summary>
internal sealed class Scheduler(Clock clock, Faults faults)
{
    readonly List<Routine> routines = [];
    readonly List<DelayedCall> calls = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        // Runs the first steps now, before Start returns, up to the first wait.
        ResumeIf(routine, static (_, _) => true);
    }

    public void Schedule(Component owner, Action action, float seconds, float? interval) =>
        calls.Add(new DelayedCall(owner, action, interval, clock.Frame) { Due = clock.Time + seconds });

    public void Cancel(Component owner, Action? action)
    {
        // A null action cancels all of the owner's calls.
        foreach (var call in calls)
            call.IsSpent |= call.Owner == owner && (action is null || call.Action == action);
    }

    public bool IsPending(Component owner, Action action) =>
        calls.Exists(call => call.IsPending && call.Owner == owner && call.Action == action);

    public void Advance()
    {
        // Calls added by a callback are reached by this loop too, but their Frame holds them back
        // until a later frame.
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (!call.IsPending || call.Frame == clock.Frame || !Clock.HasReached(clock.Time, call.Due))
                continue;
            // The state is settled before the action runs, so the action can cancel its own
            // repeats or schedule itself again.
            call.IsSpent = call.Interval is null;
            // Counts from the due time, not the present, so repeats do not drift: due at 1.0 with
            // interval 0.5, the next is due at 1.5 even if this frame came at 1.03.
            call.Due += call.Interval ?? 0;
            faults.Guard(call.Action);
        }

        // The count is taken beforehand because routines started meanwhile have already had their
        // first run.
        for (int i = 0, count = routines.Count; i < count; i++)
            ResumeIf(routines[i], static (routine, clock) => routine.IsReady(clock));
    }

    public void EndFrame()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            ResumeIf(routines[i], static (routine, _) => routine.WaitsForEndOfFrame);
        routines.RemoveAll(static routine => routine.IsOver);
        calls.RemoveAll(static call => !call.IsPending);
    }

    void ResumeIf(Routine routine, Func<Routine, Clock, bool> isReady)
    {
        try
        {
            // The readiness test is inside the try because it may call a condition supplied by the
            // routine, and a throw there must stop only that routine.
            if (isReady(routine, clock))
                routine.Resume(clock);
        }
        catch (Exception exception)
        {
            routine.Stop();
            faults.Record(exception);
        }
    }

    sealed record DelayedCall(Component Owner, Action Action, float? Interval, long Frame)
    {
        public double Due { get; set; }

        public bool IsSpent { get; set; }

        public bool IsPending => !IsSpent && !Owner.IsDestroyed;
    }
}
