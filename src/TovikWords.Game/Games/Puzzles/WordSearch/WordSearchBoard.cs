using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>The square of letters on a wooden board, its lines above it, and the words to find beside it.</summary>
sealed class WordSearchBoard
{
    public const float BoardSide = 620;
    const float ListWidth = 270;
    const float ListHeight = 440;

    // A little under full size, so that the board keeps clear of the mascot and of the screen's edge.
    const float LayoutScale = 0.94f;

    public WordSearchBoard()
    {
        GridContainer = Node.Area("WordSearchGridContainer", BoardSide - 70, BoardSide - 70)
            .With(new GridLayout { Columns = 5, CellSize = new Vector2(105), Spacing = new Vector2(5) });
        LineContainer = Node.Fill("LineContainer").Ordered(1);
        LeftPanel = Node.Area("LeftPanel", BoardSide, BoardSide,
            Ui.WoodenBoard("Frame", BoardSide, BoardSide), GridContainer, LineContainer).At(-36, -10);

        // The level heads the card, where the sky's sun cannot sit behind it.
        Content = Node.Column("Content", 8).At(0, -56);
        LevelText = Node.Label("LevelText", "", Ui.Lettering(34, Hue.Amber), ListWidth - 40).At(Anchor.Top, 0, -44);
        ScoreText = Node.Label("ScoreText", "", new TextStyle(26, Palette.Ink), ListWidth - 60).At(Anchor.Top, 0, -96);
        WordListContainer = Node.Area("WordListContainer", ListWidth, ListHeight,
            Ui.Card("Card", Hue.Sun, ListWidth, ListHeight), LevelText, Content, ScoreText);
        RightPanel = Node.Area("RightPanel", ListWidth, ListHeight, WordListContainer).At(430, 24);
        Node = Node.Fill("MainPanel", Node.Fill("MainLayout", LeftPanel, RightPanel).Scaled(LayoutScale));
    }

    public Node Node { get; }

    public Node LeftPanel { get; }

    public Node RightPanel { get; }

    public Node GridContainer { get; }

    public Node LineContainer { get; }

    public Node WordListContainer { get; }

    /// <summary>Holds the entries of the word list.</summary>
    public Node Content { get; }

    public Node LevelText { get; }

    public Node ScoreText { get; }

    /// <summary>A letter cell, made once and kept in the pool between grids.</summary>
    /// <remarks>The letter stands in front of the lines, which lie on the cells like a highlighter's stroke.</remarks>
    public static Node CellTemplate() => Ui.Card("CellPrefab", Hue.Amber, 105, 105,
        Node.Label("LetterText", "", new TextStyle(50, Palette.Ink), 96).At(0, 4).Ordered(LetterOrder))
        .With(new WordSearchCell());

    const int LetterOrder = 2;

    /// <summary>A selection line, made once and kept in the pool between drags.</summary>
    public static Node LineTemplate() => Node.Fill("LinePrefab").With(new Polyline());

    /// <summary>Up to four words take the room they like; six are made smaller to fit.</summary>
    public static Node WordEntry(string word, int count) => count > 4
        ? Ui.WordCard($"WordItem_{word}", word, ListWidth - 70, 44, Hue.Sun, 30).With(new WordListItem())
        : Ui.WordCard($"WordItem_{word}", word, ListWidth - 64, 58, Hue.Sun, 38).With(new WordListItem());
}
