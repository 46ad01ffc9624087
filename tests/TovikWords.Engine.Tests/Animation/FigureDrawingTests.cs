using SkiaSharp;

namespace TovikWords.Engine.Tests.Animation;

/// <summary>In a live window a figure is shown as one picture, posed afresh thirty times a second while it moves.</summary>
public sealed class FigureDrawingTests : StageTest
{
    readonly ScreenChanges changes = new();
    readonly Skeleton figure;

    public FigureDrawingTests() : base(isLive: true)
    {
        // A round body, turned so that its edges are traced, and an arm stroked out from it.
        Write("rig.txt", "bone body - 0 0\nbone paw body 90 40\npart body body\nlimb arm body - paw 16\npalette #ffc94d #b5651d");
        Write("skins/cub.txt", "art cub");
        Write("clips/cub/all.txt", "clip Rest 1\nclip Wave 4\n  0 paw.y=0\n  4 paw.y=400\nclip Reach 4\n  0 paw.y=0 body.x=0\n  4 paw.y=400 body.x=48");
        Directory.CreateDirectory(Path.Combine(Folder, "art", "cub"));
        File.WriteAllText(Path.Combine(Folder, "art", "cub", "body.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 160"><ellipse cx="60" cy="80" rx="60" ry="80" fill="#f4a020"/></svg>""");
        figure = new Skeleton(Character.Load("cub"));
        Root.Add(new Node("Cub").With(figure)).Rotation = 8;
        figure.Play("Rest");

        // Until its pictures have been drawn in the background and shown.
        for (var (tries, still) = (0, 0); tries < 200 && still < 5; tries++)
        {
            still = Changed().Count > 0 ? 0 : still + 1;
            Thread.Sleep(10);
        }
    }

    [Fact]
    public void WhatChangesOverAStillFigureIsDrawnAloneWithoutItsParts()
    {
        // The box overlaps the body's traced edge, which as a shape of its own would have to be drawn again whole.
        var box = Root.Add(Node.Group("Box").Sized(20, 20).At(-50, 0).With(new Image { Colour = Colour.Rgb(0x2080ff) }));
        Changed();
        box.Get<Image>().Colour = Colour.White;

        var changed = Assert.Single(Changed());
        Assert.InRange(changed.Width, 20, 24);
        Assert.InRange(changed.Height, 20, 24);
    }

    [Fact]
    public void AMovingFigureIsPosedInEverySecondFrame()
    {
        // Its paw rises by a pixel or two a frame.
        figure.Play("Wave");
        Pass(1);
        Changed();
        var shown = Enumerable.Range(0, 20).Count(_ => Changed().Count > 0);

        // On a busy machine a picture may still be sharpened in a frame between.
        Assert.InRange(shown, 10, 12);
    }

    [Fact]
    public void TwoMovingFiguresArePosedInTurn()
    {
        // A second cub far to the left, waving with the first: each is shown anew thirty times a second, never both in one
        // frame, so that a stage of several figures does not pose them all in the same frame and none in the next.
        var second = new Skeleton(Character.Load("cub"));
        Root.Add(new Node("Second").With(second).At(-400, 0));
        figure.Play("Wave");
        second.Play("Wave");
        Pass(1);
        for (var i = 0; i < 10; i++)
            Changed();

        var (first, other, both) = (0, 0, 0);
        for (var i = 0; i < 20; i++)
        {
            var changed = Changed();
            var (left, right) = (changed.Any(rect => rect.Left < 330), changed.Any(rect => rect.Right > 400));
            (first, other, both) = (first + (right ? 1 : 0), other + (left ? 1 : 0), both + (left && right ? 1 : 0));
        }

        Assert.InRange(first, 9, 12);
        Assert.InRange(other, 9, 12);
        Assert.InRange(both, 0, 1);
    }

    [Fact]
    public void APartThatMovesFastIsShownApartFromOneThatDrifts()
    {
        // The paw rises by a pixel or two a frame while the body drifts by a fifth of one; the body's far side is left alone
        // until the body has moved a whole pixel, and is painted again then, not with every pose of the paw.
        figure.Play("Reach");
        Pass(0.5f);
        Changed();
        var (posed, bodyPainted) = (0, 0);
        for (var i = 0; i < 24; i++)
        {
            var changed = Changed();
            posed += changed.Count > 0 ? 1 : 0;
            bodyPainted += changed.Any(rect => rect.Contains(568 - 45, 320)) ? 1 : 0;
        }

        Assert.InRange(posed, 10, 14);
        Assert.InRange(bodyPainted, 1, 5);
    }

    [Fact]
    public void AMovingFigureIsDrawnAgainOnItsOwnPixelsWithoutGarbage()
    {
        // As the paw rises the figure grows, a pixel at a time, and its pixels only now and then.
        figure.Play("Wave");
        Pass(1);
        using var bitmap = new SKBitmap(1136, 640);
        using var canvas = new SKCanvas(bitmap);
        var wasteful = 0;
        for (var i = 0; i < 40; i++)
        {
            Frames();
            var before = GC.GetAllocatedBytesForCurrentThread();
            Stage.Draw(canvas);
            wasteful += GC.GetAllocatedBytesForCurrentThread() - before > 256 ? 1 : 0;
        }

        // A picture finished in the background between two frames costs a little, more often on a busy machine; a figure that
        // made new pixels for each change of size would waste in most of the frames.
        Assert.InRange(wasteful, 0, 10);
    }

    [Fact]
    public void AFigureUnderAStillKeepsItsPictureForWhenTheStillIsTakenAnew()
    {
        // Under a shade the figure is not drawn in the frames that show the still, yet its picture is kept for the still
        // taken anew as the shade settles, which then has nothing of it to draw again.
        var shade = Root.Add(Node.Wash("Shade", Colour.Rgb(0x22303c).WithAlpha(0.7f)).StillingBelow());
        for (var i = 0; i < 30; i++, Thread.Sleep(10))
            Changed();
        using var bitmap = new SKBitmap(1136, 640);
        using var canvas = new SKCanvas(bitmap);
        shade.StillBelowAnew();
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Empty(changes.Since(Stage.Draw(canvas)));

        // Recording the still costs some 6 KB; drawing the figure anew on new pixels of its own, some 30 KB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 12 << 10);
    }

    IReadOnlyList<SKRectI> Changed()
    {
        Frames();
        using var bitmap = new SKBitmap(1136, 640);
        using var canvas = new SKCanvas(bitmap);
        return [.. changes.Since(Stage.Draw(canvas))];
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(Folder, "cast", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}

/// <summary>Between its poses a moving figure is drawn just as it was last shown, though the pose has moved on meanwhile.</summary>
public sealed class HeldFigureTests() : StageTest(isLive: true)
{
    readonly ScreenChanges changes = new();

    [Fact]
    public void AFigureThatSwaysChangesTheScreenOnlyInItsPoses()
    {
        // As it sways, its turn bends its arm, which has no elbow, another way in every frame: drawn with the pose of the
        // frame rather than the one that it was shown in, the arm would change the screen in the frames between poses too.
        Write("rig.txt", "bone body - 0 0\nbone paw body 90 40\npart body body\nlimb arm body - paw 16 length=500\npalette #ffc94d #b5651d");
        Write("skins/cub.txt", "art cub");
        Write("clips/cub/all.txt", "clip Sway 4\n  0 paw.y=0 turn=0\n  4 paw.y=400 turn=-0.8");
        Write("../art/cub/body.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 160"><ellipse cx="60" cy="80" rx="60" ry="80" fill="#f4a020"/></svg>""");
        var figure = new Skeleton(Character.Load("cub"));
        Root.Add(new Node("Cub").With(figure));
        figure.Play("Sway");
        Pass(1);
        for (var i = 0; i < 10; i++)
            Changed();

        var shown = Enumerable.Range(0, 20).Count(_ => Changed());

        // On a busy machine a picture may still be sharpened in a frame between.
        Assert.InRange(shown, 10, 12);
    }

    bool Changed()
    {
        Frames();
        using var bitmap = new SKBitmap(1136, 640);
        using var canvas = new SKCanvas(bitmap);
        return changes.Since(Stage.Draw(canvas)).Count > 0;
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(Folder, "cast", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
