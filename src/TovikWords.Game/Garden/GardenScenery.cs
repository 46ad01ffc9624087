using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden;

/// <summary>
/// What the lawn is made of: its ground in strips of pictures, the trees, bushes and fence along the back, the scenery that
/// answers a tap, and the small lives that keep every stretch of it moving. The bands' ground lines are kept clear, so
/// that the toys can stand on them. Positions are in the lawn's picture space: x from its left end, y down from its top.
/// </summary>
public static class GardenScenery
{
    /// <summary>The lawn is drawn in strips this wide, so that only what is in view is kept as a bitmap.</summary>
    public const float StripWidth = 1000;

    // Each strip's picture reaches this far into its neighbours, so that no seam shows between them; above its top
    // there is only sky, which is not drawn again.
    const float StripOverlap = 3;
    const float StripTop = 295;

    public const string FrontTree = "FrontTree";
    public const string BackTree = "BackTree";
    public const string Bushes = "Bushes";
    public const string FlowerPot = "FlowerPot";
    public const string BirdHouse = "BirdHouse";

    // The big trees that frame both ends, standing in front.
    static readonly (float X, float Scale)[] FrontTrees = [(40, 0.92f), (5990, 0.9f)];

    // The apple trees along the back, on the crest of the back band.
    static readonly (float X, float Base, float Scale)[] BackTrees =
    [
        (560, 336, 1), (1180, 332, 0.9f), (1960, 338, 1.05f), (2760, 334, 0.92f), (3330, 336, 1),
        (4080, 332, 0.95f), (4720, 338, 1.05f), (5420, 334, 0.92f),
    ];

    static readonly (float X, float Scale)[] Bush =
    [
        (330, 0.9f), (860, 1), (1480, 0.85f), (2560, 1), (3060, 0.9f), (3720, 1), (4420, 0.9f), (5180, 1), (5700, 0.85f),
    ];

    const float FenceBase = 360;
    const float FenceFrom = 200;
    const float FenceTo = 5840;
    const float BushBase = 366;

    static readonly (float X, float Y, float Scale, string Flower)[] SwayingFlowers =
    [
        (250, 636, 1.2f, "tulip"), (690, 632, 1.05f, "blossom"), (1040, 637, 1.15f, "tulip"), (1620, 633, 1.1f, "blossom"),
        (2080, 636, 1.2f, "tulip"), (2640, 632, 1f, "blossom"), (3120, 637, 1.15f, "tulip"), (3560, 633, 1.1f, "blossom"),
        (4010, 636, 1.2f, "tulip"), (4580, 632, 1f, "blossom"), (4960, 637, 1.1f, "tulip"), (5480, 633, 1.15f, "blossom"),
        (5800, 636, 1.05f, "tulip"),
    ];

    // Where each butterfly flutters about.
    static readonly (float X, float Y, string Picture)[] Butterflies =
    [
        (980, 300, "scene/butterfly-sun"), (2050, 410, "scene/butterfly-blue"), (3180, 270, "scene/butterfly-sun"),
        (4480, 400, "scene/butterfly-blue"), (5660, 300, "scene/butterfly-sun"),
    ];

    /// <summary>The lawn with its scenery, as one node over the whole content.</summary>
    public static Node Build(BackGroundMoving garden, ContentPack pack)
    {
        var strips = Enumerable.Range(0, (int)(BackGroundMoving.Width / StripWidth)).Select(index =>
            Node.Art($"Lawn{index + 1}", pack.LoadPicture($"scene/lawn-{index + 1}")!)
                .Sized(StripWidth + 2 * StripOverlap, BackGroundMoving.Height - StripTop)
                .Placed((index + 0.5f) * StripWidth, (StripTop + BackGroundMoving.Height) / 2));

        var tree = pack.LoadPicture("scene/apple-tree")!;
        var bigTree = pack.LoadPicture("scene/big-tree")!;
        var bush = pack.LoadPicture("scene/bush")!;
        var fence = pack.LoadPicture("scene/fence")!;
        var fenceCount = (int)MathF.Ceiling((FenceTo - FenceFrom) / fence.Size.X);

        var life = new SceneryLife();
        var scenery = Node.Fill("Scenery",
            [
                .. strips,
                Kite(pack, life),
                .. BackTrees.Select(each => Tappable(Standing(BackTree, tree, each.X, each.Base, each.Scale))),
                .. Enumerable.Range(0, fenceCount).Select(i =>
                    Standing($"Fence{i + 1}", fence, FenceFrom + (i + 0.5f) * fence.Size.X, FenceBase, 1)),
                WithBird(Standing(BirdHouse, pack.LoadPicture("scene/birdhouse")!, 1790, 374, 0.95f), pack),
                .. Bush.Select(each => Tappable(Standing(Bushes, bush, each.X, BushBase, each.Scale))),
                WithButterfly(Standing(FlowerPot, pack.LoadPicture("scene/flower-pot")!, 3590, 372, 0.8f), pack),
                .. BoardCorner(pack),
                .. FrontTrees.Select(each => Tappable(Standing(FrontTree, bigTree, each.X, 644, each.Scale))),
                GardenDecoration.Build(garden, GardenDecoration.MushRoom, pack.LoadPicture("scene/mushroom")!, 380),
                GardenDecoration.Build(garden, GardenDecoration.Flower, pack.LoadPicture("scene/sunflower")!, 4800),
                .. SwayingFlowers.Select((each, i) => life.Sways(
                    Standing($"Bloom{i + 1}", Picture.Load($"scenery/flowers/{each.Flower}"), each.X, each.Y, each.Scale))),
                .. Butterflies.Select((each, i) => life.Flutters(
                    Node.Art($"Butterfly{i + 1}", pack.LoadPicture(each.Picture)!).Placed(each.X, each.Y))),
            ]).With(life);
        return scenery;
    }

    extension(Node node)
    {
        /// <summary>Puts the node at a point of the lawn's picture; the content's own space is measured up from its middle.</summary>
        public Node Placed(float x, float y) => node.At(x - BackGroundMoving.Width / 2, BackGroundMoving.Height / 2 - y);
    }

    // A picture whose foot stands at (x, y).
    static Node Standing(string name, Picture picture, float x, float y, float scale) =>
        Node.Art(name, picture).Pivoted(Anchor.Bottom).Scaled(scale).Placed(x, y);

    /// <summary>The fountain's basin, with its water leaping and falling back all the while.</summary>
    public static Node Fountain(ContentPack pack)
    {
        var water = Node.Art("Water", pack.LoadPicture("scene/fountain-water")!).Pivoted(Anchor.Bottom).At(0, -36);
        water.IgnoresPointer = true;
        water.ScaleTo(new Vector2(1.03f, 0.9f), 0.7f, Ease.InOutSine).Yoyo();
        return Node.Art(BackGroundMoving.FountainName, pack.LoadPicture("fountain")!, water);
    }

    // The painting board's corner: a mat under the easel, pots of paint beside it, and a string of flags behind.
    static IEnumerable<Node> BoardCorner(ContentPack pack) =>
    [
        Standing("Bunting", pack.LoadPicture("scene/bunting")!, BackGroundMoving.BoardLeft + 300, FenceBase + 4, 1).Scaled(1.2f, 1),
        Standing("PaintMat", pack.LoadPicture("scene/paint-mat")!, BackGroundMoving.BoardLeft + 330, 506, 1),
        Standing("PaintPots", pack.LoadPicture("scene/paint-pots")!, BackGroundMoving.BoardRight + 30, 500, 0.8f),
    ];

    // A kite over the middle of the lawn, tied to the fence, which sways on its string.
    static Node Kite(ContentPack pack, SceneryLife life) =>
        life.Sways(Node.Art("Kite", pack.LoadPicture("scene/kite")!).Pivoted(Anchor.BottomLeft).Scaled(0.72f).Placed(3380, 346),
            degrees: 4, pace: 0.45f);

    // A butterfly rests on the pot's flowers (positions from the pot's middle); tapped, the pot bounces, and the butterfly takes a turn about it and comes back.
    static Node WithButterfly(Node pot, ContentPack pack)
    {
        var rest = new Vector2(5, 62);
        var butterfly = Node.Art("PotButterfly", pack.LoadPicture("scene/butterfly-blue")!).Scaled(0.8f).At(rest.X, rest.Y);
        butterfly.IgnoresPointer = true;
        pot.Add(butterfly);
        Beat(butterfly, 0.8f, 0.5f);
        return pot.OnTap(() =>
        {
            butterfly.KillTweens();
            butterfly.AnchoredPosition = rest;
            Beat(butterfly, 0.8f, 0.12f);
            butterfly.MoveTo(new Vector2(-80, 130), 0.6f, Ease.InOutSine).Delayed(0.3f)
                .Then(butterfly.MoveTo(new Vector2(90, 170), 0.7f, Ease.InOutSine))
                .Then(butterfly.MoveTo(new Vector2(60, 100), 0.5f, Ease.InOutSine))
                .Then(butterfly.MoveTo(rest, 0.5f, Ease.InOutSine))
                .OnComplete(() => Beat(butterfly, 0.8f, 0.5f));
        }, lockFor: 1.3f);
    }

    // The wings beat: so wide, every so many seconds.
    static void Beat(Node butterfly, float scale, float seconds)
    {
        butterfly.Scaled(scale);
        butterfly.ScaleTo(new Vector2(scale * 0.35f, scale), seconds, Ease.InOutSine).Yoyo();
    }

    // Tapped, the bird house bounces, and a bird looks out of its door, hops and goes back in.
    static Node WithBird(Node house, ContentPack pack)
    {
        var door = new Vector2(0, 57);
        var bird = Node.Art("HouseBird", pack.LoadPicture("scene/bird")!).Scaled(0).At(door.X, door.Y);
        bird.IgnoresPointer = true;
        house.Add(bird);
        return house.OnTap(() =>
        {
            bird.KillTweens();
            (bird.AnchoredPosition, bird.Scale) = (door, Vector2.Zero);
            bird.ScaleTo(0.8f, 0.3f, Ease.OutBack).Delayed(0.15f)
                .Then(bird.MoveTo(door + new Vector2(34, 14), 0.25f, Ease.OutQuad))
                .Then(bird.MoveTo(door + new Vector2(34, 0), 0.2f, Ease.InQuad))
                .Then(bird.MoveTo(door, 0.3f, Ease.InOutSine).Delayed(0.5f))
                .Then(bird.ScaleTo(0, 0.25f, Ease.InBack));
        });
    }

    // Light enough to be seen falling in front of the crown they come from.
    static readonly Colour[] AutumnLeaves = [Hue.Leaf.Light, Hue.Sun.Light, Hue.Amber.Light];

    /// <summary>The leaves that a shaken tree or bush lets fall.</summary>
    public static IReadOnlyDictionary<string, GardenEffect> Effects { get; } = new Dictionary<string, GardenEffect>
    {
        ["Tree_Shaking_Leaf_1"] = Falling("Tree_Shaking_Leaf_1", 240, 16, ["particles/garden-leaf"], AutumnLeaves),
        ["Tree_Shaking_Leaf_2"] = Falling("Tree_Shaking_Leaf_2", 170, 11, ["particles/garden-leaf"], AutumnLeaves),
        ["Tree_Shaking_Leaf_3"] = Falling("Tree_Shaking_Leaf_3", 170, 11, ["particles/garden-leaf", "particles/petal"],
            [Hue.Leaf.Light, Hue.Pink.Light, Colour.White]),
        ["Bushes_Shaking"] = Falling("Bushes_Shaking", 150, 8, ["particles/garden-leaf", "particles/petal"],
            [Hue.Leaf.Light, Hue.Pink.Light, Colour.White]),
    };

    static GardenEffect Falling(string name, float width, int leaves, string[] pictures, Colour[] colours) =>
        new(_ => Node.Area(name, width, 40).With(new ParticleSystem(new ParticleEffect(name, new Emitter(pictures)
        {
            Colours = colours,
            Burst = leaves,
            Duration = 0.1f,
            Life = (1.4f, 2),
            Speed = (40, 120),
            Heading = (200, 340),
            Size = (20, 30),
            Spin = 160,
            Gravity = 90,
            Drag = 1.2f,
            Flutters = true,
            Opacity = static t => MathF.Min(1, (1 - t) * 4),
        }))))
        { Lasts = 2.2f };

    // Scenery that shakes when tapped, rustles, and lets a few leaves fall.
    static Node Tappable(Node node) => node.OnTap(() =>
    {
        Shake(node);
        AudioControlNewCC.Instance?.SetSpicificAudio(node.Name, 0, CharacterName.Tovik);
        var leaves = node.Name switch
        {
            FrontTree => "Tree_Shaking_Leaf_1",
            BackTree => Stage.Current.Random.Next(2) == 0 ? "Tree_Shaking_Leaf_2" : "Tree_Shaking_Leaf_3",
            Bushes => "Bushes_Shaking",
            _ => null,
        };
        if (leaves is not null)
            SpawnPartilcleControl.Instance?.Spawn(leaves, node, new Vector2(0, node.Name == Bushes ? 22 : 60));
    }, feel: TapFeel.Bare);

    /// <summary>The shake of a tapped tree, bush or mushroom: it squashes and springs back, on its foot.</summary>
    public static void Shake(Node node)
    {
        var scale = node.Scale.Y;
        node.KillTweens();
        node.Scaled(scale);
        node.PunchScale(0.07f * scale, 0.6f);
        node.PunchRotation(3, 0.6f);
    }
}
