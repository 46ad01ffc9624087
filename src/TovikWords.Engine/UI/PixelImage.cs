namespace TovikWords.Engine.UI;

/// <summary>Shows a <see cref="PixelPicture"/> stretched over its node, as it was at its last apply.</summary>
public sealed class PixelImage : Graphic
{
    public PixelPicture? Picture { get; set; }

    protected internal override void Draw(Painter painter, Box rect)
    {
        if (Picture is { } picture)
            painter.DrawBitmap(picture.Image, rect, Colour.White);
    }
}
