namespace TovikWords.Engine.Scene;

/// <summary>Distances in from the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Box Shrink(Box box) => new(box.Min + new Vector2(Left, Bottom), box.Size - Total);
}
