namespace TovikWords.Engine.Scene;

/// <summary>A notification. Handlers run in the order they subscribed, and one that throws does not stop the rest.</summary>
public abstract class SignalBase<THandler> where THandler : Delegate
{
    // Replaced rather than changed, so that handlers may subscribe and unsubscribe while it is raised.
    THandler[] handlers = [];

    public bool HasListeners => handlers.Length > 0;

    public void Add(THandler handler) => handlers = [.. handlers, handler];

    public void Remove(THandler handler) => handlers = Array.FindAll(handlers, each => !each.Equals(handler));

    private protected void Dispatch<TArguments>(TArguments arguments, Action<(THandler Handler, TArguments Arguments)> call)
    {
        var listeners = handlers;
        foreach (var handler in listeners)
        {
            if (listeners == handlers || Array.IndexOf(handlers, handler) >= 0)
                Stage.Current.Faults.Guard((handler, arguments), call);
        }
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Dispatch(0, static call => call.Handler());
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Dispatch(value, static call => call.Handler(call.Arguments));
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) =>
        Dispatch((first, second), static call => call.Handler(call.Arguments.first, call.Arguments.second));
}
