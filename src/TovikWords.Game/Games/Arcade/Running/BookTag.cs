namespace TovikWords.Game.Games.Arcade.Running;

/// <summary>Finds the book behind a collider.</summary>
public sealed class BookTag(Book book) : Component
{
    public Book Book => book;
}
