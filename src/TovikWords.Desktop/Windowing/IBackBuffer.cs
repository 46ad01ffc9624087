using SkiaSharp;

namespace TovikWords.Desktop.Windowing;

/// <summary>Where a frame is drawn before the window shows it.</summary>
interface IBackBuffer : IDisposable
{
    /// <summary>Null while the window has nothing to draw on.</summary>
    SKCanvas? Begin(Vector2 pixels);

    void Present();
}
