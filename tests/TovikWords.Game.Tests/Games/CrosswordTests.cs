/*
 * Plays the crossword screen through GameDriver, which opens it, answers, taps and lets time pass,
 * and then looks at the nodes, the clips heard and the stored settings. The setting
 * CrossWordsModePlaySessionCount ties the tests together: it reads 1 when nothing is stored, goes
 * up with each finished puzzle and decides how many words the next visit asks for. Other tests
 * cover the sheet's size, taps while no letter is awaited, leaving in mid-word and a word list
 * that is empty.
 */
using TovikWords.Dev;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Games.Puzzles.Crossword;

namespace TovikWords.Game.Tests.Games;

/// <summary>The crossword, played through the real input path.</summary>
public class CrosswordTests
{
    const string Screen = "CrossWord_Gameplay";

    static CrossWord_Gameplay Crossword => CrossWord_Gameplay.Instance!;

    /// <summary>
    /// Counts words by their speakers, as each placed word has one.
    /// </summary>
    static int Speakers(GameDriver game) =>
        game.Stage.Find<CrossWord_Gameplay>()!.Node.Descendants().Count(node => node.Name.StartsWith("Speaker_", StringComparison.Ordinal));

    [Fact]
    public void ANewDevicesPuzzlesHoldThreeOrFourWordsAndEachFinishedOneIsCountedOnce()
    {
        using var game = new GameDriver();
        game.OpenGame(Screen);
        for (var puzzle = 1; puzzle <= 2; puzzle++)
        {
            game.AwaitQuestion();
            Assert.InRange(Speakers(game), 3, 4);
            Assert.Contains(game.Heard(), clip => clip is "word entry");
            game.PlayUntilNext();
            Assert.Contains("you_finished_the_puzzle", game.Heard());
            // Starting from the default of 1, the count is 2 after the first puzzle and 3 after
            // the second. A puzzle that was counted twice would show here.
            Assert.Equal(1 + puzzle, StoredSettings.Current.GetInt("CrossWordsModePlaySessionCount", 1));
            game.Tap("NextButton");
        }

        Assert.Equal(1, StoredSettings.Current.GetInt("HandHelpForCrossWordMode"));
        game.LeaveGame();
        Assert.Null(LionSpineGameplay.Instance);
    }

    [Fact]
    public void AfterTwoFinishedPuzzlesTheNextVisitAsksForFourToSevenWords()
    {
        using var game = new GameDriver();
        game.ReachMainScreen();
        // Three is what two finished puzzles leave behind. It is set before the screen opens, so
        // that the visit finds it.
        StoredSettings.Current.Set("CrossWordsModePlaySessionCount", 3);
        game.OpenGame(Screen);
        game.AwaitQuestion();
        Assert.InRange(Speakers(game), 4, 7);
    }

    // A puzzle of few words is shown larger, one of many smaller; either way its cells are a child's finger wide and the
    // sheet keeps off the letter bar and the screen's edges.
    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(3, 1280, 720)]
    [InlineData(3, 1024, 768)]
    [InlineData(7, 1680, 720)]
    public void EveryPuzzleFitsItsRoomWithCellsLargeEnoughToTap(int seed, int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Seed = seed, Size = new Vector2(width, height) });
        game.ReachMainScreen();
        StoredSettings.Current.Set("CrossWordsModePlaySessionCount", 3);
        game.OpenGame(Screen);
        game.AwaitQuestion();

        // Shrinking the screen by 8 on each side makes the sheet keep that margin. Both are
        // upright boxes, so testing two opposite corners is enough.
        var screen = game.Stage.Root.CanvasBounds.Grown(-8);
        var (sheet, bar) = (game.Find("Backing").CanvasBounds, game.Find("_bottomButtonContainer").CanvasBounds);
        Assert.True(screen.Contains(sheet.Min) && screen.Contains(sheet.Max), $"The sheet {sheet} leaves the screen.");
        Assert.False(sheet.Overlaps(bar), $"The sheet {sheet} covers the letter bar {bar}.");
        var cells = game.Find("crosswordGrid").Children.Where(cell => cell.IsActive && cell.Name.StartsWith("Speaker_", StringComparison.Ordinal));
        Assert.All(cells, cell => Assert.True(cell.CanvasBounds.Width >= 60, $"A speaker is only {cell.CanvasBounds.Width:0} wide."));
    }

    [Fact]
    public void TapsBetweenAFinishedWordAndTheNextChangeNothing()
    {
        using var game = new GameDriver();
        game.OpenGame(Screen);
        game.AwaitQuestion();
        // Answers one letter at a time, with a pause after each, until the clip for a whole word
        // is heard. The number of letters differs from puzzle to puzzle, so it cannot be fixed
        // here.
        while (true)
        {
            game.Answer();
            game.Wait(0.6f);
            if (game.Heard().Contains("full word correct"))
                break;
        }

        // The letters' own lock has just ended, and the next word is not yet chosen.
        game.Wait(1);
        // These two lines prove that the moment is the right one: taps are let through, yet no
        // letter is awaited. Without them the test could pass just because input was locked.
        Assert.True(Crossword.CanInput);
        Assert.Null(Crossword.CurrentLetter);
        var shown = Letters(game);
        foreach (var button in Crossword.Node.Descendants().Where(node => node.Name.StartsWith("Btn_Letter_", StringComparison.Ordinal)))
            game.Tap(button);
        Assert.DoesNotContain("wrong_word", game.Heard());
        Assert.Equal(shown, Letters(game));

        // The stray taps must not have upset the order of play either: the puzzle can still be
        // finished, and it counts once.
        game.PlayUntilNext();
        Assert.Equal(2, StoredSettings.Current.GetInt("CrossWordsModePlaySessionCount", 1));
    }

    [Fact]
    public void LeavingJustAsAWordIsFinishedKeepsTheCurtainsLock()
    {
        using var game = new GameDriver();
        game.OpenGame(Screen);
        game.AwaitQuestion();
        while (!game.Heard().Contains("full word correct"))
        {
            if (game.NextMove() is not null)
                game.Answer();
            // Steps one frame at a time, so that the back key comes within a frame of the finished
            // word. NextMove is null while there is nothing to answer, and time alone then moves
            // the game on.
            game.Wait(1 / 60f);
        }

        game.Key(Key.Escape);
        game.Key(Key.Escape);
        while (game.Top == Screen)
        {
            // Checked on each frame until the screen is gone: whatever still runs for the finished
            // word must not unlock input while the screen is closing.
            Assert.False(InputController.canInput);
            game.Wait(1 / 60f);
        }

        game.Ready();
        Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
        Assert.Null(LionSpineGameplay.Instance);
    }

    [Fact]
    public void WithoutAWordToLayOutTheScreenStillLetsTheChildLeave()
    {
        using var game = new GameDriver();
        game.ReachMainScreen();
        // Without grades there are no words to draw from, so the layout stays empty. The screen
        // must still become ready within three seconds and let itself be closed.
        SighWordsFill.Instance.lstOfGrades.Clear();
        game.OpenGame(Screen);
        game.WaitUntil(() => game.IsReady, within: 3);
        Assert.Equal(0, Speakers(game));
        game.LeaveGame();
    }

    /// <summary>
    /// Lists each cell's name with the letter it shows, so two snapshots are equal only if no cell
    /// has changed. A cell without text gives an empty value.
    /// </summary>
    static List<string> Letters(GameDriver game) =>
    [
        .. game.Stage.Find<CrossWord_Gameplay>()!.Node.Descendants().Where(node => node.Name.StartsWith("Cell_", StringComparison.Ordinal))
            .Select(node => $"{node.Name}:{node.InChildren<Text>().FirstOrDefault()?.Value}"),
    ];
}
