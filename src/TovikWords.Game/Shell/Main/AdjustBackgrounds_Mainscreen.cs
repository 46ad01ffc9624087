using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Shell.Main;

/// <summary>The strip of sky in which a kite, some birds and a balloon drift; it is deeper on a taller screen.</summary>
sealed class AdjustBackgrounds_Mainscreen : ShapeFollower
{
    static readonly ByShape<(float Height, float Y)> Strips =
        new((550, -100), (510, -100), (420, -54), (400, -40), (320, -15), (280, 10), (260, 15), (260, 15));

    public static Node Build() => Node.Area("skyParent", 1136, 280,
            Drifting("Kite", "shell/kite", -306, 0.66f, 5).Scaled(0.56f),
            Drifting("Birds", "shell/birds", -420, 0.46f, 7).Scaled(0.8f),
            Drifting("Balloon", "shell/air-balloon", -500, -0.02f, 9).Scaled(0.45f).With(new ObjectThemeData(true, true, true)))
        .At(Anchor.Top).Pivoted(Anchor.Top).With(new AdjustBackgrounds_Mainscreen());

    protected override void Apply(ResolutionDetector screen) =>
        Node.Sized(Node.Size.X, Strips.Current.Height).At(0, Strips.Current.Y);

    static Node Drifting(string name, string picture, float x, float height, float period)
    {
        var node = Node.Art(name, picture).At(new Vector2(0.5f, height), x);
        return node.With(new Animator().Loop("Drift", period, t =>
        {
            node.Nudge = new Vector2(10 * MathF.Cos(t * MathF.Tau), 8 * MathF.Sin(2 * t * MathF.Tau));
            node.Rotation = 4 * MathF.Sin(t * MathF.Tau);
        }));
    }
}
