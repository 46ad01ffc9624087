/*
 * Builds the notice board of gapped words and the tray of loose letters, and holds the state of
 * each gap. ShowWords makes a GappedWord for each word, which in turn makes a Blank for each
 * missing letter, while ShowTiles lays out the tiles and returns them to the caller. Blank.Fill
 * changes IsFilled, and both OpenBlanks and GappedWord.IsComplete read that, so there is no
 * separate count to keep in step.
 */
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.WordBuilding.FillTheBlank;

/// <summary>Six word cards with gaps on a notice board, and a tray for the missing letters.</summary>
sealed class FillTheBlankBoard
{
    // Right of centre and a little under full size, to leave a clear gap before Tovik in every window shape.
    const float CentreX = 92;
    const float PanelScale = 0.95f;
    const float TrayRoom = 810;

    public FillTheBlankBoard()
    {
        TopPanel = BoardArt.NoticeBoard("TopPanel", 850, 350).At(CentreX, 900).Scaled(PanelScale);
        BottomPanel = BoardArt.Tray("BottomPanel", TrayRoom + 40, 132).At(CentreX, -700).Scaled(PanelScale);
        Node = Node.Fill("MainPanel", TopPanel, BottomPanel);
    }

    /// <summary>Low enough to clear the close slider.</summary>
    public static float TopPanelY => 57;

    public Node Node { get; }

    public Node TopPanel { get; }

    public Node BottomPanel { get; }

    public List<GappedWord> Words { get; } = [];

    /// <summary>
    /// The query runs afresh each time it is walked, so a blank drops out once filled. Copy it to a
    /// list where indexes must stay valid.
    /// </summary>
    public IEnumerable<Blank> OpenBlanks => Words.SelectMany(word => word.Blanks).Where(blank => !blank.IsFilled);

    public void ShowWords(IReadOnlyList<string> words, IReadOnlyList<int[]> blanks)
    {
        foreach (var (i, word) in words.Index())
        {
            // Six words stand in two columns at x -198 and 198 and three rows at y 102, 4 and -94.
            // Words[i] is the word just added only if the list was empty at the start, so call
            // this once for a board.
            Words.Add(new GappedWord(i + 1, word, blanks[i]));
            TopPanel.Add(Words[i].Node.At((i % 2 - 0.5f) * 396, (1 - i / 2) * 98 + 4));
        }
    }

    public List<Tile> ShowTiles(IReadOnlyList<string> letters)
    {
        // Up to eight tiles stand 100 apart; ten get 81 each and are 76 wide, so the row still
        // fits into 810.
        var pitch = MathF.Min(100, TrayRoom / letters.Count);
        return
        [
            .. letters.Select((letter, i) =>
            {
                var tile = new Tile(letter, Ui.LetterTile($"btn_Word_{letter}", letter, pitch - 5, 92, Hue.Plum),
                    new Vector2(pitch, 120));
                BottomPanel.Add(tile.Cell.At((i - (letters.Count - 1) / 2f) * pitch, 4).Scaled(0));
                return tile;
            }),
        ];
    }
}

/// <summary>A word on the board: a card of letters and gaps, which turns into the whole word when it is finished.</summary>
sealed class GappedWord
{
    static readonly float[] WidthByLetters = [80, 140, 200, 245, 300, 334, 368, 384];
    static readonly TextStyle Letters = new(58, Palette.Ink);

    public GappedWord(int number, string word, int[] gaps)
    {
        Word = word;
        // Three letters get width 200, and words of eight or more share 384. Eight letters then
        // stand (384 - 22) / 8 = 45.25 apart instead of 56. An empty word would give index -1 and
        // throw.
        var width = WidthByLetters[Math.Min(word.Length, WidthByLetters.Length) - 1];
        var pitch = MathF.Min(56, (width - 22) / word.Length);
        Container = Ui.Card($"Container_{number}", Hue.Plum, width, 88).With(new BoxCollider());
        foreach (var (i, letter) in word.Index())
        {
            var blank = gaps.Contains(i) ? new Blank(this, $"{letter}", pitch, Letters) : null;
            Cells.Add(Container.Add((blank?.Node ?? Node.Label($"Word_{letter}", $"{letter}", Letters, pitch + 4))
                .At((i - (word.Length - 1) / 2f) * pitch, 4)));
            if (blank is not null)
                Blanks.Add(blank);
        }

        WholeText = Node.Label("Text", word, Letters, width - 16).At(0, 4);
        // The card starts with its height scaled to 0, so it cannot be seen until it is scaled up.
        Whole = Ui.Card($"Word_{number}", Hue.Leaf, width, 88, WholeText).Scaled(1, 0);
        Node = Node.Group("Place", Container, Whole);
    }

    public string Word { get; }

    public Node Node { get; }

    public Node Container { get; }

    public Node Whole { get; }

    public Node WholeText { get; }

    public List<Node> Cells { get; } = [];

    public List<Blank> Blanks { get; } = [];

    /// <summary>
    /// This is also true of a word that has no blanks.
    /// </summary>
    public bool IsComplete => Blanks.TrueForAll(blank => blank.IsFilled);
}

sealed class Blank
{
    readonly Node gap;
    readonly WordString tag;

    public Blank(GappedWord owner, string letter, float width, TextStyle style)
    {
        (Owner, tag) = (owner, new WordString(letter));
        gap = BoardArt.Gap("Image", width - 2, 64);
        Mark = Node.Label("Mark", "?", style with { Size = 46, Colour = Colour.Rgb(0x6742a8) }, width + 4).Scaled(0);
        Filled = Node.Label("letter_set", letter, style with { Colour = Colour.Rgb(0x8a007d) }, width + 4).Hidden();
        Node = Node.Area($"Word_{letter}", width, 64, gap, Mark, Filled).With(tag);
    }

    public GappedWord Owner { get; }

    public string Letter => tag.Word;

    public Node Node { get; }

    public Node Mark { get; }

    public bool IsFilled => tag.IsSolved;

    Node Filled { get; }

    public void Fill()
    {
        // The solved state is kept in the tag on the node, and IsFilled reads it from there.
        tag.IsSolved = true;
        gap.Hide();
        Mark.Hide();
        Filled.Show();
    }
}
