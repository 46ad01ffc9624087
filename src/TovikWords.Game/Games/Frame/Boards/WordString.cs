namespace TovikWords.Game.Games.Frame;

/// <summary>The word or letter that a tile stands for, or that a slot expects.</summary>
public sealed class WordString(string word) : Component
{
    public string Word => word;

    /// <summary>For a slot: it has its tile.</summary>
    public bool IsSolved { get; set; }
}
