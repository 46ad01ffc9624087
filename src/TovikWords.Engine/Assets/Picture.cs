using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace TovikWords.Engine.Assets;

/// <summary>A drawing that can be shown at any size. Pictures never change, so all stages share them.</summary>
public sealed partial class Picture
{
    static readonly ConcurrentDictionary<(string Path, ColourSwap? Swap), Picture> Loaded = new();
    static readonly Picture Blank = new("", Vector2.One, static () => null);

    readonly Lazy<SKPicture?> drawing;

    Picture(string name, Vector2 size, Func<SKPicture?> parse) =>
        (Name, Size, drawing) = (name, size, new Lazy<SKPicture?>(parse));

    /// <summary>The file's name, without folder or extension.</summary>
    public string Name { get; }

    /// <summary>The natural size, in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>An SVG under content/art, such as "icons/speaker". A missing one is a fault, and blank.</summary>
    public static Picture Load(string name, ColourSwap? swap = null) =>
        Open(Path.Combine(Stage.Current.Options.ContentFolder, "art", name + ".svg"), swap);

    /// <summary>An SVG anywhere, such as in a pack.</summary>
    public static Picture Open(string path, ColourSwap? swap = null)
    {
        try
        {
            var picture = Cached(path, swap);
            if (Stage.Current.Options.IsLive && !picture.drawing.IsValueCreated)
                Task.Run(() => picture.drawing.Value);
            return picture;
        }
        catch (Exception exception) when (exception is IOException or FormatException or UnauthorizedAccessException)
        {
            Stage.Current.Faults.Record($"The picture {path} cannot be read: {exception.Message}");
            return Blank;
        }
    }

    /// <summary>Draws the picture to fill a new bitmap. Safe on any thread.</summary>
    public SKImage Rasterise(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (drawing.Value is { } vectors)
            {
                canvas.Scale(width / vectors.CullRect.Width, height / vectors.CullRect.Height);
                canvas.DrawPicture(vectors);
            }
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public override string ToString() => Name;

    /// <summary>
    /// An SVG without a stage or the cache. Only its size is read now: a run that draws nothing never parses it.
    /// </summary>
    public static Picture Read(string path, ColourSwap? swap = null)
    {
        var box = ViewBox().Match(File.ReadAllText(path));
        if (!box.Success)
            throw new FormatException("It has no viewBox.");
        var size = new Vector2(Number(box.Groups[1]), Number(box.Groups[2]));
        return new Picture(Path.GetFileNameWithoutExtension(path), size, () => Parse(path, swap));
    }

    internal static void Preload(string path) => _ = Cached(path, null).drawing.Value;

    static Picture Cached(string path, ColourSwap? swap) => Loaded.GetOrAdd((path, swap), static key => Read(key.Path, key.Swap));

    static SKPicture Parse(string path, ColourSwap? swap)
    {
        var source = File.ReadAllText(path);
        using var svg = new SKSvg();
        var parsed = svg.FromSvg(swap?.Apply(source) ?? source) ?? throw new FormatException($"{path} is not an SVG drawing.");

        // Recorded again so that the parser's large document can be let go.
        using var recorder = new SKPictureRecorder();
        parsed.Playback(recorder.BeginRecording(parsed.CullRect));
        return recorder.EndRecording();
    }

    static float Number(Group digits) => float.Parse(digits.ValueSpan, CultureInfo.InvariantCulture);

    [GeneratedRegex("""viewBox="[-\d.]+[ ,]+[-\d.]+[ ,]+([\d.]+)[ ,]+([\d.]+)""")]
    private static partial Regex ViewBox();
}
