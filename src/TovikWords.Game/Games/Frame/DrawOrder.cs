namespace TovikWords.Game.Games.Frame;

/// <summary>Who stands in front of whom in a game. Boards are at 0.</summary>
public static class DrawOrder
{
    public const int Mascot = 3;
    public const int HeldTile = 7;
    public const int Controls = 8;
    public const int Hand = 9;
    public const int Confetti = 10;
    public const int CloseSlider = 11;
}
