namespace TovikWords.Engine.Scene;

public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>Runs a routine up to its first wait. It ends when this component's node is deactivated or destroyed.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Begin(steps, null);

    /// <summary>Runs a routine that <see cref="Stop"/> can find by its method.</summary>
    public Routine Run(Func<IEnumerator<Wait>> method) => Begin(method(), method);

    /// <inheritdoc cref="Run(Func{IEnumerator{Wait}})"/>
    public Routine Run<T>(Func<T, IEnumerator<Wait>> method, T argument) => Begin(method(argument), method);

    public Routine Restart(Func<IEnumerator<Wait>> method)
    {
        Stop(method);
        return Run(method);
    }

    public Routine Restart<T>(Func<T, IEnumerator<Wait>> method, T argument)
    {
        Stop(method);
        return Run(method, argument);
    }

    /// <summary>Stops every run of this method on this component.</summary>
    public void Stop(Delegate method) => routines?.FindAll(routine => routine.IsOf(method)).ForEach(routine => routine.Stop());

    public void StopAllRoutines() => routines?.ForEach(routine => routine.Stop());

    /// <summary>Calls back after game time has passed, at the soonest next frame, unless this component is destroyed.</summary>
    public void After(float seconds, Action call) => Stage.Scheduler.Schedule(this, call, seconds, null);

    public void Every(float interval, Action call, float firstAfter) =>
        Stage.Scheduler.Schedule(this, call, firstAfter, interval);

    /// <summary>Takes back every pending <see cref="After"/> and <see cref="Every"/> of this method.</summary>
    public void Cancel(Action call) => Stage.Scheduler.Cancel(this, call);

    public void CancelAllCalls() => Stage.Scheduler.Cancel(this, null);

    public bool IsPending(Action call) => Stage.Scheduler.IsPending(this, call);

    Routine Begin(IEnumerator<Wait> steps, Delegate? method)
    {
        if (!Node.IsOnStage && !IsDestroyed)
            throw new InvalidOperationException($"{GetType().Name} started a routine before it was on stage.");

        var routine = new Routine(steps, method);
        if (IsDestroyed || !Node.IsActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static each => each.IsOver);
        routines.Add(routine);
        Stage.Scheduler.Start(routine);
        return routine;
    }
}
