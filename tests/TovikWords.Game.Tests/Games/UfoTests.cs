/*
 * Tests the saucer game in two layers. UfoRules is checked on its own: which words may be asked,
 * how they are scrambled and how they are drawn without repeats. The other tests launch a whole
 * game, most with stored settings that decide whether the help appears, and then wait for a
 * question, tap a cookie and let time pass. Much of the risk lies in that timing, since a flight,
 * its beam and the waking of the cookies overlap, so several tests sample the tappable choices
 * every quarter of a second.
 */
using System.Xml.Linq;
using TovikWords.Dev;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Arcade.Ufo;

namespace TovikWords.Game.Tests.Games;

public class UfoTests
{
    const string Screen = "UFOMode_GamePlay";

    /// <summary>
    /// A question needs two wrong spellings. "aaaa" has no other order of letters and "at" has just
    /// one, so both are left out. "the" is taken only where no longer word is usable.
    /// RemoveEmptyEntries turns the empty text into an empty list and not into one empty word.
    /// </summary>
    [Theory]
    [InlineData("said away aaaa look", "said away look")]
    [InlineData("zzzz zzzzz at the", "the")]
    [InlineData("a I", "")]
    [InlineData("", "")]
    public void ThePoolKeepsShortWordsThatCanBeScrambledAndElseTakesTheOthers(string words, string expected) =>
        Assert.Equal(expected, string.Join(' ', UfoRules.Pool(words.Split(' ', StringSplitOptions.RemoveEmptyEntries))));

    /// <summary>
    /// This reads the word list the game ships with, so a newly added word that can't be scrambled
    /// properly fails here. The scrambles are random, hence 40 questions for each word. Three
    /// distinct entries mean that the two wrong ones differ from the word and from each other.
    /// </summary>
    [Fact]
    public void EveryWordOfThePoolGetsTwoDifferentScramblesFitForAChild()
    {
        var random = new Random(3);
        var grades = XDocument.Load(Path.Combine(Repository.Root, "content", "DataFiles", "Grades.xml"));
        var pool = UfoRules.Pool([.. grades.Descendants("SightWords").Select(word => (string)word.Attribute("Name")!)]);
        Assert.Contains("this", pool);
        Assert.Contains("Santa", pool);
        foreach (var word in pool)
        {
            for (var question = 0; question < 40; question++)
            {
                var words = UfoRules.CookieWords(word, UfoRules.GenerateWrongAlternatives(word, random), random);
                Assert.Equal(3, words.Distinct().Count());
                Assert.Contains(word, words);
                Assert.All(words.Where(other => other != word), scramble =>
                {
                    Assert.True(UfoRules.IsFit(scramble), scramble);
                    // A capital stays where the word has it, so that it gives nothing away.
                    Assert.Equal(Capitals(word), Capitals(scramble));
                });
            }
        }
    }

    /// <summary>
    /// Reduces a word to its pattern of capitals, so that "Santa" becomes "Aaaaa" and can be
    /// compared with its scramble whatever the letters are.
    /// </summary>
    static string Capitals(string word) => new([.. word.Select(letter => char.IsUpper(letter) ? 'A' : 'a')]);

    /// <summary>
    /// The fourth draw finds all three words used, so GetUnusedWord has to empty the caller's list
    /// itself. Draw then adds its word, which is why exactly one entry is left.
    /// </summary>
    [Fact]
    public void TheDrawAsksEveryWordOnceBeforeStartingOver()
    {
        var (random, used) = (new Random(1), new List<string>());
        string[] pool = ["blue", "said", "look"];
        // ToList makes the three draws happen here; left lazy, they would run later and again with
        // each reading.
        var first = Enumerable.Range(0, 3).Select(_ => Draw()).ToList();
        Assert.Equal(pool.Order(), first.Order());
        Assert.Contains(Draw(), pool);
        Assert.Single(used);
        Assert.Null(UfoRules.GetUnusedWord([], used, random));

        string Draw()
        {
            var word = UfoRules.GetUnusedWord(pool, used, random)!;
            used.Add(word);
            return word;
        }
    }

    [Fact]
    public void TwoLevelsWithTheMouseSwitchTheFirstGradeOnAndStartTheNextLevelQuietly()
    {
        using var game = RoundTests.Launch(("isFirstGrade", 1), ("IsUFOModeHelp", 0));
        game.OpenGame(Screen);
        game.AwaitQuestion();
        // Both stored values have flipped by the time the first question is up, so the help with
        // the hand belongs to this visit only.
        Assert.Equal((0, 1), (GameDataManager.GetPrefsValueInt("isFirstGrade"), GameDataManager.GetPrefsValueInt("IsUFOModeHelp")));
        Assert.NotNull(game.TryFind("Hand_ClickParent"));
        var ufo = game.Stage.Running<UFOMode_GamePlay>().Single();
        var plate = game.Find("CookieContainer");
        var home = plate.AnchoredPosition;

        var levelEnded = false;
        for (var answer = 0; answer < UfoRules.WordsPerLevel; answer++)
        {
            game.AwaitQuestion();
            Assert.Equal(3, game.Choices.Select(choice => choice.Word).Distinct().Count());
            game.Answer();
            game.WaitUntil(() => ufo.RightAnswersThisLevel == answer + 1 || ufo.RightAnswersThisLevel == 0, within: 8,
                what: "the answer to count");
            // Each pass overwrites the flag, so what counts is that the full number was still
            // visible after the last answer.
            levelEnded = ufo.RightAnswersThisLevel == UfoRules.WordsPerLevel;
        }

        Assert.True(levelEnded);
        // Heard returns the clips since the last call, so this one drops those of the first level
        // and the check for silence below covers only the change of level.
        game.Heard();
        // For 45 steps of 0.25 s, a little over 11 s, nothing may be tappable, as a tap between
        // levels would answer a question that is not there.
        for (var step = 0; step < 45; step++)
        {
            game.Wait(0.25f);
            Assert.Empty(game.Choices);
        }

        game.AwaitQuestion();
        Assert.Equal((0, home), (ufo.RightAnswersThisLevel, plate.AnchoredPosition));
        Assert.DoesNotContain(ufo.AskedWord!.ToLowerInvariant(), game.Heard());
        game.Answer();
        game.WaitUntil(() => ufo.RightAnswersThisLevel == 1, within: 10);
        game.LeaveGame();
        Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
    }

    [Fact]
    public void AWrongTapKeepsTheQuestionAndAFlightTakesNoSecondTapAndKeepsItsAim()
    {
        using var game = RoundTests.Launch(("IsUFOModeHelp", 1));
        game.OpenGame(Screen);
        var ufo = game.Stage.Running<UFOMode_GamePlay>().Single();
        var saucer = game.Stage.Running<UFOMovement>().Single();
        var misses = new List<string>();
        // Notes a beam fired more than one unit away from its cookie's target. Collecting the
        // misses lets the test assert after the flights are over, with the positions in the
        // message.
        saucer.OnBeamAnimationComplete.Add(index =>
        {
            if (Vector2.Distance(saucer.Node.AnchoredPosition, saucer.GetTargetPosition(index)) > 1)
                misses.Add($"cookie {index} beamed from {saucer.Node.AnchoredPosition}");
        });

        game.AwaitQuestion();
        var (asked, choices) = (ufo.AskedWord!, game.Choices);
        game.Tap(choices.First(choice => choice.Word != asked).Node);
        game.AwaitQuestion();
        Assert.Equal(asked, ufo.AskedWord);
        Assert.Equal(choices, game.Choices);
        Assert.Equal(0, ufo.RightAnswersThisLevel);

        // The cookies wake 3.75 s after a right beam; a wake-up due at 4.15 s, and the hover due back at 5.5 s, both fall in
        // the middle of the next flight.
        game.Answer();
        game.AwaitQuestion();
        // The next tap has to go to a cookie the saucer is not already above, or there would be no
        // flight to disturb.
        var isAtRight = Vector2.Distance(saucer.Node.AnchoredPosition, saucer.GetTargetPosition(2)) < 1;
        game.Tap(isAtRight ? "Cookie_2/CookieButton" : "Cookie_3/CookieButton");
        for (var step = 0; step < 20; step++)
        {
            game.Wait(0.25f);
            Assert.Empty(game.Choices);
        }

        game.Wait(2);
        Assert.Empty(misses);
    }

    /// <summary>
    /// The answer is given and the game left while the saucer is still on its way. The three
    /// seconds afterwards give a beam that was not cancelled time to fire and be counted.
    /// </summary>
    [Fact]
    public void AnAnswerStillInFlightWhenTheChildLeavesIsNotJudged()
    {
        using var game = RoundTests.Launch(("IsUFOModeHelp", 1));
        game.OpenGame(Screen);
        var ufo = game.Stage.Running<UFOMode_GamePlay>().Single();
        var saucer = game.Stage.Running<UFOMovement>().Single();
        var beams = 0;
        saucer.OnBeamAnimationComplete.Add(_ => beams++);
        game.Answer();
        game.Ready();
        game.Key(Key.Escape);
        game.Key(Key.Escape);
        game.Wait(3);
        Assert.Equal(0, beams);
        Assert.Equal((0, "MainScreen"), (ufo.RightAnswersThisLevel, string.Join(",", StackManager.Instance.OpenScreens)));
    }

    /// <summary>
    /// The cases leave during the opening, after one answer and after ten. The two seconds after
    /// leaving let any timer that is still pending run out against the closed screen.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(3, 0)]
    [InlineData(2.5f, 1)]
    [InlineData(0.5f, 10)]
    [InlineData(6, 10)]
    public void CanBeLeftAtAnyMoment(float seconds, int answers)
    {
        using var game = RoundTests.Launch();
        game.OpenGame(Screen);
        for (var i = 0; i < answers; i++)
            game.Answer();
        game.Wait(seconds);
        game.LeaveGame();
        game.Wait(2);
        Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
    }

    /// <summary>
    /// Here the words vanish 0.3 s after the screen has opened, so the game must cope when it comes
    /// to pick a word and not only at the start.
    /// </summary>
    [Fact]
    public void WithNoWordsAtAllThereIsNothingToTapAndTheGameStillCloses()
    {
        using var game = RoundTests.Launch();
        game.OpenGame(Screen);
        game.Wait(0.3f);
        SighWordsFill.Instance.lstOfGrades.Clear();
        game.Wait(8);
        Assert.Empty(game.Choices);
        Assert.Null(game.TryFind("CookieContainer"));
        game.LeaveGame();
        Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
    }
}
