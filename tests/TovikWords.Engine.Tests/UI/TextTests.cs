/*
 * Checks how a text node takes its colour from a style and how it is drawn while its scale
 * changes. The drawing test ticks and draws a live stage into a bitmap, measures what a slow
 * shrink allocates, then compares the resting picture with that of a second stage where the key
 * was never scaled.
 */
using SkiaSharp;

namespace TovikWords.Engine.Tests.UI;

public sealed class TextTests() : StageTest(isLive: true)
{
    static readonly TextStyle Style = new(48, Colour.Black);

    [Fact]
    public void AStyleOfAnotherColourRecoloursTheTextAndOneOfTheSameColourKeepsWhatWasSet()
    {
        var text = new Text("Mia", Style);
        text.Style = Style with { Colour = Colour.White };
        Assert.Equal(Colour.White, text.Colour);

        // The style still says white here, so changing only its size must leave the red that was
        // set directly.
        text.Colour = Colour.Rgb(0xff0000);
        text.Style = text.Style with { Size = 30 };
        Assert.Equal(Colour.Rgb(0xff0000), text.Colour);
    }

    [Fact]
    public void AKeyShrinkingAtHalfTheFrameRateServesFromOneBitmapAndIsDrawnExactlyOnceAtRest()
    {
        var key = Root.Add(Node.Label("key", "7", Style, 120, 80));
        key.Scale = new Vector2(1.5f);
        using var target = new SKBitmap((int)Stage.Camera.WindowSize.X, (int)Stage.Camera.WindowSize.Y);
        using var canvas = new SKCanvas(target);
        void Frame()
        {
            Stage.Tick(FrameTime);
            canvas.Clear(SKColors.White);
            Stage.Draw(canvas);
        }

        // These frames come before the count, so that the cost of the first drawing is not charged
        // to the shrink.
        for (var i = 0; i < 4; i++)
            Frame();

        // Each step of the shrink stands for two frames, as a slow move does in a window: none of them is a rest.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Twenty steps of 0.025 bring the scale from 1.5 to exactly the 1.0 that the fresh key
        // has.
        for (var step = 1; step <= 20; step++)
        {
            key.Scale = new Vector2(1.5f - step * 0.025f);
            Frame();
            Frame();
        }

        var perStep = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;
        Assert.True(perStep < 1000, $"Each step of the shrink allocated {perStep} bytes.");

        for (var i = 0; i < 3; i++)
            Frame();
        using var fresh = new Stage(new StageOptions(Folder, Stage.Options.Device) { WindowSize = Stage.Camera.WindowSize, IsLive = true });
        fresh.Root.Add(Node.Label("key", "7", Style, 120, 80));
        using var expected = new SKBitmap(target.Info);
        using var expectedCanvas = new SKCanvas(expected);
        for (var i = 0; i < 4; i++)
        {
            fresh.Tick(FrameTime);
            expectedCanvas.Clear(SKColors.White);
            fresh.Draw(expectedCanvas);
        }

        // Every pixel must match, so a bitmap left over from a larger scale, or a key drawn twice
        // at its soft edges, would show.
        Assert.Equal(expected.Pixels, target.Pixels);
    }
}
