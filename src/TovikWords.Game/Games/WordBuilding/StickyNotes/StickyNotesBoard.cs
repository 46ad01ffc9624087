using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.WordBuilding.StickyNotes;

/// <summary>A cork board with fifteen places for notes and, in the last corner, the book that collects them.</summary>
sealed class StickyNotesBoard
{
    // Small enough to leave a gap beside the mascot's paw, under the sound button and beside Next in the corner.
    public const float RestingX = 68;
    const int Columns = 4;
    static readonly Hue[] Papers = [Hue.Sun, Hue.Pink, Hue.Blue, Hue.Leaf];

    readonly Node book = Node.Art("Open", "games/sticky-notes/book-open");
    readonly Node closedBook = Node.Art("Closed", "games/sticky-notes/book-closed").Hidden();
    List<Hue> papers = [];

    public StickyNotesBoard()
    {
        GoodJobCircle = Node.Group("book", book, closedBook).At(PlaceOf(15).X, PlaceOf(15).Y);
        Background = Node.Area("MainPanelBG", 840, 540);
        Node = Node.Art("MainPanel", "games/sticky-notes/cork-board", Background, GoodJobCircle).Scaled(0.82f);
    }

    public Node Node { get; }

    public Node Background { get; }

    public Node GoodJobCircle { get; }

    /// <summary>The notes that have not been collected.</summary>
    public List<StickyNote> Notes { get; } = [];

    /// <summary>Pins up the next note; each row has all four papers in an order of its own.</summary>
    public void GenerateSticky(string word, Random random, Action<StickyNote> onTap)
    {
        var index = Notes.Count;
        if (index % Columns == 0)
            papers = random.Shuffled(Papers);
        var note = new StickyNote(index + 1, word, papers[index % Columns], random.Between(-3.5f, 3.5f), onTap);
        Notes.Add(note);
        Background.Add(note.Button).AnchoredPosition = PlaceOf(index);
        note.Paper.Scaled(0).ScaleTo(1.1f, 0.2f, Ease.OutBack).Then(note.Paper.ScaleTo(1, 0.15f));
    }

    public void Collect() => book.ScaleTo(new Vector2(1.2f, 0.85f), 0.1f).Then(book.ScaleTo(1, 0.5f, Ease.OutElastic));

    /// <summary>The full book shuts and rises to the middle of the board.</summary>
    public void Complete()
    {
        book.ScaleXTo(0, 0.25f, Ease.InQuad).OnComplete(() =>
        {
            closedBook.Scaled(0, 0.45f).Show();
            closedBook.ScaleTo(0.45f, 0.2f).Then(closedBook.ScaleTo(1, 0.9f, Ease.OutBack))
                .Then(closedBook.RotateTo(5, 0.8f, Ease.InOutSine).Yoyo());
            GoodJobCircle.MoveTo(Vector2.Zero, 0.9f, Ease.InOutCubic).Delayed(0.2f)
                .OnComplete(() => GameEffects.Rays(GoodJobCircle).Scale *= 1.3f);
        });
    }

    /// <summary>
    /// The board's words, one note each, pinned up in a zigzag either side of the finished book, to pop in one by one and
    /// then sway gently.
    /// </summary>
    public List<Node> PinWonNotes(IReadOnlyList<string> words, Random random)
    {
        // The fifth note takes the second's paper, on the other side of the book from it, so that no neighbours match.
        var hues = random.Shuffled(Papers);
        List<Node> pinned = [.. words.Select((word, i) =>
        {
            var (side, row) = (i % 2 == 0 ? -1 : 1, i / 2);
            var y = side < 0 ? (1 - row) * 150 : (0.5f - row) * 150;
            var tilt = random.Between(-6, 6);
            var note = StickyNote.PaperFor("WonNote", word, hues[i == Papers.Length ? 1 : i % Papers.Length], tilt).At(side * 300, y).Scaled(0);
            note.RotateTo(tilt - side * 3, random.Between(1.3f, 1.7f), Ease.InOutSine).Delayed(0.4f).Yoyo();
            return note;
        })];
        Background.Holding(pinned);
        return pinned;
    }

    static Vector2 PlaceOf(int index) => new((index % Columns - 1.5f) * 206, (1.5f - index / Columns) * 130 + 4);
}

sealed class StickyNote
{
    public StickyNote(int number, string word, Hue paper, float tilt, Action<StickyNote> onTap)
    {
        Word = word;
        Paper = Node.Group("StickyParent", PaperFor("StickyImage", word, paper, tilt));
        Button = Node.Area($"btn_{number}", 196, 124, Paper).OnTap(() => onTap(this), feel: TapFeel.Bare);
        TakesTaps = false;
    }

    public string Word { get; }

    public static Node PaperFor(string name, string word, Hue paper, float tilt) =>
        Node.Art(name, $"games/sticky-notes/note-{paper.ToString().ToLowerInvariant()}",
            Node.Label("Text", word, new TextStyle(56, Palette.Ink), 164, 76).At(0, -4)).Rotated(tilt);

    public Node Button { get; }

    public Node Paper { get; }

    public bool TakesTaps
    {
        set => Button.Get<Button>().IsEnabled = value;
    }
}
