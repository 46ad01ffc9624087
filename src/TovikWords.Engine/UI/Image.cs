using SkiaSharp;

namespace TovikWords.Engine.UI;

public enum FillDirection
{
    Rightwards,
    Upwards,
    Clockwise,
}

/// <summary>
/// Fills its node's rectangle with a picture tinted by <see cref="Graphic.Colour"/>, or without one with the colour.
/// </summary>
public sealed class Image(Picture? picture = null) : Graphic
{
    public Picture? Picture { get; set; } = picture;

    /// <summary>The picture's edges that keep their thickness when it is stretched; none for a simple image.</summary>
    public Insets? Border { get; set; }

    public float BorderScale { get; set; } = 1;

    /// <summary>Fits a simple picture inside the rectangle instead of distorting it.</summary>
    public bool KeepsShape { get; set; }

    /// <summary>For a plain colour.</summary>
    public float CornerRadius { get; set; }

    public bool IsGrey { get; set; }

    /// <summary>
    /// For a soft glow, whose edges may soften by a pixel: large and turned, it is blended at half its resolution
    /// (<see cref="Painter.BlendsSoftly"/>).
    /// </summary>
    public bool IsSoft { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    internal override bool StandsAlone => true;

    protected internal override void Draw(Painter painter, Box rect)
    {
        painter.BlendsSoftly = IsSoft;
        if (FillAmount >= 1)
        {
            DrawWhole(painter, rect);
        }
        else if (FillAmount > 0 && FillDirection == FillDirection.Clockwise)
        {
            // A wedge's smoothed edge is traced differently under another clip, so the wedge is drawn whole on pixels of its
            // own and copied, which any clip may cut.
            var steadies = painter.SteadiesFineMotion;
            painter.SteadiesFineMotion = false;
            var (space, alpha) = (painter.Transform, painter.Alpha);
            if (!painter.BeginFlat())
            {
                // Within a group, such as a faded layer, it cannot be kept apart: it is drawn again in every frame.
                _ = painter.Canvas;
                DrawShare(painter, rect);
            }
            else
            {
                DrawShare(painter, rect);
                if (painter.EndFlat(this))
                {
                    (painter.Transform, painter.Alpha) = (space, alpha);
                    DrawShare(painter, rect);
                    painter.EndFlatDrawing();
                }
            }

            painter.SteadiesFineMotion = steadies;
        }
        else if (FillAmount > 0)
        {
            DrawShare(painter, rect);
        }
    }

    // The share shown decides the pixels as much as what is drawn within it.
    void DrawShare(Painter painter, Box rect)
    {
        var (canvas, digest) = (painter.RawCanvas, painter.Digest);
        digest.BeginGroup();
        digest.Mix(7);
        digest.Mix((ulong)FillDirection);
        digest.Mix(FillAmount);
        digest.Mix(rect);
        digest.Mix(painter.Transform);
        canvas.Save();
        ClipToFill(canvas, rect);
        DrawWhole(painter, rect);
        canvas.Restore();
        digest.EndGroup();
    }

    protected internal override void Prepare(Painter painter, Box rect)
    {
        if (Picture is null || !(FillAmount > 0))
            return;
        if (Border is { } border)
            painter.PrepareSliced(Picture, rect, border, BorderScale);
        else
            painter.PreparePicture(Picture, KeepsShape ? Fitted(Picture.Size, rect) : rect);
    }

    protected internal override Graphic Copy() => (Graphic)DetachedCopy();

    void DrawWhole(Painter painter, Box rect)
    {
        if (Picture is null)
            painter.FillBox(rect, Colour, CornerRadius);
        else if (Border is { } border)
            painter.DrawSliced(Picture, rect, border, BorderScale, Colour, IsGrey);
        else
            painter.DrawPicture(Picture, KeepsShape ? Fitted(Picture.Size, rect) : rect, Colour, IsGrey);
    }

    void ClipToFill(SKCanvas canvas, Box rect)
    {
        if (FillDirection != FillDirection.Clockwise)
        {
            var size = rect.Size * (FillDirection == FillDirection.Upwards ? new Vector2(1, FillAmount)
                : new Vector2(FillAmount, 1));
            canvas.ClipRect(SKRect.Create(rect.Min.X, rect.Min.Y, size.X, size.Y));
            return;
        }

        var reach = rect.Grown(rect.Size.Length() / 2);
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.Centre.X, rect.Centre.Y);
        builder.ArcTo(SKRect.Create(reach.Min.X, reach.Min.Y, reach.Width, reach.Height), 90, -360 * FillAmount, false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }

    static Box Fitted(Vector2 shape, Box rect) =>
        Box.Around(rect.Centre, shape * MathF.Min(rect.Width / shape.X, rect.Height / shape.Y));
}
