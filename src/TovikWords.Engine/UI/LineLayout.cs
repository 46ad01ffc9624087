/*
 * Sets children one after another along one axis at their own sizes, and by Alignment across it.
 * The base class takes the total from Extent and hands Arrange an area of that size.
 */
namespace TovikWords.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class LineLayout(Axis axis) : LayoutGroup
{
    public float Spacing { get; set; }

    protected override Vector2 Extent(List<Node> children)
    {
        // One gap fewer than children: widths 30 and 50 with Spacing 10 make 90.
        var (sum, largest) = (new Vector2(Spacing * Math.Max(0, children.Count - 1)), Vector2.Zero);
        foreach (var child in children)
            (sum, largest) = (sum + child.Size, Vector2.Max(largest, child.Size));
        return axis == Axis.Horizontal ? new Vector2(sum.X, largest.Y) : new Vector2(largest.X, sum.Y);
    }

    protected override void Arrange(List<Node> children, Box area)
    {
        var used = Vector2.Zero;
        foreach (var child in children)
        {
            var aligned = area.Min + (area.Size - child.Size) * Alignment;
            // Y points up, so a column counts down from the top edge.
            Place(child, axis == Axis.Horizontal
                ? aligned with { X = area.Min.X + used.X }
                : aligned with { Y = area.Max.Y - used.Y - child.Size.Y });
            used += child.Size + new Vector2(Spacing);
        }
    }
}
