namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>Marks a node that a pool made, with the template it was made from.</summary>
public sealed class PooledObject(string template) : Component
{
    public string Template { get; } = template;
}
