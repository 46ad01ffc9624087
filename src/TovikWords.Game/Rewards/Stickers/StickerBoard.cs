/*
 * Lays out the nodes of the sticker reward and leaves the play to CollectSticker, which moves the
 * tray and the strip and gives the arrows their taps. Offer has to size the strip before
 * setButtonVisibility is called, since the arrows are judged by its width and position.
 */
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;
using TovikWords.Game.Rewards.Collections;

namespace TovikWords.Game.Rewards.Stickers;

/// <summary>The board with its 24 slots, and below it the strip of stickers on offer.</summary>
sealed class StickerBoard
{
    public const float ViewWidth = 650;
    /// <summary>
    /// Neighbouring stickers are 113 apart, which leaves 1 unit between pictures 112 wide.
    /// </summary>
    const float Pitch = 95 + 18;
    /// <summary>
    /// Slot i lies in column i % 6 and row i / 6: i = 0 at (-270, 136), i = 23 at (270, -128).
    /// </summary>
    const int Columns = 6;

    public StickerBoard()
    {
        // Slot names are saved in children's files.
        Slots = [.. Enumerable.Range(0, 24)
            .Select(i => Node.Group($"Slot_{i + 1}").At((i % Columns - 2.5f) * 108, (1.5f - i / Columns) * 88 + 4))];
        Board = Node.Art("Board", "rewards/sticker-board", Slots).At(22, 92).Ordered(DrawOrder.Mascot + 1);
        BottomBoard = BoardArt.Tray("Bottom-Board", ViewWidth + 36, 146).At(22, -640).Ordered(DrawOrder.Mascot + 1).Holding(
            Node.Area("Viewport", ViewWidth, 124, StickerParent).At(0, 3).Clipping(), Previous.At(-372, 2), Next.At(372, 2));
        Node = Node.Fill("CollectSticker", Board, BottomBoard);
    }

    public Node Node { get; }

    public Node Board { get; }

    public Node BottomBoard { get; }

    /// <summary>
    /// Pivot and anchor are both on the left, so x is the offset of the strip's left end: 0 shows
    /// the first stickers, and lower values bring in later ones.
    /// </summary>
    public Node StickerParent { get; } = Node.Group("StickerParent").Pivoted(Anchor.Left).At(Anchor.Left, -1030);

    public Node Previous { get; } = Ui.RoundButton("btnPrevious", Hue.Blue, "icons/back", 66);

    public Node Next { get; } = Ui.RoundButton("btnNext", Hue.Blue, "icons/next", 66);

    public IReadOnlyList<Node> Slots { get; }

    public static Node Sticker(int id) => Node.Art($"{id}", Collection.Stickers.PictureOf(id)).Sized(112, 112);

    public void Offer(IReadOnlyList<Node> stickers) => StickerParent.Sized(stickers.Count * Pitch + 32, 0)
        .Holding(stickers.Select((sticker, i) => Node.Group("Cell", sticker).At(Anchor.Left, 66 + i * Pitch)));

    /// <summary>Greys the arrow that leads nowhere.</summary>
    public void setButtonVisibility()
    {
        // Five stickers make a strip of 5 * 113 + 32 = 597, narrower than the view. At x = 0 both
        // arrows are then greyed, which keeps Scroll from clamping between crossed limits.
        var x = StickerParent.AnchoredPosition.X;
        Show(Previous, x < 0);
        Show(Next, x > ViewWidth - StickerParent.Size.X);

        static void Show(Node arrow, bool isUsable) =>
            arrow.Get<Image>().IsGrey = !(arrow.Get<Button>().IsInteractable = isUsable);
    }
}
