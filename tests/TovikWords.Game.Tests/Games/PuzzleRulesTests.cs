/*
 * Checks the rules behind Flashcards and Month Names by direct calls, with no game running. The
 * deck tests take one FlashcardsRules through a chain of moves, each assertion resting on the
 * moves before it, while the month tests call static functions that take their state as arguments.
 * Each Random has a fixed seed, so a shuffle comes out alike on each run.
 */
using TovikWords.Game.Games.Puzzles.Flashcards;
using TovikWords.Game.Games.Puzzles.MonthNames;

namespace TovikWords.Game.Tests.Games;

public class PuzzleRulesTests
{
    static readonly string[] Words = ["a", "big", "cat", "dog"];

    /// <summary>
    /// The list has four words, so a stored 4 is one past the last index and falls back to 0, as
    /// the negative index does.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 0)]
    [InlineData(-3, 0)]
    public void AnOrderedDeckStartsAtTheStoredCardOrAtTheFirst(int stored, int start) =>
        Assert.Equal(Words[start], new FlashcardsRules(Words, stored, isRandom: false, new Random(1)).CurrentWord);

    [Fact]
    public void AnOrderedDeckComesRoundAndGoesNoFurtherBackThanItsFirstCard()
    {
        // Index 3 is "dog", the last card: going on wraps to "a", and from there MoveToPrevious
        // stays on "a" instead of wrapping back to "dog".
        var deck = new FlashcardsRules(Words, 3, isRandom: false, new Random(1));

        Assert.Equal(("a", "cat"), (deck.FollowingWord, deck.PreviousWord));
        Assert.Equal("a", deck.MoveToNext());
        Assert.False(deck.HasPrevious);
        Assert.Equal("a", deck.MoveToPrevious());
        Assert.Equal(("big", "big"), (deck.MoveToNext(), deck.CurrentWord));
    }

    [Fact]
    public void ARandomDeckIsShuffledAgainWhenItComesRoundAndTheTurnRevealsItsNewFirstWord()
    {
        // The stored 7 lies within the thirty words, yet a random deck begins at 0.
        var deck = new FlashcardsRules([.. Enumerable.Range(0, 30).Select(i => $"w{i}")], 7, isRandom: true, new Random(3));
        Assert.Equal(0, deck.CurrentIndex);
        // ToList takes a copy, so the later shuffle cannot alter what it is compared with.
        var first = deck.Deck.ToList();
        // Twenty-nine moves from index 0 reach 29, the last card, so the next move is the one that
        // comes round.
        for (var i = 0; i < 29; i++)
            deck.MoveToNext();

        var revealed = deck.MoveToNext();

        Assert.NotEqual(first, deck.Deck);
        Assert.Equal(deck.Deck[0], revealed);
        // Sorted, the two decks must match: the shuffle changes the order but neither loses nor
        // repeats a word.
        Assert.Equal(first.Order(), deck.Deck.Order());
    }

    [Theory]
    [InlineData(0, CardReward.None)]
    [InlineData(3, CardReward.None)]
    [InlineData(4, CardReward.Praise)]
    [InlineData(7, CardReward.Dance)]
    [InlineData(11, CardReward.Praise)]
    [InlineData(14, CardReward.Dance)]
    [InlineData(18, CardReward.Praise)]
    [InlineData(21, CardReward.Dance)]
    public void PraiseComesAtFourElevenAndEighteenAndADanceAtEverySeventhWord(int count, CardReward reward) =>
        Assert.Equal(reward, FlashcardsRules.RewardFor(count));

    /// <summary>
    /// Taking December (11) stores 12, not 0; the wrap happens on the next reading, when 12 is
    /// taken as month 0 and 1 is stored.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(11, 11, 12)]
    [InlineData(12, 0, 1)]
    [InlineData(-1, 0, 1)]
    public void EachPuzzleTakesTheStoredMonthAndStoresTheOneAfter(int stored, int month, int next) =>
        Assert.Equal((month, next), MonthNamesRules.TakeMonth(stored));

    [Theory]
    [InlineData("MonthName_December", "december")]
    [InlineData("Febraury", "febraury")]
    [InlineData("may", "may")]
    public void AMonthIsKnownByTheKeyItsNameContains(string name, string key) => Assert.Equal(key, MonthNamesRules.KeyOf(name));

    [Fact]
    public void SeptemberDealsNineTilesWithThreeEsInOneRowOfItsTray()
    {
        var tiles = MonthNamesRules.DealTiles("September", new Random(5));
        var september = MonthNamesRules.Months[8];

        // The tiles are upper-case and come in a random order, so they are sorted before their
        // letters are compared.
        Assert.Equal("BEEEMPRST", string.Concat(tiles.Order()));
        Assert.True(MonthNamesRules.Fits("e", "E"));
        Assert.True(MonthNamesRules.CellScale(tiles.Count, september.TrayWidth) <= 0.71f);
        Assert.Equal((Season.Autumn, 3, 890f), (september.Season, september.TrayArea, september.TrayWidth));
    }

    [Fact]
    public void TileFacesRunOnFromOneMonthToTheNext()
    {
        var (faces, index) = (new List<int>(), 0);
        // Only the number of letters counts: January's seven take faces 0 to 4, then 0 and 1, and
        // the F goes on with 2 because the index is carried over.
        foreach (var _ in "JanuaryF")
        {
            (var face, index) = MonthNamesRules.NextFace(index);
            faces.Add(face);
        }

        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 2], faces);
    }
}
