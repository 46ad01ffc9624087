namespace TovikWords.Game.Games.Frame;

/// <summary>Something to drag: a cell that keeps its place in the tray, and inside it the piece that moves.</summary>
public sealed class Tile
{
    readonly BoxCollider collider = new() { IsEnabled = false };

    /// <param name="piece">Its rectangle is what can be taken hold of, unless <paramref name="grip"/> is given.</param>
    public Tile(string word, Node piece, Vector2? grip = null)
    {
        Piece = piece.With(collider, new WordString(word));
        Cell = Node.Area(piece.Name, piece.Size.X, piece.Size.Y, piece).With(new KeyHold());
        collider.Shape = grip is { } size ? Box.Around(Vector2.Zero, size) : null;
    }

    public string Word => Piece.Get<WordString>().Word;

    public Node Cell { get; }

    public Node Piece { get; }

    public bool CanBeTaken
    {
        get => collider.IsEnabled;
        set => collider.IsEnabled = value;
    }

    public DropTarget Towards(Node slot, string wants, bool isFilled) =>
        new(wants, isFilled, Vector2.Distance(Piece.WorldPosition, slot.WorldPosition));

    /// <summary>Glides back to its cell.</summary>
    public void Return()
    {
        Piece.ScaleTo(1, 0.2f);
        Piece.MoveTo(Vector2.Zero, 0.2f).OnComplete(() => Piece.SortingOrder = null);
    }
}
