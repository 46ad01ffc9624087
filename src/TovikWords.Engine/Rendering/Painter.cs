using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace TovikWords.Engine.Rendering;

/// <summary>What a graphic draws with. Coordinates are in the space of <see cref="Transform"/>, with y up.</summary>
public sealed class Painter : IDisposable
{
    const int MostTints = 256;
    const int MostTold = 256;
    const int LeastAlignedWidth = 700;
    const long LeastTintedCopy = 4 * 64 * 64;
    const float LeastKeptBlend = 128 * 128;
    const int LongestFlat = 1 << 14;
    const int FlatSlack = 32;
    const int FlatTile = 32;

    // How far from whole pixels a figure may be carried and still be shown from the picture kept of it, which is then drawn
    // that far from where it is: the float error of placing it under a parent that moved, and far less than a blend shows.
    const float CarriedWithin = 1 / 128f;
    const ulong SlicedApart = 9;
    // Clear pixels kept round a blended picture's ink: the blend reaches a pixel beyond the ink, and the edge of a turned
    // rectangle falls a pixel one way or the other by where the clip begins. Two were one too few for a turning scrap of
    // confetti over the star popup.
    const int ClearBorder = 4;
    const float LeastClearShown = 1.5f;

    // The clear pixels of a turned part's rectangle that are worth leaving out of its blend: for fewer, the outline costs Skia
    // more than the blend that it spares.
    const float LeastClearLeftOut = 5000;
    static readonly TimeSpan TimeForPolish = TimeSpan.FromMilliseconds(6);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // A filter that changes nothing: with any filter at all Skia blends a bitmap pixel by pixel.
    static readonly SKColorFilter PixelByPixel = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.Modulate);

    readonly RasterCache cache;
    readonly SKPaint paint = new() { Color = SKColors.Black, IsAntialias = false, BlendMode = SKBlendMode.SrcOver };

    // What the paint is set to, kept here as well: each read or write of it is a call into Skia, and most draws set it as it
    // already is.
    (SKColor Colour, bool IsSmooth, SKColorFilter? Filter, SKBlendMode Blend) paintIs = (SKColors.Black, false, null, SKBlendMode.SrcOver);

    SKColor PaintColour
    {
        get => paintIs.Colour;
        set
        {
            if (value != paintIs.Colour)
                (paint.Color, paintIs.Colour) = (value, value);
        }
    }

    bool PaintSmooth
    {
        get => paintIs.IsSmooth;
        set
        {
            if (value != paintIs.IsSmooth)
                (paint.IsAntialias, paintIs.IsSmooth) = (value, value);
        }
    }

    SKColorFilter? PaintFilter
    {
        get => paintIs.Filter;
        set
        {
            if (value != paintIs.Filter)
                (paint.ColorFilter, paintIs.Filter) = (value, value);
        }
    }

    SKBlendMode PaintBlend
    {
        get => paintIs.Blend;
        set
        {
            if (value != paintIs.Blend)
                (paint.BlendMode, paintIs.Blend) = (value, value);
        }
    }
    readonly Dictionary<(SKColor Tint, bool IsGrey), SKColorFilter> tints = [];
    readonly Dictionary<uint, SKRectI> inks = [];

    // Groups of drawing shown as one picture each, by their owner; turned pictures and boards kept so, by the graphic and the
    // order in which it draws them; and the canvas on which a group is weighed before it is drawn.
    readonly Dictionary<object, Flat> flats = [];
    readonly Dictionary<(Graphic, int), Flat> turned = [];

    // Pictures put together in a space of their own, such as a character's head laid out upright, by their owner and key.
    readonly Dictionary<(object, int), Flat> composed = [];
    readonly SKNoDrawCanvas weighing = new(LongestFlat, LongestFlat);
    readonly SKPaint flatPaint = new();
    readonly SKPixmap flatPixels = new();
    readonly Dictionary<uint, (SKPath?, float)> inkOutlines = [];
    SKCanvas? outerCanvas;
    object? drawing;
    int turnedDrawn;

    // The pieces of the group being weighed, by their keys: what decides each one's pixels, and those it reaches; and while
    // the group is drawn, its own canvas and where its pixels lie, and the piece being drawn on pixels of its own.
    (ulong Print, SKRectI Pixels)[] weighed = new (ulong, SKRectI)[64];
    bool isWeighing;
    SKCanvas? flatCanvas;
    Vector2 flatOrigin;
    int pieceDrawn = -1;

    // What shows of the frame, while a group carried by whole pixels is drawn in a space of its own (BeginFlat).
    Box? carriedFrom;

    // The still being drawn or last drawn (BeginStill), and whether it is being drawn now.
    long still;
    bool isStilling;

    // Where the canvas's pixels lie in the frame: away from its corner while a group's own picture is drawn.
    Vector2 origin;

    // Where each of a graphic's own pictures was last drawn, by the graphic and the order in which it draws them.
    readonly Dictionary<(Graphic, int), Held> held = [];
    SKCanvas canvas = null!;
    SKCanvas frameCanvas = null!;
    Graphic? graphic;
    bool isNodeMoved;
    int drawn;
    long frames;
    float unseenMove;

    // The background that the frame is yet to be cleared to, and the clip yet to be set on it: both wait for the frame's first
    // drawing, which needs no clearing when it is an opaque copy over all of the frame, such as a landscape's sky.
    SKColor? clearsTo;
    Box? unsetClip;

    // The tint of the filter that the paint has, by which filters are told apart, and of the one last made or found.
    ulong paintTint, lastTint;
    Box visiblePixels;
    long frameBegan;

    // Without this Skia keeps to the oldest vector instructions, at less than half the speed.
    static Painter() => SKGraphics.Init();

    internal Painter(bool isLive)
    {
        IsLive = isLive;
        cache = new RasterCache(isLive);
    }

    /// <summary>From the space being drawn in to pixels. A graphic may change it; it is set afresh for the next.</summary>
    public Matrix3x2 Transform { get; set; }

    public float Alpha { get; set; }

    /// <summary>False for a still, which must be exact however long it takes.</summary>
    public bool IsLive { get; }

    /// <summary>
    /// Whether the still last drawn (<see cref="BeginStill"/>) is shown in this frame, so that the pictures kept of what was drawn
    /// into it are kept on, though not drawn: what lies under a popup's shade is drawn again when the still is taken anew as the
    /// shade settles, and when the shade goes, and then needs to draw again only what changed meanwhile.
    /// </summary>
    internal bool ShowsStill { get; set; }

    /// <summary>The frame is running late, so work that only makes it sharper is left for the next.</summary>
    internal bool IsHurried => IsLive && Stopwatch.GetElapsedTime(frameBegan) > TimeForPolish;

    /// <summary>Pixels to one unit, along each of the current space's axes.</summary>
    public Vector2 PixelScale => new(float.Hypot(Transform.M11, Transform.M12), float.Hypot(Transform.M21, Transform.M22));

    /// <summary>
    /// The canvas itself, set to the current space, for what the methods here cannot draw. What is drawn on it cannot be
    /// followed, so it is drawn again in every frame, with all that its clip holds.
    /// </summary>
    public SKCanvas Canvas
    {
        get
        {
            Digest.CoversUnknown();
            return Using(Transform);
        }
    }

    /// <summary>The account of what this frame has drawn so far.</summary>
    internal FrameDigest Digest { get; } = new();

    /// <summary>The canvas, for the engine's own drawing, which tells <see cref="Digest"/> all that decides its pixels.</summary>
    internal SKCanvas RawCanvas => Using(Transform);

    public bool IsVisible(Box box) => box.Transformed(Transform).Overlaps(visiblePixels);

    public void DrawPicture(Picture picture, Box box) => DrawPicture(picture, box, Colour.White);

    public void DrawPicture(Picture picture, Box box, Colour tint, bool isGrey = false)
    {
        var transform = Transform;
        (Transform, box) = Steady(picture, box);
        if (tint.A > 0 && IsVisible(box) && RasterFor(picture, box) is { } raster)
            Blit(ReadyToDraw(raster, tint, isGrey), box, raster);
        Transform = transform;
    }

    // A wide picture drawn upright is drawn at exactly the size it is shown, so that it is copied rather than blended, and so is
    // one of any size that is to be kept to whole pixels.
    RasterCache.Raster? RasterFor(Picture picture, Box box)
    {
        var scale = ScaleFor(box.Size / picture.Size);
        var pixels = Vector2.Round(box.Size * new Vector2(Transform.M11, -Transform.M22));
        return Transform is { M12: 0, M21: 0 } && pixels.Y >= 1 && (pixels.X >= LeastAlignedWidth || (KeepsToWholePixels && pixels.X >= 1))
            ? cache.GetExactly(picture, new SKSizeI((int)pixels.X, (int)pixels.Y), scale)
            : cache.Get(picture, scale);
    }

    /// <summary>Asks for the bitmap that <see cref="DrawPicture(Picture, Box)"/> will draw, if it shows, without waiting for it.</summary>
    public void PreparePicture(Picture picture, Box box)
    {
        if (!IsVisible(box))
            return;
        var pixels = Vector2.Round(box.Size * new Vector2(Transform.M11, -Transform.M22));
        if (Transform is { M12: 0, M21: 0 } && pixels.Y >= 1 && (pixels.X >= LeastAlignedWidth || (KeepsToWholePixels && pixels.X >= 1)))
            cache.PrepareExactly(picture, new SKSizeI((int)pixels.X, (int)pixels.Y), ScaleFor(box.Size / picture.Size));
        else
            cache.Request(picture, ScaleFor(box.Size / picture.Size));
    }

    /// <summary>Asks for the bitmap that <see cref="DrawSliced"/> will draw, if it shows, without waiting for it.</summary>
    internal void PrepareSliced(Picture picture, Box box, Insets border, float borderScale)
    {
        borderScale = MathF.Min(borderScale, MathF.Min(box.Width / border.Total.X, box.Height / border.Total.Y));
        if (borderScale > 0 && IsVisible(box))
            cache.Request(picture, ScaleFor(new Vector2(borderScale)));
    }

    /// <summary>
    /// Stretches the picture's middle and keeps its borders, which are drawn <paramref name="borderScale"/> times as thick.
    /// </summary>
    public void DrawSliced(Picture picture, Box box, Insets border, float borderScale, Colour tint, bool isGrey = false)
    {
        var transform = Transform;
        (Transform, box) = Steady(picture, box);
        DrawSlicedSteadily(picture, box, border, borderScale, tint, isGrey);
        Transform = transform;
    }

    void DrawSlicedSteadily(Picture picture, Box box, Insets border, float borderScale, Colour tint, bool isGrey)
    {
        // A box too small for the borders shrinks them evenly, so that corners stay round.
        borderScale = MathF.Min(borderScale, MathF.Min(box.Width / border.Total.X, box.Height / border.Total.Y));
        if (!(borderScale > 0) || !IsVisible(box) || cache.Get(picture, ScaleFor(new Vector2(borderScale))) is not { } raster)
            return;
        var image = ReadyToDraw(raster, tint, isGrey);
        var density = image.Width / picture.Size.X;
        var (left, top) = ((int)(border.Left * density), (int)(border.Top * density));
        var right = Math.Max(left + 1, image.Width - (int)(border.Right * density));
        var bottom = Math.Max(top + 1, image.Height - (int)(border.Bottom * density));
        var size = box.Size * density / borderScale;
        var space = BitmapSpace(box, size);
        var (lattice, whole) = (new SKRectI(left, top, right, bottom), SKRect.Create(size.X, size.Y));
        if (outerCanvas is null && !Digest.IsGrouped && graphic is not null && DrewSlicedApart(image, lattice, whole, space, box))
            return;
        MixSliced(image, lattice, whole, space, box);

        // Through the filter, so that each pixel of the stretched middle and borders is worked out from where it lies alone,
        // and a change over a board need not reach back to its left edge.
        var filter = PaintFilter;
        if (outerCanvas is null)
            PaintFilter ??= PixelByPixel;
        Using(space).DrawImageNinePatch(image, lattice, whole, SKFilterMode.Linear, paint);
        PaintFilter = filter;
    }

    void MixSliced(SKImage image, SKRectI lattice, SKRect whole, in Matrix3x2 space, Box box)
    {
        Digest.Begin();
        Digest.Mix(2);
        Digest.Mix(image.UniqueId);
        Digest.Mix(((ulong)(uint)lattice.Left << 32) | (uint)lattice.Top);
        Digest.Mix(((ulong)(uint)lattice.Right << 32) | (uint)lattice.Bottom);
        Digest.Mix(whole.Width);
        Digest.Mix(whole.Height);
        Digest.Mix(space);
        MixPaint();
        if (space.M12 != 0 || space.M21 != 0)
            Digest.IsSmooth();
        Digest.Covers(box.Transformed(Transform));
        Digest.End();
    }

    // A board that stays as it is, as most popups' and panels' do, is drawn on pixels of its own, kept while it stays the
    // same, and copied onto whole pixels: stretching it again through the filter wherever a change over it is painted costs
    // two and a half times as much as stretching it plainly once. One that changes in every frame, as it grows in, is drawn
    // as it is.
    bool DrewSlicedApart(SKImage image, SKRectI lattice, SKRect whole, in Matrix3x2 space, Box box) =>
        DrewApart(SlicedApart, (image, lattice, whole, space, box),
            static (painter, it) => painter.MixSliced(it.image, it.lattice, it.whole, it.space, it.box),
            static (painter, it) => painter.Using(it.space).DrawImageNinePatch(it.image, it.lattice, it.whole, SKFilterMode.Linear, painter.paint));

    public void DrawBitmap(SKImage image, Box box, Colour tint, bool isGrey = false)
    {
        SetPaint(tint.A, FilterFor(tint, isGrey));
        Blit(image, box, raster: null);
    }

    public void FillBox(Box box, Colour colour, float cornerRadius = 0)
    {
        (PaintFilter, paintTint) = (null, 0);
        PaintSmooth = cornerRadius > 0;
        PaintColour = colour.WithAlpha(colour.A * Alpha).ToSkia();
        if (PaintSmooth && outerCanvas is null && !Digest.IsGrouped && graphic is not null
            && DrewRoundBoxApart(box, cornerRadius))
            return;
        Digest.Begin();
        MixBox(box, cornerRadius);
        if (PaintSmooth)
            Digest.IsSmooth();
        Digest.End();
        RawCanvas.DrawRoundRect(box.Min.X, box.Min.Y, box.Width, box.Height, cornerRadius, cornerRadius, paint);
    }

    void MixBox(Box box, float cornerRadius)
    {
        Digest.Mix(3);
        Digest.Mix(box);
        Digest.Mix(cornerRadius);
        Digest.Mix(Transform);
        MixPaint();
        Digest.Covers(box.Transformed(Transform));
    }

    // A box with round corners that stays as it is, such as the frame behind a dancing figure, is drawn on pixels of its own
    // and copied onto whole pixels, as a turned picture is: a change over it then paints only what it reaches, not the whole
    // box, whose smoothed corners a clip would otherwise cut. One that changes in every frame is drawn as it is.
    bool DrewRoundBoxApart(Box box, float cornerRadius) =>
        DrewApart(11, (box, cornerRadius),
            static (painter, it) => painter.MixBox(it.box, it.cornerRadius),
            static (painter, it) => painter.Using(painter.Transform).DrawRoundRect(it.box.Min.X, it.box.Min.Y, it.box.Width,
                it.box.Height, it.cornerRadius, it.cornerRadius, painter.paint));

    /// <summary>
    /// Begins drawing what is to be shown as one picture, such as a character of many parts: the picture is drawn only when
    /// anything in it has changed, whole and on its own, and is then copied onto whole pixels, so that what changes around it
    /// need not draw its parts again. What is drawn until <see cref="EndFlat"/>, with this painter's own calls only, is
    /// weighed and not shown. Gives false if it cannot be, within another group, and the drawing is then done as usual.
    /// </summary>
    /// <param name="carried">
    /// The owner, if the picture is to be kept while it is only carried about by whole pixels, as a figure is in a strip that
    /// slides: it is then drawn in a space of its own, which <see cref="Transform"/> is set to, and told to the frame where
    /// it now lies.
    /// </param>
    internal bool BeginFlat(object? carried = null)
    {
        if (outerCanvas is not null || Digest.IsGrouped)
            return false;
        if (carried is not null)
            Carry(carried);
        outerCanvas = canvas;
        canvas = weighing;
        Digest.BeginGroup();
        Digest.Mix(7);
        Array.Clear(weighed);
        isWeighing = true;
        return true;
    }

    /// <summary>
    /// Begins one piece of what is shown as one picture (<see cref="BeginFlat"/>), such as a character's part, told by a key
    /// that the owner gives it in every frame: each piece is kept on pixels of its own, drawn again only when it changed, and
    /// the picture is put together from the pieces, so that a tail that swings alone draws only the tail again. Gives false
    /// when the piece is kept as it was, or draws nothing, and is not to be drawn; <see cref="EndPiece"/> ends it either way.
    /// Outside a group the piece is drawn as usual.
    /// </summary>
    internal bool BeginPiece(int key)
    {
        if (isWeighing)
        {
            Digest.BeginPiece();
            return true;
        }

        if (drawing is null)
            return true;
        if (key >= weighed.Length || weighed[key].Pixels.IsEmpty)
            return false;
        var (print, pixels) = weighed[key];
        ref var flat = ref CollectionsMarshal.GetValueRefOrNullRef(flats, drawing);
        if (flat.Pieces is null || flat.Pieces.Length <= key)
            Array.Resize(ref flat.Pieces, Math.Max(key + 1, weighed.Length));
        ref var piece = ref flat.Pieces[key];
        if (piece.Surface is not null && piece.Print == print && piece.Pixels == pixels)
            return false;
        (canvas, origin, pieceDrawn) = (piece.Begin(print, pixels, growth: 0.25f), new Vector2(pixels.Left, pixels.Top), key);
        return true;
    }

    /// <summary>Ends what <see cref="BeginPiece"/> began, and while the group is drawn, lays the piece onto its picture.</summary>
    internal void EndPiece(int key)
    {
        if (isWeighing)
        {
            if (key >= weighed.Length)
                Array.Resize(ref weighed, 2 * key + 1);
            weighed[key] = Digest.EndPiece() ?? default;
            return;
        }

        if (drawing is null || key >= weighed.Length || weighed[key].Pixels.IsEmpty)
            return;
        ref var piece = ref CollectionsMarshal.GetValueRefOrNullRef(flats, drawing).Pieces![key];
        if (pieceDrawn == key)
        {
            piece.Canvas!.ResetMatrix();
            pieceDrawn = -1;
        }

        // Copied from the piece's pixels as they lie, within what it reaches of them: drawing the surface itself would copy all
        // of its pixels, room to spare and all, into a picture made for the purpose, each time that the piece is laid.
        if (piece.InPlace is null)
        {
            using var lying = piece.Surface!.PeekPixels();
            piece.InPlace = SKImage.FromPixels(lying);
        }

        (canvas, origin) = (flatCanvas!, flatOrigin);
        var (left, top) = (piece.Pixels.Left - origin.X, piece.Pixels.Top - origin.Y);
        canvas.ResetMatrix();
        canvas.Save();
        canvas.ClipRect(SKRect.Create(left, top, piece.Pixels.Width, piece.Pixels.Height));
        canvas.DrawImage(piece.InPlace, left, top, SKSamplingOptions.Default, flatPaint);
        canvas.Restore();
    }

    /// <summary>
    /// Ends what <see cref="BeginFlat"/> began, for the owner, which keeps its picture from frame to frame. Gives true if the
    /// picture must be drawn anew: the same drawing is then done again, on the picture's own pixels, and ended by
    /// <see cref="EndFlatDrawing"/>.
    /// </summary>
    /// <param name="owner">Keeps the picture from frame to frame.</param>
    /// <param name="isOfPiecesAlone">
    /// Whether nothing but its pieces (<see cref="BeginPiece"/>) decides its pixels, so that a picture in the same place is put
    /// together again only where its pieces changed.
    /// </param>
    internal bool EndFlat(object owner, bool isOfPiecesAlone = false)
    {
        canvas = outerCanvas!;
        outerCanvas = null;
        isWeighing = false;
        if (Digest.EndFlatGroup() is not var (print, reached))
        {
            Uncarry();
            return false;
        }

        // Told in tiles of a grid fixed to the frame, or to the space it is carried in, so that a tile that its parts did not
        // change stays the same as it grows.
        var pixels = SKRectI.Intersect(new SKRectI(reached.Left & -FlatTile, reached.Top & -FlatTile,
            (reached.Right + FlatTile - 1) & -FlatTile, (reached.Bottom + FlatTile - 1) & -FlatTile),
            new SKRectI((int)MathF.Floor(visiblePixels.Min.X), (int)MathF.Floor(visiblePixels.Min.Y),
                (int)MathF.Ceiling(visiblePixels.Max.X), (int)MathF.Ceiling(visiblePixels.Max.Y)));
        ref var flat = ref CollectionsMarshal.GetValueRefOrAddDefault(flats, owner, out _);
        (flat.Frame, flat.Still) = (frames, isStilling ? still : 0);
        if (flat.Image is not null && flat.Print == print && flat.Pixels == pixels)
        {
            Uncarry();
            Show(flat);
            return false;
        }

        var changed = isOfPiecesAlone && flat.Image is not null && flat.Pixels == pixels && flat.Laid is { } laid
            ? ChangedSince(laid, pixels)
            : null;
        (outerCanvas, canvas, origin) = (canvas, flat.Begin(print, pixels, keepsPixels: changed is not null),
            new Vector2(pixels.Left, pixels.Top));
        flat.Redrawn = changed;
        if (changed is { } area)
        {
            canvas.ResetMatrix();
            canvas.Save();
            canvas.ClipRect(SKRect.Create(area.Left - pixels.Left, area.Top - pixels.Top, area.Width, area.Height));
            canvas.Clear(SKColors.Transparent);
        }

        // What its pieces were, to tell next time where they changed.
        if (!isOfPiecesAlone)
            flat.Laid = null;
        else
        {
            if (flat.Laid is null || flat.Laid.Length != weighed.Length)
                flat.Laid = new (ulong, SKRectI)[weighed.Length];
            weighed.CopyTo(flat.Laid, 0);
        }

        (flatCanvas, flatOrigin, drawing) = (canvas, origin, owner);
        Digest.BeginGroup();
        return true;
    }

    // The pixels of the picture that its pieces reach now or reached before, where they differ from those it was put together
    // from; null if none do, when something else changed, and it is put together whole.
    SKRectI? ChangedSince((ulong Print, SKRectI Pixels)[] laid, SKRectI pixels)
    {
        var area = SKRectI.Empty;
        for (var i = 0; i < Math.Max(laid.Length, weighed.Length); i++)
        {
            var (now, was) = (i < weighed.Length ? weighed[i] : default, i < laid.Length ? laid[i] : default);
            if (now == was)
                continue;
            foreach (var reach in (ReadOnlySpan<SKRectI>)[now.Pixels, was.Pixels])
            {
                if (!reach.IsEmpty)
                    area = area.IsEmpty ? reach : SKRectI.Union(area, reach);
            }
        }

        area = SKRectI.Intersect(area, pixels);
        return area.IsEmpty ? null : area;
    }

    internal void EndFlatDrawing()
    {
        Digest.DropGroup();
        ref var flat = ref CollectionsMarshal.GetValueRefOrNullRef(flats, drawing!);
        if (flat.Redrawn is not null)
            canvas.Restore();
        flat.End(tiledBy: flatPixels);
        (canvas, outerCanvas, origin, drawing, flatCanvas) = (outerCanvas!, null, Vector2.Zero, null, null);
        Uncarry();
        Show(flat);
    }

    // Draws what is carried in a space of its own, which lies where its picture was drawn, moved by as many whole pixels as
    // it has since been carried: a figure in a strip that slides, whose picture is then kept. The space is noted for the next
    // frame; a picture not yet drawn, one that has turned or grown, and all of a still, are drawn where they are. In a live
    // window it is drawn a third of the view beyond what shows, so that it need not be drawn again in each frame that it
    // slides into view or out of it.
    void Carry(object owner)
    {
        ref var flat = ref CollectionsMarshal.GetValueRefOrAddDefault(flats, owner, out _);
        var space = Transform;
        var shift = flat.Shift;
        var own = space with { Translation = space.Translation - shift };
        if (IsLive && flat.Image is not null && own is var m && flat.Space is var kept
            && (m.M11, m.M12, m.M21, m.M22) == (kept.M11, kept.M12, kept.M21, kept.M22))
        {
            var off = space.Translation - (kept.Translation + shift);
            var by = Vector2.Round(off);
            if (MathF.Abs(off.X - by.X) <= CarriedWithin && MathF.Abs(off.Y - by.Y) <= CarriedWithin)
                (shift, own) = (shift + by, kept);
        }

        (flat.Space, flat.Shift, Transform) = (own, shift, own);
        if (shift == Vector2.Zero && !IsLive)
            return;
        var within = visiblePixels with { Min = visiblePixels.Min - shift };
        if (IsLive)
            within = within.Grown(MathF.Round(MathF.Max(within.Width, within.Height) / 3));
        (carriedFrom, visiblePixels) = (visiblePixels, within);
        Digest.ClipApart(within);
    }

    void Uncarry()
    {
        if (carriedFrom is not { } visible)
            return;
        (visiblePixels, carriedFrom) = (visible, null);
        Digest.EndClipApart();
    }

    void Show(in Flat flat)
    {
        var (x, y) = ((int)flat.Shift.X, (int)flat.Shift.Y);
        var shows = new SKRectI((int)MathF.Floor(visiblePixels.Min.X), (int)MathF.Floor(visiblePixels.Min.Y),
            (int)MathF.Ceiling(visiblePixels.Max.X), (int)MathF.Ceiling(visiblePixels.Max.Y));
        for (var i = 0; i < flat.TileCount; i++)
        {
            var (print, pixels) = flat.Tiles![i];
            var opaque = flat.TileCount == 1 ? flat.Opaque : default;
            if (x != 0 || y != 0)
            {
                (pixels, opaque) = (SKRectI.Create(pixels.Left + x, pixels.Top + y, pixels.Width, pixels.Height), default);
                print = System.Numerics.BitOperations.RotateLeft(print ^ ((((ulong)(uint)x << 32) | (uint)y) * 0xff51afd7ed558ccd), 29)
                    * 0xc4ceb9fe1a85ec53;
            }

            // A carried picture may reach beyond what shows, where it changes nothing.
            pixels = SKRectI.Intersect(pixels, shows);
            if (!pixels.IsEmpty)
                Digest.AddPicture(print, pixels, opaque);
        }

        var size = SKRect.Create(flat.Pixels.Width, flat.Pixels.Height);
        Using(Matrix3x2.Identity).DrawImage(flat.Image!, size,
            SKRect.Create(flat.Pixels.Left + x, flat.Pixels.Top + y, size.Width, size.Height), SKSamplingOptions.Default, flatPaint);
    }

    /// <summary>
    /// Draws a picture of what <paramref name="draw"/> draws with this painter's own calls, on pixels of its own of the given
    /// size, whose corner is the origin of the space it draws in, with y down: drawn again only when what decides its pixels
    /// changed, so that parts that keep together, such as those of a character's head, are drawn once and then turned and
    /// moved as one picture. Upright pictures in it are kept to whole pixels. It is shown in the current space with its
    /// corner at <paramref name="corner"/>, <paramref name="scale"/> of its pixels to the unit. The owner gives it its key
    /// in every frame it is drawn.
    /// </summary>
    internal void DrawComposed<T>(object owner, int key, SKSizeI size, Vector2 corner, float scale, in T state,
        Action<Painter, T> draw)
    {
        var (outer, onCanvas, atOrigin, visible, space, alpha, keeps) =
            (outerCanvas, canvas, origin, visiblePixels, Transform, Alpha, KeepsToWholePixels);

        // Drawn apart from the frame, so that nothing cuts it and none of it is told to the frame.
        (outerCanvas, canvas, origin) = (outerCanvas ?? canvas, weighing, Vector2.Zero);
        (visiblePixels, KeepsToWholePixels) = (new Box(0, 0, size.Width, size.Height), true);
        Digest.BeginAside();
        draw(this, state);
        var print = Digest.EndAside();

        ref var flat = ref CollectionsMarshal.GetValueRefOrAddDefault(composed, (owner, key), out _);
        (flat.Frame, flat.Still) = (frames, isStilling ? still : 0);
        var pixels = SKRectI.Create(size);
        if (print is { } drawn && (flat.Image is null || flat.Print != drawn || flat.Pixels != pixels))
        {
            (canvas, Transform, Alpha) = (flat.Begin(drawn, pixels, isShownWhole: true), space, alpha);
            Digest.BeginAside();
            draw(this, state);
            Digest.EndAside();
            flat.End();

            // Told as a bitmap of the cache is, by its ink, found once.
            flat.Kept = new RasterCache.Raster(scale, new SKSizeI(flat.Image!.Width, flat.Image.Height), Task.FromResult(flat.Image));
        }

        (outerCanvas, canvas, origin, visiblePixels, Transform, Alpha, KeepsToWholePixels) =
            (outer, onCanvas, atOrigin, visible, space, alpha, keeps);
        if (print is null)
            return;

        // The picture may have room to spare beyond the pixels asked for, to the right and below.
        var shown = new Vector2(flat.Image!.Width, flat.Image.Height) / scale;
        SetPaint(1, null);
        Blit(flat.Image, new Box(corner.X, corner.Y - shown.Y, shown.X, shown.Y), flat.Kept);
    }

    /// <summary>Asks for the bitmaps that <see cref="DrawComposed"/> will draw, without waiting for them.</summary>
    internal void PrepareComposed<T>(SKSizeI size, in T state, Action<Painter, T> prepare)
    {
        var (visible, space, keeps) = (visiblePixels, Transform, KeepsToWholePixels);
        (visiblePixels, KeepsToWholePixels) = (new Box(0, 0, size.Width, size.Height), true);
        prepare(this, state);
        (visiblePixels, Transform, KeepsToWholePixels) = (visible, space, keeps);
    }

    // A group's picture, drawn whole on pixels of its own.
    struct Flat
    {
        public SKSurface? Surface;
        public SKCanvas? Canvas;
        public SKImage? Image;
        public ulong Print;
        public SKRectI Pixels;
        public SKSizeI Room;
        public long Frame;

        // The still it was last drawn into (BeginStill), if it was last drawn into one.
        public long Still;

        // For a group carried by whole pixels, the space of its own that it is drawn in, and where that lies in the frame.
        public Matrix3x2 Space;
        public Vector2 Shift;

        // Where its pixels are all opaque, in the frame's pixels, when that has been looked for (FindOpaque).
        public SKRectI Opaque;

        // For a turned picture: what it last drew, whether kept or not, and in which frame that last changed.
        public ulong Seen;
        public long Changed;

        // For a group drawn in pieces, each kept on pixels of its own, by its key.
        public Flat[]? Pieces;

        // For a picture put together in a space of its own, its bitmap as the cache's are told.
        public RasterCache.Raster? Kept;

        // For a picture of pieces alone, what they were when it was last put together, and the pixels put together again in
        // this frame, if not all of them.
        public (ulong Print, SKRectI Pixels)[]? Laid;
        public SKRectI? Redrawn;

        // For a piece of a group, a picture that reads its surface's pixels where they lie, made once for the surface. It
        // is never taken a snapshot of, which would move its pixels elsewhere when it is next drawn on.
        public SKImage? InPlace;

        // For a picture drawn at half its size, and stretched onto the pixels that are shown.
        public SKSurface? Half;
        public bool IsHalved;

        /// <param name="growth">
        /// How much of its size to leave to spare as well: a piece of a figure grows and shrinks far more for its size than
        /// the whole figure does as it turns.
        /// </param>
        /// <param name="isShownWhole">Whether all of its pixels are shown, room to spare and all.</param>
        /// <param name="keepsPixels">Whether it is drawn over what it showed, in the same place.</param>
        public SKCanvas Begin(ulong print, SKRectI pixels, float growth = 0, bool isShownWhole = false, bool keepsPixels = false,
            bool isHalved = false)
        {
            // With room to spare, so that a figure whose size changes as it moves keeps its pixels.
            if (Surface is null || Room.Width < pixels.Width || Room.Height < pixels.Height)
            {
                InPlace?.Dispose();
                Surface?.Dispose();
                Half?.Dispose();
                (Half, InPlace) = (null, null);
                Room = new SKSizeI(Spare((int)(pixels.Width * (1 + growth))), Spare((int)(pixels.Height * (1 + growth))));
                Surface = SKSurface.Create(new SKImageInfo(Room.Width, Room.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
                Canvas = Surface.Canvas;
            }

            // Let go first, so that the pixels are drawn on in place rather than copied.
            Image?.Dispose();
            Image = null;
            (Print, Pixels, IsHalved, Opaque) = (print, pixels, isHalved, default);

            // Only the pixels asked for are cleared, and only they are ever read, unless the whole of them is shown.
            if (keepsPixels)
                return Canvas!;
            Canvas!.ResetMatrix();
            Canvas.Save();
            if (!isShownWhole)
                Canvas.ClipRect(SKRect.Create(pixels.Width, pixels.Height));
            Canvas.Clear(SKColors.Transparent);
            Canvas.Restore();
            if (!isHalved)
                return Canvas;
            Half ??= SKSurface.Create(new SKImageInfo(Halved(Room.Width), Halved(Room.Height), SKColorType.Bgra8888, SKAlphaType.Premul));
            Half.Canvas.Clear(SKColors.Transparent);
            return Half.Canvas;
        }

        /// <summary>
        /// Finds a rectangle about the middle in which every pixel is opaque, as in most of a board or of a card laid askew, so
        /// that a change under it need not be painted there: the run of opaque pixels along the middle row, taken up and down
        /// for as long as every row is opaque across it; or, where that stops at once, as for a card whose sides slant, the same
        /// run less a sixteenth at either end. Read through the pixmap given.
        /// </summary>
        public void FindOpaque(SKPixmap pixmap)
        {
            if (!Image!.PeekPixels(pixmap))
                return;
            var all = pixmap.GetPixelSpan<uint>();
            var (row, middle) = (pixmap.RowBytes / 4, (Pixels.Height / 2, Pixels.Width / 2));
            var line = all.Slice(middle.Item1 * row, Pixels.Width);
            var (left, right) = (middle.Item2, middle.Item2);
            while (left > 0 && IsOpaque(line[left - 1]))
                left--;
            while (right < line.Length && IsOpaque(line[right]))
                right++;
            var found = Across(all, row, Pixels.Height, middle.Item1, left, right);
            if (found.Height < FlatTile)
                found = Across(all, row, Pixels.Height, middle.Item1, left + (right - left) / 16, right - (right - left) / 16);
            if (found.Width >= FlatTile && found.Height >= FlatTile)
                Opaque = SKRectI.Create(Pixels.Left + found.Left, Pixels.Top + found.Top, found.Width, found.Height);
        }

        // The rows about the middle one in which every pixel is opaque from left to right.
        static SKRectI Across(ReadOnlySpan<uint> all, int row, int height, int middle, int left, int right)
        {
            if (right - left < FlatTile)
                return SKRectI.Empty;
            var (top, bottom) = (middle, middle);
            while (top > 0 && IsOpaque(all.Slice((top - 1) * row + left, right - left)))
                top--;
            while (bottom < height && IsOpaque(all.Slice(bottom * row + left, right - left)))
                bottom++;
            return new SKRectI(left, top, right, bottom);
        }

        static bool IsOpaque(uint pixel) => pixel >= 0xff000000;

        static bool IsOpaque(ReadOnlySpan<uint> pixels)
        {
            var alpha = new System.Numerics.Vector<uint>(0xff000000);
            var i = 0;
            for (; i + System.Numerics.Vector<uint>.Count <= pixels.Length; i += System.Numerics.Vector<uint>.Count)
            {
                if (!System.Numerics.Vector.EqualsAll(new System.Numerics.Vector<uint>(pixels[i..]) & alpha, alpha))
                    return false;
            }

            for (; i < pixels.Length; i++)
            {
                if (!IsOpaque(pixels[i]))
                    return false;
            }

            return true;
        }

        static int Spare(int pixels) => (pixels + FlatSlack) / FlatSlack * FlatSlack;

        static int Halved(int pixels) => (pixels + 1) / 2;

        // The tile of the grid that a pixel lies in, counted from the grid's corner; a carried picture's may lie to the left of it.
        static int TileOf(int pixel) => (pixel & -FlatTile) / FlatTile;

        // Told by the pixels of each tile that it covers, so that only the tiles that changed are painted again in the frame; or
        // as one, by its print.
        public (ulong Print, SKRectI Pixels)[]? Tiles;
        public int TileCount;

        /// <summary>Ends the drawing; told in tiles, read through the pixmap given, or else as one.</summary>
        public void End(SKPixmap? tiledBy = null)
        {
            Canvas!.ResetMatrix();
            if (IsHalved)
            {
                Half!.Canvas.ResetMatrix();
                using var half = Half.Snapshot();
                var (width, height) = (Halved(Pixels.Width), Halved(Pixels.Height));
                Canvas.DrawImage(half, SKRect.Create(width, height), SKRect.Create(2 * width, 2 * height), Smooth, null);
            }

            Image = Surface!.Snapshot();
            TileCount = 0;
            if (tiledBy is not { } pixels)
            {
                Tiles ??= new (ulong, SKRectI)[1];
                Tiles[TileCount++] = (Print, Pixels);
                return;
            }

            Image.PeekPixels(pixels);
            var tiles = (TileOf(Pixels.Right - 1) - TileOf(Pixels.Left) + 1) * (TileOf(Pixels.Bottom - 1) - TileOf(Pixels.Top) + 1);
            if (Tiles is null || Tiles.Length < tiles)
                (Tiles, Redrawn) = (new (ulong, SKRectI)[tiles], null);

            // Where it was put together again only in part, the other tiles are as they were.
            for (var top = Pixels.Top & -FlatTile; top < Pixels.Bottom; top += FlatTile)
            {
                for (var left = Pixels.Left & -FlatTile; left < Pixels.Right; left += FlatTile)
                {
                    var tile = SKRectI.Intersect(new SKRectI(left, top, left + FlatTile, top + FlatTile), Pixels);
                    var index = TileCount++;
                    if (Redrawn is not { } redrawn || redrawn.IntersectsWith(tile))
                        Tiles[index] = (PrintOf(pixels, tile), tile);
                }
            }
        }

        // The tile's place and every byte of its pixels, mixed in four lanes side by side, so that each step need not wait for
        // the one before: a figure's picture is told again in every pose.
        readonly ulong PrintOf(SKPixmap pixels, SKRectI tile)
        {
            var print = Mixed(Mixed(0x100000001b3, ((ulong)(uint)tile.Left << 32) | (uint)tile.Top),
                ((ulong)(uint)tile.Right << 32) | (uint)tile.Bottom);
            var (second, third, fourth) = (print ^ 0x9e3779b97f4a7c15, print ^ 0x6a09e667f3bcc909, print ^ 0xbb67ae8584caa73b);
            var all = pixels.GetPixelSpan<uint>();
            var row = pixels.RowBytes / 4;
            for (var y = tile.Top; y < tile.Bottom; y++)
            {
                var line = all.Slice((y - Pixels.Top) * row + tile.Left - Pixels.Left, tile.Width);
                var pairs = MemoryMarshal.Cast<uint, ulong>(line);
                var i = 0;
                for (; i + 4 <= pairs.Length; i += 4)
                {
                    print = Mixed(print, pairs[i]);
                    second = Mixed(second, pairs[i + 1]);
                    third = Mixed(third, pairs[i + 2]);
                    fourth = Mixed(fourth, pairs[i + 3]);
                }

                for (; i < pairs.Length; i++)
                    print = Mixed(print, pairs[i]);
                if ((line.Length & 1) != 0)
                    print = Mixed(print, line[^1]);
            }

            return Mixed(Mixed(Mixed(print, second), third), fourth);
        }

        static ulong Mixed(ulong print, ulong value) =>
            System.Numerics.BitOperations.RotateLeft(print ^ (value * 0xff51afd7ed558ccd), 29) * 0xc4ceb9fe1a85ec53;

        public readonly void Dispose()
        {
            Image?.Dispose();
            InPlace?.Dispose();
            Surface?.Dispose();
            Half?.Dispose();
            foreach (var piece in Pieces ?? [])
                piece.Dispose();
        }
    }

    /// <summary>Begins drawing on a layer, faded as a whole when it ends.</summary>
    internal void BeginLayer(SKPaint fade)
    {
        Digest.BeginGroup();
        Digest.Mix(4);
        Digest.Mix((uint)fade.Color);

        // A layer's pixels begin at the corner of the clip, and the pictures blended into it are sampled from there, a shade
        // apart here and there under another clip. On a group's own pixels nothing cuts it; on the frame it is drawn again
        // with all of its clip.
        if (outerCanvas is null)
            Digest.CoversUnknown();
        RawCanvas.SaveLayer(fade);
    }

    internal void EndLayer()
    {
        RawCanvas.Restore();
        Digest.EndGroup();
    }

    /// <summary>
    /// Strokes a line through the points with round ends and corners. Each pixel is painted once, so a translucent line
    /// that crosses or doubles back on itself keeps one even shade.
    /// </summary>
    public void StrokeLine(IReadOnlyList<Vector2> points, float width, Colour colour)
    {
        if (points.Count < 2 || !(width > 0) || !(colour.A * Alpha > 0))
            return;
        var shade = colour.WithAlpha(colour.A * Alpha).ToSkia();
        if (outerCanvas is null && !Digest.IsGrouped && graphic is not null && DrewLineApart(points, width, shade))
            return;

        Digest.Begin();
        MixLine(points, width, shade);

        // Skia traces a stroke's smoothed edges a little differently under any narrower clip, even where the clip does not reach
        // them, so a change near the line paints the rows that it crosses, as wide as its clip.
        Digest.IsTracedInRows();
        Digest.End();
        DrawLine(RawCanvas, points, width, shade);
    }

    static void DrawLine(SKCanvas canvas, IReadOnlyList<Vector2> points, float width, SKColor shade)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Count; i++)
            builder.LineTo(points[i].X, points[i].Y);
        using var path = builder.Detach();
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = shade,
        };
        canvas.DrawPath(path, stroke);
    }

    void MixLine(IReadOnlyList<Vector2> points, float width, SKColor shade)
    {
        Digest.Mix(6);
        Digest.Mix((ulong)points.Count);
        Digest.Mix(width);
        Digest.Mix(Transform);
        var (least, most) = (points[0], points[0]);
        for (var i = 0; i < points.Count; i++)
        {
            Digest.Mix(points[i].X);
            Digest.Mix(points[i].Y);
            (least, most) = (Vector2.Min(least, points[i]), Vector2.Max(most, points[i]));
        }

        Digest.Mix((uint)shade);
        Digest.Covers(Box.Between(least - new Vector2(width / 2), most + new Vector2(width / 2)).Transformed(Transform));
    }

    // A line that stays as it was, such as a word found on a board, is drawn on pixels of its own and copied onto whole
    // pixels, as a turned picture is: a change under it then need not paint again the rows that it crosses. One that
    // changes in every frame, such as a line being dragged, is drawn as it is.
    bool DrewLineApart(IReadOnlyList<Vector2> points, float width, SKColor shade) =>
        DrewApart(10, (points, width, shade),
            static (painter, it) => painter.MixLine(it.points, it.width, it.shade),
            static (painter, it) => DrawLine(painter.Using(painter.Transform), it.points, it.width, it.shade));

    public void Dispose()
    {
        cache.Dispose();
        paint.Dispose();
        flatPaint.Dispose();
        flatPixels.Dispose();
        foreach (var (outline, _) in inkOutlines.Values)
            outline?.Dispose();
        weighing.Dispose();
        foreach (var flat in flats.Values.Concat(turned.Values).Concat(composed.Values))
            flat.Dispose();
        ForgetTints();
    }

    /// <param name="clearsTo">The background that the frame begins with, if the canvas is to be cleared to it first.</param>
    internal void BeginFrame(SKCanvas target, float pixelsPerUnit, Vector2 viewPixels, long updateBegan, SKColor? clearsTo = null)
    {
        (canvas, frameCanvas, frameBegan, this.clearsTo, unsetClip) = (target, target, Stopwatch.GetTimestamp(), clearsTo, null);
        cache.BeginFrame(pixelsPerUnit, viewPixels, updateBegan);
        unseenMove = IsLive ? Renderer.UnseenMove : 0;
        frames++;
    }

    /// <summary>
    /// While set, each rectangle of whole pixels of the frame that a picture is copied onto as it is, opaque, within the clip,
    /// is added to it: what was drawn there before no longer shows.
    /// </summary>
    internal List<SKRect>? CoveredPixels { get; set; }

    /// <summary>Begins drawing a still of what lies under a shade, ended by <see cref="EndStill"/>.</summary>
    internal void BeginStill() => (still, isStilling) = (still + 1, true);

    internal void EndStill() => isStilling = false;

    /// <summary>Draws on another canvas for a while, such as a recording of part of the frame; null for the frame's own again.</summary>
    internal void DrawOn(SKCanvas? target) => canvas = target is null ? frameCanvas : ClearedFor(target);

    internal void EndFrame()
    {
        // A frame that drew nothing shows its background.
        (unsetClip, canvas) = (null, frameCanvas);
        Cleared();
        cache.Trim();
        graphic = null;
        foreach (var (owner, flat) in flats)
        {
            if (flat.Frame < frames && !IsInStillShown(flat))
            {
                flat.Dispose();
                flats.Remove(owner);
            }
        }

        foreach (var (owner, flat) in turned)
        {
            if (flat.Frame < frames)
            {
                flat.Dispose();
                turned.Remove(owner);
            }
        }

        foreach (var (owner, flat) in composed)
        {
            if (flat.Frame < frames && !IsInStillShown(flat))
            {
                flat.Dispose();
                composed.Remove(owner);
            }
        }

        if (frames % 256 != 0)
            return;
        foreach (var (key, last) in held)
        {
            if (last.Frame < frames)
                held.Remove(key);
        }
    }

    bool IsInStillShown(in Flat flat) => ShowsStill && flat.Still == still;

    /// <summary>Counts the frames drawn, in step with the draw list's.</summary>
    internal long Frame => frames;

    /// <summary>
    /// Begins a graphic's drawing, in the space of its node, which may be held (see <see cref="IsHeld"/>), or have moved since
    /// the last frame, and so moves all of its pictures with it.
    /// </summary>
    internal void BeginGraphic(Graphic drawing, bool isHeld, bool isMoved) =>
        (graphic, isNodeMoved, drawn, turnedDrawn, IsHeld, KeepsToWholePixels, BlendsSoftly, MovesAtHalfRate) =
        (drawing, isMoved, 0, 0, isHeld, false, false, false);

    /// <summary>
    /// Whether the graphic's upright pictures, however small, are copied onto the nearest whole pixels at the size of their
    /// bitmaps, rather than blended where they fall: many times as fast, for a picture that stands alone, such as a sun or a
    /// cloud, which then drifts a whole pixel at a time. Pictures made to meet would part. Off for every graphic as it begins.
    /// </summary>
    public bool KeepsToWholePixels { get; set; }

    /// <summary>
    /// Whether the pictures that the graphic moves by itself, however quickly, are shown where they now are only in every
    /// second frame, the frames in which the characters are posed and slow moves shown, and held where they were drawn in the
    /// frames between, which then need not change for them: for something small that flutters, such as a butterfly's wings.
    /// Off for every graphic as it begins.
    /// </summary>
    public bool MovesAtHalfRate { get; set; }

    /// <summary>
    /// Whether the graphic's large turned pictures, such as a soft glow that spins, are blended at half their resolution on
    /// pixels of their own and stretched onto the frame: a quarter of the blending, and a stretch many times as fast as a
    /// turn, for edges softened by about a pixel. Off for every graphic as it begins.
    /// </summary>
    public bool BlendsSoftly { get; set; }

    /// <summary>
    /// The node is moving, but is drawn where it was until it has moved far enough to be seen: it is not at rest, though it
    /// is drawn in the same place as in the last frame.
    /// </summary>
    public bool IsHeld { get; private set; }

    /// <summary>
    /// Whether a picture that the graphic moves by itself, by less than can be seen since it was last drawn, is drawn where it
    /// was (see <see cref="Renderer.UnseenMove"/>); a graphic that draws parts that must stay together turns this off and
    /// holds them still itself.
    /// </summary>
    internal bool SteadiesFineMotion { get; set; } = true;

    // Where to draw a picture: where it was drawn last, if it is moving and has not yet moved far enough to be seen, unless
    // its node has moved, which takes all that it draws along.
    (Matrix3x2, Box) Steady(Picture picture, Box box)
    {
        if (unseenMove <= 0 || graphic is null || !SteadiesFineMotion)
            return (Transform, box);
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(held, (graphic, drawn++), out var isKnown);
        var now = (Transform, box);
        if (!isKnown || isNodeMoved || last.Picture != picture || (last.Transform, last.Box) == now
            || (last.ActualTransform, last.ActualBox) == now || (MovesAtHalfRate ? frames % 2 == 0
                : Renderer.ShowsMove(Distance(last.Transform, last.Box, Transform, box),
                    Distance(last.ActualTransform, last.ActualBox, Transform, box), frames, unseenMove)))
            (last.Transform, last.Box) = now;
        (last.ActualTransform, last.ActualBox, last.Picture, last.Frame) = (Transform, box, picture, frames);
        return (last.Transform, last.Box);
    }

    // How far apart, in pixels, the corners of the two boxes are put, at most.
    static float Distance(in Matrix3x2 a, Box boxA, in Matrix3x2 b, Box boxB)
    {
        var most = 0f;
        for (var corner = 0; corner < 4; corner++)
        {
            var (x, y) = ((corner & 1) == 0, (corner & 2) == 0);
            var from = new Vector2(x ? boxA.Min.X : boxA.Max.X, y ? boxA.Min.Y : boxA.Max.Y);
            var to = new Vector2(x ? boxB.Min.X : boxB.Max.X, y ? boxB.Min.Y : boxB.Max.Y);
            most = MathF.Max(most, Vector2.Distance(Vector2.Transform(from, a), Vector2.Transform(to, b)));
        }

        return most;
    }

    struct Held
    {
        public Matrix3x2 Transform, ActualTransform;
        public Box Box, ActualBox;
        public Picture Picture;
        public long Frame;
    }

    /// <summary>Where what is prepared shows, in pixels, with nothing clipped on the canvas.</summary>
    internal void PrepareWithin(Box pixels) => visiblePixels = pixels;

    internal void ClipTo(Box pixels)
    {
        visiblePixels = pixels;
        Digest.Clip(pixels);
        if (clearsTo is not null && canvas == frameCanvas)
            unsetClip = pixels;
        else
            SetClip(pixels);
    }

    void SetClip(Box pixels) =>
        Using(Matrix3x2.Identity).ClipRect(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));

    /// <summary>Clears the frame now, if it has not been, for drawing on it that is not the painter's own.</summary>
    internal void Cleared(bool isCovered = false)
    {
        if (clearsTo is not { } background || canvas != frameCanvas)
            return;
        clearsTo = null;
        if (!isCovered)
            canvas.Clear(background);
        if (unsetClip is { } clip)
        {
            unsetClip = null;
            SetClip(clip);
        }
    }

    // What is drawn elsewhere may be laid onto the frame straight, so the frame is cleared first, if it has not been.
    SKCanvas ClearedFor(SKCanvas elsewhere)
    {
        Cleared();
        return elsewhere;
    }

    // Whether an opaque copy onto these pixels, before anything else is drawn, sets every pixel of the frame, within its clip.
    bool CoversFrame(SKRect pixels)
    {
        if (clearsTo is null || canvas != frameCanvas)
            return false;
        var size = Digest.Size;
        var clip = unsetClip ?? new Box(0, 0, size.Width, size.Height);
        return pixels.Left <= 0 && pixels.Top <= 0 && pixels.Right >= size.Width && pixels.Bottom >= size.Height
            && clip.Min.X <= 0 && clip.Min.Y <= 0 && clip.Max.X >= size.Width && clip.Max.Y >= size.Height;
    }

    // A bitmap on whole pixels is copied rather than blended from its neighbours, which is sharper and many times as fast.
    // Only wide ones are moved there: a small one may be drifting and would do so in steps, and small pictures made to meet
    // would part where each is moved its own way.
    void Blit(SKImage image, Box box, RasterCache.Raster? raster)
    {
        // Each of an image's measures is a call into Skia, so they are read once.
        var (width, height) = (image.Width, image.Height);
        var pixels = new Vector2(width, height);
        var space = BitmapSpace(box, pixels);
        var misfit = Vector2.Abs(new Vector2(space.M11 - 1, space.M22 - 1) * pixels);
        if (space is not { M12: 0, M21: 0 } || misfit.X > 1 || misfit.Y > 1
            || (width < LeastAlignedWidth && !KeepsToWholePixels))
        {
            if ((IsTracedAtEdges(space, image, raster) || IsWorthKeeping(space, pixels)) && outerCanvas is null
                && !Digest.IsGrouped && graphic is not null && DrewTurnedApart(image, space, box, raster))
                return;

            // Only the ink is blended, with a border of clear pixels wider than the blend reaches: the clear margins of a text or
            // a picture change no pixel, yet cost as much to blend as the ink. Skia steps along each row from where the clip
            // begins it, so a rectangle that meets the picture is grown leftwards to where its rows begin (nothing cuts what
            // is drawn as one picture, BeginFlat).
            var inked = InkOf(image, raster) is { IsEmpty: false } ink
                ? SKRect.Intersect(SKRect.Inflate(ink, ClearBorder, ClearBorder), SKRect.Create(width, height))
                : SKRect.Create(width, height);
            MixBlit(image, space, isAligned: false, InkIn(image, raster, space, isBlended: true), raster,
                new Box(inked.Left, inked.Top, inked.Width, inked.Height).Transformed(space));
            if (outerCanvas is not null && canvas != weighing && space is not { M12: 0, M21: 0 } && PaintFilter is null
                && raster is not null && InkOutlineOf(raster, inked) is ({ } outline, var clear)
                && clear * MathF.Abs(space.GetDeterminant()) >= LeastClearLeftOut)
            {
                var onCanvas = Using(space);
                onCanvas.Save();
                onCanvas.ClipPath(outline, antialias: false);
                onCanvas.DrawImage(image, inked, inked, Smooth, paint);
                onCanvas.Restore();
            }
            else
                Using(space).DrawImage(image, inked, inked, Smooth, paint);
            return;
        }

        // Pictures side by side meet without a gap: one whose edges round to a pixel more or less than its bitmap is fitted
        // to them (see CopyFitted).
        var (from, to) = (Rounded(space.Translation), Rounded(Vector2.Transform(pixels, space)));
        if (KeepsToWholePixels && width < LeastAlignedWidth)
            to = from + pixels;
        MixBlit(image, Matrix3x2.CreateScale(to - from) * Matrix3x2.CreateTranslation(from), isAligned: true,
            InkIn(image, raster, Matrix3x2.CreateScale((to - from) / pixels) * Matrix3x2.CreateTranslation(from), isBlended: false),
            raster);
        if (to - from == pixels)
            Copy(image, raster, from, new SKRect(from.X, from.Y, to.X, to.Y));
        else
            CopyFitted(image, raster, from, to);
    }

    // A turned picture on pixels of its own, such as a character's part, is blended only within the outline of its ink, band
    // by band, and so not over the clear corners and edges that its turned rectangle holds: a third of what a figure's
    // turned parts cover is clear. Skia works out each pixel of a turned bitmap where it lies alone, so the pixels within
    // the outline come out as they would without it, and those left out would come out clear, as a blend reaches no further
    // than half a pixel beyond the ink (with no colour filter, which might colour them). The outline cuts at pixels' centres,
    // two pixels of the bitmap beyond the ink all round. Made once for each bitmap, and told by the raster's own, which a
    // tinted copy shares, with the pixels of the rectangle given that it leaves out; none where its pixels cannot be read.
    (SKPath? Outline, float Clear) InkOutlineOf(RasterCache.Raster raster, SKRect inked)
    {
        const int Border = 2;
        var id = raster.Image.UniqueId;
        if (inkOutlines.TryGetValue(id, out var known))
            return known;
        if (inkOutlines.Count >= MostTold)
        {
            foreach (var (outline, _) in inkOutlines.Values)
                outline?.Dispose();
            inkOutlines.Clear();
        }

        var bands = RasterCache.InkBandsOf(raster.Image);
        if (bands.Length == 0)
            return inkOutlines[id] = (null, 0);
        using var builder = new SKPathBuilder();
        var within = 0f;
        for (var band = 0; band < bands.Length; band++)
        {
            var (left, right) = bands[band];
            if (left >= right)
                continue;
            var rows = new SKRect(left - Border, band * RasterCache.InkBandRows - Border, right + Border,
                (band + 1) * RasterCache.InkBandRows + Border);
            builder.AddRect(rows);
            within += SKRect.Intersect(rows with { Top = band * RasterCache.InkBandRows, Bottom = (band + 1) * RasterCache.InkBandRows },
                inked) is { IsEmpty: false } shown ? shown.Width * shown.Height : 0;
        }

        return inkOutlines[id] = (builder.Detach(), inked.Width * inked.Height - within);
    }

    // Copies the bitmap at its own size with its corner at the pixel given, within the rectangle given. Only where a
    // picture's bitmap has ink is copied, and where it is opaque, such as a sky or a landscape's ground, it is copied as it is
    // rather than blended over what lies beneath: either way the pixels come out the same, but a plain copy costs a fraction
    // of a blend, and the clear pixels of a sparse layer, such as stars or a row of hills, cost nothing.
    void Copy(SKImage image, RasterCache.Raster? raster, Vector2 corner, SKRect within)
    {
        var place = SKRect.Create(corner.X, corner.Y, image.Width, image.Height);
        if (raster is null || PaintFilter is not null || PaintColour.Alpha != 255)
        {
            Clipped(Using(Matrix3x2.Identity), image, place, within);
            return;
        }

        // Copied as it is over all of the frame, it leaves nothing of the background showing.
        if (raster.Copies is [(var first, true), ..]
            && CoversFrame(SKRect.Intersect(within, SKRect.Create(corner.X + first.Left, corner.Y + first.Top, first.Width, first.Height))))
            Cleared(isCovered: true);
        var canvas = Using(Matrix3x2.Identity);

        foreach (var (pixels, isOpaque) in raster.Copies)
        {
            var to = SKRect.Intersect(within, SKRect.Create(corner.X + pixels.Left, corner.Y + pixels.Top, pixels.Width, pixels.Height));
            if (to.IsEmpty)
                continue;
            // Cut by a clip rather than drawn from a part of the bitmap, which Skia samples pixel by pixel.
            PaintBlend = isOpaque ? SKBlendMode.Src : SKBlendMode.SrcOver;
            Clipped(canvas, image, place, to);
            if (isOpaque && CoveredPixels is not null && outerCanvas is null && origin == Vector2.Zero)
            {
                var clip = new SKRect(MathF.Ceiling(visiblePixels.Min.X), MathF.Ceiling(visiblePixels.Min.Y),
                    MathF.Floor(visiblePixels.Max.X), MathF.Floor(visiblePixels.Max.Y));
                var hidden = SKRect.Intersect(to, clip);
                hidden = new SKRect(MathF.Ceiling(hidden.Left), MathF.Ceiling(hidden.Top), MathF.Floor(hidden.Right), MathF.Floor(hidden.Bottom));
                if (hidden is { Width: > 0, Height: > 0 })
                    CoveredPixels.Add(hidden);
            }
        }

        PaintBlend = SKBlendMode.SrcOver;
    }

    void Clipped(SKCanvas canvas, SKImage image, SKRect place, SKRect within)
    {
        if (within == place)
        {
            canvas.DrawImage(image, place, SKSamplingOptions.Default, paint);
            return;
        }

        canvas.Save();
        canvas.ClipRect(within);
        canvas.DrawImage(image, place, SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    // A bitmap whose edges round to a pixel or two more or less than its own size, as those of a wide picture between pixels
    // do, is copied at its own size into its place from the left and top, cut there, and its last columns or rows are copied
    // once more into what that leaves: the bitmap as it is, but for its far edge shown twice or cut, many times as fast as
    // stretching it pixel by pixel, and as exact under any clip.
    void CopyFitted(SKImage image, RasterCache.Raster? raster, Vector2 from, Vector2 to)
    {
        var size = new Vector2(image.Width, image.Height);
        var lead = Vector2.Min(from + size, to);
        ReadOnlySpan<(float Place, float Begin, float End)> columns = [(from.X, from.X, lead.X), (to.X - size.X, lead.X, to.X)];
        ReadOnlySpan<(float Place, float Begin, float End)> rows = [(from.Y, from.Y, lead.Y), (to.Y - size.Y, lead.Y, to.Y)];
        foreach (var column in columns)
        {
            foreach (var row in rows)
            {
                if (column.End <= column.Begin || row.End <= row.Begin)
                    continue;
                Copy(image, raster, new Vector2(column.Place, row.Place), new SKRect(column.Begin, row.Begin, column.End, row.End));
            }
        }
    }

    // A large picture that is blended where it stays, such as a still island or a pulsing sun between its steps, is kept on
    // pixels of its own as well: copying it wherever a change over it is painted costs a fraction of blending it again.
    static bool IsWorthKeeping(in Matrix3x2 space, Vector2 pixels) =>
        MathF.Abs(space.GetDeterminant()) * pixels.X * pixels.Y >= LeastKeptBlend;

    // A turned picture whose traced edges show is drawn on pixels of its own, kept while it stays the same, and copied onto
    // whole pixels: a clip that cuts it then cuts a copy, and need not take in the whole picture. One that changes in every
    // frame, such as a scrap of confetti, is drawn as it is, since it would be drawn anew anyway.
    bool DrewTurnedApart(SKImage image, in Matrix3x2 space, Box box, RasterCache.Raster? raster) => BlendsSoftly
        ? DrewApart(11, (image, space, box, raster),
            static (painter, it) => painter.MixBlit(it.image, it.space, isAligned: false,
                painter.InkIn(it.image, it.raster, it.space, isBlended: true), it.raster),
            static (painter, it) => painter.Using(it.space * Matrix3x2.CreateTranslation(-painter.origin) * Matrix3x2.CreateScale(0.5f)
                * Matrix3x2.CreateTranslation(painter.origin)).DrawImage(it.image, 0, 0, Smooth, painter.paint),
            isHalved: true)
        : DrewApart(8, (image, space, box, raster),
            static (painter, it) => painter.MixBlit(it.image, it.space, isAligned: false,
                painter.InkIn(it.image, it.raster, it.space, isBlended: true), it.raster),
            static (painter, it) => painter.Using(it.space).DrawImage(it.image, 0, 0, Smooth, painter.paint));

    // What is kept on pixels of its own is told by a kind of its own, apart from the same thing drawn as it is, whose pixels
    // differ in the last bit here and there; it is drawn there again only when it changed, and copied onto whole pixels. True
    // when it was shown, or nothing of it shows; false when it changed since the frame before, and is to be drawn as it is.
    /// <param name="isHalved">
    /// Drawn at half its size and shown stretched, and so kept even while it changes in every frame, as that costs less than
    /// drawing it as it is.
    /// </param>
    bool DrewApart<T>(ulong kind, in T it, Action<Painter, T> mix, Action<Painter, T> draw, bool isHalved = false)
    {
        Digest.BeginGroup();
        Digest.Mix(kind);
        mix(this, it);
        var drawn = Digest.EndFlatGroup();
        ref var flat = ref CollectionsMarshal.GetValueRefOrAddDefault(turned, (graphic!, turnedDrawn++), out var isKnown);
        if (drawn is not var (print, pixels))
            return true;
        if (!IsSteady(ref flat, isKnown, print) && !isHalved)
            return false;

        if (flat.Image is null || flat.Print != print || flat.Pixels != pixels)
        {
            var outer = canvas;
            (canvas, origin) = (flat.Begin(print, pixels, isHalved: isHalved), new Vector2(pixels.Left, pixels.Top));
            draw(this, it);
            (canvas, origin) = (outer, Vector2.Zero);
            flat.End();

            // Where it is opaque about its middle, as a board or a card laid askew is, what changes beneath it is not painted.
            if (!isHalved)
                flat.FindOpaque(flatPixels);
        }

        Show(flat);
        return true;
    }

    // Whether what is kept on pixels of its own was drawn in the frame before, and did not change in both; notes what it drew.
    bool IsSteady(ref Flat flat, bool isKnown, ulong print)
    {
        var isSteady = isKnown && flat.Frame == frames - 1 && (flat.Seen == print || flat.Changed < frames - 1);
        if (flat.Seen != print)
            flat.Changed = frames;
        (flat.Seen, flat.Frame) = (print, frames);
        return isSteady;
    }

    // Halves are rounded up, as Skia rounds the edges of what it blends, so that a copy meets a blended neighbour.
    static Vector2 Rounded(Vector2 pixels) => new(MathF.Floor(pixels.X + 0.5f), MathF.Floor(pixels.Y + 0.5f));

    // Told once for each bitmap, such as a text's, that comes from elsewhere.
    SKRectI InkOf(SKImage image, RasterCache.Raster? raster)
    {
        if (raster is not null)
            return raster.Ink;
        if (inks.TryGetValue(image.UniqueId, out var ink))
            return ink;
        if (inks.Count >= MostTold)
            inks.Clear();
        return inks[image.UniqueId] = RasterCache.InkOf(image);
    }

    // The pixels that a bitmap drawn in this space can change: where it is not clear, and where it is blended from there, a
    // pixel of the bitmap beyond. A drift over the sky then paints only what its shape moves over, not its bitmap's margins.
    Box InkIn(SKImage image, RasterCache.Raster? raster, in Matrix3x2 space, bool isBlended)
    {
        var ink = InkOf(image, raster);
        if (ink.IsEmpty)
            ink = SKRectI.Create(image.Width, image.Height);
        else if (isBlended)
            ink = SKRectI.Intersect(SKRectI.Inflate(ink, 1, 1), SKRectI.Create(image.Width, image.Height));
        return new Box(ink.Left, ink.Top, ink.Width, ink.Height).Transformed(space);
    }

    // A turned picture's edges are traced like a shape's, and so shift by a pixel here and there where a clip cuts them,
    // which shows unless the picture is clear all round its edges, and by more than a blend reaches even where it is squeezed
    // thin, as a fluttering scrap of paper is as it turns edge on.
    bool IsTracedAtEdges(in Matrix3x2 space, SKImage image, RasterCache.Raster? raster) =>
        (space.M12 != 0 || space.M21 != 0)
        && (!(raster?.IsClearAtEdges ?? RasterCache.IsClearAtEdges(image, InkOf(image, null)))
            || LeastStretch(space) * RasterCache.ClearBorder < LeastClearShown);

    // How far a pixel of the bitmap reaches on screen where the space squeezes it most.
    static float LeastStretch(in Matrix3x2 space)
    {
        var sum = space.M11 * space.M11 + space.M12 * space.M12 + space.M21 * space.M21 + space.M22 * space.M22;
        var determinant = space.GetDeterminant();
        return MathF.Sqrt(MathF.Max(0, (sum - MathF.Sqrt(MathF.Max(0, sum * sum - 4 * determinant * determinant))) / 2));
    }

    // The raster that the bitmap comes from, or is a tinted copy of, if any.
    void MixBlit(SKImage image, in Matrix3x2 space, bool isAligned, Box pixels, RasterCache.Raster? raster, Box? drawn = null)
    {
        Digest.Begin();
        Digest.Mix(isAligned ? 5UL : 1UL);
        Digest.Mix(image.UniqueId);
        Digest.Mix(space);
        MixPaint();

        if (IsTracedAtEdges(space, image, raster))
            Digest.IsSmooth();
        else if (drawn is { } steps)
            Digest.IsSteppedInRows(steps);
        Digest.Covers(pixels);
        Digest.End();
    }

    // What the paint adds: its colour and alpha, and its tint.
    void MixPaint()
    {
        Digest.Mix((uint)PaintColour);
        Digest.Mix(PaintSmooth ? 1UL : 0);
        Digest.Mix(paintTint);
    }

    // Sets the paint and gives the bitmap. Tinting while drawing is slow, so tinted copies are kept where they can be; a small
    // bitmap, such as a scrap of confetti in one of many colours and sizes, is tinted as it is drawn rather than copied for each.
    SKImage ReadyToDraw(RasterCache.Raster raster, Colour tint, bool isGrey)
    {
        var filter = FilterFor(tint, isGrey);
        var copy = filter is null || raster.Bytes < LeastTintedCopy
            ? null
            : cache.Tinted(raster, (tint.WithAlpha(1).ToSkia(), isGrey), filter);
        SetPaint(tint.A, copy is null ? filter : null);
        return copy ?? raster.Image;
    }

    float ScaleFor(Vector2 stretch)
    {
        var scale = Vector2.Abs(PixelScale * stretch);
        return MathF.Max(scale.X, scale.Y);
    }

    Matrix3x2 BitmapSpace(Box box, Vector2 pixels) =>
        new Matrix3x2(box.Width / pixels.X, 0, 0, -box.Height / pixels.Y, box.Min.X, box.Max.Y) * Transform;

    SKCanvas Using(in Matrix3x2 m)
    {
        Cleared();
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31 - origin.X, m.M12, m.M22, m.M32 - origin.Y, 0, 0, 1));
        return canvas;
    }

    void SetPaint(float alpha, SKColorFilter? filter) =>
        (PaintSmooth, PaintColour, PaintFilter, paintTint) =
        (false, Colour.White.WithAlpha(alpha * Alpha).ToSkia(), filter, filter is null ? 0 : lastTint);

    SKColorFilter? FilterFor(Colour colour, bool isGrey)
    {
        var tint = colour.WithAlpha(1).ToSkia();
        lastTint = (uint)tint | (isGrey ? 1UL << 32 : 0);
        if (tint == SKColors.White && !isGrey)
            return null;
        if (tints.TryGetValue((tint, isGrey), out var filter))
            return filter;
        if (tints.Count >= MostTints)
            ForgetTints();
        return tints[(tint, isGrey)] = isGrey
            ? SKColorFilter.CreateColorMatrix([.. Grey(tint.Red), .. Grey(tint.Green), .. Grey(tint.Blue), 0, 0, 0, 1, 0])
            : SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);

        static float[] Grey(byte level) => [0.24f * level / 255, 0.47f * level / 255, 0.09f * level / 255, 0, 0.2f];
    }

    void ForgetTints()
    {
        foreach (var filter in tints.Values)
            filter.Dispose();
        tints.Clear();
    }
}
