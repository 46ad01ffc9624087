namespace TovikWords.Engine.Physics;

/// <summary>
/// Makes its node fall and fly: gravity and impulses change its velocity, and the box collider on the same node stops
/// against solid colliders. It never turns. Speeds are in metres of <see cref="PhysicsWorld.UnitsPerMetre"/>.
/// </summary>
public sealed class Body : Component
{
    // A solid this close still counts as touching, so that a body at rest keeps its contact.
    const float ContactMargin = 0.5f;

    // Boxes that the horizontal pass has just put side by side may still overlap by this much, from rounding alone.
    const float Rounding = 0.01f;

    readonly List<BoxCollider> contacts = [];
    readonly List<BoxCollider> solids = [];

    /// <summary>Metres a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How strongly the world's gravity pulls on it; 0 floats.</summary>
    public float GravityScale { get; set; } = 1;

    public float Mass { get; set; } = 1;

    /// <summary>Moved only by its velocity and by whoever holds it: neither gravity nor solids act on it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Which solids stop this body; by default every one. Others let it pass as triggers do.</summary>
    public Func<BoxCollider, bool>? StoppedBy { get; set; }

    /// <summary>A solid collider has begun to touch this body, also one that turned solid while overlapping it.</summary>
    public Signal<BoxCollider> CollisionBegan { get; } = new();

    public Signal<BoxCollider> CollisionEnded { get; } = new();

    /// <summary>It stands on a solid.</summary>
    public bool IsGrounded { get; private set; }

    BoxCollider? Collider => Node.TryGet<BoxCollider>() is { IsRunning: true } collider ? collider : null;

    /// <summary>Changes the velocity at once, by the impulse over the mass.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    protected internal override void Update()
    {
        var world = Stage.Shared<PhysicsWorld>();
        var seconds = Stage.Clock.Delta;
        if (!IsKinematic)
            Velocity += world.Gravity * GravityScale * seconds;
        var step = Velocity * seconds * world.UnitsPerMetre;
        IsGrounded = false;
        if (Collider is not { } collider || IsKinematic)
        {
            Node.CanvasPosition += step;
            Touch(collider: null);
            return;
        }

        FindSolids(collider);

        // A fast body moves in steps shorter than itself, so that it cannot skip over a thin solid in one frame.
        var size = collider.Bounds.Size;
        var longest = MathF.Max(1, MathF.Min(size.X, size.Y) / 2);
        var count = Math.Min(64, (int)MathF.Ceiling(MathF.Max(MathF.Abs(step.X), MathF.Abs(step.Y)) / longest));
        for (var i = 0; i < Math.Max(1, count); i++)
        {
            MoveX(collider, step.X / Math.Max(1, count));
            MoveY(collider, step.Y / Math.Max(1, count));
        }

        Touch(collider);
    }

    protected override void Disabled()
    {
        contacts.Clear();
        IsGrounded = false;
    }

    void MoveX(BoxCollider collider, float step)
    {
        Node.CanvasPosition += new Vector2(step, 0);
        foreach (var solid in solids)
        {
            var (own, other) = (collider.Bounds, solid.Bounds);
            if (solid.IsOneWay || !own.Overlaps(other))
                continue;
            var isBehind = step > 0 || (step == 0 && own.Centre.X < other.Centre.X);
            var push = isBehind ? other.Min.X - own.Max.X : other.Max.X - own.Min.X;

            // An overlap is left to the vertical pass when that way out is shorter, as for a body let go inside a solid.
            if (MathF.Abs(push) > Penetration(own, other).Y)
                continue;
            Node.CanvasPosition += new Vector2(push, 0);
            if (MathF.Sign(push) != MathF.Sign(Velocity.X))
                Velocity = Velocity with { X = 0 };
        }
    }

    void MoveY(BoxCollider collider, float step)
    {
        var bottom = collider.Bounds.Min.Y;
        Node.CanvasPosition += new Vector2(0, step);
        foreach (var solid in solids)
        {
            var (own, other) = (collider.Bounds, solid.Bounds);
            // A solid beside the body is a wall: it neither lifts the body onto its top nor holds it under it.
            if (!own.Overlaps(other) || Penetration(own, other).X < Rounding
                || (solid.IsOneWay && (step >= 0 || bottom < other.Max.Y - ContactMargin)))
                continue;
            var isAbove = step < 0 || (step == 0 && own.Centre.Y >= other.Centre.Y);
            Node.CanvasPosition += new Vector2(0, isAbove ? other.Max.Y - own.Min.Y : other.Min.Y - own.Max.Y);
            if (isAbove ? Velocity.Y < 0 : Velocity.Y > 0)
                Velocity = Velocity with { Y = 0 };
        }
    }

    void Touch(BoxCollider? collider)
    {
        var own = collider?.Bounds.Grown(ContactMargin);
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            var other = contacts[i];
            if (own is { } bounds && other.IsRunning && !other.IsTrigger && solids.Contains(other) && other.Bounds.Overlaps(bounds))
                continue;
            contacts.RemoveAt(i);
            CollisionEnded.Raise(other);
        }

        if (own is not { } near || collider is null)
            return;
        foreach (var solid in solids)
        {
            var other = solid.Bounds;
            if (!other.Overlaps(near) || (solid.IsOneWay && collider.Bounds.Min.Y < other.Max.Y - ContactMargin))
                continue;
            IsGrounded |= other.Max.Y <= collider.Bounds.Min.Y + ContactMargin
                && other.Min.X < collider.Bounds.Max.X && collider.Bounds.Min.X < other.Max.X;
            if (contacts.Contains(solid))
                continue;
            contacts.Add(solid);
            CollisionBegan.Raise(solid);
        }
    }

    static Vector2 Penetration(Box a, Box b) => Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);

    // Those that stop this body now: a solid that a callback switches on or off counts from the next frame.
    void FindSolids(BoxCollider own)
    {
        solids.Clear();
        var running = BoxCollider.Running;
        for (var i = 0; i < running.Count; i++)
        {
            var other = running[i];
            if (other != own && !other.IsTrigger && other.Node.TryGet<Body>() is null && StoppedBy?.Invoke(other) != false)
                solids.Add(other);
        }
    }
}
