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
            DrawStill(canvas);
            placements = placements[shade..];
        }

        DrawCovered(canvas, placements, toPixels);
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
        Draw(recorder.RecordingCanvas, under, toPixels);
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
        stillCopy = Task.Run(() =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
            surface.Canvas.Clear(background);
            surface.Canvas.DrawPicture(picture);
            var image = surface.Snapshot();
            if (background.Alpha < 255)
                return image;

            // Over an opaque background every pixel is opaque, and a bitmap that says so is copied row by row rather than
            // blended, wherever a change over it is painted.
            using (image)
            using (var pixels = image.PeekPixels())
                return SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        });
    }

    // A bitmap is copied exactly under any clip, whereas the recording's smoothed edges would widen every change drawn over
    // them.
    void DrawStill(SKCanvas canvas)
    {
        if (stillCopy is { IsCompletedSuccessfully: true })
        {
            ForgetEarlier();
            DrawCopy(canvas, stillCopy.Result, stills);
            return;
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
            return;
        }

        canvas.DrawPicture(still);
        painter.Digest.Add(stillDigest!);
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
    // on the other cores, and the frame waits for them together rather than for each in turn.
    void Prepare(ReadOnlySpan<Placement> placements, in Matrix3x2 toPixels)
    {
        foreach (ref readonly var placed in placements)
        {
            if (!placed.IsNew || placed.Alpha <= 0 || placed.ToCanvas.GetDeterminant() == 0)
                continue;
            for (var i = 0; i < placed.Node.Components.Count; i++)
            {
                if (placed.Node.Components[i] is not Graphic { IsEnabled: true } graphic)
                    continue;
                (painter.Transform, painter.KeepsToWholePixels) = (placed.ToCanvas * toPixels, placed.KeepsToWholePixels && graphic.StandsAlone);
                painter.PrepareWithin(placed.Clip.Transformed(toPixels));
                Stage.Current.Faults.Guard((graphic, painter, placed.Rect), static it => it.graphic.Prepare(it.painter, it.Rect));
            }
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
            if (placed.Alpha <= 0 || placed.ToCanvas.GetDeterminant() == 0)
                continue;
            for (var i = 0; i < placed.Node.Components.Count; i++)
            {
                if (placed.Node.Components[i] is not Graphic { IsEnabled: true } graphic)
                    continue;
                (painter.Transform, painter.KeepsToWholePixels) = (placed.ToCanvas * toPixels, placed.KeepsToWholePixels && graphic.StandsAlone);
                painter.PrepareWithin(everywhere);
                Stage.Current.Faults.Guard((graphic, painter, placed.Rect), static it => it.graphic.Prepare(it.painter, it.Rect));
            }
        }

        painter.KeepsToWholePixels = false;
    }
}
