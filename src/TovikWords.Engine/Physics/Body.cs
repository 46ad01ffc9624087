namespace TovikWords.Engine.Physics;

/// <summary>
/// Makes its node fall and fly: gravity and impulses change its velocity, and the box collider on the same node stops
/// against solid colliders. It never turns. Speeds are in metres of <see cref="PhysicsWorld.UnitsPerMetre"/>.
/// </summary>
public sealed class Body : Component
{
    // A solid this close still counts as touching, so that a body at rest keeps its contact.
    const float ContactMargin = 0.5f;

    readonly List<BoxCollider> contacts = [];
    readonly List<BoxCollider> solids = [];

    /// <summary>Metres a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How strongly the world's gravity pulls on it; 0 floats.</summary>
    public float GravityScale { get; set; } = 1;

    public float Mass { get; set; } = 1;

    /// <summary>Moved only by its velocity and by whoever holds it: neither gravity nor solids act on it.</summary>
    public bool IsKinematic { get; set; }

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
        MoveX(collider, step.X);
        MoveY(collider, step.Y);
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
            if (!own.Overlaps(other))
                continue;
            var isBehind = step > 0 || (step == 0 && own.Centre.X < other.Centre.X);
            var push = isBehind ? other.Min.X - own.Max.X : other.Max.X - own.Min.X;

            // A stationary overlap is left to the vertical pass when that way out is shorter.
            if (step == 0 && MathF.Abs(push) > Penetration(own, other).Y)
                continue;
            Node.CanvasPosition += new Vector2(push, 0);
            if (MathF.Sign(push) != MathF.Sign(Velocity.X))
                Velocity = Velocity with { X = 0 };
        }
    }

    void MoveY(BoxCollider collider, float step)
    {
        Node.CanvasPosition += new Vector2(0, step);
        foreach (var solid in solids)
        {
            var (own, other) = (collider.Bounds, solid.Bounds);
            if (!own.Overlaps(other))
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
            if (own is { } bounds && other.IsRunning && !other.IsTrigger && other.Bounds.Overlaps(bounds))
                continue;
            contacts.RemoveAt(i);
            CollisionEnded.Raise(other);
        }

        if (own is not { } near || collider is null)
            return;
        foreach (var solid in solids)
        {
            var other = solid.Bounds;
            if (!other.Overlaps(near))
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
        foreach (var other in BoxCollider.Running)
        {
            if (other != own && !other.IsTrigger && other.Node.TryGet<Body>() is null)
                solids.Add(other);
        }
    }
}
