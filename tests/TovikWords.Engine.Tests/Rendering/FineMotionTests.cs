using SkiaSharp;

namespace TovikWords.Engine.Tests.Rendering;

/// <summary>In a live window, what moves by less than can be seen changes no pixel until it has moved far enough, or stopped.</summary>
public class FineMotionTests() : StageTest(isLive: true)
{
    readonly ScreenChanges changes = new();

    // Places in pixels, one a frame from where the box stood, and whether each frame changes the screen.
    public static TheoryData<string, float[], bool[]> Moves => new()
    {
        { "stopping short", [0.3f, 0.6f, 0.6f, 0.6f], [false, false, true, false] },
        { "quick", [2, 4, 6], [true, true, true] },
        { "back and forth", [0.5f, 0, -0.5f, -1.6f], [false, false, false, true] },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void ANodeMovingByLessThanAPixelIsDrawnWhereItWas(string what, float[] places, bool[] changed)
    {
        var box = Root.Add(Box());
        Settle();
        for (var i = 0; i < places.Length; i++)
        {
            box.At(places[i], 0);
            Assert.True(changed[i] == Changed(), $"{what}: frame {i + 1} at {places[i]}");
        }
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void APictureThatAGraphicMovesItselfIsHeldTheSameWay(string what, float[] places, bool[] changed)
    {
        WriteArt("dot", 20, 20, """<circle cx="10" cy="10" r="8" fill="#ff0000"/>""");
        var mover = new Mover { X = 50 };
        Root.Add(Node.Group("Mover").With(mover));
        Settle();
        for (var i = 0; i < places.Length; i++)
        {
            mover.X = 50 + places[i];
            Assert.True(changed[i] == Changed(), $"{what}: frame {i + 1} at {places[i]}");
        }
    }

    [Theory]
    [InlineData(false, 0.1f, 60, 4, 7)]
    [InlineData(false, 0.3f, 60, 11, 16)]
    [InlineData(false, 2, 20, 20, 20)]
    [InlineData(true, 0.1f, 60, 4, 7)]
    [InlineData(true, 0.3f, 60, 11, 16)]
    [InlineData(true, 2, 20, 20, 20)]
    public void ASlowDriftChangesTheScreenInFewFrames(bool isGraphic, float step, int frames, int fewest, int most)
    {
        // Once a pixel away, a slow drift is shown in the next second or fourth frame, with all the others.
        WriteArt("dot", 20, 20, """<circle cx="10" cy="10" r="8" fill="#ff0000"/>""");
        var mover = new Mover { X = 50 };
        var box = Root.Add(isGraphic ? Node.Group("Mover").With(mover) : Box());
        Settle();
        var changed = FramesChanged(frames, i =>
        {
            if (isGraphic)
                mover.X = 50 + step * i;
            else
                box.At(step * i, 0);
        });

        Assert.InRange(changed, fewest, most);
    }

    [Fact]
    public void DriftsOfUnderAPixelAFrameChangeTheScreenInTheSameFrames()
    {
        // Each is shown every second frame; begun a frame apart, they would otherwise take turns and change every frame.
        var (first, second) = (Root.Add(Box().At(-300, 0)), Root.Add(Box().At(300, 0)));
        Settle();
        var changed = FramesChanged(40, i =>
        {
            first.At(-300 + 0.7f * i, 0);
            second.At(300 + 0.7f * (i - 1), 0);
        });

        Assert.InRange(changed, 19, 21);
    }

    [Theory]
    [InlineData(1, false, 20)]
    [InlineData(2, false, 10)]
    [InlineData(4, false, 5)]
    [InlineData(2, true, 20)]
    public void AGlowAtALowerRateShowsItsMovesOnlyInEverySoManyFrames(int every, bool isBetweenPoses, int changes)
    {
        // Carried quickly by what it hangs from, it still changes the screen only in every second or fourth frame; one
        // between the poses moves in the frames that another at half rate, in step with them, does not.
        var glow = Box();
        (glow.MovesEvery, glow.MovesBetweenPoses) = (every, isBetweenPoses);
        var carrier = Root.Add(Node.Group("Carrier", glow));
        if (isBetweenPoses)
            carrier.Add(Box().At(0, 200)).MovesEvery = 2;
        Settle();
        var changed = FramesChanged(20, i =>
        {
            carrier.At(5 * i, 0);
        });

        Assert.Equal(changes, changed);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 20)]
    public void AHandThatKeepsUpWithItsButtonWaitsOnlyInItsOwnMoves(bool isButtonSliding, int changes)
    {
        // It taps by two pixels a frame, shown in every second frame, on a button that slides or stands.
        var hand = Box();
        (hand.MovesAtHalfRate, hand.KeepsUpWithParent) = (true, true);
        var button = Root.Add(Node.Group("Button", hand));
        Settle();
        var changed = FramesChanged(20, i =>
        {
            hand.At(0, 2 * i);
            if (isButtonSliding)
                button.At(5 * i, 0);
        });

        Assert.Equal(changes, changed);
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 10)]
    public void ALightThatFadesAtHalfRateChangesTheScreenOnlyWithTheSlowMoves(bool isHalfRate, int changes)
    {
        // A light that glows a little brighter in every frame, beside a box that drifts by under a pixel a frame.
        var light = Root.Add(Box().At(-300, 0));
        light.FadesAtHalfRate = isHalfRate;
        var drifter = Root.Add(Box().At(300, 0));
        Settle();
        var changed = FramesChanged(20, i =>
        {
            light.Alpha = 1 - 0.02f * i;
            drifter.At(300 + 0.7f * i, 0);
        });

        Assert.Equal(changes, changed);
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 10)]
    public void APictureThatAGraphicMovesAtHalfRateChangesTheScreenOnlyWithTheSlowMoves(bool isHalfRate, int changes)
    {
        // A dot that a graphic moves by two pixels a frame, beside a box that drifts by under a pixel a frame.
        WriteArt("dot", 20, 20, """<circle cx="10" cy="10" r="8" fill="#ff0000"/>""");
        var mover = new Mover { X = -300, IsHalfRate = isHalfRate };
        Root.Add(Node.Group("Mover").With(mover));
        var drifter = Root.Add(Box().At(300, 0));
        Settle();
        var changed = FramesChanged(20, i =>
        {
            mover.X = -300 + 2 * i;
            drifter.At(300 + 0.7f * i, 0);
        });

        Assert.Equal(changes, changed);
    }

    [Fact]
    public void AGroupTurningSlowlyCarriesItsFarChildrenAtOnce()
    {
        // The group has no size of its own: its children's reach is what moves.
        var group = Root.Add(Node.Group("Arm", Box().At(500, 0)));
        Settle();

        // A turn of 0.08° moves the far box's corner by 0.8 pixels, and it moves as one with the group.
        group.Rotation = 0.08f;
        Assert.False(Changed());
        group.Rotation = 0.3f;
        Assert.True(Changed());
    }

    internal static Node Box() => Node.Group("Box").Sized(100, 100).With(new Image { Colour = Colour.Rgb(0x2080ff) });

    // Until what is at the middle of the window, or the graphic's dot, has been drawn in the background and shown.
    void Settle()
    {
        for (var tries = 0; tries < 200 && !IsShown(); tries++)
            Thread.Sleep(10);
        Changed();
        Changed();
    }

    bool IsShown()
    {
        Stage.Tick(FrameTime);
        using var bitmap = new SKBitmap(1136, 640);
        using var canvas = new SKCanvas(bitmap);
        changes.Since(Stage.Draw(canvas));
        return bitmap.GetPixel(568, 320) == new SKColor(0x20, 0x80, 0xff) || bitmap.GetPixel(618, 320).Red > 200;
    }

    bool Changed() => Changed(Stage, changes);

    // How many of so many frames change the screen, each made by a step given the frame's number, from 1.
    int FramesChanged(int frames, Action<int> step)
    {
        var changed = 0;
        for (var i = 1; i <= frames; i++)
        {
            step(i);
            changed += Changed() ? 1 : 0;
        }

        return changed;
    }

    internal static bool Changed(Stage stage, ScreenChanges changes)
    {
        stage.Tick(FrameTime);
        using var bitmap = new SKBitmap(1136, 640);
        using var canvas = new SKCanvas(bitmap);
        return changes.Since(stage.Draw(canvas)).Count > 0;
    }

    sealed class Mover : Graphic
    {
        readonly Picture dot = Picture.Load("dot");

        public float X { get; set; }

        public bool IsHalfRate { get; set; }

        protected override void Draw(Painter painter, Box rect)
        {
            painter.MovesAtHalfRate = IsHalfRate;
            painter.Transform = Matrix3x2.CreateTranslation(X, 0) * painter.Transform;
            painter.DrawPicture(dot, new Box(-10, -10, 20, 20));
        }
    }
}

public class FineMotionInStillsTests : StageTest
{
    [Fact]
    public void AStillShowsEveryMoveExactly()
    {
        var changes = new ScreenChanges();
        var box = Root.Add(FineMotionTests.Box());
        FineMotionTests.Changed(Stage, changes);
        for (var i = 1; i <= 3; i++)
        {
            box.At(0.3f * i, 0);
            Assert.True(FineMotionTests.Changed(Stage, changes), $"frame {i}");
        }
    }
}
