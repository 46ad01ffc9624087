using TovikWords.Game.Games.Arcade.Bingo;
using TovikWords.Game.Games.Arcade.Bubble;
using TovikWords.Game.Games.Arcade.Jumping;
using TovikWords.Game.Games.Arcade.Memory;
using TovikWords.Game.Games.Arcade.Running;
using TovikWords.Game.Games.Arcade.Ufo;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Games.Puzzles.Crossword;
using TovikWords.Game.Games.Puzzles.Flashcards;
using TovikWords.Game.Games.Puzzles.WordSearch;
using TovikWords.Game.Games.WordBuilding.StickyNotes;
using TovikWords.Game.Games.WordBuilding.TapTheWord;
using TovikWords.Game.Rewards.Stamps;
using TovikWords.Game.Rewards.Stickers;

namespace TovikWords.Dev.Driving;

/// <summary>
/// Plays the games as a child who knows every answer would: by tapping and dragging, whenever there is something to do.
/// </summary>
public static class Child
{
    /// <summary>Each game's button on the main screen.</summary>
    public static IReadOnlyDictionary<string, string> Buttons { get; } = new Dictionary<string, string>
    {
        ["TapTheWord_GamePlay"] = "Btn_TapTheWord",
        ["StickyNotes_GamePlay"] = "Btn_StickyNotes",
        ["LearnToSpell_Gameplay"] = "Btn_LearnToSpell",
        ["FillTheBlank_GamePlay"] = "Btn_FillTheBlank",
        ["Sentence_Gameplay"] = "Btn_SetenceMode",
        ["BingoMode_Gameplay"] = "Btn_BingoMode",
        ["MemoryCard_Gameplay"] = "Btn_MemoryCard",
        ["PopTheBubble_GamePlay"] = "Btn_PopTheBubble",
        [WordSearchManager.ScreenName] = "Btn_WordSearchMode",
        ["CrossWord_Gameplay"] = "Btn_CrossWordMode",
        ["FlashCardsMode_Gameplay"] = "Btn_FlashCards",
        ["MonthsName_Gameplay"] = "Btn_MonthsNameMode",
    };

    /// <summary>The fun games that have no Next, and so no round for the board games' tours and tests.</summary>
    public static IReadOnlyDictionary<string, string> GamesWithoutNext { get; } = new Dictionary<string, string>
    {
        ["TovikRunning_Gameplay"] = "Btn_TovikRunningMode",
        ["UFOMode_GamePlay"] = "Btn_UFOMode",
        ["TovikJumping_GamePlay"] = "Btn_TovikJumpingMode",
    };

    /// <summary>The games whose buttons are on the fun-games screen; after the list that it takes in.</summary>
    static readonly HashSet<string> FunGames = [WordSearchManager.ScreenName, "CrossWord_Gameplay", "MonthsName_Gameplay", .. GamesWithoutNext.Keys];

    /// <summary>The games without a reward between boards.</summary>
    public static IReadOnlySet<string> Puzzles { get; } = new HashSet<string> { "FlashCardsMode_Gameplay", "MonthsName_Gameplay" };

    extension(GameDriver game)
    {
        public bool IsNextUp => game.IsReady && game.TryFind("NextButton") is { AnchoredPosition.Y: >= NextButton.RaisedY };

        /// <summary>The tiles that can be taken now.</summary>
        public List<WordString> Tiles =>
            [.. game.Stage.Running<WordString>().Where(tag => tag.Node.TryGet<BoxCollider>() is { IsRunning: true })];

        /// <summary>The slots that still want a tile, in reading order.</summary>
        public List<WordString> Slots =>
            [.. game.Stage.Running<WordString>().Where(tag => tag.Node.TryGet<BoxCollider>() is null && !tag.IsSolved)];

        /// <summary>The cards, notes, balloons or bubbles that take a tap now, with their words.</summary>
        public List<(string Word, Node Node)> Choices =>
        [
            .. from button in game.Stage.FindActive("Boards")?.InChildren<Button>() ?? []
               where button.IsUsable
               select (button.Node.InChildren<Text>().First().Value, button.Node),
        ];

        /// <summary>The word that a tapping game is asking for.</summary>
        public string? AskedWord => game.Stage.Running<WordGame>().FirstOrDefault() switch
        {
            TapTheWord_GamePlay balloons => balloons.RightSightWord,
            StickyNotes_GamePlay notes => notes.SightWord,
            BingoModeGameplay bingo => bingo.SightWordText,
            PopTheBubble_GamePlay bubbles => bubbles.SightWord,
            UFOMode_GamePlay saucer => saucer.AskedWord,
            _ => null,
        };

        public void ReachMainScreen()
        {
            game.WaitFor("MainScreen");
            game.WaitUntil(() => game.IsReady && game.Find("Btn_FunMode").Get<Button>().IsUsable,
                what: "the game buttons to wake");
            game.Wait(1.5f);
            game.Ready();
        }

        public void OpenGame(string screen, string level = "Btn_Beginner")
        {
            if (FunGames.Contains(screen))
            {
                game.OpenFunGame(screen, Buttons.GetValueOrDefault(screen) ?? GamesWithoutNext[screen]);
                return;
            }

            game.ReachMainScreen();
            game.Tap(Buttons[screen]);
            game.WaitUntil(() => game.Top != "MainScreen");
            if (game.Top != screen)
                game.TapWhenReady(level);
            game.WaitUntil(() => game.Top == screen);
        }

        public void OpenGameWithoutNext(string screen) => game.OpenFunGame(screen, GamesWithoutNext[screen]);

        /// <summary>Opens a game of the fun-games screen.</summary>
        public void OpenFunGame(string screen, string button)
        {
            game.ReachMainScreen();
            game.Tap("Btn_FunMode");
            game.WaitUntil(() => game.Top == "FunModeSelection");

            // The first press of a game that has not been fetched yet fetches it; the next opens it.
            for (var press = 0; press < 3 && game.Top != screen; press++)
            {
                game.TapWhenReady(button);
                game.WaitUntil(() => game.Top == screen || (game.IsReady && game.TryFind("progressIcon") is not
                { IsActive: true }), within: 60, what: "the game or its pack");
            }

            game.WaitUntil(() => game.Top == screen);
        }

        /// <summary>Runs as a child who catches every book would, until the condition holds.</summary>
        public void RunUntil(Func<bool> condition, float within = 240)
        {
            game.WaitUntil(() =>
            {
                game.Make(game.NextMove());
                return condition();
            }, within, what: "the run to get there");
        }

        /// <summary>Runs, catching books, for a while.</summary>
        public void RunFor(float seconds)
        {
            for (var frame = 0; frame < seconds / GameDriver.FrameTime; frame++)
            {
                game.Make(game.NextMove());
                game.Frames();
            }
        }

        public void AwaitQuestion() =>
            game.WaitUntil(() => game.IsReady && game.NextMove() is not null, what: "something to answer");

        /// <summary>Gives one right answer, as soon as one can be given.</summary>
        public void Answer()
        {
            game.AwaitQuestion();
            game.Make(game.NextMove());
        }

        /// <summary>Answers boards, and collects rewards, until the Next button is up.</summary>
        public void PlayUntilNext()
        {
            for (var moves = 0; !game.IsNextUp; moves++)
            {
                game.WaitUntil(() => game.IsNextUp || (game.IsReady && game.NextMove() is not null), within: 60,
                    what: "an answer or Next");
                if (moves > 40)
                    throw new DriverException($"{game.Top} never ends.");
                game.Make(game.NextMove());
            }
        }

        public void LeaveGame()
        {
            game.Ready();
            game.Key(Key.Escape);
            game.Key(Key.Escape);
            game.WaitUntil(() => game.Top == "MainScreen");
        }

        /// <summary>The right thing to do now in a game or a reward, if there is one.</summary>
        public Move? NextMove()
        {
            if (TovikRunning_Gameplay.Instance is { } runner)
                return game.IsReady ? game.RunnerMove(runner) : null;
            if (game.Stage.Find<CollectSticker>() is not null)
            {
                var isBoardUp = game.TryFind("Bottom-Board") is { AnchoredPosition.Y: -218 };
                return isBoardUp && game.TryFind("StickerParent") is { AnchoredPosition.X: 0 } strip
                    && strip.Children[1].Children is [var sticker, ..]
                    ? new Move(sticker, game.Find("Slot_9"))
                    : null;
            }

            if (game.Stage.Find<StampCollection>() is not null)
                return game.TryFind("MainPanel1") is { IgnoresPointer: false } stamp ? new Move(stamp, Pause: 1) : null;
            if (game.Stage.Find<CrossWord_Gameplay>() is { } crossword)
                return crossword.CanInput && crossword.RightLetterButton is { } letter ? new Move(letter) : null;
            if (game.Stage.Find<TovikJumpingMode_GamePlay>() is { } jumping)
                return game.JumpingMove(jumping);
            if (game.Stage.Find<FlashcardsMode_Gameplay>() is { } cards)
                return cards.IsWaitingForNext ? new Move(game.Find("Btn_Next")) : null;
            if (game.Slots is [var slot, ..])
            {
                var match = game.Tiles.Find(tile => tile.Word == slot.Word);
                return match is { Node.Parent.Scale.X: 1 } ? new Move(match.Node, slot.Node) : null;
            }

            if (game.Stage.Find<WordSearchManager>() is { } search)
                return game.NextWordToFind(search);
            var choices = game.Choices;
            var right = game.Stage.Find<MemoryCard_Gameplay>() is not null && choices.Count > 0
                ? choices.MinBy(card => choices.Count(other => other.Word == card.Word))
                : choices.Find(choice => choice.Word == game.AskedWord);
            return right.Node is null ? null : new Move(right.Node);
        }

        /// <summary>
        /// A tap when one is due: to start the first run, to jump up to a book with the asked word, or to leap over a book
        /// without it. The nearest book ahead decides; one with the asked word on the ground is run into.
        /// </summary>
        Move? RunnerMove(TovikRunning_Gameplay runner)
        {
            // The hand asks for the first tap before the run begins: looked for in every frame of the run, it cost a search of the
            // whole tree in each.
            if (!runner.IsRunningForWordCollection)
                return game.TryFind("Hand_ClickParent") is not null ? new Move(game.Find("UIPanel")) : null;
            if (runner.IsAirborne || runner.RunnerBounds is not { } runnerBox)
                return null;
            var next = runner.Books.Select(book => (Book: book, Gap: book.Collider.Bounds.Min.X - runnerBox.Max.X))
                .FirstOrDefault(ahead => ahead.Gap >= 0);
            var isDue = next.Book is { } book && (book.IsHigh, runner.IsAsked(book)) switch
            {
                (true, true) => next.Gap is >= 80 and <= 200,
                (false, false) => next.Gap is >= 20 and <= 170,
                _ => false,
            };
            return isDue ? new Move(game.Find("UIPanel")) : null;
        }

        /// <summary>A right slab of the ice, or a word log and its zone.</summary>
        Move? JumpingMove(TovikJumpingMode_GamePlay jumping)
        {
            if (jumping.OpenLogs.FirstOrDefault() is ({ } log, { } zone))
                return new Move(log, zone, Pause: 0.3f);
            return jumping.AskedWord is { } asked && jumping.AnswerableSlabs.FirstOrDefault(slab => slab.Word == asked).Node is { } right
                ? new Move(right)
                : null;
        }

        // A drag from the first letter of a word still to find to its last, once lines may be drawn.
        Move? NextWordToFind(WordSearchManager search)
        {
            if (!search.Selection.isDrawingEnabled || search.Selection.IsDragging
                || search.currentWords.FirstOrDefault(word => !search.FoundWords[word]) is not { } word
                || search.PositionsOf(word) is not { Count: > 0 } cells
                || (search.CellAt(cells[0]), search.CellAt(cells[word.Length - 1])) is not ({ } first, { } last))
            {
                return null;
            }

            return new Move(first.Node, last.Node, Pause: 0.1f);
        }

        public void Make(Move? move)
        {
            if (move is null)
                return;
            if (move.To is null)
                game.Tap(move.From);
            else
                game.Drag(move.From, move.To);
            if (move.Pause > 0)
                game.Wait(move.Pause);
        }
    }

    /// <summary>A tap, or with somewhere to go, a drag.</summary>
    public sealed record Move(Node From, Node? To = null, float Pause = 0);
}
