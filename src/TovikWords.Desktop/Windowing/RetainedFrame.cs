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
        var changed = changes.Since(frame);
        if (aim != (pixels, width, height, rowBytes) || frame.Size != new SKSizeI(width, height) || (changed.Count > 0 && !IsInPart))
        {
            // What these pixels hold is not known, and a frame of another size does not cover them.
            aim = (pixels, width, height, rowBytes);
            painters.Aim(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, rowBytes);
            changes.Forget();
            whole[0] = SKRectI.Create(width, height);
            changed = whole;
        }

        if (changed.Count > 0)
            painters.Paint(recording, changed, frame.Uncut);
        Painted?.Invoke(recording);
        return changed;
    }

    /// <summary>Paints all of the next frame, as when the pixels have been changed by something else.</summary>
    public void Forget() => changes.Forget();

    public void Dispose()
    {
        painters.Dispose();
        recorder.Dispose();
    }
}
