using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>Each game: its first-play help, a won round, and the second round under way.</summary>
static class GameTours
{
    public static IEnumerable<Tour> All => Child.Buttons.Keys.Select(screen => new Tour(screen, (game, shoot) =>
    {
        game.OpenGame(screen, level: "Btn_InterMediate");
        game.AwaitQuestion();
        game.Wait(1.3f);
        shoot();
        game.PlayUntilNext();
        shoot($"{screen}Won");
        game.Tap("NextButton");
        game.Answer();
        if (screen is not ("TapTheWord_GamePlay" or "PopTheBubble_GamePlay"))
            game.Answer();
        game.Wait(1.4f);
        shoot($"{screen}Playing");
    }));
}
