/*
 * Checks the crossword's rules without a screen: which words a layout takes, where a word may lie,
 * how a word is undone, how a layout is centred, which letters stay hidden and what the letter
 * buttons hold. The tests either let GenerateCrossword build a layout from a seeded Random, or
 * place words by hand and look at the grids and maps that CrosswordRules exposes. Runs reads the
 * words back from the grid alone, and Key writes a placement in the same form, so that the two can
 * be compared.
 */
using TovikWords.Game.Games.Puzzles.Crossword;

namespace TovikWords.Game.Tests.Games;

public class CrosswordRulesTests
{
    const int Rows = CrosswordRules.ROWS;
    const int Cols = CrosswordRules.COLS;

    /// <summary>
    /// Mixes usable words with ones that must be left out: "a" and "I" are too short, "because" and
    /// "together" too long, and "don't" has an apostrophe. The second "the" would appear as a
    /// repeat if duplicates were laid out.
    /// </summary>
    static readonly string[] Words =
    [
        "the", "and", "a", "I", "to", "go", "see", "look", "can", "play", "jump", "little", "down", "come", "funny", "yellow",
        "where", "help", "make", "said", "don't", "because", "together", "the", "two", "blue", "red", "three", "here", "my",
    ];

    [Theory]
    [InlineData(3, 4)]
    [InlineData(4, 7)]
    public void APuzzleIsASoundCrosswordOfTheUsableWords(int least, int most)
    {
        for (var seed = 0; seed < 150; seed++)
        {
            var random = new Random(seed);
            var rules = new CrosswordRules(Words, random) { minWords = least, maxWords = most };
            rules.GenerateCrossword(random);
            var placed = rules.placedWords.Select(word => word.word).ToList();

            Assert.InRange(placed.Count, least, most);
            Assert.Equal(placed.Count, placed.Distinct().Count());
            Assert.All(placed, word => Assert.True(word.Length is >= 2 and <= 6 && !word.Contains('\''), word));
            // Two words that shared a speaker cell would share a key, and the map would then hold
            // fewer entries than there are words.
            Assert.Equal(placed.Count, rules.speakerToWordMap.Count);
            foreach (var word in rules.placedWords)
            {
                Assert.Equal(CrosswordRules.SpeakerCell, rules.fullGrid[word.speakerRow, word.speakerCol]);
                // Cells leaves out the speaker, so joining the letters in its order gives the word
                // itself.
                Assert.Equal(word.word, string.Concat(word.Cells.Select(cell => rules.fullGrid[cell.Row, cell.Col])));
                Assert.True(word.Cells.Count(cell => char.IsLetter(rules.hiddenGrid[cell.Row, cell.Col])) <= 1);
            }

            // Every run of two or more letters is a placed word, so no word lies alongside another or runs on.
            Assert.Equal(Runs(rules.fullGrid).Order(), rules.placedWords.Select(Key).Order());
            AssertCentred(rules.fullGrid);
        }
    }

    /// <summary>
    /// The least is three, so one or two usable words fall short of it and must still be laid out
    /// for each seed. In the third case the words are too short, too long and written with an
    /// apostrophe, which leaves nothing to place.
    /// </summary>
    [Theory]
    [InlineData(new[] { "cat" }, 1)]
    [InlineData(new[] { "cat", "tap" }, 2)]
    [InlineData(new[] { "a", "elephant", "it's" }, 0)]
    [InlineData(new string[0], 0)]
    public void FewerCandidatesThanTheLeastAreAllUsedAndNoneLeavesAnEmptyGrid(string[] words, int expected)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var random = new Random(seed);
            var rules = new CrosswordRules(words, random) { minWords = 3, maxWords = 4 };
            rules.GenerateCrossword(random);
            Assert.Equal(expected, rules.placedWords.Count);
            // With words placed, Runs finds them and the right side is false. With none, the
            // puzzle must count as finished at once and the grid must hold no run.
            Assert.Equal(expected == 0, rules.IsFinished && Runs(rules.fullGrid).Count == 0);
        }
    }

    [Theory]
    [InlineData("cat", 3, 0, true, false)] // its speaker would lie off the grid
    [InlineData("cat", 0, 3, false, false)]
    [InlineData("cat", 3, 8, true, false)] // it would run off the grid
    [InlineData("tip", 2, 5, true, true)] // crosses "stop" on its t
    [InlineData("cup", 2, 5, true, false)] // would cross on another letter
    [InlineData("an", 2, 6, false, false)] // would lie alongside "stop"
    [InlineData("me", 2, 3, true, false)] // would run on into "stop"
    [InlineData("me", 0, 3, true, false)] // would end against the speaker of "stop"
    [InlineData("sun", 1, 5, true, true)]
    public void WordsCrossOnEqualLettersOnlyAndNeverTouchOtherwise(string word, int row, int col, bool across, bool allowed)
    {
        var rules = new CrosswordRules([], new Random(1));
        // "stop" takes rows 1 to 4 of column 5, with its speaker in row 0. So "tip" from (2, 5)
        // meets the t, while "me" from (2, 3) ends in column 4, right before it. "sun" shares the
        // s at (1, 5): two words may start in one cell, as their speakers lie apart at (1, 4) and
        // (0, 5).
        rules.PlaceWord("stop", 1, 5, false);
        Assert.Equal(allowed, rules.CanPlaceWord(word, row, col, across));
    }

    [Fact]
    public void UndoingACrossingWordLeavesTheLettersThatItCrossed()
    {
        var rules = new CrosswordRules([], new Random(1));
        rules.PlaceWord("cat", 2, 1, true);
        rules.PlaceWord("tap", 2, 3, false);
        // Both words use the t at (2, 3). Undoing "tap" must clear its a, its p and its speaker
        // but keep that t, or "cat" would lose its last letter.
        rules.UnplaceWord(2, 3, false);

        Assert.Equal(["cat"], rules.placedWords.Select(word => word.word));
        Assert.Equal([(2, 0)], rules.speakerToWordMap.Keys);
        Assert.Equal(["$cat"], Rows_(rules.fullGrid));
        // The bounds cover letters only: the speaker is in column 0, yet the least column is 1.
        // Rows 3 and 4, which only "tap" used, must no longer count.
        Assert.Equal((2, 2, 1, 3), (rules.currentMinRow, rules.currentMaxRow, rules.currentMinCol, rules.currentMaxCol));
    }

    [Fact]
    public void CentringMovesALayoutSixWideAndFourHighIntoColumnsTwoToSevenAndRowsOneToFour()
    {
        var rules = new CrosswordRules([], new Random(1));
        // With the speakers, the layout takes columns 0 to 5 and rows 0 to 3. Centring moves it
        // two columns right and one row down, so the speaker of "hello" goes from (1, 0) to (2, 2)
        // and its h from (1, 1) to (2, 3).
        rules.PlaceWord("hello", 1, 1, true);
        rules.PlaceWord("eat", 1, 2, false);
        rules.CenterCrossword();

        // Rows_ drops empty rows, so this proves the shape and the columns; the rows are proved by
        // the map's keys.
        Assert.Equal(["    $", "  $hello", "    a", "    t"], Rows_(rules.fullGrid));
        Assert.Equal([(1, 4), (2, 2)], rules.speakerToWordMap.Keys.Order());
        Assert.Equal(("hello", 2, 3), (rules.speakerToWordMap[(2, 2)].word, rules.speakerToWordMap[(2, 2)].row,
            rules.speakerToWordMap[(2, 2)].col));
    }

    [Fact]
    public void OnlyRightLettersFillAWordSoALeftoverWrongOneKeepsThePuzzleOpen()
    {
        var rules = new CrosswordRules([], new Random(1));
        rules.PlaceWord("cat", 2, 1, true);
        rules.PlaceWord("tap", 2, 3, false);
        rules.BuildHiddenGrid(new Random(3));
        // The crossing cell (2, 3) belongs to both words, so Distinct keeps it from being answered
        // twice.
        var open = rules.placedWords.SelectMany(word => word.Cells).Distinct().Where(cell => !rules.IsSolved(cell.Row, cell.Col))
            .ToList();
        Assert.NotEmpty(open);

        // Neither word has a z, so this is wrong whichever cell comes first.
        Assert.False(rules.Answer(open[0].Row, open[0].Col, 'z'));
        Assert.False(rules.IsFinished);
        // The grid holds small letters and the answers are capitals, so case must not matter. The
        // first answer also puts right the cell that got the z.
        foreach (var (row, col) in open)
            Assert.True(rules.Answer(row, col, char.ToUpperInvariant(rules.fullGrid[row, col])));
        Assert.True(rules.CheckIfAllCellsFilled((2, 0)) && rules.CheckIfAllCellsFilled((1, 3)) && rules.IsFinished);
    }

    /// <summary>
    /// The words share the t at (2, 2), so hiding it for one word takes it from the other too.
    /// Whether that happens depends on the seed: the test ends at the first seed that leaves a word
    /// with no visible letter, and up to then no word may show more than one.
    /// </summary>
    [Fact]
    public void AVisibleLetterThatACrossingWordHidesLeavesTheWordWithNone()
    {
        for (var seed = 0; seed < 60; seed++)
        {
            var rules = new CrosswordRules([], new Random(1));
            rules.PlaceWord("at", 2, 1, true);
            rules.PlaceWord("tap", 2, 2, false);
            rules.BuildHiddenGrid(new Random(seed));
            var shown = rules.placedWords.Select(word => word.Cells.Count(cell => rules.IsSolved(cell.Row, cell.Col))).ToList();
            Assert.All(shown, count => Assert.InRange(count, 0, 1));
            if (shown.Contains(0))
                return;
        }

        Assert.Fail("No seed hid a word's only visible letter.");
    }

    /// <summary>
    /// A letter that comes twice in the word gets one button: "see" needs E and S, and seven other
    /// letters fill the nine places.
    /// </summary>
    [Theory]
    [InlineData("cat", "ACT")]
    [InlineData("see", "ES")]
    [InlineData("go", "GO")]
    public void TheNineButtonsHoldEachLetterOfTheWordOnceAndOthersThatAreNotInIt(string word, string letters)
    {
        var random = new Random(9);
        for (var i = 0; i < 50; i++)
        {
            var buttons = CrosswordRules.GenerateRandomStringWithWord(word, 9, random);
            Assert.Equal(9, buttons.Distinct().Count());
            Assert.True(buttons.All(char.IsUpper));
            Assert.Superset(letters.ToHashSet(), buttons.ToHashSet());
        }
    }

    /// <summary>
    /// Ten different letters cannot share nine buttons, and the result is then empty rather than
    /// cut short.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("abcdefghij")]
    public void AWordWithoutLettersOrWithMoreThanNineHasNoButtons(string word) =>
        Assert.Equal("", CrosswordRules.GenerateRandomStringWithWord(word, 9, new Random(1)));

    /// <summary>
    /// Must keep the form that Runs builds, where True or False is the text of the horizontal flag.
    /// </summary>
    static string Key(WordPlacement word) => $"{word.word}@{word.row},{word.col},{word.horizontal}";

    /// <summary>
    /// Scans each row, then each column. If row 2 holds "$cat" from column 0, the speaker is no
    /// letter, so the scan goes on to column 1, ends at 4 and adds "cat@2,1,True". A single letter
    /// is passed over, since it may belong to a word that runs the other way.
    /// </summary>
    static List<string> Runs(char[,] grid)
    {
        var runs = new List<string>();
        foreach (var across in new[] { true, false })
        {
            for (var line = 0; line < (across ? Rows : Cols); line++)
            {
                var length = across ? Cols : Rows;
                for (var start = 0; start < length;)
                {
                    var end = start;
                    while (end < length && char.IsLetter(At(end)))
                        end++;
                    if (end - start >= 2)
                    {
                        var word = string.Concat(Enumerable.Range(start, end - start).Select(At));
                        runs.Add(across ? $"{word}@{line},{start},True" : $"{word}@{start},{line},False");
                    }

                    // The cell at end is no letter or lies past the edge, so the next run cannot
                    // start before the one after it.
                    start = end + 1;
                }

                char At(int i) => across ? grid[line, i] : grid[i, line];
            }
        }

        return runs;
    }

    /// <summary>
    /// Speakers count as used cells. The halves round down, so an odd row or column left over falls
    /// below or to the right. Min throws on an empty grid, so at least one word must have been
    /// placed.
    /// </summary>
    static void AssertCentred(char[,] grid)
    {
        var used = Enumerable.Range(0, Rows).SelectMany(r => Enumerable.Range(0, Cols).Select(c => (r, c)))
            .Where(cell => grid[cell.r, cell.c] != CrosswordRules.Empty).ToList();
        var (top, bottom) = (used.Min(cell => cell.r), used.Max(cell => cell.r));
        var (left, right) = (used.Min(cell => cell.c), used.Max(cell => cell.c));
        Assert.Equal(((Rows - (bottom - top + 1)) / 2, (Cols - (right - left + 1)) / 2), (top, left));
    }

    // The rows that hold anything, trimmed at the right.
    static List<string> Rows_(char[,] grid) =>
    [
        .. Enumerable.Range(0, Rows).Select(r => string.Concat(Enumerable.Range(0, Cols).Select(c => grid[r, c])).TrimEnd())
            .Where(row => row.Length > 0),
    ];
}
