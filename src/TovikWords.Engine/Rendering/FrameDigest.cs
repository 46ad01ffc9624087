using System.Runtime.InteropServices;
using SkiaSharp;

namespace TovikWords.Engine.Rendering;

/// <summary>
/// A short account of a frame, kept as it is drawn: for each thing drawn, in order, a fingerprint of everything that decides
/// its pixels, and the pixels that it can touch. Two frames whose accounts agree over a pixel show the same colour there.
/// </summary>
public sealed class FrameDigest
{
    const ulong Prime = 0x100000001b3;

    // How far beyond its shape a smoothed or slanting edge's tracing can be disturbed by a clip.
    const float EdgeReach = 12;

    readonly List<Mark> marks = [];
    readonly List<SKRectI> whole = [];
    readonly List<SKRectI> grownTo = [];
    List<Node?>? owners;
    ulong print;
    Box? bounds;
    (ulong Print, Box? Bounds) pieceOuter;
    int groups;
    (ulong Print, Box? Bounds, bool IsUnknown, bool IsSmooth, bool IsInRows, int Groups) aside;
    bool isUnknown;
    bool isSmooth;
    bool isInRows;
    Box? steppedFrom;
    Box clip;

    // The frame's own clip, while a group is drawn within a clip of its own (ClipApart).
    Box? frameClip;

    /// <summary>The frame's size in pixels.</summary>
    public SKSizeI Size { get; private set; }

    public SKColor Background { get; private set; }

    internal ReadOnlySpan<Mark> Marks => CollectionsMarshal.AsSpan(marks);

    /// <summary>
    /// Whether each mark is to keep the node whose drawing it is, for tools that tell what changes from frame to frame
    /// (<see cref="Drawn"/>). Off in the game.
    /// </summary>
    public bool KeepsOwners
    {
        get => owners is not null;
        set => owners = value ? owners ?? [] : null;
    }

    /// <summary>The node being drawn, whose the marks added now are.</summary>
    internal Node? Owner { get; set; }

    /// <summary>
    /// Each mark, in order: what decides its pixels, the pixels it reaches, and with <see cref="KeepsOwners"/> the node that
    /// drew it (none for what is shown still under a shade).
    /// </summary>
    public IEnumerable<(ulong Print, SKRectI Pixels, Node? Owner)> Drawn =>
        marks.Select((mark, i) => (mark.IsKnown ? mark.Print : 0, mark.Bounds, owners is { } known && i < known.Count ? known[i] : null));

    /// <summary>
    /// What must be drawn whole or not at all: where a clip cuts a shape's smoothed or slanting edge, Skia traces the edge
    /// slightly differently, and its pixels come out a shade or a pixel apart. A frame painted in parts is only the same as one
    /// painted whole if no part's edge crosses these, other than the rows at which both are cut
    /// (<see cref="ScreenChanges.Bands"/>).
    /// </summary>
    public IReadOnlyList<SKRectI> Uncut => whole;

    /// <summary>
    /// For each of <see cref="Uncut"/>, what a rectangle that meets it takes in: the same, but for a path traced in rows (see
    /// <see cref="IsTracedInRows"/>), whose rows are taken in as wide as its clip, and a blended bitmap (see
    /// <see cref="IsSteppedInRows"/>), from whose left edge alone a rectangle begins: its top is below its bottom, and it has no
    /// width.
    /// </summary>
    public IReadOnlyList<SKRectI> GrownTo => grownTo;

    internal void Begin(SKSizeI size, SKColor background)
    {
        (Size, Background, groups, Unknown) = (size, background, 0, 0);
        marks.Clear();
        owners?.Clear();
        whole.Clear();
        grownTo.Clear();
        Clip(new Box(0, 0, size.Width, size.Height));
    }

    internal void Clip(Box pixels) => (clip, frameClip) = (pixels, null);

    /// <summary>
    /// Tells what follows within a clip of its own, in pixels of its own, such as a figure drawn in its own space while it is
    /// carried by whole pixels; <see cref="EndClipApart"/> gives the frame's clip back.
    /// </summary>
    internal void ClipApart(Box within)
    {
        frameClip ??= clip;
        clip = within;
    }

    internal void EndClipApart()
    {
        if (frameClip is { } frame)
            (clip, frameClip) = (frame, null);
    }

    internal bool IsGrouped => groups > 0;

    /// <summary>Begins a drawing whose parts are composed together, such as a layer, and so are told apart only as a whole.</summary>
    internal void BeginGroup()
    {
        if (groups++ == 0)
            (print, bounds, isUnknown, isSmooth, isInRows, steppedFrom) = (Prime, null, false, false, false, null);
    }

    internal void EndGroup()
    {
        if (--groups == 0)
            Add();
    }

    /// <summary>
    /// Ends a group drawn elsewhere, as one picture, and gives what decides its pixels and those it reaches within the clip,
    /// or nothing if it drew nothing that can be followed; the picture is then told by <see cref="AddPicture"/>.
    /// </summary>
    internal (ulong Print, SKRectI Pixels)? EndFlatGroup()
    {
        if (--groups != 0 || bounds is not { } known)
            return null;
        if (isUnknown)
        {
            AddUnknown();
            return null;
        }

        // Only what the clip cuts of it decides its pixels, so that it is the same wherever it is carried within the clip.
        var within = known.Grown(1).Intersection(clip);
        Mix(within);
        var touched = Rounded(within);
        return touched.Width > 0 && touched.Height > 0 ? (print, touched) : null;
    }

    /// <summary>
    /// Begins a piece of a group drawn elsewhere as one picture (<see cref="EndFlatGroup"/>), such as one part of a character,
    /// which is told apart on its own as well as within the whole. Pieces do not nest.
    /// </summary>
    internal void BeginPiece()
    {
        pieceOuter = (print, bounds);
        (print, bounds) = (Prime, null);
    }

    /// <summary>
    /// Ends what <see cref="BeginPiece"/> began, adds it to its group, and gives what decides its pixels and those it reaches
    /// within the clip, or nothing if it drew nothing.
    /// </summary>
    internal (ulong Print, SKRectI Pixels)? EndPiece()
    {
        var (piece, reach) = (print, bounds);
        (print, bounds) = pieceOuter;
        if (reach is not { } known)
            return null;
        Mix(piece);
        Covers(known);
        var touched = Rounded(known.Grown(1).Intersection(clip));
        return touched.Width > 0 && touched.Height > 0 ? (piece, touched) : null;
    }

    /// <summary>
    /// Begins weighing a drawing done apart from the frame, such as a picture put together on pixels of its own to be drawn
    /// into the frame as one: what it mixes in is told to no mark, and <see cref="EndAside"/> gives it. Asides do not nest.
    /// </summary>
    internal void BeginAside()
    {
        aside = (print, bounds, isUnknown, isSmooth, isInRows, groups);
        (print, bounds, isUnknown, isSmooth, isInRows, groups) = (Prime, null, false, false, false, 1);
    }

    /// <summary>
    /// Ends what <see cref="BeginAside"/> began, and gives what decides the drawing's pixels, or nothing if it drew nothing, or
    /// something that cannot be followed.
    /// </summary>
    internal ulong? EndAside()
    {
        var drawn = bounds is null || isUnknown ? (ulong?)null : print;
        (print, bounds, isUnknown, isSmooth, isInRows, groups) = aside;
        return drawn;
    }

    /// <summary>Ends a group whose drawing has been told already.</summary>
    internal void DropGroup() => groups--;

    /// <summary>
    /// A picture copied onto whole pixels, whose look is given by the print, and which leaves no pixel of what lies under it
    /// showing within <paramref name="opaque"/>.
    /// </summary>
    internal void AddPicture(ulong print, SKRectI pixels, SKRectI opaque = default)
    {
        if (groups == 0)
            Push(new Mark(print, pixels, IsKnown: true, opaque.IsEmpty ? default : SKRectI.Intersect(opaque, Inside(clip))));
    }

    /// <summary>Begins one thing drawn; what decides its look is then mixed in, and the pixels it covers told.</summary>
    internal void Begin()
    {
        if (groups == 0)
            (print, bounds, isUnknown, isSmooth, isInRows, steppedFrom) = (Prime, null, false, false, false, null);
    }

    /// <summary>What is being drawn has smoothed or slanting edges, or such a clip: it is not to be cut.</summary>
    internal void IsSmooth() => isSmooth = true;

    /// <summary>
    /// What is being drawn is a path with smoothed edges, which Skia traces differently under any narrower clip than the one it
    /// is drawn in, even where that does not reach them: it is not to be cut, and is painted again only in rows as wide as its
    /// clip.
    /// </summary>
    internal void IsTracedInRows() => (isSmooth, isInRows) = (true, true);

    /// <summary>
    /// What is being drawn is a bitmap blended over these pixels, along each row of which Skia steps from where the row begins
    /// within the clip, so that a row begun elsewhere comes out a shade apart here and there. Its top, bottom and right may be
    /// cut anywhere, but a rectangle that meets it is grown leftwards over it, so that each of its rows begins where it
    /// begins in a whole redraw; where it ends moves nothing.
    /// </summary>
    internal void IsSteppedInRows(Box drawn) => steppedFrom = drawn;

    internal void End()
    {
        if (groups == 0)
            Add();
    }

    // Each value is scrambled before it is mixed in, so that values that change together cannot cancel out.
    internal void Mix(ulong value)
    {
        value *= 0xff51afd7ed558ccd;
        value ^= value >> 33;
        print = System.Numerics.BitOperations.RotateLeft(print ^ value, 29) * 0xc4ceb9fe1a85ec53;
    }

    internal void Mix(float value) => Mix((ulong)BitConverter.SingleToUInt32Bits(value));

    internal void Mix(in Matrix3x2 m)
    {
        Mix(m.M11);
        Mix(m.M12);
        Mix(m.M21);
        Mix(m.M22);
        Mix(m.M31);
        Mix(m.M32);
    }

    internal void Mix(Box box)
    {
        Mix(box.Min.X);
        Mix(box.Min.Y);
        Mix(box.Width);
        Mix(box.Height);
    }

    /// <summary>The drawing reaches these pixels, or some of them.</summary>
    internal void Covers(Box pixels) =>
        bounds = bounds is { } known ? Box.Between(Vector2.Min(known.Min, pixels.Min), Vector2.Max(known.Max, pixels.Max)) : pixels;

    /// <summary>What is drawn is not known here, so it counts as changed over all of the clip, in every frame.</summary>
    internal void CoversUnknown()
    {
        if (groups == 0)
            AddUnknown();
        else
            (isUnknown, bounds) = (true, clip);
    }

    /// <summary>How many of the marks are of drawing that is not known, which counts as changed in every frame.</summary>
    internal int Unknown { get; private set; }

    void AddUnknown()
    {
        var pixels = Rounded(frameClip ?? clip);
        Unknown++;
        Push(new Mark(0, pixels, IsKnown: false));
        whole.Add(pixels);
        grownTo.Add(pixels);
    }

    void Add()
    {
        if (isUnknown)
        {
            AddUnknown();
            return;
        }

        if (bounds is not { } known)
            return;
        Mix(clip);

        // A pixel is touched by an edge's smoothing or by a picture's filtering a little beyond the exact shape.
        var touched = Rounded(known.Grown(1).Intersection(clip));
        if (touched.Width <= 0 || touched.Height <= 0)
            return;
        Push(new Mark(print, touched, IsKnown: true));
        if (isSmooth)
        {
            var reach = Rounded(known.Grown(EdgeReach));
            var across = Rounded(clip);
            whole.Add(reach);
            grownTo.Add(isInRows ? reach with { Left = across.Left, Right = across.Right } : reach);
        }
        else if (steppedFrom is { } drawn)
        {
            // Grown to no rows and leftwards alone: a rectangle keeps its own top, bottom and right, and begins where the
            // picture's rows begin.
            var reach = Rounded(drawn);
            whole.Add(reach);
            grownTo.Add(new SKRectI(reach.Left, reach.Bottom, reach.Left, reach.Top));
        }
    }

    void Push(Mark mark) => Push(mark, Owner);

    void Push(Mark mark, Node? owner)
    {
        marks.Add(mark);
        owners?.Add(owner);
    }

    // The whole pixels that lie all within the clip, which alone are sure to be painted.
    static SKRectI Inside(Box pixels) => new((int)MathF.Ceiling(pixels.Min.X), (int)MathF.Ceiling(pixels.Min.Y),
        (int)MathF.Floor(pixels.Max.X), (int)MathF.Floor(pixels.Max.Y));

    static SKRectI Rounded(Box pixels) => pixels.Width <= 0 || pixels.Height <= 0
        ? SKRectI.Empty
        : new SKRectI((int)MathF.Floor(pixels.Min.X), (int)MathF.Floor(pixels.Min.Y), (int)MathF.Ceiling(pixels.Max.X),
            (int)MathF.Ceiling(pixels.Max.Y));

    /// <summary>Where the account stands, so that what is drawn after this can be taken out as a still.</summary>
    internal (int Marks, int Whole) Count => (marks.Count, whole.Count);

    /// <summary>
    /// Takes out what was drawn since <paramref name="from"/>, to be shown as it is in later frames by <see cref="Add(Still)"/>.
    /// Drawing that was not known is known from now on, since it is not drawn again; and every mark of the still is told apart
    /// by <paramref name="still"/>, so that the frame that takes it, and the first that draws live again, paint its pixels anew.
    /// </summary>
    internal Still TakeSince((int Marks, int Whole) from, ulong still)
    {
        var taken = new Mark[marks.Count - from.Marks];
        var (all, isKnown) = ((ulong)taken.Length, true);
        for (var i = 0; i < taken.Length; i++)
        {
            var mark = marks[from.Marks + i];
            var print = (still * Prime) ^ mark.Print ^ (mark.IsKnown ? 0 : 0x9e3779b97f4a7c15);
            taken[i] = new Mark(print, mark.Bounds, IsKnown: true);
            all = (all * Prime) ^ mark.Print ^ ((ulong)(uint)mark.Bounds.Left << 32 | (uint)mark.Bounds.Top)
                ^ ((ulong)(uint)mark.Bounds.Right << 48 | (uint)mark.Bounds.Bottom << 16);
            isKnown &= mark.IsKnown;
            if (!mark.IsKnown)
                Unknown--;
        }

        var kept = new Still(taken, whole.GetRange(from.Whole, whole.Count - from.Whole),
            grownTo.GetRange(from.Whole, grownTo.Count - from.Whole), isKnown ? all : null);
        marks.RemoveRange(from.Marks, taken.Length);
        owners?.RemoveRange(from.Marks, taken.Length);
        whole.RemoveRange(from.Whole, whole.Count - from.Whole);
        grownTo.RemoveRange(from.Whole, grownTo.Count - from.Whole);
        return kept;
    }

    /// <summary>
    /// What decides the pixels of all that was drawn since <paramref name="from"/>, marks and places alike; none if any of it was
    /// not known, or has edges that a clip would disturb, and so cannot be shown as a copy.
    /// </summary>
    internal ulong? PrintSince((int Marks, int Whole) from)
    {
        if (whole.Count != from.Whole)
            return null;
        var all = (ulong)(marks.Count - from.Marks);
        for (var i = from.Marks; i < marks.Count; i++)
        {
            var mark = marks[i];
            if (!mark.IsKnown)
                return null;
            all = (all * Prime) ^ mark.Print ^ ((ulong)(uint)mark.Bounds.Left << 32 | (uint)mark.Bounds.Top)
                ^ ((ulong)(uint)mark.Bounds.Right << 48 | (uint)mark.Bounds.Bottom << 16);
        }

        return all;
    }

    /// <summary>Leaves out all that was drawn since <paramref name="from"/>, as if it had not been.</summary>
    internal void DropSince((int Marks, int Whole) from)
    {
        for (var i = from.Marks; i < marks.Count; i++)
        {
            if (!marks[i].IsKnown)
                Unknown--;
        }

        marks.RemoveRange(from.Marks, marks.Count - from.Marks);
        if (owners is { } known && known.Count > from.Marks)
            known.RemoveRange(from.Marks, known.Count - from.Marks);
        whole.RemoveRange(from.Whole, whole.Count - from.Whole);
        grownTo.RemoveRange(from.Whole, grownTo.Count - from.Whole);
    }

    /// <summary>Adds the marks of a still, drawn here as it was when it was taken.</summary>
    internal void Add(Still still)
    {
        foreach (var mark in still.Marks)
            Push(mark, owner: null);
        whole.AddRange(still.Whole);
        grownTo.AddRange(still.GrownTo);
    }

    /// <summary>Adds a bitmap as large as the frame, copied pixel for pixel, which <paramref name="print"/> tells apart.</summary>
    internal void AddCopy(ulong print) => Push(new Mark(print, SKRectI.Create(Size), IsKnown: true), owner: null);

    /// <summary>The account of some drawing that is shown again unchanged, frame after frame.</summary>
    /// <param name="Print">Of every mark as it was drawn, by which two stills of the same drawing are told alike; none if
    /// any of it was not known.</param>
    internal sealed record Still(Mark[] Marks, List<SKRectI> Whole, List<SKRectI> GrownTo, ulong? Print);

    /// <param name="Opaque">Where nothing drawn before it shows, since it is painted there opaque.</param>
    internal readonly record struct Mark(ulong Print, SKRectI Bounds, bool IsKnown, SKRectI Opaque = default);
}
