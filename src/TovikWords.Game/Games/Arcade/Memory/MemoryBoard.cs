/*
 * Deals word cards onto a blanket and shows their state, while judging the picks is left to the
 * caller. FillMemoryCardData replaces the cards that lay there and leaves the new ones shrunk to
 * nothing and closed to taps, so the caller has to pop them in and then open them through
 * AllowTaps. A tapped card only reports itself to the callback it was dealt with; its look changes
 * when the caller turns it, marks it found or shows a ring.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Memory;

/// <summary>A picnic blanket on which the cards are dealt.</summary>
sealed class MemoryBoard
{
    // Clear of the mascot's paw on the left and of Next in the bottom-right corner.
    public const float RestingX = 74;

    // Deep enough to read well on cream.
    static readonly Colour[] lstOfColorCode = [Colour.Rgb(0x1b6400), Colour.Rgb(0x00579b), Colour.Rgb(0x7a0fa8)];

    public Node Node { get; } = Node.Art("MemoryCardPanel", "games/memory/blanket").At(RestingX, -16).Scaled(0.91f);

    public List<MemoryCard> Cards { get; } = [];

    /// <param name="design">0 or 1: which back the cards have.</param>
    public void FillMemoryCardData(IReadOnlyList<string> words, int design, Random random, Action<MemoryCard> onTap)
    {
        // Both copies of a word get the same colour, as it is picked by the word's place among the
        // distinct ones. Three colours allow at most three different words.
        var (colours, distinct) = (random.Shuffled(lstOfColorCode), words.Distinct().ToList());
        Node.DestroyChildren();
        Cards.Clear();
        Cards.AddRange(words.Select((word, i) => new MemoryCard(i, word, colours[distinct.IndexOf(word)], design, onTap)));
        Node.Holding(Cards.Select(card => card.Node.Scaled(0).Rotated(random.Between(-2, 2))));
        AllowTaps(_ => false);
    }

    public void AllowTaps(Func<MemoryCard, bool> isAllowed) =>
        Cards.ForEach(card => card.Node.Get<Button>().IsEnabled = isAllowed(card));
}

sealed class MemoryCard
{
    const float Width = 224;
    const float Height = 190;

    readonly Node turning;
    readonly Node face;
    readonly Node back;
    readonly Node rightRing = BoardArt.Ring("card right ring", Width + 12, Height + 12, Hue.Leaf).Hidden();

    public MemoryCard(int index, string word, Colour colour, int design, Action<MemoryCard> onTap)
    {
        (Index, SightWord) = (index, word);
        face = Ui.Card("MemoryCard_Open", design == 0 ? Hue.Plum : Hue.Blue, Width, Height,
            Node.Label("Txt_SightWord", word, new TextStyle(76, colour), Width - 28).At(0, 6)).Hidden();
        back = Node.Art("MemoryCard_Close", design == 0 ? "games/memory/back-paw" : "games/memory/back-moon");
        turning = Node.Group("open-close", face, back);
        // Three columns by two rows: index 0 lies at (-244, 109), and index 4, in column 1 and row
        // 1, at (0, -101). The rows rely on index / 3 being a whole-number division.
        Node = Node.Area($"Card_{index + 1}", Width, Height, turning, rightRing, WrongRing)
            .At((index % 3 - 1) * 244, (0.5f - index / 3) * 210 + 4).OnTap(() => onTap(this), feel: TapFeel.Bare);
    }

    public int Index { get; }

    public string SightWord { get; }

    public Node Node { get; }

    public Node WrongRing { get; } = BoardArt.Ring("card wrong ring", Width + 12, Height + 12, Hue.Coral).Hidden();

    /// <summary>
    /// The card is squeezed to no width, and the faces swap at that moment, when neither can be
    /// seen. The rings lie outside the turning group, so they keep their shape.
    /// </summary>
    public void Turn(bool faceUp) => turning.ScaleTo(new Vector2(0, 1.12f), 0.16f, Ease.InQuad).OnComplete(() =>
    {
        (face.IsActive, back.IsActive) = (faceUp, !faceUp);
        turning.ScaleTo(1, 0.28f, Ease.OutBack);
    });

    public void ShowFound()
    {
        face.Get<Image>().Picture = Ui.Hued("kit/card", Hue.Leaf);
        face.Add(Node.Art("Badge", "games/star").Sized(52, 52).At(Anchor.TopRight, -24, -24).Scaled(0)).PopIn();
        rightRing.Show();
        Node.Swell(1.1f, 0.1f, 0.1f);
        GameEffects.Right(Node);
    }
}
