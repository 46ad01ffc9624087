namespace TovikWords.Engine.Scene;

/// <summary>Behaviour or appearance on a node: created, enabled, started, updated each frame, disabled, destroyed.</summary>
public abstract partial class Component
{
    Node? node;
    bool isCreated;
    bool isStarted;
    List<Action>? undoOnDisable;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, on a node that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The component's own switch. Switching it off leaves its routines and delayed calls running.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    protected static Stage Stage => Stage.Current;

    /// <summary>Once, when the node is first active on stage; before anything that arrived with it is enabled.</summary>
    protected virtual void Created() { }

    protected virtual void Enabled() { }

    /// <summary>Once, before the first update and after the code that added the node has returned.</summary>
    protected virtual void Started() { }

    protected internal virtual void Update() { }

    protected virtual void Disabled() { }

    protected virtual void Destroyed() { }

    protected internal virtual void PauseChanged(bool isPaused) { }

    protected internal virtual void FocusChanged(bool hasFocus) { }

    /// <summary>The canvas has changed size.</summary>
    protected internal virtual void Resized() { }

    /// <summary>Subscribes until this component is next disabled; call it from <see cref="Enabled"/>.</summary>
    protected void Listen<THandler>(SignalBase<THandler> signal, THandler handler) where THandler : Delegate
    {
        signal.Add(handler);
        UntilDisabled(() => signal.Remove(handler));
    }

    protected void UntilDisabled(Action undo) => (undoOnDisable ??= []).Add(undo);

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"This {GetType().Name} is already on {node.Path}.");

    internal void Enlist() => Stage.Roster.Enlist(this);

    internal void Wake()
    {
        if (isCreated || IsDestroyed || !Node.IsActiveInHierarchy)
            return;
        isCreated = true;
        Stage.Faults.Guard(this, static self => self.Created());
    }

    internal void Start()
    {
        if (isStarted || !IsRunning)
            return;
        isStarted = true;
        Stage.Faults.Guard(this, static self => self.Started());
    }

    internal void Refresh()
    {
        if (!isCreated)
            return;
        if (IsDestroyed || !Node.IsActiveInHierarchy)
            StopAllRoutines();

        var shouldRun = IsEnabled && !IsDestroyed && Node.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Stage.Roster.Add(this, needsStart: !isStarted);
            Stage.Faults.Guard(this, static self => self.Enabled());
        }
        else
        {
            Stage.Roster.Remove(this);
            undoOnDisable?.ForEach(undo => undo());
            undoOnDisable?.Clear();
            Stage.Faults.Guard(this, static self => self.Disabled());
        }
    }

    internal void Retire()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Stage.Roster.Delist(this);
        Refresh();
        if (isCreated)
            Stage.Faults.Guard(this, static self => self.Destroyed());
    }

    internal Component DetachedCopy()
    {
        var copy = (Component)MemberwiseClone();
        (copy.node, copy.undoOnDisable, copy.routines) = (null, null, null);
        copy.isCreated = copy.isStarted = copy.IsRunning = false;
        return copy;
    }
}
