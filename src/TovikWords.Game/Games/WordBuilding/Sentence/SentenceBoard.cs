using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.WordBuilding.Sentence;

/// <summary>A slate with a slot for each word of a sentence, a tray for the words, and the sentence written out whole.</summary>
sealed class SentenceBoard
{
    // Right of centre and a little under full size, to leave a clear gap before Tovik in every window shape.
    const float RestingX = 96;
    const float PanelScale = 0.95f;
    public const float TrayY = -216;
    const float RowLimit = 800;
    static readonly Colour SightWordColour = Colour.Rgb(0xfff73c);

    SentenceText text = null!;
    SentenceSize size;
    bool hidesWords;
    int firstRowCount;

    public SentenceBoard()
    {
        TopPanel = BoardArt.Slate("TopPanel", 870, 320).At(RestingX, 68).Scaled(PanelScale);
        BottomPanel = BoardArt.Tray("BottomPanel", 850, 190).At(RestingX, -700).Scaled(PanelScale);
        Node = Node.Fill("MainPanel", TopPanel, BottomPanel);
    }

    public Node Node { get; }

    public Node TopPanel { get; }

    public Node BottomPanel { get; }

    public Node SlotRows { get; private set; } = null!;

    public List<WordSlot> Slots { get; } = [];

    /// <summary>The finished sentence's panel, and its words.</summary>
    public (Node Panel, List<Node> Words) Finished { get; private set; }

    public void GenerateTopPanelWords(SentenceText sentence, bool hidesWords)
    {
        (text, size, this.hidesWords) = (sentence, SentenceRules.SizeFor(sentence.TotalWordLength), hidesWords);
        Slots.AddRange(text.Words.Select((word, i) =>
            new WordSlot($"TopPanelWord_{i + 1}", word, new Vector2(WidthOf(word), size.WordHeight), size.FontSize, hidesWords)));
        firstRowCount = SentenceRows.FirstRowCount([.. text.Words.Select(WidthOf)], RowLimit, size.IsDoubleLine);
        SlotRows = Node.Group("wordContainerPanel",
            SentenceRows.Build("Rows", [.. Slots.Select(slot => slot.Node.Scaled(0))], size, RowLimit));
        TopPanel.Add(SlotRows.At(0, 4));
    }

    public List<Tile> DisplayBottomPanelWords(IReadOnlyList<string> order)
    {
        List<Tile> tiles = [.. order.Select((word, i) => new Tile(
            word,
            Ui.WordCard($"Bottom_{i + 1}", word, WidthOf(word), size.WordHeight, text.IsSightWord(word) ? Hue.Sun : Hue.Blue,
                size.FontSize),
            grip: word.Length == 1 ? new Vector2(80, size.WordHeight) : null))];
        BottomPanel.Add(SentenceRows.Build("BottomPanelContainer", [.. tiles.Select(tile => tile.Cell.Scaled(0))], size, RowLimit)
            .At(0, 4));
        return tiles;
    }

    /// <summary>Replaces the slots with the sentence as it would be written.</summary>
    public void FillCompleteWordPanel()
    {
        var written = size with { FontSize = size.IsDoubleLine ? 60 : 76, WordHeight = 78 };
        List<Node> words = [.. text.Words.Select(word => Written(word, written.FontSize))];
        var rows = SentenceRows.Build("Rows", words, written, RowLimit - 60, firstRowCount).At(0, 4);
        if (!text.Words[^1].Any(char.IsLetterOrDigit))
            words[^1].Nudge = new Vector2(-16, 0);
        Finished = (TopPanel.Add(BoardArt.Banner("CompletePanel", 790, 220, Hue.Blue).Holding(rows)), words);
        Finished.Panel.Scaled(0.8f).PopIn();
        SlotRows.Destroy();
    }

    public void TurnGreen() => Finished.Panel.Get<Image>().Picture = Ui.Hued("games/banner", Hue.Leaf);

    // A hidden word's slot, and so its tile, is wide enough for its question marks at full size with room on either side.
    float WidthOf(string word) =>
        MathF.Max(62, MathF.Max(Measured(word), hidesWords ? Measured(WordSlot.Hidden(word)) + 20 : 0) + 34);

    float Measured(string shown) => Text.Measure(shown, new TextStyle(size.FontSize, Palette.Ink)).X;

    Node Written(string word, float fontSize)
    {
        var style = new TextStyle(fontSize, text.IsSightWord(word) ? SightWordColour : Colour.White)
        {
            OutlineWidth = 4,
            OutlineColour = Palette.Ink
        };
        return Node.Label("Txt_Word", word, style, Text.Measure(word, style).X + 10);
    }
}

sealed class WordSlot
{
    readonly WordString tag;

    public WordSlot(string name, string word, Vector2 size, float fontSize, bool hidesWord)
    {
        tag = new WordString(word);
        var style = new TextStyle(fontSize, Palette.Cream);
        Prompt = Node.Group("Prompt",
            Node.Label("Txt_Word", hidesWord ? Hidden(word) : word, style, size.X - 22).At(0, hidesWord ? 5 : 0),
            hidesWord ? Node.Label("Underline", new string('_', word.Length), style, size.X - 22).At(0, -7) : null);
        Node = BoardArt.ChalkSlot(name, size.X, size.Y, Prompt).With(tag);
    }

    public string Word => tag.Word;

    /// <summary>A word as its slot shows it at the harder level: one question mark for each letter.</summary>
    public static string Hidden(string word) => new('?', word.Length);

    public Node Node { get; }

    public Node Prompt { get; }

    public bool IsSolved => tag.IsSolved;

    public void Take(Tile tile)
    {
        tag.IsSolved = true;
        Prompt.Hide();
        tile.CanBeTaken = false;
        tile.Piece.SortingOrder = null;
        Node.Named("Solved").Add(tile.Piece.At(0, 0).Scaled(1));
    }
}
