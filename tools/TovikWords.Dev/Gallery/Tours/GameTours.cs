using TovikWords.Dev.Driving;
using TovikWords.Game.Games.Arcade.Ufo;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>Each game: its first-play help, a won round, and the second round under way.</summary>
static class GameTours
{
    const string Flashcards = "FlashCardsMode_Gameplay";

    public static IEnumerable<Tour> All => Child.Buttons.Keys.Select(screen => screen == Flashcards ? Cards : new Tour(screen,
        (game, shoot) =>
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

    // The cards have no Next between rounds: the first card with its help, a turn, and the dance at the seventh word.
    static Tour Cards => new(Flashcards, (game, shoot) =>
    {
        game.OpenGame(Flashcards);
        game.AwaitQuestion();
        game.Wait(0.8f);
        shoot();
        game.Answer();
        game.Wait(0.25f);
        shoot($"{Flashcards}Turning");
        for (var word = 2; word < 7; word++)
            game.Answer();
        game.Wait(2.5f);
        shoot($"{Flashcards}Dance");
    });

    /// <summary>The saucer game: its entry with the first-play help, a beam, and a level's end.</summary>
    public static Tour Ufo => new("UFOMode_GamePlay", (game, shoot) =>
    {
        game.OpenGame("UFOMode_GamePlay");
        game.Wait(1.2f);
        shoot("UFOModeEntry");
        game.AwaitQuestion();
        game.Wait(0.5f);
        shoot();
        game.Answer();
        game.Wait(4.5f);
        shoot("UFOModeBeam");
        var saucerGame = game.Stage.Running<UFOMode_GamePlay>().First();
        for (var answer = 1; answer < UFOMode_GamePlay.WordsPerLevel; answer++)
            game.Answer();
        game.WaitUntil(() => saucerGame.RightAnswersThisLevel == UFOMode_GamePlay.WordsPerLevel, within: 20, what: "the level's end");
        game.Wait(9);
        shoot("UFOModeLevelDone");
        game.AwaitQuestion();
        game.Wait(0.5f);
        shoot("UFOModeNextLevel");
    });
}
