using SkiaSharp;

namespace TovikWords.Engine.Tests.Rendering;

/// <summary>Under a shade over the whole view, what lies beneath is shown as it was, however it moves, until the shade goes.</summary>
public class StillsBelowTests() : StageTest(isLive: true)
{
    static readonly SKColor Blue = new(0x20, 0x80, 0xff);

    readonly ScreenChanges changes = new();

    [Fact]
    public void WhatMovesUnderTheShadeChangesNoPixelUntilItLeaves()
    {
        var below = Root.Add(FineMotionTests.Box().At(-300, 0));
        var shade = Root.Add(Node.Wash("Shade", Colour.Rgb(0x22303c).WithAlpha(0.7f)).StillingBelow());
        var above = Root.Add(FineMotionTests.Box().Sized(40, 40).At(300, 0));
        AwaitCopy();

        // Far below the shade the box travels on, and stays drawn where it stood; only what is over the shade changes.
        var stood = Draw().Pixels;
        for (var i = 1; i <= 10; i++)
        {
            below.At(-300 + 20 * i, 0);
            Assert.Empty(Draw().Changed);
        }

        above.At(310, 0);
        var (changed, pixels) = Draw();
        Assert.InRange(Area(changed), 1, 1136 * 640 / 20);
        Assert.Equal(stood[568 - 300 + 40, 320], pixels[568 - 300 + 40, 320]);

        // As the shade begins to leave, the box is drawn where it now is.
        shade.StillsBelow = false;
        (changed, pixels) = Draw();
        Assert.NotEmpty(changed);
        Assert.NotEqual(stood[568 - 300 + 40, 320], pixels[568 - 300 + 40, 320]);
        Assert.Equal(stood[568 - 300 + 40, 320], pixels[568 - 100 + 40, 320]);
    }

    [Fact]
    public void StilledAnewWhatLiesBeneathIsShownOnceAsItNowIsAndThenHeld()
    {
        Root.Add(Node.Wash("Sky", Colour.Rgb(0xf0e0a0)));
        var below = Root.Add(FineMotionTests.Box().At(-300, 0));
        var shade = Root.Add(Node.Wash("Shade", Colour.Rgb(0x22303c).WithAlpha(0.7f)).StillingBelow());
        AwaitCopy();
        var stood = Draw().Pixels;

        // Stilled anew over what is drawn just as it was, nothing is painted again.
        shade.StillBelowAnew();
        Assert.Empty(Draw().Changed);

        // Taken anew as it now is, the bitmap of the still before is shown until the new one is ready, which is then shown in
        // one frame painted whole: the window is not painted whole from the still's recording first.
        below.At(-100, 0);
        Assert.Empty(Draw().Changed);
        shade.StillBelowAnew();
        var (wholeFrames, pixels) = (0, stood);
        for (var tries = 0; tries < 100; tries++, Thread.Sleep(10))
        {
            (var changed, pixels) = Draw();
            wholeFrames += changed is [{ Width: 1136, Height: 640 }] ? 1 : 0;
        }

        Assert.Equal(1, wholeFrames);
        Assert.Equal(stood[568 - 300 + 40, 320], pixels[568 - 100 + 40, 320]);
        Assert.NotEqual(stood[568 - 300 + 40, 320], pixels[568 - 300 + 40, 320]);

        below.At(100, 0);
        Assert.Empty(Draw().Changed);
    }

    [Fact]
    public void ABoardThatJoinsTheStillIsShownWithItAsOneCopyWhileItStaysAsItIs()
    {
        Root.Add(FineMotionTests.Box().At(-300, 0));
        Root.Add(Node.Wash("Shade", Colour.Rgb(0x22303c).WithAlpha(0.7f)).StillingBelow());
        var board = Root.Add(Node.Group("Board").Sized(500, 300).With(new Image { Colour = Colour.Rgb(0xf0e0a0) }));
        board.JoinsStill = true;
        var above = Root.Add(FineMotionTests.Box().Sized(40, 40).At(0, 100));
        Draw();
        var drawn = Draw().Pixels;
        AwaitCopy();

        // The still, the shade and the board are one copy, over which what moves on the board is painted; the pixels are those
        // drawn before the copy was made.
        var joined = Drawings();
        above.At(200, 100);
        var (changed, pixels) = Draw();
        Assert.InRange(Area(changed), 1, 1136 * 640 / 20);
        for (var x = 0; x < 1136; x += 4)
            Assert.Equal(drawn[x, 320], pixels[x, 320]);

        // Changed, the board is drawn over the still again, and the copy is made anew once it has stayed as it is.
        board.Get<Image>().Colour = Colour.Rgb(0xa0e0f0);
        (_, pixels) = Draw();
        Assert.InRange(Drawings(), joined + 2, int.MaxValue);
        Assert.NotEqual(drawn[568 + 200, 320], pixels[568 + 200, 320]);
        AwaitCopy();
        Assert.Equal(joined, Drawings());
        Assert.Equal(pixels[568 + 200, 320], Draw().Pixels[568 + 200, 320]);
    }

    [Theory]
    [InlineData("smaller than the view")]
    [InlineData("turned")]
    [InlineData("faded out")]
    public void AShadeThatDoesNotCoverTheViewStillsNothing(string how)
    {
        var below = Root.Add(FineMotionTests.Box());
        var shade = Root.Add(Node.Wash("Shade", Colour.Rgb(0x22303c).WithAlpha(0.7f)).StillingBelow());
        _ = how switch
        {
            "smaller than the view" => shade.Stretched(0, 0, 0, 8),
            "turned" => shade.Rotated(0.5f),
            _ => shade.Faded(0),
        };
        AwaitCopy();
        below.At(20, 0);
        Assert.NotEmpty(Draw().Changed);
    }

    // Long enough for the box to be drawn, and for the bitmap of what lies under the shade to be painted in the background.
    void AwaitCopy()
    {
        for (var tries = 0; tries < 100; tries++)
        {
            Draw();
            Thread.Sleep(10);
        }
    }

    (IReadOnlyList<SKRectI> Changed, SKColor[,] Pixels) Draw()
    {
        Stage.Tick(FrameTime);
        using var bitmap = new SKBitmap(1136, 640);
        using var canvas = new SKCanvas(bitmap);
        var changed = changes.Since(Stage.Draw(canvas)).ToList();
        var pixels = new SKColor[1136, 640];
        for (var x = 0; x < 1136; x += 4)
            pixels[x, 320] = bitmap.GetPixel(x, 320);
        return (changed, pixels);
    }

    // How many things the next frame draws, within what it draws as one.
    int Drawings()
    {
        Stage.Tick(FrameTime);
        using var recorder = new SKPictureRecorder();
        changes.Since(Stage.Draw(recorder.BeginRecording(SKRect.Create(1136, 640))));
        using var recording = recorder.EndRecording();
        return recording.GetApproximateOperationCount(true);
    }

    static long Area(IEnumerable<SKRectI> rects) => rects.Sum(rect => (long)rect.Width * rect.Height);
}
