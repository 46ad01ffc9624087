/*
 * Closes games at awkward moments and checks that nothing of them stays behind. Moments lists
 * which game is left when and how, and the one test plays each case in four steps: open the game,
 * bring it to the moment, make sure that input is held, then leave. The checks at the end look at
 * the open screens, the input lock and the parts still running on the stage.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Tests.Games;

/// <summary>A child can leave every game at the moments when it holds input, by the slider or the back key.</summary>
public sealed class LeavingTests
{
    public static TheoryData<string, Moment, Way> Moments
    {
        // The cases are chosen, not each game with each moment and way. The casts give the
        // bracketed lists a type, which foreach needs.
        get
        {
            var moments = new TheoryData<string, Moment, Way>();
            foreach (var screen in (string[])["LearnToSpell_Gameplay", "FillTheBlank_GamePlay", "Sentence_Gameplay",
                         "BingoMode_Gameplay", "MemoryCard_Gameplay", "UFOMode_GamePlay", "TovikRunning_Gameplay",
                         "TovikJumping_GamePlay"])
                moments.Add(screen, Moment.Answered, Way.Slider);
            foreach (var screen in (string[])["TapTheWord_GamePlay", "StickyNotes_GamePlay", "PopTheBubble_GamePlay"])
                moments.Add(screen, Moment.Missed, Way.Slider);
            moments.Add("CrossWord_Gameplay", Moment.Opening, Way.Slider);
            moments.Add("UFOMode_GamePlay", Moment.Answered, Way.Back);
            moments.Add("TovikJumping_GamePlay", Moment.Answered, Way.Back);
            foreach (var screen in (string[])["TapTheWord_GamePlay", "MemoryCard_Gameplay", "LearnToSpell_Gameplay",
                         "MonthsName_Gameplay", "WordSearchGame_GamePlay"])
                moments.Add(screen, Moment.LevelEnd, Way.Back);
            return moments;
        }
    }

    /// <summary>
    /// Says what the test does before it leaves: wait a second, answer rightly, choose a wrong
    /// word, or finish the level and tap on to the next.
    /// </summary>
    public enum Moment
    {
        Opening,
        Answered,
        Missed,
        LevelEnd,
    }

    public enum Way
    {
        Slider,
        Back,
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void AGameClosesCleanlyWhileItHoldsInput(string screen, Moment moment, Way way)
    {
        // Past the first-play help, whose hand allows the right answer only.
        using var game = RoundTests.Launch(("IsTapTheWordHelp", 1), ("IsStickyNotesHelp", 1), ("IsPopTheBubbleHelp", 1));
        game.OpenGame(screen);
        switch (moment)
        {
            case Moment.Opening:
                game.Wait(1);
                break;
            case Moment.Answered:
                game.Answer();
                break;
            case Moment.Missed:
                game.AwaitQuestion();
                // Waiting for the question comes first, as the asked word must be known before a
                // wrong one can be picked.
                game.Tap(game.Choices.First(choice => choice.Word != game.AskedWord).Node);
                break;
            case Moment.LevelEnd:
                game.PlayUntilNext();
                game.Tap("NextButton");
                break;
        }

        // The lock may come a little after the tap. The result is not used, because the next line
        // checks the same thing with a clearer message.
        game.TryWaitUntil(() => !game.IsReady, within: 3);
        Assert.False(game.IsReady, "the moment should be one when the game holds input");
        if (way == Way.Slider)
        {
            // Drags the handle to a point 300 pixels right of the slider's own position.
            var handle = game.PixelOf(game.Find("Slider/Handle"));
            game.Drag(handle, game.PixelOf(game.Find("Slider")) + new Vector2(300, 0));
        }
        else
        {
            // Leaving by the back key takes two presses.
            game.Key(Key.Escape);
            game.Key(Key.Escape);
        }

        Assert.True(game.TryWaitUntil(() => game.Top == "MainScreen", within: 1.5f), $"{screen} is still open");
        // Gives delayed steps of the closed game time to run. One that reopened a screen or locked
        // input again would be caught by the checks below.
        game.Wait(5);
        Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
        Assert.True(game.IsReady);
        Assert.Empty(game.Stage.Running<IClosableGame>());
        Assert.Null(game.Stage.Find<GamePlayCloseHandling>());
    }
}
