/*
 * Holds a colour as float channels that are stored as given, even outside 0 to 1; Byte clamps and
 * rounds them when Hex or ToSkia needs eight-bit values.
 */
using SkiaSharp;

namespace TovikWords.Engine.Rendering;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    internal Colour(Vector4 channels) : this(channels.X, channels.Y, channels.Z, channels.W)
    {
    }

    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    /// <summary>"#rrggbb", without the alpha.</summary>
    public string Hex => $"#{Byte(R):x2}{Byte(G):x2}{Byte(B):x2}";

    internal Vector4 Channels => new(R, G, B, A);

    /// <summary>
    /// Bits above the lowest 24 are masked off and alpha stays 1: 0xFF8000 gives R 1, G 128/255 and
    /// B 0.
    /// </summary>
    public static Colour Rgb(int rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
