namespace TovikWords.Game.Kit;

/// <summary>Sorting orders above everything on an ordinary screen or in a game.</summary>
public static class Layers
{
    public const int Popup = 20;
    public const int Toast = 40;
    public const int Curtain = 50;
}
