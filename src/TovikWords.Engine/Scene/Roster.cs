namespace TovikWords.Engine.Scene;

/// <summary>A component that advances after the updates and before the routines: skeletons, animators, particles.</summary>
public interface IAnimated
{
    void Animate(float seconds);
}

/// <summary>Keeps track of the components on stage and gives the running ones their turn in each step of a frame.</summary>
internal sealed class Roster(Faults faults)
{
    readonly Dictionary<Type, List<Component>> byType = [];
    readonly Queue<Component> unstarted = [];
    readonly List<Node> destroyed = [];
    readonly List<Component?> running = [];
    readonly Dictionary<Component, int> places = [];

    public void Enlist(Component component)
    {
        if (!byType.TryGetValue(component.GetType(), out var peers))
            byType[component.GetType()] = peers = [];
        peers.Add(component);
    }

    public void Delist(Component component) => byType.GetValueOrDefault(component.GetType())?.Remove(component);

    public T? Find<T>() where T : Component => byType.GetValueOrDefault(typeof(T)) is [var first, ..] ? (T)first : null;

    public IEnumerable<T> Running<T>() => running.OfType<T>();

    public void Add(Component component, bool needsStart)
    {
        places[component] = running.Count;
        running.Add(component);
        if (needsStart)
            unstarted.Enqueue(component);
    }

    // Leaves a hole, so that a step in progress keeps its place; Sweep closes it.
    public void Remove(Component component)
    {
        if (places.Remove(component, out var place))
            running[place] = null;
    }

    public void RemoveLater(Node node) => destroyed.Add(node);

    public void StartNewcomers()
    {
        while (unstarted.TryDequeue(out var component))
            component.Start();
    }

    /// <summary>Visits the components that are running now; any enabled along the way wait for the next step.</summary>
    public void Each<TState>(TState state, Action<Component, TState> step)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                if (running[i] is { } component)
                    step(component, state);
            }
            catch (Exception exception)
            {
                faults.Record(exception);
            }
        }
    }

    public void Sweep()
    {
        destroyed.ForEach(static node => node.Detach());
        destroyed.Clear();
        if (running.Count == places.Count)
            return;
        running.RemoveAll(static component => component is null);
        for (var i = 0; i < running.Count; i++)
            places[running[i]!] = i;
    }
}
