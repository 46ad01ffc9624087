using SkiaSharp;

namespace TovikWords.Desktop.Windowing;

/// <summary>Paints a recorded frame on several cores at once, each taking the next horizontal band that is left.</summary>
sealed class BandPainters : IDisposable
{
    const int Bands = 16;
    const int MostWorkers = 5;

    readonly Thread[] workers = new Thread[Math.Clamp(Environment.ProcessorCount - 1, 0, MostWorkers)];
    readonly SemaphoreSlim called = new(0);
    readonly CountdownEvent unpainted = new(0);
    readonly SKSurface?[] bands = new SKSurface?[Bands];
    SKPicture? frame;
    int untaken;
    volatile bool isClosing;

    public BandPainters()
    {
        for (var i = 0; i < workers.Length; i++)
            (workers[i] = new Thread(Work) { Name = "Band painter", IsBackground = true }).Start();
    }

    /// <summary>Sets the pixels to paint on, which must stay in place until the next call.</summary>
    public void Aim(SKImageInfo format, nint pixels, int rowBytes)
    {
        for (var i = 0; i < Bands; i++)
        {
            var (top, bottom) = (format.Height * i / Bands, format.Height * (i + 1) / Bands);
            bands[i]?.Dispose();
            bands[i] = SKSurface.Create(format.WithSize(format.Width, bottom - top), pixels + top * rowBytes, rowBytes);
            bands[i]?.Canvas.Translate(0, -top);
        }
    }

    public void Paint(SKPicture recording)
    {
        frame = recording;
        unpainted.Reset(Bands);
        Volatile.Write(ref untaken, Bands);
        if (workers.Length - called.CurrentCount is > 0 and var asleep)
            called.Release(asleep);
        PaintWhatIsLeft();
        unpainted.Wait();
    }

    public void Dispose()
    {
        isClosing = true;
        called.Release(MostWorkers);
        Array.ForEach(workers, worker => worker.Join());
        Array.ForEach(bands, band => band?.Dispose());
        called.Dispose();
        unpainted.Dispose();
    }

    void Work()
    {
        for (called.Wait(); !isClosing; called.Wait())
            PaintWhatIsLeft();
    }

    void PaintWhatIsLeft()
    {
        while (Interlocked.Decrement(ref untaken) is >= 0 and var band)
        {
            bands[band]?.Canvas.DrawPicture(frame);
            unpainted.Signal();
        }
    }
}
