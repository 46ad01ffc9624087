namespace TovikWords.Game;

/// <summary>The scene in which everything after the intro happens.</summary>
static class MainScene
{
    public static Node Build() => Node.Fill("MainScene");
}
