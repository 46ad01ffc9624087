using System.Diagnostics;
using SkiaSharp;

namespace TovikWords.Engine.Rendering;

/// <summary>Draws a tree on a canvas: the window, a screenshot or a page to print.</summary>
public sealed class Renderer(bool isLive) : IDisposable
{
    /// <summary>
    /// In pixels, the least move that a live window shows: less than this, and what is moving stays where it was drawn until it
    /// has moved so far, or has stopped, rather than changing the screen in every frame.
    /// </summary>
    public const float UnseenMove = 1f;

    /// <summary>
    /// Whether what is moving is drawn where it now is, in the given frame, having moved so far since it was drawn and so far
    /// since the last frame, in units of which <paramref name="unseen"/> is <see cref="UnseenMove"/>. A move of less than a
    /// pixel a frame is shown only in every second frame, and one of less than a quarter in every fourth, together with all the
    /// others and with the characters' poses, so that the frames in between change only where something moves quickly; what is
    /// drawn is then less than two pixels from where it is. Under a pixel a frame, a move is shown every second frame anyway,
    /// once it has gone a pixel: what the cadence sets is that all such moves fall in the same frames.
    /// </summary>
    internal static bool ShowsMove(float sinceDrawn, float sinceLastFrame, long frame, float unseen)
    {
        if (sinceDrawn < unseen)
            return false;
        var cadence = sinceLastFrame * 4 < unseen ? 4 : sinceLastFrame < unseen ? 2 : 1;
        return frame % cadence == 0;
    }

    readonly DrawList list = new();
    readonly List<SKRect> covered = [];
    readonly SKPictureRecorder below = new(), cover = new();
    readonly Painter painter = new(isLive);

    // What lies under a shade that stills it (Node.StillsBelow), as it was drawn in the shade's first frame, and how many such
    // stills have been taken, which tells each one's marks apart.
    SKPicture? still;
    Task<SKImage>? stillCopy;
    FrameDigest.Still? stillDigest;
    Node? stillShade;
    int stillShadeTaken;
    (Matrix3x2 ToPixels, SKSizeI Size) stillSpace;
    ulong stills;

    // The still before this one, whose bitmap is shown until this one's is ready.
    (SKPicture Still, Task<SKImage> Copy, ulong Number)? earlier;

    // The still's bitmap with the shade and what joins it (Node.JoinsStill) drawn over it, as one opaque bitmap, painted in the
    // background once they have been drawn alike for some frames; the still's number and the print of their drawing that it
    // shows; and how many frames in a row they have been drawn alike.
    const int SteadyBeforeJoining = 8;
    Task<SKImage>? joined;
    (ulong Still, ulong Print) joinedOf;
    (ulong Print, int Frames) steady;
    readonly SKPictureRecorder asideRecorder = new();
    SKNoDrawCanvas? weighing;
    bool isJoinedShown;

    /// <summary>
    /// Draws a node, upright and unscaled, into a bitmap of its own shape. The node need not be on stage,
    /// though layouts only run while it is.
    /// </summary>
    public static SKImage Snapshot(Node node, int longSide, Colour background)
    {
        var rect = node.Rect;
        var scale = longSide / MathF.Max(rect.Width, rect.Height);
        var info = new SKImageInfo((int)MathF.Round(rect.Width * scale), (int)MathF.Round(rect.Height * scale));
        using var surface = SKSurface.Create(info);
        using var renderer = new Renderer(isLive: false);
        surface.Canvas.Clear(background.ToSkia());
        renderer.Draw(
            surface.Canvas, node, new Matrix3x2(scale, 0, 0, -scale, -rect.Min.X * scale, rect.Max.Y * scale), Stopwatch.GetTimestamp(),
            background.ToSkia());
        return surface.Snapshot();
    }

    public void Dispose()
    {
        below.Dispose();
        cover.Dispose();
        ForgetStill();
        asideRecorder.Dispose();
        painter.Dispose();
    }

    /// <param name="updateBegan">When the frame's update began, as a <see cref="Stopwatch"/> timestamp.</param>
    /// <returns>What was drawn, valid until the next frame.</returns>
    internal FrameDigest Draw(SKCanvas canvas, Node root, Camera camera, long updateBegan)
    {
        var pixels = Vector2.Round(camera.WindowSize);
        painter.Digest.Begin(new SKSizeI((int)pixels.X, (int)pixels.Y), camera.Background.ToSkia());
        Draw(canvas, root, camera.CanvasToPixels, updateBegan, camera.Background.ToSkia(), clears: true);
        return painter.Digest;
    }

    // The canvas is cleared to the background first, if it clears, unless what is drawn first covers all of it.
    void Draw(SKCanvas canvas, Node root, Matrix3x2 toPixels, long updateBegan, SKColor background, bool clears = false)
    {
        painter.BeginFrame(canvas, toPixels.M11, root.Size * toPixels.M11, updateBegan, clears ? background : null);
        var placements = list.Build(root, root.Rect, isLive ? UnseenMove / MathF.Abs(toPixels.M11) : 0);
        Prepare(placements, toPixels);
        if (isLive)
            Ready(list.Readied, toPixels);
        var shade = isLive ? StillingShade(placements, root.Rect) : -1;
        if (shade < 0 || placements[shade].Node != stillShade || (toPixels, painter.Digest.Size) != stillSpace)
            ForgetStill();
        if (shade >= 0)
        {
            // The still is copied onto the canvas itself.
            painter.Cleared();
            if (still is null || placements[shade].Node.StillsTaken != stillShadeTaken)
                TakeStill(placements[..shade], placements[shade].Node, toPixels, background);
            placements = placements[shade..];
            var joins = 1;
            while (joins < placements.Length && placements[joins].Node.JoinsStill)
                joins++;
            DrawJoined(canvas, placements[..joins], toPixels, background);
            placements = placements[joins..];
        }

        DrawCovered(canvas, placements, toPixels);
        painter.ShowsStill = still is not null;
        painter.EndFrame();
    }

    // What lies under pictures that cover it (Node.CoversBelow) is recorded on its own, and shown but for where they copied
    // opaque pixels, which are found as they are recorded.
    void DrawCovered(SKCanvas canvas, ReadOnlySpan<Placement> placements, Matrix3x2 toPixels)
    {
        var first = isLive ? FirstCover(placements) : -1;
        if (first <= 0)
        {
            Draw(canvas, placements, toPixels);
            return;
        }

        var last = first;
        while (last + 1 < placements.Length && placements[last + 1].Node.CoversBelow)
            last++;
        var bounds = SKRect.Create(painter.Digest.Size.Width, painter.Digest.Size.Height);
        var recording = below.BeginRecording(bounds, useRTree: true);
        painter.DrawOn(recording);
        Draw(recording, placements[..first], toPixels);
        using var belowPicture = below.EndRecording();
        recording = cover.BeginRecording(bounds, useRTree: true);
        painter.DrawOn(recording);
        covered.Clear();
        painter.CoveredPixels = covered;
        Draw(recording, placements[first..(last + 1)], toPixels);
        painter.CoveredPixels = null;
        using var coverPicture = cover.EndRecording();
        painter.DrawOn(null);

        canvas.Save();
        foreach (var hole in covered)
            canvas.ClipRect(hole, SKClipOperation.Difference);
        canvas.DrawPicture(belowPicture);
        canvas.Restore();
        canvas.DrawPicture(coverPicture);
        Draw(canvas, placements[(last + 1)..], toPixels);
    }

    static int FirstCover(ReadOnlySpan<Placement> placements)
    {
        for (var i = 0; i < placements.Length; i++)
        {
            if (placements[i].Node.CoversBelow)
                return i;
        }

        return -1;
    }

    void Draw(SKCanvas canvas, ReadOnlySpan<Placement> placements, Matrix3x2 toPixels)
    {
        var unclipped = canvas.Save();
        Box? clip = null;
        foreach (ref readonly var placed in placements)
        {
            if (placed.Alpha <= 0 || placed.ToCanvas.GetDeterminant() == 0)
                continue;
            for (var i = 0; i < placed.Node.Components.Count; i++)
            {
                if (placed.Node.Components[i] is not Graphic { IsEnabled: true } graphic)
                    continue;
                if (clip != placed.Clip)
                {
                    clip = placed.Clip;
                    canvas.RestoreToCount(unclipped);
                    canvas.Save();
                    painter.ClipTo(placed.Clip.Transformed(toPixels));
                }

                (painter.Transform, painter.Alpha, painter.Digest.Owner) = (placed.ToCanvas * toPixels, placed.Alpha, placed.Node);
                painter.BeginGraphic(graphic, placed.IsHeld, placed.IsMoved);
                painter.KeepsToWholePixels = placed.KeepsToWholePixels && graphic.StandsAlone;
                Stage.Current.Faults.Guard((graphic, painter, placed.Rect), static it => it.graphic.Draw(it.painter, it.Rect));
            }
        }

        canvas.RestoreToCount(unclipped);
        painter.Digest.Owner = null;
    }

    // The last shade that stills what lies under it, drawn upright over all of the view; -1 if there is none.
    static int StillingShade(ReadOnlySpan<Placement> placements, Box view)
    {
        for (var i = placements.Length - 1; i >= 0; i--)
        {
            ref readonly var placed = ref placements[i];
            if (!placed.Node.StillsBelow || placed.Alpha <= 0 || placed.ToCanvas is not { M12: 0, M21: 0 })
                continue;
            var covered = placed.Rect.Transformed(placed.ToCanvas).Intersection(placed.Clip);
            if (covered.Min.X <= view.Min.X && covered.Min.Y <= view.Min.Y && covered.Max.X >= view.Max.X
                && covered.Max.Y >= view.Max.Y)
                return i;
        }

        return -1;
    }

    // Draws what lies under the shade into a recording of its own, which later frames show in its place, as they do its marks,
    // until a bitmap of it, painted in the background, is ready to be copied instead.
    void TakeStill(ReadOnlySpan<Placement> under, Node shade, Matrix3x2 toPixels, SKColor background)
    {
        var from = painter.Digest.Count;
        var size = painter.Digest.Size;
        using var recorder = new SKPictureRecorder();
        painter.DrawOn(recorder.BeginRecording(SKRect.Create(size.Width, size.Height), useRTree: true));
        painter.BeginStill();
        Draw(recorder.RecordingCanvas, under, toPixels);
        painter.EndStill();
        var picture = recorder.EndRecording();
        painter.DrawOn(null);
        var digest = painter.Digest.TakeSince(from, stills + 1);
        stillShadeTaken = shade.StillsTaken;

        // Taken anew of what is drawn just as it was, the still is kept, and its bitmap with it.
        if (still is not null && digest.Print is { } print && print == stillDigest!.Print)
        {
            picture.Dispose();
            return;
        }

        // Taken anew over a still whose bitmap is shown, as when a popup's shade has faded in, that bitmap is shown on until the
        // new one is ready: drawn from its recording in the meantime, all that lies beneath was painted again, over the whole
        // window, in the frame that took it and in those until then.
        var shown = stillCopy is { IsCompletedSuccessfully: true } ready ? (still!, ready, stills) : ((SKPicture, Task<SKImage>, ulong)?)null;
        if (shown is not null)
            (still, stillCopy) = (null, null);
        ForgetStill();
        earlier = shown;
        (still, stillDigest, stillShade, stillSpace, stills) = (picture, digest, shade, (toPixels, size), stills + 1);
        stillCopy = Task.Run(() => Painted(picture, size, background));
    }

    static SKImage Painted(SKPicture picture, SKSizeI size, SKColor background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Clear(background);
        surface.Canvas.DrawPicture(picture);
        var image = surface.Snapshot();
        if (background.Alpha < 255)
            return image;

        // Over an opaque background every pixel is opaque, and a bitmap that says so is copied row by row rather than blended,
        // wherever a change over it is painted.
        using (image)
        using (var pixels = image.PeekPixels())
            return SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
    }

    // Draws the still, and the shade and what joins it as they are now; or, where they are drawn just as in a bitmap of all
    // three, that bitmap, so that a change over them is painted on one copy rather than on a copy with the shade and a board
    // blended over it. While the bitmap is shown they are weighed on a canvas that draws nothing, and drawn if they changed.
    void DrawJoined(SKCanvas canvas, ReadOnlySpan<Placement> shade, Matrix3x2 toPixels, SKColor background)
    {
        var size = painter.Digest.Size;
        if (isJoinedShown && joined is { IsCompletedSuccessfully: true } ready)
        {
            var from = painter.Digest.Count;
            if (Weigh(weighing ??= new SKNoDrawCanvas(size.Width, size.Height), shade, toPixels) == joinedOf)
            {
                canvas.DrawImage(ready.Result, 0, 0, SKSamplingOptions.Default);
                return;
            }

            // Drawn again, what is kept on pixels of its own is drawn as it is in this frame, as when it has just changed.
            painter.Digest.DropSince(from);
        }

        if (joined is { IsFaulted: true })
            ForgetJoined();

        // Drawn aside, to be painted into the bitmap too, only in the frame that should begin it.
        var isBeginning = steady.Print != 0 && steady.Frames + 1 >= SteadyBeforeJoining && joined is not { IsCompleted: false }
            && joinedOf != (stills, steady.Print);
        var drawn = Weigh(isBeginning ? asideRecorder.BeginRecording(SKRect.Create(size.Width, size.Height)) : canvas, shade, toPixels);
        var picture = isBeginning ? asideRecorder.EndRecording() : null;
        if (picture is not null)
            canvas.DrawPicture(picture);
        steady = drawn.Print != 0 && drawn.Print == steady.Print ? (drawn.Print, steady.Frames + 1) : (drawn.Print, 0);

        // Its pixels are those of the marks drawn, which are kept, so the frame in which it is first shown changes nothing.
        isJoinedShown = drawn.Print != 0 && joined is { IsCompletedSuccessfully: true } && joinedOf == drawn;
        if (picture is null)
            return;
        if (steady.Frames < SteadyBeforeJoining || joinedOf == drawn)
        {
            picture.Dispose();
            return;
        }

        ForgetJoined();
        joinedOf = drawn;
        joined = PaintedSoon(picture, size, background);
    }

    // Apart from the frame's own code, whose every call would otherwise make what the task needs to hold.
    static Task<SKImage> PaintedSoon(SKPicture picture, SKSizeI size, SKColor background)
    {
        var task = Task.Run(() => Painted(picture, size, background));
        task.ContinueWith(_ => picture.Dispose(), TaskScheduler.Default);
        return task;
    }

    // Draws the still and then the shade and what joins it on the canvas given, and gives the still's number and the print of
    // the rest; 0 for one that cannot be shown as a copy, or lies over a still not yet copied.
    (ulong Still, ulong Print) Weigh(SKCanvas target, ReadOnlySpan<Placement> shade, Matrix3x2 toPixels)
    {
        var isCopied = DrawStill(target);
        var over = painter.Digest.Count;
        painter.DrawOn(target);
        Draw(target, shade, toPixels);
        painter.DrawOn(null);
        return (stills, isCopied ? painter.Digest.PrintSince(over) ?? 0 : 0);
    }

    void ForgetJoined()
    {
        if (joined is { IsFaulted: true, Exception: { } fault })
            Stage.Current.Faults.Record(fault);
        else
            joined?.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        (joined, joinedOf, isJoinedShown) = (null, default, false);
    }

    // A bitmap is copied exactly under any clip, whereas the recording's smoothed edges would widen every change drawn over
    // them. True when it drew the still's own bitmap.
    bool DrawStill(SKCanvas canvas)
    {
        if (stillCopy is { IsCompletedSuccessfully: true })
        {
            ForgetEarlier();
            DrawCopy(canvas, stillCopy.Result, stills);
            return true;
        }

        if (stillCopy is { IsFaulted: true, Exception: { } fault })
        {
            Stage.Current.Faults.Record(fault);
            stillCopy = null;
            ForgetEarlier();
        }

        if (earlier is { } shown)
        {
            DrawCopy(canvas, shown.Copy.Result, shown.Number);
            return false;
        }

        canvas.DrawPicture(still);
        painter.Digest.Add(stillDigest!);
        return false;
    }

    void DrawCopy(SKCanvas canvas, SKImage copy, ulong number)
    {
        canvas.DrawImage(copy, 0, 0, SKSamplingOptions.Default);
        painter.Digest.AddCopy(number * 0x9e3779b97f4a7c15);
    }

    void ForgetEarlier()
    {
        if (earlier is { } shown)
            Dispose(shown.Still, shown.Copy);
        earlier = null;
    }

    void ForgetStill()
    {
        ForgetEarlier();
        ForgetJoined();
        weighing?.Dispose();
        weighing = null;
        if (still is null)
            return;
        Dispose(still, stillCopy);
        (still, stillCopy, stillDigest, stillShade) = (null, null, null, null);
    }

    // The bitmap may still be being painted from the recording, which must then outlive it.
    static void Dispose(SKPicture picture, Task<SKImage>? copy)
    {
        if (copy is { IsCompleted: false })
        {
            copy.ContinueWith(_ => Dispose(picture, copy), TaskScheduler.Default);
            return;
        }

        picture.Dispose();
        if (copy is { IsCompletedSuccessfully: true })
            copy.Result.Dispose();
    }

    // What is drawn for the first time asks for all of its pictures before any is drawn, so that they are made side by side
    // on the other cores, and the frame waits for them together rather than for each in turn. What comes on stage unseen, to
    // be faded in or shown a frame later, asks for them too, and they are made meanwhile.
    void Prepare(ReadOnlySpan<Placement> placements, in Matrix3x2 toPixels)
    {
        foreach (ref readonly var placed in placements)
        {
            if (placed.IsNew && placed.ToCanvas.GetDeterminant() != 0)
                PrepareGraphics(placed, toPixels, placed.Clip.Transformed(toPixels));
        }

        painter.KeepsToWholePixels = false;
    }

    // What is hidden but readied (Node.ReadiesWhileHidden) asks for its pictures in every frame, wherever it stands, so that
    // they are made once in the background and then kept as if drawn.
    void Ready(ReadOnlySpan<Placement> readied, in Matrix3x2 toPixels)
    {
        var everywhere = new Box(new Vector2(float.MinValue / 4), new Vector2(float.MaxValue / 2));
        foreach (ref readonly var placed in readied)
        {
            if (placed.Alpha > 0 && placed.ToCanvas.GetDeterminant() != 0)
                PrepareGraphics(placed, toPixels, everywhere);
        }

        painter.KeepsToWholePixels = false;
    }

    // Asks each graphic of the node for its pictures as the node is placed, within this part of the frame's pixels.
    void PrepareGraphics(in Placement placed, in Matrix3x2 toPixels, Box within)
    {
        for (var i = 0; i < placed.Node.Components.Count; i++)
        {
            if (placed.Node.Components[i] is not Graphic { IsEnabled: true } graphic)
                continue;
            (painter.Transform, painter.KeepsToWholePixels) = (placed.ToCanvas * toPixels, placed.KeepsToWholePixels && graphic.StandsAlone);
            painter.PrepareWithin(within);
            Stage.Current.Faults.Guard((graphic, painter, placed.Rect), static it => it.graphic.Prepare(it.painter, it.Rect));
        }
    }
}
