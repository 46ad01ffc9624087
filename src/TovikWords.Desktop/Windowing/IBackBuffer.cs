using SkiaSharp;

namespace TovikWords.Desktop.Windowing;

/// <summary>Where a frame is drawn before the window shows it.</summary>
interface IBackBuffer : IDisposable
{
    /// <summary>Null while the window has nothing to draw on.</summary>
    SKCanvas? Begin(Vector2 pixels);

    /// <summary>Shows what has changed since the last frame, and nothing if nothing has.</summary>
    void Present(FrameDigest frame);

    /// <summary>Shows all of the next frame, as when the window's contents have been lost.</summary>
    void Refresh();
}
