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
    public bool IsInteractable { get; set; } = true;

    public bool IsUsable => IsRunning && IsInteractable;

    /// <summary>Does what a tap would, for the keyboard.</summary>
    public abstract void Submit();

    public virtual void PointerDown(Finger finger) { }

    public virtual void PointerUp(Finger finger) { }

    public virtual void Click(Finger finger) => Submit();

    protected internal virtual void SelectionChanged(bool isSelected) { }
}
