/*
 * Builds and animates what the child sees of a question, and leaves the judging of a tap to the
 * onTap callback. TapTheWordBoard makes one BalloonOption for each word and keeps them in a panel
 * that starts below its resting height, for the game to raise. Each option carries a card and four
 * balloons that sway until StopFloating is called, after which the game can burst the balloons one
 * by one.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.WordBuilding.TapTheWord;

/// <summary>Three words, each hanging from a bunch of balloons.</summary>
sealed class TapTheWordBoard
{
    public TapTheWordBoard(IReadOnlyList<string> words, Random random, Action<BalloonOption> onTap)
    {
        Options = [.. words.Select((word, i) => new BalloonOption(i, word, random, onTap))];
        // The shadows go in before the options, so that no shadow is drawn over a neighbour's card
        // or balloons.
        OptionPanel = Node.Group("OptionPanel",
            [.. Options.Select(option => option.Shadow), .. Options.Select(option => option.Node)]);
        Node = Node.Fill("MainPanel", OptionPanel.At(0, -900));
    }

    public Node Node { get; }

    public Node OptionPanel { get; }

    public IReadOnlyList<BalloonOption> Options { get; }

    public void AllowTaps(Func<BalloonOption, bool> isAllowed)
    {
        foreach (var option in Options)
            option.Node.Get<Button>().IsEnabled = isAllowed(option);
    }
}

sealed class BalloonOption
{
    /// <summary>
    /// Balloon i draws its hue from pair i, and no hue is in two pairs, so a bunch never repeats
    /// one. Pairs and Places must keep the same length.
    /// </summary>
    static readonly Hue[][] Pairs = [[Hue.Plum, Hue.Blue], [Hue.Coral, Hue.Pink], [Hue.Leaf, Hue.Teal], [Hue.Sun, Hue.Amber]];
    static readonly (float Tilt, float Height)[] Places = [(0, 178), (24, 126), (-24, 126), (0, 84)];

    readonly Animator floating;

    public BalloonOption(int index, string word, Random random, Action<BalloonOption> onTap)
    {
        Word = word;
        Balloons = [.. Places.Select((place, i) => new Balloon(random.Pick(Pairs[i]), place.Tilt, place.Height))];
        var bunch = Node.Area("ballon_mode_balloons", 210, 290, Balloons.Select(balloon => balloon.Node))
            .Pivoted(Anchor.Bottom).At(Anchor.Top, 0, -4).Scaled(random.Next(2) == 0 ? 1 : -1, 1).Blocking();
        Card = Ui.WordCard("Card", word, 222, 108);
        // The swaying acts on this inner node and the bunch, which leaves the outer Node free for
        // the game's own moves, scaling and shaking.
        var drift = Node.Fill("Drift", bunch, Card);
        // The loops last 3.1, 3.5 and 3.9 for the three options and start at shifted phases, so
        // they do not sway in step.
        floating = new Animator().Loop("Float", 3.1f + 0.4f * index, t =>
        {
            drift.Nudge = new Vector2(0, 9 * MathF.Sin(t * MathF.Tau));
            drift.Rotation = 1.5f * MathF.Sin(t * MathF.Tau + 1 + index);
            bunch.Rotation = 3 * MathF.Sin(t * MathF.Tau + 2 * index);
        });

        // Gives -150, 112 and 374: cards 222 wide with gaps of 40, the middle one hanging 22
        // lower.
        var x = -150 + 262 * index;
        Node = Node.Area($"Option_{index + 1}", 222, 108, drift).At(x, index == 1 ? -88 : -66)
            .With(floating).OnTap(() => onTap(this), feel: TapFeel.Bare);
        Shadow = Node.Art($"Option_{index + 1}_Shadow", "games/shadow").At(x, -232);
    }

    public string Word { get; }

    public Node Node { get; }

    public Node Card { get; }

    public Node Shadow { get; }

    /// <summary>Back to front, which is the order that they burst in.</summary>
    public IReadOnlyList<Balloon> Balloons { get; }

    public void StopFloating()
    {
        // The loop must stop first, or it would go on setting the rotation that the next line
        // eases to zero.
        floating.IsEnabled = false;
        Card.Parent!.RotateTo(0, 0.2f);
    }
}

sealed class Balloon(Hue hue, float tilt, float stringLength)
{
    readonly Node skin = Node.Art("Balloon", Ui.Hued("games/tap-the-word/balloon", hue));

    /// <summary>
    /// Built on first use and then kept. The skin is set 8 units down over the end of its string.
    /// </summary>
    public Node Node => field ??= Node.Group("Tether",
        Node.Art("String", "games/tap-the-word/string").Sized(12, stringLength).Pivoted(Anchor.Bottom),
        skin.At(0, stringLength + skin.Size.Y / 2 - 8)).At(Anchor.Bottom).Rotated(tilt);

    public void BlastBalloon()
    {
        // The burst goes two levels up, outside the tilted tether and the bunch that may be
        // mirrored, so hiding the tether does not hide it; its place is copied from the skin.
        GameEffects.Burst(Node.Parent!.Parent!, hue).CanvasPosition = skin.CanvasPosition;
        Node.Hide();
    }
}
