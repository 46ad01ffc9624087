namespace TovikWords.Engine.Scene;

/// <summary>
/// A box that can be found by a point, and that can tell when others enter, stay in and leave it. A solid one also stops
/// each <see cref="Physics.Body"/>; a trigger only tells.
/// </summary>
public sealed class BoxCollider : Component, IAnimated
{
    readonly List<BoxCollider> touching = [];

    /// <summary>In the node's own space; without one, the node's rectangle.</summary>
    public Box? Shape { get; set; }

    /// <summary>Moves the shape, in the node's own space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Bodies pass through it; it may be switched either way at any time.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>
    /// A solid that stops only a body coming down onto its top, as a floor that one can jump up through; it has no sides.
    /// </summary>
    public bool IsOneWay { get; set; }

    /// <summary>What kind of thing this is, for whoever meets it.</summary>
    public string? Tag { get; set; }

    public Signal<BoxCollider> Entered { get; } = new();

    /// <summary>Each frame after the one in which the other entered, for as long as it is inside.</summary>
    public Signal<BoxCollider> Stayed { get; } = new();

    public Signal<BoxCollider> Exited { get; } = new();

    /// <summary>In canvas units.</summary>
    public Box Bounds
    {
        get
        {
            var shape = Shape ?? Node.Rect;
            return new Box(shape.Min + Offset, shape.Size).Transformed(Node.ToCanvas);
        }
    }

    /// <summary>Every running collider, in the order in which they were enabled.</summary>
    internal static IReadOnlyList<BoxCollider> Running => Stage.Shared<Colliders>();

    /// <summary>The running colliders at a canvas point, the one whose middle is nearest first.</summary>
    public static IEnumerable<BoxCollider> At(Vector2 point) => Stage.Shared<Colliders>()
        .Where(collider => collider.Bounds is { Width: > 0 } bounds && bounds.Contains(point))
        .OrderBy(collider => Vector2.DistanceSquared(collider.Bounds.Centre, point));

    void IAnimated.Animate(float seconds)
    {
        if (!Entered.HasListeners && !Stayed.HasListeners && !Exited.HasListeners)
            return;
        var (bounds, all) = (Bounds, Stage.Shared<Colliders>());
        for (var i = touching.Count - 1; i >= 0 && IsRunning; i--)
        {
            var other = touching[i];
            if (other.IsRunning && other.Bounds.Overlaps(bounds))
            {
                Stayed.Raise(other);
                continue;
            }

            touching.RemoveAt(i);
            Exited.Raise(other);
        }

        for (var i = 0; i < all.Count && IsRunning; i++)
        {
            var other = all[i];
            if (other == this || touching.Contains(other) || !other.Bounds.Overlaps(bounds))
                continue;
            touching.Add(other);
            Entered.Raise(other);
        }
    }

    protected override void Enabled() => Stage.Shared<Colliders>().Add(this);

    protected override void Disabled()
    {
        Stage.Shared<Colliders>().Remove(this);
        touching.Clear();
    }

    sealed class Colliders : List<BoxCollider>;
}
