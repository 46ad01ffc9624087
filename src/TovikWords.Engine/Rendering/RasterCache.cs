using System.Diagnostics;
using SkiaSharp;

namespace TovikWords.Engine.Rendering;

/// <summary>
/// Bitmaps of pictures at the sizes they are shown, within a byte budget. In a live window a new size is drawn in the
/// background while the nearest one stands in, so that neither a resize nor a growing card stalls a frame. A picture seen for the
/// first time is waited for, but only while the frame is young: one that has already spent its time, such as the frame in which
/// a screen is built, shows the picture in a later frame instead.
/// </summary>
internal sealed class RasterCache(bool isLive) : IDisposable
{
    const int LongestSide = 8192;
    internal const int ClearBorder = 3;
    internal const int InkBandRows = 8;
    const int MostTints = 8;
    const float StepsPerOctave = 3;
    const float MostOversize = 1.7f;
    const long LeastBudget = 32 << 20;
    const int ScreensInBudget = 8;
    static readonly TimeSpan LatestWaitInAFrame = TimeSpan.FromMilliseconds(22);

    readonly Dictionary<Picture, List<Raster>> rasters = [];

    // The exact size each picture was last asked for, and in which frame.
    readonly Dictionary<Picture, (SKSizeI Size, long Frame)> askedExactly = [];
    long frame;
    long bytes;
    long budget;
    float pixelsPerUnit;
    TimeSpan waitLeft;

    /// <param name="updateBegan">When the frame's update began, as a <see cref="Stopwatch"/> timestamp.</param>
    public void BeginFrame(float viewScale, Vector2 viewPixels, long updateBegan)
    {
        frame++;
        pixelsPerUnit = viewScale;
        budget = Math.Max(LeastBudget, (long)(viewPixels.X * viewPixels.Y) * 4 * ScreensInBudget);
        waitLeft = LatestWaitInAFrame - Stopwatch.GetElapsedTime(updateBegan);
    }

    /// <summary>The picture at about this many pixels to its unit; null while its first bitmap is still being drawn.</summary>
    public Raster? Get(Picture picture, float scale)
    {
        var best = Request(picture, scale);
        if (!best.Job.IsCompleted && Nearest(picture, best.Scale) is { } standIn)
            best = standIn;
        else if (!best.Job.IsCompleted && !WaitFor(best))
            return null;
        best.LastUsed = frame;
        return best;
    }

    /// <summary>
    /// The picture at exactly this size in pixels, to be copied pixel for pixel; null while its first bitmap is still being
    /// drawn. A picture whose size is changing, as in a zoom, is given one of the usual sizes instead, until it holds still
    /// for a frame, so that a bitmap is not drawn for every size that it passes through.
    /// </summary>
    public Raster? GetExactly(Picture picture, SKSizeI size, float scale)
    {
        var sizes = rasters.GetValueOrDefault(picture);
        var isSteady = askedExactly.TryGetValue(picture, out var asked) && asked.Size == size && asked.Frame >= frame - 1;
        askedExactly[picture] = (size, frame);
        Raster? exact = null;
        for (var i = 0; sizes is not null && i < sizes.Count; i++)
        {
            if (sizes[i].Size == size)
                exact = sizes[i];
        }

        if (exact is null && !isSteady && sizes is { Count: > 0 })
            return Get(picture, scale);
        if (exact is null)
        {
            if (!rasters.TryGetValue(picture, out sizes))
                rasters[picture] = sizes = [];
            sizes.Add(exact = Create(picture, scale, size.Width, size.Height));
        }

        if (!exact.Job.IsCompleted && Nearest(picture, exact.Scale) is { } standIn)
            exact = standIn;
        else if (!exact.Job.IsCompleted && !WaitFor(exact))
            return null;
        exact.LastUsed = frame;
        return exact;
    }

    /// <summary>
    /// Begins drawing the picture at exactly this size, as <see cref="GetExactly"/> will, when it has no bitmap at all yet;
    /// otherwise that call stands in one of its others. The bitmap of that size counts as used in this frame.
    /// </summary>
    public void PrepareExactly(Picture picture, SKSizeI size, float scale)
    {
        if (!rasters.TryGetValue(picture, out var sizes))
            rasters[picture] = sizes = [];
        if (sizes.Count == 0)
            sizes.Add(Create(picture, scale, size.Width, size.Height));
        foreach (var raster in sizes)
        {
            if (raster.Size == size)
                raster.LastUsed = frame;
        }
    }

    /// <summary>
    /// A copy of the bitmap through the filter; null once it has had too many, as under a tint that is changing.
    /// </summary>
    public SKImage? Tinted(Raster raster, (SKColor, bool) tint, SKColorFilter filter)
    {
        if (raster.Tinted.TryGetValue(tint, out var copy) || raster.Tinted.Count >= MostTints)
            return copy;
        using var surface = SKSurface.Create(raster.Image.Info);
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.DrawImage(raster.Image, 0, 0, SKSamplingOptions.Default, paint);
        bytes += raster.Bytes;
        return raster.Tinted[tint] = surface.Snapshot();
    }

    public Raster Request(Picture picture, float scale)
    {
        if (!rasters.TryGetValue(picture, out var sizes))
            rasters[picture] = sizes = [];
        scale = MathF.Min(Stepped(scale), LongestSide / MathF.Max(picture.Size.X, picture.Size.Y));

        Raster? best = null;
        foreach (var raster in sizes)
        {
            if (raster.Scale >= scale * 0.999f && raster.Scale <= scale * MostOversize && !(best?.Scale < raster.Scale))
                best = raster;
        }

        if (best is null)
        {
            sizes.Add(best = Create(picture, scale, Math.Max(1, (int)MathF.Round(picture.Size.X * scale)),
                Math.Max(1, (int)MathF.Round(picture.Size.Y * scale))));
        }

        best.LastUsed = frame;
        return best;
    }

    public void Trim()
    {
        if (bytes <= budget)
            return;
        while (bytes > budget * 0.8 && Stalest() is var (sizes, raster))
        {
            sizes.Remove(raster);
            Release(raster);
        }

        askedExactly.Clear();
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values.SelectMany(sizes => sizes))
            Release(raster);
        rasters.Clear();
    }

    // Steps are counted from the view's own scale, so that a picture at its natural size is drawn pixel for pixel.
    float Stepped(float scale)
    {
        var steps = MathF.Ceiling(MathF.Log2(MathF.Max(scale / pixelsPerUnit, 0.03f)) * StepsPerOctave - 0.2f);
        return pixelsPerUnit * MathF.Pow(2, steps / StepsPerOctave);
    }

    Raster Create(Picture picture, float scale, int width, int height)
    {
        var job = new Task<SKImage>(() => picture.Rasterise(width, height));
        if (isLive)
            job.Start(TaskScheduler.Default);
        else
            job.RunSynchronously(TaskScheduler.Default);
        var raster = new Raster(scale, new SKSizeI(width, height), job);
        bytes += raster.Bytes;
        return raster;
    }

    Raster? Nearest(Picture picture, float scale)
    {
        Raster? nearest = null;
        foreach (var raster in rasters[picture])
        {
            if (raster.Job.IsCompleted && (nearest is null || MathF.Abs(raster.Scale - scale) < MathF.Abs(nearest.Scale - scale)))
                nearest = raster;
        }

        return nearest;
    }

    bool WaitFor(Raster raster)
    {
        if (waitLeft <= TimeSpan.Zero)
            return false;
        var started = Stopwatch.GetTimestamp();
        var isReady = raster.Job.Wait(waitLeft);
        waitLeft -= Stopwatch.GetElapsedTime(started);
        return isReady;
    }

    (List<Raster> Sizes, Raster Raster)? Stalest()
    {
        (List<Raster> Sizes, Raster Raster)? stalest = null;
        foreach (var sizes in rasters.Values)
        {
            foreach (var raster in sizes)
            {
                if (raster.Job.IsCompleted && raster.LastUsed < (stalest?.Raster.LastUsed ?? frame))
                    stalest = (sizes, raster);
            }
        }

        return stalest;
    }

    void Release(Raster raster)
    {
        bytes -= raster.Bytes * (1 + raster.Tinted.Count);
        foreach (var copy in raster.Tinted.Values)
            copy.Dispose();
        if (raster.Job.IsCompletedSuccessfully)
            raster.Job.Result.Dispose();
    }

    /// <summary>Whether the bitmap is wholly clear in a border as wide as a turned picture's traced edge can stray by.</summary>
    internal static bool IsClearAtEdges(SKImage image, SKRectI ink) =>
        image.Width > 2 * ClearBorder && image.Height > 2 * ClearBorder
        && (ink.IsEmpty || SKRectI.Inflate(SKRectI.Create(image.Width, image.Height), -ClearBorder, -ClearBorder).Contains(ink));

    /// <summary>
    /// The columns from the first to the last that are not wholly clear, in each band of <see cref="InkBandRows"/> rows from
    /// the top, and (0, 0) for a band that is clear throughout; none where the pixels cannot be read.
    /// </summary>
    public static (int Left, int Right)[] InkBandsOf(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Bgra8888 && pixels.ColorType != SKColorType.Rgba8888)
            return [];
        var (width, height, row) = (pixels.Width, pixels.Height, pixels.RowBytes / 4);
        var span = pixels.GetPixelSpan<uint>();
        var bands = new (int, int)[(height + InkBandRows - 1) / InkBandRows];
        for (var band = 0; band < bands.Length; band++)
        {
            var (left, right) = InkColumns(span, row, width, band * InkBandRows, Math.Min(height, (band + 1) * InkBandRows));
            bands[band] = left < right ? (left, right) : (0, 0);
        }

        return bands;
    }

    /// <summary>
    /// The pixels of the bitmap that are not wholly clear: drawn over anything, it changes nothing outside them but where
    /// it is blended from them. All of it when its pixels cannot be read.
    /// </summary>
    public static SKRectI InkOf(SKImage image)
    {
        var all = SKRectI.Create(image.Width, image.Height);
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Bgra8888 && pixels.ColorType != SKColorType.Rgba8888)
            return all;
        var (width, height, row) = (pixels.Width, pixels.Height, pixels.RowBytes / 4);
        var span = pixels.GetPixelSpan<uint>();

        // Premultiplied, a clear pixel is nought in every channel.
        var top = 0;
        while (top < height && span.Slice(top * row, width).IndexOfAnyExcept(0u) < 0)
            top++;
        if (top == height)
            return SKRectI.Empty;
        var bottom = height;
        while (span.Slice((bottom - 1) * row, width).IndexOfAnyExcept(0u) < 0)
            bottom--;
        var (left, right) = InkColumns(span, row, width, top, bottom);
        return new SKRectI(left, top, right, bottom);
    }

    // The first column and the one past the last that hold ink in these rows; (width, 0) if none does. Each row is searched
    // only outside the columns already found.
    static (int Left, int Right) InkColumns(ReadOnlySpan<uint> span, int row, int width, int fromRow, int toRow)
    {
        var (left, right) = (width, 0);
        for (var y = fromRow; y < toRow; y++)
        {
            var line = span.Slice(y * row, width);
            var first = line[..left].IndexOfAnyExcept(0u);
            if (first >= 0)
                left = first;
            var last = line[right..].LastIndexOfAnyExcept(0u);
            if (last >= 0)
                right = right + last + 1;
        }

        return (left, right);
    }

    /// <summary>
    /// Where the bitmap has ink, as rectangles to copy it by, each marked when all of its pixels are opaque: the bitmap is cut
    /// into square cells of <see cref="Cell"/> pixels a side, the clear ones are left out but for short gaps, those of a row
    /// that are next to each other are joined, a stretch of opaque ones on its own where it is long enough to be worth a copy
    /// of its own, and a stretch the same as the one above it grows down into it. Copied over anything, clear pixels change nothing and opaque ones cover it, so those rectangles may be copied as they are rather
    /// than blended; the whole bitmap, blended, when its pixels cannot be read.
    /// </summary>
    public static (SKRectI Pixels, bool IsOpaque)[] CopiesOf(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.ColorType != SKColorType.Bgra8888 && pixels.ColorType != SKColorType.Rgba8888)
            return [(SKRectI.Create(image.Width, image.Height), false)];
        var (width, height, row) = (pixels.Width, pixels.Height, pixels.RowBytes / 4);
        var span = pixels.GetPixelSpan<uint>();
        var columns = (width + Cell - 1) / Cell;
        var kinds = new CellKind[columns];
        var copies = new List<(SKRectI, bool)>();
        for (var top = 0; top < height; top += Cell)
        {
            var bottom = Math.Min(height, top + Cell);
            for (var column = 0; column < columns; column++)
            {
                var (left, right) = (column * Cell, Math.Min(width, column * Cell + Cell));
                var (isClear, isOpaque) = (true, true);

                // Premultiplied, a clear pixel is nought in every channel; in either order of the colours, alpha is the highest
                // byte.
                for (var y = top; y < bottom && (isClear || isOpaque); y++)
                {
                    var line = span.Slice(y * row + left, right - left);
                    isClear = isClear && line.IndexOfAnyExcept(0u) < 0;
                    isOpaque = isOpaque && line.IndexOfAnyExceptInRange(0xFF000000u, 0xFFFFFFFFu) < 0;
                }

                kinds[column] = isClear ? CellKind.Clear : isOpaque ? CellKind.Opaque : CellKind.Mixed;
            }

            Join(kinds, top, bottom, width, copies);
        }

        return [.. copies];
    }

    // A copy of its own costs about as much to record and to set up as blending a few cells does, so short gaps are blended
    // over, and only long stretches of opaque cells are copied on their own.
    const int Cell = 64;
    const int LeastOpaqueCopy = 4;
    const int MostClearBlended = 3;

    enum CellKind : byte { Clear, Mixed, Opaque }

    static void Join(CellKind[] kinds, int top, int bottom, int width, List<(SKRectI, bool)> copies)
    {
        var begun = -1;
        for (var column = 0; column <= kinds.Length; column++)
        {
            var kind = column < kinds.Length ? kinds[column] : CellKind.Clear;
            var opaque = column;
            while (opaque < kinds.Length && kinds[opaque] == CellKind.Opaque)
                opaque++;
            if (kind == CellKind.Opaque && opaque - column >= LeastOpaqueCopy)
            {
                Add(begun, column, isOpaque: false);
                Add(column, opaque, isOpaque: true);
                (begun, column) = (-1, opaque - 1);
                continue;
            }

            if (kind == CellKind.Clear)
            {
                var clear = column;
                while (clear < kinds.Length && kinds[clear] == CellKind.Clear)
                    clear++;
                if (begun >= 0 && clear < kinds.Length && clear - column <= MostClearBlended)
                {
                    column = clear - 1;
                    continue;
                }

                Add(begun, column, isOpaque: false);
                begun = -1;
            }
            else if (begun < 0)
            {
                begun = column;
            }
        }

        void Add(int from, int to, bool isOpaque)
        {
            if (from < 0 || to <= from)
                return;

            // The same stretch in the row of cells above grows down instead, so that a sky is copied in one.
            var (left, right) = (from * Cell, Math.Min(width, to * Cell));
            var above = copies.FindIndex(copy => copy.Item1.Bottom == top && copy.Item1.Left == left && copy.Item1.Right == right
                && copy.Item2 == isOpaque);
            if (above >= 0)
                copies[above] = (copies[above].Item1 with { Bottom = bottom }, isOpaque);
            else
                copies.Add((new SKRectI(left, top, right, bottom), isOpaque));
        }
    }

    internal sealed class Raster(float scale, SKSizeI size, Task<SKImage> job)
    {
        public float Scale => scale;

        public SKSizeI Size => size;

        public long Bytes => 4L * size.Width * size.Height;

        public Task<SKImage> Job => job;

        public SKImage Image => job.GetAwaiter().GetResult();

        /// <summary>
        /// Whether the bitmap is wholly clear in a border as wide as a turned picture's traced edge can stray by, so that
        /// where that edge falls changes no pixel.
        /// </summary>
        public bool IsClearAtEdges => isClearAtEdges ??= RasterCache.IsClearAtEdges(Image, Ink);

        /// <summary>The pixels of the bitmap that are not wholly clear (<see cref="InkOf"/>).</summary>
        public SKRectI Ink => ink ??= InkOf(Image);

        /// <summary>Where the bitmap has ink, and where it is opaque (<see cref="CopiesOf"/>).</summary>
        public (SKRectI Pixels, bool IsOpaque)[] Copies => copies ??= CopiesOf(Image);

        bool? isClearAtEdges;
        SKRectI? ink;
        (SKRectI, bool)[]? copies;

        public Dictionary<(SKColor, bool), SKImage> Tinted { get; } = [];

        public long LastUsed { get; set; }
    }
}
