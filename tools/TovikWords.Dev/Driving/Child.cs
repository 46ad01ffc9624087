using TovikWords.Game.Games.Arcade.Bingo;
using TovikWords.Game.Games.Arcade.Bubble;
using TovikWords.Game.Games.Arcade.Memory;
using TovikWords.Game.Games.Frame;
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
    };

    extension(GameDriver game)
    {
        public bool IsNextUp => game.IsReady && game.TryFind("NextButton") is { AnchoredPosition.Y: >= 60 };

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
            game.ReachMainScreen();
            game.Tap(Buttons[screen]);
            game.WaitUntil(() => game.Top != "MainScreen");
            if (game.Top != screen)
                game.TapWhenReady(level);
            game.WaitUntil(() => game.Top == screen);
        }

        public void AwaitQuestion() =>
            game.WaitUntil(() => game.IsReady && game.NextMove() is not null, what: "something to answer");

        /// <summary>Gives one right answer, as soon as one can be given.</summary>
        public void Answer()
        {
            game.AwaitQuestion();
            game.NextMove()!();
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
                game.NextMove()?.Invoke();
            }
        }

        public void LeaveGame()
        {
            game.Ready();
            game.Key(Key.Escape);
            game.Key(Key.Escape);
            game.WaitUntil(() => game.Top == "MainScreen");
        }

        Action? NextMove()
        {
            if (game.Stage.Find<CollectSticker>() is not null)
            {
                return game.Find("Bottom-Board").AnchoredPosition.Y == -218
                    && game.Find("StickerParent") is { AnchoredPosition.X: 0 } strip
                    ? () => game.Drag(strip.Children[1].Children[0], "Slot_9")
                    : null;
            }

            if (game.Stage.Find<StampCollection>() is not null)
                return game.TryFind("MainPanel1") is { IgnoresPointer: false } stamp ? () => Slowly(stamp) : null;
            if (game.Slots is [var slot, ..])
                return game.Tiles.Find(tile => tile.Word == slot.Word) is { Node.Parent.Scale.X: 1 } match ? () =>
                    game.Drag(match.Node, slot.Node) : null;

            var choices = game.Choices;
            if (game.Stage.Find<MemoryCard_Gameplay>() is not null)
                return choices.Count > 0 ? () =>
                    game.Tap(choices.MinBy(card => choices.Count(other => other.Word == card.Word)).Node) : null;
            return choices.Find(choice => choice.Word == game.AskedWord).Node is { } right ? () => game.Tap(right) : null;

            void Slowly(Node node)
            {
                game.Tap(node);
                game.Wait(1);
            }
        }
    }
}
