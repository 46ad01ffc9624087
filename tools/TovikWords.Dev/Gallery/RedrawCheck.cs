using System.Runtime.InteropServices;
using SkiaSharp;
using TovikWords.Desktop.Windowing;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Dev.Gallery;

/// <summary>
/// Shows a driven game as the window does, painting only what changed into pixels kept from frame to frame, and compares
/// them after every frame with the same frame painted whole.
/// </summary>
public sealed class RedrawCheck : IDisplay, IDisposable
{
    const int MostReported = 3;

    readonly RetainedFrame retained = new();
    readonly string? evidence;
    SKSurface? whole;
    uint[] kept = [];
    SKImageInfo format;
    string screen = "";

    /// <param name="evidence">Where to save the two versions of a frame that differ; nowhere without one.</param>
    public RedrawCheck(string? evidence = null)
    {
        this.evidence = evidence;
        retained.Painted = CompareWith;
    }

    public IAudioOutput? Audio => null;

    public int Frames { get; private set; }

    /// <summary>The share of the window painted, added up over the frames.</summary>
    public double PaintedArea { get; private set; }

    /// <summary>Frames painted in part, as against those painted whole because they changed all over.</summary>
    public int PartFrames { get; private set; }

    public List<string> Differences { get; } = [];

    /// <summary>For each screen on top, the frames shown under it and the share of the window they painted, added up.</summary>
    public Dictionary<string, (int Frames, double Painted)> ByScreen { get; } = [];

    public void RunFrame(Stage stage, float seconds)
    {
        stage.Tick(seconds);
        var size = stage.Camera.WindowSize;
        if (format.Width != (int)size.X || format.Height != (int)size.Y)
            Reallocate((int)size.X, (int)size.Y);
        screen = stage.Find<StackManager>()?.GetPeekScreenName() ?? "";
        var canvas = retained.Begin(size);
        var painted = retained.Paint(stage.Draw(canvas), Marshal.UnsafeAddrOfPinnedArrayElement(kept, 0), format.Width, format.Height, format.RowBytes);
        Frames++;
        var share = painted.Sum(rect => (double)rect.Width * rect.Height) / (format.Width * format.Height);
        PaintedArea += share;
        var name = screen.Length > 0 ? screen : "(intro)";
        var (frames, area) = ByScreen.GetValueOrDefault(name);
        ByScreen[name] = (frames + 1, area + share);
        if (painted.Count > 0 && !(painted is [var only] && only == SKRectI.Create(format.Width, format.Height)))
            PartFrames++;
    }

    public void Dispose()
    {
        retained.Dispose();
        whole?.Dispose();
    }

    void Reallocate(int width, int height)
    {
        whole?.Dispose();
        format = new SKImageInfo(width, height, SKColorType.Bgra8888);
        kept = GC.AllocateArray<uint>(width * height, pinned: true);
        whole = SKSurface.Create(format);
    }

    void CompareWith(SKPicture recording)
    {
        RetainedFrame.PaintWhole(whole!.Canvas, recording, format.Width, format.Height);
        using var pixels = whole!.PeekPixels();
        var wanted = pixels.GetPixelSpan<uint>();
        var shown = kept;
        if (wanted.SequenceEqual(kept))
            return;

        var (count, least, most) = (0, new SKPointI(int.MaxValue, int.MaxValue), new SKPointI(-1, -1));
        for (var i = 0; i < wanted.Length; i++)
        {
            if (wanted[i] == shown[i])
                continue;
            count++;
            var (x, y) = (i % format.Width, i / format.Width);
            (least, most) = (new SKPointI(Math.Min(least.X, x), Math.Min(least.Y, y)), new SKPointI(Math.Max(most.X, x), Math.Max(most.Y, y)));
        }

        Differences.Add($"frame {Frames} on {(screen.Length > 0 ? screen : "(intro)")}: {count} pixels differ, "
            + $"from {least.X},{least.Y} to {most.X},{most.Y}");
        if (evidence is null || Differences.Count > MostReported)
            return;
        Directory.CreateDirectory(evidence);
        Save(whole.Snapshot(), $"{Differences.Count}-whole.png");
        Save(SKImage.FromPixelCopy(format, Marshal.UnsafeAddrOfPinnedArrayElement(kept, 0), format.RowBytes), $"{Differences.Count}-kept.png");

        void Save(SKImage image, string name)
        {
            using (image)
            using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
            using (var file = File.Create(Path.Combine(evidence, name)))
                png.SaveTo(file);
        }
    }
}
