/*
 * Keeps a rectangle as its least corner and its size, and works out the far corner, the middle and
 * every derived box from those two.
 */
namespace TovikWords.Engine.Scene;

/// <summary>An axis-aligned rectangle; y points up.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Size)
{
    public Box(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Centre => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public static Box Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    public static Box Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict, so boxes that merely share an edge do not overlap, though Contains accepts points on
    /// it.
    /// </summary>
    public bool Overlaps(Box other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Box Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    public Box Intersection(Box other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Boxes apart would give a negative size, so it stops at zero: spans 0 to 2 and 5 to 6
        // give 5, width 0.
        return new Box(min, Vector2.Max(Vector2.Zero, Vector2.Min(Max, other.Max) - min));
    }

    /// <summary>The smallest box that holds this one after it is transformed.</summary>
    public Box Transformed(in Matrix3x2 matrix)
    {
        // Sums the absolute reach of both transformed sides: 4 by 2 turned a quarter gives 2 by 4.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return Around(Vector2.Transform(Centre, matrix), size);
    }
}
