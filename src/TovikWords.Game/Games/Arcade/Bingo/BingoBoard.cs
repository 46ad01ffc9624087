/*
 * Builds what is seen of a bingo round: the booth, its grid of cards and the cheer for a win. The
 * board makes one BingoCard per word and passes taps on through the callback; it knows nothing of
 * which word is called or marked. BingoModeGameplay decides that, and drives the cards through
 * AllowTaps, Flip and Crown.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Bingo;

/// <summary>A fairground booth holding the sixteen cards.</summary>
sealed class BingoBoard
{
    // Clear of the mascot's paw on the left and of Next in the bottom-right corner.
    public const float RestingX = 74;

    // Deep enough to read well on cream.
    static readonly Colour[] lstOfColorCode =
        [Colour.Rgb(0x1b6400), Colour.Rgb(0x00579b), Colour.Rgb(0x7a0fa8), Colour.Rgb(0xa80040)];

    public BingoBoard(IReadOnlyList<string> words, Random random, Action<BingoCard> onTap)
    {
        // Four separate shuffles of four colours, laid end to end, so each row of four cards has
        // every colour once. There are sixteen in all; a seventeenth word would run past the end.
        var colours = Enumerable.Range(0, 4).SelectMany(_ => random.Shuffled(lstOfColorCode)).ToList();
        Cards = [.. words.Select((word, cell) => new BingoCard(cell, word, colours[cell], onTap))];
        Node = Node.Art("MainPanel", "games/bingo/booth", Cards.Select(card => card.Node)).At(RestingX, -10).Scaled(0.91f);
    }

    public Node Node { get; }

    public IReadOnlyList<BingoCard> Cards { get; }

    /// <summary>The cheer over a won card: five balls that bounce in, one letter each.</summary>
    public static Node BuildCheer()
    {
        Hue[] hues = [Hue.Coral, Hue.Sun, Hue.Leaf, Hue.Blue, Hue.Plum];
        var dimmer = Node.Wash("Dimmer", Palette.Ink).Faded(0);
        var bingo = Node.Group("bingo").At(RestingX - 20, 10);
        dimmer.FadeTo(0.7f, 0.3f);
        foreach (var (i, letter) in "BINGO".Index())
        {
            var ball = bingo.Add(Node.Art("Ball", Ui.Hued("games/bingo/ball", hues[i]),
                Node.Label("Letter", $"{letter}", new TextStyle(88, Palette.Ink))));
            // The balls stand at x -316 to 316 and start 0.14 s apart, so the last lands after
            // 0.56 + 0.9 = 1.46 s.
            ball.At((i - 2) * 158, 620).MoveYTo(0, 0.9f, Ease.OutBounce).Delayed(i * 0.14f)
                .Then(ball.MoveYTo(34, 0.3f, Ease.OutSine).Yoyo());
            ball.Rotated(40 - 25 * i).RotateTo(8 - 4 * i, 1.2f);
        }

        return Node.Fill("BingoAnimation", dimmer, bingo);
    }

    /// <summary>
    /// Sets every card afresh, so a call replaces the last one's choice rather than narrowing it.
    /// </summary>
    public void AllowTaps(Func<BingoCard, bool> isAllowed)
    {
        foreach (var card in Cards)
            card.Node.Get<Button>().IsEnabled = isAllowed(card);
    }
}

sealed class BingoCard
{
    /// <summary>
    /// One bit per cell, lowest first: bits 1 and 3 are set in the first row, 4 and 6 in the
    /// second, so teal and amber alternate both ways.
    /// </summary>
    const int Checkerboard = 0x5A5A;

    /// <summary>
    /// Only this part is squeezed in a flip; the star and the ring are its siblings and keep their
    /// width.
    /// </summary>
    readonly Node face;
    readonly Node marker = Node.Art("ToyImage", "games/bingo/marker").Hidden();

    public BingoCard(int cell, string word, Colour colour, Action<BingoCard> onTap)
    {
        Cell = cell;
        Label = Node.Label("txt_SightWord", word, new TextStyle(52, colour), 156).At(0, 5);
        face = Ui.Card("BingoBoardBg", (Checkerboard >> cell & 1) == 1 ? Hue.Teal : Hue.Amber, 176, 106, Label, marker.At(0, 4));
        // Cells run left to right, then down: cell 0 is at (-273, 136) and cell 15 at (273, -200).
        Node = Node.Area($"Btn_Bingo_{cell + 1}", 180, 110, face, WrongRing, Star)
            .At((cell % 4 - 1.5f) * 182, (1.5f - cell / 4) * 112 - 32).OnTap(() => onTap(this), feel: TapFeel.Bare);
    }

    public int Cell { get; }

    public Node Node { get; }

    public Node Label { get; }

    public Node Star { get; } = Node.Art("StarImage", "games/star").At(0, 4).Scaled(0);

    public Node WrongRing { get; } = BoardArt.Ring("card wrong ring", 184, 114, Hue.Coral).Hidden();

    /// <summary>Turns over to show the marker.</summary>
    public void Flip() => face.ScaleXTo(0, 0.2f, Ease.InQuad).OnComplete(() =>
    {
        // Swapped at zero width, when neither the word nor the marker can be seen to jump.
        Label.Hide();
        marker.Show();
        face.ScaleXTo(1, 0.35f, Ease.OutBack);
    });

    /// <summary>
    /// For a card already flipped: the marker gives way to the star, which has been there at scale
    /// zero since the card was built.
    /// </summary>
    public void Crown()
    {
        marker.PopOut();
        Star.ScaleTo(1, 0.4f, Ease.OutBack);
        GameEffects.Right(Node);
    }
}
