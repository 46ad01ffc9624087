/*
 * Tests the word search from its parts to whole levels. WordDataManager chooses words by grid
 * size, WordSearchLetters places them, and WordPaths works out drag lines and the order in which
 * letters arrive; these run alone with seeded generators. The remaining tests drive the real
 * screen: they wait until Selection.isDrawingEnabled, since lines can be drawn only then, drag
 * across the letter cells and read the outcome from WordSearchManager. PositionsOf and CellAt lead
 * from a word to the cells to drag over.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Games.Puzzles.WordSearch;

namespace TovikWords.Game.Tests.Games;

public class WordSearchTests
{
    /// <summary>
    /// Stands in for the board's bounds where WordPaths is tested without a grid; it accepts 0 to 4
    /// on both axes.
    /// </summary>
    static readonly Func<GridPosition, bool> FiveByFive = cell => cell.X is >= 0 and < 5 && cell.Y is >= 0 and < 5;

    /// <summary>
    /// Words are capitalised, so "The" and "the" become one. "I", "my", "don't" and "beautiful"
    /// suit neither grid. The small grid takes three and four letters, the large one four to six,
    /// beginning with one word of each length. Drawing does not use words up: JUMP, PLAY and SAID
    /// appear for both grids.
    /// </summary>
    [Fact]
    public void TheWordsAreSortedByLengthOnceEachAndDrawnForEachGrid()
    {
        var words = new WordDataManager();
        words.InitializeWordLists(["The", "the", "I", "don't", "my", "house", "beautiful", "play", "little", "said", "jump"]);
        var random = new Random(3);

        var small = words.GetWordsForGridSize(5, random);
        var large = words.GetWordsForGridSize(8, random);

        Assert.Equal(["JUMP", "PLAY", "SAID", "THE"], small.Order());
        Assert.Equal([4, 5, 6], large.Take(3).Select(word => word.Length));
        Assert.Equal(["HOUSE", "JUMP", "LITTLE", "PLAY", "SAID"], large.Order());

        // A change of child or grade replaces what was there.
        words.InitializeWordLists(["cat", "dog"]);
        Assert.Equal(["CAT", "DOG"], words.GetWordsForGridSize(5, random).Order());
        // Three letters are too short for the large grid, so the result is empty and no shorter
        // word is put in its place.
        Assert.Empty(words.GetWordsForGridSize(8, random));
        words.InitializeWordLists([]);
        Assert.False(words.IsReady());
    }

    /// <summary>
    /// A shuffle in place needs one draw fewer than it has entries, because the last one left has
    /// nowhere else to go. The number matters with a seeded generator: one extra draw would shift
    /// all that is drawn after it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(6, 5)]
    public void TheShuffleDrawsOnceForEachEntryButTheFirst(int count, int draws)
    {
        var random = new CountingRandom();
        var list = Enumerable.Range(0, count).ToList();

        WordDataManager.ShuffleList(list, random);

        Assert.Equal(draws, random.Draws);
        Assert.Equal(Enumerable.Range(0, count), list.Order());
    }

    /// <summary>
    /// Forty seeds stand for many layouts. The word that can't fit has to be dropped from
    /// PlacedWords, or the child would look for something that is not on the board.
    /// </summary>
    [Fact]
    public void EveryListedWordIsSpelledWhereTheGridSaysAndOnlyPlacedWordsAreListed()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var grid = new WordSearchLetters(5, new Random(seed));

            // Six letters cannot lie in a row of five.
            grid.GenerateGrid(["CAT", "DOG", "SIX", "LITTLE"]);

            Assert.Equal(["CAT", "DOG", "SIX"], grid.PlacedWords);
            foreach (var word in grid.PlacedWords)
            {
                var cells = grid.GetWordPositions(word);
                // Spells the word again from the grid, so a later word that overwrote one of its
                // letters would be noticed.
                Assert.Equal(word, string.Concat(cells.Take(word.Length).Select(cell => grid.Letters[cell.X, cell.Y])));
                Assert.True(AreInLine(cells.Take(word.Length).ToList()), $"{word} at {string.Join(' ', cells)}");
            }

            // Cells that no word covers must be filled too; an empty one would hold a character
            // outside A to Z.
            Assert.All(grid.Letters.Cast<char>(), letter => Assert.InRange(letter, 'A', 'Z'));
            Assert.Empty(grid.GetWordPositions("LITTLE"));
        }
    }

    /// <summary>
    /// THE is also the beginning of THEY, so both can share cells. Both must still be listed, and
    /// THEY must use four different cells.
    /// </summary>
    [Fact]
    public void AWordCanLieOverTheLettersOfAnother()
    {
        var grid = new WordSearchLetters(5, new Random(1));
        grid.GenerateGrid(["THE", "THEY"]);

        var the = grid.GetWordPositions("THE");
        var they = grid.GetWordPositions("THEY");

        Assert.True(the[0] == new GridPosition(0, 0) || the[0] == new GridPosition(0, 2));
        Assert.Equal(2, grid.PlacedWords.Count);
        Assert.Equal(4, they.Take(4).Distinct().Count());
    }

    /// <summary>
    /// Points that share no row, column or diagonal give just the two ends, as (0,0) to (1,2) does.
    /// A line that runs off the board is cut at its edge: from (2,2) towards (2,7) it stops at
    /// (2,4).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3, "(0,0) (0,1) (0,2) (0,3)")]
    [InlineData(3, 3, 0, 0, "(3,3) (2,2) (1,1) (0,0)")]
    [InlineData(4, 0, 1, 3, "(4,0) (3,1) (2,2) (1,3)")]
    [InlineData(2, 2, 2, 2, "(2,2)")]
    [InlineData(0, 0, 1, 2, "(0,0) (1,2)")]
    [InlineData(2, 2, 2, 7, "(2,2) (2,3) (2,4)")]
    public void ALinePathRunsAlongARowAColumnOrADiagonal(int ax, int ay, int bx, int by, string expected) =>
        Assert.Equal(expected,
            string.Join(' ', WordPaths.GetCompleteLinePath(new GridPosition(ax, ay), new GridPosition(bx, by), FiveByFive)));

    /// <summary>
    /// The rings add up to 25 and 64, the number of cells on each board, so none is lost or used
    /// twice. The corner (0,0) comes first and alone.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 8, 12, 4 })]
    [InlineData(8, new[] { 1, 4, 22, 16, 12, 8, 1 })]
    public void TheLettersArriveInRingsFromTheFarCornerToTheMiddle(int size, int[] rings)
    {
        var cells = from x in Enumerable.Range(0, size) from y in Enumerable.Range(0, size) select new GridPosition(x, y);

        var ordered = WordPaths.OrderIntoRings(cells, cell => cell, size);

        Assert.Equal(rings, ordered.Select(ring => ring.Count));
        Assert.Equal([new GridPosition(0, 0)], ordered[0]);
    }

    /// <summary>
    /// Levels 1 to 5 use a 5 x 5 grid with exactly four words; level 6 moves to 8 x 8 with three to
    /// six. Each found word must raise Succeeded once with the value 3, so the total is summed over
    /// the levels and compared at the end.
    /// </summary>
    [Fact]
    public void ANewChildFindsEveryWordWithTheMouseFromLevelOneToSixAndEachCounts()
    {
        using var game = new GameDriver();
        var successes = new List<int>();
        game.WaitFor("MainScreen");
        GameplayEventScreenManager.Instance.Succeeded.Add(successes.Add);

        game.OpenGame(WordSearchManager.ScreenName);
        var search = game.Stage.Find<WordSearchManager>()!;
        var words = 0;
        for (var level = 1; level <= 6; level++)
        {
            // The level number alone is not enough to wait for, because the letters may still be
            // arriving and a drag would then draw nothing.
            game.WaitUntil(() => search.currentLevel == level && search.Selection.isDrawingEnabled, what: $"level {level}");
            Assert.Equal(level < 6 ? 5 : 8, search.gridSize);
            Assert.InRange(search.totalWords, level < 6 ? 4 : 3, level < 6 ? 4 : 6);
            words += search.totalWords;
            game.PlayUntilNext();
            Assert.Equal($"Score: {search.totalWords}", game.Find("ScoreText").Get<Text>().Value);
            Assert.Equal(search.totalWords, search.Selection.CorrectWordLines.Count);
            game.Tap("NextButton");
        }

        Assert.Equal(Enumerable.Repeat(3, words), successes);
        game.WaitUntil(() => search.currentLevel == 7);
        game.LeaveGame();
        Assert.Equal(7, StoredSettings.Current.GetInt("WordSearch_CurrentLevel"));
        Assert.Null(LionSpineGameplay.Instance);
    }

    // Six words of an 8 x 8 level are the most that the list holds; Next rises beside it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void TheBoardTheListAndNextStandApartInEveryShape(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Size = new Vector2(width, height) });
        game.ReachMainScreen();
        // Stored before the screen opens, so that play begins at level 6, the first with the large
        // grid and the longer list.
        StoredSettings.Current.Set("WordSearch_CurrentLevel", 6);
        game.OpenGame(WordSearchManager.ScreenName);
        game.PlayUntilNext();

        var screen = game.Stage.Root.CanvasBounds;
        var (board, card, next) = (game.Find("LeftPanel/Frame").CanvasBounds, game.Find("WordListContainer/Card").CanvasBounds,
            game.Find("NextButton/Face").CanvasBounds);
        Assert.All(new[] { board, card, next }, part => Assert.True(screen.Contains(part.Min) && screen.Contains(part.Max)));
        Assert.False(board.Overlaps(card) || next.Overlaps(card) || next.Overlaps(board), $"{board}, {card} and {next} overlap.");
        foreach (var entry in game.Find("Content").Children)
        {
            var bounds = entry.CanvasBounds;
            // Grown(-6) shrinks the card by six units, so an entry must keep that distance from
            // the edge and not merely stay inside.
            Assert.True(card.Grown(-6).Contains(bounds.Min) && card.Grown(-6).Contains(bounds.Max), $"{entry.Name} leaves the card.");
        }

        Assert.Equal(6, game.Find("Content").Children.Count);
    }

    [Fact]
    public void AWordCountsBackwardsOnceAndATapAfterALineReadsNothing()
    {
        using var game = new GameDriver();
        game.OpenGame(WordSearchManager.ScreenName);
        var search = game.Stage.Find<WordSearchManager>()!;
        game.Wait(5);
        game.WaitUntil(() => search.Selection.isDrawingEnabled);
        var word = search.currentWords[0];
        var cells = search.PositionsOf(word).Take(word.Length).Select(cell => search.CellAt(cell)!.Node).ToList();
        var selections = new List<WordSelection>();
        search.Selection.OnWordSelected.Add(selections.Add);

        // Drags from the last letter to the first; the word has to be recognised in reverse.
        game.Drag(cells[^1], cells[0]);
        game.WaitUntil(() => search.Selection.isDrawingEnabled);
        Assert.True(search.FoundWords[word]);

        // The same word again is a wrong line, and it is taken away.
        game.Heard();
        game.Drag(cells[0], cells[^1]);
        game.Wait(0.6f);
        var heard = game.Heard();
        Assert.Contains("wrong", heard);
        Assert.Contains("no-no", heard);
        Assert.Null(search.Selection.currentLine);

        // A press and release within one frame draws no line, whatever the last drag left behind.
        var pixel = game.Stage.Camera.CanvasToPixel(cells[0].CanvasPosition);
        // Both events are queued before a frame runs, so the game meets the press and the release
        // together.
        game.Stage.Input.Press(0, pixel);
        game.Stage.Input.Release(0, pixel);
        game.Frames(2);

        // The backward line and the repeated one are both reported, but only the first counts as
        // found; the tap adds no selection.
        Assert.Equal(2, selections.Count);
        Assert.Equal(1, search.foundWordsCount);
        Assert.Empty(search.Selection.GetCurrentSelection());
    }

    /// <summary>
    /// The line is drawn in its own coordinates, which change with the canvas. After each resize
    /// the ends are compared with the current cell positions, converted by FromCanvas, and may be
    /// off by half a unit at most.
    /// </summary>
    [Fact]
    public void AFoundLineStaysOnItsLettersThroughAResizeAndALineOverTheSliderLeavesItAlone()
    {
        using var game = new GameDriver();
        game.OpenGame(WordSearchManager.ScreenName);
        var search = game.Stage.Find<WordSearchManager>()!;
        game.Answer();
        var word = search.currentWords.Single(each => search.FoundWords[each]);
        var cells = search.PositionsOf(word).Take(word.Length).Select(cell => search.CellAt(cell)!.Node).ToList();

        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (1280, 720) })
        {
            game.Resize(width, height);
            game.Frames(3);
            var line = search.Selection.CorrectWordLines.Single();
            var ends = line.Get<Polyline>().Points;
            Assert.Equal(word.Length, ends.Count);
            Assert.True(Vector2.Distance(line.FromCanvas(cells[0].CanvasPosition), ends[0]) < 0.5f, $"at {width}x{height}");
            Assert.True(Vector2.Distance(line.FromCanvas(cells[^1].CanvasPosition), ends[^1]) < 0.5f, $"at {width}x{height}");
        }

        game.WaitUntil(() => search.Selection.isDrawingEnabled);
        game.Press(cells[0]);
        game.Move("Slider");
        Assert.Null(game.TryFind("HandImage"));
        game.Release();
    }

    /// <summary>
    /// The check at 14 s proves that the hint does not come early. The next 150 frames last 2.5 s
    /// and so pass the 15 s mark; the peak is kept because the letter shrinks back after its
    /// bounce.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterFifteenIdleSecondsTheNextWordBouncesWhenHintsAreOn(bool hints)
    {
        using var game = new GameDriver();
        game.WaitFor("MainScreen");
        ConstantData.isShowModeHint = hints;
        game.OpenGame(WordSearchManager.ScreenName);
        var search = game.Stage.Find<WordSearchManager>()!;
        game.Answer();
        var next = search.currentWords.First(word => !search.FoundWords[word]);
        var letter = search.CellAt(search.PositionsOf(next)[0])!.Node.Children[0];

        game.Wait(14);
        Assert.Equal(1, letter.Scale.X, 0.01f);
        var peak = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            game.Frames();
            peak = MathF.Max(peak, letter.Scale.X);
        }

        Assert.Equal(hints ? 1.6f : 1, peak, 0.05f);
    }

    /// <summary>
    /// Compares the steps between neighbouring cells: (0,0), (1,1), (2,2) gives (1,1) twice, so one
    /// distinct step remains. It needs at least two cells, since a single one has no step and
    /// yields false.
    /// </summary>
    static bool AreInLine(List<GridPosition> cells) =>
        cells.Zip(cells.Skip(1)).Select(pair => (pair.Second.X - pair.First.X, pair.Second.Y - pair.First.Y)).Distinct().Count() == 1;

    /// <summary>
    /// Counts only calls of Next(int); a shuffle that drew through another overload would appear to
    /// draw nothing.
    /// </summary>
    sealed class CountingRandom() : Random(1)
    {
        public int Draws { get; private set; }

        public override int Next(int maxValue)
        {
            Draws++;
            return base.Next(maxValue);
        }
    }
}
