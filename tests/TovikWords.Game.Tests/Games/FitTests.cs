/*
 * Builds the boards and cards of the word games straight from their classes, fills them with each
 * shipped word or sentence, and measures the text on them. A driver is started first, because the
 * word lists and texts come from the running game. The test goes through sight words, then
 * sentences, then the Ice Jump logs, once as written and once in capitals, which take more room.
 * AssertFit does the measuring for all three.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Games.Arcade.Bingo;
using TovikWords.Game.Games.Arcade.Bubble;
using TovikWords.Game.Games.Arcade.Jumping;
using TovikWords.Game.Games.Arcade.Memory;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Games.WordBuilding.FillTheBlank;
using TovikWords.Game.Games.WordBuilding.LearnToSpell;
using TovikWords.Game.Games.WordBuilding.Sentence;
using TovikWords.Game.Games.WordBuilding.StickyNotes;
using TovikWords.Game.Games.WordBuilding.TapTheWord;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Tests.Games;

/// <summary>Every word and sentence that ships stays inside its board and large enough to read.</summary>
public class FitTests
{
    /// <summary>
    /// Measured on the canvas, after the scale of the text's node and its parents.
    /// </summary>
    const float SmallestLetters = 22;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryWordAndSentenceFits(bool inCapitals)
    {
        using var game = new GameDriver();
        game.ReachMainScreen();
        // Both calls come before the loops, which read the lists that they fill.
        SighWordsFill.Instance.GetSightWordsFromClass();
        SighWordsFill.Instance.GetSentencesFromClass();
        var random = new Random(1);

        foreach (var word in SighWordsFill.lstOfSightWords.Select(Cased))
        {
            var spelling = new LearnToSpellBoard(word);
            // Nothing is hidden here, so the panel shows its fullest state and each letter gets
            // measured.
            spelling.CreateTopPanelGridLayout(LearnToSpellRules.Letters(word), hidesLetters: false);
            spelling.CreateBottomPanelLayout(LearnToSpellRules.Letters(word));
            var gapped = new FillTheBlankBoard();
            gapped.ShowWords([word], [[0]]);
            AssertFit(word, spelling.TopPanel, spelling.Tray, gapped.TopPanel,
                new BalloonOption(0, word, random, _ => { }).Card, new StickyNote(1, word, Hue.Sun, 0, _ => { }).Button,
                new BingoCard(0, word, Colour.Black, _ => { }).Node, new MemoryCard(0, word, Colour.Black, 0, _ => { }).Node,
                new Bubble(1, word, 0, _ => { }).Skin, Slab(word, isFar: true), Slab(word, isFar: false));
        }

        foreach (var entry in SighWordsFill.lstOfSentences)
        {
            var sentence = new SentenceText(Cased(entry.Sentence), entry.SightWord);
            var (slots, bubbles) = (new SentenceBoard(), new PopTheBubbleBoard());
            slots.GenerateTopPanelWords(sentence, hidesWords: false);
            slots.DisplayBottomPanelWords(random.Shuffled(sentence.Words));
            bubbles.DisplayTopPanelWords(sentence);
            AssertFit(sentence.Sentence, slots.TopPanel, slots.BottomPanel, bubbles.TopPanel);
        }

        // Ice Jump's logs and zones narrow when a sentence has four words.
        var logs = new LogPanel();
        foreach (var id in Enumerable.Range(1, 87))
        {
            var words = JumpingRules.WordsOf(Cased(LocalizationExtention.GetTextFromID($"Sentence_{id}")));
            // Set before the logs and zones are read, since the number of words decides how wide
            // they are. Each word is then tried on its log and on its zone.
            logs.SetCells(words.Length);
            foreach (var (word, node) in words.Zip(logs.Logs).Concat(words.Zip(logs.Zones)))
            {
                LogPanel.TextOf(node).Value = word;
                AssertFit(word, LogPanel.ImgOf(node));
            }
        }

        // Capitals are made by the invariant culture, so the result is the same on each machine.
        string Cased(string text) => inCapitals ? text.ToUpperInvariant() : text;
    }

    /// <summary>
    /// The far and near slabs are measured separately, as the flag may change how large the text is
    /// drawn.
    /// </summary>
    static Node Slab(string word, bool isFar)
    {
        var slab = new IceSlab(0, 0, isFar, _ => { });
        slab.Text.Value = word;
        return slab.Node;
    }

    static void AssertFit(string what, params Node[] boards)
    {
        foreach (var board in boards)
        {
            // Everything as it stands once it has popped in.
            foreach (var node in board.Descendants().Prepend(board).Where(node => node.Scale.X * node.Scale.Y == 0))
                node.Scaled(1);
            // Texts without a letter, such as empty ones or a lone full stop, are left out.
            foreach (var text in board.InChildren<Text>().Where(text => text.Value.Any(char.IsLetter)))
            {
                var (toCanvas, room) = (text.Node.ToCanvas, board.CanvasBounds);
                var bounds = text.Bounds.Transformed(toCanvas);
                Assert.True(room.Contains(bounds.Min) && room.Contains(bounds.Max), $"\"{what}\" runs off {board.Name}.");
                // M11 is the horizontal scale from the text to the canvas. A font size of 44 drawn
                // at half scale gives 22 and just passes.
                Assert.True(text.FontSize * toCanvas.M11 >= SmallestLetters,
                    $"\"{what}\" is set at {text.FontSize * toCanvas.M11} on {board.Name}.");
            }
        }
    }
}
