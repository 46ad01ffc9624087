using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.BalloonsAndFootball;

/// <summary>
/// The balloon cart: a striped drum and a post, with six ropes tied to its top, each holding one or two
/// balloons that bob in the breeze. The first rope's single balloon is the one the character pops with its pin.
/// </summary>
public static class BalloonStand
{
    const float Width = 300;
    const float Height = 400;

    // In the stand's frame: where the ropes are tied, and where each rope holds its balloons.
    static readonly Vector2 Knot = new(55, 30);

    static readonly (Vector2 End, (Hue Hue, Vector2 At)[] Balloons)[] Ropes =
    [
        (new(-15, 15), [(Hue.Coral, new(-15, 15))]),
        (new(-40, 75), [(Hue.Sun, new(-70, 72)), (Hue.Teal, new(-22, 86))]),
        (new(30, 90), [(Hue.Plum, new(30, 90))]),
        (new(95, 78), [(Hue.Blue, new(76, 84)), (Hue.Pink, new(120, 72))]),
        (new(150, 25), [(Hue.Leaf, new(150, 25))]),
        (new(88, 22), [(Hue.Amber, new(64, 26)), (Hue.Teal, new(108, 18))]),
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
