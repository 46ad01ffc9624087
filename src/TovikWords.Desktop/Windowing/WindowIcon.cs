using SkiaSharp;

namespace TovikWords.Desktop.Windowing;

static class WindowIcon
{
    const int Side = 128;

    /// <summary>
    /// Safe on any thread. As the first picture to be parsed, it also spares the first screen the parser's start-up.
    /// </summary>
    public static SKImage? Draw(string contentFolder, Action<string> log)
    {
        try
        {
            return Picture.Read(Path.Combine(contentFolder, "art", "app/icon.svg")).Rasterise(Side, Side);
        }
        catch (Exception exception) when (exception is IOException or FormatException or UnauthorizedAccessException)
        {
            log($"Fault: the window's icon cannot be read: {exception.Message}");
            return null;
        }
    }
}
