using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Running;

/// <summary>
/// The running game's world: a sky with its cloud belt, hills that pass slowly, four landscapes that pass at the runner's
/// pace with their book tracks and screen ends, the ground, the word panel, and the surface that takes the taps.
/// </summary>
sealed class TovikRunningBoard
{
    /// <summary>Canvas height of the ground that the runner stands on; he stands 200 below his parent's middle.</summary>
    public const float GroundY = -248;

    public const float ScreenWidth = 1136;

    /// <summary>Canvas units a second at which the landscape passes while the run is on.</summary>
    public const float RunSpeed = 430;

    const float ScreenArtHeight = 560;
    const float ArtGround = 180;
    const float LowerLane = 62;
    const float UpperLane = 212;
    static readonly float[] TrackX = [-250, 250];

    public TovikRunningBoard()
    {
        Screens = [.. Enumerable.Range(1, TovikRunningRules.Screens).Select(BuildScreen)];
        Track = new LandscapeScroll(Screens, ScreenWidth) { Speed = RunSpeed };
        Background = Node.Fill("Background", Screens).With(Track);
        var far = Band("Far", "scenery/meadow/far", GroundY + 120, 1400, 300);
        var middle = Band("Middle", "scenery/meadow/middle", GroundY + 30, 1400, 330);
        Parallax = [new LandscapeScroll(far.Children, 1400) { Speed = RunSpeed * 0.12f },
            new LandscapeScroll(middle.Children, 1400) { Speed = RunSpeed * 0.3f }];
        Hills = Node.Fill("Hills", far, middle).With([.. Parallax]);
        Clouds = Node.Fill("CloudBelt",
                Cloud("scenery/cloud-large", 1), Cloud("scenery/cloud", 2), Cloud("scenery/cloud-small", 3),
                Cloud("scenery/cloud", 4), Cloud("scenery/cloud-large", 5), Cloud("scenery/cloud-small", 6))
            .At(0, 210).With(Drift, new TovikCloudSpeedSync());

        // They drift by about three pixels a frame, so copied onto whole pixels at their own size they look the same, for a
        // fraction of blending them where they fall.
        Clouds.KeepsToWholePixels = true;
        Drift.cloudVariants =
            [Picture.Load("scenery/cloud-large"), Picture.Load("scenery/cloud"), Picture.Load("scenery/cloud-small")];
        Drift.scaleMin = 0.8f;
        Drift.scaleMax = 1.15f;
        Drift.yMin = -20;
        Drift.yMax = 90;
        Drift.spacing = 330;
        Panel = WordPanel.Build(this);
        Node = Node.Fill("Landscape",
            Node.Art("Sky", "scenery/meadow/sky").Stretched(),
            Node.Art("Sun", "scenery/sun").At(Anchor.TopRight, -150, -120).With(new SunGlow()),
            Clouds,
            Hills,
            Background,
            Node.Area("Ground", 6000, 400).At(0, GroundY - 200).With(new BoxCollider { Tag = "Ground" }),
            ConfettiBlast,
            UIPanel,
            Panel.Node);
    }

    public Node Node { get; }

    public Node Background { get; }

    public Node Hills { get; }

    public Node Clouds { get; }

    public CloudDriftManager Drift { get; } = new();

    public IReadOnlyList<Node> Screens { get; }

    public WordPanel Panel { get; }

    /// <summary>Takes every tap that the controls above it leave.</summary>
    public Node UIPanel { get; } = Node.Fill("UIPanel").Blocking();

    public Node ConfettiBlast { get; } = Node.Fill("ConfettiBlast").Hidden();

    /// <summary>Moves the four landscapes, with their books, past the runner.</summary>
    public LandscapeScroll Track { get; }

    /// <summary>Moves the hills behind them, more slowly.</summary>
    public IReadOnlyList<LandscapeScroll> Parallax { get; }

    /// <summary>Shows every landscape for a moment behind the curtain, then lays them out in a row.</summary>
    public IEnumerator<Wait> LayOut()
    {
        Track.Gather();
        yield return 0.4f;
        Track.Place();
        foreach (var scroll in Parallax)
            scroll.Place();
    }

    public Node Screen(int number) => Screens[number - 1];

    public Node Lane(int screen, int track, int lane) => Screen(screen).Find($"Track_{track}")!.Children[lane];

    public IEnumerable<Node> BooksOf(int screen) =>
        [.. from track in new[] { 0, 1 } from lane in new[] { 0, 1 } from book in Lane(screen, track, lane).Children select book];

    static Node BuildScreen(int number) => Node.Area($"Screen_{number}", ScreenWidth, ScreenArtHeight,
            Node.Art("Land", $"games/running/screen-{number}").Stretched(),
            BookTrack(0, TrackX[0]),
            BookTrack(1, TrackX[1]),
            Node.Area($"{TovikRunningRules.ScreenEndPrefix}_{number}", 20, 900).At(ScreenWidth / 2 - 10, 0)
                .With(new BoxCollider { IsTrigger = true, Tag = TovikRunningRules.ScreenEndPrefix }))
        .At(0, GroundY - ArtGround + ScreenArtHeight / 2);

    // Children 0 and 1: the lane on the ground and the lane a jump reaches, measured from the screen's ground.
    static Node BookTrack(int number, float x) => Node.Group($"Track_{number}",
        Node.Group("Lane_0").At(0, LowerLane),
        Node.Group("Lane_1").At(0, UpperLane)).At(x, ArtGround - ScreenArtHeight / 2);

    static Node Band(string name, string picture, float bottom, float width, float height) => Node.Group(name,
        Enumerable.Range(0, 3).Select(i => Node.Art($"{name}_{i}", picture).Sized(width + 2, height)
            .At((i - 1) * width, bottom + height / 2)));

    static Node Cloud(string picture, int number) => Node.Art($"Cloud_{number}", picture);

    /// <summary>The sun's halo breathes.</summary>
    sealed class SunGlow : Component, IAnimated
    {
        float age;

        void IAnimated.Animate(float seconds)
        {
            age += seconds;
            Node.Scale = new Vector2(1 + 0.025f * MathF.Sin(age * 1.6f));
        }
    }
}

/// <summary>A book that carries a word along the track: caught, it flies up in a sparkle; bumped, it wobbles and greys.</summary>
public sealed class Book
{
    public const float Width = 150;
    public const float Height = 118;

    /// <param name="isHigh">Floats in the lane that a jump reaches, with no shadow beneath it.</param>
    public Book(string word, int screen, Hue hue, bool isMirrored, bool isHigh)
    {
        Word = word;
        Screen = screen;
        Cover = Node.Art("Cover", Ui.Hued("games/running/book", hue)).Sized(Width, Height).Scaled(isMirrored ? -1 : 1, 1);
        var label = Node.Label("Text", word, new TextStyle(46, Palette.Ink), 112).At(isMirrored ? -4 : 4, 4);
        var shadow = Node.Art("Shadow", "games/shadow").Sized(110, 18).At(0, -Height / 2 - 4).Faded(0.5f);
        shadow.IsActive = !isHigh;
        Skin = Node.Group("Skin", Cover, label);
        Node = Node.Area(TovikRunningRules.BookName(word, screen), Width - 20, Height - 10, shadow, Skin)
            .With(Collider, BuildAnimator(shadow));
        Node.Add(new BookTag(this));
    }

    public string Word { get; }

    public int Screen { get; }

    public Node Node { get; }

    public Node Cover { get; }

    public Node Skin { get; }

    public BoxCollider Collider { get; } = new() { IsTrigger = true, Tag = TovikRunningRules.BookPrefix };

    /// <summary>In the lane that only a jump reaches.</summary>
    public bool IsHigh => Node.Parent?.Name == "Lane_1";

    public Animator Animator => Node.Get<Animator>();

    Animator BuildAnimator(Node shadow)
    {
        var phase = Word.Length * 0.37f;
        var bob = new Animator()
            .State("Appear", 0.45f, t =>
            {
                Skin.Scale = new Vector2(Ease.OutBack(t));
                shadow.Alpha = 0.5f * t;
            }, then: "Idle")
            .Loop("Idle", 1.6f, t =>
            {
                var angle = (t + phase) * MathF.Tau;
                Skin.Nudge = new Vector2(0, (shadow.IsActive ? 5 : 10) * MathF.Sin(angle));
                Skin.Rotation = 2.5f * MathF.Sin(angle + 1);
            })
            .State("Right", 0.7f, t =>
            {
                Skin.Nudge = new Vector2(0, 260 * Ease.InQuad(t));
                Skin.Rotation = 25 * t;
                Skin.Scale = new Vector2(1 + 0.3f * MathF.Sin(t * MathF.PI) - 0.6f * t);
                Node.Alpha = 1 - Ease.InQuad(t);
            })
            .State("Wrong", 0.8f, t =>
            {
                Skin.Rotation = 14 * MathF.Sin(t * 5 * MathF.Tau) * (1 - t);
                Skin.Nudge = new Vector2(0, -30 * Ease.InQuad(t));
                Cover.Get<Image>().IsGrey = t > 0.15f;
                Node.Alpha = 1 - 0.55f * t;
            })
            .On("Book_Right", "Right")
            .On("Book_Wrong", "Wrong");
        return bob;
    }
}

/// <summary>The asked word on a cream card, and the books caught so far out of ten.</summary>
sealed class WordPanel
{
    WordPanel(TovikRunningBoard _)
    {
        Question = Node.Label("QuestionText", "", new TextStyle(70, Palette.Ink), 300).At(0, 6);
        Counter = Node.Label("CounterText", "0", new TextStyle(44, Palette.Ink) { Alignment = Anchor.Right }, 60);
        MaxScore = Node.Label("MaxScoreText", "/10", new TextStyle(36, Palette.Ink) { Alignment = Anchor.Left }, 76);
        var tally = Ui.Card("Tally", Hue.Leaf, 234, 76,
            Node.Art("BookIcon", Ui.Hued("games/running/book", Hue.Leaf)).Sized(52, 41).At(-80, 2),
            Node.Group("Score", Counter.Pivoted(Anchor.Right).At(22, 4), MaxScore.Pivoted(Anchor.Left).At(24, 4)));
        Card = Ui.Card("WordCard", Hue.Amber, 360, 118, Question);
        Node = Node.Group("UIPanel_Word", Card.At(-80, 0), tally.At(220, -6))
            .At(Anchor.Top, 40, -86).Ordered(DrawOrder.Controls).Hidden();
        Node.IgnoresPointer = true;
    }

    public Node Node { get; }

    public Node Card { get; }

    public Node Question { get; }

    public Node Counter { get; }

    public Node MaxScore { get; }

    public Animator Animator => Node.Get<Animator>();

    public const string EntryTrigger = "UIPanel_EntryTrigger";
    public const string ExitTrigger = "UIPanel_ExitTrigger";
    public const string RightTrigger = "UIPanel_RightTrigger";
    public const string WrongTrigger = "UIPanel_WrongTrigger";
    public const string ExitState = "UIPanel_Exit";

    public static WordPanel Build(TovikRunningBoard board)
    {
        var panel = new WordPanel(board);
        panel.Node.Add(panel.BuildAnimator());
        return panel;
    }

    Animator BuildAnimator() => new Animator()
        .State("UIPanel_Entry", 1.1f, t =>
        {
            Node.Nudge = new Vector2(0, 200 * (1 - Ease.OutBack(Math.Clamp(t / 0.45f, 0, 1))));
            Question.Alpha = Math.Clamp((t - 0.35f) / 0.5f, 0, 1);
            var pop = Ease.OutBack(Math.Clamp((t - 0.55f) / 0.4f, 0, 1));
            Counter.Scale = MaxScore.Scale = new Vector2(pop);
        }, then: "UIPanel_Idle")
        .State("UIPanel_Idle")
        .State("UIPanel_Right", 0.45f, t =>
        {
            Counter.Scale = new Vector2(1 + 0.5f * MathF.Sin(t * MathF.PI));
            Card.Rotation = 3 * MathF.Sin(t * 2 * MathF.Tau) * (1 - t);
        }, then: "UIPanel_Idle")
        .State("UIPanel_Wrong", 0.5f, t =>
        {
            Card.Nudge = new Vector2(12 * MathF.Sin(t * 4 * MathF.Tau) * (1 - t), 0);
        }, then: "UIPanel_Idle")
        .State(ExitState, 0.5f, t => Node.Nudge = new Vector2(0, 220 * Ease.InBack(t)))
        .On(EntryTrigger, "UIPanel_Entry")
        .On(RightTrigger, "UIPanel_Right", from: "UIPanel_Idle")
        .On(RightTrigger, "UIPanel_Right", from: "UIPanel_Right")
        .On(WrongTrigger, "UIPanel_Wrong", from: "UIPanel_Idle")
        .On(ExitTrigger, ExitState);
}
