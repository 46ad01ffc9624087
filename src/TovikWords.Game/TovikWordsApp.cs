using TovikWords.Game.Core;

namespace TovikWords.Game;

public static class TovikWordsApp
{
    public const string Title = "Tovik's Words";

    public static void Start(Stage stage, GameOptions options)
    {
        stage.Provide(options);
        stage.LoadScene(MainScene.Build);
    }
}
