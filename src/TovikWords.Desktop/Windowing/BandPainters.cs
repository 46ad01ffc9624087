using SkiaSharp;

namespace TovikWords.Desktop.Windowing;

/// <summary>
/// Paints a recorded frame within some rectangles, on several cores at once when they are large: the rectangles are cut
/// into horizontal bands, and each core takes the next band left. The recording's index lets each replay only what reaches it.
/// </summary>
sealed class BandPainters : IDisposable
{
    const int Bands = 16;
    const int MostWorkers = 5;

    // Waking the other cores costs more than it saves below about a tenth of a window of 1280 × 720.
    const long LeastSharedArea = 96_000;

    readonly Thread[] workers = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 0, MostWorkers)];
    readonly SKSurface?[] canvases;
    readonly SemaphoreSlim called = new(0);
    readonly CountdownEvent unpainted = new(0);
    readonly List<SKRect> pieces = [];
    SKPicture? frame;
    int height;
    int untaken;
    volatile bool isClosing;

    public BandPainters()
    {
        canvases = new SKSurface?[workers.Length + 1];
        for (var i = 0; i < workers.Length; i++)
        {
            var canvas = i + 1;
            (workers[i] = new Thread(() => Work(canvas)) { Name = "Band painter", IsBackground = true }).Start();
        }
    }

    /// <summary>Sets the pixels to paint on, which must stay in place until the next call.</summary>
    public void Aim(SKImageInfo format, nint pixels, int rowBytes)
    {
        // Each core has a canvas of its own on all of the pixels, and clips it to its band: bands of pixels of their own would
        // place the frame differently by a fraction, which filtering shows in the last bit of a colour.
        height = format.Height;
        for (var i = 0; i < canvases.Length; i++)
        {
            canvases[i]?.Dispose();
            canvases[i] = SKSurface.Create(format, pixels, rowBytes);
        }
    }

    /// <param name="uncut">What no band's edge may cross (<see cref="FrameDigest.Uncut"/>).</param>
    public void Paint(SKPicture recording, IReadOnlyList<SKRectI> rects, IReadOnlyList<SKRectI> uncut)
    {
        frame = recording;
        pieces.Clear();
        var area = 0L;
        for (var i = 0; i < rects.Count; i++)
        {
            area += (long)rects[i].Width * rects[i].Height;
            Cut(rects[i], uncut);
        }

        unpainted.Reset(pieces.Count);
        Volatile.Write(ref untaken, pieces.Count);
        if (area >= LeastSharedArea && Math.Min(workers.Length, pieces.Count - 1) - called.CurrentCount is > 0 and var asleep)
            called.Release(asleep);
        PaintWhatIsLeft(0);
        unpainted.Wait();
    }

    public void Dispose()
    {
        isClosing = true;
        called.Release(MostWorkers);
        Array.ForEach(workers, worker => worker.Join());
        Array.ForEach(canvases, canvas => canvas?.Dispose());
        called.Dispose();
        unpainted.Dispose();
    }

    // Cuts at the bands' edges, each moved down past anything there that must not be cut.
    void Cut(SKRectI rect, IReadOnlyList<SKRectI> uncut)
    {
        var top = rect.Top;
        for (var band = 1; band <= Bands; band++)
        {
            var cut = Math.Min(rect.Bottom, Edge(height, band));
            for (var moved = true; moved && cut < rect.Bottom;)
            {
                moved = false;
                for (var i = 0; i < uncut.Count; i++)
                {
                    var whole = uncut[i];
                    if (whole.Top < cut && whole.Bottom > cut && whole.Left < rect.Right && whole.Right > rect.Left)
                        (cut, moved) = (Math.Min(rect.Bottom, whole.Bottom), true);
                }
            }

            if (cut <= top)
                continue;
            pieces.Add(new SKRect(rect.Left, top, rect.Right, cut));
            top = cut;
        }
    }

    /// <summary>Where the band above the given one ends, in pixels of the given height, before anything moves it.</summary>
    public static int Edge(int height, int band) => height * band / Bands;

    /// <summary>Paints a recording whole on one canvas, band by band, as the cores together paint it with nothing uncut.</summary>
    public static void PaintInBands(SKCanvas canvas, SKPicture recording, int width, int height)
    {
        for (var band = 1; band <= Bands; band++)
        {
            var (top, bottom) = (Edge(height, band - 1), Edge(height, band));
            if (bottom <= top)
                continue;
            canvas.Save();
            canvas.ClipRect(new SKRect(0, top, width, bottom));
            canvas.DrawPicture(recording);
            canvas.Restore();
        }
    }

    void Work(int canvas)
    {
        for (called.Wait(); !isClosing; called.Wait())
            PaintWhatIsLeft(canvas);
    }

    void PaintWhatIsLeft(int index)
    {
        while (Interlocked.Decrement(ref untaken) is >= 0 and var next)
        {
            if (canvases[index]?.Canvas is { } canvas)
            {
                canvas.Save();
                canvas.ClipRect(pieces[next]);
                canvas.DrawPicture(frame);
                canvas.Restore();
            }

            unpainted.Signal();
        }
    }
}
