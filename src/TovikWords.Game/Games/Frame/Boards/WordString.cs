namespace TovikWords.Game.Games.Frame;

/// <summary>The word or letter that a tile stands for.</summary>
public sealed class WordString(string word) : Component
{
    public string Word => word;
}
