/*
 * Plays the games from launch to leaving and checks what they share: stored progress, pacing
 * between boards, refusal of wrong input, the mascot and play by keyboard. Launch gives a driver
 * on the main screen with chosen settings, and OnKeys gives one with a keyboard and a game already
 * open; KeyTo then steers the selection. A test usually waits for the question, acts through the
 * driver, lets game time pass and looks at the stage, the clips heard or the stored values.
 * Settings must be in place before a game is opened.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Tests.Games;

/// <summary>What holds for every game, played through the real input path.</summary>
public class RoundTests
{
    /// <summary>
    /// Built from the table of game buttons, so a game added there is covered by the theories that
    /// use this list.
    /// </summary>
    public static TheoryData<string> Screens => [.. Child.Buttons.Keys];

    /// <summary>The games that end each board with Next and keep the mascot in his place; the puzzles walk him in.</summary>
    public static TheoryData<string> BoardGames => [.. Child.Buttons.Keys.Where(screen => !Child.Puzzles.Contains(screen))];

    [Theory]
    [InlineData("TapTheWord_GamePlay", "TapTheWord", "IsTapTheWordHelp", 3, 0)]
    [InlineData("StickyNotes_GamePlay", "StickyNotes", "IsStickyNotesHelp", 10, 0)]
    [InlineData("LearnToSpell_Gameplay", "LearnToSpell", "IsLearnToSpellHelp", 4, 4)]
    [InlineData("FillTheBlank_GamePlay", "FillTheBlank", "IsFillTheBlankHelp", 12, 12)]
    [InlineData("Sentence_Gameplay", "SentenceMode", "IsSentenceHelp", 2, 2)]
    [InlineData("BingoMode_Gameplay", "BingoMode", "IsBingoFirstTimeHelp", 32, 0)]
    [InlineData("MemoryCard_Gameplay", "MemoryCard", "IsMemoryCardHelp", 12, 12)]
    [InlineData("PopTheBubble_GamePlay", "PopTheBubble", "IsPopTheBubbleHelp", 4, 0)]
    public void TwoRoundsFromTheTutorialStoreThePositionAndBringGoodJob(string screen, string key, string helpKey, int position,
        int successes)
    {
        using var game = Launch(("isRandomSightWord", 1));
        var counted = 0;
        // Listening starts before the game is opened so that no success is missed; games whose
        // expected count is 0 must not raise the event at all.
        GameplayEventScreenManager.Instance.Succeeded.Add(_ => counted++);

        game.OpenGame(screen);
        for (var round = 0; round < 2; round++)
        {
            game.PlayUntilNext();
            game.Tap("NextButton");
        }

        // The second tap on Next leads to a further board, and the values are read once Next is up
        // there and GoodJob is on stage.
        game.WaitUntil(() => game.TryFind("GoodJob") is not null && game.IsNextUp);
        Assert.Equal((position, 1, successes),
            (GameDataManager.GetPrefsValueInt($"{key}CurrentIndex"), GameDataManager.GetPrefsValueInt(helpKey), counted));
        game.LeaveGame();
        Assert.Null(game.TryFind("Rabbit_Running"));
        Assert.Null(LionSpineGameplay.Instance);
    }

    [Fact]
    public void LearnToSpellBringsItsSecondBoardSoonAndNeverLeavesTheSceneEmpty()
    {
        using var game = Launch(("isRandomSightWord", 1), ("IsLearnToSpellHelp", 1));
        game.OpenGame("LearnToSpell_Gameplay");
        game.AwaitQuestion();
        // Both boards have a node of this name, so the first is kept to tell by identity that
        // another has replaced it.
        var first = game.Find("TopPanel");
        // Plays out the board; a null move means that nothing is left to do on it.
        while (game.NextMove() is { } move)
            game.Make(move);

        var (waited, emptyFrames) = (0f, 0);
        // Adds up game time frame by frame until a move is possible again. The bound of 20 seconds
        // only stops an endless loop; the real limit of 10 is checked afterwards.
        for (; game.NextMove() is null; waited += GameDriver.FrameTime)
        {
            game.Frames();
            // A frame counts as empty when no active TopPanel touches the screen, so the old panel
            // may leave only as the new one comes in.
            if (!game.Stage.Root.Descendants().Any(node => node is { Name: "TopPanel", IsActiveInHierarchy: true }
                && node.CanvasBounds.Overlaps(game.Stage.Root.CanvasBounds)))
                emptyFrames++;
            Assert.InRange(waited, 0, 20);
        }

        Assert.NotSame(first, game.Find("TopPanel"));
        Assert.InRange(waited, 0, 10);
        Assert.Equal(0, emptyFrames);
    }

    [Theory]
    [InlineData("TapTheWord_GamePlay", "MainPanel")]
    [InlineData("StickyNotes_GamePlay", "MainPanel")]
    [InlineData("LearnToSpell_Gameplay", "MainPanel")]
    [InlineData("FillTheBlank_GamePlay", "MainPanel")]
    [InlineData("Sentence_Gameplay", "MainPanel")]
    [InlineData("PopTheBubble_GamePlay", "MainPanel")]
    [InlineData("MemoryCard_Gameplay", "MemoryCardPanel")]
    [InlineData("BingoMode_Gameplay", "MainPanel")]
    public void AfterNextTheNextBoardIsInSightWithinASecondAndAHalf(string screen, string boardName)
    {
        using var game = Launch();
        game.OpenGame(screen);
        game.PlayUntilNext();
        // The next board bears the same name, so the finished one is kept to be left out of the
        // search.
        var finished = game.Find(boardName);
        game.Tap("NextButton");

        var window = game.Stage.Root.CanvasBounds;
        var waited = 0f;
        // A board is in sight once some active part of it, or the board itself, overlaps the
        // window and is narrower than it. The width test matters because a container as wide as
        // the window could overlap it before anything inside has arrived.
        for (; !game.Stage.Root.Descendants().Any(node => node.Name == boardName && node.IsActiveInHierarchy && node != finished
            && node.Descendants().Prepend(node).Any(part => part.IsActiveInHierarchy
                && part.CanvasBounds.Size.X < window.Size.X && part.CanvasBounds.Overlaps(window))); waited += GameDriver.FrameTime)
        {
            game.Frames();
            Assert.InRange(waited, 0, 6);
        }

        Assert.InRange(waited, 0, 1.5f);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void CanBeLeftAtAnyMomentAndSurvivesAPositionOutsideTheList(string screen)
    {
        // These are the names under which the positions are stored; each is set to 9999, to fall
        // outside the word list.
        string[] keys = ["TapTheWord", "StickyNotes", "LearnToSpell", "FillTheBlank", "SentenceMode", "BingoMode", "MemoryCard",
            "PopTheBubble"];
        using var game =
            Launch([("isRandomSightWord", 1), ("IsLearnInUpperCase", 1), .. keys.Select(key => ($"{key}CurrentIndex", 9999))]);
        // Pairs of answers given and seconds waited, from leaving 0.1 seconds after opening to
        // leaving 1.7 seconds after a second answer. They share one driver, so each later opening
        // also shows that the last leaving left nothing behind to hinder it.
        foreach (var (answers, seconds) in new[] { (0, 0.1f), (0, 2), (1, 0.2f), (2, 1.7f) })
        {
            game.OpenGame(screen, level: "Btn_InterMediate");
            for (var i = 0; i < answers; i++)
                game.Answer();
            game.Wait(seconds);
            game.LeaveGame();
            Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
        }
    }

    [Theory]
    [InlineData("TapTheWord_GamePlay")]
    [InlineData("StickyNotes_GamePlay")]
    [InlineData("BingoMode_Gameplay")]
    [InlineData("PopTheBubble_GamePlay")]
    public void AWrongTapChangesNothingAndIdlingBringsTheWordAgain(string screen)
    {
        // The help of these games is marked as done, so each opens on an ordinary board and not on
        // its guided one.
        using var game =
            Launch(("IsTapTheWordHelp", 1), ("IsStickyNotesHelp", 1), ("IsBingoFirstTimeHelp", 1), ("IsPopTheBubbleHelp", 1));
        game.OpenGame(screen);
        game.AwaitQuestion();
        // Kept before the wrong tap, to be compared once the word has been heard again.
        var (asked, choices) = (game.AskedWord!, game.Choices);

        game.Tap(choices.First(choice => choice.Word != asked).Node);
        Assert.Contains("no-no", game.Heard());
        Assert.False(game.IsReady);

        // The word's clip has its name in lower case. Waiting without input for up to 20 seconds
        // lets the idle reminder come.
        game.WaitUntil(() => game.Heard().Contains(asked.ToLowerInvariant()), within: 20);
        game.Wait(2);
        Assert.Equal(asked, game.AskedWord);
        Assert.Equal(choices, game.Choices);
    }

    [Theory]
    [InlineData("TapTheWord_GamePlay")]
    [InlineData("PopTheBubble_GamePlay")]
    public void AHintDoesNotReopenAnAnsweredBoard(string screen)
    {
        using var game = Launch();
        game.OpenGame(screen);
        game.Answer();
        game.Wait(0.2f);
        // Raises the hint by hand 0.2 seconds after the answer, a moment that waiting for an idle
        // spell would not hit. If the hint opened the board again, the choices would no longer be
        // empty.
        LionSpineGameplay.Instance!.HintDue.Raise(LionSpineGameplay.Instance._LionHint);
        game.Wait(2);
        Assert.Empty(game.Choices);
    }

    [Fact]
    public void StickyNotesPinsUpEachOfTheBoardsWordsOnceWhenItIsWon()
    {
        using var game = Launch(("IsStickyNotesHelp", 1));
        game.OpenGame("StickyNotes_GamePlay");
        game.AwaitQuestion();
        // Read before play, because winning changes what is on the board.
        var onBoard = WordsOn("StickyImage");

        game.PlayUntilNext();
        var pinned = WordsOn("WonNote");
        Assert.Equal(5, onBoard.Distinct().Count());
        // Only the board's words pass through Distinct: a word may be on several notes there, but
        // one pinned twice makes the lists differ.
        Assert.Equal(onBoard.Distinct().Order(), pinned.Order());
        Assert.All(pinned, word => Assert.True(game.Shows(word), word));

        // Collects the text of each node with the given name, whether or not it is in view, which
        // is why Shows is asked separately.
        List<string> WordsOn(string paper) =>
            [.. game.Stage.Root.Descendants().Where(node => node.Name == paper).Select(node => node.Find("Text")!.Get<Text>().Plain)];
    }

    [Fact]
    public void ATileLetGoDuringALockIsDroppedWhenTheLockEnds()
    {
        using var game = Launch();
        game.OpenGame("FillTheBlank_GamePlay");
        game.AwaitQuestion();
        var slot = game.Slots[0];

        // The tile is held before the lock begins, and the move and release fall within its one
        // second. The drop must wait until the lock ends, so the slot is unsolved at once and
        // solved after 1.1 seconds.
        game.Press(game.Tiles[0].Node);
        InputController.Lock(1);
        game.Move(slot.Node);
        game.Release();
        Assert.False(slot.IsSolved);

        game.Wait(1.1f);
        Assert.True(slot.IsSolved);
    }

    [Theory]
    [InlineData("LearnToSpell_Gameplay", "IsLearnToSpellHelp", 0)]
    [InlineData("LearnToSpell_Gameplay", "IsLearnToSpellHelp", 1)]
    [InlineData("Sentence_Gameplay", "IsSentenceHelp", 0)]
    [InlineData("Sentence_Gameplay", "IsSentenceHelp", 1)]
    public void TheHarderLevelTakesItsLastTileFirstUnlessLearningInSequence(string screen, string helpKey, int inSequence)
    {
        // The help is marked as done so that no guided board decides the order of the tiles.
        using var game = Launch((helpKey, 1), ("IsLearnInSequence", inSequence));
        game.OpenGame(screen, level: "Btn_InterMediate");
        game.AwaitQuestion();
        game.Wait(1);
        var last = game.Slots[^1];
        // Were the first and last slots to want the same word, the tile could fit the first one in
        // sequence too, and the check below would prove nothing.
        Assert.NotEqual(game.Slots[0].Word, last.Word);

        game.Drag(game.Tiles.First(tile => tile.Word == last.Word).Node, last.Node);
        game.Wait(1.5f);
        // With the setting at 0 the last tile stays in its slot; at 1 it is refused, because the
        // first slot is still open.
        Assert.Equal(inSequence == 0, last.IsSolved);

        // Three more rounds show that play goes on as usual after the early tile, whether it was
        // taken or sent back.
        for (var round = 0; round < 3; round++)
        {
            game.PlayUntilNext();
            game.Tap("NextButton");
        }
    }

    [Fact]
    public void MemoryRefusesPicksWhileComparingAndShowsAPairAfterThreeMisses()
    {
        using var game = Launch(("IsMemoryCardHelp", 1));
        game.OpenGame("MemoryCard_Gameplay");
        for (var miss = 0; miss < 3; miss++)
        {
            game.AwaitQuestion();
            var cards = game.Choices;
            game.Tap(cards[0].Node);
            // Two cards with different words make a miss; the second tap waits until the game
            // takes input again after the first.
            game.TapWhenReady(cards.First(card => card.Word != cards[0].Word).Node);
            game.Wait(1.2f);
            // With 1.2 seconds gone the two cards are still being compared, so no card may be on
            // offer.
            Assert.Empty(game.Choices);
        }

        // The hand shows a pair; another card is not turned, but points back to it.
        game.AwaitQuestion();
        var hand = game.Find("Hand_ClickParent");
        // Reading Heard empties it, so the flips of the earlier misses do not count below.
        game.Heard();
        game.Tap(game.Choices.First(card => !hand.IsInside(card.Node)).Node);
        game.Wait(0.6f);
        Assert.DoesNotContain("flip", game.Heard());
        Assert.True(hand.Exists());
    }

    [Fact]
    public void TheSliderClosesOnlyWhenItsHandleIsDraggedToTheEnd()
    {
        using var game = Launch();
        game.OpenGame("TapTheWord_GamePlay");
        game.AwaitQuestion();
        // Pixel positions, as the driver taps and drags in the window; the end is 100 pixels to
        // the right of the slider's own position.
        var (handle, end) = (game.PixelOf(game.Find("Slider/Handle")), game.PixelOf(game.Find("Slider")) + new Vector2(100, 0));

        // Neither a tap on the end nor a drag of 100 pixels from the handle's start may close the
        // game.
        game.Tap(end);
        game.Drag(handle, handle + new Vector2(100, 0));
        game.Wait(2);
        Assert.Equal("TapTheWord_GamePlay", game.Top);

        game.Drag(handle, end);
        // Back is pressed straight after the slider has been dragged to its end. The two requests
        // together must close the game alone and leave the main screen open.
        StackManager.Instance.OnBackButtonPressed(ignoreTouch: true);
        game.Wait(3);
        Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
    }

    [Theory]
    [MemberData(nameof(BoardGames))]
    public void TovikKeepsHisTailOnScreenThroughABoard(string screen)
    {
        using var game = Launch();
        game.OpenGame(screen);

        // A game may bring him running in from off stage.
        var place = GameScenery.Instance.Mascot.Node;
        game.WaitUntil(() => place.AnchoredPosition.X > 120, what: "Tovik to reach his place");
        var tail = new TailWatch(game.Stage.Camera);
        // Attached only once he is in his place, since the frames of his run from off stage would
        // otherwise count as the nearest.
        LionSpineGameplay.Instance!.Node.With(tail);

        // Twelve idle seconds, the round itself and three seconds after it, so that his different
        // movements all come under the watch.
        game.Wait(12);
        game.PlayUntilNext();
        game.Wait(3);
        Assert.True(tail.Leftmost >= 24, $"The tip of Tovik's tail comes within {tail.Leftmost:0} pixels of the edge.");
    }

    /// <summary>Follows the tip of the mascot's tail, each frame, in pixels from the window's left edge.</summary>
    sealed class TailWatch(Camera camera) : Component
    {
        /// <summary>
        /// Starts at infinity, so the first measured frame replaces it whatever its value.
        /// </summary>
        public float Leftmost { get; private set; } = float.PositiveInfinity;

        protected override void Update()
        {
            if (Node.IsActive && Node.TryGet<Skeleton>() is { } figure)
            {
                // The tip is given in the figure's own space, so it goes through the node's
                // transform to the canvas and then through the camera to pixels.
                var tip = camera.CanvasToPixel(Vector2.Transform(figure.PositionOf("tailTip"), Node.ToCanvas));
                Leftmost = MathF.Min(Leftmost, tip.X);
            }
        }
    }

    [Fact]
    public void TheMascotRunsThenSkatesAndIsIdleBeforeTheNextBoard()
    {
        using var game = Launch();
        game.OpenGame("MemoryCard_Gameplay");
        game.Wait(4);
        var mascot = LionSpineGameplay.Instance!;
        var played = new List<string>();
        // Listed by completion, not by start, so a clip that is cut short does not appear and one
        // played twice appears twice.
        mascot.LionSkeletonAnimation.Completed.Add(played.Add);

        foreach (var _ in Enumerable.Range(0, 2))
        {
            // The first call brings the run and the second the skateboard; 3.75 seconds must be
            // enough for either to end and leave him idle.
            mascot.LionTransition();
            game.Wait(3.75f);
            Assert.Equal("Idle", mascot.LionSkeletonAnimation.Current!.Name);
        }

        Assert.Equal(["Dance_Reverse", "Running_Animation", "Dance_Reverse", "Skateboard_1", "Skateboard_2", "Skateboard_2",
            "Skateboard_3"], played);
    }

    /// <summary>A fresh child on the main screen, with these settings of theirs changed and their words read again.</summary>
    [Theory]
    [InlineData("BingoMode_Gameplay", "IsBingoFirstTimeHelp")]
    [InlineData("MemoryCard_Gameplay", "IsMemoryCardHelp")]
    [InlineData("TapTheWord_GamePlay", "IsTapTheWordHelp")]
    [InlineData("StickyNotes_GamePlay", "IsStickyNotesHelp")]
    public void TheArrowKeysReachEveryAnswerAndEnterGivesIt(string screen, string helpKey)
    {
        using var game = new GameDriver(new DriverOptions { HasKeyboard = true });
        // With a keyboard attached, a help screen comes before the main screen, and Space puts it
        // away.
        game.WaitFor("KeyBoardIntialHelp");
        game.Key(Key.Space);
        game.ReachMainScreen();
        GameDataManager.Instance.SetPrefsValue(helpKey, 1);
        game.OpenGame(screen);
        game.AwaitQuestion();
        game.Ready();
        var choices = game.Choices.Select(choice => choice.Node).ToHashSet();

        // The first arrow press gives the search a selected control to start from.
        game.Key(Key.Right);
        List<Node> reached = [game.Stage.Events.Selected!.Node];
        // A search outwards from the first control: the list grows while it is walked, and its
        // count is read again on each turn. Union drops controls already found and keeps the
        // order, so each is tried once and the loop ends when no arrow leads anywhere new.
        for (var i = 0; i < reached.Count; i++)
        {
            foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down })
            {
                // Each press moves the selection, so the control under test is selected again
                // before the next arrow.
                KeyboardNavigationController.Instance.Select(reached[i].Get<Selectable>());
                game.Key(key);
                reached = [.. reached.Union([game.Stage.Events.Selected!.Node])];
            }
        }

        // Each choice must be among the controls reached; other controls may be reached as well.
        Assert.Superset(choices, reached.ToHashSet());
        // Where no choice bears the asked word, as in a game that asks for none, the first choice
        // will do.
        var right = game.Choices.FirstOrDefault(choice => choice.Word == game.AskedWord, game.Choices[0]).Node;
        KeyboardNavigationController.Instance.Select(right.Get<Selectable>());
        game.Key(Key.Enter);
        Assert.DoesNotContain("no-no", game.Heard());
        game.Wait(1);
        Assert.DoesNotContain(game.Choices, choice => choice.Node == right);
    }

    [Theory]
    [InlineData("TapTheWord_GamePlay", "IsTapTheWordHelp")]
    [InlineData("BingoMode_Gameplay", "IsBingoFirstTimeHelp")]
    [InlineData("StickyNotes_GamePlay", "IsStickyNotesHelp")]
    [InlineData("PopTheBubble_GamePlay", "IsPopTheBubbleHelp")]
    public void OnAGuidedFirstBoardTheKeysReachAnotherAnswerWhichAsksAgainAndOnlyTheRightOneAnswers(string screen, string helpKey)
    {
        // The help flag is 0 here, so the game opens on its guided board.
        using var game = OnKeys(screen, helpKey, isHelpDone: false);
        var asked = game.AskedWord;
        var choices = game.Choices;
        var right = choices.First(choice => choice.Word == asked).Node;
        KeyTo(game, choices.First(choice => choice.Word != asked).Node);
        // Empties the list of clips, so the asked word found below was spoken after Enter.
        game.Heard();
        game.Key(Key.Enter);
        game.Wait(0.6f);
        var heard = game.Heard();
        Assert.Contains(asked!.ToLowerInvariant(), heard);
        Assert.DoesNotContain("wrong", heard);
        // A wrong answer must neither use up a choice nor mark the help as done.
        Assert.Equal((choices.Count, 0), (game.Choices.Count, GameDataManager.GetPrefsValueInt(helpKey)));

        KeyTo(game, right);
        game.Key(Key.Enter);
        game.Wait(1);
        Assert.DoesNotContain(game.Choices, choice => choice.Node == right);
    }

    [Theory]
    [InlineData("LearnToSpell_Gameplay", "IsLearnToSpellHelp")]
    [InlineData("Sentence_Gameplay", "IsSentenceHelp")]
    [InlineData("FillTheBlank_GamePlay", "IsFillTheBlankHelp")]
    [InlineData("MonthsName_Gameplay", "HandHelpForMonthsNameMode")]
    public void TheKeysCarryEveryTileToItsPlaceAndAWrongPlaceSendsItBack(string screen, string helpKey)
    {
        using var game = OnKeys(screen, helpKey);
        var slots = game.Slots;
        // Any tile whose word is not the one the first slot wants, so that dropping it there must
        // fail.
        var wrong = game.Tiles.Find(tile => tile.Word != slots[0].Word)!;
        // The selection goes to the tile's parent, its home, and not to the tile, which moves when
        // it is carried.
        KeyTo(game, wrong.Node.Parent!);
        game.Key(Key.Enter);
        Assert.Equal(wrong.Node, game.Stage.Running<TileDragger>().Single().Held?.Piece);
        KeyTo(game, slots[0].Node);
        game.Wait(0.2f);
        var (carried, place) = (wrong.Node.CanvasBounds, slots[0].Node.CanvasBounds);
        Assert.False(carried.Overlaps(place), "the tile hides its place");
        // Beside means centred on the slot to within 4 units across, and no further above or below
        // than half of both heights plus 20. Two pieces 100 high, for example, may have their
        // centres up to 120 apart.
        Assert.True(MathF.Abs(carried.Centre.X - place.Centre.X) < 4 && MathF.Abs(carried.Centre.Y - place.Centre.Y) < (carried.Height + place.Height) / 2 + 20,
            "the tile is not beside its place");
        game.Key(Key.Enter);
        game.Wait(1.5f);
        // No slot was filled, and the tile is again on offer, lying within one unit of its home.
        Assert.Equal(slots.Count, game.Slots.Count);
        Assert.Contains(wrong, game.Tiles);
        Assert.True(Vector2.Distance(wrong.Node.CanvasPosition, wrong.Node.Parent!.CanvasPosition) < 1, "the tile is not home");

        // A slot drops out of the list once solved, so the first one left is taken each time until
        // none remains.
        while (game.Slots is [var slot, ..])
        {
            game.Ready();
            // Looked up by word on each turn, so that any tile with the right word will do where a
            // letter occurs twice.
            KeyTo(game, game.Tiles.Find(tile => tile.Word == slot.Word)!.Node.Parent!);
            game.Key(Key.Enter);
            KeyTo(game, slot.Node);
            game.Key(Key.Enter);
            game.Wait(0.3f);
            Assert.True(slot.IsSolved, $"\"{slot.Word}\" was not placed");
        }

        game.WaitUntil(() => game.IsNextUp || game.Slots.Count > 0, within: 60, what: "Next or the next board");
    }

    /// <summary>
    /// Opens a game for play by keys alone, with its help marked as done or not before it starts.
    /// The driver is handed over undisposed, and the caller's `using` ends it.
    /// </summary>
    static GameDriver OnKeys(string screen, string helpKey, bool isHelpDone = true)
    {
        var game = new GameDriver(new DriverOptions { HasKeyboard = true });
        game.WaitFor("KeyBoardIntialHelp");
        game.Key(Key.Space);
        game.ReachMainScreen();
        GameDataManager.Instance.SetPrefsValue(helpKey, isHelpDone ? 1 : 0);
        game.OpenGame(screen);
        game.AwaitQuestion();
        game.Ready();
        return game;
    }

    /// <summary>Moves the keyboard frame to a control with the arrow keys, as a child would: the way that it lies.</summary>
    static void KeyTo(GameDriver game, Node target)
    {
        // At most 16 presses, so a control that cannot be reached ends in the failed assertion
        // below and not in an endless loop.
        for (var press = 0; press < 16 && game.Stage.Events.Selected?.Node != target; press++)
        {
            // The longer side of the offset picks the axis, and up is positive: (300, -40) gives
            // Right, (30, -40) gives Down. With nothing selected the offset counts as zero, which
            // also gives Down and so makes a first press.
            var offset = target.CanvasPosition - (game.Stage.Events.Selected?.Node.CanvasPosition ?? target.CanvasPosition);
            game.Key(MathF.Abs(offset.X) > MathF.Abs(offset.Y)
                ? offset.X > 0 ? Key.Right : Key.Left
                : offset.Y > 0 ? Key.Up : Key.Down);
        }

        Assert.Equal(target, game.Stage.Events.Selected?.Node);
    }

    /// <summary>
    /// Starts a driver, writes the settings once the main screen is up, and then has the toggles
    /// and the word list read again, since both were loaded before the change. The caller owns the
    /// driver and must dispose of it.
    /// </summary>
    internal static GameDriver Launch(params (string Key, int Value)[] settings)
    {
        var game = new GameDriver();
        game.WaitFor("MainScreen");
        foreach (var (key, value) in settings)
            GameDataManager.Instance.SetPrefsValue(key, value);
        ConstantData.Instance.CheckToggleStatus();
        SighWordsFill.Instance.FillData();
        return game;
    }
}
