/*
 * Sets up the stage and starts the first scene: options, screen catalogue and link are dealt with
 * before the loading screen is asked for, and MainScene.Begin is handed to that screen.
 */
using TovikWords.Game.Core;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Shell;
using TovikWords.Game.Shell.Launch;

namespace TovikWords.Game;

public static class TovikWordsApp
{
    public const string Title = "Tovik's Words";

    public static void Start(Stage stage, GameOptions options)
    {
        stage.Provide(options);
        // Tests may give the stage a catalogue of their own first.
        stage.Shared(static () => new ScreenCatalogue(Catalogue.Screens));
        StoreEventManager.Instance.onDeepLinkActivated(options.Link ?? "");
        stage.LoadScene(() => LoadingScreen.Build(MainScene.Begin));
    }
}
