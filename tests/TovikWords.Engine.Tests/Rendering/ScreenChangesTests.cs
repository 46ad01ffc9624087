using SkiaSharp;

namespace TovikWords.Engine.Tests.Rendering;

public class ScreenChangesTests : StageTest
{
    // In pixels from the top left, at one pixel to the unit: the boxes' centres.
    static readonly SKPointI Left = new(268, 320), Right = new(868, 320), Between = new(568, 320);

    readonly ScreenChanges changes = new();
    readonly Node left, right;

    public ScreenChangesTests()
    {
        Stage.Resize(new Vector2(1136, 640));
        left = Root.Add(Box("Left", Colour.Rgb(0xff0000)).At(-300, 0));
        right = Root.Add(Box("Right", Colour.Rgb(0x0000ff)).At(300, 0));
        Assert.Equal([SKRectI.Create(1136, 640)], Changed());
    }

    public static TheoryData<string, Action<ScreenChangesTests>, SKPointI[], SKPointI[]> Cases => new()
    {
        { "nothing", _ => { }, [], [Left, Right, Between] },
        { "a move", test => test.left.AnchoredPosition += new Vector2(40, 0), [Left, Left + new SKPointI(40, 0)], [Right] },
        { "a colour", test => test.right.Get<Image>().Colour = Colour.White, [Right], [Left, Between] },
        { "a fade", test => test.right.Alpha = 0.5f, [Right], [Left] },
        { "a box hidden", test => test.left.Hide(), [Left], [Right] },
        { "a box shown", test => test.Add(Box("New", Colour.White)), [Between], [Left, Right] },
        { "a box shown under the others", test => test.Add(Below(Box("New", Colour.White))), [Between], [Left, Right] },
        { "a box hidden, then another shown", test => { test.left.Hide(); test.Add(Box("New", Colour.White)); }, [Left, Between], [Right] },
        { "one drawn over the other", test => test.left.At(250, 0).SortingOrder = 1, [Right, Left], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyWhatChangedIsDrawnAgain(string what, Action<ScreenChangesTests> change, SKPointI[] redrawn, SKPointI[] kept)
    {
        change(this);
        var changed = Changed();

        Assert.All(redrawn, pixel => Assert.True(changed.Any(rect => rect.Contains(pixel)), $"{what}: {pixel} is kept"));
        Assert.All(kept, pixel => Assert.False(changed.Any(rect => rect.Contains(pixel)), $"{what}: {pixel} is drawn again"));
        Assert.Empty(Changed());
    }

    [Fact]
    public void AFrameOfAnotherSizeOrAfterForgettingIsDrawnWhole()
    {
        Stage.Resize(new Vector2(1280, 720));
        Assert.Equal([SKRectI.Create(1280, 720)], Changed());

        changes.Forget();
        Assert.Equal([SKRectI.Create(1280, 720)], Changed());
    }

    [Fact]
    public void WhatIsDrawnStraightOnTheCanvasIsDrawnAgainInEveryFrame()
    {
        Root.Add(Node.Group("Free").Sized(10, 10).With(new OwnDrawing()));
        Assert.Equal([SKRectI.Create(1136, 640)], Changed());
        Assert.Equal([SKRectI.Create(1136, 640)], Changed());
    }

    [Fact]
    public void ALineIsDrawnAgainOnlyWhenItChanges()
    {
        var line = new Polyline { Colour = Colour.Rgb(0x00ff00), Width = 10 };
        line.SetPoints([new Vector2(-50, -100), new Vector2(50, -100)]);
        Root.Add(Node.Group("Line").With(line));
        Changed();

        // Once still, it is copied from pixels of its own, which paints its own box again once.
        Assert.All(Changed(), rect => Assert.True(rect.Height < 20, $"{rect}"));
        Assert.Empty(Changed());

        line.SetPoints([new Vector2(-50, -100), new Vector2(50, -120)]);
        var changed = Changed();

        Assert.Contains(changed, rect => rect.Contains(new SKPointI(568, 420)));
        Assert.DoesNotContain(changed, rect => rect.Contains(Left) || rect.Contains(Right));
    }

    [Fact]
    public void AChangeUnderAStillLineLeavesTheRowsItCrosses()
    {
        // A line is traced differently under a narrower clip, so one drawn as it is takes in, as wide as the window, every row
        // it crosses where anything under it changes; one that stays the same is copied and may be cut anywhere.
        var line = new Polyline { Colour = Colour.Rgb(0x00ff00), Width = 10 };
        line.SetPoints([new Vector2(-400, 0), new Vector2(200, 0)]);
        Root.Add(Node.Group("Line").With(line));
        Changed();
        Changed();

        left.Get<Image>().Colour = Colour.White;
        var changed = Changed();

        Assert.Contains(changed, rect => rect.Contains(Left));
        Assert.DoesNotContain(changed, rect => rect.Contains(Between) || rect.Contains(Right));
    }

    [Theory]
    [InlineData(1, 256, 138, 880, 322)]
    [InlineData(4, 256, 138, 880, 320)]
    public void WhatASmoothEdgeWouldBeCutAtIsTakenInWithinTheBands(int bands, int left, int top, int right, int bottom)
    {
        // A clip that cuts a round corner shades its edge a little differently, unless every frame cuts it at the same rows. A
        // box that changes in every frame is drawn as it is, and takes in the reach of its edges, but not past its bands.
        var bandsOf = new ScreenChanges { Bands = bands };
        this.left.Hide();
        this.right.Hide();
        var round = Root.Add(Node.Group("Round").Sized(600, 160).At(0, 90).With(new Image { Colour = Colour.White, CornerRadius = 20 }));
        Frames();
        bandsOf.Since(Drawn());

        round.Get<Image>().Colour = Colour.Rgb(0xfffff0);
        Frames();

        Assert.Equal([new SKRectI(left, top, right, bottom)], bandsOf.Since(Drawn()));

        // Taken in, a shape that hangs off the screen gives nothing beyond it to paint.
        round.At(-500, 90).Get<Image>().Colour = Colour.White;
        Frames();
        bandsOf.Since(Drawn());
        round.Get<Image>().Colour = Colour.Rgb(0xfffff0);
        Frames();
        Assert.All(bandsOf.Since(Drawn()), rect => Assert.True(rect is { Left: >= 0, Top: >= 0, Bottom: <= 640 }, $"{rect}"));
    }

    [Theory]
    [InlineData("""<circle cx="50" cy="50" r="40" fill="#ff0000"/>""", false, false)]
    [InlineData("""<rect width="100" height="100" fill="#ff0000"/>""", false, false)]
    [InlineData("""<rect width="100" height="100" fill="#ff0000"/>""", true, true)]
    [InlineData("""<circle cx="50" cy="50" r="40" fill="#ff0000"/>""", true, false)]
    [InlineData("""<circle cx="50" cy="50" r="40" fill="#ff0000"/>""", true, true, 0.05f)]
    public void ATurnedPictureMayBeCutAnywhereUnlessItChangesInEveryFrame(string art, bool isTurning, bool isUncut,
        float squeeze = 1)
    {
        // Where a clip crosses a turned picture's traced edge, the edge moves by a pixel, which shows unless nothing is there,
        // or the picture is drawn on pixels of its own and copied; one that changes in every frame is drawn as it is.
        WriteArt("shape", 100, 100, art);
        // Squeezed thin, as a scrap of paper turning edge on, its clear border is thinner on screen than a blend reaches.
        var shape = Root.Add(Node.Art("Shape", "shape").Scaled(1, squeeze));
        var uncut = 0;
        for (var i = 1; i <= 3; i++)
        {
            shape.Rotation = isTurning ? 10 * i : 10;
            Frames();
            uncut = Drawn().GrownTo.Count(rect => rect.Height > 0);
        }

        Assert.Equal(isUncut, uncut > 0);
    }

    [Fact]
    public void AChangeOverABlendedPictureBeginsItsRowsWhereThePictureDoes()
    {
        // Skia steps along each row of a blended picture from where the clip begins it, so a row begun in the picture's middle
        // comes out a shade apart from a whole redraw's; where the clip ends, or its top and bottom, move nothing.
        left.Hide();
        right.Hide();
        WriteArt("pebble", 100, 60, """<ellipse cx="50" cy="30" rx="44" ry="24" fill="#30a040"/>""");
        Root.Add(Node.Art("Pebble", "pebble").At(0.4f, 0.3f));
        var changing = Root.Add(Box("Small", Colour.Rgb(0xff0000)).Sized(10, 10));
        Changed();

        changing.Get<Image>().Colour = Colour.Rgb(0x00ff00);

        var changed = Assert.Single(Changed());
        Assert.True(changed is { Left: <= 524 and >= 514, Right: <= 580, Top: >= 310, Bottom: <= 330 }, $"{changed}");
    }

    [Fact]
    public void ASoftGlowTurningInEveryFrameIsKeptAtHalfItsResolutionAndLooksAlike()
    {
        // Blended at half its resolution and stretched, a glow is kept on pixels of its own even as it turns in every frame, and
        // so may be cut anywhere, though its ink meets its edges; but for its edges, softened by about a pixel, it shows what a
        // whole blend does, in the same place.
        left.Hide();
        right.Hide();
        WriteArt("glow", 300, 300, """<circle cx="150" cy="150" r="140" fill="#ffe060"/><rect x="140" width="20" height="300" fill="#e04000"/>""");
        var glow = Root.Add(Node.Art("Glow", "glow").At(30.3f, -20.6f));
        (SKBitmap Pixels, int Uncut) Turned(bool isSoft, float angle)
        {
            (glow.Get<Image>().IsSoft, glow.Rotation) = (isSoft, angle);
            Frames();
            var bitmap = new SKBitmap((int)Stage.Camera.WindowSize.X, (int)Stage.Camera.WindowSize.Y);
            using var canvas = new SKCanvas(bitmap);
            return (bitmap, Stage.Draw(canvas).Uncut.Count);
        }

        for (var angle = 20; angle <= 60; angle += 20)
        {
            var (soft, uncut) = Turned(isSoft: true, angle);
            var (whole, wholeUncut) = Turned(isSoft: false, angle);
            Assert.Equal((0, true), (uncut, wholeUncut > 0));
            var (inked, apart) = (0, 0);
            for (var y = 0; y < whole.Height; y++)
            {
                for (var x = 0; x < whole.Width; x++)
                {
                    var (a, b) = (soft.GetPixel(x, y), whole.GetPixel(x, y));
                    inked += b != whole.GetPixel(0, 0) ? 1 : 0;
                    var most = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                        Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                    apart += most > 48 ? 1 : 0;
                }
            }

            Assert.InRange(inked, 55_000, 70_000);
            Assert.InRange(apart, 0, inked / 50);
        }
    }

    [Fact]
    public void AMovingPictureIsDrawnAgainOnlyOverWhatItsShapeCovers()
    {
        // A cloud or a letter lies in a bitmap with clear margins: moving, it changes only the pixels its shape passes over.
        left.Hide();
        right.Hide();
        WriteArt("dot", 400, 400, """<circle cx="200" cy="200" r="20" fill="#ff0000"/>""");
        var dot = Root.Add(Node.Art("Dot", "dot"));
        Changed();

        dot.AnchoredPosition += new Vector2(10.5f, 0);
        var changed = Changed();

        var passedOver = new SKRectI(548 - 4, 300 - 4, 599 + 4, 340 + 4);
        Assert.NotEmpty(changed);
        Assert.All(changed, rect => Assert.True(passedOver.Contains(rect), $"{rect}"));
    }

    [Fact]
    public void AChangeOverAStretchedPanelDoesNotReachItsLeftEdge()
    {
        left.Hide();
        right.Hide();
        WriteArt("panel", 100, 100, """<rect x="2" y="2" width="96" height="96" rx="30" fill="#3080ff"/>""");
        Root.Add(Node.Art("Panel", "panel").Sized(700.3f, 400.6f).At(0.4f, 0.3f)).Get<Image>().Border = new Insets(40, 40, 40, 40);
        var changing = Root.Add(Box("Small", Colour.Rgb(0xff0000)).Sized(40, 40).At(200, 0));
        Changed();
        Changed();

        changing.Get<Image>().Colour = Colour.Rgb(0x00ff00);

        Assert.All(Changed(), rect => Assert.InRange(rect.Left, 700, 800));
    }

    [Fact]
    public void AChangeOverAStillRoundBoxPaintsOnlyWhatItReaches()
    {
        left.Hide();
        right.Hide();
        Add(Node.Area("Frame", 400, 300).With(new Image { Colour = Colour.Rgb(0x40a0ff).WithAlpha(0.4f), CornerRadius = 40 }));
        var changing = Root.Add(Box("Small", Colour.Rgb(0xff0000)).Sized(40, 40));
        Changed();
        Changed();

        changing.Get<Image>().Colour = Colour.Rgb(0x00ff00);

        var changed = Changed();
        Assert.NotEmpty(changed);
        Assert.All(changed, rect => Assert.True(rect.Width < 100, $"{rect}"));
    }

    // A board of 700 by 400 pixels about the middle, at (218, 120) to (918, 520), opaque but for its round corners; a box of
    // 40 by 40 moves by (3, 2) under it or over it, and so changes some 45 by 45 pixels.
    [Theory]
    [InlineData("wholly under the board", 0, 0, false, 0, 0, 0)]
    [InlineData("under the board, out past its edge", 330, 0, false, 0, 1, 400)]
    [InlineData("under a round corner", 325, 175, false, 0, 1, 2500)]
    [InlineData("over the board", 0, 0, true, 0, 1800, 2500)]
    [InlineData("wholly under the board laid askew", 0, 0, false, -3, 0, 0)]
    public void AChangeUnderAStillBoardPaintsOnlyWhatLiesOutsideIt(string what, float x, float y, bool isOver, float turn,
        int least, int most)
    {
        left.Hide();
        right.Hide();
        WriteArt("board", 100, 100, """<rect width="100" height="100" rx="30" fill="#a06030"/>""");
        var changing = Box("Small", Colour.Rgb(0xff0000)).Sized(40, 40).At(x, y);
        if (!isOver)
            Add(changing);
        Root.Add(Node.Art("Board", "board").Sized(700, 400).Rotated(turn)).Get<Image>().Border = new Insets(40, 40, 40, 40);
        if (isOver)
            Add(changing);
        Changed();
        Changed();

        changing.AnchoredPosition += new Vector2(3, 2);

        var painted = Changed().Sum(rect => rect.Width * rect.Height);
        Assert.True(painted >= least && painted <= most, $"{what}: {painted} pixels painted");
    }

    static Node Box(string name, Colour colour) => Node.Group(name).Sized(100, 100).With(new Image { Colour = colour });

    void Add(Node node) => Root.Add(node);

    static Node Below(Node node)
    {
        node.SortingOrder = -1;
        return node;
    }

    IReadOnlyList<SKRectI> Changed()
    {
        Frames();
        return [.. changes.Since(Drawn())];
    }

    FrameDigest Drawn()
    {
        using var bitmap = new SKBitmap((int)Stage.Camera.WindowSize.X, (int)Stage.Camera.WindowSize.Y);
        using var canvas = new SKCanvas(bitmap);
        return Stage.Draw(canvas);
    }

    sealed class OwnDrawing : Graphic
    {
        protected override void Draw(Painter painter, Box rect) =>
            painter.Canvas.DrawCircle(0, 0, 5, new SKPaint { Color = SKColors.Green });
    }
}
