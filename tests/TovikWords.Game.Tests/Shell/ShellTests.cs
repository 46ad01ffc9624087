/*
 * Plays the shell of the game from launch to the main screen and the screens around it: the first
 * help, the start lock, opening games, levels and grades, the layout of the game board and the
 * arrow keys. Each test starts its own GameDriver, whose options set the window, the keyboard, the
 * intro and the source of packs. Tap acts at once while TapWhenReady and Ready wait for the lock,
 * so the choice between them is often the very thing under test. What is open is read from
 * game.Top or, with the topmost screen first, from StackManager's OpenScreens.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Shell;
using TovikWords.Game.Shell.Main;
using TovikWords.Game.Shell.Selection;

namespace TovikWords.Game.Tests.Shell;

public class ShellTests
{
    [Fact]
    public void AFirstLaunchGoesThroughTheHelpToTheGreetingAndASecondDoesNot()
    {
        // The event named in the link must reach StoreEventManager, which is checked once the
        // greeting has been heard.
        using var game = new GameDriver(new DriverOptions
        {
            SkipsIntro = false,
            Game = new GameOptions { Link = "tovik://open?event=halloween" }
        });
        game.WaitUntil(() => game.Top == "OnBoardingHelpPopup");
        game.Wait(4);
        // Escape must leave the help open, since the drag and the taps that follow still turn its
        // pages.
        game.Key(Key.Escape);
        game.Drag(new Vector2(700, 300), new Vector2(500, 300));
        game.TapWhenReady("btnNext");
        game.Ready();
        Assert.True(game.Shows("For parents"));
        game.Tap("btnNext");
        game.WaitUntil(() => game.Heard().Contains("i am glad you here"));
        Assert.Equal("halloween", StoreEventManager.Instance.myEventName);

        game.Restart();
        game.ReachMainScreen();
        game.Key(Key.Escape);
        game.Wait(1);
        game.Tap("Btn_Yes");
        game.WaitUntil(() => game.Stage.IsQuitRequested, within: 0.5f);
    }

    [Fact]
    public void ATapOnNextBeforeTheHelpShowsItsFirstPageTurnsNothing()
    {
        using var game = new GameDriver(new DriverOptions { SkipsIntro = false, HasKeyboard = true });
        game.WaitUntil(() => game.Top == "KeyBoardIntialHelp");
        game.Ready();
        // With a keyboard its own help comes first, and the onboarding appears only after a key
        // has closed it.
        game.Key(Key.Enter);
        game.WaitUntil(() => game.Top == "OnBoardingHelpPopup");
        // Tapped as soon as the popup is on top, before its first page shows. Had the tap been
        // kept, the text of the first page would be gone after the wait.
        game.Tap("btnNext");
        game.Wait(4);
        Assert.True(game.Shows("Small words, big readers"));

        // The confetti of its welcome falls behind the board, not over its words.
        var confetti = game.Find("confetti");
        // Siblings are drawn in order, so a lower index lies behind.
        Assert.True(confetti.SiblingIndex < confetti.Parent!.Find("Board")!.SiblingIndex);
    }

    // Beside the help's board, Tovik and Wenna stand near the window's foot in a window taller than the help is drawn for.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheHelpsCastStandsOnTheWindowsFoot(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { SkipsIntro = false, Size = new Vector2(width, height) });
        game.WaitUntil(() => game.Top == "OnBoardingHelpPopup");
        // The canvas has its origin at the centre and Y runs upwards, so the foot is at minus half
        // the height. On a canvas 720 high that is -360, and each figure must stand between -360
        // and -240.
        var foot = -game.Stage.Camera.CanvasSize.Y / 2;
        Assert.All(new[] { "OnBoardingHelpPopup/Tovik", "OnBoardingHelpPopup/Wenna" }, name => Assert.InRange(game.Find(name).CanvasPosition.Y - foot, 0, 120));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Btn_FunMode")]
    public void BingoOpensOverTheMainScreenAlone(string? through)
    {
        using var game = new GameDriver();
        game.ReachMainScreen();
        if (through is not null)
            game.Tap(through);
        game.TapWhenReady("Btn_BingoMode");
        game.Wait(3);
        // The list must be the same by both ways in: the selection screen behind Btn_FunMode may
        // not stay open beneath the game.
        Assert.Equal(["BingoMode_Gameplay", "MainScreen"], StackManager.Instance.OpenScreens);
    }

    [Fact]
    public void TheFirstTapOnTheMainScreenThatTheCurtainUncoversIsHeard()
    {
        using var game = new GameDriver();
        game.OpenGame("TapTheWord_GamePlay");
        game.Wait(3);
        game.Key(Key.Escape);
        game.Wait(0.5f);
        game.Key(Key.Escape);
        // Waits for the exact moment when the leaves have opened and then uses Tap, which does not
        // wait for readiness. TapWhenReady would hide a lock that outlasts the curtain.
        game.WaitUntil(() => game.Top == "MainScreen" && GameUIController.Instance.LoadingLeaves!.Get<LeafAnimation>()
            .SecondsUntilOpen == 0, within: 5, what: "the curtain to open on the main screen");
        game.Tap("Btn_MemoryCard");
        game.Wait(3);
        Assert.Equal("MemoryCard_Gameplay", game.Top);
    }

    [Fact]
    public void ATapOnTheMainScreenJustAfterTheRoomsIsHeard()
    {
        using var game = new GameDriver();
        game.ReachMainScreen();
        StoredSettings.Current.Set("NewCatActivity", 1);
        game.Tap("TovikRoomBtn");
        game.WaitFor("TovikRoomRewamp");
        game.Wait(3);
        game.Ready();
        game.Key(Key.Escape);
        game.WaitUntil(() => game.Top == "MainScreen", within: 5, what: "the main screen");
        // Only half a second passes before a plain Tap, so a lock left over from closing the rooms
        // would swallow it and leave the main screen on top.
        game.Wait(0.5f);
        game.Tap("Btn_MemoryCard");
        game.Wait(3);
        Assert.Equal("MemoryCard_Gameplay", game.Top);
    }

    [Fact]
    public void TheMainScreenHoldsTapsForItsWholeStartLock()
    {
        using var game = new GameDriver();
        game.WaitUntil(() => game.Top == "MainScreen", what: "the main screen");
        var start = game.Stage.Clock.Time;
        game.Ready();
        // Ready returns once taps are accepted, so the game time that has passed is the length of
        // the lock. The lower bound catches a lock that ends early, the upper one a lock that
        // lingers.
        Assert.InRange(game.Stage.Clock.Time - start, 3.1, 3.4);
    }

    [Fact]
    public void TheKeyboardHelpClosesAtTheFirstKeyEvenDuringTheStartLock()
    {
        using var game = new GameDriver(new DriverOptions { HasKeyboard = true });
        game.WaitUntil(() => game.Top == "KeyBoardIntialHelp", what: "the keyboard help");
        // Shows that the lock is still on; without this the key might be pressed after it, and the
        // test would prove nothing.
        Assert.False(game.IsReady);
        game.Key(Key.Space);
        game.Wait(0.5f);
        Assert.Equal("MainScreen", game.Top);
    }

    /// <summary>Before the game buttons answer they rest faded, so a tap that is not heard is not asked for.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGameButtonsLookReadyOnlyOnceTheyAnswer(bool hasKeyboard)
    {
        using var game = new GameDriver(new DriverOptions { HasKeyboard = hasKeyboard });
        if (hasKeyboard)
        {
            game.WaitFor("KeyBoardIntialHelp");
            game.Key(Key.Space);
        }

        game.WaitUntil(() => game.Top == "MainScreen", what: "the main screen");
        var button = game.Find("Btn_FunMode");
        Assert.True(button.Alpha < 0.5f);
        // The assertion sits inside the condition so that it runs at each poll, not just at the
        // end. A button at full alpha that is unusable or still locked fails at once; one that is
        // faded may be either. The wait ends when the alpha reaches 1.
        game.WaitUntil(() =>
        {
            Assert.True(button.Alpha < 1 || (button.Get<Button>().IsUsable && game.IsReady), "a ready-looking button is deaf");
            return button.Alpha == 1;
        }, within: 6, what: "the buttons to wake");
    }

    // The room's pack comes by itself a few seconds after launch when the disk has room; the button then opens it
    // whatever the disk holds later.
    [Theory]
    [InlineData(true, "NewCCSpaceError")]
    [InlineData(false, "TovikRoomRewamp")]
    public void OnAFullDiskTheRoomButtonOpensTheRoomOnlyIfItsPackCameBefore(bool isFullFromLaunch, string opens)
    {
        using var game = new GameDriver(new DriverOptions { PacksFromStore = true });
        if (isFullFromLaunch)
            game.Device.FreeBytes = 0;
        game.ReachMainScreen();
        var room = AssetBundleManager.Instance.TovikRoomRevampBundle.Name;
        // With a disk full from launch the pack is not waited for, as the condition holds at once.
        // Otherwise the room must be loaded before the disk is filled, which then happens in both
        // cases before the tap.
        game.WaitUntil(() => isFullFromLaunch || AssetBundleManager.Instance.Loaded(room) is not null, what: "the room");
        game.Device.FreeBytes = 0;
        game.Tap("TovikRoomBtn");
        game.Wait(2);
        Assert.Equal([opens, "MainScreen"], StackManager.Instance.OpenScreens);
    }

    [Fact]
    public void ADoubleTapOnALevelOpensTheGameOnce()
    {
        using var game = AtTheLevels();
        game.Tap("Btn_InterMediate");
        // The second tap falls on another level, so the mode checked below tells which of the two
        // was obeyed: Intermediate, the first.
        game.Tap("Btn_Beginner");
        game.Wait(3);
        Assert.Equal(["LearnToSpell_Gameplay", "MainScreen"], StackManager.Instance.OpenScreens);
        Assert.Equal(ConstantData.LEARNTOSPELLMODE.Intermediate, ConstantData._LearnToSpellMode);
    }

    [Theory]
    [InlineData(1, "LearnToSpellSelection")]
    [InlineData(2.5f, "SelectGrade")]
    public void TheGradeButtonMustBeHeld(float seconds, string top)
    {
        using var game = AtTheLevels();
        game.Press("Grades/btn_Grade");
        // One second is too short and leaves the selection open, while 2.5 seconds opens the
        // grades, so the time to hold lies between them. The wait after the release lets any
        // change of screen finish before the top is read.
        game.Wait(seconds);
        game.Release();
        game.Wait(4);
        Assert.Equal(top, game.Top);
        Assert.Equal(0, game.Find("MainScreen/SafeArea").Alpha);
    }

    [Fact]
    public void TheLastGradeStaysOnAndEveryTapResetsThePositions()
    {
        using var game = new GameDriver();
        game.ReachMainScreen();
        StackManager.Instance.SpawnUIScreen("SelectGrade");
        game.Wait(0.5f);
        foreach (var grade in GradeChoice.Grades)
        {
            // The position is set to 7 again before each tap; otherwise only the first grade would
            // be shown to reset it.
            GameDataManager.Instance.SetPrefsValue("BingoModeCurrentIndex", 7);
            game.TapWhenReady($"Btn_{grade}");
            Assert.Equal(0, GameDataManager.GetPrefsValueInt("BingoModeCurrentIndex"));
        }

        // After one tap on each grade in turn, Nounwords alone is on, so there is still a grade to
        // play with.
        Assert.Equal(["Nounwords"], GradeChoice.Grades.Where(GradeChoice.IsGradeOn));
    }

    [Fact]
    public void AnyChoiceOfGamesSitsOnTheBoardWithoutOverlap()
    {
        using var game = new GameDriver();
        game.ReachMainScreen();
        // Tries each count from nine down to one, taking the games once from the start and once
        // from the end of the list. Four games means 0 to 3 and then 5 to 8, so tiles of different
        // games are laid out; for nine both choices are the same.
        foreach (var (count, first) in from count in Enumerable.Range(1, 9)
            .Reverse()
                                       from first in new[] { 0, 9 - count }
                                       select (count, first))
        {
            // A stored 0 shows a game and 1 hides it. The key adds "Mode" only to names that do
            // not already end with it, so a game called XMode is stored under isXModeVisible and
            // one called X under the same pattern.
            foreach (var (i, mode) in GameMode.All.Index())
                GameDataManager.Instance.SetPrefsValue(mode.Name.EndsWith("Mode") ? $"is{mode.Name}Visible"
                    : $"is{mode.Name}ModeVisible", i >= first && i < first + count ? 0 : 1);
            // Applies the stored choices to the board; the tiles are measured after it.
            ConstantData.Instance.CheckToggleStatus();

            // Shrinking the tiles by 1 lets neighbours touch without counting as an overlap.
            var tiles = game.Find("FirstModesList").Children.Where(button => button.IsActive)
                .Select(button => button.CanvasBounds.Grown(-1)).ToList();
            var board = game.Find("BoardImage").CanvasBounds.Grown(-26);
            Assert.Equal(count, tiles.Count);
            // A tile overlaps itself, so a count of 1 means that it overlaps no other.
            Assert.All(tiles, tile => Assert.True(board.Contains(tile.Min) && board.Contains(tile.Max)
                && tiles.Count(tile.Overlaps) == 1, $"{count} from {first}"));
        }
    }

    [Theory]
    [InlineData("MainScreen")]
    [InlineData("QuitConformPopup")]
    [InlineData("SentenceModeSelction")]
    [InlineData("FunModeSelection")]
    [InlineData("SelectGrade")]
    [InlineData("StickerScreen")]
    public void TheArrowKeysReachEveryControl(string screen)
    {
        using var game = new GameDriver(new DriverOptions { HasKeyboard = true });
        game.WaitFor("KeyBoardIntialHelp");
        game.Key(Key.Space);
        game.ReachMainScreen();
        if (screen != "MainScreen")
            StackManager.Instance.SpawnUIScreen(screen);
        game.Wait(2);
        // The first arrow key puts the selection on some control, which is where the search
        // starts.
        game.Key(Key.Right);

        List<Selectable> reached = [game.Stage.Events.Selected!];
        // A breadth-first search over the arrow keys. The loop reads the count anew each time, so
        // controls found on the way are tried as well, and it ends when no key leads anywhere new.
        // Union keeps the order and drops repeats, so the entries already tried stay in front of
        // i.
        for (var i = 0; i < reached.Count; i++)
        {
            foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down })
            {
                // The selection goes back to the control under test before each key, because the
                // last key may have moved it away.
                KeyboardNavigationController.Instance.Select(reached[i]);
                game.Key(key);
                reached = [.. reached.Union([game.Stage.Events.Selected!])];
            }
        }

        var controls = StackManager.Instance.PeekScreen()!.InChildren<Selectable>()
            .Where(control => control is { IsUsable: true, TakesKeyboardFocus: true });
        // Controls that no path of arrow keys reached are listed by path, which names them in the
        // failure.
        Assert.Empty(controls.Except(reached).Select(control => control.Node.Path));
    }

    // Up from any game in the board's top row reaches a button above the board, and Down goes back to that game; along the
    // top, Left and Right walk the buttons in the order that they stand, across the gap between the two corners.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void TheArrowsGoUpFromTheBoardAndBackAndAlongTheTop(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { HasKeyboard = true, Size = new Vector2(width, height) });
        game.WaitFor("KeyBoardIntialHelp");
        game.Key(Key.Space);
        game.ReachMainScreen();
        game.Wait(2);
        game.Key(Key.Right);
        var controls = StackManager.Instance.PeekScreen()!.InChildren<Selectable>()
            .Where(control => control is { IsUsable: true, TakesKeyboardFocus: true }).ToList();
        var games = game.Find("FirstModesList").InChildren<Selectable>().ToHashSet();
        // The top row is made of the games whose height is within 1 of the highest one, which
        // allows for rounding in the layout.
        var topRow = games.Where(control => MathF.Abs(control.Node.CanvasPosition.Y - games.Max(other => other.Node.CanvasPosition.Y)) < 1);
        // Whatever takes the focus outside the list of games counts as standing above the board,
        // sorted from left to right. A new control placed elsewhere on the screen would join this
        // row and change the order expected below.
        var above = controls.Except(games).OrderBy(control => control.Node.CanvasPosition.X).ToList();

        // Selects the given control first, so that each step is independent of where the last one
        // ended.
        Selectable After(Selectable from, Key key)
        {
            KeyboardNavigationController.Instance.Select(from);
            game.Key(key);
            return game.Stage.Events.Selected!;
        }

        Assert.All(topRow, tile =>
        {
            var reached = After(tile, Key.Up);
            Assert.Contains(reached, above);
            Assert.Equal(tile, After(reached, Key.Down));
        });
        // For buttons A, B and C, Right from A and B must give B and C, and Left from B and C must
        // give A and B. The ends are left out, as nothing is expected beyond them.
        Assert.Equal(above.Skip(1), above.SkipLast(1).Select(button => After(button, Key.Right)));
        Assert.Equal(above.SkipLast(1), above.Skip(1).Select(button => After(button, Key.Left)));
    }

    /// <summary>
    /// Leaves the game on the level selection of Learn to Spell. The caller must dispose of the
    /// driver.
    /// </summary>
    static GameDriver AtTheLevels()
    {
        var game = new GameDriver();
        game.ReachMainScreen();
        game.Tap("Btn_LearnToSpell");
        game.WaitFor("LearnToSpellSelection");
        return game;
    }
}
