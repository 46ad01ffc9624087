using SkiaSharp;

namespace TovikWords.Engine.Rendering;

/// <summary>
/// Finds the pixels in which a frame can differ from the one shown before it, by comparing their digests. Whatever is drawn
/// the same, in the same place and in the same order relative to everything else over it, is left alone; the rest is given
/// as a few rectangles, to be drawn again.
/// </summary>
public sealed class ScreenChanges
{
    const int MostRects = 24;
    const long MergingSlack = 64 * 64;
    const float ShareForWhole = 0.6f;

    readonly List<SKRectI> rects = [];
    readonly Dictionary<(ulong, SKRectI), int> firstShown = new(PrintComparer.Instance);
    readonly List<(int Index, int Shown, SKRectI Opaque)> covers = [];
    readonly List<(int Index, SKRectI Bounds)> drawnAnew = [];
    FrameDigest.Mark[] shown = [];
    int[] nextShown = [];
    bool[] isKept = [];
    int shownCount;
    SKSizeI size;
    SKColor background;
    bool isForgotten = true;

    /// <summary>Makes the next frame count as changed all over, as when what was shown has been lost.</summary>
    public void Forget() => isForgotten = true;

    /// <summary>
    /// How many bands of rows the pixels are painted in, a frame painted whole and one painted in part alike; the rows between
    /// them cut everything drawn across them in every frame, so a shape cut there comes out the same either way.
    /// </summary>
    public int Bands { get; init; } = 1;

    /// <summary>Where the band above the given one ends, in pixels of the given height cut into so many bands.</summary>
    public static int Edge(int height, int band, int bands) => height * band / bands;

    /// <summary>
    /// The rectangles of pixels, in no order, that must be drawn again to turn the frame last given into this one; all of
    /// the frame after <see cref="Forget"/>, and none when nothing has changed. They hold until the next call.
    /// </summary>
    public IReadOnlyList<SKRectI> Since(FrameDigest frame)
    {
        rects.Clear();
        var marks = frame.Marks;
        if (isForgotten || frame.Size != size || frame.Background != background)
            rects.Add(SKRectI.Create(frame.Size));
        else
            Compare(marks);
        Keep(frame, marks);
        Widen(frame.Uncut, frame.GrownTo, frame.Size.Height);

        // What a shape reaches beyond the frame is not painted, nor shown.
        var all = SKRectI.Create(frame.Size);
        for (var i = 0; i < rects.Count; i++)
            rects[i] = SKRectI.Intersect(rects[i], all);
        rects.RemoveAll(static rect => rect.IsEmpty);
        if (Area() > ShareForWhole * frame.Size.Width * frame.Size.Height)
        {
            rects.Clear();
            rects.Add(SKRectI.Create(frame.Size));
        }

        return rects;
    }

    void Compare(ReadOnlySpan<FrameDigest.Mark> marks)
    {
        // What is drawn as it was, mark for mark from the first, is kept as it stands: each is the first showing of its print
        // after the last kept, so only the rest need be looked up, and a frame that changed nothing is told in one pass.
        covers.Clear();
        drawnAnew.Clear();
        var same = 0;
        while (same < marks.Length && same < shownCount && marks[same].IsKnown && shown[same].IsKnown
            && marks[same].Print == shown[same].Print && marks[same].Bounds == shown[same].Bounds)
        {
            isKept[same] = true;
            if (!marks[same].Opaque.IsEmpty && marks[same].Opaque == shown[same].Opaque)
                covers.Add((same, same, marks[same].Opaque));
            same++;
        }

        // Each print's later showings, first to last.
        firstShown.Clear();
        for (var i = shownCount - 1; i >= same; i--)
        {
            isKept[i] = false;
            if (!shown[i].IsKnown)
                continue;
            nextShown[i] = firstShown.TryGetValue((shown[i].Print, shown[i].Bounds), out var next) ? next : -1;
            firstShown[(shown[i].Print, shown[i].Bounds)] = i;
        }

        // A mark is kept if it was shown before, after the last one kept; anything else is drawn anew.
        var lastKept = same - 1;
        for (var at = same; at < marks.Length; at++)
        {
            var mark = marks[at];
            if (mark.IsKnown && firstShown.TryGetValue((mark.Print, mark.Bounds), out var i))
            {
                while (i >= 0 && i <= lastKept)
                    i = nextShown[i];
                firstShown[(mark.Print, mark.Bounds)] = i < 0 ? -1 : nextShown[i];
                if (i >= 0)
                {
                    (isKept[i], lastKept) = (true, i);
                    if (!mark.Opaque.IsEmpty && mark.Opaque == shown[i].Opaque)
                        covers.Add((at, i, mark.Opaque));
                    continue;
                }
            }

            drawnAnew.Add((at, mark.Bounds));
        }

        // What changed under something opaque that is kept, in this frame and the one before, leaves every pixel beneath it
        // as it was: there both frames show the same opaque picture, and the same drawing over it. Only the rest is painted.
        foreach (var (at, bounds) in drawnAnew)
            AddUncovered(bounds, at, isShown: false, 0);
        for (var i = 0; i < shownCount; i++)
        {
            if (!isKept[i])
                AddUncovered(shown[i].Bounds, i, isShown: true, 0);
        }
    }

    // Adds what of the rectangle lies outside the opaque pictures kept over the mark, from the cover given on: what one of
    // them leaves of it is up to four rectangles, the rows above and below it and the columns beside it.
    void AddUncovered(SKRectI bounds, int at, bool isShown, int from)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        for (var i = from; i < covers.Count; i++)
        {
            var cover = covers[i];
            if ((isShown ? cover.Shown : cover.Index) <= at || !cover.Opaque.IntersectsWith(bounds))
                continue;
            var hidden = SKRectI.Intersect(cover.Opaque, bounds);
            AddUncovered(bounds with { Bottom = hidden.Top }, at, isShown, i + 1);
            AddUncovered(bounds with { Top = hidden.Bottom }, at, isShown, i + 1);
            AddUncovered(new SKRectI(bounds.Left, hidden.Top, hidden.Left, hidden.Bottom), at, isShown, i + 1);
            AddUncovered(new SKRectI(hidden.Right, hidden.Top, bounds.Right, hidden.Bottom), at, isShown, i + 1);
            return;
        }

        Add(bounds);
    }

    // Grows each rectangle over what it would otherwise cut, within the bands that it reaches, until it cuts nothing.
    void Widen(IReadOnlyList<SKRectI> uncut, IReadOnlyList<SKRectI> grownTo, int height)
    {
        for (var grown = true; grown;)
        {
            grown = false;
            for (var i = 0; i < rects.Count && !grown; i++)
            {
                var rect = rects[i];
                var (top, bottom) = (BandAt(rect.Top, height), BandAt(rect.Bottom - 1, height) + 1);
                var (least, most) = (Edge(height, top, Bands), Edge(height, bottom, Bands));
                for (var j = 0; j < uncut.Count; j++)
                {
                    if (!rect.IntersectsWith(uncut[j]))
                        continue;
                    var whole = grownTo[j];
                    var wanted = new SKRectI(
                        Math.Min(rect.Left, whole.Left), Math.Min(rect.Top, Math.Max(whole.Top, least)),
                        Math.Max(rect.Right, whole.Right), Math.Max(rect.Bottom, Math.Min(whole.Bottom, most)));
                    if (wanted != rect)
                        (rect, grown) = (wanted, true);
                }

                if (!grown)
                    continue;
                rects.RemoveAt(i);
                Add(rect);
            }
        }
    }

    int BandAt(int row, int height)
    {
        var band = (int)((long)row * Bands / Math.Max(height, 1));
        while (band > 0 && Edge(height, band, Bands) > row)
            band--;
        while (band < Bands - 1 && Edge(height, band + 1, Bands) <= row)
            band++;
        return band;
    }

    void Keep(FrameDigest frame, ReadOnlySpan<FrameDigest.Mark> marks)
    {
        if (shown.Length < marks.Length)
        {
            var length = Math.Max(marks.Length, shown.Length * 2);
            (shown, nextShown, isKept) = (new FrameDigest.Mark[length], new int[length], new bool[length]);
        }

        marks.CopyTo(shown);
        (shownCount, size, background, isForgotten) = (marks.Length, frame.Size, frame.Background, false);
    }

    // Joins a rectangle to one that it overlaps or nearly touches where that adds little, and keeps the rectangles few.
    void Add(SKRectI rect)
    {
        if (rect.IsEmpty)
            return;
        for (var i = 0; i < rects.Count; i++)
        {
            var union = SKRectI.Union(rects[i], rect);
            if (AreaOf(union) <= AreaOf(rects[i]) + AreaOf(rect) + MergingSlack)
            {
                rects.RemoveAt(i);
                Add(union);
                return;
            }
        }

        rects.Add(rect);
        if (rects.Count > MostRects)
            MergeCheapestPair();
    }

    void MergeCheapestPair()
    {
        var (best, cheapest) = ((0, 1), long.MaxValue);
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var growth = AreaOf(SKRectI.Union(rects[i], rects[j])) - AreaOf(rects[i]) - AreaOf(rects[j]);
                if (growth < cheapest)
                    (best, cheapest) = ((i, j), growth);
            }
        }

        var merged = SKRectI.Union(rects[best.Item1], rects[best.Item2]);
        rects.RemoveAt(best.Item2);
        rects.RemoveAt(best.Item1);
        Add(merged);
    }

    long Area()
    {
        var area = 0L;
        foreach (var rect in rects)
            area += AreaOf(rect);
        return area;
    }

    static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;

    // A print is well mixed already; the bounds only tell apart the same drawing in two places.
    sealed class PrintComparer : IEqualityComparer<(ulong Print, SKRectI Bounds)>
    {
        public static readonly PrintComparer Instance = new();

        public bool Equals((ulong Print, SKRectI Bounds) x, (ulong Print, SKRectI Bounds) y) => x.Print == y.Print && x.Bounds == y.Bounds;

        public int GetHashCode((ulong Print, SKRectI Bounds) key) =>
            (int)(key.Print ^ (key.Print >> 32)) ^ (key.Bounds.Left * 31 + key.Bounds.Top) * 0x2545f491;
    }
}
