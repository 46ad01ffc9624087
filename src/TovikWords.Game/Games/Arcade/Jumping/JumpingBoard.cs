using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Jumping;

/// <summary>
/// A polar sea under the sky: three snowy islands in a row with a gap of floating ice between each two, the penguins, the
/// lion, and the word-log panel that comes over it all between rounds.
/// </summary>
sealed class JumpingBoard
{
    public const float FigureX = -330;
    public const float GroundY = -190;
    public const float HighSlabY = -135;
    public const float LowSlabY = -240;
    public const float IslandSpacing = 1020;
    public const float BlockSpacing = 200;
    const float IslandY = -226;

    // The height that the ice is drawn for; how far left the lion and right the next penguin reach from its middle, in its
    // own units; and how near the window's edge they may come.
    const float DrawnHeight = 640;
    const float SeenLeft = -445;
    const float SeenRight = 553;
    const float SightEdge = 555;
    const float MostZoom = (2 * SightEdge) / (SeenRight - SeenLeft);

    public JumpingBoard(Action<IceSlab> onTap)
    {
        Islands = [.. Enumerable.Range(1, 3).Select(Island)];
        Gaps = [Gap(1, onTap), Gap(2, onTap)];
        Gaps[0].Node.At(IslandSpacing / 2, 0);
        Gaps[1].Node.At(IslandSpacing * 1.5f, 0);
        Penguins = [new Penguin("Penguin_1"), new Penguin("Penguin_2")];
        Penguins[0].Node.At(IslandSpacing - 40, GroundY + 12);
        Penguins[1].Node.At(IslandSpacing * 2 - 40, GroundY + 12);
        World = Node.Group("World", [.. Islands, .. Gaps.Select(gap => gap.Node), .. Penguins.Select(penguin => penguin.Node)])
            .At(FigureX - 140, 0);
        Figure = Cast.Tovik("TovikPlaceholder").At(-760, GroundY).Scaled(0.78f).Hidden();
        Backdrop = Kit.Backdrop.Build("SnowBg", "snow", AmbientLife.SnowBird);
        Ice = Node.Area("Ice", 1136, 640, World, Figure, ActivityPlace);
        Node = Node.Fill("JumpingScene", Backdrop, Ice, Logs.Node, Flash);
    }

    /// <summary>The sea's ice, the lion and what he finds, seen closer up in a window taller than they are drawn for.</summary>
    public Node Ice { get; }

    public Node Node { get; }

    /// <summary>
    /// Stands the ice on the window's foot and, in a window taller than the ice is drawn for, brings it closer, as far as
    /// the lion's island on the left and the next penguin on the right stay in sight.
    /// </summary>
    public void Fit(Vector2 canvas)
    {
        var zoom = Math.Clamp(canvas.Y / DrawnHeight, 1, MostZoom);
        // Moved sideways as little as keeps both ends in sight: not at all at the shape the ice is drawn for.
        var aside = MathF.Min(SightEdge - zoom * SeenRight, MathF.Max(-SightEdge - zoom * SeenLeft, 0));
        Ice.Scale = new Vector2(zoom);
        Ice.At(Anchor.Bottom, aside, DrawnHeight / 2 * zoom);
    }

    public Node Backdrop { get; }

    public Node World { get; }

    public Node Figure { get; }

    public IReadOnlyList<Node> Islands { get; }

    public IReadOnlyList<IceGap> Gaps { get; }

    public IReadOnlyList<Penguin> Penguins { get; }

    /// <summary>Where an item performs on the ice once its sentence is built.</summary>
    public Node ActivityPlace { get; } = Node.Group("ActivityObjectPlaceHolder").At(FigureX + 240, GroundY + 4);

    public LogPanel Logs { get; } = new();

    /// <summary>The white flash between the ice and the word logs.</summary>
    public Node Flash { get; } = Node.Wash("WhiteTransitionContainer", Colour.White).Faded(0).Hidden().Ordered(DrawOrder.Confetti);

    static Node Island(int number) => Node.Art($"Island_{number}", "games/jumping/island",
            Node.Group($"EndPos_{number}").At(-190, GroundY - IslandY),
            Node.Group($"TovikStartPosition_{number}").At(140, GroundY - IslandY))
        .At(IslandSpacing * (number - 1), IslandY);

    static IceGap Gap(int number, Action<IceSlab> onTap)
    {
        var slabs = new List<IceSlab>();
        for (var block = 0; block < JumpingRules.Blocks; block++)
        {
            var x = (block - 1) * BlockSpacing;
            slabs.Add(new IceSlab(x, HighSlabY, isFar: true, onTap));
            slabs.Add(new IceSlab(x, LowSlabY, isFar: false, onTap));
        }

        // The near slab of each block is drawn over the far one.
        return new IceGap(Node.Group($"IceBlocksContainer_{number}",
            [.. slabs.Where(slab => slab.IsFar).Select(slab => slab.Node), .. slabs.Where(slab => !slab.IsFar).Select(slab => slab.Node)]), slabs);
    }
}

/// <summary>The six slabs between two islands, two for each block, in block order.</summary>
sealed record IceGap(Node Node, IReadOnlyList<IceSlab> Slabs);

/// <summary>A floating ice slab that carries a word; the lion lands on its face.</summary>
sealed class IceSlab
{
    static readonly Emitter Glints = new("particles/twinkle")
    {
        Colours = [Colour.White, Hue.Blue.Light, Hue.Sun.Light],
        Size = (16, 34),
        Drag = 2.5f,
        Burst = 16,
        Speed = (40, 180),
    };

    public static readonly ParticleEffect Sparkle = new("ice_sparkle", Glints);

    const float FaceLift = 11;

    public IceSlab(float x, float feetY, bool isFar, Action<IceSlab> onTap)
    {
        IsFar = isFar;
        Text = Node.Label("Text", "", new TextStyle(isFar ? 40 : 44, Palette.Ink), 150).At(0, FaceLift + 3).Get<Text>();
        Body = Node.Group("Ice", Node.Art("Slab", "games/jumping/ice-slab"), Text.Node);
        Splash = Node.Art("Water_Splash", "games/jumping/splash").At(0, -8).Scaled(0.9f).Hidden();
        Sparkle_ = Node.Group("Right_Particle").At(0, FaceLift).Hidden();
        Node = Node.Area("IceBlock", 180, 86, Body, Splash, Sparkle_).At(x, feetY - FaceLift).Scaled(isFar ? 0.9f : 1)
            .OnTap(() => onTap(this), feel: TapFeel.Bare);
    }

    public Node Node { get; }

    /// <summary>The ice and its word, which shrink away while the splash stays.</summary>
    public Node Body { get; }

    public Text Text { get; }

    public Node Splash { get; }

    public bool IsFar { get; }

    public Button Button => Node.Get<Button>();

    /// <summary>The word as the lists hold it; the text shows it in the child's case.</summary>
    public string Word { get; set; } = "";

    /// <summary>The glints of a landing.</summary>
    public Node Sparkle_ { get; }

    public void ShowSparkle()
    {
        Sparkle_.Show();
        Sparkle_.Spawn(Sparkle, new Vector2(150, 30)).Ordered(DrawOrder.Confetti);
    }
}

/// <summary>
/// A penguin on the ice, with the trigger "Right" (a happy flap) and the integers "Wrong" and "Dance" (1 or 2 picks the
/// move, 0 ends it).
/// </summary>
sealed class Penguin
{
    readonly Node body;
    readonly Node flipperL;
    readonly Node flipperR;

    public Penguin(string name)
    {
        flipperL = Node.Art("FlipperL", "games/jumping/penguin-flipper").At(-44, 91).Scaled(-1, 1);
        flipperR = Node.Art("FlipperR", "games/jumping/penguin-flipper").At(44, 91);
        body = Node.Group("Body", flipperL, flipperR, Node.Art("Penguin", "games/jumping/penguin-body").At(0, 85)).At(0, -85);
        Animator = new Animator()
            .Loop("Idle", 2.4f, t => Pose(tilt: 3 * MathF.Sin(t * MathF.Tau), flap: 6 + 4 * MathF.Sin(t * MathF.Tau * 2)))
            .State("Right", 0.8f, t => Pose(lift: 40 * MathF.Sin(t * MathF.PI), flap: 70 * MathF.Sin(t * MathF.PI * 4)), then: "Idle")
            .State("Wrong1", 0.6f, t => Pose(tilt: 14 * MathF.Sin(t * MathF.Tau * 2), flap: 20), then: "Idle")
            .State("Wrong2", 0.6f, t => Pose(tilt: -10 * MathF.Sin(t * MathF.PI), squash: -0.08f * MathF.Sin(t * MathF.PI), flap: 40),
                then: "Idle")
            .Loop("Dance1", 0.8f, t => Pose(tilt: 16 * MathF.Sin(t * MathF.Tau), lift: 14 * MathF.Abs(MathF.Sin(t * MathF.Tau)),
                flap: 60 + 30 * MathF.Sin(t * MathF.Tau * 2)))
            .Loop("Dance2", 0.6f, t => Pose(lift: 34 * MathF.Abs(MathF.Sin(t * MathF.PI)), squash: 0.1f * MathF.Cos(t * MathF.Tau),
                flap: 90 * MathF.Abs(MathF.Sin(t * MathF.PI))))
            .On("Right", "Right")
            .When(a => a.GetInteger("Wrong") == 1, "Wrong1")
            .When(a => a.GetInteger("Wrong") == 2, "Wrong2")
            .When(a => a.GetInteger("Dance") == 1, "Dance1")
            .When(a => a.GetInteger("Dance") == 2, "Dance2")
            .When(a => a.GetInteger("Dance") == 0, "Idle", from: "Dance1")
            .When(a => a.GetInteger("Dance") == 0, "Idle", from: "Dance2");
        Node = Node.Area(name, 130, 180, Node.Art("Shadow", "games/shadow").At(0, -86).Scaled(0.55f), body)
            .Pivoted(Anchor.Bottom).Scaled(0.85f).With(Animator);
    }

    public Node Node { get; }

    public Animator Animator { get; }

    void Pose(float tilt = 0, float lift = 0, float flap = 0, float squash = 0)
    {
        body.Rotation = tilt;
        body.Nudge = new Vector2(0, lift);
        body.Scale = new Vector2(1 - squash, 1 + squash);
        flipperL.Rotation = -flap;
        flipperR.Rotation = flap;
    }
}

/// <summary>
/// The word logs: a snowy pine wood with an igloo, where a wooden board holds a drop zone for each word of a sentence, the logs
/// lie in the snow below it, and an animal keeps them company.
/// </summary>
sealed class LogPanel
{
    public const int MostWords = 4;

    public LogPanel()
    {
        Zones = [.. Enumerable.Range(1, MostWords).Select(Zone)];
        Logs = [.. Enumerable.Range(1, MostWords).Select(Log)];
        ZoneGrid = Node.Grid("DropAreaContainer", MostWords, new Vector2(195, 145), new Vector2(14, 0), Zones);
        LogGrid = Node.Grid("LogsContainer", MostWords, new Vector2(180, 132), new Vector2(26, 0), Logs);
        Panel = Node.Fill("UiPanel",
            Backdrop.Build("Glade", "pinewood", AmbientLife.Snowflakes),
            Ui.WoodenBoard("SentenceBoard", 900, 210, ZoneGrid).At(70, 128),
            LogGrid.At(Anchor.Bottom, 70, 132),
            Items.At(Anchor.Bottom, -460, 96),
            HandContainer);
        Node = Node.Fill("MainPanel", Panel).Faded(0).Hidden();
    }

    /// <summary>Faded out, and its panel slid aside, while the ice is being played.</summary>
    public Node Node { get; }

    public Node Panel { get; }

    public IReadOnlyList<Node> Zones { get; }

    public IReadOnlyList<Node> Logs { get; }

    public Node ZoneGrid { get; }

    public Node LogGrid { get; }

    /// <summary>Holds the animal of the sentence.</summary>
    public Node Items { get; } = Node.Group("ObjectsContainer");

    /// <summary>The moving parent of the drag hint.</summary>
    public Node HandContainer { get; } = Node.Group("HandHelpContainer").Ordered(DrawOrder.Hand);

    public static Text TextOf(Node logOrZone) => logOrZone.InChildren<Text>().First();

    public static Node ImgOf(Node logOrZone) => logOrZone.Children[0];

    public void SetCells(int count)
    {
        var (log, zone) = count == 3 ? (new Vector2(180, 132), new Vector2(195, 145)) : (new Vector2(165, 132), new Vector2(170, 136));
        LogGrid.Get<GridLayout>().CellSize = log;
        ZoneGrid.Get<GridLayout>().CellSize = zone;
        // The words shrink with their logs and zones, so that a long one stays inside them; a log's end takes 60 of its width.
        foreach (var each in Logs)
        {
            ImgOf(each).Sized(log.X + 20, log.Y * 0.8f);
            TextOf(each).Node.Sized(log.X - 40, 0);
        }

        foreach (var each in Zones)
        {
            ImgOf(each).Sized(zone.X, zone.Y - 8);
            TextOf(each).Node.Sized(zone.X - 25, 0);
        }
    }

    static Node Zone(int number) => Node.Area($"Drop_Block_{number}", 195, 145,
            Node.Sliced("Img", Picture.Load("games/jumping/zone"), new Insets(40), 195, 137,
                Node.Label("DropAreaText", "", new TextStyle(40, Palette.Ink.WithAlpha(0.35f)), 170).At(0, 4)))
        .With(EntryAnimator());

    static Node Log(int number) => Node.Area($"Log_{number}", 180, 132,
            Node.Sliced("Img", Picture.Load("games/jumping/log"), new Insets(30, 20, 30, 20), 200, 106,
                Node.Label("LogText", "", new TextStyle(44, Colour.White) { OutlineWidth = 5, OutlineColour = Colour.Rgb(0x703100) },
                    140).At(12, 2)))
        .With(EntryAnimator());

    /// <summary>Pops in on "EntryAnim", shakes on "Wrong" or "WrongDrop", lifts on "Drag", settles on "Idle".</summary>
    static Animator EntryAnimator()
    {
        Node? img = null;
        Node Img(Animator a) => img ??= a.Node.Children[0];
        var animator = new Animator();
        return animator
            .State("EntryAnim", 0.45f, t => Img(animator).Scale = new Vector2(Ease.OutBack(t)), then: "Rest")
            .State("Rest", 0, _ => Img(animator).Scale = Vector2.One)
            .State("Wrong", 0.5f, t => Img(animator).Rotation = 8 * MathF.Sin(t * MathF.Tau * 3) * (1 - t), then: "Rest")
            .State("Drag", 0.2f, t => Img(animator).Scale = new Vector2(1 + 0.12f * t))
            .On("EntryAnim", "EntryAnim").On("Wrong", "Wrong").On("WrongDrop", "Wrong").On("Drag", "Drag").On("Idle", "Rest")
            .On("ResetSettings", "Rest");
    }
}

/// <summary>The animals that keep a sentence company; each does its trick on "Item_Action".</summary>
static class LogItems
{
    public static readonly string[] Names = ["snowman", "seal", "owl", "fox", "bear", "fish", "hare"];

    /// <summary>Those that go on to perform on the ice once their sentence is built.</summary>
    public static bool Performs(int index) => index is 3 or 5 or 6;

    public static Node Build(int index)
    {
        var picture = Node.Art("Picture", $"games/jumping/items/{Names[index]}").Pivoted(Anchor.Bottom);
        Action<float> trick = index switch
        {
            0 => t => (picture.Rotation, picture.Nudge) = (12 * MathF.Sin(t * MathF.Tau * 2) * (1 - t), Vector2.Zero),
            1 => t => picture.Nudge = new Vector2(0, 50 * MathF.Abs(MathF.Sin(t * MathF.Tau * 1.5f))),
            2 => t => picture.Scale = new Vector2(1 + 0.15f * MathF.Sin(t * MathF.Tau * 2), 1),
            3 => t => (picture.Nudge, picture.Rotation) = (new Vector2(0, 70 * MathF.Sin(t * MathF.PI)), -360 * Ease.InOutQuad(t)),
            4 => t => picture.Rotation = 10 * MathF.Sin(t * MathF.Tau * 2),
            5 => t => picture.Nudge = new Vector2(0, 90 * MathF.Sin(t * MathF.PI)),
            _ => t => picture.Nudge = new Vector2(0, 60 * MathF.Abs(MathF.Sin(t * MathF.Tau * 1.5f))),
        };
        var animator = new Animator()
            .Loop("Idle", 2.2f + 0.1f * index, t =>
            {
                picture.Scale = new Vector2(1, 1 + 0.03f * MathF.Sin(t * MathF.Tau));
                picture.Rotation = 0;
                picture.Nudge = Vector2.Zero;
            })
            .State("Item_Action", 1.4f, trick, then: "Idle")
            .On("Item_Action", "Item_Action");
        return Node.Group($"Item_{index + 1}", picture).With(animator);
    }
}
