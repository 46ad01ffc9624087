/*
 * Builds the spelling board and its letter slots, with all widths taken from the length of the
 * word. The constructor makes the slate, the tray and a card with the whole word; the two layout
 * methods later add the slots and the tiles. Slot prompts, tiles and the card start out scaled to
 * nothing, so the game must animate them into view.
 */
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.WordBuilding.LearnToSpell;

/// <summary>A slate with one slot for each letter of a word, and a tray for the letters below it.</summary>
sealed class LearnToSpellBoard
{
    const float CentreX = 56;

    readonly SpellingSizes sizes;

    public LearnToSpellBoard(string word)
    {
        sizes = LearnToSpellRules.SizesFor(word.Length);
        WordContainer = Node.Group("WordContainer").At(0, 4);
        // Five letters give 5 * 112 * 0.9 + 40 = 544, while a single letter would give 140.8 and
        // is held at 240. The card has no width until the slots are flipped into it.
        WordBox = Ui.WordCard("CompleteSightWordBox", word, MathF.Max(240, word.Length * sizes.SlotPitch * 0.9f + 40), 170)
            .Scaled(0, 1);
        TopPanel = BoardArt.Slate("TopPanel", sizes.PanelWidth + 30, 345, WordContainer, WordBox).At(CentreX, 62);
        // Starts 420 below its resting place in the panel, ready for LoadData to slide it up to 0.
        Tray = BoardArt.Tray("BlackBG", sizes.TrayWidth + 20, 158).At(0, -420);
        BottomPanel = Node.Group("BottomPanel", Tray).At(CentreX, -212);
        Node = Node.Fill("MainPanel", TopPanel, BottomPanel);
    }

    public Node Node { get; }

    public Node TopPanel { get; }

    public Node WordContainer { get; }

    public Node WordBox { get; }

    public Node BottomPanel { get; }

    public Node Tray { get; }

    public List<LetterSlot> Slots { get; } = [];

    /// <summary>
    /// Meant for one call on a board, because each new slot is read back from Slots by its letter's
    /// index.
    /// </summary>
    public void CreateTopPanelGridLayout(IReadOnlyList<string> letters, bool hidesLetters)
    {
        foreach (var (i, letter) in letters.Index())
        {
            Slots.Add(new LetterSlot($"Top_{i + 1}", letter, sizes.SlotPitch - 6, hidesLetters));
            // The row is centred on the slate: three letters at a pitch of 112 stand at -112, 0
            // and 112.
            WordContainer.Add(Slots[i].Node.At((i - (letters.Count - 1) / 2f) * sizes.SlotPitch, 0));
        }
    }

    public List<Tile> CreateBottomPanelLayout(IReadOnlyList<string> letters) =>
    [
        .. letters.Select((letter, i) =>
        {
            var tile = new Tile(letter, Ui.LetterTile($"Bottom_{i + 1}", letter, sizes.TilePitch - 12, 116, Hue.Amber),
                new Vector2(sizes.TilePitch, 128));
            // The same centring as for the slots, but at the tray's own pitch.
            Tray.Add(tile.Cell.At((i - (letters.Count - 1) / 2f) * sizes.TilePitch, 4).Scaled(0));
            return tile;
        }),
    ];
}

sealed class LetterSlot
{
    readonly Node face;
    readonly WordString tag;

    public LetterSlot(string name, string letter, float width, bool hidesLetter)
    {
        Prompt = Node.Label(hidesLetter ? "Txt_Question" : "Text", hidesLetter ? "?" : letter, new TextStyle(84, Palette.Cream),
            width - 10).Scaled(0);
        face = Ui.LetterTile("letter_set", letter, width, 120, Hue.Leaf).Hidden();
        // The tag holds both the letter and the solved state, so Letter and IsFilled read from it
        // and cannot disagree with it.
        Node = BoardArt.ChalkSlot(name, width, 116, Prompt, face).With(tag = new WordString(letter));
    }

    public string Letter => tag.Word;

    public Node Node { get; }

    /// <summary>What the empty slot shows: its letter, or a question mark.</summary>
    public Node Prompt { get; }

    public bool IsFilled => tag.IsSolved;

    public void Fill()
    {
        tag.IsSolved = true;
        Prompt.Hide();
        face.Show();
    }
}
