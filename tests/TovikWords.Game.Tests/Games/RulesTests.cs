/*
 * Checks the rules of the word games directly, without running a game: small inputs go into a rule
 * class and the exact result is compared. Where a rule draws at random, many boards or cards are
 * built and each has to keep it. The draws use a fixed seed, and xUnit builds a new instance for
 * each case, so a failure repeats.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Games.Arcade.Bingo;
using TovikWords.Game.Games.Arcade.Bubble;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Games.WordBuilding.FillTheBlank;

namespace TovikWords.Game.Tests.Games;

public class RulesTests
{
    readonly Random random = new(5);

    [Theory]
    [InlineData(2, 3, "c a b", 2)]
    [InlineData(-1, 5, "a b c a b", 2)]
    [InlineData(3, 1, "a", 1)]
    public void TheWordListWrapsRepeatsAndIgnoresABadPosition(int stored, int count, string expected, int position)
    {
        var words = new WordCursor<string>(["a", "b", "c"], stored, isRandom: false, random);
        Assert.Equal((expected, position), (string.Join(' ', words.Take(count)), words.CurrentIndex));
    }

    /// <summary>
    /// At 0.9 the right slot still accepts the tile while a wrong one is not even reported as near.
    /// The l flagged true is passed over although its distance is 0. In sequence, an l lying 0.1
    /// from its own slot is refused because a is still open before it.
    /// </summary>
    [Theory]
    [InlineData("l", 0.9f, 0.2f, false, 2, "")]
    [InlineData("l", 0.5f, 1.1f, false, null, "0")]
    [InlineData("l", 0.5f, 0.9f, false, 2, "0")]
    [InlineData("l", 0.7f, 0.1f, true, null, "")]
    [InlineData("a", 0.9f, 0.1f, true, 0, "")]
    public void ADropReachesFurtherForTheRightSlotThanForAWrongOne(string tile, float toA, float toL, bool inSequence,
        int? accepted, string wrong)
    {
        var verdict = DropVerdict.Of(tile, [new("a", false, toA), new("l", true, 0), new("l", false, toL)], inSequence);
        Assert.Equal((accepted, wrong), (verdict.Accepted, string.Concat(verdict.NearWrong)));
    }

    [Fact]
    public void BlanksAreLettersAndLookAlikesNeverBothStartWithOne()
    {
        for (var board = 0; board < 200; board++)
        {
            var blanks = FillTheBlankRules.Blanks(["cat", "can", "don't", "a", "I"], isTutorial: false, random);
            Assert.False(blanks[0].Contains(0) && blanks[1].Contains(0));
            Assert.DoesNotContain(3, blanks[2]);
            Assert.Equal([1, 1, 1, 1], blanks.Where((_, i) => i != 2).Select(word => word.Length));
        }
    }

    [Fact]
    public void OnlyASecondMissOnTheSameLetterBringsAHint()
    {
        var misses = new MissCounter();
        Assert.Equal([false, true, false, false, false, true], "aaabbb".Select(letter => misses.Miss($"{letter}")));
    }

    /// <summary>
    /// Four calls are the fewest that fill a line of a 4 x 4 card. Thirteen calls leave three cells
    /// unmarked, too few to spoil all four rows, so a line must be complete by then.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 6)]
    [InlineData(2, 13)]
    public void BingoIsWonInTime(int calling, int mostCalls)
    {
        for (var card = 0; card < 100; card++)
        {
            var rules = new BingoRules([.. Enumerable.Range(0, 16).Select(i => $"{i}")], (BingoCalling)calling, random);
            for (var calls = 1; rules.WinningLine is null; calls++)
            {
                rules.CallNext();
                Assert.True(calls <= mostCalls && !rules.TryMark((rules.CalledCell + 1) % 16) && rules.TryMark(rules.CalledCell));
            }
        }
    }

    /// <summary>
    /// The cursor starts at index 1, where "we," carries a comma, so the third sentence is used and
    /// its capital kept. The two spellings of "me" give one bubble, and "we" is not used as a
    /// filler beside "We".
    /// </summary>
    [Fact]
    public void BubblesSkipASentenceWithoutItsWordAndMakeUpForMissingLookAlikes()
    {
        var sentences = new WordCursor<Sentences>([new("we", "Who, we?!"), new("we", "Here we, go."), new("we", "We can go.")], 1,
            isRandom: false, random);
        var sentence = PopTheBubbleRules.NextSentence(sentences)!;

        var words = PopTheBubbleRules.BubbleWords(sentence, ["me", " me"], ["we", "a", "b", "c"], random);

        Assert.Equal(["We", "a", "b", "c", "me"], words.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 4)]
    public void ARowBreaksAtTheFirstWordPastTheLimitOnlyOnATwoRowBoard(bool isDoubleLine, int firstRow) =>
        Assert.Equal(firstRow, SentenceRows.FirstRowCount([400, 390, 10, 10], 800, isDoubleLine));
}
