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
    /// since the last frame, in units of which <paramref name="unseen"/> is <see cref="UnseenMove"/>. A slow move is shown only
    /// in every second or fourth frame, together with all the others, so that slow drifts change the screen in few frames; what
    /// is drawn is then less than 1.75 pixels from where it is.
    /// </summary>
    internal static bool ShowsMove(float sinceDrawn, float sinceLastFrame, long frame, float unseen)
    {
        if (sinceDrawn < unseen)
            return false;
        var cadence = sinceLastFrame * 4 < unseen ? 4 : sinceLastFrame * 2 < unseen ? 2 : 1;
        return frame % cadence == 0;
    }

    readonly DrawList list = new();
    readonly Painter painter = new(isLive);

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
            surface.Canvas, node, new Matrix3x2(scale, 0, 0, -scale, -rect.Min.X * scale, rect.Max.Y * scale), Stopwatch.GetTimestamp());
        return surface.Snapshot();
    }

    public void Dispose() => painter.Dispose();

    /// <param name="updateBegan">When the frame's update began, as a <see cref="Stopwatch"/> timestamp.</param>
    /// <returns>What was drawn, valid until the next frame.</returns>
    internal FrameDigest Draw(SKCanvas canvas, Node root, Camera camera, long updateBegan)
    {
        var pixels = Vector2.Round(camera.WindowSize);
        painter.Digest.Begin(new SKSizeI((int)pixels.X, (int)pixels.Y), camera.Background.ToSkia());
        canvas.Clear(camera.Background.ToSkia());
        Draw(canvas, root, camera.CanvasToPixels, updateBegan);
        return painter.Digest;
    }

    void Draw(SKCanvas canvas, Node root, Matrix3x2 toPixels, long updateBegan)
    {
        var unclipped = canvas.Save();
        Box? clip = null;
        painter.BeginFrame(canvas, toPixels.M11, root.Size * toPixels.M11, updateBegan);
        var placements = list.Build(root, root.Rect, isLive ? UnseenMove / MathF.Abs(toPixels.M11) : 0);
        Prepare(placements, toPixels);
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

                (painter.Transform, painter.Alpha) = (placed.ToCanvas * toPixels, placed.Alpha);
                painter.BeginGraphic(graphic, placed.IsHeld, placed.IsMoved);
                Stage.Current.Faults.Guard((graphic, painter, placed.Rect), static it => it.graphic.Draw(it.painter, it.Rect));
            }
        }

        canvas.RestoreToCount(unclipped);
        painter.EndFrame();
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
                painter.Transform = placed.ToCanvas * toPixels;
                painter.PrepareWithin(placed.Clip.Transformed(toPixels));
                Stage.Current.Faults.Guard((graphic, painter, placed.Rect), static it => it.graphic.Prepare(it.painter, it.Rect));
            }
        }
    }
}
