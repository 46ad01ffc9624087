using SkiaSharp;

namespace TovikWords.Engine.Assets;

/// <summary>
/// A picture made of pixels that can be written to, one byte a channel, RGBA; rows run from the bottom up, as y does. Changes
/// show once <see cref="Apply"/> is called. It can be read from and written to a PNG file.
/// </summary>
public sealed class PixelPicture
{
    SKImage? image;

    public PixelPicture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, Pixels) = (width, height, new byte[width * height * 4]);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes a pixel, the pixel at (x, y) at 4 × (x + y × width).</summary>
    public byte[] Pixels { get; }

    /// <summary>Drawn as it was at the last <see cref="Apply"/>.</summary>
    public SKImage Image => image ??= Snapshot();

    public void Fill(Colour colour)
    {
        var (r, g, b, a) = Bytes(colour);
        for (var i = 0; i < Pixels.Length; i += 4)
            (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) = (r, g, b, a);
    }

    /// <summary>Shows the pixels as they are now.</summary>
    public void Apply()
    {
        image?.Dispose();
        image = Snapshot();
    }

    public static (byte R, byte G, byte B, byte A) Bytes(Colour colour) =>
        (Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    /// <summary>
    /// Reads a PNG into a picture of the given size, stretching one of another size to fit. Null when it cannot be read.
    /// </summary>
    public static PixelPicture? LoadPng(string path, int width, int height)
    {
        using var decoded = SKBitmap.Decode(path);
        if (decoded is null)
            return null;
        using var sized = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (!decoded.ScalePixels(sized, new SKSamplingOptions(SKFilterMode.Linear)))
            return null;
        var picture = new PixelPicture(width, height);
        var source = sized.GetPixelSpan();
        var row = width * 4;
        for (var y = 0; y < height; y++)
            source.Slice((height - 1 - y) * sized.RowBytes, row).CopyTo(picture.Pixels.AsSpan(y * row, row));
        picture.Apply();
        return picture;
    }

    /// <summary>Writes the picture as a PNG, through <see cref="AtomicFile"/>: a write cut short leaves the old one whole.</summary>
    public void SavePng(string path)
    {
        using var bitmap = Bitmap();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.Write(path, data.AsSpan());
    }

    SKBitmap Bitmap()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var row = Width * 4;
        var flipped = new byte[bitmap.RowBytes * Height];
        for (var y = 0; y < Height; y++)
            Pixels.AsSpan(y * row, row).CopyTo(flipped.AsSpan((Height - 1 - y) * bitmap.RowBytes, row));
        System.Runtime.InteropServices.Marshal.Copy(flipped, 0, bitmap.GetPixels(), flipped.Length);
        return bitmap;
    }

    SKImage Snapshot()
    {
        using var bitmap = Bitmap();
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);
}
