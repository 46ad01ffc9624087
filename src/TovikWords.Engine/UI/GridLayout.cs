namespace TovikWords.Engine.UI;

/// <summary>Equal cells in reading order. Each child is given the cell's size.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as <see cref="Rows"/> needs, or failing that as many as fit.</summary>
    public int Columns { get; set; }

    public int Rows { get; set; }

    /// <summary>Aligns a short last row like the whole, instead of starting it in the first column.</summary>
    public bool AlignsLastRow { get; set; }

    protected override Vector2 Extent(List<Node> children)
    {
        var columns = ColumnsFor(children.Count);
        var cells = new Vector2(Math.Min(columns, children.Count), (children.Count + columns - 1) / columns);
        return Vector2.Max(Vector2.Zero, cells * (CellSize + Spacing) - Spacing);
    }

    protected override void Arrange(List<Node> children, Box area)
    {
        var columns = Math.Min(ColumnsFor(children.Count), children.Count);
        var pitch = CellSize + Spacing;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var emptyCells = AlignsLastRow ? Math.Max(0, (row + 1) * columns - children.Count) : 0;
            children[i].Size = CellSize;
            Place(children[i], new Vector2(
                area.Min.X + (column + emptyCells * Alignment.X) * pitch.X, area.Max.Y - row * pitch.Y - CellSize.Y));
        }
    }

    int ColumnsFor(int count) => Math.Max(1, (Columns, Rows) switch
    {
        ( > 0, _) => Columns,
        (_, > 0) => (count + Rows - 1) / Rows,
        _ => (int)((Node.Size.X - Padding.Total.X + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)),
    });
}
