namespace TovikWords.Engine.Physics;

/// <summary>The stage's gravity and scale, and rays through its colliders.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Metres a second, each second.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Canvas units to a metre.</summary>
    public float UnitsPerMetre { get; set; } = 64;

    public static PhysicsWorld Current => Stage.Current.Shared<PhysicsWorld>();

    /// <summary>
    /// The first running collider, solid or trigger, that a ray meets: from a canvas point, along a direction, for a length
    /// in canvas units. One that holds the start is met at once.
    /// </summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float length, Func<BoxCollider, bool>? where = null)
    {
        if (direction == Vector2.Zero || length <= 0)
            return null;
        direction = Vector2.Normalize(direction);
        RayHit? nearest = null;
        foreach (var collider in BoxCollider.Running)
        {
            if (where is not null && !where(collider) || Entry(collider.Bounds, origin, direction) is not { } distance)
                continue;
            if (distance <= length && (nearest is null || distance < nearest.Value.Distance))
                nearest = new RayHit(collider, origin + direction * distance, distance);
        }

        return nearest;
    }

    // Where the ray enters the box, by its slabs; null when it misses it.
    static float? Entry(Box box, Vector2 origin, Vector2 direction)
    {
        var (near, far) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, step, min, max) = axis == 0
                ? (origin.X, direction.X, box.Min.X, box.Max.X)
                : (origin.Y, direction.Y, box.Min.Y, box.Max.Y);
            if (step == 0)
            {
                if (start < min || start > max)
                    return null;
                continue;
            }

            var (a, b) = ((min - start) / step, (max - start) / step);
            near = MathF.Max(near, MathF.Min(a, b));
            far = MathF.Min(far, MathF.Max(a, b));
            if (near > far)
                return null;
        }

        return box.Width > 0 && box.Height > 0 ? near : null;
    }
}

/// <summary>What a ray met, where, and how far along it.</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector2 Point, float Distance);
