/*
 * Makes the letters under a drag grow and pushes the neighbours of the line aside. A cell that
 * joins the line goes through ApplyTextZoomEffect, which enlarges it once and then lets
 * ApplyTunnelEffectForLine pick the neighbours to nudge from the line's direction. When the line
 * moves, the pointer code calls ClearZoomFromCellsNotInPath before ApplyZoomToPath, so that cells
 * which left the line can take the effect again later. The two hash sets remember which cells are
 * affected; cellMap and selectedPositions are shared with the rest of the class.
 */
namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>The letters on the line swell, and those beside it step out of its way and spring back.</summary>
public sealed partial class WordSelectionHandler
{
    /// <summary>
    /// Adding to this set is the test for a first zoom: a cell already in it is neither zoomed nor
    /// made to nudge its neighbours again until it is removed.
    /// </summary>
    readonly HashSet<GridPosition> currentlyZoomedCells = [];
    readonly HashSet<GridPosition> currentlyTunneledCells = [];
    readonly List<GridPosition> lastLinePath = [];

    enum Nudge
    {
        Up,
        Down,
        Left,
        Right,
        Bounce,
    }

    /// <summary>Every letter back at its own size and place.</summary>
    public void ClearAllTextZoomEffects()
    {
        // This loop reads selectedPositions, so ClearSelection calls the method before emptying
        // that list. The scan of cellMap below catches enlarged letters that were on the line but
        // not in the list.
        foreach (var position in selectedPositions)
            RemoveTextZoomEffect(position);
        foreach (var position in currentlyTunneledCells)
            CellAt(position)?.ResetTunnel();
        currentlyTunneledCells.Clear();
        foreach (var cell in cellMap.Values)
        {
            if (IsEnlarged(cell))
                cell.ResetTextScale();
        }

        currentlyZoomedCells.Clear();
    }

    /// <summary>
    /// The distance is squared, so 1e-10 means that a scale within 0.00001 of (1, 1) counts as
    /// normal size.
    /// </summary>
    static bool IsEnlarged(WordSearchCell cell) =>
        cell.letterText is { } letter && Vector2.DistanceSquared(letter.Scale, Vector2.One) >= 1e-10f;

    /// <summary>
    /// The steps must be equal and not zero: (1,1) to (4,4) gives 3 and 3 and passes, (1,1) to
    /// (4,3) gives 3 and 2 and fails.
    /// </summary>
    static bool IsDiagonalLine(List<GridPosition> line) =>
        line.Count >= 2 && Math.Abs(line[^1].X - line[0].X) is var dx && dx != 0 && dx == Math.Abs(line[^1].Y - line[0].Y);

    // The two cells between which the diagonal passes on its way into p.
    static (GridPosition, GridPosition) CornersOf(GridPosition p, GridPosition first, GridPosition last) =>
        (first.X < last.X, first.Y < last.Y) switch
        {
            (true, true) => (p with { Y = p.Y - 1 }, p with { X = p.X - 1 }),
            (false, true) => (p with { Y = p.Y - 1 }, p with { X = p.X + 1 }),
            (true, false) => (p with { X = p.X - 1 }, p with { Y = p.Y + 1 }),
            _ => (p with { X = p.X + 1 }, p with { Y = p.Y + 1 }),
        };

    WordSearchCell? CellAt(GridPosition position) => cellMap.GetValueOrDefault(position);

    void NudgeCell(GridPosition position, Nudge direction)
    {
        // Add returns false for a cell already pushed, so the first nudge wins until the cell is
        // reset.
        if (CellAt(position) is not { } cell || !currentlyTunneledCells.Add(position))
            return;
        Action nudge = direction switch
        {
            Nudge.Up => cell.TunnelUp,
            Nudge.Down => cell.TunnelDown,
            Nudge.Left => cell.TunnelLeft,
            Nudge.Right => cell.TunnelRight,
            _ => cell.TunnelBounce,
        };
        nudge();
    }

    void ApplyTextZoomEffect(GridPosition p)
    {
        if (CellAt(p) is not { } cell || !currentlyZoomedCells.Add(p))
            return;
        cell.ZoomInText();
        ApplyTunnelEffectForLine(p);
    }

    void ApplyTunnelEffectForLine(GridPosition p)
    {
        if (selectedPositions.Count == 0)
            return;
        var (x, y) = (p.X, p.Y);
        if (selectedPositions.Count == 1)
        {
            NudgeCell(new GridPosition(x, y - 1), Nudge.Up);
            NudgeCell(new GridPosition(x, y + 1), Nudge.Down);
            NudgeCell(new GridPosition(x - 1, y), Nudge.Left);
            NudgeCell(new GridPosition(x + 1, y), Nudge.Right);
            return;
        }

        // The direction comes from the whole line between the pressed cell and p. A line of one
        // cell passes the first test and is treated as a row.
        var line = WordPaths.GetCompleteLinePath(selectedPositions[0], p, cellMap.ContainsKey);
        if (line.All(cell => cell.Y == y))
        {
            NudgeCell(new GridPosition(x, y - 1), Nudge.Left);
            NudgeCell(new GridPosition(x, y + 1), Nudge.Right);
        }
        else if (line.All(cell => cell.X == x))
        {
            NudgeCell(new GridPosition(x - 1, y), Nudge.Up);
            NudgeCell(new GridPosition(x + 1, y), Nudge.Down);
        }
        else if (IsDiagonalLine(line))
        {
            // On a line from (0,0) to (3,3), p = (2,2) gives (2,1) and (1,2), the cells that touch
            // both p and (1,1).
            var (one, other) = CornersOf(p, line[0], line[^1]);
            NudgeCell(one, Nudge.Bounce);
            NudgeCell(other, Nudge.Bounce);
        }
    }

    void ApplyZoomToPath(List<GridPosition> path)
    {
        foreach (var position in path)
            ApplyTextZoomEffect(position);
    }

    void RemoveTextZoomEffect(GridPosition p)
    {
        if (CellAt(p) is not { } cell || !currentlyZoomedCells.Remove(p))
            return;
        cell.ZoomOutText();
        cell.ResetTunnel();
    }

    void ClearZoomFromCellsNotInPath(List<GridPosition> path)
    {
        foreach (var (position, cell) in cellMap)
        {
            if (IsEnlarged(cell) && !path.Contains(position))
            {
                cell.ResetTextScale();
                currentlyZoomedCells.Remove(position);
            }
        }

        ClearTunnelEffectsFromCellsNotInPath(path);
    }

    /// <summary>
    /// Works out again which neighbours the path would push and resets the others. With one
    /// selected cell or an empty path, keep stays empty and each nudged cell goes back.
    /// </summary>
    void ClearTunnelEffectsFromCellsNotInPath(List<GridPosition> path)
    {
        var keep = new HashSet<GridPosition>();
        if (selectedPositions.Count > 1 && path.Count > 0)
        {
            foreach (var p in path)
            {
                if (path.All(cell => cell.Y == path[0].Y))
                    keep.UnionWith([p with { Y = p.Y - 1 }, p with { Y = p.Y + 1 }]);
                else if (path.All(cell => cell.X == path[0].X))
                    keep.UnionWith([p with { X = p.X - 1 }, p with { X = p.X + 1 }]);
                else if (IsDiagonalLine(path) && CornersOf(p, path[0], path[^1]) is var (one, other))
                    keep.UnionWith([one, other]);
            }
        }

        // The matches are copied to a list first, because the loop removes from the set they are
        // read from.
        foreach (var position in currentlyTunneledCells.Where(position => !keep.Contains(position)).ToList())
        {
            CellAt(position)?.ResetTunnel();
            currentlyTunneledCells.Remove(position);
        }
    }
}
