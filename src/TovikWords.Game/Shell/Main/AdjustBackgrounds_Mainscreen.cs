using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Shell.Main;

/// <summary>
/// The strip of sky in which a kite, some birds and a balloon drift; it is deeper on a taller screen. Each drifts in a patch
/// of sky that the side buttons, the title and the board leave free; about 16:9 none is left that is large enough for the
/// kite, so it stays on the ground.
/// </summary>
sealed class AdjustBackgrounds_Mainscreen : ShapeFollower
{
    static readonly ByShape<(float Height, float Y)> Strips =
        new((550, -100), (510, -100), (420, -54), (400, -40), (320, -15), (280, 10), (260, 15), (260, 15));

    /// <summary>Centres across from the middle of the screen and down from its top edge.</summary>
    static readonly ByShape<(Vector2? Kite, Vector2 Birds, Vector2 Balloon)> Places = new(
        tall: (new(480, 190), new(-420, 330), new(-500, 448)),
        normal: (null, new(-440, 266), new(-530, 300)),
        wide: (new(-306, 73), new(-420, 125), new(-560, 310)));

    Node kite = null!;
    Node birds = null!;
    Node balloon = null!;

    public static Node Build()
    {
        var sky = new AdjustBackgrounds_Mainscreen
        {
            kite = Drifting("Kite", "shell/kite", 5).Scaled(0.56f),
            birds = Drifting("Birds", "shell/birds", 7).Scaled(0.8f),
            balloon = Drifting("Balloon", "shell/air-balloon", 9).Scaled(0.45f).With(new ObjectThemeData(true, true, true)),
        };
        return Node.Area("skyParent", 1136, 280, sky.kite, sky.birds, sky.balloon).At(Anchor.Top).Pivoted(Anchor.Top).With(sky);
    }

    protected override void Apply(ResolutionDetector screen)
    {
        var strip = Strips.Current;
        Node.Sized(Node.Size.X, strip.Height).At(0, strip.Y);
        var (kiteAt, birdsAt, balloonAt) = Places.Current;
        kite.IsActive = kiteAt is not null;
        foreach (var (node, at) in new[] { (kite, kiteAt ?? default), (birds, birdsAt), (balloon, balloonAt) })
            node.At(Anchor.Top, at.X, -at.Y - strip.Y);
    }

    static Node Drifting(string name, string picture, float period)
    {
        var node = Node.Art(name, picture);
        return node.With(new Animator().Loop("Drift", period, t =>
        {
            node.Nudge = new Vector2(10 * MathF.Cos(t * MathF.Tau), 8 * MathF.Sin(2 * t * MathF.Tau));
            node.Rotation = 4 * MathF.Sin(t * MathF.Tau);
        }));
    }
}
