namespace TovikWords.Engine.UI;

public enum Direction
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>
/// A control. A disabled one lets the pointer through to its ancestors; one that is only not interactable
/// catches the pointer and does nothing.
/// </summary>
public abstract class Selectable : Component, IPressHandler
{
    Dictionary<Direction, Selectable?>? links;

    public bool IsInteractable { get; set; } = true;

    public bool IsUsable => IsRunning && IsInteractable;

    /// <summary>False for a control that only the pointer should reach, such as a backdrop that closes a popup.</summary>
    public bool TakesKeyboardFocus { get; set; } = true;

    /// <summary>Still hears the pointer while UI events are off: a way out that must not wait for a busy screen.</summary>
    public bool WorksThroughLock { get; set; }

    /// <summary>It is using the keys this frame, so navigation must leave them alone.</summary>
    public virtual bool HoldsKeys => false;

    /// <summary>Fixes the neighbour in one direction; null makes it a dead end.</summary>
    public void Link(Direction direction, Selectable? neighbour) => (links ??= [])[direction] = neighbour;

    /// <summary>Forgets every link, so that each way leads again to the nearest candidate.</summary>
    public void Unlink() => links = null;

    /// <summary>The linked neighbour, or else the nearest of the candidates that way.</summary>
    public Selectable? Neighbour(Direction direction, IEnumerable<Selectable> candidates)
    {
        if (links is not null && links.TryGetValue(direction, out var linked))
            return linked;
        var from = Node.CanvasBounds;
        return candidates
            .Select(other => (Control: other, Cost: CostOfMove(from, other.Node.CanvasBounds, direction)))
            .Where(move => move.Control != this && move.Cost is not null)
            .OrderBy(move => move.Cost)
            .FirstOrDefault().Control;
    }

    /// <summary>Does what a tap would, for the keyboard.</summary>
    public abstract void Submit();

    public virtual void PointerDown(Finger finger) { }

    public virtual void PointerUp(Finger finger) { }

    public virtual void Click(Finger finger) => Submit();

    protected internal virtual void SelectionChanged(bool isSelected) { }

    // Straying sideways costs more than going far, and nothing while the two still face each other.
    static float? CostOfMove(Box from, Box to, Direction direction)
    {
        var offset = to.Centre - from.Centre;
        var gap = Vector2.Max(Vector2.Zero, Vector2.Abs(offset) - (from.Size + to.Size) / 2);
        var (along, across) = direction is Direction.Left or Direction.Right ? (0, 1) : (1, 0);
        var ahead = offset[along] * (direction is Direction.Left or Direction.Down ? -1 : 1);
        return ahead > from.Size[along] / 4 ? gap[along] + 4 * gap[across] + 0.2f * offset.Length() : null;
    }
}
