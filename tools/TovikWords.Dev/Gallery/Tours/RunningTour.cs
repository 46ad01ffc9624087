/*
 * Plays the running game from its help hand through the first word to the run for the next one.
 * Play takes the running screen's instance once the hand is showing and times its pictures by that
 * instance's score and flags.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Games.Arcade.Running;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>The running game: its first-play help, the run, a caught book, the celebration and the next word.</summary>
static class RunningTour
{
    public const string Screen = "TovikRunning_Gameplay";

    public static void Play(GameDriver game, Shoot shoot)
    {
        game.OpenGameWithoutNext(Screen);
        game.WaitUntil(() => game.TryFind("Hand_ClickParent") is not null, what: "the hand");
        game.Wait(0.6f);
        shoot("TovikRunning_GameplayHelp");
        var runner = TovikRunning_Gameplay.Instance!;
        // Three points are collected first, so that the picture shows a run under way and not its
        // start.
        game.RunUntil(() => runner.Score >= 3);
        game.Wait(0.3f);
        shoot();
        game.RunUntil(() => runner.IsAllWordsCollected);
        game.Wait(2.5f);
        shoot("TovikRunning_GameplayWon");
        // The next run begins by itself after the celebration, so the script only waits, for up to
        // 60 seconds.
        game.WaitUntil(() => runner.IsRunningForWordCollection, within: 60, what: "the second run");
        game.Wait(3);
        shoot("TovikRunning_GameplayPlaying");
    }
}
