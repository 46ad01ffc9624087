/*
 * Lays a sentence out as tiles on a sign, with a row of tappable word bubbles below. The board
 * judges nothing: the gameplay class fills the sign, then the bubbles, and decides when taps
 * count. Tiles and bubbles are built at scale zero, so they stay unseen until the caller pops them
 * in. Each fill destroys the one before, which lets one board serve both sentences of a round.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Bubble;

/// <summary>The sentence on a seaside sign, with a gap for its sight word, and the bubbles that float below it.</summary>
sealed class PopTheBubbleBoard
{
    public const float RestingX = 56;
    public const float BubblesY = -127;
    const float RowLimit = 700;

    public Node TopPanel { get; } = Node.Art("TopPanel", "games/bubble/sign").At(RestingX, 132);

    public Node BottomPanel { get; } = Node.Group("BottomPanel").At(RestingX + 20, BubblesY);

    public Node Node => field ??= Node.Fill("MainPanel", TopPanel, BottomPanel);

    public List<Node> Tiles { get; } = [];

    /// <summary>The tiles that stand for the sight word.</summary>
    public List<Node> Blanks { get; } = [];

    public List<Bubble> Bubbles { get; } = [];

    public float FontSize { get; private set; }

    public void DisplayTopPanelWords(SentenceText sentence)
    {
        var size = PopTheBubbleRules.SizeFor(sentence.TotalWordLength);
        var style = new TextStyle(FontSize = size.FontSize, Palette.Ink);
        TopPanel.DestroyChildren();
        Tiles.Clear();
        Blanks.Clear();
        foreach (var (i, word) in sentence.Words.Index())
        {
            var isBlank = sentence.IsSightWord(word);
            // Three letters show as _ _ _, but the width below is measured from the real word,
            // since that word later lands in the gap.
            var shown = isBlank ? string.Join(' ', Enumerable.Repeat('_', word.Length)) : word;
            var width = Text.Measure(word, style).X + (isBlank ? 34 : 8);
            Tiles.Add(Node.Area($"TopPanelWord_{i + 1}", width, size.WordHeight,
                isBlank ? BoardArt.Gap("Gap", width, size.WordHeight + 6) : null,
                Node.Label("Txt_Word", shown, style, isBlank ? width - 18 : 0)).Scaled(0));
            if (isBlank)
                Blanks.Add(Tiles[i]);
            // A token with no letter or digit, such as a lone full stop, moves 12 units left,
            // closer to the word before it.
            if (!word.Any(char.IsLetterOrDigit))
                Tiles[i].Nudge = new Vector2(-12, 0);
        }

        TopPanel.Add(SentenceRows.Build("wordContainerPanel", Tiles, size, RowLimit).At(0, 2));
    }

    public void DisplayBubble(IReadOnlyList<string> words, Random random, Action<Bubble> onTap)
    {
        var lift = -35;
        BottomPanel.DestroyChildren();
        Bubbles.Clear();
        foreach (var (i, word) in words.Index())
        {
            // Short words alternate between 35 and -35, starting at 35; a word of over four
            // letters takes 30 or -30 at random and leaves the alternation untouched. The x offset
            // centres the row: five bubbles stand at -352, -176, 0, 176 and 352.
            var y = word.Length > 4 ? random.Pick<int>([-30, 30]) : lift = -lift;
            Bubbles.Add(new Bubble(i + 1, word, random.NextSingle(), onTap));
            BottomPanel.Add(Bubbles[i].Node.At((i - (words.Count - 1) / 2f) * 176, y));
        }

        AllowTaps(_ => false);
    }

    public void AllowTaps(Func<Bubble, bool> isAllowed) =>
        Bubbles.ForEach(bubble => bubble.Skin.Get<Button>().IsEnabled = isAllowed(bubble));
}

sealed class Bubble
{
    // The picture has a soft rim, so it is drawn a little larger than the bubble's size.
    const float Rim = 26;

    public Bubble(int number, string word, float phase, Action<Bubble> onTap)
    {
        Word = word;
        var size = PopTheBubbleRules.DiameterFor(word) + Rim;
        Label = Node.Label("Text", word, new TextStyle(52, Palette.Ink), size - 30).At(0, 2);
        Skin = Node.Art($"Bubble_{number}", "games/bubble/bubble", Label).Sized(size, size).Scaled(0)
            .OnTap(() => onTap(this), feel: TapFeel.Bare);
        // The drift moves this outer node, while popping and shaking act on Skin, so neither
        // motion overwrites the other. The phase shifts the angle and lengthens the loop, which
        // keeps neighbours out of step.
        Node = Node.Group("Drift", Skin);
        Node.Add(new Animator().Loop("Drift", 3.6f + phase, t =>
        {
            var angle = (t + phase) * MathF.Tau;
            Node.Nudge = new Vector2(4 * MathF.Cos(angle), 11 * MathF.Sin(angle));
            Node.Rotation = 5 * MathF.Sin(angle + 2);
        }));
    }

    public string Word { get; }

    public Node Node { get; }

    public Node Skin { get; }

    public Node Label { get; }
}
