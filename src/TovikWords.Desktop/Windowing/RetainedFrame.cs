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
    readonly ScreenChanges changes = new();
    readonly List<SKRectI> whole = [default];
    (nint Pixels, int Width, int Height, int RowBytes) aim;

    /// <summary>Given each frame's recording once it is painted, to check the kept pixels against a whole redraw.</summary>
    public Action<SKPicture>? Painted { get; set; }

    /// <summary>
    /// Whether a frame that changed is painted only where it changed, rather than whole. Skia shades some edges a little
    /// differently where a clip crosses them, and the rectangles do not yet keep clear of every such edge: over the gallery's
    /// tours about one frame in ten would differ from a whole redraw by a few pixels. Until they do, it is set only by
    /// <see cref="InPartVariable"/>, to measure and check it.
    /// </summary>
    public static bool IsInPart { get; } = Environment.GetEnvironmentVariable(InPartVariable) == "1";

    /// <summary>Set to 1, it has frames painted only where they changed.</summary>
    public const string InPartVariable = "TOVIK_DRAW_IN_PART";

    /// <summary>Where to draw the next frame, which is then painted by <see cref="Paint"/>.</summary>
    public SKCanvas Begin(Vector2 pixels) => recorder.BeginRecording(SKRect.Create(pixels.X, pixels.Y), useRTree: true);

    /// <summary>
    /// Paints the frame begun last on pixels that must stay in place, and as they were left, until the next call; or on new
    /// ones, which are then painted whole. Gives the rectangles painted, none if nothing changed.
    /// </summary>
    public IReadOnlyList<SKRectI> Paint(FrameDigest frame, nint pixels, int width, int height, int rowBytes)
    {
        using var recording = recorder.EndRecording();
        // Painted whole, a frame needs only to be told from the last, not where it differs.
        var changed = IsInPart ? changes.Since(frame)
            : changes.HasChanged(frame) ? Whole(width, height) : Array.Empty<SKRectI>();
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

        // A frame painted whole is cut at the same rows every time, through whatever lies there: it then comes out as every
        // other whole frame does, and keeps the cores evenly busy. Painted in part, no cut may cross a smoothed edge.
        if (changed.Count > 0)
            painters.Paint(recording, changed, IsInPart ? frame.Uncut : []);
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
    /// same bands as a frame painted whole is, unless frames are painted in part, which must match a frame drawn in one go.
    /// </summary>
    public static void PaintWhole(SKCanvas canvas, SKPicture recording, int width, int height)
    {
        if (IsInPart)
            canvas.DrawPicture(recording);
        else
            BandPainters.PaintInBands(canvas, recording, width, height);
    }

    /// <summary>Paints all of the next frame, as when the pixels have been changed by something else.</summary>
    public void Forget() => changes.Forget();

    public void Dispose()
    {
        painters.Dispose();
        recorder.Dispose();
    }
}
