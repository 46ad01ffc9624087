/*
 * Builds the picture buttons that ModeBoard lays out, entirely from the mode's name: it picks the
 * emblem, the caption's text ID and the node's name. The emblems are put together from small
 * helpers for chips, words, balloons and bubbles, with positions measured from the emblem's
 * middle. Nothing here reacts to a press; the board adds the click and the fading.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Main;

/// <summary>A game's button: a coloured tile with a picture of the game, and its name beneath.</summary>
static class ModeButton
{
    /// <summary>
    /// ModeBoard looks up the child named "Tile" when it wakes the buttons, so that name must stay
    /// as it is.
    /// </summary>
    public static Node Build(string mode, Hue hue, bool isWide = false)
    {
        // The tile is 150 high and sits 19 above the middle, so its top, 19 + 75 = 94, meets the
        // top of the 188-high area; its lower edge, at -56, leaves room for the caption at -77.
        var width = isWide ? 350 : 186;
        return Node.Area($"Btn_{mode}", width, 188,
            Ui.Slab("Tile", hue, width, 150, Emblem(mode).At(0, 6)).At(0, 19),
            Node.Label("Caption", LocalizationExtention.GetTextFromID($"txt_mode_{mode}"), new TextStyle(25.5f, Palette.Ink),
                width + 8).At(0, -77));
    }

    public static Node NewMark() => Ui.NewBadge("AlertIcon").At(Anchor.TopRight, -18, -12);

    /// <summary>
    /// The letters scale with the chip: a height of 60 gives text of size 42.
    /// </summary>
    public static Node Chip(string text, float width, float x, float y, float tilt = 0, float height = 54) =>
        Node.Sliced("Chip", Picture.Load("shell/chip"), new Insets(14), width, height,
            Node.Label("Text", text, new TextStyle(height * 0.7f, Palette.Ink), width - 8).At(0, 3)).At(x, y).Rotated(tilt);

    /// <summary>
    /// A mode without a case of its own takes the picture named after it in lower case, so a new
    /// mode needs either that picture or a case here. The word-search letters fill three rows of
    /// three: the fifth, i = 4, lands in the middle at (0, 0).
    /// </summary>
    static Node Emblem(string mode) => mode switch
    {
        "LearnToSpell" =>
            Node.Group("Emblem", Chip("c", 48, -51, -4, 9, 60), Chip("a", 48, 0, 6, 0, 60), Chip("n", 48, 51, -4, -9, 60)),
        "MemoryCard" => Node.Group("Emblem", Chip("up", 74, -36, 0, 10, 76),
            Node.Art("Back", "games/memory/back-paw").Sized(84, 72).At(38, -2).Rotated(-12)),
        "StickyNotes" => Node.Art("Emblem", "games/sticky-notes/note-sun", Word("go", 46).At(0, 0)).Sized(138, 96).Rotated(6),
        "FillTheBlank" => Node.Group("Emblem",
            Chip("r", 48, -53, -18), Node.Art("Gap", "shell/emblem-gap").At(0, -18), Chip("d", 48, 53, -18),
            Chip("e", 42, 10, 30, -14, 48)),
        "TapTheWord" => Node.Group("Emblem", Balloon(Hue.Coral, -36, 12, 22), Balloon(Hue.Blue, 36, 12, -22),
            Balloon(Hue.Leaf, 0, 22, 0), Chip("see", 78, 0, -32, 0, 44)),
        "BingoMode" => Node.Art("Emblem", "shell/emblem-bingo"),
        "SetenceMode" => Node.Group("Emblem", Chip("We", 70, -39, 25, 3, 48), Chip("can", 74, 38, 27, -3, 48),
            Chip("play.", 104, 0, -26, 2, 48)),
        "PopTheBubble" =>
            Node.Group("Emblem", Bubble(30, -64, -28), Bubble(38, 62, 32), Bubble(106, 0, 0).Holding(Word("big", 42).At(0, 3))),
        "WordSearchMode" => Node.Art("Emblem", "shell/emblem-wordsearchmode",
            [.. "CUPOANSIT".Select((letter, i) => Word($"{letter}", 21).At(-30.5f + 30.5f * (i % 3), 28.5f - 28.5f * (i / 3)))]),
        _ => Node.Art("Emblem", $"shell/emblem-{mode.ToLowerInvariant()}"),
    };

    static Node Word(string word, float size) => Node.Label("Text", word, new TextStyle(size, Palette.Ink));

    static Node Balloon(Hue hue, float x, float y, float tilt) =>
        Node.Art("Balloon", Ui.Hued("games/tap-the-word/balloon", hue)).Sized(54, 70).At(x, y).Rotated(tilt);

    static Node Bubble(float size, float x, float y) => Node.Art("Bubble", "games/bubble/bubble").Sized(size, size).At(x, y);
}
