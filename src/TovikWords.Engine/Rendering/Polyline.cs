namespace TovikWords.Engine.Rendering;

/// <summary>
/// A line through points in its node's own space, with round ends and corners, in <see cref="Graphic.Colour"/>. A
/// translucent one is evenly translucent, also where it crosses itself.
/// </summary>
public sealed class Polyline : Graphic
{
    readonly List<Vector2> points = [];

    /// <summary>Thickness in the node's own units, so the line grows and shrinks with its node.</summary>
    public float Width { get; set; } = 1;

    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Nothing shows with fewer than two points.</summary>
    public void SetPoints(IEnumerable<Vector2> through)
    {
        points.Clear();
        points.AddRange(through);
    }

    protected internal override void Draw(Painter painter, Box rect) => painter.StrokeLine(points, Width, Colour);
}
