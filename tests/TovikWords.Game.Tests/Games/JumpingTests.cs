/*
 * Tests the Ice Jump game, first its rules on plain lists and then whole rounds through
 * GameDriver. A round asks for three words on ice slabs, then shows the log scene, where the child
 * drags words into their gaps to build a sentence, and then returns to the ice. Most played tests
 * store IsTovikJumpingModeHelp as 1 beforehand, so that the first-visit tap hint stays away.
 * Jumping finds the running screen again on each call, so it also works after the game has been
 * left and reopened.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Arcade.Jumping;

namespace TovikWords.Game.Tests.Games;

public class JumpingTests
{
    const string Screen = "TovikJumping_GamePlay";

    /// <summary>
    /// With four words the rounds start at index 0, 3 and 2, wrapping round the end of the list.
    /// With two words each round starts at 0 again: carrying on from where the triple ended would
    /// give "b a b" in the second round.
    /// </summary>
    [Theory]
    [InlineData("a b c", "a b c | a b c | a b c")]
    [InlineData("a b c d", "a b c | d a b | c d a")]
    [InlineData("a", "a a a | a a a | a a a")]
    [InlineData("a b", "a b a | a b a | a b a")]
    public void RoundsTakeConsecutiveTriplesAndAShortListRepeats(string list, string expected)
    {
        var words = list.Split(' ');
        var (rounds, at) = (new List<string>(), 0);
        // The triple is read in the body, and only then does the loop's last part move the
        // position on.
        for (var round = 0; round < 3; round++, at = JumpingRules.After(words, at))
            rounds.Add(string.Join(' ', JumpingRules.Triple(words, at)));
        Assert.Equal(expected, string.Join(" | ", rounds));
    }

    [Theory]
    [InlineData("cat", "act bat", "dog", "bat")]
    [InlineData("cat", "act sat", "sat dog", "dog")]
    [InlineData("cat", "", "sat cat", "act")]
    [InlineData("a", "", "", "word")]
    public void AWrongWordIsALookAlikeElseAnotherWordElseALetterSwapButNeverARightWord(string right, string likes,
        string others, string expected)
    {
        string[] rights = [right, "act", "sat"];
        var lookAlikes = likes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The right words are also put among the others, so the choice has to pass over them. In
        // the second case both look-alikes, "act" and "sat", are right words, and so is the first
        // of the others, which leaves "dog". In the last case "a" has no two letters to swap, and
        // "word" is expected. Only the first wrong word, the one for the given right word, is
        // checked.
        var wrong = JumpingRules.WrongWords(rights, [.. others.Split(' ', StringSplitOptions.RemoveEmptyEntries), .. rights],
            word => word == right ? lookAlikes : null, new Random(3));
        Assert.Equal(expected, wrong[0]);
    }

    /// <summary>
    /// A draw of 0 stands for three words and 1 for four. The third 0 in a row is turned into a 4,
    /// and counting starts afresh without it, so two more fours may follow before the third 1 is
    /// turned into a 3. That last turn also leaves the count at 0.
    /// </summary>
    [Fact]
    public void ThreeMoreSentencesOfOneLengthBringOneOfTheOther()
    {
        var balance = new LengthBalance();
        var draws = new Draws(0, 0, 0, 1, 1, 1);
        Assert.Equal("3 3 4 4 4 3", string.Join(' ', Enumerable.Range(0, 6).Select(_ => balance.Draw(draws))));
        Assert.Equal(0, balance.SameLastCount);
    }

    [Fact]
    public void EverySentenceHasItsLengthNoWordTwiceAndAClipForEachWord()
    {
        using var game = new GameDriver();
        game.WaitFor("MainScreen");
        // Gathers the faulty sentences by name, so a failure lists them together. Sentences 1 to
        // 44 must have three words and 45 to 87 four; no spoken word may come twice in a sentence,
        // and each must load a clip by its name in small letters.
        var faults =
            from id in Enumerable.Range(1, 87)
            let words = JumpingRules.WordsOf(LocalizationExtention.GetTextFromID($"Sentence_{id}"))
            let spoken = words.Select(word => JumpingRules.Spoken(word).ToLowerInvariant()).ToList()
            where words.Length != (id <= 44 ? 3 : 4) || spoken.Distinct().Count() != spoken.Count
                || spoken.Any(word => AssetBundleManager.LoadAudioFromAssetBundle(word) is null)
            select $"Sentence_{id}";
        Assert.Empty(faults);
    }

    [Fact]
    public void ARoundBringsTheLogsAndABuiltSentenceTheNextGapWithTheHintAtTheFirstWordLeft()
    {
        using var game = RoundTests.Launch(("IsTovikJumpingModeHelp", 1));
        game.OpenFunGame(Screen, "Btn_TovikJumpingMode");
        var asked = new List<string>();
        for (var block = 0; block < 3; block++)
        {
            game.AwaitQuestion();
            asked.Add(Jumping(game).AskedWord!);
            game.Answer();
        }

        // As for a device on which nothing was finished before, which gets hints after each drop.
        game.WaitUntil(() => Jumping(game).IsLogSceneShown, within: 30, what: "the flash");
        // Set back to 0 once the flash is on, so that the hint comes after a drop and the count
        // can be checked to be 1 when the sentence is built.
        StoredSettings.Current.Set("WordSequenceCompleteGamePlayed", 0);
        // Waits until there are as many open logs as words. The test for more than zero keeps an
        // empty sentence with no logs from passing as ready.
        game.WaitUntil(() => Jumping(game).OpenLogs.Count() is > 0 and var open && open == Jumping(game).SentenceWords.Count, within: 30,
                what: "the word logs");
        var words = Jumping(game).SentenceWords;
        // Picks a log that does not belong in the first gap. The first word is then still left
        // after the drop, and the hint must point to it and not to the word that follows the
        // dropped one.
        var later = Jumping(game).OpenLogs.First(pair => LogPanel.TextOf(pair.Zone) != LogPanel.TextOf(game.Find("Drop_Block_1")));
        game.Drag(later.Log, later.Zone);
        game.WaitUntil(() => Jumping(game).IsHandHelpShown, within: 3, what: "the drag hint");
        Assert.Equal(InChildsCase(words[0]), game.Find("handhelp").InChildren<Text>().First().Value);

        while (!Jumping(game).IsSentenceBuilt)
            game.Answer();
        game.WaitUntil(() => !Jumping(game).IsLogSceneShown, within: 15, what: "the ice");
        game.AwaitQuestion();
        // The new round has to move on in the word list, so its first word is none of the three
        // asked before.
        Assert.DoesNotContain(Jumping(game).AskedWord, asked);
        Assert.Equal(1, StoredSettings.Current.GetInt("WordSequenceCompleteGamePlayed"));
        game.LeaveGame();
    }

    [Fact]
    public void OnlyTheNextBlockAnswersAndAWrongSlabSinksLeavingTheRightOne()
    {
        using var game = RoundTests.Launch(("IsTovikJumpingModeHelp", 1));
        game.OpenFunGame(Screen, "Btn_TovikJumpingMode");
        game.AwaitQuestion();
        var asked = Jumping(game).AskedWord;
        // A slab two blocks further on, which carries a right word but not the one that is asked
        // now. Tapping it must leave the question as it was.
        var third = game.Stage.Running<Button>().First(button => button.Node.Name.StartsWith("IceBlock_2_Correct_")
            && button.Node.Parent!.Name == "IceBlocksContainer_1");

        game.Tap(third.Node);
        game.Wait(1.1f);
        Assert.Equal(asked, Jumping(game).AskedWord);

        var wrong = Jumping(game).AnswerableSlabs.First(slab => slab.Word != asked);
        game.Tap(wrong.Node);
        Assert.Contains("no-no", game.Heard());
        game.Wait(2);
        // The wrong slab no longer takes an answer, while the right one still does, so the child
        // can try again.
        Assert.Equal([asked], Jumping(game).AnswerableSlabs.Select(slab => slab.Word));
        game.Answer();
        game.AwaitQuestion();
        Assert.NotEqual(asked, Jumping(game).AskedWord);
    }

    // A tall window sees the ice closer up, and the lion still lands square on the slab that was chosen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheLionLandsOnTheChosenSlabAtEachShape(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Size = new Vector2(width, height) });
        game.WaitFor("MainScreen");
        GameDataManager.Instance.SetPrefsValue("IsTovikJumpingModeHelp", 1);
        game.OpenFunGame(Screen, "Btn_TovikJumpingMode");
        game.AwaitQuestion();
        // The node is kept before answering, because the slab stops being an answer once it is
        // chosen. Its position is read after the jump, when the view may have moved.
        var chosen = Jumping(game).AnswerableSlabs.Single(slab => slab.Word == Jumping(game).AskedWord).Node;
        game.Answer();
        game.Wait(2.5f);
        Assert.InRange(chosen.CanvasPosition.X - game.Find("TovikPlaceholder").CanvasPosition.X, -4, 4);
        // The canvas has its middle at zero, so its left edge is at minus half its width. The lion
        // must be wholly to the right of that.
        Assert.True(game.Find("TovikPlaceholder").CanvasBounds.Min.X > -game.Stage.Camera.CanvasSize.X / 2);
    }

    [Fact]
    public void WithTheMusicOffTheIceSaysNothing()
    {
        using var game = RoundTests.Launch(("isMusicEnabled", 1));
        // Makes the audio take up the stored value, for which 1 means here that the sound is off.
        AudioManager.Instance.initAudioStatus();
        game.OpenFunGame(Screen, "Btn_TovikJumpingMode");
        game.Heard();
        game.AwaitQuestion();
        var asked = Jumping(game).AskedWord!;
        game.Answer();
        game.Wait(3);
        var heard = game.Heard();
        Assert.DoesNotContain("find-the-word", heard);
        Assert.DoesNotContain(asked.ToLowerInvariant(), heard);
        Assert.DoesNotContain("woohoo", heard);
    }

    [Fact]
    public void TheTapHintComesAtFirstForANewChildAndLaterOnlyAfterIdling()
    {
        using var game = RoundTests.Launch();
        game.OpenFunGame(Screen, "Btn_TovikJumpingMode");
        game.AwaitQuestion();
        game.Wait(1.5f);
        Assert.True(Jumping(game).IsTapHelpActive);
        // The hint is noted as seen in both stores, and this is what keeps it from coming at once
        // on the second visit.
        Assert.Equal((1, 1), (GameDataManager.GetPrefsValueInt("IsTovikJumpingModeHelp"),
            StoredSettings.Current.GetInt("IsTovikJumpingModeHelp")));
        game.LeaveGame();

        game.OpenFunGame(Screen, "Btn_TovikJumpingMode");
        game.AwaitQuestion();
        game.Wait(1.5f);
        Assert.False(Jumping(game).IsTapHelpActive);
        // With the 1.5 seconds before, the child has now been idle for about 11.5 seconds.
        game.Wait(10);
        Assert.True(Jumping(game).IsTapHelpActive);
    }

    [Fact]
    public void CanBeLeftAtAnyMomentEvenJustAfterALogIsDropped()
    {
        using var game = RoundTests.Launch(("IsTovikJumpingModeHelp", 1));
        // The moments run from the first frames after opening to some seconds into the round.
        foreach (var seconds in new[] { 0.1f, 2, 7 })
        {
            game.OpenFunGame(Screen, "Btn_TovikJumpingMode");
            game.Wait(seconds);
            game.LeaveGame();
            Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
        }

        for (var visit = 0; visit < 2; visit++)
        {
            game.OpenFunGame(Screen, "Btn_TovikJumpingMode");
            for (var block = 0; block < 3; block++)
                game.Answer();
            game.WaitUntil(() => Jumping(game).OpenLogs.Count() is > 0 and var open && open == Jumping(game).SentenceWords.Count, within: 30,
                what: "the word logs");
            var left = Jumping(game).OpenLogs.Count();
            game.Answer();
            // The first visit is left 0.3 seconds after the drop, while it is still being dealt
            // with. The second waits 1.6 seconds, by which time the log must have left the open
            // ones.
            game.Wait(visit == 0 ? 0.3f : 1.6f);
            if (visit == 1)
                Assert.Equal(left - 1, Jumping(game).OpenLogs.Count());
            game.LeaveGame();
            Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
        }
    }

    static TovikJumpingMode_GamePlay Jumping(GameDriver game) => game.Stage.Find<TovikJumpingMode_GamePlay>()!;

    static string InChildsCase(string word) => ConstantData.IsLearnInUpperCase ? word.ToUpperInvariant() : word;


    /// <summary>Draws that are given in advance.</summary>
    sealed class Draws(params int[] draws) : Random
    {
        int next;

        public override int Next(int maxValue) => draws[next++];
    }
}
