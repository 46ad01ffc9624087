using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Puzzles.Crossword;

/// <summary>
/// The crossword's grid of 7 rows of 10 cells at a pitch of 64, the highlight behind the chosen word, and the bar of nine
/// letter buttons beneath. The grid's child at row × 10 + column is that cell.
/// </summary>
sealed class CrosswordBoard
{
    public const float Pitch = 64;
    public const int Letters = 9;

    // The room between the sky's top and the letter bar, where the sheet is fitted: as large as it goes, up to a limit.
    const float RoomWidth = 820;
    const float RoomHeight = 480;
    const float LargestScale = 1.25f;

    static readonly Emitter Twinkles = new("particles/twinkle") { Colours = ParticleSpawner.Gold, Drag = 2.5f };

    static readonly ParticleEffect Sparkles =
        new("full_sparkles", Twinkles with { FromEdge = true, Burst = 10, Speed = (20, 120), Size = (14, 28) });

    static readonly ParticleEffect StarShine = new("full_starShine", Twinkles with
    {
        Burst = 2,
        Rate = 6,
        Duration = 0.8f,
        Size = (30, 48),
        Life = (0.5f, 0.8f),
        Growth = static t => MathF.Sin(t * MathF.PI),
    });

    static readonly ParticleEffect Star = new("full_star", new Emitter("particles/star")
    {
        Colours = Palette.Rainbow,
        Burst = 5,
        Speed = (140, 300),
        Size = (16, 28),
        Spin = 260,
        Gravity = 380,
        Drag = 2,
    });

    readonly Node highlights = Node.Area("Highlights", Pitch * CrosswordRules.COLS, Pitch * CrosswordRules.ROWS);
    readonly Node backing = Node.Sliced("Backing", Picture.Load("games/crossword/backing"), new Insets(50), 0, 0).Hidden();
    readonly Node fitted;

    public CrosswordBoard(Action<LetterButton> onLetter)
    {
        fitted = Node.Group("Fitted", backing, highlights, crosswordGrid);
        Buttons = [.. Enumerable.Range(0, Letters).Select(i => new LetterButton(i, onLetter))];
        LetterBar = Node.Row("_bottomButtonContainer", 10, Buttons.Select(button => button.Node)).At(50, -246);
        Puzzle = Node.Group("Puzzle", fitted).At(50, 56);
        Node = Node.Fill("MainPanel", Puzzle, LetterBar);
    }

    public Node Node { get; }

    /// <summary>The grid and its highlight, which shrink away together between puzzles.</summary>
    public Node Puzzle { get; }

    public Node crosswordGrid { get; } = Node.Area("crosswordGrid", Pitch * CrosswordRules.COLS, Pitch * CrosswordRules.ROWS);

    public Node LetterBar { get; }

    public IReadOnlyList<LetterButton> Buttons { get; }

    public List<CrosswordCell> Cells { get; } = [];

    public Node? selectionLine { get; private set; }

    public static Vector2 CentreOf(int row, int col) =>
        new((col - (CrosswordRules.COLS - 1) / 2f) * Pitch, ((CrosswordRules.ROWS - 1) / 2f - row) * Pitch);

    public CrosswordCell CellAt(int row, int col) => Cells[row * CrosswordRules.COLS + col];

    /// <summary>One child for every cell, row by row: speakers, letters to fill, letters that show, and empty places.</summary>
    public void Fill(char[,] hiddenGrid, Action<CrosswordCell> onSpeaker)
    {
        Clear();
        for (var row = 0; row < CrosswordRules.ROWS; row++)
        {
            for (var col = 0; col < CrosswordRules.COLS; col++)
            {
                var cell = new CrosswordCell(row, col, hiddenGrid[row, col], onSpeaker);
                Cells.Add(cell);
                crosswordGrid.Add(cell.Node.At(CentreOf(row, col).X, CentreOf(row, col).Y));
            }
        }

        // A sheet of paper under the cells in use, so that the letters stand clear of the scenery.
        var used = Cells.Where(cell => cell.IsLetter || cell.IsSpeaker).ToList();
        if (used.Count == 0)
            return;
        var (topLeft, bottomRight) = (CentreOf(used.Min(cell => cell.Row), used.Min(cell => cell.Col)),
            CentreOf(used.Max(cell => cell.Row), used.Max(cell => cell.Col)));
        var (width, height) = (bottomRight.X - topLeft.X + Pitch + 60, topLeft.Y - bottomRight.Y + Pitch + 60);
        var middle = (topLeft + bottomRight) / 2;
        backing.Sized(width, height).At(middle.X, middle.Y - 3).Faded(0).Show();
        backing.FadeTo(1, 0.4f);

        // A small puzzle is shown larger, so that its cells are easy to hit, and the sheet is kept in the middle of its room.
        var scale = MathF.Min(LargestScale, MathF.Min(RoomWidth / width, RoomHeight / height));
        fitted.Scaled(scale).At(-middle.X * scale, -middle.Y * scale);
    }

    public void Clear()
    {
        crosswordGrid.DestroyChildren();
        Cells.Clear();
        backing.Hide();
        RemoveSelectionLine();
    }

    /// <summary>A soft band from the word's speaker to its last letter.</summary>
    public void DrawSelectionLine(WordPlacement word)
    {
        RemoveSelectionLine();
        var (from, to) = (CentreOf(word.speakerRow, word.speakerCol), word.Cells.Last() is var (r, c) ? CentreOf(r, c) : default);
        var length = (word.word.Length + 1) * Pitch + 8;
        var (width, height) = word.horizontal ? (length, Pitch + 12) : (Pitch + 12, length);
        var line = Node.Sliced("selectionLine", Picture.Load("games/crossword/selection"), new Insets(40), width, height);
        selectionLine = highlights.Add(line.At((from.X + to.X) / 2, (from.Y + to.Y) / 2).Faded(0).Scaled(0.92f));
        line.FadeTo(1, 0.2f);
        line.ScaleTo(1, 0.3f, Ease.OutBack);
    }

    /// <summary>The finished word's band glows and fades.</summary>
    public void WinSelectionLine()
    {
        if (selectionLine is not { } line || !line.Exists())
            return;
        line.KillTweens();
        line.ScaleTo(1.08f, 0.2f).Then(line.ScaleTo(1, 0.25f));
    }

    public void RemoveSelectionLine()
    {
        selectionLine?.Destroy();
        selectionLine = null;
    }

    /// <summary>The three effects of a finished word, on each of its cells.</summary>
    public static void CelebrateCell(CrosswordCell cell)
    {
        var size = new Vector2(Pitch, Pitch);
        foreach (var effect in new[] { Sparkles, StarShine, Star })
            cell.Node.Spawn(effect, size).Ordered(DrawOrder.Confetti);
    }

    public void SetLetters(string letters)
    {
        foreach (var (button, i) in Buttons.Select((button, i) => (button, i)))
            button.Letter = i < letters.Length ? $"{letters[i]}" : "";
    }

    /// <summary>The bar rises into place, one button after another.</summary>
    public void EnterLetters()
    {
        LetterBar.Show();
        foreach (var button in Buttons)
            button.Enter(0.05f * button.Index);
    }

    /// <summary>The buttons shrink, take their new letters and grow again.</summary>
    public void ChangeLetters(string letters)
    {
        foreach (var button in Buttons)
            button.Node.ScaleTo(0, 0.18f, Ease.InQuad);
        LetterBar.Linger(0.18f).OnComplete(() =>
        {
            SetLetters(letters);
            foreach (var button in Buttons)
                button.Node.ScaleTo(1, 0.25f, Ease.OutBack);
        });
    }

    public void ExitLetters()
    {
        foreach (var button in Buttons)
            button.Node.Linger(0.04f * button.Index).Then(button.Node.ScaleTo(0, 0.25f, Ease.InBack));
    }
}

/// <summary>One cell of the grid. Its name tells what it holds, as the rest of the game reads it.</summary>
sealed class CrosswordCell
{
    const float TileSize = 58;

    readonly Node? tile;
    readonly Node? label;
    readonly Node? dash;
    Hue hue;

    public CrosswordCell(int row, int col, char hidden, Action<CrosswordCell> onSpeaker)
    {
        (Row, Col) = (row, col);
        if (hidden == CrosswordRules.SpeakerCell)
        {
            var button = Ui.RoundButton("Face", Hue.Teal, "icons/speaker", size: 58);
            Node = Node.Area($"Speaker_{row}_{col}", CrosswordBoard.Pitch, CrosswordBoard.Pitch, button,
                    Node.Art("Done", "games/crossword/tick").At(20, 20).Hidden())
                .OnTap(() => onSpeaker(this), feel: TapFeel.Silent).Hidden();
            return;
        }

        if (hidden == CrosswordRules.Empty)
        {
            Node = Node.Area("Cell_Empty", CrosswordBoard.Pitch, CrosswordBoard.Pitch);
            return;
        }

        var isShown = hidden != CrosswordRules.Hidden;
        hue = isShown ? Hue.Amber : Hue.Blue;
        label = Node.Label("Text", isShown ? $"{char.ToUpperInvariant(hidden)}" : "", new TextStyle(40, Palette.Ink), 50)
            .At(0, 4);
        dash = Node.Art("Dash", "games/crossword/dash").At(0, -14).Sized(32, 9);
        dash.IsActive = !isShown;
        tile = Ui.Card("Tile", hue, TileSize, TileSize + 4, label, dash);
        Node = Node.Area(isShown ? $"Cell_Letter_{hidden}" : "Cell_DashEmpty", CrosswordBoard.Pitch, CrosswordBoard.Pitch, tile)
            .Scaled(0);
    }

    public int Row { get; }

    public int Col { get; }

    public Node Node { get; }

    public bool IsSpeaker => Node.Name.StartsWith("Speaker", StringComparison.Ordinal);

    public bool IsLetter => tile is not null;

    public bool ShowsLetter => Node.Name.StartsWith("Cell_Letter_", StringComparison.Ordinal);

    public string Text => label?.Get<Text>().Value ?? "";

    public void Enter()
    {
        Node.Scaled(0.2f).ScaleTo(1, 0.3f, Ease.OutBack);
        Node.Rotated(ShowsLetter ? -12 : 12).RotateTo(0, 0.35f);
    }

    public void ShowSpeaker()
    {
        Node.Show();
        Node.Scaled(0).ScaleTo(1, 0.35f, Ease.OutBack);
    }

    /// <summary>The cell to fill now swells gently; the word's other open cells brighten.</summary>
    public void Select(bool isCurrent)
    {
        if (tile is null)
            return;
        Paint(isCurrent ? Hue.Sun : Hue.Teal);
        tile.KillTweens();
        tile.Scaled(1);
        if (isCurrent)
            tile.ScaleTo(1.1f, 0.5f, Ease.InOutSine).Yoyo(Tween.Forever);
    }

    public void Deselect()
    {
        if (tile is null || ShowsLetter)
            return;
        tile.KillTweens();
        tile.ScaleTo(1, 0.15f);
        Paint(Hue.Blue);
    }

    public void Right(string letter)
    {
        Node.Name = $"Cell_Letter_{letter}";
        Show(letter);
        if (tile is null)
            return;
        tile.KillTweens();
        tile.Scaled(1.25f).ScaleTo(1, 0.35f, Ease.OutBack);
        Paint(Hue.Leaf);
    }

    /// <summary>The wrong letter stays to be seen, and the cell stays the one to fill.</summary>
    public void Wrong(string letter)
    {
        Show(letter);
        Paint(Hue.Coral);
        Node.Shudder(8);
    }

    public void Win()
    {
        if (tile is null)
            return;
        tile.KillTweens();
        Paint(Hue.Leaf);
        tile.Scaled(1).ScaleTo(1.18f, 0.18f).Then(tile.ScaleTo(1, 0.3f, Ease.OutBack));
    }

    /// <summary>A finished word's speaker wears a tick; it still says the word.</summary>
    public void MarkSpeakerDone()
    {
        if (!IsSpeaker)
            return;
        Node.Find("Face")!.Get<Image>().Picture = Ui.Hued("kit/round-button", Hue.Leaf);
        var tick = Node.Find("Done")!;
        tick.Show();
        tick.Scaled(0).ScaleTo(1, 0.3f, Ease.OutBack);
    }

    public void Click()
    {
        if (IsSpeaker)
            Node.Find("Face")!.Swell(1.15f, 0.1f, 0.15f);
    }

    void Show(string letter)
    {
        label!.Get<Text>().Value = letter;
        dash!.IsActive = false;
    }

    void Paint(Hue to)
    {
        if (tile is null || to == hue)
            return;
        hue = to;
        tile.Get<Image>().Picture = Ui.Hued("kit/card", to);
    }
}

/// <summary>One of the nine letter buttons.</summary>
sealed class LetterButton
{
    readonly Node label;

    public LetterButton(int index, Action<LetterButton> onTap)
    {
        Index = index;
        label = Node.Label("Text", "", new TextStyle(48, Palette.Ink), 60).At(0, 5);
        Node = Ui.Card($"Btn_Letter_{index + 1}", Hue.Plum, 74, 82, label).OnTap(() => onTap(this), feel: TapFeel.Bare);
    }

    public int Index { get; }

    public Node Node { get; }

    public string Letter
    {
        get => label.Get<Text>().Value;
        set => label.Get<Text>().Value = value;
    }

    public void Enter(float delay)
    {
        Node.KillTweens();
        Node.Scaled(0).Linger(delay).Then(Node.ScaleTo(1, 0.3f, Ease.OutBack));
    }

    public void Press() => Node.Swell(0.88f, 0.07f, 0.15f);

    public void Refuse() => Node.Shudder(10);
}
