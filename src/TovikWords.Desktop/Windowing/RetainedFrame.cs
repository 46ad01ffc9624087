using SkiaSharp;

namespace TovikWords.Desktop.Windowing;

/// <summary>
/// Pixels that are kept from frame to frame, and painted again only where a frame differs from the one before: a frame is
/// recorded, its digest compared with the last, and the recording replayed within the rectangles that changed.
/// </summary>
public sealed class RetainedFrame : IDisposable
{
    readonly SKPictureRecorder recorder = new();
    readonly BandPainters painters = new();
    readonly ScreenChanges changes = new() { Bands = BandPainters.Bands };
    readonly List<SKRectI> whole = [default];
    (nint Pixels, int Width, int Height, int RowBytes) aim;

    /// <summary>Given each frame's recording once it is painted, to check the kept pixels against a whole redraw.</summary>
    public Action<SKPicture>? Painted { get; set; }

    /// <summary>Where to draw the next frame, which is then painted by <see cref="Paint"/>.</summary>
    public SKCanvas Begin(Vector2 pixels) => recorder.BeginRecording(SKRect.Create(pixels.X, pixels.Y), useRTree: true);

    /// <summary>
    /// Paints the frame begun last on pixels that must stay in place, and as they were left, until the next call; or on new
    /// ones, which are then painted whole. Gives the rectangles painted, none if nothing changed.
    /// </summary>
    public IReadOnlyList<SKRectI> Paint(FrameDigest frame, nint pixels, int width, int height, int rowBytes)
    {
        using var recording = recorder.EndRecording();
        var changed = changes.Since(frame);
        if (aim != (pixels, width, height, rowBytes))
        {
            // What these pixels hold is not known, and they are painted on only through canvases made for them.
            aim = (pixels, width, height, rowBytes);
            painters.Aim(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, rowBytes);
            changed = Whole(width, height);
        }

        // A frame of another size does not cover the pixels, so the next is not compared with it.
        if (frame.Size != new SKSizeI(width, height))
        {
            changes.Forget();
            changed = Whole(width, height);
        }

        // Every frame is cut at the same rows, through whatever lies there, so that a part comes out as it does in a frame
        // painted whole, and the cores are kept evenly busy.
        if (changed.Count > 0)
            painters.Paint(recording, changed);
        Painted?.Invoke(recording);
        return changed;
    }

    // All of the pixels; the next frame is still compared with this one, which they then show.
    IReadOnlyList<SKRectI> Whole(int width, int height)
    {
        whole[0] = SKRectI.Create(width, height);
        return whole;
    }

    /// <summary>
    /// Paints a recorded frame whole on one canvas, so that its pixels are those that the window shows for it: cut into the
    /// same bands.
    /// </summary>
    public static void PaintWhole(SKCanvas canvas, SKPicture recording, int width, int height) =>
        BandPainters.PaintInBands(canvas, recording, width, height);

    /// <summary>Paints all of the next frame, as when the pixels have been changed by something else.</summary>
    public void Forget() => changes.Forget();

    public void Dispose()
    {
        painters.Dispose();
        recorder.Dispose();
    }
}
