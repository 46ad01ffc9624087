using SkiaSharp;

namespace TovikWords.Desktop.Windowing;

/// <summary>
/// Paints a recorded frame within some rectangles, on several cores at once when they are large: the rectangles are cut
/// into horizontal bands, and each core takes the next band left. The recording's index lets each replay only what reaches it.
/// </summary>
sealed class BandPainters : IDisposable
{
    /// <summary>How many bands the window is cut into, at the same rows in every frame.</summary>
    public const int Bands = 16;
    const int MostWorkers = 5;

    // Waking the other cores, and their fetching the same bitmaps into caches of their own, costs more processor time than it
    // saves below about a quarter of a window of 1280 × 720; one core paints that much in a few milliseconds.
    const long LeastSharedArea = 230_400;

    readonly Thread[] workers = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 0, MostWorkers)];
    readonly SKSurface?[] canvases;

    // The other cores sleep between frames on a plain wait: a semaphore's waiters spin and yield for a while first, which
    // costs each of them processor time in every frame and gains nothing, as the next frame's work comes a frame later.
    readonly object gate = new();
    int calls;
    readonly CountdownEvent unpainted = new(0);
    readonly List<SKRect> pieces = [];

    // Where each band's pieces begin, with one more for where the last ends.
    readonly List<int> bandsBegin = [];
    SKPicture? frame;
    int height;
    int untaken;
    bool isClosing;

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

    /// <summary>
    /// Paints the rectangles, which may overlap: each band's pieces of them are painted one after another by the same core,
    /// since painting a piece begins by clearing it.
    /// </summary>
    public void Paint(SKPicture recording, IReadOnlyList<SKRectI> rects)
    {
        frame = recording;
        pieces.Clear();
        bandsBegin.Clear();
        var area = 0L;
        for (var i = 0; i < rects.Count; i++)
            area += (long)rects[i].Width * rects[i].Height;
        for (var band = 0; band < Bands; band++)
        {
            var (top, bottom) = (Edge(height, band), Edge(height, band + 1));
            var first = pieces.Count;
            for (var i = 0; i < rects.Count; i++)
            {
                var rect = rects[i];
                if (Math.Max(top, rect.Top) < Math.Min(bottom, rect.Bottom) && rect.Left < rect.Right)
                    pieces.Add(new SKRect(rect.Left, Math.Max(top, rect.Top), rect.Right, Math.Min(bottom, rect.Bottom)));
            }

            if (pieces.Count > first)
                bandsBegin.Add(first);
        }

        bandsBegin.Add(pieces.Count);
        var bands = bandsBegin.Count - 1;
        unpainted.Reset(bands);
        Volatile.Write(ref untaken, bands);
        if (area >= LeastSharedArea)
            Call(Math.Min(workers.Length, bands - 1));
        PaintWhatIsLeft(0);
        unpainted.Wait();
    }

    public void Dispose()
    {
        lock (gate)
        {
            isClosing = true;
            Monitor.PulseAll(gate);
        }

        Array.ForEach(workers, worker => worker.Join());
        Array.ForEach(canvases, canvas => canvas?.Dispose());
        unpainted.Dispose();
    }

    /// <summary>Where the band above the given one ends, in pixels of the given height.</summary>
    public static int Edge(int height, int band) => ScreenChanges.Edge(height, band, Bands);

    /// <summary>Paints a recording whole on one canvas, band by band, as the cores together paint it.</summary>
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

    // Wakes so many of the other cores, less any still called from before.
    void Call(int wanted)
    {
        lock (gate)
        {
            var asleep = wanted - calls;
            if (asleep <= 0)
                return;
            calls += asleep;
            for (var i = 0; i < asleep; i++)
                Monitor.Pulse(gate);
        }
    }

    void Work(int canvas)
    {
        while (true)
        {
            lock (gate)
            {
                while (calls == 0 && !isClosing)
                    Monitor.Wait(gate);
                if (isClosing)
                    return;
                calls--;
            }

            PaintWhatIsLeft(canvas);
        }
    }

    void PaintWhatIsLeft(int index)
    {
        while (Interlocked.Decrement(ref untaken) is >= 0 and var next)
        {
            for (var piece = bandsBegin[next]; piece < bandsBegin[next + 1]; piece++)
            {
                if (canvases[index]?.Canvas is not { } canvas)
                    continue;
                canvas.Save();
                canvas.ClipRect(pieces[piece]);
                canvas.DrawPicture(frame);
                canvas.Restore();
            }

            unpainted.Signal();
        }
    }
}
