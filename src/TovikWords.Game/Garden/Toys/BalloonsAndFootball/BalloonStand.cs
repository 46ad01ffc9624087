using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.BalloonsAndFootball;

/// <summary>
/// The balloon cart: a striped drum to stand on and a post, with six ropes tied to its top, each holding one or two
/// balloons that bob in the breeze. The first rope's single balloon is the one the character pops with its pin.
/// </summary>
public static class BalloonStand
{
    const float Width = 300;
    const float Height = 380;

    // In the stand's frame: where the ropes are tied, and where each rope holds its balloons.
    static readonly Vector2 Knot = new(45, -20);

    static readonly (Vector2 End, (Hue Hue, Vector2 At)[] Balloons)[] Ropes =
    [
        (new(10, 40), [(Hue.Coral, new(10, 40))]),
        (new(-50, 80), [(Hue.Sun, new(-85, 80)), (Hue.Teal, new(-40, 92))]),
        (new(20, 100), [(Hue.Plum, new(20, 100))]),
        (new(82, 88), [(Hue.Blue, new(62, 96)), (Hue.Pink, new(108, 84))]),
        (new(135, 40), [(Hue.Leaf, new(135, 40))]),
        (new(70, 45), [(Hue.Amber, new(52, 50)), (Hue.Teal, new(96, 40))]),
    ];

    public static Node Build(ContentPack pack, BallonActivity activity)
    {
        var balloons = new List<Node>();
        var ropes = Ropes.Select((rope, index) =>
        {
            var line = rope.End - Knot;
            var length = line.Length();
            var angle = float.RadiansToDegrees(MathF.Atan2(-line.X, line.Y));
            var held = rope.Balloons.Select(each =>
            {
                var balloon = Node.Area($"Balloon_{each.Hue}", 70, 86,
                        Node.Art("RelaseImage", pack.LoadPicture($"balloon/balloon-{each.Hue.ToString().ToLowerInvariant()}")!)
                            .Pivoted(Anchor.Bottom).At(Anchor.Bottom))
                    .Pivoted(Anchor.Bottom).At(each.At.X - Knot.X, each.At.Y - Knot.Y);
                balloons.Add(balloon);
                return balloon;
            }).ToArray();
            return Node.Group($"Rope{index + 1}",
                [Node.Art("String", pack.LoadPicture("balloon/string")!).Pivoted(Anchor.Bottom).Sized(12, length).Rotated(angle), .. held])
                .At(Knot.X, Knot.Y);
        }).ToArray();

        var parent = Node.Fill("BalloonStandParent",
            [Node.Art("Cart", pack.LoadPicture("balloon/stand")!).Stretched(), .. ropes]);
        var standPos = Node.Group("BalloonStandPos").At(BallonActivity.StandPosition.X, BallonActivity.StandPosition.Y);
        var game = new BalloonGame(balloons[0], balloons.Skip(1), parent);
        foreach (var balloon in balloons)
            balloon.OnTap(() => game.OnBallonButtonClicked(balloon), lockFor: 0, feel: TapFeel.Bare);
        activity.Attach(game, standPos);

        // The ropes bob, each a little out of step with the others.
        var breeze = new Animator().Loop("Breeze", 4, t =>
        {
            for (var i = 0; i < ropes.Length; i++)
                ropes[i].Rotation = 3 * MathF.Sin((t + i * 0.17f) * MathF.Tau);
        });
        return Node.Area("BallonStand", Width, Height, parent, standPos).With(activity, game, breeze);
    }
}
