namespace TovikWords.Engine.Scene;

/// <summary>
/// A named rectangle in the scene tree. A node does nothing by itself: its components draw and act.
/// Trees are built off stage and come alive when they are added to it.
/// </summary>
public sealed partial class Node(string name)
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isActive = true;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>In drawing order. A destroyed child stays listed, inactive, until the frame's end.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool IsOnStage { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>On stage, and active along with all its ancestors.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsActive
    {
        get => isActive && !IsDestroyed;
        set
        {
            if (isActive == value || IsDestroyed)
                return;
            isActive = value;
            Refresh();
        }
    }

    /// <summary>Opacity of this node and everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the pointer can land on this rectangle. Adding a pointer handler switches it on.</summary>
    public bool IsHitTarget { get; set; }

    /// <summary>Lets the pointer pass through this node and everything under it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Cuts everything under this node to its rectangle, for the eye and for the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>
    /// For a shade over all of the view: in a live window, while it is drawn upright over the whole view, what is drawn before
    /// it is shown as it was in the first frame that it was so, however it moves meanwhile; only what is drawn after it, such as
    /// a popup on the shade, changes the screen. Set it as the shade comes in or once it is in place, and clear it as the shade
    /// begins to leave.
    /// </summary>
    public bool StillsBelow { get; set; }

    /// <summary>Has what lies under this shade (<see cref="StillsBelow"/>) shown as it is in the next frame, and still from there.</summary>
    public void StillBelowAnew() => StillsTaken++;

    /// <summary>How many times <see cref="StillBelowAnew"/> was asked for, by which the renderer tells one still from the next.</summary>
    internal int StillsTaken { get; private set; }

    /// <summary>
    /// For a picture drawn just over a shade that stills what lies under it (<see cref="StillsBelow"/>), such as a popup's board:
    /// while the shade and it are drawn as they were, they are shown together with what lies under them as one opaque copy,
    /// so that what changes over them, a spinning glow or falling confetti, paints a copy and itself. Its own drawing only, not
    /// its children's.
    /// </summary>
    public bool JoinsStill { get; set; }

    /// <summary>
    /// For scenery that slides by whole pixels, such as a strip of rooms that pans: the upright pictures of every image in this
    /// subtree are copied onto the nearest whole pixels, rather than blended where they fall (see
    /// <see cref="Painter.KeepsToWholePixels"/>), and so stay still relative to one another as it slides. Characters are drawn as
    /// they are, since their parts are made to meet.
    /// </summary>
    public bool KeepsToWholePixels { get; set; }

    /// <summary>
    /// For a wide picture drawn over most of the view, such as a curtain: in a live window, what is drawn before it is not
    /// painted where its bitmap is copied as it is and opaque, which hides it there anyway. Siblings that follow one another
    /// in drawing may all cover.
    /// </summary>
    public bool CoversBelow { get; set; }

    /// <summary>
    /// For something that is hidden most of the time and must show at once when it is needed, such as a curtain drawn over a
    /// change of screen: in a live window, while it is hidden, its pictures are made and kept at the sizes at which it would be
    /// drawn where it now stands, so that the frame that shows it need not wait for them.
    /// </summary>
    public bool ReadiesWhileHidden { get; set; }

    /// <summary>
    /// For a large soft shape whose every step is small to the eye, such as a glow that turns behind something: in a live
    /// window its moves are shown only in every so many frames, 2 or 4, in the frames of a character's poses, even while what
    /// it hangs from moves in every frame. What hangs from it goes with it. 1, in every frame, unless set.
    /// </summary>
    public int MovesEvery { get; set; } = 1;

    /// <summary>Shorthand for <see cref="MovesEvery"/> of 2.</summary>
    public bool MovesAtHalfRate
    {
        get => MovesEvery == 2;
        set => MovesEvery = value ? 2 : 1;
    }

    /// <summary>
    /// With <see cref="MovesEvery"/>, only its own moves wait for their frames, and a move of what it hangs from is shown at
    /// once: for something that moves quickly about on what carries it, such as a hand that taps on a button that may slide.
    /// </summary>
    public bool KeepsUpWithParent { get; set; }

    /// <summary>
    /// With <see cref="MovesEvery"/>, its moves are shown in the frames between a character's poses instead, so that a frame
    /// paints one or the other rather than both.
    /// </summary>
    public bool MovesBetweenPoses { get; set; }

    /// <summary>
    /// For something that glows or fades smoothly and slowly, such as a blinking light: in a live window a change of its
    /// <see cref="Alpha"/> is shown only in every second frame, the frames in which the characters are posed and slow moves
    /// shown, so that the frames between them need not change.
    /// </summary>
    public bool FadesAtHalfRate { get; set; }

    /// <summary>An absolute drawing and hit order for this subtree, which also frees it from clipping. The stage is 0.</summary>
    public int? SortingOrder { get; set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not null && Parent.children.Remove(this))
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void Show() => IsActive = true;

    public void Hide() => IsActive = false;

    /// <summary>Adds a child in front of the others and returns it.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        IsHitTarget |= component is IPointerHandler;
        if (IsDestroyed)
            component.Retire();
        else if (IsOnStage)
            component.Enlist();
        component.Wake();
        component.Refresh();
        return component;
    }

    /// <summary>
    /// Moves this node under another; it keeps its anchored position unless told to stay where it is on screen.
    /// </summary>
    public void SetParent(Node parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed)
            return;
        if (parent.IsInside(this))
            throw new InvalidOperationException($"{Name} cannot be moved inside itself.");

        var (toCanvas, size) = (ToCanvas, Size);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (keepWorldPosition)
            Assume(toCanvas, size);

        if (parent.IsDestroyed)
            Destroy();
        else
            Refresh();
    }

    /// <summary>Disables this subtree at once and removes it at the frame's end.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        var doomed = new List<Component>();
        MarkDestroyed(doomed);
        foreach (var component in doomed)
            component.Retire();
        Stage.Current.Roster.RemoveLater(this);
    }

    public override string ToString() => Path;

    internal static Node CreateRoot() => new("Stage") { IsOnStage = true, IsActiveInHierarchy = true };

    internal void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    // The whole subtree learns its new state before any callback runs, and all of it is created before any is enabled.
    void Refresh()
    {
        if (Parent is null || (!IsOnStage && !Parent.IsOnStage))
            return;
        var affected = new List<Component>();
        Propagate(Parent.IsActiveInHierarchy, affected);
        foreach (var component in affected)
            component.Wake();
        foreach (var component in affected)
            component.Refresh();
    }

    void Propagate(bool parentIsActive, List<Component> affected)
    {
        var active = parentIsActive && IsActive;
        if (IsDestroyed || (IsOnStage && active == IsActiveInHierarchy))
            return;
        if (!IsOnStage)
            components.ForEach(component => component.Enlist());
        IsOnStage = true;
        IsActiveInHierarchy = active;
        affected.AddRange(components);
        foreach (var child in children)
            child.Propagate(active, affected);
    }

    void MarkDestroyed(List<Component> doomed)
    {
        IsDestroyed = true;
        IsActiveInHierarchy = false;
        doomed.AddRange(components);
        foreach (var child in children)
            child.MarkDestroyed(doomed);
    }
}
