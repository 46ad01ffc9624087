using TovikWords.Game.Core;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Game;

public static class TovikWordsApp
{
    public const string Title = "Tovik's Words";

    public static void Start(Stage stage, GameOptions options)
    {
        stage.Provide(options);
        stage.Provide(new ScreenCatalogue(Catalogue.Screens));
        stage.LoadScene(MainScene.Build);
    }
}
