namespace TovikWords.Game.Games.Frame;

/// <summary>
/// Makes a tile's cell or a place on the board a stop of the keyboard frame, so that a child without a mouse can carry
/// the tiles as well. The pointer passes through it to the dragger.
/// </summary>
public sealed class KeyHold : Selectable
{
    public KeyHold() => IsInteractable = false;

    public override void Submit()
    {
        if (IsUsable)
            Node.InParents<TileDragger>()?.Pressed(Node);
    }

    public override void Click(Finger finger) { }

    protected override void SelectionChanged(bool isSelected)
    {
        if (isSelected)
            Node.InParents<TileDragger>()?.Aimed(Node);
    }
}
