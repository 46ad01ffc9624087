/*
 * Covers the running game from its pure rules up to whole rounds. The first tests call
 * TovikRunningRules and the speed smoothing directly, with fixed seeds or plain numbers. The cloud
 * test puts a belt on an otherwise unused stage and steps it frame by frame. The last ones open
 * the real screen through GameDriver, which advances game time, taps and reports the clips heard,
 * and they read the state from TovikRunning_Gameplay.Instance, which exists only once the screen
 * is open.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Arcade.Running;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Tests.Games;

public class RunningTests
{
    const string Screen = "TovikRunning_Gameplay";

    /// <summary>
    /// Of the four strings with three 1s, 1110 and 0111 have three alike in a row, which leaves
    /// two. The six strings with two 1s all pass, so eight remain, and 400 draws are enough for
    /// each to turn up.
    /// </summary>
    [Fact]
    public void ALaneStringHasThreeHighOrTwoOfEachAndNeverThreeAlikeInARow()
    {
        var random = new Random(3);
        var seen = Enumerable.Range(0, 400).Select(_ => TovikRunningRules.LaneString(random)).ToHashSet();

        Assert.All(seen, lanes => Assert.True(lanes.Length == 4 && lanes.Count(lane => lane == '1') is 2 or 3
            && !lanes.Contains("111") && !lanes.Contains("000"), lanes));
        Assert.Equal(["0011", "0101", "0110", "1001", "1010", "1011", "1100", "1101"], seen.Order());
    }

    /// <summary>
    /// "asked" is not in the word list, so a hit can't come from an ordinary draw out of that list.
    /// The wide range of 150 to 350 in 600 pins only the rough share, from a quarter to a little
    /// over half.
    /// </summary>
    [Fact]
    public void TheFirstBookOfARoundCarriesTheAskedWordAndLaterOnesOftenDo()
    {
        var random = new Random(8);
        string[] words = ["cat", "dog", "sun", "hat", "red"];
        var firsts = Enumerable.Range(0, 50).Select(_ => TovikRunningRules.BookWord(words, "asked", 0, random));
        var later = Enumerable.Range(1, 600).Count(count => TovikRunningRules.BookWord(words, "asked", count, random) == "asked");

        Assert.All(firsts, word => Assert.Equal("asked", word));
        Assert.InRange(later, 150, 350);
    }

    /// <summary>
    /// The expected text lists the tracks to refill, and an empty one means that nothing is placed.
    /// Screen 4 shows the effect of the last right book: with it on screen 1, track 0 is filled,
    /// but with it on screen 4 nothing is.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, "")]
    [InlineData(1, 0, true, "")]
    [InlineData(2, 0, false, "0")]
    [InlineData(2, 2, true, "1")]
    [InlineData(3, 3, true, "0")]
    [InlineData(4, 1, false, "0")]
    [InlineData(4, 4, false, "")]
    public void AScreenEndRefillsItsTracks(int screen, int lastRight, bool isWide, string tracks) =>
        Assert.Equal(tracks, string.Concat(TovikRunningRules.RefillTracks(screen, lastRight, isWide)));

    /// <summary>
    /// A full round has six books, written as screen:track. A last right book on screen 3 removes
    /// 3:0 but keeps 3:1, and one on screen 4 removes that screen's only book.
    /// </summary>
    [Theory]
    [InlineData(0, "1:1 2:0 2:1 3:0 3:1 4:0")]
    [InlineData(3, "1:1 2:0 2:1 3:1 4:0")]
    [InlineData(4, "1:1 2:0 2:1 3:0 3:1")]
    public void ARoundStartsWithBooksOnEveryScreenButTheTrackOfTheLastRightBook(int lastRight, string books) =>
        Assert.Equal(books,
            string.Join(' ', TovikRunningRules.RoundBooks(lastRight).Select(book => $"{book.Screen}:{book.Track}")));

    /// <summary>
    /// 0 stands for no screen. A trailing number alone is not enough: 9 is out of range, and
    /// Book_a_b_2 has one part too many although it ends in a valid 2.
    /// </summary>
    [Theory]
    [InlineData("HitScreenEnd_3", 3)]
    [InlineData("Book_cat_4", 4)]
    [InlineData("Book_cat", 0)]
    [InlineData("HitScreenEnd_9", 0)]
    [InlineData("HitScreenEnd", 0)]
    [InlineData("Book_a_b_2", 0)]
    public void TheScreenIsReadFromANameAndABadOneNamesNone(string name, int screen) =>
        Assert.Equal(screen, TovikRunningRules.ScreenOf(name));

    /// <summary>
    /// The rate is passed by reference and carried from step to step, so the fall begins with
    /// whatever speed of change the rise left behind. Index 35 is the 36th step of 1/60 s, which is
    /// 0.6 s, the smoothing time itself; by then the value must have covered most of the way but
    /// not all.
    /// </summary>
    [Fact]
    public void TheSpeedLinkEasesTowardsItsTargetWithoutPassingIt()
    {
        var (speed, rate) = (30f, 0f);
        var rising = new List<float>();
        for (var i = 0; i < 240; i++)
            rising.Add(speed = TovikCloudSpeedSync.SmoothDamp(speed, 150, ref rate, 0.6f, 1 / 60f));
        var falling = new List<float>();
        for (var i = 0; i < 240; i++)
            falling.Add(speed = TovikCloudSpeedSync.SmoothDamp(speed, 0, ref rate, 0.6f, 1 / 60f));

        Assert.Equal(rising.Order(), rising);
        Assert.InRange(rising[35], 90, 120);
        Assert.Equal(150, rising[^1], 0.5f);
        Assert.All(falling, value => Assert.InRange(value, 0, 150));
        // A rate of 400 over 0.1 s would run past 150, so the step has to stop exactly there and
        // clear the rate. The tuple is evaluated left to right, so fast is read after the call has
        // changed it.
        var fast = 400f;
        Assert.Equal((150, 0), (TovikCloudSpeedSync.SmoothDamp(140, 150, ref fast, 0.6f, 0.1f), fast));
    }

    [Fact]
    public void ACloudComesRoundOnlyOnceItIsWhollyOffTheLeftAndLinesUpBehindTheLast()
    {
        using var game = new GameDriver();
        var belt = new CloudDriftManager { spacing = 400, yMin = 0, yMax = 0, driftSpeed = 600 };
        var clouds = Enumerable.Range(0, 4).Select(i => Node.Area($"Cloud_{i}", 200, 80)).ToArray();
        game.Stage.Root.Add(Node.Fill("Belt", clouds).With(belt));
        game.Frames();
        // Canvas positions are measured from the middle, so the left edge is minus half the width.
        // At 600 a second one frame moves a cloud by 10, which shows that the first one started on
        // the edge itself.
        var left = -game.Stage.Camera.CanvasSize.X / 2;
        Assert.Equal(left - 10, clouds[0].LocalPosition.X, 0.01f);

        var lowest = float.MaxValue;
        for (var frame = 0; frame < 90; frame++)
        {
            game.Frames();
            lowest = MathF.Min(lowest, clouds.Min(cloud => cloud.LocalPosition.X));
        }

        // A cloud 200 wide is out of sight once its centre is 100 past the edge. It may overshoot
        // that by one frame's 10 before it is moved, but it must not be moved earlier.
        Assert.InRange(lowest, left - 100 - 10, left - 100 + 0.01f);
        // The 90 frames cover 900 units, enough for clouds to have come round, so equal gaps prove
        // that a returning cloud is placed by its neighbour and not at a fixed spot.
        var xs = clouds.Select(cloud => cloud.LocalPosition.X).Order().ToArray();
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.Equal(400, pair.Second - pair.First, 0.01f));

        belt.SetSpacing(-5);
        Assert.Equal(0.01f, belt.spacing);
        Assert.All(clouds, cloud => Assert.Equal(Vector2.One, cloud.Scale));
    }

    [Fact]
    public void TheFirstTapStartsTheRunAndARoundIsWonCatchingEveryBookWithoutBumpingAWrongOne()
    {
        using var game = new GameDriver(new DriverOptions { Seed = 4 });
        game.OpenGameWithoutNext(Screen);
        var runner = TovikRunning_Gameplay.Instance!;
        game.WaitUntil(() => game.TryFind("Hand_ClickParent") is not null, within: 10);
        Assert.False(runner.IsRunningForWordCollection);

        game.Tap("UIPanel");
        Assert.True(runner.IsRunningForWordCollection);
        Assert.Equal(1, StoredSettings.Current.GetInt("HandHelpForTovikRunningMode"));
        var (asked, scores, heard) = (runner.RightWord, new List<int>(), new List<string>());
        // The condition also plays the game: each check makes the next move and then records the
        // score and the clips. It has to run often enough to see each score, since the comparison
        // with 0 to 10 below fails if one is skipped.
        game.WaitUntil(() =>
        {
            game.Make(game.NextMove());
            scores.Add(runner.Score);
            heard.AddRange(game.Heard());
            return runner.IsAllWordsCollected;
        }, within: 240);

        Assert.DoesNotContain("wrong", heard);
        Assert.Equal(TovikRunningRules.MaxScore, heard.Count(clip => clip == "right"));
        // Distinct keeps the order of first appearance, so this also proves that the score climbs
        // one at a time.
        Assert.Equal(Enumerable.Range(0, 11), scores.Distinct());
        game.WaitUntil(() => runner.Score == 0 && runner.IsInstructions && !runner.IsAllWordsCollected, within: 30);
        Assert.True(scores.Concat([runner.Score]).All(score => score <= TovikRunningRules.MaxScore));
        game.WaitUntil(() => runner.RightWord != asked, within: 30);
    }

    /// <summary>
    /// The setting is written before the screen opens, because the game then starts without the
    /// hand. The early tap must neither start the run nor make the runner jump; it only takes away
    /// the readiness for input.
    /// </summary>
    [Fact]
    public void OnceTheHelpIsDoneATapBeforeTheRunOnlyLocksAndTheRunStartsByItself()
    {
        using var game = new GameDriver();
        game.WaitFor("MainScreen");
        StoredSettings.Current.Set("HandHelpForTovikRunningMode", 1);
        game.OpenGameWithoutNext(Screen);
        var runner = TovikRunning_Gameplay.Instance!;
        game.Ready();
        Assert.False(runner.IsRunningForWordCollection);

        game.Tap("UIPanel");
        Assert.False(game.IsReady);
        game.Wait(0.3f);
        Assert.False(runner.IsAirborne);
        game.WaitUntil(() => runner.IsRunningForWordCollection, within: 10);
        Assert.Null(game.TryFind("Hand_ClickParent"));
    }

    /// <summary>
    /// One driver serves all four passes, so each later opening also shows that the previous exit
    /// left nothing behind. The mascot belongs to the shared scenery: if the run kept his place,
    /// scale or physics body, the next game would inherit them.
    /// </summary>
    [Fact]
    public void LeavingAtAnyMomentHidesTheMascotAndGivesHimBackToTheOtherGames()
    {
        using var game = new GameDriver(new DriverOptions { Seed = 9 });
        foreach (var seconds in new[] { 0.1f, 1.2f, 4, 12 })
        {
            game.OpenGameWithoutNext(Screen);
            game.RunFor(seconds);
            game.LeaveGame();
            Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
            Assert.Null(LionSpineGameplay.Instance);
            Assert.False(GameScenery.Instance.Mascot.Node.IsActive);
        }

        game.OpenGame("TapTheWord_GamePlay");
        var lion = GameScenery.Instance.Mascot.Node;
        Assert.Equal((new Vector2(LionSpineGameplay.HomeX, -230.7f), new Vector2(0.9f)), (lion.AnchoredPosition, lion.Scale));
        Assert.False(lion.Get<Body>().IsEnabled);
        game.Answer();
    }

    /// <summary>
    /// The words are cleared before the screen opens, so the game never has one to ask. The tap
    /// would normally start the run; here it must do no harm and the screen must still close.
    /// </summary>
    [Fact]
    public void WithoutWordsTheGameWaitsAndStillCloses()
    {
        using var game = new GameDriver();
        game.WaitFor("MainScreen");
        SighWordsFill.Instance.lstOfGrades.Clear();
        game.OpenGameWithoutNext(Screen);
        game.Wait(8);
        Assert.False(TovikRunning_Gameplay.Instance!.IsRunningForWordCollection);
        game.Tap("UIPanel");
        game.LeaveGame();
        Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
    }
}
