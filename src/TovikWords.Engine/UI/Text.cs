using SkiaSharp;

namespace TovikWords.Engine.UI;

/// <summary>
/// Words in its node's rectangle. They are drawn once into a bitmap, and again only when they or their size change.
/// </summary>
public sealed class Text : Graphic, IMeasurable
{
    const float GrowthHeadroom = 1.3f;
    const float LongestSide = 4096;

    // A scale that moves at half the frame rate, as slow moves do in a live window, stands for two frames at each step: it
    // has come to rest only once it has stood for longer.
    const int RestsAfter = 2;

    TextBlock? block;
    TextBlock? unbounded;
    Rendition? rendition;
    Matrix3x2 lastTransform;
    float lastScale;
    int framesAtScale;

    public Text(string value, TextStyle style)
    {
        Value = value;
        Style = style;
        Colour = style.Colour;
    }

    public string Value { get; set; }

    /// <summary>
    /// How the text is set. A style of another colour than the last gives the text that colour; <see cref="Graphic.Colour"/>
    /// may also be changed alone, and a style of the same colour leaves it as it is.
    /// </summary>
    public TextStyle Style
    {
        get;
        set
        {
            if (field is not null && value.Colour != field.Colour)
                Colour = value.Colour;
            field = value;
        }
    }

    /// <summary>What is read on screen, without colour tags.</summary>
    public string Plain => Block.Plain;

    /// <summary>The size that the text is set in after fitting.</summary>
    public float FontSize => Block.FontSize;

    /// <summary>The room that the text takes at its full size; a wrapping text keeps its node's width.</summary>
    public Vector2 PreferredSize => Cached(ref unbounded, new Vector2(Style.Wraps ? Node.Size.X : 0, 0)).Size;

    /// <summary>Where the lines lie, in the node's space.</summary>
    public Box Bounds => BoundsIn(Node.Rect, Block);

    TextBlock Block => Cached(ref block, Node.Size);

    public static Vector2 Measure(string value, TextStyle style) => new TextBlock(value, style, Vector2.Zero).Size;

    /// <summary>The point just before a character, at the middle of its line, in the node's space.</summary>
    public Vector2 PositionOf(int index) =>
        new Vector2(Bounds.Min.X, Bounds.Max.Y) + Block.PositionOf(index) * new Vector2(1, -1);

    protected internal override void Draw(Painter painter, Box rect)
    {
        var laidOut = Cached(ref block, rect.Size);
        var box = BoundsIn(rect, laidOut).Grown(laidOut.Margin);
        if (Value.Length == 0 || !painter.IsVisible(box))
            return;

        var scale = MathF.Max(painter.PixelScale.X, painter.PixelScale.Y);
        scale = MathF.Min(scale, LongestSide / MathF.Max(box.Width, box.Height));
        framesAtScale = scale == lastScale ? framesAtScale + 1 : 0;
        var shown = RenditionAt(laidOut, box.Size, scale, isSettled: !painter.IsLive || framesAtScale >= RestsAfter,
            painter.IsHurried);
        var size = new Vector2(shown.Image.Width, shown.Image.Height) / shown.Scale;
        var isStill = !painter.IsLive || painter.Transform == lastTransform && !painter.IsHeld;
        (lastTransform, lastScale) = (painter.Transform, scale);
        if (isStill)
        {
            // On whole pixels at its own size, its bitmap is copied: the same pixels as blended, many times as fast.
            SnapToPixels(painter, new Vector2(box.Min.X, box.Max.Y));
            painter.KeepsToWholePixels = true;
        }

        painter.DrawBitmap(shown.Image, new Box(box.Min.X, box.Max.Y - size.Y, size.X, size.Y), Colour.White.WithAlpha(Colour.A));
    }

    protected internal override Graphic Copy() => new Text(Value, Style) { Colour = Colour, IsEnabled = IsEnabled };

    protected override void Disabled() => ForgetRendition();

    static Box BoundsIn(Box rect, TextBlock block) =>
        new(rect.Min + (rect.Size - block.Size) * block.Style.Alignment, block.Size);

    static void SnapToPixels(Painter painter, Vector2 corner)
    {
        var pixel = Vector2.Transform(corner, painter.Transform);
        painter.Transform *= Matrix3x2.CreateTranslation(Vector2.Round(pixel) - pixel);
    }

    TextBlock Cached(ref TextBlock? cached, Vector2 room)
    {
        if (cached is null || cached.Value != Value || cached.Style != Style
            || Vector2.DistanceSquared(cached.Room, room) > 1e-4f)
            cached = new TextBlock(Value, Style, room);
        return cached;
    }

    // While the scale is on the move an existing bitmap serves; once it rests, the text is drawn pixel for pixel.
    Rendition RenditionAt(TextBlock laidOut, Vector2 size, float scale, bool isSettled, bool isHurried)
    {
        var colour = Colour.WithAlpha(1);
        var isCurrent = rendition is not null && rendition.Block == laidOut && rendition.Colour == colour;
        if (isCurrent && (isSettled ? MathF.Abs(rendition!.Scale / scale - 1) < 0.002f : scale <= rendition!.Scale * 1.1f))
            return rendition;
        if (isCurrent && isHurried)
            return rendition!;
        if (isCurrent && !isSettled)
            scale *= GrowthHeadroom;

        ForgetRendition();
        var pixels = Vector2.Max(Vector2.One, size * scale);
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y)));
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(laidOut.Margin, laidOut.Margin);
        laidOut.Draw(surface.Canvas, colour);
        return rendition = new Rendition(laidOut, colour, scale, surface.Snapshot());
    }

    void ForgetRendition()
    {
        rendition?.Image.Dispose();
        rendition = null;
    }

    sealed record Rendition(TextBlock Block, Colour Colour, float Scale, SKImage Image);
}
