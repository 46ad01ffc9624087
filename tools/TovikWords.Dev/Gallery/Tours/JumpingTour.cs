/*
 * Plays one round of the jumping game, from the first question through the word logs and the
 * finished sentence to the next question. Play gives right answers through the driver and times
 * its pictures by the state of the game's screen, which Jumping looks up afresh at each call.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Games.Arcade.Jumping;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>The ice: the first word asked with the tap hint, a jump, the word logs, a built sentence, and the next gap.</summary>
static class JumpingTour
{
    public const string Screen = "TovikJumping_GamePlay";

    public static void Play(GameDriver game, Shoot shoot)
    {
        game.OpenFunGame(Screen, "Btn_TovikJumpingMode");
        game.AwaitQuestion();
        game.Wait(1.3f);
        shoot();
        game.Answer();
        game.Wait(0.5f);
        shoot($"{Screen}Jump");
        game.Answer();
        game.Answer();
        game.WaitUntil(() => Jumping(game).OpenLogs.Any(), within: 40, what: "the word logs");
        game.Wait(0.5f);
        shoot($"{Screen}Logs");
        game.Answer();
        game.Wait(1.2f);
        shoot($"{Screen}LogPlaced");
        // The number of logs is not fixed here: each pass waits for either a log to drag or the
        // finished sentence. The second check is needed because the wait may have ended with the
        // sentence built, when there is nothing left to answer.
        while (!Jumping(game).IsSentenceBuilt)
        {
            game.WaitUntil(() => Jumping(game).IsSentenceBuilt || Jumping(game).OpenLogs.Any(), within: 10, what: "a log to drag");
            if (!Jumping(game).IsSentenceBuilt)
                game.Answer();
        }

        game.Wait(0.8f);
        shoot($"{Screen}Sentence");
        game.WaitUntil(() => !Jumping(game).IsLogSceneShown, within: 20, what: "the ice again");
        game.Wait(0.4f);
        shoot($"{Screen}Back");
        game.AwaitQuestion();
        game.Wait(1);
        shoot($"{Screen}NextGap");
    }

    /// <summary>
    /// The screen must be on the stage when this is called, as the result is used without a null
    /// check.
    /// </summary>
    static TovikJumpingMode_GamePlay Jumping(GameDriver game) => game.Stage.Find<TovikJumpingMode_GamePlay>()!;
}
