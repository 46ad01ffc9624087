/*
 * Plays Flashcards and Month Names by taps, drags and keys, then compares what is on stage and
 * heard with what has been stored. Each test starts from RoundTests.Launch, which sets the child's
 * settings before a game is opened. Several tests leave a game and open it or another one again,
 * because the place kept between visits and the state of the shared mascot show only then. The
 * waits are in game time and are chosen to fall just after the moment under test.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Games.Puzzles.Flashcards;
using TovikWords.Game.Games.Puzzles.MonthNames;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Tests.Games;

/// <summary>Flashcards and Month Names, played through the real input path.</summary>
public class PuzzleTests
{
    const string Cards = "FlashCardsMode_Gameplay";
    const string Months = "MonthsName_Gameplay";

    [Fact]
    public void ANewChildIsShownNextThenPraisedAtTheFourthWordAndDancedWithAtTheSeventhAndKeepsItsPlace()
    {
        using var game = RoundTests.Launch(("isRandomSightWord", 1));
        game.OpenGame(Cards);
        game.AwaitQuestion();
        Assert.Equal("flash-cards", game.Heard().First(clip => clip == "flash-cards"));
        // The hand is looked for a little after the question is ready, not at the same moment.
        game.Wait(0.6f);
        Assert.NotNull(game.Find("Btn_Next").InChildren<HelpHand>().FirstOrDefault());
        Assert.Null(game.TryFind("Btn_Previous"));

        string[] praise = ["good-job", "well-done", "fantastic", "great-job"];
        // The first word is on show before the loop, so `word` is the number of the word that each
        // answer brings up; Heard is read once a turn, which ties a praise to its own word.
        var praised = new List<int>();
        for (var word = 2; word <= 7; word++)
        {
            game.Answer();
            game.AwaitQuestion();
            if (game.Heard().Any(praise.Contains))
                praised.Add(word);
        }

        var cards = game.Stage.Find<FlashcardsMode_Gameplay>()!;
        Assert.Equal(7, cards.wordsCompletedCount);
        Assert.Equal([4, 7], praised);
        // The index counts from zero, so the seventh word is stored as 6.
        Assert.Equal((6, 1), (GameDataManager.GetPrefsValueInt("FlashCardsModeCurrentIndex"),
            GameDataManager.GetPrefsValueInt("isFlashCardsModeHelp")));
        // Kept before leaving, since the game is opened anew and its component is looked up again
        // afterwards.
        var shown = cards.currentWord;

        game.LeaveGame();
        Assert.Null(LionSpineGameplay.Instance);
        game.OpenGame(Cards);
        game.AwaitQuestion();
        Assert.Equal(shown, game.Stage.Find<FlashcardsMode_Gameplay>()!.currentWord);
        Assert.Empty(game.Find("Btn_Next").InChildren<HelpHand>());
    }

    [Fact]
    public void PreviousGoesBackWithoutCountingAndQuickTapsNeverLeaveTheWordLarger()
    {
        using var game = RoundTests.Launch(("isRandomSightWord", 1), ("isFlashCardsModeHelp", 1));
        game.OpenGame(Cards);
        game.Answer();
        game.AwaitQuestion();
        var cards = game.Stage.Find<FlashcardsMode_Gameplay>()!;
        var second = cards.currentWord;

        game.Tap("Btn_Previous");
        game.AwaitQuestion();
        // One answer led to word two; going back returns the stored index to 0 but leaves the
        // count of words at 2.
        Assert.Equal((2, 0), (cards.wordsCompletedCount, GameDataManager.GetPrefsValueInt("FlashCardsModeCurrentIndex")));
        Assert.NotEqual(second, cards.currentWord);

        // The game has two cards, and the one with sorting order 4 is the one to tap.
        var word = game.Find("CardA").Exists() && game.Find("CardA").SortingOrder == 4 ? "CardA" : "CardB";
        // Taps 0.1 seconds apart overlap any growing and shrinking of the word; a second after the
        // last, the scale must be exactly one again.
        for (var i = 0; i < 6; i++)
        {
            game.Tap(word);
            game.Wait(0.1f);
        }

        game.Wait(1);
        Assert.Equal(Vector2.One, game.Find($"{word}/LetterHolder/Text").Scale);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AfterFifteenIdleSecondsTheHandPointsAtNextUntilTheSpeakerIsPressedUnlessHintsAreOff(int hintsSetting,
        bool isShown)
    {
        using var game = RoundTests.Launch(("isShowModeHint", hintsSetting));
        game.OpenGame(Cards);
        game.AwaitQuestion();
        game.Wait(0.6f);
        Assert.Equal(isShown, game.TryFind("Hand_ClickParent") is not null);
        // With hints on, answering puts away the first hand and marks the help as done; with hints
        // off no answer is given, so the flag is still 0 at the end.
        if (isShown)
            game.Answer();
        game.AwaitQuestion();
        Assert.Null(game.TryFind("Hand_ClickParent"));

        // Just past the fifteen idle seconds, counted from a card that has no hand on it.
        game.Wait(15.2f);
        Assert.Equal(isShown, game.TryFind("Hand_ClickParent") is not null);
        game.Tap("Btn_Sound");
        game.Wait(0.1f);
        Assert.Null(game.TryFind("Hand_ClickParent"));
        Assert.Equal(isShown ? 1 : 0, GameDataManager.GetPrefsValueInt("isFlashCardsModeHelp"));
    }

    [Fact]
    public void EachMonthIsSpeltInTurnAcrossVisitsAndClosingLeavesTheMascotOffAndHintsFree()
    {
        using var game = RoundTests.Launch();
        game.OpenGame(Months);
        game.AwaitQuestion();
        var months = game.Stage.Find<MonthsName_Gameplay>()!;
        // The next month is stored as soon as a puzzle opens: January is on show while 1,
        // February's index, is already kept.
        Assert.Equal(("january", 1), (months.CurrentMonth!.Key, StoredSettings.Current.GetInt("CurrentMonthIndex")));

        game.PlayUntilNext();
        Assert.Contains("january", game.Heard());
        game.Tap("NextButton");
        game.AwaitQuestion();
        Assert.Equal(("february", 2), (months.CurrentMonth!.Key, StoredSettings.Current.GetInt("CurrentMonthIndex")));
        Assert.Equal(1, StoredSettings.Current.GetInt("HandHelpForMonthsNameMode"));

        // February is left unfinished, yet the next visit brings March, because 2 was stored when
        // February was dealt.
        game.LeaveGame();
        Assert.Null(LionSpineGameplay.Instance);
        game.OpenGame("TapTheWord_GamePlay");
        // The mascot's mode must not carry over from Month Names into a game of another kind.
        Assert.False(LionSpineGameplay.Instance!.IsSentenceTypeMode);
        game.LeaveGame();
        game.OpenGame(Months);
        game.AwaitQuestion();
        Assert.Equal("march", game.Stage.Find<MonthsName_Gameplay>()!.CurrentMonth!.Key);
    }

    [Fact]
    public void LeavingWhileTheMascotWalksInPutsHimBackInHisPlaceForTheNextGame()
    {
        using var game = RoundTests.Launch();
        game.OpenGame("TapTheWord_GamePlay");
        // Read in a game that has him in his place from the start, to give the position he must
        // return to.
        var home = LionSpineGameplay.Instance!.Node.AnchoredPosition;
        game.LeaveGame();
        game.OpenGame(Months);
        // Caught before he has arrived: his position still differs from home, so the leaving below
        // cuts the walk short.
        game.Ready();
        Assert.NotEqual(home, LionSpineGameplay.Instance!.Node.AnchoredPosition);

        game.Key(Key.Escape);
        game.Key(Key.Escape);
        game.WaitUntil(() => game.Top == "MainScreen");
        game.OpenGame("TapTheWord_GamePlay");
        game.Wait(1);
        Assert.Equal(home, LionSpineGameplay.Instance!.Node.AnchoredPosition);
    }

    [Fact]
    public void ATileTakenUpAgainAfterAWrongDropKeepsItsPlaceOnTheRightCell()
    {
        using var game = RoundTests.Launch();
        // Index 8 is September, whose name has a single S, so one tile and one cell match.
        StoredSettings.Current.Set("CurrentMonthIndex", 8);
        game.OpenGame(Months);
        game.AwaitQuestion();
        var tile = game.Tiles.First(tile => tile.Word == "S");
        var wrong = game.Slots.First(slot => slot.Word != "S");
        var right = game.Slots.First(slot => slot.Word == "S");

        game.Drag(tile.Node, wrong.Node);
        Assert.Contains("no-no", game.Heard());
        // A short pause, so that the tile is taken up again soon after the refusal; the three
        // seconds after the second drop give any leftover movement time to pull it off its cell.
        game.Wait(0.2f);
        game.Drag(tile.Node, right.Node);
        game.Wait(3);

        Assert.True(right.IsSolved);
        Assert.True(Vector2.Distance(tile.Node.CanvasPosition, right.Node.CanvasPosition) < 1);
        Assert.DoesNotContain("wrong_word", game.Heard());
    }
}
